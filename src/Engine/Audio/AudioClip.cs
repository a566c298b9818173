namespace Diorama;

/// <summary>
/// A sound in memory: float samples in [-1, 1] at <see cref="AudioMixer.SampleRate"/>, one or two channels,
/// interleaved. Clips are immutable once made and may be played by any number of voices at once, up to
/// <see cref="MaxVoices"/>.
/// </summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, float[] samples, int channels = 1)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("The samples don't fill whole frames.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => Frames / (float)AudioMixer.SampleRate;

    /// <summary>
    /// How many voices of this clip may sound together; a further play replaces the oldest. Hundreds of hits a
    /// second then stay a handful of voices.
    /// </summary>
    public int MaxVoices { get; set; } = 6;

    /// <summary>The highest absolute sample.</summary>
    public float Peak()
    {
        var peak = 0f;
        foreach (var sample in Samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
