namespace Zor.Launcher.Tests;

/// <summary>
/// The loudest sample of a wave file that is still being written: the header's sizes are not final yet, so
/// the data runs to the end of the file. 16-bit and 32-bit float samples are read.
/// </summary>
public static class RecordedSound
{
    public static float Peak(string path)
    {
        if (!File.Exists(path))
            return 0;
        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        var span = bytes.AsSpan();
        var format = 1;
        var bits = 16;
        var at = 12;
        while (at + 8 <= span.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(span.Slice(at, 4));
            var size = BitConverter.ToInt32(span.Slice(at + 4, 4));
            if (id == "fmt ")
            {
                format = BitConverter.ToUInt16(span.Slice(at + 8, 2));
                bits = BitConverter.ToUInt16(span.Slice(at + 22, 2));
                // An extensible header names its real sample type in its sub-format.
                if (format == 0xFFFE && size >= 40)
                    format = BitConverter.ToUInt16(span.Slice(at + 32, 2));
            }
            if (id == "data")
                return Loudest(span[(at + 8)..], format, bits);
            at += 8 + Math.Max(size, 0);
        }
        return 0;
    }

    static float Loudest(ReadOnlySpan<byte> data, int format, int bits)
    {
        var peak = 0f;
        if (format == 3 && bits == 32)
        {
            for (var i = 0; i + 4 <= data.Length; i += 4)
                peak = Math.Max(peak, Math.Abs(BitConverter.ToSingle(data.Slice(i, 4))));
        }
        else if (bits == 16)
        {
            for (var i = 0; i + 2 <= data.Length; i += 2)
                peak = Math.Max(peak, Math.Abs(BitConverter.ToInt16(data.Slice(i, 2)) / 32768f));
        }
        else if (bits == 8)
        {
            foreach (var sample in data)
                peak = Math.Max(peak, Math.Abs((sample - 128) / 128f));
        }
        return peak;
    }
}
