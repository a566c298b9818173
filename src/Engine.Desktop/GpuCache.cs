/*
 * Keeps GPU copies of engine textures, render targets and meshes, made when first asked for and
 * handed out again on later requests. Textures and render targets share one dictionary, meshes
 * have another, and each lookup stamps its entry with the current frame number. EndFrame advances
 * that number and, at intervals, disposes entries that have gone unstamped too long. The cache
 * owns all it returns, so callers must not dispose a result and should ask again each frame
 * instead of holding on to it.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Diorama.Desktop;

/// <summary>
/// The window's copies of engine textures and meshes, keyed by id and uploaded again when their version changes.
/// Copies not used for a while are released.
/// </summary>
internal sealed class GpuCache(GraphicsDevice device) : IDisposable
{
    sealed class TextureEntry
    {
        public required Texture2D Texture;
        public int Version;
        public long LastUsed;
    }

    /// <summary>
    /// Owns the GPU buffers of one mesh version. A new version gets a whole new entry, so Data,
    /// Shifted and the buffers agree in length.
    /// </summary>
    sealed class MeshEntry
    {
        public required VertexBuffer Vertices;
        public required IndexBuffer Indices;
        /// <summary>
        /// The unshifted vertices stay in ordinary memory because the GPU buffers are write-only
        /// and Scrolled needs them as its source.
        /// </summary>
        public MeshVertex[] Data = [];
        public int Version;
        public long LastUsed;

        // A scrolling surface's shifted vertices, made again each frame into the same buffers; they go with the entry.
        public DynamicVertexBuffer? Scrolled;
        public MeshVertex[] Shifted = [];

        public void Dispose()
        {
            Vertices.Dispose();
            Indices.Dispose();
            Scrolled?.Dispose();
        }
    }

    readonly Dictionary<int, TextureEntry> textures = [];
    readonly Dictionary<int, MeshEntry> meshes = [];
    /// <summary>
    /// Scratch list for EndFrame: ids are gathered here first, so entries aren't removed from a
    /// dictionary while it is being walked.
    /// </summary>
    readonly List<int> stale = [];
    long frame;

    /// <summary>
    /// Stands in for a null texture; sampling white leaves the colour it is multiplied with
    /// unchanged.
    /// </summary>
    public Texture2D White { get; } = MakeWhite(device);

    static Texture2D MakeWhite(GraphicsDevice device)
    {
        var white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
        return white;
    }

    public Texture2D Get(Texture? texture)
    {
        if (texture is null)
            return White;
        // A render target's picture is drawn on the GPU, so it must not go through the pixel
        // upload below, and its version isn't compared.
        if (texture.IsRenderTarget)
            return Target(texture);
        if (textures.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version != texture.Version || entry.Texture.Width != texture.Width || entry.Texture.Height != texture.Height)
            {
                // A Texture2D can't be resized, so only a new size costs a new object. With the
                // same size the pixels are replaced in place, and references handed out earlier
                // stay valid.
                if (entry.Texture.Width != texture.Width || entry.Texture.Height != texture.Height)
                {
                    entry.Texture.Dispose();
                    entry.Texture = new Texture2D(device, texture.Width, texture.Height);
                }
                entry.Texture.SetData(texture.Pixels);
                entry.Version = texture.Version;
            }
        }
        else
        {
            var made = new Texture2D(device, texture.Width, texture.Height);
            made.SetData(texture.Pixels);
            textures[texture.Id] = entry = new TextureEntry { Texture = made, Version = texture.Version };
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    public RenderTarget2D Target(Texture texture)
    {
        if (textures.TryGetValue(texture.Id, out var entry) && entry.Texture is RenderTarget2D target &&
            target.Width == texture.Width && target.Height == texture.Height)
        {
            entry.LastUsed = frame;
            return target;
        }
        // Reached with no entry (null), a target of another size, or a plain texture under this
        // id; what was there is released before its place is taken.
        entry?.Texture.Dispose();
        // PreserveContents keeps the earlier picture when the target is bound again, so drawing
        // can go on over it.
        target = new RenderTarget2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color, DepthFormat.Depth24, 0,
            RenderTargetUsage.PreserveContents);
        textures[texture.Id] = new TextureEntry { Texture = target, Version = texture.Version, LastUsed = frame };
        return target;
    }

    /// <summary>The mesh's buffers; with a texture offset, a copy of its vertices shifted by it.</summary>
    public (VertexBuffer Vertices, IndexBuffer Indices) Get(Mesh mesh, System.Numerics.Vector2 uvOffset)
    {
        if (!meshes.TryGetValue(mesh.Id, out var entry) || entry.Version != mesh.Version)
        {
            // Releases all buffers of the outdated version, including the scrolled one, which is
            // made again on demand at the new length.
            entry?.Dispose();
            var data = new MeshVertex[mesh.Positions.Length];
            // Positions decide the vertex count; shorter lists are filled up with an upward
            // normal, white and a zero texture coordinate. With 4 positions and 2 Uvs, corners 2
            // and 3 get (0, 0).
            for (var i = 0; i < data.Length; i++)
            {
                var p = mesh.Positions[i];
                var n = i < mesh.Normals.Length ? mesh.Normals[i] : System.Numerics.Vector3.UnitY;
                var c = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
                var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : System.Numerics.Vector2.Zero;
                data[i] = new MeshVertex(new(p.X, p.Y, p.Z), new(n.X, n.Y, n.Z), Premultiplied(c), new(uv.X, uv.Y));
            }
            var vertices = new DynamicVertexBuffer(device, MeshVertex.Declaration, Math.Max(1, data.Length), BufferUsage.WriteOnly);
            vertices.SetData(data);
            var indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, Math.Max(1, mesh.Indices.Length), BufferUsage.WriteOnly);
            indices.SetData(mesh.Indices);
            meshes[mesh.Id] = entry = new MeshEntry { Vertices = vertices, Indices = indices, Data = data, Version = mesh.Version };
        }
        entry.LastUsed = frame;
        if (uvOffset == System.Numerics.Vector2.Zero)
            return (entry.Vertices, entry.Indices);
        return (Scrolled(entry, uvOffset), entry.Indices);
    }

    VertexBuffer Scrolled(MeshEntry entry, System.Numerics.Vector2 offset)
    {
        // Stock effects have no texture transform, so a scrolling surface gets its own shifted copy each frame.
        if (entry.Scrolled is not { } buffer)
        {
            entry.Scrolled = buffer = new DynamicVertexBuffer(device, MeshVertex.Declaration, Math.Max(1, entry.Data.Length), BufferUsage.WriteOnly);
            entry.Shifted = new MeshVertex[entry.Data.Length];
        }
        // Each shift starts from the untouched Data, so the offset is the total one and doesn't
        // add up over frames.
        var shifted = entry.Shifted;
        for (var i = 0; i < shifted.Length; i++)
        {
            shifted[i] = entry.Data[i];
            shifted[i].Uv.X += offset.X;
            shifted[i].Uv.Y += offset.Y;
        }
        // Discard lets the driver supply fresh memory while the GPU may still read the previous
        // contents. The mesh has just one scrolled buffer, so draw with it before asking for
        // another offset.
        buffer.SetData(shifted, 0, shifted.Length, SetDataOptions.Discard);
        return buffer;
    }

    /// <summary>
    /// Scales the colour by its alpha, as premultiplied blending expects: (1, 0.5, 0, 0.5) becomes
    /// (0.5, 0.25, 0, 0.5). Alpha is clamped first, so it can't brighten a colour or turn it
    /// negative.
    /// </summary>
    public static XnaColor Premultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    /// <summary>Called once a frame: frees what hasn't been drawn for about ten seconds.</summary>
    public void EndFrame()
    {
        frame++;
        // Sweeps run at frames 600, 1200 and so on, and free what is idle for more than 600
        // frames. An entry last used at 599 goes at 1200 (601 idle), but one used at 600 is
        // exactly 600 idle then and stays until 1800.
        if (frame % 600 != 0)
            return;
        stale.Clear();
        foreach (var (id, entry) in textures)
        {
            if (frame - entry.LastUsed > 600)
                stale.Add(id);
        }
        foreach (var id in stale)
        {
            textures[id].Texture.Dispose();
            textures.Remove(id);
        }
        // Texture and mesh ids are looked up in separate dictionaries; a leftover texture id would
        // hit the wrong mesh or throw in the loop below.
        stale.Clear();
        foreach (var (id, entry) in meshes)
        {
            if (frame - entry.LastUsed > 600)
                stale.Add(id);
        }
        foreach (var id in stale)
        {
            meshes[id].Dispose();
            meshes.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
            entry.Texture.Dispose();
        foreach (var entry in meshes.Values)
            entry.Dispose();
        White.Dispose();
    }
}
