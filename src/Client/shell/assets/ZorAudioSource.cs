namespace Zor;

/// <summary>Which mixer bus a source plays on.</summary>
public enum AudioChannel
{
    Music,
    Effects,
    Interface,
}

/// <summary>
/// A place sounds play from: one clip of its own (music, a loop) and any number of one-shots, all at the
/// source's volume, which follows them while they sound.
/// </summary>
public class ZorAudioSource : Component
{
    [NotCopied]
    readonly List<(AudioVoice Voice, float Scale)> voices = [];

    float volume = 1;

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Linear gain in [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            Prune();
            foreach (var (voice, scale) in voices)
                voice.Volume = volume * scale;
        }
    }

    public bool IsPlaying
    {
        get
        {
            Prune();
            return voices.Count > 0;
        }
    }

    /// <summary>Starts the source's own clip, stopping what it played before.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            Start(Clip, 1, Loop);
    }

    /// <summary>Plays a clip once beside whatever else sounds here, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Start(clip, Math.Max(0, volumeScale), loop: false);

    /// <summary>Cuts every sound of this source, with the mixer's shortest fade so nothing clicks.</summary>
    public void Stop()
    {
        foreach (var (voice, _) in voices)
            voice.Stop(AudioMixer.MinFadeSeconds);
        voices.Clear();
    }

    void Start(AudioClip clip, float scale, bool loop)
    {
        Prune();
        var mixer = AudioMixer.Main;
        var bus = Channel switch
        {
            AudioChannel.Music => mixer.Music,
            AudioChannel.Interface => mixer.Interface,
            _ => mixer.Effects,
        };
        if (mixer.Play(clip, bus, Math.Clamp(volume * scale, 0, 1), loop: loop) is { } voice)
            voices.Add((voice, scale));
    }

    void Prune() => voices.RemoveAll(static entry => !entry.Voice.IsPlaying);
}
