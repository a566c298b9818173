using Zor.Client.Tests.Lobby.Top;
using Zor.Manager;
using Zor.UI;
using Zor.UI.TopInfo;

namespace Zor.Play.Tests.Abuse;

/// <summary>
/// The game left in the background for longer than a session lasts: it starts again on its return, a run goes on
/// from its save with time running, and the lobby's popups open again.
/// </summary>
public sealed class TripAwayTests
{
    /// <param name="tripsBefore">Short trips away before the long one; -1 leaves with a level's choice open, -2 goes away again while the game starts over.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(-2)]
    public async Task A_run_paused_by_a_trip_of_hours_away_goes_on_after_the_restart_with_time_running(int tripsBefore)
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        lobby.Ui.Tap(ZorGame.Main!.BattleUI!.BtBattle!);
        lobby.Game.RunUntil(() => ZorGame.Main!.IngameLogic.OrNull()?.IsPlay == true, 30);
        lobby.Run(3);
        if (tripsBefore < 0)
        {
            // A level's choice is open when the player leaves, under the damage meter.
            ZorGame.Main!.IngameLogic!.Links.ShowSkillSelect(2);
            UIIngameScreens.ShowDamageMeter!();
            lobby.Run(0.3);
        }
        for (var i = 0; i < tripsBefore; i++)
        {
            Engine.SetPaused(true);
            lobby.Run(0.3);
            Engine.SetPaused(false);
            lobby.Run(0.3);
        }

        Engine.SetPaused(true);
        UserStateManager.UtcNow = () => DateTime.UtcNow.AddHours(6);
        lobby.Run(0.5);
        Engine.SetPaused(false);
        if (tripsBefore == -2)
        {
            // Away again while the game starts over.
            lobby.Run(0.2);
            Engine.SetPaused(true);
            lobby.Run(0.2);
            Engine.SetPaused(false);
        }
        lobby.Game.RunUntil(() => lobby.Game.Screens.Boxes.Contains(Lib.Zor.Locale.CodeLocale.UI_ContinueMsg_Desc), 60);
        lobby.Run(5);
        Assert.True(ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.IsPlay == true);
        Assert.False(ZorGame.Main!.IngameDPS.OrNull()?.Node.ActiveInHierarchy == true, "the last run's damage meter is still open");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Single(Scenes.AllRoots().SelectMany(static root => root.GetComponentsInChildren<UIIngameScreens>(includeInactive: true)));
        Assert.Single(Scenes.AllRoots().SelectMany(static root => root.GetComponentsInChildren<ZorWorldController>(includeInactive: true)));
    }

    [Fact]
    public async Task After_a_trip_of_hours_away_from_the_lobby_the_game_starts_again_and_its_popups_open()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var before = LobbyViews.Top;
        Engine.SetPaused(true);
        UserStateManager.UtcNow = () => DateTime.UtcNow.AddHours(6);
        lobby.Run(0.5);
        Engine.SetPaused(false);
        lobby.Game.RunUntil(() => lobby.Game.InLobby && !ReferenceEquals(LobbyViews.Top, before) && LobbyViews.Top is UITop, 60);
        lobby.Run(1);
        lobby.Ui.Tap(((UITop)LobbyViews.Top!).Account!);
        lobby.Run(1);
        Assert.Contains(UIPopupManager.Instance!.ActivePopups, static p => p is UIPopupProfile);
    }
}
