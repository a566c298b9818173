/*
 * Draws small SVG pictures into SvgAtlas textures and reads the pixels back through the sprites.
 * PixelAt turns a place within a sprite into the four bytes stored there, and ByteTolerance allows
 * for rounding in blended colours. The tests cover redrawing when the screen changes size, a
 * picture that can't be read, release of dropped atlases, and equal output from repeated builds.
 * The last test covers the cached grey copy of a texture, which follows the texture's version.
 */
namespace Diorama.Tests.Rendering;

public class SvgAtlasTests
{
    const string Red = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#FF0000"/></svg>""";
    /// <summary>
    /// There is no width or height here, only a view box, so the test gives the size itself when it
    /// makes the source.
    /// </summary>
    const string HalfBlue = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#0000FF" fill-opacity="0.5"/></svg>""";

    static (byte R, byte G, byte B, byte A) PixelAt(Sprite sprite, float u, float v)
    {
        var texture = sprite.Texture;
        var x = (int)((sprite.Uv.X + sprite.Uv.Width * u) * texture.Width);
        var y = (int)((sprite.Uv.Y + sprite.Uv.Height * v) * texture.Height);
        // Pixels lie row after row with four bytes each. Both u and v must stay below 1, as 1
        // would step past the sprite.
        var i = (y * texture.Width + x) * 4;
        return (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]);
    }

    [Fact]
    public void Pictures_are_drawn_premultiplied_at_the_screen_scale_and_again_when_it_changes()
    {
        using var engine = new EngineScope();
        var atlas = new SvgAtlas("ui/common", [
            new SvgSpriteSource("Red", Red, Border: new Thickness(4)),
            new SvgSpriteSource("Blue", HalfBlue, new Vector2(64, 64)),
        ]);
        // The source is named "Red", so this lookup also shows that case doesn't matter.
        var red = atlas.Get("red")!;
        var blue = atlas.Get("Blue")!;
        Assert.Equal(new Vector2(40, 20), red.Size);
        Assert.Equal(new Thickness(4), red.Border);
        Assert.Equal(new Vector2(64, 64), blue.Size);
        Assert.Equal((255, 0, 0, 255), PixelAt(red, 0.5f, 0.5f));
        // Half opacity gives an alpha of about 128, and premultiplying brings blue from 255 down
        // to the same 128. A straight colour would still read 255.
        Assert.Equal(((byte)0, (byte)0, (byte)128, (byte)128), PixelAt(blue, 0.5f, 0.5f), new ByteTolerance());
        var width = atlas.Texture.Width;
        var version = atlas.Texture.Version;
        // Width, version and place are noted before the resize, because the same atlas and sprite
        // objects are read again after it.
        var uv = red.Uv;

        // No frame runs after this call, so the atlas must be up to date as soon as it is asked.
        Screen.SetSize(1440, 2560);

        Assert.Equal(2f, atlas.PixelScale);
        Assert.InRange(atlas.Texture.Width, width * 2 - 1, width * 2 + 1);
        Assert.NotEqual(version, atlas.Texture.Version);
        // The place is a fraction of the texture, so a sprite already handed out stays valid when
        // the texture doubles.
        Assert.Equal(uv, red.Uv);
        Assert.Equal((255, 0, 0, 255), PixelAt(red, 0.5f, 0.5f));
    }

    [Fact]
    public void A_broken_picture_is_reported_and_leaves_a_blank()
    {
        using var engine = new EngineScope();
        engine.ExpectError("Broken");
        var atlas = new SvgAtlas("icons", [new SvgSpriteSource("Broken", "<svg"), new SvgSpriteSource("Red", Red)], pixelScale: 1);
        Assert.NotNull(atlas.Get("Broken"));
        // The good picture comes after the broken one, which shows that one failure doesn't stop
        // the rest.
        Assert.Equal((255, 0, 0, 255), PixelAt(atlas.Get("Red")!, 0.5f, 0.5f));
        Assert.Contains(engine.Entries, e => e.Level >= LogLevel.Error && e.Message.Contains("Broken"));
    }

    [Fact]
    public void An_atlas_that_follows_the_screen_is_not_kept_alive_by_it()
    {
        using var engine = new EngineScope();
        var dropped = MakeAndDrop();
        var kept = new SvgAtlas("kept", [new SvgSpriteSource("Red", Red)]);
        // The second collection takes what the first left waiting for its finalizer.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(dropped.TryGetTarget(out _));

        Screen.SetSize(1440, 2560);
        // The other atlas still follows the screen, so the release above wasn't won by dropping
        // the link altogether. Using it here also keeps it alive through the collections.
        Assert.Equal(2f, kept.PixelScale);

        // Without inlining, the new atlas has no reference left in the caller's frame, which could
        // otherwise keep it alive and fail the test.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        static WeakReference<SvgAtlas> MakeAndDrop() => new(new SvgAtlas("dropped", [new SvgSpriteSource("Red", Red)]));
    }

    [Fact]
    public void Many_pictures_read_side_by_side_come_out_the_same_every_time()
    {
        using var engine = new EngineScope();
        // Shapes, paths, gradients and groups, as the game's own pictures have, each a little different.
        var sources = Enumerable.Range(0, 120).Select(static i => new SvgSpriteSource("P" + i, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {20 + i % 7} 20">
              <defs><linearGradient id="g{i}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#{i * 2:X2}8040"/><stop offset="1" stop-color="#2040{i:X2}"/></linearGradient></defs>
              <g transform="translate(1 1)"><rect width="{10 + i % 5}" height="12" rx="2" fill="url(#g{i})"/>
              <circle cx="14" cy="9" r="{3 + i % 4}" fill="#{i:X2}{255 - i:X2}80" stroke="#101010" stroke-width="1"/>
              <path d="M2 18 L{8 + i % 9} 14 L16 18 Z" fill="#F0C020" fill-opacity="0.8"/></g>
            </svg>
            """)).ToList();
        var first = new SvgAtlas("many", sources, pixelScale: 2).Texture.Pixels.ToArray();
        for (var i = 0; i < 8; i++)
            Assert.Equal(first, new SvgAtlas("many", sources, pixelScale: 2).Texture.Pixels.ToArray());
        // Blank textures would also equal one another, so some byte must be set.
        Assert.Contains(first, static b => b != 0);
    }

    [Fact]
    public void The_grey_copy_keeps_alpha_and_is_made_once_per_version()
    {
        // Two pixels, one above the other: opaque red, and green at half alpha, already
        // premultiplied to 128.
        var source = new Texture(1, 2, [255, 0, 0, 255, 0, 128, 0, 128]);
        var grey = GreyscaleTexture.Of(source);
        Assert.Same(grey, GreyscaleTexture.Of(source));
        Assert.Equal(new byte[] { 77, 77, 77, 255, 75, 75, 75, 128 }, grey.Pixels);
        source.Pixels[0] = 0;
        // The copy is cached by version, so writing to the bytes has to be followed by this call
        // before a new copy is made.
        source.MarkChanged();
        var again = GreyscaleTexture.Of(source);
        Assert.Equal(0, again.Pixels[0]);
    }

    sealed class ByteTolerance : IEqualityComparer<(byte, byte, byte, byte)>
    {
        public bool Equals((byte, byte, byte, byte) x, (byte, byte, byte, byte) y) =>
            Math.Abs(x.Item1 - y.Item1) <= 2 && Math.Abs(x.Item2 - y.Item2) <= 2 && Math.Abs(x.Item3 - y.Item3) <= 2 && Math.Abs(x.Item4 - y.Item4) <= 2;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, and a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode((byte, byte, byte, byte) obj) => 0;
    }
}
