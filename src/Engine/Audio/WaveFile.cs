/*
 * Converts between RIFF wave bytes and float clips at the mixer's rate. Read walks the chunks,
 * noting the format fields and where the sample data lies, and checks and decodes only after the
 * walk, so the two chunks may come in either order. Resample runs only when the file's rate
 * differs from the mixer's. Write emits a 44-byte header and 16-bit samples made by ToPcm16, so a
 * clip read from 24-bit or float data loses precision when written back.
 */
using System.Buffers.Binary;

namespace Diorama;

/// <summary>
/// Reads and writes RIFF wave files: integer PCM of 8, 16, 24 or 32 bits or 32-bit float, mono or stereo.
/// Other sample rates are resampled to the mixer's on reading.
/// </summary>
public static class WaveFile
{
    public static AudioClip Read(string name, byte[] bytes)
    {
        ReadOnlySpan<byte> data = bytes;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF wave file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> samples = default;
        for (var at = 12; at + 8 <= data.Length;)
        {
            var id = data.Slice(at, 4);
            // A chunk that claims more bytes than remain is cut to what is there, so Slice doesn't
            // throw. The comparison is unsigned, so a huge size can't turn negative.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4)), (uint)(data.Length - at - 8));
            var body = data.Slice(at + 8, size);
            // The bit depth sits at offset 14, so a shorter body can't be read; it leaves the
            // fields at 0 and the check after the loop rejects the file.
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible form names its real format in the first two bytes of its sub-format.
                if (format == 0xFFFE && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = body;
            }
            // Chunks are padded to an even length: a body of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        // Also catches a file with no format chunk, and makes sure the divisions by width and
        // channels below are not by zero.
        if (channels is not (1 or 2) || rate <= 0 || !((format == 1 && bits is 8 or 16 or 24 or 32) || (format == 3 && bits == 32)))
            throw new InvalidDataException($"Unsupported wave format {format} with {channels} channels, {bits} bits.");
        var width = bits / 8;
        // Whole frames only: 10 bytes of 16-bit stereo give 10 / 2 / 2 * 2 = 4 values, and the
        // last 2 bytes are dropped.
        var count = samples.Length / width / channels * channels;
        var decoded = new float[count];
        for (var i = 0; i < count; i++)
        {
            var at = samples.Slice(i * width, width);
            // 8-bit samples are unsigned around 128, the wider integers signed. The 24-bit case
            // shifts up and back down by 8 to extend the sign, so FF FF FF becomes -1 and not
            // 16777215. Float samples pass unclamped.
            decoded[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(at),
                (_, 8) => (at[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                (_, 24) => ((at[0] | (at[1] << 8) | (at[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
        }
        return new AudioClip(name, rate == AudioMixer.SampleRate ? decoded : Resample(decoded, channels, rate), channels);
    }

    /// <summary>16-bit PCM at the mixer's rate.</summary>
    public static byte[] Write(AudioClip clip)
    {
        var dataSize = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], AudioMixer.SampleRate);
        // Bytes per second; the field at offset 32 is bytes per frame, two for each channel.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], AudioMixer.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], ToPcm16(clip.Samples[i]));
        return bytes;
    }

    /// <summary>A float sample in [-1, 1] as a 16-bit one; values outside are held at the ends.</summary>
    public static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);

    static float[] Resample(float[] source, int channels, int rate)
    {
        var sourceFrames = source.Length / channels;
        // The product is taken as long because it would overflow an int even for short clips.
        var frames = (int)((long)sourceFrames * AudioMixer.SampleRate / rate);
        var result = new float[frames * channels];
        var step = rate / (double)AudioMixer.SampleRate;
        for (var f = 0; f < frames; f++)
        {
            // Linear interpolation between neighbouring source frames. At half the mixer's rate,
            // step is 0.5 and output frame 3 falls at 1.5, midway between frames 1 and 2. The last
            // source frame has no successor and is blended with itself.
            var position = f * step;
            var index = (int)position;
            var next = Math.Min(index + 1, sourceFrames - 1);
            var frac = (float)(position - index);
            for (var c = 0; c < channels; c++)
                result[f * channels + c] = source[index * channels + c] + (source[next * channels + c] - source[index * channels + c]) * frac;
        }
        return result;
    }
}
