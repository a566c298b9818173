using System.Runtime.CompilerServices;

namespace Diorama;

/// <summary>
/// Grey copies of textures, for pictures shown as unavailable. Each copy is made once per version of its source
/// and kept as long as the source lives.
/// </summary>
public static class GreyscaleTexture
{
    sealed class Entry(Texture copy, int version)
    {
        public Texture Copy = copy;
        public int Version = version;
    }

    static readonly ConditionalWeakTable<Texture, Entry> copies = [];

    public static Texture Of(Texture source)
    {
        if (source.IsRenderTarget)
            return source;
        lock (copies)
        {
            if (copies.TryGetValue(source, out var entry))
            {
                if (entry.Version == source.Version && entry.Copy.Width == source.Width && entry.Copy.Height == source.Height)
                    return entry.Copy;
                entry.Copy = Make(source);
                entry.Version = source.Version;
                return entry.Copy;
            }
            var copy = Make(source);
            copies.Add(source, new Entry(copy, source.Version));
            return copy;
        }
    }

    static Texture Make(Texture source)
    {
        var from = source.Pixels;
        var to = new byte[from.Length];
        for (var i = 0; i < from.Length; i += 4)
        {
            // Luma of premultiplied values is the premultiplied luma, so alpha needs no special care.
            var grey = (byte)Math.Min(255, (from[i] * 77 + from[i + 1] * 150 + from[i + 2] * 29 + 128) >> 8);
            to[i] = to[i + 1] = to[i + 2] = grey;
            to[i + 3] = from[i + 3];
        }
        return new Texture(source.Width, source.Height, to) { Name = source.Name + " (grey)", Repeat = source.Repeat };
    }
}
