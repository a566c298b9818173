/*
 * Checks the synthesiser from its parts up to whole clips: envelope levels, waveforms, pitch
 * sweeps, note names, the loop sequencer and wave files. The tests work on the raw samples,
 * looking for jumps, peaks and sign changes. DemoSounds supplies the finished hit and loop, and
 * the wave file test also saves both to a sounds folder beside the test binaries.
 */
namespace Diorama.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Each envelope is paired with the seconds its note is held. The last two are edge cases: zero
    /// attack and release ask for vertical edges, and a 0.5 s attack held for 0.1 s is released
    /// before it reaches full level.
    /// </summary>
    public static TheoryData<Envelope, float> Envelopes => new()
    {
        { Envelope.Pluck, 0.2f },
        { Envelope.Pad, 1f },
        { Envelope.Hit, 0.05f },
        { new Envelope(0, 0, 1, 0), 0.1f },
        { new Envelope(0.5f, 0.1f, 0.7f, 0.2f), 0.1f },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void An_envelope_starts_and_ends_at_zero_without_jumps(Envelope envelope, float held)
    {
        Assert.Equal(0, envelope.Level(0, held));
        Assert.Equal(0, envelope.Level(envelope.Length(held), held));
        // The steepest slope allowed climbs from 0 to 1 in MinAttack seconds, which is MinAttack
        // times SampleRate samples, so one sample may move by the inverse of that. The small extra
        // absorbs float rounding.
        var largestStep = 1 / (Envelope.MinAttack * AudioMixer.SampleRate) + 1e-4f;
        var previous = 0f;
        for (var t = 0f; t <= envelope.Length(held); t += 1f / AudioMixer.SampleRate)
        {
            var level = envelope.Level(t, held);
            Assert.InRange(level, 0, 1);
            Assert.True(MathF.Abs(level - previous) <= largestStep, $"step at {t} s");
            previous = level;
        }
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void Every_waveform_makes_a_clip_that_fades_in_and_out(Waveform wave)
    {
        // Volume 2 asks for more than full scale, so the upper bound on the peak shows that the
        // clip is held below 1.
        var clip = Synth.Clip("t", new SynthTone { Wave = wave, Frequency = 330, Duration = 0.1f, Volume = 2, LowPass = 4000 });
        Assert.Equal(0f, clip.Samples[0]);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
        Assert.InRange(clip.Peak(), 0.1f, 0.951f);
    }

    [Fact]
    public void A_pitch_sweep_down_slows_the_wave()
    {
        var clip = Synth.Clip("sweep", new SynthTone { Frequency = 2000, EndFrequency = 200, Duration = 0.4f, Envelope = new(0.002f, 0, 1, 0.01f) });
        var half = clip.Samples.Length / 2;
        // A straight glide from 2000 to 200 Hz averages 1550 Hz in the first half and 650 Hz in
        // the second, about 2.4 times as many crossings; an exponential one gives a wider ratio.
        Assert.True(Crossings(clip.Samples.AsSpan(0, half)) > 2 * Crossings(clip.Samples.AsSpan(half)));
    }

    /// <summary>
    /// Each semitone is a factor of 2^(1/12) from A4: C#4 lies 8 below, so 440 / 2^(8/12) is
    /// 277.18.
    /// </summary>
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("A3", 220)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Bb2", 116.54f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hertz) => Assert.Equal(hertz, Synth.NoteFrequency(note), 1);

    [Fact]
    public void The_sequencer_renders_a_whole_number_of_bars_that_loops_without_a_seam()
    {
        var loop = DemoSounds.Loop();
        Assert.Equal(2, loop.Channels);
        // Two bars of four beats at 112 beats a minute last about 4.29 seconds.
        Assert.Equal(2 * 4 * 60f / 112, loop.Length, 2);
        Assert.InRange(loop.Peak(), 0.3f, 0.9f);
        // Across the wrap the signal moves no more than it does elsewhere.
        var largest = 0f;
        for (var i = 2; i < loop.Samples.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(loop.Samples[i] - loop.Samples[i - 2]));
        // A player goes from the last frame straight to the first, so the left channel is compared
        // across that join.
        Assert.True(MathF.Abs(loop.Samples[0] - loop.Samples[^2]) <= largest);

        // C4 is a valid note and H4 is not, so one bad step rejects the whole pattern.
        Assert.Throws<FormatException>(() => new SynthLoop(120, 1).Track(new SynthTone(), "C4 H4"));
    }

    [Fact]
    public void Clips_survive_a_trip_through_a_wave_file()
    {
        var hit = DemoSounds.Hit();
        var bytes = WaveFile.Write(hit);
        var back = WaveFile.Read("back", bytes);
        Assert.Equal(hit.Frames, back.Frames);
        for (var i = 0; i < hit.Samples.Length; i += 97)
            Assert.Equal(hit.Samples[i], back.Samples[i], 3);

        // The demo sounds, for a listen.
        var folder = Path.Combine(AppContext.BaseDirectory, "sounds");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "demo_hit.wav"), bytes);
        File.WriteAllBytes(Path.Combine(folder, "demo_loop.wav"), WaveFile.Write(DemoSounds.Loop()));
    }

    static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive: a run of -1, 0, -1 gives two crossings, and 1, 0, 1 gives
            // none.
            if (samples[i - 1] < 0 != samples[i] < 0)
                count++;
        }
        return count;
    }
}
