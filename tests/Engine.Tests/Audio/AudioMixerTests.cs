/*
 * Drives AudioMixer by hand, without a sound device: a test starts voices, renders fixed blocks
 * into a float array and checks the samples and the state of the voices. Constant clips make the
 * expected sum easy to work out, and any sudden step in them shows up as a click. Output is
 * interleaved stereo, so index 2f is the left sample of frame f and [^2] is the last left sample.
 * One test renders on a second task while the first plays and stops voices.
 */
namespace Diorama.Tests.Audio;

public class AudioMixerTests
{
    const int Block = 1024;

    static AudioClip Constant(float value, int frames, string name = "dc") => new(name, Enumerable.Repeat(value, frames).ToArray());

    static AudioClip Sine(float frequency, float amplitude, float seconds, string name)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = amplitude * MathF.Sin(2 * MathF.PI * frequency * i / AudioMixer.SampleRate);
        return new AudioClip(name, samples);
    }

    /// <summary>
    /// Renders consecutive blocks into one array. A block is 1024 frames, or 2048 floats, and
    /// voices carry on from where the previous call left them.
    /// </summary>
    static float[] Render(AudioMixer mixer, int blocks)
    {
        var all = new float[blocks * Block * 2];
        for (var b = 0; b < blocks; b++)
            mixer.Render(all.AsSpan(b * Block * 2, Block * 2));
        return all;
    }

    [Fact]
    public void Quiet_voices_sum_exactly_on_both_channels()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.1f, 4 * Block), volume: 1);
        mixer.Play(Constant(0.05f, 4 * Block, "other"), volume: 1);
        var output = Render(mixer, 1);
        Assert.All(output, sample => Assert.Equal(0.15f, sample, 4));
    }

    [Fact]
    public void Hundreds_of_hits_a_second_never_clip_and_leave_the_music_audible()
    {
        var mixer = new AudioMixer();
        var music = Sine(220, 0.5f, 2, "music");
        // The music starts before the hits, so it has to keep its voice while they compete for the
        // rest.
        mixer.PlayMusic(music);
        var hits = Enumerable.Range(0, 30).Select(i => DemoSoundsLoud($"hit{i}")).ToArray();
        var blocks = AudioMixer.SampleRate / Block;
        var output = new float[blocks * Block * 2];
        for (var b = 0; b < blocks; b++)
        {
            // About 300 hits over the second, from 30 different clips at full volume.
            for (var h = 0; h < 7; h++)
                mixer.Play(hits[(b * 7 + h) % hits.Length], volume: 1, pitch: 0.8f + h * 0.05f);
            mixer.Render(output.AsSpan(b * Block * 2, Block * 2));
        }

        Assert.All(output, sample => Assert.InRange(sample, -1f, 1f));
        Assert.True(mixer.VoiceCount <= mixer.MaxVoices);
        // The music's share of the output: project the left channel onto the music's own sine.
        double dot = 0, norm = 0;
        for (var f = 0; f < output.Length / 2; f++)
        {
            var reference = MathF.Sin(2 * MathF.PI * 220 * f / AudioMixer.SampleRate);
            // Hits that do not follow the 220 Hz sine largely cancel in this sum, leaving the
            // music's amplitude once it is divided by norm. Music at its full 0.5 would give 0.5;
            // the lower bound of 0.3 lets the mixer turn it down to 60 percent.
            dot += output[f * 2] * reference;
            norm += reference * reference;
        }
        Assert.InRange(dot / norm, 0.3, 0.5);
    }

    static AudioClip DemoSoundsLoud(string name)
    {
        // Each call makes a separate clip under its own name, so the cap on voices per clip does
        // not merge the 30 hits into one.
        var clip = DemoSounds.Hit();
        var louder = clip.Samples.Select(static s => s * 1.05f).ToArray();
        return new AudioClip(name, louder);
    }

    [Fact]
    public void A_clip_sounds_at_most_its_voice_cap_the_newest_replacing_the_oldest()
    {
        var mixer = new AudioMixer();
        // Ten blocks outlast the two rendered here, so the first voice can end only by being
        // replaced, not by reaching its end.
        var clip = Constant(0.01f, 10 * Block);
        var first = mixer.Play(clip)!;
        Render(mixer, 1);
        AudioVoice? last = null;
        for (var i = 0; i < 20; i++)
            last = mixer.Play(clip);
        Render(mixer, 1);

        Assert.Equal(clip.MaxVoices, mixer.VoiceCount);
        Assert.False(first.IsPlaying);
        Assert.True(last!.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_with_its_clip_and_a_stopped_loop_fades_out()
    {
        var mixer = new AudioMixer();
        var shot = mixer.Play(Constant(0.2f, 100))!;
        var loop = mixer.Play(Constant(0.2f, 300, "loop"), loop: true)!;
        // Two blocks are 2048 frames: the 100-frame shot runs out, while the 300-frame loop wraps
        // six times and alone supplies the final 0.2.
        var output = Render(mixer, 2);
        Assert.False(shot.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0.2f, output[^2], 4);

        loop.Stop();
        output = Render(mixer, 1);
        Assert.False(loop.IsPlaying);
        Assert.Equal(0, mixer.VoiceCount);
        // At no more than 0.01 a frame, falling from 0.2 to silence takes at least 20 frames, so a
        // voice cut off at once would fail here.
        AssertNoJumps(output, 0.01f);
        Assert.Equal(0f, output[^2]);
    }

    [Fact]
    public void Live_volume_and_music_fades_glide_without_clicks()
    {
        var mixer = new AudioMixer();
        var voice = mixer.Play(Constant(0.5f, 20 * Block), loop: true)!;
        Render(mixer, 1);
        voice.Volume = 0;
        // The voice and its group change between the same two blocks, so both glides overlap in
        // the next one.
        mixer.Effects.Volume = 0.5f;
        var output = Render(mixer, 1);
        AssertNoJumps(output, 0.01f);
        Assert.Equal(0f, output[^2], 3);

        var first = mixer.PlayMusic(Constant(0.3f, 20 * Block, "one"))!;
        Render(mixer, 1);
        var second = mixer.PlayMusic(Constant(0.3f, 20 * Block, "two"), fadeSeconds: 0.05f)!;
        output = Render(mixer, 4);
        AssertNoJumps(output, 0.01f);
        Assert.False(first.IsPlaying);
        Assert.Same(second, mixer.CurrentMusic);
        // The new music reaches its full 0.3 although Effects is still at half volume, so that
        // setting must not scale music.
        Assert.Equal(0.3f, output[^2], 3);
    }

    [Fact]
    public async Task Playing_and_stopping_from_the_game_thread_while_the_audio_thread_renders_is_safe()
    {
        var mixer = new AudioMixer();
        var clip = DemoSounds.Hit();
        using var done = new CancellationTokenSource();
        var audio = Task.Run(() =>
        {
            var block = new float[Block * 2];
            while (!done.IsCancellationRequested)
                mixer.Render(block);
        });
        for (var i = 0; i < 5000; i++)
        {
            var voice = mixer.Play(clip, pitch: 1 + i % 3 * 0.1f);
            if (i % 3 == 0)
                voice?.Stop();
            // Every third voice has just been stopped, so this also sets the volume of a voice
            // that may be fading or finished.
            if (voice is not null)
                voice.Volume = 0.5f;
        }
        done.Cancel();
        // Awaiting rethrows whatever Render threw, and the time limit turns a deadlock into a
        // failure.
        await audio.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void Engine_init_silences_and_replaces_the_main_mixer()
    {
        using var engine = new EngineScope();
        var loop = AudioMixer.Main.Play(Constant(0.2f, 100), loop: true)!;
        // Init puts a new mixer in Main, so the old one has to be remembered first.
        var before = AudioMixer.Main;
        Engine.Init();
        Assert.NotSame(before, AudioMixer.Main);
        Assert.False(loop.IsPlaying);
        Assert.Equal(0, AudioMixer.Main.VoiceCount);
    }

    static void AssertNoJumps(float[] interleaved, float largest)
    {
        // Compares samples two apart because neighbours belong to different channels. The first
        // frame has nothing before it in the array and serves only as the starting point.
        for (var i = 2; i < interleaved.Length; i++)
            Assert.True(MathF.Abs(interleaved[i] - interleaved[i - 2]) <= largest, $"jump at sample {i}: {interleaved[i - 2]} to {interleaved[i]}");
    }
}
