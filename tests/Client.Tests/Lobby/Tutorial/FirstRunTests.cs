using Lib.Zor.EnumType;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.UI;

namespace Zor.Client.Tests.Lobby.Tutorial;

/// <summary>A new account's first run, played by taps against the real server.</summary>
public class FirstRunTests
{
    [Fact]
    public async Task A_new_player_is_led_through_the_first_run_and_its_completion_is_stored()
    {
        await using var lobby = await LobbyTopFixture.InLobby(newPlayer: true);
        var tutorial = ZorGame.Main!.TutorialManager!;
        var page = ZorGame.Main.BattleUI!;
        // What the loading page's end does in a window.
        tutorial.StartStep();
        lobby.Run(0.2);

        // Only the battle page is open, and the hand is on its start button.
        Assert.Equal(TutorialStepType.InGameBattleButton, tutorial.GetCurStep());
        Assert.Same(page.BtBattle!.Node, tutorial.Target);
        var navigation = TutorialManager.Navigation!;
        Assert.Equal([true, true, false, true, true], navigation.Buttons.Select(static button => button.Locked));
        Assert.All(new[] { page.AttendanceIcon, page.MissionIcon, page.EventIcon, page.ExpeditionIcon, page.DungeonIcon }, static icon => Assert.True(icon!.locked));
        Assert.False(page.AttendancePopup!.Node.ActiveSelf);

        lobby.Ui.Tap(page.BtBattle);
        lobby.Game.RunUntil(() => tutorial.GetCurStep() == TutorialStepType.InGameTime, 60);
        var overlay = UIIngameScreens.Current!._Overray!;
        // The run stands still while the counters are explained; the pause button stays hidden.
        Assert.Equal(0, Time.TimeScale);
        Assert.Same(overlay._GrTime, tutorial.Target);
        Assert.True(tutorial._MessageTutorial!.ActiveSelf);
        Assert.False(overlay._btPause!.Node.ActiveSelf);
        Assert.False(ZorGame.Main.ControllUI!.enable);
        lobby.Ui.Tap(tutorial._BGButton!);
        Assert.Same(overlay._GrWave, tutorial.Target);
        // The first wave runs on time, so its empty kill counter is not explained.
        Assert.False(overlay._GrKill!.ActiveSelf);
        lobby.Ui.Tap(tutorial._BGButton!);
        // Back to the page it came from, at its old place.
        Assert.Same(overlay.Node, overlay._GrTime!.Parent!.GetComponentInParent<UIIngameOverray>()!.Node);
        Assert.Equal(TutorialStepType.InGameMove, tutorial.GetCurStep());
        Assert.Equal(1, Time.TimeScale);
        Assert.True(tutorial._MoveTutorial!.ActiveSelf);
        Assert.True(ZorGame.Main.ControllUI!.enable);

        lobby.Ui.Tap(ZorGame.Main.ControllUI._JoystickMove!);
        Assert.Equal(TutorialStepType.InGameExp, tutorial.GetCurStep());
        Assert.False(tutorial._MoveTutorial.ActiveSelf);
        Assert.True(tutorial._ExpTutorial!.ActiveSelf);

        // The next level-up ends the first tutorial; the pause button comes back and the server keeps the record.
        ZorGame.Main.IngameLogic!.addExp = 100000;
        lobby.Game.RunUntil(() => tutorial.CurTutorial?.Type == TutorialType.OpenShopBox);
        Assert.True(MyInfo.Instance.Tutorials.ContainsKey(nameof(TutorialType.InGame)));
        Assert.False(tutorial._ExpTutorial.ActiveSelf);
        Assert.True(overlay._btPause.Node.ActiveSelf);
    }

    /// <summary>
    /// The kill counter shows only in a wave with a kill goal, and no wave of the tables has one, so the step is
    /// passed there; a first wave that had one would get its counter explained like the clock and the wave.
    /// </summary>
    [Fact]
    public async Task The_kill_counter_is_explained_only_when_the_wave_shows_it()
    {
        await using var lobby = await LobbyTopFixture.InLobby(newPlayer: true);
        var tutorial = ZorGame.Main!.TutorialManager!;
        tutorial.StartStep();
        lobby.Run(0.2);
        lobby.Ui.Tap(ZorGame.Main.BattleUI!.BtBattle!);
        lobby.Game.RunUntil(() => tutorial.GetCurStep() == TutorialStepType.InGameTime, 60);
        var overlay = UIIngameScreens.Current!._Overray!;
        // The wave as a table with a goal of ten kills would set it.
        overlay.SetWave(1, 0, 10, 0);
        lobby.Ui.Tap(tutorial._BGButton!);
        lobby.Ui.Tap(tutorial._BGButton!);

        Assert.Equal(TutorialStepType.InGameKillCount, tutorial.GetCurStep());
        Assert.Same(overlay._GrKillCount, tutorial.Target);
        Assert.True(overlay._GrKill!.ActiveInHierarchy);
        Assert.True(tutorial._MessageTutorial!.ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
        lobby.Ui.Tap(tutorial._BGButton!);
        Assert.Equal(TutorialStepType.InGameMove, tutorial.GetCurStep());
        Assert.Equal(1, Time.TimeScale);
    }
}
