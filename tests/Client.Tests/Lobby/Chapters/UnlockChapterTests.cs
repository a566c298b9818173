using Zor.Client.Tests.Lobby.Top;
using Zor.Client.Tests.Shell;
using Zor.UI.TopInfo;

namespace Zor.Client.Tests.Lobby.Chapters;

public class UnlockChapterTests
{
    [Fact]
    public async Task Opened_stages_are_announced_one_at_a_time_and_a_queued_zero_says_every_chapter_is_open()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var unlock = lobby.Top.UnlockChapter!;
        Assert.Same(unlock, lobby.Top.Node.GetComponentsInChildren<UnlockChapter>(includeInactive: true).Single());
        Assert.False(unlock.IsShown);
        unlock.AddNewStageLv(2);
        unlock.AddNewStageLv(0);
        unlock.UnLockStage();
        Assert.True(unlock.IsShown);
        Assert.Equal("2.Sandcastle Desert", ValueText.Of(unlock.Name));
        Assert.True(unlock.OpenChater!.ActiveSelf);

        lobby.Ui.Tap(unlock.CloseBt!);
        Assert.True(unlock.IsShown);
        Assert.True(unlock.GrLastChapter!.ActiveSelf);
        Assert.False(unlock.OpenChater.ActiveSelf);
        lobby.Ui.Tap(unlock.CloseBt!);
        Assert.False(unlock.IsShown);
        Assert.False(unlock.CanUnlock);
    }

    /// <summary>
    /// Back in the lobby after a run that opened a stage, on a day whose check-in is still to claim: the banner
    /// comes once the run's experience has flown in, and the calendar (and the event under it) wait for its close
    /// instead of covering it.
    /// </summary>
    [Fact]
    public async Task The_calendar_waits_for_the_banner_after_a_run_that_opened_a_stage()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var page = ZorGame.Main!.BattleUI!;
        var unlock = lobby.Top.UnlockChapter!;
        unlock.AddNewStageLv(2);
        // The headless screens leave the lobby's end-of-loading step to the test.
        Manager.LobbyHud.LoadingComplete?.Invoke();
        ShellFixture.RunFor(0.5);
        Assert.False(page.AttendancePopup!.Node.ActiveSelf, "the calendar opened before the banner");
        Assert.False(page.UIEventPopup!.Node.ActiveSelf);
        // The experience has flown in and no level is due: the banner shows.
        lobby.Top.LevelUp();
        Assert.True(unlock.IsShown);

        lobby.Ui.Tap(unlock.CloseBt!);
        Assert.False(unlock.IsShown);
        Assert.True(page.AttendancePopup.Node.ActiveSelf);
        lobby.Ui.Tap(page.AttendancePopup.BtClose!);
    }
}
