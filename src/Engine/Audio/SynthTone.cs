namespace Diorama;

/// <summary>
/// One synthesised sound: an oscillator with an envelope, an optional pitch sweep and simple filters. Several
/// tones layered make an effect; a tone is also an instrument of a <see cref="SynthLoop"/>, which sets its
/// frequency and length per note.
/// </summary>
public sealed record SynthTone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Hz at the start.</summary>
    public float Frequency { get; init; } = 440;

    /// <summary>Hz at the end of the sound; 0 keeps the pitch. The sweep is exponential, so it sounds even.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds the note is held before its release.</summary>
    public float Duration { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Peak linear gain.</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>For a square wave, the share of each period spent high.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Cut-off of a gentle low-pass in Hz, 0 for none; it glides to <see cref="LowPassEnd"/> when that is set.</summary>
    public float LowPass { get; init; }

    public float LowPassEnd { get; init; }

    /// <summary>Cut-off of a gentle high-pass in Hz, 0 for none.</summary>
    public float HighPass { get; init; }

    /// <summary>Vibrato depth in semitones and its rate in Hz.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5;

    /// <summary>Seconds after the start of the clip at which this layer begins.</summary>
    public float Delay { get; init; }

    /// <summary>Seeds the noise, so a sound is the same each time it is made.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The seconds this tone sounds, delay and release included.</summary>
    public float Length => Delay + Envelope.Length(Duration);

    /// <summary>The same instrument playing another note for another time.</summary>
    public SynthTone Note(float frequency, float duration)
    {
        var ratio = frequency / Frequency;
        return this with
        {
            Frequency = frequency,
            EndFrequency = EndFrequency > 0 ? EndFrequency * ratio : 0,
            Duration = duration,
        };
    }
}
