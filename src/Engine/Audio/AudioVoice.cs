namespace Diorama;

/// <summary>
/// One sounding clip: a one-shot, a loop or the music. The game thread changes its volume and pitch and stops
/// it while the audio thread plays it; changes glide, so none of them clicks.
/// </summary>
public sealed class AudioVoice
{
    readonly AudioMixer mixer;
    volatile float volume;
    volatile float pitch;
    volatile bool finished;

    // Fade state, written under the mixer's lock and read by the audio thread under it.
    float fade;
    float fadeTarget;
    float fadeStep;
    bool stopWhenFaded;

    internal AudioVoice(AudioMixer mixer, AudioClip clip, AudioBus bus, float volume, float pitch, bool loop, long order)
    {
        this.mixer = mixer;
        Clip = clip;
        Bus = bus;
        Loop = loop;
        Order = order;
        this.volume = Math.Clamp(volume, 0, 1);
        AppliedVolume = this.volume;
        this.pitch = Math.Clamp(pitch, MinPitch, MaxPitch);
        fade = fadeTarget = 1;
    }

    public const float MinPitch = 0.1f;
    public const float MaxPitch = 4f;

    public AudioClip Clip { get; }

    public AudioBus Bus { get; }

    public bool Loop { get; }

    /// <summary>False once the clip ran out or the voice was stopped and faded out.</summary>
    public bool IsPlaying => !finished;

    /// <summary>Linear gain in [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Playback rate: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Position in the clip, in seconds.</summary>
    public float Time => (float)(Position / AudioMixer.SampleRate);

    internal long Order { get; }

    internal double Position { get; set; }

    internal float AppliedVolume { get; set; }

    internal bool IsStopping => stopWhenFaded;

    internal bool HasStarted => Position > 0;

    /// <summary>Fades out over <paramref name="fadeSeconds"/> (at least a few milliseconds) and ends.</summary>
    public void Stop(float fadeSeconds = 0) => mixer.StopVoice(this, fadeSeconds);

    /// <summary>Glides the voice's fade gain to <paramref name="level"/> in [0, 1] over the given time.</summary>
    public void FadeTo(float level, float seconds) => mixer.FadeVoice(this, level, seconds, stop: false);

    internal void BeginFade(float from, float to, float seconds, bool stop)
    {
        if (from >= 0)
            fade = from;
        fadeTarget = Math.Clamp(to, 0, 1);
        var frames = MathF.Max(seconds, AudioMixer.MinFadeSeconds) * AudioMixer.SampleRate;
        fadeStep = (fadeTarget - fade) / frames;
        stopWhenFaded |= stop;
    }

    internal void Finish() => finished = true;

    /// <summary>Adds this voice into a stereo block; audio thread, under the mixer's lock.</summary>
    internal void MixInto(Span<float> block)
    {
        var frames = block.Length / 2;
        var samples = Clip.Samples;
        var clipFrames = Clip.Frames;
        var stereo = Clip.Channels == 2;
        var step = (double)pitch;
        var startGain = AppliedVolume;
        var endGain = volume;
        var position = Position;
        for (var f = 0; f < frames; f++)
        {
            if (!Loop && position >= clipFrames)
            {
                finished = true;
                break;
            }
            var index = (int)position;
            var next = index + 1;
            if (next >= clipFrames)
                next = Loop ? 0 : index;
            var frac = (float)(position - index);
            float left, right;
            if (stereo)
            {
                left = samples[index * 2] + (samples[next * 2] - samples[index * 2]) * frac;
                right = samples[index * 2 + 1] + (samples[next * 2 + 1] - samples[index * 2 + 1]) * frac;
            }
            else
            {
                left = right = samples[index] + (samples[next] - samples[index]) * frac;
            }

            var gain = (startGain + (endGain - startGain) * f / frames) * fade;
            block[f * 2] += left * gain;
            block[f * 2 + 1] += right * gain;

            if (fadeStep != 0)
            {
                fade += fadeStep;
                if ((fadeStep < 0 && fade <= fadeTarget) || (fadeStep > 0 && fade >= fadeTarget))
                {
                    fade = fadeTarget;
                    fadeStep = 0;
                }
            }
            if (stopWhenFaded && fadeStep == 0 && fade <= 0)
            {
                finished = true;
                break;
            }
            position += step;
            if (Loop && position >= clipFrames)
                position -= clipFrames;
        }
        Position = position;
        AppliedVolume = endGain;
    }
}
