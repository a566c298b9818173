using Zor.Client.Tests.Lobby.Top;
using Zor.Client.Tests.Shell;
using Zor.Manager;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Battle;

public class BattlePageLobbyTests
{
    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    [Fact]
    public async Task With_too_little_energy_a_start_tap_opens_the_refill_and_sends_nothing()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        MyInfo.Instance.SetEnergy(new Rdb.Energy { Value = 2 });
        Page.UpdateBattleButton();

        Page.btStart();
        lobby.Run(1);

        Assert.True(lobby.Top.UIPopupEnergy!.Node.ActiveSelf);
        // A sent start would have been answered by now and entered the run.
        Assert.Equal(GameState.Lobby, lobby.Game.State);
    }

    [Fact]
    public async Task Two_start_taps_before_the_answer_start_one_run_and_pay_once()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var before = MyInfo.Instance.Energy.Value;
        var need = Lib.Zor.StaticInfo.StaticInfo.Instance.StageInfos[MyInfo.Instance.SelectedStageLevel, false]!.NeedEnergy;

        Page.btStart();
        Page.btStart();
        lobby.Game.RunUntil(() => lobby.Game.State == GameState.Ingame);
        lobby.Run(1);
        // A tap through the loading cover sends nothing either.
        Page.btStart();
        lobby.Run(1);

        Assert.Equal(before - need, MyInfo.Instance.Energy.Value);
        Assert.Single(lobby.Game.Engine.Entries, static e => e.Message.Contains("Load Ingame stage:", StringComparison.Ordinal));
    }

    /// <summary>
    /// A run hides the page manager; a restart from the run (an expired session) still takes it and its pages, so
    /// the next lobby builds its own and comes up on the battle page, as the window's screens have it.
    /// </summary>
    [Fact]
    public async Task A_restart_from_a_run_leaves_no_old_pages_and_the_next_lobby_opens_on_the_battle_page()
    {
        await using var lobby = await LobbyTopFixture.InLobby(screens: static () => new WindowLikeScreens());
        lobby.Game.RunUntil(() => UIPageManager.Instance.OrNull()?.CurrentPage is UIPageBattle);
        var oldPages = UIPageManager.Instance!;
        Page.btStart();
        lobby.Game.RunUntil(() => lobby.Game.State == GameState.Ingame && !oldPages.Node.ActiveSelf);

        ServiceProvider.ReleaseAllAndRestart();
        lobby.Game.RunUntil(() => lobby.Game.InLobby && UIPageManager.Instance.OrNull()?.CurrentPage is UIPageBattle, 60);

        Assert.False(oldPages);
        Assert.NotSame(oldPages, UIPageManager.Instance);
    }

    [Fact]
    public async Task The_platform_news_shows_at_the_first_lobby_only_while_every_lobby_checks_the_blacklist()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        int Count(string text) => lobby.Game.Engine.Entries.Count(entry => entry.Message.Contains(text, StringComparison.Ordinal));
        var checks = Count("] CheckBlackList");

        // The window's lobby calls this as the loading page goes, and again after every run.
        Page.LoadingComplete();
        lobby.Run(0.2);
        Assert.Equal(1, Count("ShowPromotion : 1,False"));
        Page.LoadingComplete();
        lobby.Run(0.2);

        Assert.Equal(1, Count("ShowPromotion : 1,False"));
        Assert.Equal(checks + 2, Count("] CheckBlackList"));
    }

    [Fact]
    public async Task The_menu_holds_the_notices_whose_card_the_back_key_closes_before_anything_under_it()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        Page.AttendancePopup!.ClosePopup();
        Assert.False(Page.MenuContents!.ActiveInHierarchy);
        lobby.Ui.Tap(Page.BtMenu!);
        Assert.True(Page.MenuContents.ActiveInHierarchy);

        lobby.Ui.Tap(Page.BtNotice!);
        lobby.Run(0.2);
        Assert.NotNull(Scenes.FindNode("PlatformPanel"));
        var popups = UIPopupManager.Instance!.ActivePopups.Count;

        BackButtonController.OnBackKey();
        lobby.Run(0.2);
        Assert.Null(Scenes.FindNode("PlatformPanel"));
        Assert.Equal(popups, UIPopupManager.Instance.ActivePopups.Count);
        Assert.Equal(GameState.Lobby, lobby.Game.State);
    }
}
