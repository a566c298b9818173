namespace Diorama;

/// <summary>
/// Holds a stereo signal under a ceiling. The gain drops at once when a peak would cross the ceiling (so nothing
/// ever exceeds it) and recovers over about 80 ms, which sounds like the group getting quieter rather than
/// distorting. Audio thread only.
/// </summary>
sealed class SoftLimiter(float ceiling)
{
    // Per-sample recovery factor for ~80 ms at 44.1 kHz.
    static readonly float release = MathF.Exp(-1f / (0.08f * AudioMixer.SampleRate));

    float envelope;

    public float Ceiling { get; } = ceiling;

    /// <summary>The gain applied to the last frame: 1 when the signal was under the ceiling.</summary>
    public float Gain { get; private set; } = 1;

    public void Process(Span<float> interleaved)
    {
        for (var i = 0; i + 1 < interleaved.Length; i += 2)
        {
            var level = MathF.Max(MathF.Abs(interleaved[i]), MathF.Abs(interleaved[i + 1]));
            envelope = level > envelope ? level : level + (envelope - level) * release;
            var gain = envelope > Ceiling ? Ceiling / envelope : 1f;
            interleaved[i] *= gain;
            interleaved[i + 1] *= gain;
            Gain = gain;
        }
    }
}
