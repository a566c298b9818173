using Zor.Client.Tests.Lobby.Top;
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
}
