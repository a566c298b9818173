namespace Diorama;

/// <summary>
/// A tiny sequencer: a loop of bars at a tempo, with tracks that each play one instrument from a step pattern,
/// rendered into one stereo clip that loops without a seam (notes that ring past the end carry over into the
/// start).
/// </summary>
/// <remarks>
/// A pattern is steps separated by blanks: a note name ("C3", "F#4", "Bb2") starts that note, "x" starts the
/// instrument at its own pitch (drums), "-" holds the note before for one more step, "." rests, and "|" is
/// a bar line for the reader. A pattern shorter than the loop repeats.
/// </remarks>
public sealed class SynthLoop(float beatsPerMinute, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
{
    readonly List<(SynthTone Instrument, string[] Steps, float Pan)> tracks = [];

    public float BeatsPerMinute { get; } = beatsPerMinute;

    public int Bars { get; } = bars;

    public int Steps => Bars * beatsPerBar * stepsPerBeat;

    /// <summary>Seconds per step.</summary>
    public float StepLength => 60f / BeatsPerMinute / stepsPerBeat;

    /// <summary>The loop's length in seconds.</summary>
    public float Length => Steps * StepLength;

    /// <summary>Adds a track; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public SynthLoop Track(SynthTone instrument, string pattern, float pan = 0)
    {
        var steps = pattern.Split([' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length == 0)
            throw new ArgumentException("The pattern has no steps.", nameof(pattern));
        foreach (var step in steps)
        {
            if (step is not ("x" or "-" or ".") && !Synth.TryNoteFrequency(step, out _))
                throw new FormatException($"\"{step}\" is neither a note, x, - nor . in the pattern.");
        }
        tracks.Add((instrument, steps, Math.Clamp(pan, -1, 1)));
        return this;
    }

    public AudioClip Render(string name)
    {
        var frames = (int)MathF.Round(Length * AudioMixer.SampleRate);
        var mix = new float[frames * 2];
        var note = new float[frames];
        foreach (var (instrument, steps, pan) in tracks)
        {
            // Constant power: the centre is as loud as either side.
            var angle = (pan + 1) * MathF.PI / 4;
            var left = MathF.Cos(angle) * MathF.Sqrt(2);
            var right = MathF.Sin(angle) * MathF.Sqrt(2);
            for (var step = 0; step < Steps; step++)
            {
                var token = steps[step % steps.Length];
                if (token is "-" or ".")
                    continue;
                var held = 1;
                while (step + held < Steps && steps[(step + held) % steps.Length] == "-")
                    held++;
                var frequency = token == "x" ? instrument.Frequency : Synth.NoteFrequency(token);
                // A small gap keeps repeated notes apart.
                var tone = instrument.Note(frequency, held * StepLength * 0.92f) with { Delay = 0 };
                var length = Math.Min((int)MathF.Ceiling(tone.Length * AudioMixer.SampleRate), frames);
                Array.Clear(note, 0, length);
                Synth.Render(tone, note.AsSpan(0, length), 0);
                var start = (int)MathF.Round(step * StepLength * AudioMixer.SampleRate);
                for (var i = 0; i < length; i++)
                {
                    var at = (start + i) % frames;
                    mix[at * 2] += note[i] * left;
                    mix[at * 2 + 1] += note[i] * right;
                }
            }
        }
        Synth.Normalise(mix, 0.9f);
        return new AudioClip(name, mix, channels: 2);
    }
}
