/*
 * Turns tone descriptions into mono float samples. Clip sizes one buffer for the layer that ends
 * last, Render adds each layer into it, and Normalise pulls the sum down if its peak is too high.
 * Render takes each sample through oscillator, low-pass, high-pass and envelope in that order,
 * keeping phase, filter and noise state in locals, so calls share nothing but the buffer. Because
 * it adds, the caller must clear the buffer first unless it means to layer.
 */
namespace Diorama;

/// <summary>Renders <see cref="SynthTone"/>s into samples and clips.</summary>
public static class Synth
{
    const float TwoPi = MathF.PI * 2;

    /// <summary>A mono clip of the tones layered; scaled down if the layers together would clip.</summary>
    public static AudioClip Clip(string name, params SynthTone[] layers)
    {
        // Max throws on an empty sequence, so no layers is handled apart and gives a clip of zero
        // samples.
        var seconds = layers.Length == 0 ? 0 : layers.Max(static t => t.Length);
        var samples = new float[(int)MathF.Ceiling(seconds * AudioMixer.SampleRate)];
        foreach (var layer in layers)
            Render(layer, samples, (int)(layer.Delay * AudioMixer.SampleRate));
        Normalise(samples, 0.95f);
        return new AudioClip(name, samples);
    }

    /// <summary>Adds one tone into a mono buffer from <paramref name="offset"/> on, stopping at its end.</summary>
    public static void Render(SynthTone tone, Span<float> into, int offset)
    {
        const float rate = AudioMixer.SampleRate;
        var length = (int)MathF.Ceiling(tone.Envelope.Length(tone.Duration) * rate);
        var total = tone.Envelope.Length(tone.Duration);
        // Log of the frequency ratio; 0 makes the later Exp factor 1 and holds the pitch. From 440
        // to 880 Hz it is 0.693, so halfway the factor is 1.414 and the pitch 622 Hz.
        var sweep = tone.EndFrequency > 0 && tone.Frequency > 0 ? MathF.Log(tone.EndFrequency / tone.Frequency) : 0;
        var cutoffSweep = tone.LowPass > 0 && tone.LowPassEnd > 0 ? MathF.Log(tone.LowPassEnd / tone.LowPass) : 0;
        // The final | 1 keeps the state non-zero, since the xorshift in Oscillate would turn zero
        // into zero for good.
        var noise = (uint)tone.Seed * 2654435761u | 1;
        var phase = 0f;
        var lowPassed = 0f;
        var highState = 0f;
        var highAlpha = tone.HighPass > 0 ? OnePole(tone.HighPass) : 0;
        for (var i = 0; i < length && offset + i < into.Length; i++)
        {
            if (offset + i < 0)
                continue;
            var time = i / rate;
            var progress = time / total;
            var frequency = tone.Frequency * MathF.Exp(sweep * progress);
            // Depth is in semitones, so a depth of 1 swings 440 Hz between about 415 and 466.
            if (tone.VibratoDepth != 0)
                frequency *= MathF.Pow(2, tone.VibratoDepth / 12 * MathF.Sin(TwoPi * tone.VibratoRate * time));
            var increment = frequency / rate;
            var sample = Oscillate(tone.Wave, phase, increment, tone.Duty, ref noise);
            // Accumulating the phase, rather than computing it from time, keeps the wave
            // continuous while the frequency moves. The wrap keeps it in the [0, 1) that Oscillate
            // and Blep expect.
            phase += increment;
            phase -= MathF.Floor(phase);

            if (tone.LowPass > 0)
            {
                var cutoff = tone.LowPass * MathF.Exp(cutoffSweep * progress);
                lowPassed += OnePole(cutoff) * (sample - lowPassed);
                sample = lowPassed;
            }
            if (highAlpha > 0)
            {
                // highState is a low-passed copy of the signal; taking it away leaves the highs.
                highState += highAlpha * (sample - highState);
                sample -= highState;
            }
            into[offset + i] += sample * tone.Volume * tone.Envelope.Level(time, tone.Duration);
        }
    }

    /// <summary>Scales the samples down so that their peak is at most <paramref name="ceiling"/>.</summary>
    public static void Normalise(Span<float> samples, float ceiling)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        // Silence leaves here too, so a peak of 0 doesn't reach the division.
        if (peak <= ceiling)
            return;
        var scale = ceiling / peak;
        foreach (ref var sample in samples)
            sample *= scale;
    }

    /// <summary>The frequency of a note name such as "A4" (440 Hz), "C#3" or "Bb2".</summary>
    public static float NoteFrequency(string note)
    {
        if (!TryNoteFrequency(note, out var frequency))
            throw new FormatException($"\"{note}\" is not a note name.");
        return frequency;
    }

    public static bool TryNoteFrequency(string note, out float frequency)
    {
        frequency = 0;
        if (note.Length < 2)
            return false;
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        // Tested before the accidental, because a flat on C rightly brings the semitone to -1.
        if (semitone < 0)
            return false;
        var at = 1;
        if (note[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (note[at] == 'b')
        {
            semitone--;
            at++;
        }
        if (!int.TryParse(note.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
            return false;
        // A4 gives (4 + 1) * 12 + 9 = 69, hence 440 Hz. Accidentals may cross the octave: Cb4 is
        // 59, the same as B3.
        var midi = (octave + 1) * 12 + semitone;
        frequency = 440f * MathF.Pow(2, (midi - 69) / 12f);
        return true;
    }

    /// <summary>The smoothing factor of a one-pole filter with this cut-off.</summary>
    static float OnePole(float cutoff) => 1 - MathF.Exp(-TwoPi * MathF.Min(cutoff, AudioMixer.SampleRate * 0.45f) / AudioMixer.SampleRate);

    static float Oscillate(Waveform wave, float phase, float increment, float duty, ref uint noise)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(TwoPi * phase);
            case Waveform.Triangle:
                // Runs from -1 at phase 0 up to 1 at 0.5 and back.
                return 1 - 4 * MathF.Abs(phase - 0.5f);
            case Waveform.Saw:
                return 2 * phase - 1 - Blep(phase, increment);
            case Waveform.Square:
                var width = Math.Clamp(duty, 0.05f, 0.95f);
                var square = phase < width ? 1f : -1f;
                // The square rises at phase 0 and falls at width. The second Blep shifts the phase
                // so that the fall lands on 0: with width 0.5, phase 0.5 becomes 1 % 1 = 0.
                return square + Blep(phase, increment) - Blep((phase + 1 - width) % 1, increment);
            default:
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                return noise / (float)uint.MaxValue * 2 - 1;
        }
    }

    /// <summary>Rounds off the jump of a saw or square at the phase wrap, which would otherwise alias into a buzz.</summary>
    static float Blep(float phase, float increment)
    {
        if (increment <= 0)
            return 0;
        // Just after the wrap the correction climbs from -1 to 0, just before it from 0 to 1, so
        // both sides of an edge meet in the middle: a square gives 1 - 1 = 0 after its rise and -1
        // + 1 = 0 before it.
        if (phase < increment)
        {
            var t = phase / increment;
            return t + t - t * t - 1;
        }
        if (phase > 1 - increment)
        {
            var t = (phase - 1) / increment;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
