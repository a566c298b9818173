/*
 * Drives the sound manager over the repository's real sound content and inspects the audio
 * sources, the mixer and the log. The constructor registers a manager template with two loop
 * sources, and Start installs the content service, initialises the manager and runs a frame. The
 * bundle service, the template registry and the effect switch are static, so Dispose puts them
 * back for the next test. Fades are checked by running engine time to either side of their end.
 */
using Lib.Common.Engine.Asset;

namespace Zor.Client.Tests.Shell.Assets;

public sealed class SoundManagerTests : IDisposable
{
    public SoundManagerTests()
    {
        ZorAssetBundleManager.Use(null);
        // Two loop sources are the fewest that let one test fill them with two owners and turn a
        // third away.
        Resources.Register(ZorSoundManager.TemplatePath, () => ZorSoundManager.BuildTemplate(loopSources: 2));
    }

    public void Dispose()
    {
        ZorAssetBundleManager.Use(null);
        Resources.Unregister(ZorSoundManager.TemplatePath);
        ZorSoundManager.EffectSoundOn = static () => true;
    }

    /// <summary>
    /// The content service has to be in place before Init, which reads the sound list from it; the
    /// missing-list test shows what happens otherwise.
    /// </summary>
    static ZorSoundManager Start(EngineScope engine)
    {
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        var manager = ZorSoundManager.Instance!;
        manager.Init();
        engine.Frames(1);
        return manager;
    }

    [Fact]
    public void Sounds_play_by_key_on_channel_zero_and_music_loops()
    {
        using var engine = new EngineScope();
        var manager = Start(engine);
        var controller = manager.audioController!;

        manager.PlaySound("UI_Button_Click_01", 1, 0);
        // Channel 0 leads to the interface source; the effect source staying idle shows that the
        // sound wasn't played on both.
        Assert.True(controller._AudioSrc_UI!.IsPlaying);
        Assert.False(controller._AudioSrc_Eff!.IsPlaying);
        Assert.Equal(1, AudioMixer.Main.VoiceCount);

        manager.PlayBGM("lobby", 1);
        Assert.True(controller._AudioSrc_BGM!.IsPlaying);
        // An unknown key doesn't leave the old music running: the source stops and a warning is
        // logged.
        manager.PlayBGM("no_such_music", 1);
        Assert.False(controller._AudioSrc_BGM.IsPlaying);
        Assert.Contains(engine.Entries, e => e.Level == LogLevel.Warning && e.Message == "## Cannot found Audio : no_such_music");

        manager.StopSound(0);
        Assert.False(controller._AudioSrc_UI.IsPlaying);
        Assert.Contains(engine.Entries, e => e.Message == "sound list File Loading OK");
    }

    [Fact]
    public void Music_is_held_for_the_lobby_and_the_last_battle_track_only()
    {
        using var engine = new EngineScope();
        var manager = Start(engine);
        var loader = manager.audioClipManager!;
        Assert.Equal(["lobby"], loader.HeldMusic);

        manager.PrepareMusic("battle_01");
        // The list is sorted before comparing, so the test doesn't depend on the order in which
        // the loader holds its clips.
        Assert.Equal(["battle_01", "lobby"], loader.HeldMusic.Order());
        var first = loader.GetAudioClip("battle_01");
        Assert.NotNull(first);
        // The same instance coming back shows that a held track isn't decoded again.
        Assert.Same(first, loader.GetAudioClip("battle_01"));

        // The next run's track takes the last one's place; the lobby's stays.
        manager.PlayBGM("battle_desert", 1);
        Assert.True(manager.audioController!._AudioSrc_BGM!.IsPlaying);
        Assert.Equal(["battle_desert", "lobby"], loader.HeldMusic.Order());
        // Neither an effect's key nor null may push out the held battle track.
        manager.PrepareMusic("UI_Button_Click_01");
        manager.PrepareMusic(null);
        Assert.Equal(["battle_desert", "lobby"], loader.HeldMusic.Order());
        // battle_01 lost its place to battle_desert, so asking for it again has to load a new clip
        // object.
        Assert.NotSame(first, loader.GetAudioClip("battle_01"));
    }

