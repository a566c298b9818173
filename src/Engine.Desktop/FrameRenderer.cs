/*
 * Renders one frame's DrawList on the graphics device. Draw takes the views that have a render
 * target first, then the back buffer's own views, then the overlay. In each view, meshes go to the
 * device one at a time through meshEffect, while quads gather in a shared batch that AddQuad fills
 * and Flush sends through quadEffect. A waiting batch is drawn with whatever matrices, scissor and
 * depth state are set when it is flushed, so it has to be flushed before any of those change.
 * FrameRenderer owns its effects, states and cache, but not the device.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Diorama.Desktop;

/// <summary>
/// Draws one <see cref="DrawList"/> with the stock effects: the views (render targets first), each its meshes lit by
/// the view's light and then its quads, and last the overlay quads in window pixels.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    // Premultiplied colour throughout, so "additive" adds the colour as it stands. States belong to one device, so they are per renderer.
    readonly BlendState PremultipliedAdditive = new()
    {
        Name = "PremultipliedAdditive",
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>
    /// Meshes show only their clockwise faces; quads are drawn with Unculled or Clipped, so their
    /// winding doesn't matter.
    /// </summary>
    readonly RasterizerState SolidCulled = new() { CullMode = CullMode.CullCounterClockwiseFace };
    readonly RasterizerState Unculled = new() { CullMode = CullMode.None };
    readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>
    /// Limited by the short indices: 4096 quads use vertices 0 to 16383, and beyond 8192 quads the
    /// index would pass 32767.
    /// </summary>
    const int MaxBatchQuads = 4096;

    readonly GraphicsDevice device;
    readonly GpuCache cache;
    readonly BasicEffect meshEffect;
    readonly BasicEffect quadEffect;
    readonly VertexPositionColorTexture[] batch = new VertexPositionColorTexture[MaxBatchQuads * 4];
    readonly short[] quadIndices = new short[MaxBatchQuads * 6];
    /// <summary>
    /// Quads waiting in batch. The texture, blend and repeat fields below describe those quads and
    /// mean nothing while this is 0.
    /// </summary>
    int batchQuads;
    Texture2D? batchTexture;
    BlendMode batchBlend;
    bool batchRepeat;

    public FrameRenderer(GraphicsDevice device)
    {
        this.device = device;
        cache = new GpuCache(device);
        meshEffect = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = true, PreferPerPixelLighting = false };
        // Only light 0 is used; DrawMeshes sets it for each view.
        meshEffect.DirectionalLight1.Enabled = false;
        meshEffect.DirectionalLight2.Enabled = false;
        meshEffect.SpecularColor = XnaVector3.Zero;
        quadEffect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        // Two triangles per quad, A-B-C and A-C-D, so quad 1 gets 4, 5, 6, 4, 6, 7. The pattern is
        // the same for every batch, so it is filled once and a flush uses just the front part.
        for (int q = 0, i = 0; q < MaxBatchQuads; q++, i += 6)
        {
            var v = (short)(q * 4);
            quadIndices[i] = v;
            quadIndices[i + 1] = (short)(v + 1);
            quadIndices[i + 2] = (short)(v + 2);
            quadIndices[i + 3] = v;
            quadIndices[i + 4] = (short)(v + 2);
            quadIndices[i + 5] = (short)(v + 3);
        }
    }

    public void Draw(DrawList list)
    {
        // Target views come first so that the back buffer, once begun, isn't left again: switching
        // targets may discard what it holds.
        foreach (var view in list.Views)
        {
            if (view.Target is not null)
                DrawView(view, cache.Target(view.Target));
        }
        device.SetRenderTarget(null);
        device.Viewport = new Viewport(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        OpenScissor(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.Clear(ToXna(list.Background));
        foreach (var view in list.Views)
        {
            if (view.Target is null)
                DrawView(view, null);
        }
        DrawOverlay(list.Overlay);
        // Comes after the last draw, when this frame needs nothing more from the cache.
        cache.EndFrame();
    }

    /// <summary>
    /// Expects an empty batch and leaves one behind. A null target means the back buffer. A
    /// viewport with no area on the target draws and clears nothing.
    /// </summary>
    void DrawView(ViewPass view, RenderTarget2D? target)
    {
        device.SetRenderTarget(target);
        var width = target?.Width ?? device.PresentationParameters.BackBufferWidth;
        var height = target?.Height ?? device.PresentationParameters.BackBufferHeight;
        OpenScissor(width, height);
        var area = ClampRect(view.Viewport, width, height);
        if (area.Width <= 0 || area.Height <= 0)
            return;
        // The device's clear isn't relied on to stay inside the viewport. A view of 400 by 300 on
        // an 800 by 600 target therefore has its colour painted by FillViewport, which leaves its
        // neighbours' pixels alone. Depth is cleared either way, so an earlier view's meshes can't
        // hide this one's.
        var full = area.X == 0 && area.Y == 0 && area.Width == width && area.Height == height;
        device.Viewport = full ? new Viewport(0, 0, width, height) : new Viewport(area);
        if (view.ClearColor is { } clear && full)
            device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, ToXna(clear), 1, 0);
        else
            device.Clear(ClearOptions.DepthBuffer, XnaColor.Transparent, 1, 0);
        if (view.ClearColor is { } partial && !full)
            FillViewport(partial);

        var viewMatrix = ToXna(view.View);
        var projection = ToXna(view.Projection);
        DrawMeshes(view, viewMatrix, projection);

        quadEffect.View = viewMatrix;
        quadEffect.Projection = projection;
        quadEffect.World = XnaMatrix.Identity;
        // Quads are tested against the depth the opaque meshes left but write none, so they cover
        // each other in list order. This is why the meshes are drawn first.
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.RasterizerState = Unculled;
        foreach (var quad in view.Quads)
            AddQuad(quad, quad.Texture, quad.Texture?.Repeat ?? false);
        Flush();
    }

    // A clear obeys the scissor rectangle left by the last clipped draw, even with clipping switched off since:
    // widen it to the whole target first, or the next frame is cleared only inside the old clip.
    void OpenScissor(int width, int height)
    {
        device.ScissorRectangle = new XnaRectangle(0, 0, width, height);
        device.RasterizerState = Unculled;
    }

    /// <summary>
    /// Paints the current viewport with one quad, in pixels with y pointing down. It overwrites
    /// quadEffect's matrices, so DrawView sets its own afterwards, and it leaves depth untouched.
    /// </summary>
    void FillViewport(Color color)
    {
        var viewport = device.Viewport;
        quadEffect.View = XnaMatrix.Identity;
        quadEffect.World = XnaMatrix.Identity;
        quadEffect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, -1, 1);
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = Unculled;
        var c = new DrawVertex(default, default, color);
        var quad = new Quad(c with { Position = new(0, viewport.Height, 0) }, c with { Position = new(viewport.Width, viewport.Height, 0) },
            c with { Position = new(viewport.Width, 0, 0) }, c with { Position = new(0, 0, 0) }, null, BlendMode.Alpha);
        device.BlendState = BlendState.Opaque;
        AddQuad(quad, null, false);
        // Opaque replaces the pixels; a plain Flush would pick alpha blending for this quad and
        // let old pixels show through a translucent colour.
        FlushWith(BlendState.Opaque);
    }

    /// <summary>
    /// Draws in list order without sorting. See-through meshes write no depth, so an opaque mesh
    /// listed after one paints over it even from behind.
    /// </summary>
    void DrawMeshes(ViewPass view, XnaMatrix viewMatrix, XnaMatrix projection)
    {
        meshEffect.View = viewMatrix;
        meshEffect.Projection = projection;
        meshEffect.AmbientLightColor = ToXna3(view.AmbientColor);
        meshEffect.DirectionalLight0.Enabled = true;
        // Needs a direction other than zero, whose normal would be NaN.
        var direction = System.Numerics.Vector3.Normalize(view.LightDirection);
        meshEffect.DirectionalLight0.Direction = new XnaVector3(direction.X, direction.Y, direction.Z);
        meshEffect.DirectionalLight0.DiffuseColor = ToXna3(view.LightColor);
        meshEffect.DirectionalLight0.SpecularColor = XnaVector3.Zero;
        device.RasterizerState = SolidCulled;

        foreach (var draw in view.Meshes)
        {
            if (draw.Mesh.Indices.Length == 0 || draw.Mesh.Positions.Length == 0)
                continue;
            var (vertices, indices) = cache.Get(draw.Mesh, draw.UvOffset);
            // Decided by blend and tint alone: a tint alpha of 0.5 gives alpha blending without
            // depth writes, while 1 gives an opaque draw that writes depth, whatever alpha the
            // texture has. Additive never writes depth.
            var transparent = draw.Blend == BlendMode.Additive || draw.Tint.A < 1f;
            device.BlendState = draw.Blend == BlendMode.Additive ? PremultipliedAdditive : transparent ? BlendState.AlphaBlend : BlendState.Opaque;
            device.DepthStencilState = transparent ? DepthStencilState.DepthRead : DepthStencilState.Default;
            meshEffect.World = ToXna(draw.World);
            meshEffect.DiffuseColor = ToXna3(draw.Tint);
            // BasicEffect multiplies the diffuse colour by Alpha itself, so the tint above goes in
            // unmultiplied.
            meshEffect.Alpha = Math.Clamp(draw.Tint.A, 0, 1);
            meshEffect.EmissiveColor = new XnaVector3(Math.Clamp(draw.Flash, 0, 1));
            meshEffect.LightingEnabled = !draw.Unlit;
            meshEffect.TextureEnabled = draw.Texture is not null;
            if (draw.Texture is { } texture)
            {
                meshEffect.Texture = cache.Get(texture);
                device.SamplerStates[0] = texture.Repeat ? SamplerState.LinearWrap : SamplerState.LinearClamp;
            }
            device.SetVertexBuffer(vertices);
            device.Indices = indices;
            foreach (var pass in meshEffect.CurrentTechnique.Passes)
            {
                pass.Apply();
                device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, draw.Mesh.Indices.Length / 3);
            }
        }
        device.SetVertexBuffer(null);
    }

    /// <summary>
    /// Quads are placed in back buffer pixels from the top left and drawn in list order, with no
    /// depth test.
    /// </summary>
    void DrawOverlay(List<Quad> overlay)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        device.Viewport = new Viewport(0, 0, width, height);
        quadEffect.World = XnaMatrix.Identity;
        quadEffect.View = XnaMatrix.Identity;
        quadEffect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, height, 0, -1, 1);
        device.DepthStencilState = DepthStencilState.None;
        RectF? clip = null;
        var hidden = false;
        device.RasterizerState = Unculled;
        foreach (var quad in overlay)
        {
            if (quad.Clip != clip)
            {
                // The waiting quads belong to the old clip, so they must be drawn before the
                // scissor moves.
                Flush();
                clip = quad.Clip;
                hidden = false;
                if (clip is { } rect)
                {
                    var area = ClampRect(rect, width, height);
                    // A clip that rounds to nothing or lies off the window skips its quads until
                    // the clip changes.
                    hidden = area.Width <= 0 || area.Height <= 0;
                    device.RasterizerState = Clipped;
                    device.ScissorRectangle = area;
                }
                else
                {
                    device.RasterizerState = Unculled;
                }
            }
            if (hidden)
                continue;
            // The grey copy is a texture of its own, so switching between grey and coloured quads
            // splits the batch.
            var texture = quad.Texture is { } source && quad.Greyscale ? GreyscaleTexture.Of(source) : quad.Texture;
            AddQuad(quad, texture, texture?.Repeat ?? false);
        }
        Flush();
        device.RasterizerState = Unculled;
    }

    /// <summary>
    /// Quads are never reordered to save draws: textures 1, 2, 1 make three batches. A change of
    /// texture, blend or repeat, or a full batch, flushes what is waiting before the new quad is
    /// stored.
    /// </summary>
    void AddQuad(in Quad quad, Texture? texture, bool repeat)
    {
        var gpu = cache.Get(texture);
        if (batchQuads > 0 && (gpu != batchTexture || quad.Blend != batchBlend || repeat != batchRepeat || batchQuads == MaxBatchQuads))
            Flush();
        batchTexture = gpu;
        batchBlend = quad.Blend;
        batchRepeat = repeat;
        var i = batchQuads * 4;
        batch[i] = ToVertex(quad.A);
        batch[i + 1] = ToVertex(quad.B);
        batch[i + 2] = ToVertex(quad.C);
        batch[i + 3] = ToVertex(quad.D);
        batchQuads++;
    }

    void Flush() => FlushWith(batchBlend == BlendMode.Additive ? PremultipliedAdditive : BlendState.AlphaBlend);

    void FlushWith(BlendState blend)
    {
        if (batchQuads == 0)
            return;
        device.BlendState = blend;
        device.SamplerStates[0] = batchRepeat ? SamplerState.LinearWrap : SamplerState.LinearClamp;
        quadEffect.Texture = batchTexture;
        foreach (var pass in quadEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // Each quad is 4 vertices and 2 triangles, so 10 quads send 40 vertices and 20
            // triangles.
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, batch, 0, batchQuads * 4, quadIndices, 0, batchQuads * 2);
        }
        batchQuads = 0;
    }

    static VertexPositionColorTexture ToVertex(in DrawVertex v) =>
        new(new XnaVector3(v.Position.X, v.Position.Y, v.Position.Z), GpuCache.Premultiplied(v.Color), new XnaVector2(v.Uv.X, v.Uv.Y));

    /// <summary>
    /// Rounds the edges rather than the size, so rectangles sharing an edge meet without a gap:
    /// 10.4 to 20.6 becomes 10 to 21, 11 wide. On a width of 800, -50 to 100 becomes 0 to 100, and
    /// 900 to 1000 becomes an empty strip at 800, which callers detect by its size.
    /// </summary>
    static XnaRectangle ClampRect(RectF rect, int width, int height)
    {
        var x0 = Math.Clamp((int)MathF.Round(rect.X), 0, width);
        var y0 = Math.Clamp((int)MathF.Round(rect.Y), 0, height);
        var x1 = Math.Clamp((int)MathF.Round(rect.XMax), 0, width);
        var y1 = Math.Clamp((int)MathF.Round(rect.YMax), 0, height);
        return new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    static XnaColor ToXna(Color c) => new(c.R, c.G, c.B, c.A);

    static XnaVector3 ToXna3(Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Both libraries use row vectors with the translation in the fourth row, so the elements copy
    /// across without transposing.
    /// </summary>
    static XnaMatrix ToXna(System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public void Dispose()
    {
        meshEffect.Dispose();
        quadEffect.Dispose();
        PremultipliedAdditive.Dispose();
        SolidCulled.Dispose();
        Unculled.Dispose();
        Clipped.Dispose();
        cache.Dispose();
    }
}
