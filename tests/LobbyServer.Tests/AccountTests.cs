/*
 * Checks a new account and the nickname rules through real requests to a server started for each
 * test. Each test signs in a player, sends its requests and judges the result by the Info answer,
 * which shows the account as the server holds it. The nickname test also edits the stored diamonds
 * directly and moves the server's clock, so waiting a day costs no time.
 */
using Lib.Zor;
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
        // Sequences are compared in order here, so the money rows must come back in this order as
        // well.
        Assert.Equal(["Dia", "Gold", "PaidDia"], info.Monies!.Select(m => m.Type));
        var weapon = Assert.Single(info.Equipments!);
        Assert.Equal(("Eq_Weapon_EC", (byte)1), (weapon.Key, weapon.Slot));
        Assert.Equal([1u], info.Licenses!.Select(l => l.StageLv));
        Assert.Empty(info.Tutorials!);
        Assert.Null(info.Account!.Nickname);
        var mail = Assert.Single(info.Mails!);
        Assert.True(mail.Dia > 0 || mail.Gold > 0);
        var tables = TestTables.Make();
        // Both sides are sorted first, so only the set of missions counts, not the order the
        // server lists them in.
        Assert.Equal(tables.FirstSteps().Select(m => m.Id).Order(), info.Missions!.Select(m => m.MissionId).Order());
        Assert.All(info.Missions!, m => Assert.Equal(0, m.Step));
        var running = Assert.Single(info.Events!);
        Assert.Equal(("MissionEvent_01", 1), (running.EventId, running.Count));
        Assert.NotNull(info.Expedition);
        Assert.Equal(TestTables.Make().Products.Select(p => p.Id).Order(), info.ProductInfos!.Keys.Order());
    }

    [Fact]
    public async Task The_first_nickname_is_free_and_a_paid_change_waits_a_whole_day_after_the_last_change()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // Only the Dia row is set. The total of 1000 expected below therefore also needs PaidDia
        // to be zero.
        server.Host.EditAccount(player.AuthId, data => data.Monies.Single(m => m.MoneyType == MoneyType.Dia).Value = 1000);
        Assert.Equal(ErrorCode.SUCCESS, (await Rename(player, "Hero77")).ErrorCode);
        Assert.Equal(("Hero77", 1000, ServerFixture.Start.UtcDateTime), await Held(player));

        // A refusal moves nothing, so the day still counts from the first naming.
        var price = Constant.NickName.ChangeDia;
        var day = TimeSpan.FromDays(1);
        // Each offset counts from the server's start, not from the row before. The change at
        // exactly 24 hours passes and restarts the wait, so one second short of 48 hours is only
        // 23:59:59 after it and is refused.
        foreach (var (after, name, code, held) in new[]
        {
            (day - TimeSpan.FromSeconds(1), "Hero88", ErrorCode.NICKANME_CHANGE_CANT_YET, ("Hero77", 1000, ServerFixture.Start.UtcDateTime)),
            (day, "Hero88", ErrorCode.SUCCESS, ("Hero88", 1000 - price, (ServerFixture.Start + day).UtcDateTime)),
            (day + day - TimeSpan.FromSeconds(1), "Hero99", ErrorCode.NICKANME_CHANGE_CANT_YET, ("Hero88", 1000 - price, (ServerFixture.Start + day).UtcDateTime)),
        })
        {
            server.Clock.SetUtcNow(ServerFixture.Start + after);
            // Signs in afresh after the clock jump, so the answer tested is about the name and not
            // about an old session.
            player = await server.LoginAsync();
            Assert.Equal(code, (await Rename(player, name)).ErrorCode);
            Assert.Equal(held, await Held(player));
        }
    }

    private static Task<SetNickname.Response> Rename(Player player, string name) =>
        player.PostAsync<SetNickname.Response>("/Lobby/Account/SetNickname", new SetNickname.Request { Nickname = name });

    /// <summary>
    /// Adds both diamond rows, so the check holds whichever of them pays the price.
    /// </summary>
    private static async Task<(string?, int, DateTime?)> Held(Player player)
    {
        var info = await player.PostAsync<Info.Response>("/Lobby/Account/Info");
        return (info.Account!.Nickname, info.Monies!.Where(m => m.Type is "Dia" or "PaidDia").Sum(m => m.Value), info.Account.NicknameChangeDate);
    }
}
