/*
 * Reads the back buffer, copies it into a Skia bitmap, encodes that as PNG and writes it to disk,
 * creating the folder if needed. It captures whatever the back buffer holds at the time of the
 * call, so the frame must be drawn first.
 */
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Diorama.Desktop;

/// <summary>Saves what the window shows as a PNG file.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Microsoft.Xna.Framework.Color[width * height];
        device.GetBackBufferData(pixels);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        var target = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            target[i * 4] = p.R;
            target[i * 4 + 1] = p.G;
            target[i * 4 + 2] = p.B;
            // The back buffer's alpha is replaced by full opacity, matching the bitmap's Opaque
            // setting. Pixel 2 fills bytes 8 to 11.
            target[i * 4 + 3] = 255;
        }
        bitmap.NotifyPixelsChanged();
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
            Directory.CreateDirectory(directory);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Written under a temporary name and then moved, so a failed write can't leave a
        // half-finished picture at the wanted path.
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
            data.SaveTo(file);
        File.Move(temporary, path, overwrite: true);
    }
}
