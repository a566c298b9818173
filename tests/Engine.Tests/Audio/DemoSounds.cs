namespace Diorama.Tests.Audio;

/// <summary>One effect and one short loop made with the synthesiser, to show that it makes usable sound.</summary>
static class DemoSounds
{
    /// <summary>A soft hit: a falling sine thump under a short burst of filtered noise.</summary>
    public static AudioClip Hit() => Synth.Clip("demo_hit",
        new SynthTone { Wave = Waveform.Sine, Frequency = 220, EndFrequency = 70, Duration = 0.05f, Envelope = Envelope.Hit, Volume = 0.8f },
        new SynthTone
        {
            Wave = Waveform.Noise,
            Duration = 0.02f,
            Envelope = new(0.001f, 0.05f, 0, 0.03f),
            Volume = 0.35f,
            LowPass = 5000,
            LowPassEnd = 800,
            HighPass = 300,
        });

    /// <summary>Two bars at 112 beats a minute: bass, melody, kick, snare and hat.</summary>
    public static AudioClip Loop()
    {
        var bass = new SynthTone { Wave = Waveform.Saw, Frequency = 110, Envelope = new(0.005f, 0.1f, 0.6f, 0.05f), Volume = 0.35f, LowPass = 700 };
        var lead = new SynthTone { Wave = Waveform.Square, Duty = 0.3f, Frequency = 440, Envelope = Envelope.Pluck, Volume = 0.18f, LowPass = 3000, VibratoDepth = 0.1f };
        var kick = new SynthTone { Wave = Waveform.Sine, Frequency = 150, EndFrequency = 45, Duration = 0.08f, Envelope = Envelope.Hit, Volume = 0.7f };
        var snare = new SynthTone { Wave = Waveform.Noise, Duration = 0.05f, Envelope = new(0.001f, 0.1f, 0, 0.06f), Volume = 0.3f, HighPass = 1200, Seed = 7 };
        var hat = new SynthTone { Wave = Waveform.Noise, Duration = 0.01f, Envelope = new(0.001f, 0.03f, 0, 0.02f), Volume = 0.12f, HighPass = 6000, Seed = 3 };
        return new SynthLoop(112, bars: 2)
            .Track(bass, "A1 - . A1 . . C2 - | D2 - . D2 . . E2 - | F1 - . F1 . . G1 - | A1 - - - E1 - . .")
            .Track(lead, "A4 . C5 . E5 - D5 . | C5 . A4 . G4 - - . | F4 . A4 . C5 - B4 . | A4 - - - . . . .", pan: 0.3f)
            .Track(kick, "x . . . x . . . | x . . . x . x .")
            .Track(snare, ". . . . x . . . | . . . . x . . x")
            .Track(hat, ". . x . . . x .", pan: -0.4f)
            .Render("demo_loop");
    }
}
