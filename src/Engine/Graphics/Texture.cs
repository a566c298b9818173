namespace Diorama;

/// <summary>
/// Pixels in memory, RGBA bytes with premultiplied alpha, row 0 at the top. The window uploads a texture
/// when it first draws it and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture : Asset
{
    static int lastId;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("The pixel buffer doesn't match the size.", nameof(pixels));
    }

    /// <summary>Unique for the process; the window keys its uploaded copies by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public byte[] Pixels { get; private set; }

    public int Version { get; private set; }

    /// <summary>Repeats instead of clamping at the edges, for scrolling and tiled surfaces.</summary>
    public bool Repeat { get; set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Gives the texture a new size and a cleared pixel buffer, keeping its identity, so sprites that point at it
    /// stay valid when their atlas is drawn again at another screen scale.
    /// </summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        Version++;
    }

    /// <summary>A texture the window draws into (for a second view); it has no pixels in memory.</summary>
    public bool IsRenderTarget { get; init; }
}
