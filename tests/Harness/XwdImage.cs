/*
 * Turns a screen dump into a bitmap: one method runs xwd and collects its output in memory, then
 * hands the bytes to the parser, which can also be called directly with a dump. The parser takes
 * sizes, byte order and colour masks from the header, then assembles each pixel into an integer
 * and splits it by mask.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Zor.Testing;

/// <summary>
/// Reads a screen dump in the X window dump format, as <c>xwd -root</c> writes it, into a bitmap. Only the
/// true-colour layouts of a 24-bit X server are read: 24 or 32 bits a pixel, either byte order.
/// </summary>
public static class XwdImage
{
    /// <summary>Dumps the whole screen of <paramref name="display"/>.</summary>
    public static SKBitmap CaptureRoot(string display)
    {
        var start = new ProcessStartInfo("xwd", ["-root", "-silent"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        using var buffer = new MemoryStream();
        // Both pipes are drained while xwd runs; waiting first could hang, since xwd blocks once a
        // pipe is full.
        var copy = process.StandardOutput.BaseStream.CopyToAsync(buffer);
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(20_000) || !copy.Wait(20_000))
            throw new TimeoutException("xwd didn't finish.");
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xwd failed: {errors.Result}");
        return Read(buffer.ToArray());
    }

    public static SKBitmap Read(byte[] dump)
    {
        // Header fields are big-endian 32-bit words, whatever byte order the pixels use.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(index * 4));
        var headerSize = (int)Field(0);
        var width = (int)Field(4);
        var height = (int)Field(5);
        var byteOrder = Field(7);
        var bitsPerPixel = Field(11);
        var bytesPerLine = (int)Field(12);
        var redMask = Field(14);
        var greenMask = Field(15);
        var blueMask = Field(16);
        var colourCount = (int)Field(19);
        if (bitsPerPixel is not (24 or 32))
            throw new NotSupportedException($"Screen dumps of {bitsPerPixel} bits a pixel aren't read.");
        var size = (int)bitsPerPixel / 8;
        // Pixels follow the header and a colour table of 12 bytes an entry.
        var pixels = dump.AsSpan(headerSize + colourCount * 12);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
        {
            // Rows are stepped by bytesPerLine, which may exceed width * size through padding.
            var line = pixels[(y * bytesPerLine)..];
            for (var x = 0; x < width; x++)
            {
                var bytes = line.Slice(x * size, size);
                uint raw = 0;
                // With byteOrder 0, bytes 30 20 10 00 (hex) give 0x00102030; otherwise they are
                // taken from the last.
                for (var i = 0; i < size; i++)
                    raw |= (uint)bytes[byteOrder == 0 ? i : size - 1 - i] << (8 * i);
                bitmap.SetPixel(x, y, new SKColor(Channel(raw, redMask), Channel(raw, greenMask), Channel(raw, blueMask)));
            }
        }
        return bitmap;
    }

    static byte Channel(uint raw, uint mask)
    {
        if (mask == 0)
            return 0;
        var shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        var max = mask >> shift;
        // Stretches any mask width to 0–255: mask 0xF800 gives shift 11 and max 31, so 16 becomes
        // 131.
        return (byte)(((raw & mask) >> shift) * 255 / max);
    }
}
