namespace Diorama;

/// <summary>
/// A group of voices with one volume: music, effects, the interface. A bus may carry a limiter that holds the
/// group's sum under a ceiling, which keeps a storm of effects from burying the music.
/// </summary>
public sealed class AudioBus
{
    readonly AudioMixer mixer;
    volatile float volume = 1;

    internal AudioBus(AudioMixer mixer, string name, float ceiling)
    {
        this.mixer = mixer;
        Name = name;
        Limiter = new SoftLimiter(ceiling);
    }

    public string Name { get; }

    /// <summary>Linear gain in [0, 1]; a change glides over one mixing block, so it never clicks.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0, 1);
    }

    internal SoftLimiter Limiter { get; }

    /// <summary>The gain the audio thread reached, which glides toward <see cref="Volume"/>.</summary>
    internal float AppliedVolume { get; set; } = 1;

    /// <summary>Stops every voice of this bus with a short fade.</summary>
    public void StopAll(float fadeSeconds = 0) => mixer.StopBus(this, fadeSeconds);

    public override string ToString() => Name;
}
