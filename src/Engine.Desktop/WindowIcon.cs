/*
 * Renders an embedded SVG into a pixel buffer with Skia and hands it to SDL as the window's icon.
 * Apply does it all in one call and keeps nothing afterwards. A null window, an unusable drawing
 * or a failed surface ends it quietly, leaving the icon as it was.
 */
using SkiaSharp;
using Svg.Skia;

namespace Diorama.Desktop;

/// <summary>The window's icon: a round little monster on the game's colours, drawn from SVG.</summary>
internal static class WindowIcon
{
    const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <rect x="2" y="2" width="60" height="60" rx="14" fill="#2B2A5A" stroke="#12122B" stroke-width="4"/>
          <path d="M14 50 Q14 18 32 16 Q50 18 50 50 Z" fill="#5BD66B" stroke="#12122B" stroke-width="3"/>
          <path d="M20 22 L16 10 L27 18 Z M44 22 L48 10 L37 18 Z" fill="#FFC93C" stroke="#12122B" stroke-width="2"/>
          <circle cx="25" cy="33" r="6" fill="#FFFFFF" stroke="#12122B" stroke-width="2"/>
          <circle cx="39" cy="33" r="6" fill="#FFFFFF" stroke="#12122B" stroke-width="2"/>
          <circle cx="26" cy="34" r="2.5" fill="#12122B"/>
          <circle cx="38" cy="34" r="2.5" fill="#12122B"/>
          <path d="M24 44 Q32 40 40 44" fill="none" stroke="#12122B" stroke-width="2.5" stroke-linecap="round"/>
        </svg>
        """;

    public static unsafe void Apply(IntPtr window, int size = 64)
    {
        if (window == IntPtr.Zero)
            return;
        var svg = SKSvg.CreateFromSvg(Svg);
        if (svg.Picture is not { } picture)
            return;
        // SDL expects colours not multiplied by alpha, in R, G, B, A byte order, which is what
        // this format gives.
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Fits the picture to the asked size: a 64-wide picture drawn at size 32 is scaled by
            // 0.5.
            canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        var pixels = bitmap.GetPixelSpan().ToArray();
        // The surface refers to this array directly, so it must stay pinned until the surface is
        // freed; both happen inside this block.
        fixed (byte* data = pixels)
        {
            // 32 bits per pixel make 4 bytes, so a row at size 64 takes 256 bytes.
            var surface = Sdl.CreateSurfaceFrom(data, size, size, 32, size * 4, Sdl.PixelFormatAbgr8888);
            if (surface == IntPtr.Zero)
                return;
            // SDL copies the pixels, so the surface can go at once.
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
        GC.KeepAlive(pixels);
    }
}
