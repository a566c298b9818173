namespace Diorama;

/// <summary>
/// Mixes everything that plays into one stereo stream. The host's audio thread pulls from it with
/// <see cref="Render"/>; the game thread starts and stops sounds. Without an output device nothing pulls and the
/// game runs silent.
/// </summary>
public sealed partial class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    public static AudioMixer Main { get; private set; } = new();

    internal static void Reset() => Main = new AudioMixer();

    /// <summary>Fills interleaved stereo samples in [-1, 1]. Safe to call from the audio thread.</summary>
    public void Render(Span<float> interleaved) => Mix(interleaved);

    partial void MixInto(Span<float> interleaved);

    void Mix(Span<float> interleaved)
    {
        interleaved.Clear();
        MixInto(interleaved);
    }
}
