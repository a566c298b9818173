using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http.Lobby.Account;

namespace Zor.LobbyServer.Tests;

public sealed class AccountTests
{
    [Fact]
    public async Task A_new_account_starts_with_the_fixed_kit()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        Assert.Equal(ErrorCode.SUCCESS, player.Login.ErrorCode);
        Assert.NotEmpty(player.Token!);

        var info = await player.PostAsync<Info.Response>("/Lobby/Account/Info");
        Assert.Equal(ErrorCode.SUCCESS, info.ErrorCode);
        Assert.Equal(1, info.Level!.AccountLevel);
        Assert.Equal(30, info.Energy!.Value);
        Assert.Equal(["Dia", "Gold", "PaidDia"], info.Monies!.Select(m => m.Type));
        var weapon = Assert.Single(info.Equipments!);
        Assert.Equal(("Eq_Weapon_EC", (byte)1), (weapon.Key, weapon.Slot));
        Assert.Equal([1u], info.Licenses!.Select(l => l.StageLv));
        Assert.Empty(info.Tutorials!);
        Assert.Null(info.Account!.Nickname);
        var mail = Assert.Single(info.Mails!);
        Assert.True(mail.Dia > 0 || mail.Gold > 0);
        var tables = TestTables.Make();
        Assert.Equal(tables.FirstSteps().Select(m => m.Id).Order(), info.Missions!.Select(m => m.MissionId).Order());
        Assert.All(info.Missions!, m => Assert.Equal(0, m.Step));
        var running = Assert.Single(info.Events!);
        Assert.Equal(("MissionEvent_01", 1), (running.EventId, running.Count));
        Assert.NotNull(info.Expedition);
        Assert.Equal(TestTables.Make().Products.Select(p => p.Id).Order(), info.ProductInfos!.Keys.Order());
    }
}
