/*
 * Checks the top bar's energy counter against a lobby server whose clock moves only when the test
 * moves it. Both tests set the clocks just short of the 1200-second restore interval, run frames
 * across it and compare RequestCount with a value read beforehand, so a missing or repeated
 * request shows. One starts below the maximum with the time visible, the other at full energy with
 * the counter hidden by a mask.
 */
using Zor.EnumType;
using Zor.UI.TopInfo;

namespace Zor.Client.Tests.Lobby.Top;

public class EnergyCounterTests
{
    [Fact]
    public async Task The_counter_counts_down_and_asks_once_at_each_restore_then_counts_from_the_new_restore()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var start = lobby.Clock.GetUtcNow().UtcDateTime;
        lobby.Top.EnergyConsumeTest();
        lobby.Game.RunUntil(() => lobby.Energy.Shown == "25");
        var energy = lobby.Energy;
        Assert.Equal("/30", energy.MaxShown);
        Assert.True(energy.TimeVisible);

        // 1195 of 1200 seconds have passed, so three more seconds of frames show 00:03 and 00:02
        // without reaching zero, and no request may go out yet.
        lobby.SetClocks(start.AddSeconds(1195));
        var asked = energy.RequestCount;
        var seen = new HashSet<string>();
        for (var i = 0; i < 3 * 60; i++)
        {
            lobby.Run(1 / 60.0);
            seen.Add(energy.TimeShown);
        }
        Assert.Contains("00:03", seen);
        Assert.Contains("00:02", seen);
        Assert.Equal(asked, energy.RequestCount);

        // The server's restore is due by the time the client asks.
        lobby.Clock.Advance(TimeSpan.FromSeconds(10));
        lobby.Run(4);
        lobby.Game.RunUntil(() => energy.Shown == "26");
        Assert.Equal(asked + 1, energy.RequestCount);
        // A counter still on the old restore time would ask again within these three seconds.
        lobby.Run(3);
        Assert.Equal(asked + 1, energy.RequestCount);
        // The next restore is 1200 seconds after the last, and the few seconds run since then
        // leave 19:5x.
        Assert.StartsWith("19:5", energy.TimeShown);
    }

    [Fact]
    public async Task At_full_energy_the_time_is_hidden_but_the_hidden_counter_still_asks_when_the_interval_has_passed()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var energy = lobby.Energy;
        Assert.Equal("30", energy.Shown);
        Assert.False(energy.TimeVisible);

        // The imprinting page's mask: the pieces show, the energy counter fades out but goes on.
        lobby.Top.ActiveTopInfo(TopInfoType.Account | TopInfoType.Dia | TopInfoType.Gold | TopInfoType.Imprinting);
        Assert.False(energy.IsShown);
        Assert.True(energy.Node.ActiveInHierarchy);
        Assert.True(lobby.Top.Counters[TopInfoType.Imprinting].Node.ActiveSelf);
        Assert.True(lobby.Top.Counters[TopInfoType.Gold].Node.ActiveSelf);

        var asked = energy.RequestCount;
        // 1198 + 1.5 stays below 1200, so nothing is asked; the next 2 seconds cross it and bring
        // one request.
        lobby.SetClocks(lobby.Clock.GetUtcNow().UtcDateTime.AddSeconds(1198));
        lobby.Run(1.5);
        Assert.Equal(asked, energy.RequestCount);
        lobby.Run(2);
        Assert.Equal(asked + 1, energy.RequestCount);
        lobby.Game.RunUntil(() => energy.updateRemainTime);
        lobby.Run(3);
        Assert.Equal(asked + 1, energy.RequestCount);

        lobby.Top.ActiveTopInfo(UITop.DefaultMask);
        Assert.True(energy.IsShown);
        Assert.False(lobby.Top.Counters[TopInfoType.Imprinting].Node.ActiveSelf);
    }
}
