/*
 * Plays through stages, energy, shop, equipment, mail, attendance, expedition and level-up as a
 * client would, with a server of its own for each test. A test signs in, posts requests in the
 * order a player would, and checks both the answers and the refusals in between. Where play would
 * take too long, it edits the stored account or advances the server's clock. Many expected numbers
 * build on earlier steps of the same test, such as serials counted up from the starting weapon's
 * 1, so adding or moving a request can change later results.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Protocol.Http.Lobby.Account;
using Attendance = Lib.Zor.Protocol.Http.Lobby.Attendance;
using Equipment = Lib.Zor.Protocol.Http.Lobby.Equipment;
using Expedition = Lib.Zor.Protocol.Http.Lobby.Expedition;
using Mail = Lib.Zor.Protocol.Http.Lobby.Mail;
using Shop = Lib.Zor.Protocol.Http.Lobby.Shop;
using Stage = Lib.Zor.Protocol.Http.Lobby.Stage;

namespace Zor.LobbyServer.Tests;

/// <summary>Main paths and refusals of the areas, each through real requests.</summary>
public sealed class AreaTests
{
    [Fact]
    public async Task A_cleared_chapter_pays_the_shown_gold_grants_the_next_licence_and_keeps_its_best_stars()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // A new account holds the licence for stage 1 alone, so stage 2 is refused. The refusal
        // comes before the first real start, so the energy check below also shows that it cost
        // nothing.
        Assert.Equal(ErrorCode.NO_PERMISSION, (await player.PostAsync<Stage.StageStart.Response>("/Lobby/Stage/StageStart", new Stage.StageStart.Request { StageLv = 2 })).ErrorCode);
        var start = await player.PostAsync<Stage.StageStart.Response>("/Lobby/Stage/StageStart", new Stage.StageStart.Request { StageLv = 1 });
        // A start costs 5 of the 30 energy a new account has.
        Assert.Equal(25, start.Energy!.Value);

        // A win reports the last wave played, below the stage's 20.
        var report = new Stage.StageEnd.Request { StageLv = 1, Clear = true, ClearTime = 200, WaveNum = 19, GainGold = 9000, RandomBoxKeys = [], NormalSkillIds = [], AssistantSkillIds = [] };
        var end = await player.PostAsync<Stage.StageEnd.Response>("/Lobby/Stage/StageEnd", report);
        Assert.Equal(ErrorCode.SUCCESS, end.ErrorCode);
        Assert.NotEmpty(end.Token!);
        // Nineteen waves of 10, the extra gold of waves 5, 10 and 15, and the pick-up clamped to the stage's 5000.
        Assert.True(end.Clear);
        // The sum is 5340, of the 9000 gold reported only 5000 being paid. The balance at the end
        // of the test counts on the same 5340.
        Assert.Equal(190 + 150 + 5000, end.RewardModel!.Monies!.Single(m => m.Type == "Gold").Value);
        Assert.Equal(10, end.RewardModel.Monies!.Single(m => m.Type == "Dia").Value);
        Assert.Equal(("mt_Scroll_Neck", 1), (end.RewardModel.Materials!.Single().Key, end.RewardModel.Materials!.Single().Count));
        Assert.Equal(95u, end.Level!.Exp);
        Assert.Contains(end.ChangeModel!.Licenses!, l => l.StageLv == 2);
        Assert.Equal(3, end.ChangeModel.Licenses!.Single(l => l.StageLv == 1).AchievementCount);

        // The same report again, with no open run, is a retry: the same answer, nothing paid twice.
        var retry = await player.PostAsync<Stage.StageEnd.Response>("/Lobby/Stage/StageEnd", report);
        Assert.Equal(end.RewardModel.Monies!.Single(m => m.Type == "Gold").Value, retry.RewardModel!.Monies!.Single(m => m.Type == "Gold").Value);
        // The rewards are repeated, but the token is not: a retry is answered with a new one.
        Assert.NotEqual(end.Token, retry.Token);
        // Its change rows are the rows as they are now: gold and diamonds spent in between are not given back on screen.
        Assert.Equal(ErrorCode.SUCCESS, (await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Gold, ProductId = 10101 })).ErrorCode);
        var late = await player.PostAsync<Stage.StageEnd.Response>("/Lobby/Stage/StageEnd", report);
        var now = await player.PostAsync<Info.Response>("/Lobby/Account/Info");
        // The purchase lies between the two retries, so a stored copy of the first answer would
        // show the old balances and fail here.
        Assert.All(late.ChangeModel!.Monies!, row => Assert.Equal(now.Monies!.Single(m => m.Type == row.Type).Value, row.Value));
        // Exactly two rows are expected, the gold and the diamonds the run paid.
        Assert.Equal(2, late.ChangeModel.Monies!.Count);
        var other = report;
        // Only the wave now differs from the settled report. With no run open it can be neither a
        // retry nor a new result, so it is refused.
        other.WaveNum = 3;
        Assert.Equal(ErrorCode.INVALID_CONDITION, (await player.PostAsync<Stage.StageEnd.Response>("/Lobby/Stage/StageEnd", other)).ErrorCode);

        // Opens a second run, so that the poorer report below is settled as a result of its own.
        await player.PostAsync<Stage.StageStart.Response>("/Lobby/Stage/StageStart", new Stage.StageStart.Request { StageLv = 1 });
        // Clear is left unset, so this is a lost run of two waves, worth 2 x 10 = 20 gold.
        var worse = await player.PostAsync<Stage.StageEnd.Response>("/Lobby/Stage/StageEnd", new Stage.StageEnd.Request { StageLv = 1, WaveNum = 2 });
        // No licence row changed, because a worse result does not touch the stars already won.
        Assert.Null(worse.ChangeModel!.Licenses);
        var info = await player.PostAsync<Info.Response>("/Lobby/Account/Info");
        Assert.Equal(3, info.Licenses!.Single(l => l.StageLv == 1).AchievementCount);
        // The runs' gold, and the first gold package's doubled 5000.
        Assert.Equal(AccountRules.StartGold + 5340 + 20 + 10_000, info.Monies!.Single(m => m.Type == "Gold").Value);
    }

    [Fact]
    public async Task Energy_runs_out_with_code_44_and_comes_back_with_time()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // Six starts at 5 energy each use up the 30 exactly, so the seventh is the first to be
        // refused.
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(ErrorCode.SUCCESS, (await player.PostAsync<Stage.StageStart.Response>("/Lobby/Stage/StageStart", new Stage.StageStart.Request { StageLv = 1 })).ErrorCode);
        }

        Assert.Equal(ErrorCode.NOT_ENOUGH_ENERGY, (await player.PostAsync<Stage.StageStart.Response>("/Lobby/Stage/StageStart", new Stage.StageStart.Request { StageLv = 1 })).ErrorCode);
        // One energy returns every 1200 seconds, so 3605 seconds give 3 and leave 5 seconds over.
        server.Clock.Advance(TimeSpan.FromSeconds(1200 * 3 + 5));
        var energy = await player.PostAsync<Lib.Zor.Protocol.Http.Lobby.Energy.AddByTime.Response>("/Lobby/Energy/AddByTime");
        Assert.Equal(3, energy.Energy!.Value);
        // The restore time moves by the three whole periods, to 3600 seconds and not to the
        // present 3605. The 5 seconds left over thus still count towards the next point.
        Assert.Equal(ServerFixture.Start.UtcDateTime.AddSeconds(3600), energy.Energy.LatestRestore);
    }

    [Fact]
    public async Task The_tutorial_box_gives_the_tutorial_weapon_first_and_equipping_it_displaces_the_old_one()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        var buy = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Equipment, ProductId = 30101 });
        var weapon = Assert.Single(buy.RewardModel!.Equipments!);
        // Slot 0 means the weapon is owned but not worn.
        Assert.Equal(("Eq_Weapon_DB", (byte)0), (weapon.Key, weapon.Slot));
        Assert.Equal(FirstPurchaseType.Acquireable, buy.FirstPurchaseType);

        var equip = await player.PostAsync<Equipment.Equip.Response>("/Lobby/Equipment/Equip", new Equipment.Equip.Request { EquipmentSerial = weapon.Serial });
        // Serial 1 is the starting weapon, which falls back to slot 0 as the new one takes slot 1.
        // Both rows must be in the answer, and sorting by serial makes their order irrelevant.
        Assert.Equal([(1u, (byte)0), (weapon.Serial, (byte)1)], equip.ChangeModel!.Equipments!.Select(e => (e.Serial, e.Slot)).Order());
        // The weapon slot can be refilled by equipping another weapon, but not emptied.
        Assert.Equal(ErrorCode.INVALID_CONDITION, (await player.PostAsync<Equipment.UnEquip.Response>("/Lobby/Equipment/UnEquip", new Equipment.UnEquip.Request { EquipmentSerial = weapon.Serial })).ErrorCode);

        var second = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Equipment, ProductId = 30101 });
        // The second box is no longer fixed: it may hold equipment or a material, but just one
        // item in all. A list the answer leaves out counts as zero.
        Assert.Equal(1, (second.RewardModel!.Equipments?.Count ?? 0) + (second.RewardModel.Materials?.Count ?? 0));
        var refused = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Equipment, ProductId = 30102 });
        // A refusal still names the type and product asked for, so the client can tell which
        // purchase failed.
        Assert.Equal((ErrorCode.NOT_ENOUGH, ShopCategoryType.Equipment, 30102), (refused.ErrorCode, refused.Type, refused.ProductId));

        // Passes and growth tracks are granted for progress; no request buys one.
        var pass = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.MonthlyFee, ProductId = 90001 });
        Assert.Equal((ErrorCode.CAN_NOT_BUY, ShopCategoryType.MonthlyFee, 90001), (pass.ErrorCode, pass.Type, pass.ProductId));
        var track = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.GrowthFound, ProductId = 91012 });
        Assert.Equal(ErrorCode.CAN_NOT_BUY, track.ErrorCode);
    }

    [Fact]
    public async Task Combining_three_normals_raises_one_refunds_levels_and_never_reuses_serials()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // Puts three chests straight into storage as serials 2, 3 and 4, after the starting
        // weapon's 1. The stored counter is raised along with them, so later items continue from
        // 4. Only the last chest, serial 4, is level 3 and worn.
        server.Host.EditAccount(player.AuthId, data =>
        {
            for (var i = 0; i < 3; i++)
            {
                data.Equipments.Add(new() { AccountId = data.Account.AccountId, Serial = ++data.LastEquipmentSerial, Key = "Eq_Chest_01", Level = (ushort)(i == 2 ? 3 : 1), Slot = (byte)(i == 2 ? SlotType.Chest : 0) });
            }
        });
        // Naming serial 3 twice would let one chest pay for two, so the request is refused. The
        // valid one below then still finds all its pieces.
        Assert.Equal(ErrorCode.INVALID_PARAMS, (await player.PostAsync<Equipment.Combine.Response>("/Lobby/Equipment/Combine", new Equipment.Combine.Request { EquipmentSerial = 2, TargetSerials = [3, 3], CombineMaterialCount = 2 })).ErrorCode);
        var combine = await player.PostAsync<Equipment.Combine.Response>("/Lobby/Equipment/Combine", new Equipment.Combine.Request { EquipmentSerial = 2, TargetSerials = [3, 4], CombineMaterialCount = 2 });
        Assert.Equal(ErrorCode.SUCCESS, combine.ErrorCode);
        var result = Assert.Single(combine.ChangeModel!.Equipments!);
        // The kept piece holds on to serial 2 and rises a grade. It also takes over the chest
        // slot, which was held by serial 4, one of the pieces used up.
        Assert.Equal((2u, GradeType.Good, (byte)SlotType.Chest), (result.Serial, result.Grade, result.Slot));
        Assert.Equal([3u, 4u], combine.ChangeModel.RemoveEquipments!.Select(e => e.Serial));
        // Serial 4 is the only piece above level 1, and its levels come back as 200.
        Assert.Equal(200, combine.RewardModel!.Monies!.Single().Value);

        var buy = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Equipment, ProductId = 30101 });
        // Serials 3 and 4 are gone, yet the next item gets 5: numbers come from the stored counter
        // and not from the items still owned.
        Assert.Equal(5u, buy.RewardModel!.Equipments!.Single().Serial);
    }

    [Fact]
    public async Task Mail_attendance_and_expedition_pay_once()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        var mail = await player.PostAsync<Mail.RequestAcquire.Response>("/Lobby/Mail/RequestAcquire", new Mail.RequestAcquire.Request { Serial = 1 });
        Assert.Equal(500, mail.RewardModel!.Monies!.Single(m => m.Type == "Dia").Value);
        // The same mail is asked for again, and the refusal shows that its 500 diamonds are paid
        // once.
        Assert.Equal(ErrorCode.ALREADY_RECEIVED, (await player.PostAsync<Mail.RequestAcquire.Response>("/Lobby/Mail/RequestAcquire", new Mail.RequestAcquire.Request { Serial = 1 })).ErrorCode);

        var check = new Attendance.AttendanceCheck.Request { AttendanceId = "attendance_1" };
        Assert.Equal(1, (await player.PostAsync<Attendance.AttendanceCheck.Response>("/Lobby/Attendance/AttendanceCheck", check)).AttendanceInfo!.Count);
        Assert.Equal(ErrorCode.ALREADY_RECEIVED, (await player.PostAsync<Attendance.AttendanceCheck.Response>("/Lobby/Attendance/AttendanceCheck", check)).ErrorCode);
        server.Clock.Advance(TimeSpan.FromDays(1));
        // Each new day begins with a new sign-in, so the check-in does not depend on a token from
        // the day before.
        player = await server.LoginAsync();
        Assert.Equal(2, (await player.PostAsync<Attendance.AttendanceCheck.Response>("/Lobby/Attendance/AttendanceCheck", check)).AttendanceInfo!.Count);
        var days = TestTables.Make().AttendanceDays("attendance_1").Count;
        // Days 1 and 2 are already done, so the loop starts at 3 and runs one day past the table's
        // end. With a table of 7 days, day 7 would give 7 and day 8 would give 1, as the count
        // starts over.
        for (var day = 3; day <= days + 1; day++)
        {
            server.Clock.Advance(TimeSpan.FromDays(1));
            player = await server.LoginAsync();
            var checkedIn = await player.PostAsync<Attendance.AttendanceCheck.Response>("/Lobby/Attendance/AttendanceCheck", check);
            Assert.Equal(day > days ? 1 : day, checkedIn.AttendanceInfo!.Count);
        }

        // The days advanced above have let the expedition gather a reward, so the first request is
        // paid.
        var early = await player.PostAsync<Expedition.ReceiveReward.Response>("/Lobby/Expedition/ReceiveReward");
        Assert.Equal(ErrorCode.SUCCESS, early.ErrorCode);
        var soon = await player.PostAsync<Expedition.ReceiveReward.Response>("/Lobby/Expedition/ReceiveReward");
        // No time has passed since the last reward, so there is nothing to give, but the answer
        // still carries the expedition's state.
        Assert.Equal(ErrorCode.NO_DATA, soon.ErrorCode);
        Assert.NotNull(soon.NewExpedition);
    }

    [Fact]
    public async Task Level_up_raises_exactly_one_level()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        Assert.Equal(ErrorCode.NOT_ENOUGH, (await player.PostAsync<LevelUp.Response>("/Lobby/Account/LevelUp")).ErrorCode);
        // The step from level 1 costs 100, so 250 leaves 150. The level must stop at 2 whatever is
        // left over.
        server.Host.EditAccount(player.AuthId, data => data.Level.Exp = 250);
        var up = await player.PostAsync<LevelUp.Response>("/Lobby/Account/LevelUp");
        Assert.Equal((2, 150u), (up.level!.AccountLevel, up.level.Exp));
        Assert.Equal(30, up.RewardModel!.Monies!.Single().Value);
    }
}