    [Fact]
    public void Effects_switched_off_silence_one_shots_and_loops_but_not_music()
    {
        using var engine = new EngineScope();
        var manager = Start(engine);
        var controller = manager.audioController!;
        var owner = new Node("projectile");
        // The loop's volume of 0.5 differs from full volume, so the test can see whether it is
        // remembered while effects are off.
        manager.PlaySoundLoop(owner, "UI_Gold_01", 0.5f, 0);
        manager.PlayBGM("lobby", 1);

        ZorSoundManager.EffectSoundOn = static () => false;
        manager.UpdateSound();

        // Switching effects off reaches sources already in use, as UpdateSound sets their volumes
        // anew; music keeps its 1.
        Assert.Equal(0, controller._AudioSrc_UI!.Volume);
        Assert.Equal(0, controller._AudioSrcLoopList[0].Volume);
        Assert.Equal(1, controller._AudioSrc_BGM!.Volume);

        ZorSoundManager.EffectSoundOn = static () => true;
        manager.UpdateSound();
        // The loop comes back at its requested 0.5 and not at 1.
        Assert.Equal(0.5f, controller._AudioSrcLoopList[0].Volume, 3);
    }

    [Fact]
    public void A_loop_belongs_to_its_owner_and_fades_out_in_game_time()
    {
        using var engine = new EngineScope();
        var manager = Start(engine);
        var loops = manager.audioController!._AudioSrcLoopList;
        Node a = new("a"), b = new("b"), c = new("c");

        manager.PlaySoundLoop(a, "UI_Gold_01", 1, 0);
        // The owner already has a loop, so this request is ignored: the clip stays UI_Gold_01 and
        // the second source remains free for b.
        manager.PlaySoundLoop(a, "UI_EXP_01", 1, 0);
        manager.PlaySoundLoop(b, "UI_EXP_01", 1, 0);
        manager.PlaySoundLoop(c, "UI_EXP_01", 1, 0);
        Assert.All(loops, loop => Assert.True(loop.Node.ActiveSelf));
        Assert.Equal("UI_Gold_01", loops[0].Clip!.Name);

        // Every source is busy: c got none, so stopping it does nothing.
        manager.StopSoundLoop(c, 0.1f);
        // With game time stopped, half a second of frames must not advance a fade of 0.1 s.
        Time.TimeScale = 0;
        manager.StopSoundLoop(a, 0.1f);
        engine.Seconds(0.5);
        Assert.True(loops[0].Node.ActiveSelf);

        Time.TimeScale = 1;
        // 0.15 s of running game time outlasts the 0.1 s fade and ends a's loop, while b's goes
        // on.
        engine.Seconds(0.15);
        Assert.False(loops[0].Node.ActiveSelf);
        Assert.Null(loops[0].Clip);
        Assert.True(loops[1].Node.ActiveSelf);
        // The fade lowered the volume to silence, so it has to be restored or the source's next
        // owner would start mute.
        Assert.Equal(1, loops[0].Volume);
    }

    [Fact]
    public void The_end_of_a_run_fades_its_loops_and_a_hit_vibrates_only_while_vibration_is_on()
    {
        using var engine = new EngineScope();
        var manager = Start(engine);
        var loop = manager.audioController!._AudioSrcLoopList[0];
        var links = new RunLinks(static () => null);
        manager.PlaySoundLoop(new Node("projectile"), "UI_Gold_01", 1, 0);

        links.FadeOutAllSound(0.5f);
        // The fade takes 0.5 s: after 0.3 s the loop still sounds, after 0.6 s its node is off.
        engine.Seconds(0.3);
        Assert.True(loop.Node.ActiveSelf);
        engine.Seconds(0.3);
        Assert.False(loop.Node.ActiveSelf);

        try
        {
            // The setting is static and outlives the test, hence the reset in the finally block.
            UserConfig.VibrationOn = false;
            links.Vibrate(100);
            Assert.DoesNotContain(engine.Entries, e => e.Message == "Vibrate 100 ms");
            UserConfig.VibrationOn = true;
            links.Vibrate(100);
            Assert.Contains(engine.Entries, e => e.Message == "Vibrate 100 ms");
        }
        finally
        {
            UserConfig.VibrationOn = true;
        }
    }

    [Fact]
    public void A_missing_sound_list_leaves_every_play_silent()
    {
        using var engine = new EngineScope();
        engine.ExpectError("### Error : sound list file not found.");
        // The temp folder stands for content without a sound list, so Init logs the error and
        // playing a key afterwards must start no voice and throw nothing.
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(Path.GetTempPath()));
        var manager = ZorSoundManager.Instance!;
        manager.Init();

        manager.PlaySound("UI_Button_Click_01", 1, 0);

        Assert.Equal(0, AudioMixer.Main.VoiceCount);
    }
}
