namespace Diorama;

/// <summary>
/// Mixes everything that plays into one stereo stream. The host's audio thread pulls from it with
/// <see cref="Render"/>; the game thread starts and stops sounds. Without an output device nothing pulls and the
/// game runs silent.
/// </summary>
/// <remarks>
/// Voices sum into their bus; each bus has a volume and a limiter (effects and the interface sit lower than
/// the music, so a storm of hits can't bury it); the buses sum into the master, whose limiter keeps the output
/// inside [-1, 1]. A clip sounds at most <see cref="AudioClip.MaxVoices"/> times at once and the mixer at most
/// <see cref="MaxVoices"/> voices: a new sound replaces the oldest one.
/// </remarks>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The shortest fade, in seconds: enough that a stop never clicks.</summary>
    public const float MinFadeSeconds = 0.005f;

    const float MasterCeiling = 0.98f;

    readonly Lock gate = new();
    readonly List<AudioVoice> voices = [];
    readonly AudioBus[] buses;
    readonly SoftLimiter master = new(MasterCeiling);
    float[] busBlock = [];
    long lastOrder;
    volatile float masterVolume = 1;
    float appliedMaster = 1;

    public AudioMixer()
    {
        Music = new AudioBus(this, "Music", ceiling: 0.8f);
        Effects = new AudioBus(this, "Effects", ceiling: 0.5f);
        Interface = new AudioBus(this, "Interface", ceiling: 0.5f);
        buses = [Music, Effects, Interface];
    }

    public static AudioMixer Main { get; private set; } = new();

    /// <summary>Silences everything and starts a fresh mixer; the host keeps pulling from <see cref="Main"/>.</summary>
    internal static void Reset()
    {
        var old = Main;
        Main = new AudioMixer();
        old.StopAllNow();
    }

    public AudioBus Music { get; }

    public AudioBus Effects { get; }

    public AudioBus Interface { get; }

    public IReadOnlyList<AudioBus> Buses => buses;

    /// <summary>Linear gain of the whole output in [0, 1].</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0, 1);
    }

    /// <summary>The most voices that sound at once.</summary>
    public int MaxVoices { get; set; } = 64;

    /// <summary>The music track now playing (or fading in), if any.</summary>
    public AudioVoice? CurrentMusic { get; private set; }

    public int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count(static v => v.IsPlaying);
        }
    }

    /// <summary>Starts a clip on a bus (the effects by default). Null only for an empty clip.</summary>
    public AudioVoice? Play(AudioClip clip, AudioBus? bus = null, float volume = 1, float pitch = 1, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Frames == 0)
            return null;
        bus ??= Effects;
        lock (gate)
        {
            var voice = new AudioVoice(this, clip, bus, volume, pitch, loop, ++lastOrder);
            MakeRoomFor(clip);
            voices.Add(voice);
            return voice;
        }
    }

    /// <summary>
    /// Plays one music track on the music bus, looping unless told otherwise; the track before fades out over the
    /// same time the new one fades in.
    /// </summary>
    public AudioVoice? PlayMusic(AudioClip clip, float volume = 1, float fadeSeconds = 0, bool loop = true)
    {
        StopMusic(fadeSeconds);
        var voice = Play(clip, Music, volume, 1, loop);
        if (voice is not null && fadeSeconds > 0)
            FadeVoice(voice, 1, fadeSeconds, stop: false, from: 0);
        CurrentMusic = voice;
        return voice;
    }

    public void StopMusic(float fadeSeconds = 0)
    {
        CurrentMusic?.Stop(fadeSeconds);
        CurrentMusic = null;
    }

    /// <summary>Stops every voice of every bus with a short fade.</summary>
    public void StopAll(float fadeSeconds = 0)
    {
        foreach (var bus in buses)
            StopBus(bus, fadeSeconds);
        CurrentMusic = null;
    }

    /// <summary>Fills interleaved stereo samples in [-1, 1]. Safe to call from the audio thread.</summary>
    public void Render(Span<float> interleaved)
    {
        interleaved.Clear();
        if (interleaved.Length < Channels)
            return;
        lock (gate)
        {
            if (busBlock.Length < interleaved.Length)
                busBlock = new float[interleaved.Length];
            var block = busBlock.AsSpan(0, interleaved.Length - interleaved.Length % Channels);
            foreach (var bus in buses)
            {
                block.Clear();
                foreach (var voice in voices)
                {
                    if (voice.Bus == bus && voice.IsPlaying)
                        voice.MixInto(block);
                }
                var from = bus.AppliedVolume;
                var to = bus.Volume;
                bus.AppliedVolume = to;
                Ramp(block, from, to);
                bus.Limiter.Process(block);
                for (var i = 0; i < block.Length; i++)
                    interleaved[i] += block[i];
            }
            voices.RemoveAll(static v => !v.IsPlaying);
            var target = masterVolume;
            Ramp(interleaved, appliedMaster, target);
            appliedMaster = target;
            master.Process(interleaved);
        }
        foreach (ref var sample in interleaved)
            sample = Math.Clamp(sample, -1f, 1f);
    }

    internal void StopVoice(AudioVoice voice, float fadeSeconds)
    {
        lock (gate)
        {
            if (!voice.HasStarted)
            {
                // Never heard: it can go without a fade.
                voice.Finish();
                voices.Remove(voice);
                return;
            }
            voice.BeginFade(-1, 0, fadeSeconds, stop: true);
        }
    }

    internal void FadeVoice(AudioVoice voice, float level, float seconds, bool stop, float from = -1)
    {
        lock (gate)
            voice.BeginFade(from, level, seconds, stop);
    }

    internal void StopBus(AudioBus bus, float fadeSeconds)
    {
        lock (gate)
        {
            foreach (var voice in voices.ToArray())
            {
                if (voice.Bus == bus)
                    StopVoice(voice, fadeSeconds);
            }
        }
        if (CurrentMusic?.Bus == bus)
            CurrentMusic = null;
    }

    void StopAllNow()
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Finish();
            voices.Clear();
        }
    }

    /// <summary>Keeps the per-clip and total voice counts under their caps by retiring the oldest voices.</summary>
    void MakeRoomFor(AudioClip clip)
    {
        var sameClip = 0;
        var total = 0;
        foreach (var voice in voices)
        {
            if (!voice.IsPlaying || voice.IsStopping)
                continue;
            total++;
            if (voice.Clip == clip)
                sameClip++;
        }
        if (sameClip >= clip.MaxVoices)
            RetireOldest(v => v.Clip == clip && !v.Loop);
        if (total >= MaxVoices)
            RetireOldest(v => !v.Loop && v.Bus != Music);
    }

    void RetireOldest(Func<AudioVoice, bool> which)
    {
        AudioVoice? oldest = null;
        foreach (var voice in voices)
        {
            if (voice.IsPlaying && !voice.IsStopping && which(voice) && (oldest is null || voice.Order < oldest.Order))
                oldest = voice;
        }
        if (oldest is not null)
            StopVoice(oldest, MinFadeSeconds);
    }

    static void Ramp(Span<float> interleaved, float from, float to)
    {
        var frames = interleaved.Length / Channels;
        if (from == to)
        {
            if (to != 1)
            {
                foreach (ref var sample in interleaved)
                    sample *= to;
            }
            return;
        }
        for (var f = 0; f < frames; f++)
        {
            var gain = from + (to - from) * f / frames;
            interleaved[f * 2] *= gain;
            interleaved[f * 2 + 1] *= gain;
        }
    }
}
