/*
 * Runs a lobby server through its request endpoints and checks which error code, reward and change
 * rows come back when a rule is met or refused. Each test starts its own ServerFixture and logs a
 * player in, so no account state passes from one test to another. Within a test the order of calls
 * matters, because later assertions build on what earlier requests left in the account. Where
 * reaching a state by play would take long, EditAccount writes it into the stored account,
 * ReadAccount reads the stored result back, and the server clock is moved by hand. Refusals arrive
 * as an ErrorCode in a normal answer, so the helpers at the end return the whole response.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Rdb;
using Lib.Zor.Protocol.Http.Lobby.Account;
using Equipment = Lib.Zor.Protocol.Http.Lobby.Equipment;
using Imprinting = Lib.Zor.Protocol.Http.Lobby.Imprinting;
using Mission = Lib.Zor.Protocol.Http.Lobby.Mission;
using Shop = Lib.Zor.Protocol.Http.Lobby.Shop;
using Stage = Lib.Zor.Protocol.Http.Lobby.Stage;

namespace Zor.LobbyServer.Tests;

/// <summary>Missions, shop rewards, imprinting and the grants for progress, with their refusals.</summary>
public sealed class RuleTests
{
    /// <summary>
    /// Walks one account through counted, stepped and medal rewards, then through a change of day.
    /// Claims are tried before and after their condition holds, so both the refusal and the single
    /// payment are covered.
    /// </summary>
    [Fact]
    public async Task Missions_complete_once_when_counted_and_medals_pay_their_box()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // A known mission without enough count answers NOT_ENOUGH, while an id that matches no
        // mission answers NO_DATA; the two cases must stay distinct.
        Assert.Equal(ErrorCode.NOT_ENOUGH, (await Complete(player, "Ach_KillMonster")).ErrorCode);
        Assert.Equal(ErrorCode.NO_DATA, (await Complete(player, "No_Such_Mission")).ErrorCode);

        // The log-in counted the daily log-in mission.
        var done = await Complete(player, "Daily_LogIn");
        Assert.Equal(ErrorCode.SUCCESS, done.ErrorCode);
        Assert.True(done.Mission!.IsComplete);
        Assert.Equal(10, done.MissionReward!.DailyEarnedMedal);
        // The first completion paid 10 medals, so a repeat has to be refused rather than pay
        // again.
        Assert.Equal(ErrorCode.ALREADY_COMPLETE, (await Complete(player, "Daily_LogIn")).ErrorCode);
        // Only 10 medals are earned at this point, so the box at 20 is out of reach. The same
        // request succeeds further down once the total is raised.
        Assert.Equal(ErrorCode.NOT_ENOUGH, (await player.PostAsync<Mission.ReceiveDailyReward.Response>("/Lobby/Mission/ReceiveDailyReward", new Mission.ReceiveDailyReward.Request { MedalCount = 20 })).ErrorCode);

        // A stepped mission moves to its next step and keeps its count.
        server.Host.EditAccount(player.AuthId, data => data.Missions.Find(m => m.MissionId == "Ach_KillMonster")!.Count = 120);
        var step = await Complete(player, "Ach_KillMonster");
        // Finishing a step raises Step to 1 but neither resets the count of 120 nor marks the
        // mission complete, so the same count goes on towards the next step.
        Assert.Equal((ErrorCode.SUCCESS, 1, 120u, false), (step.ErrorCode, step.Mission!.Step, step.Mission.Count, step.Mission.IsComplete));
        Assert.Equal(20, step.RewardModel!.Monies!.Single(m => m.Type == "Dia").Value);

        // Sets the total to exactly 20, which shows that the threshold is inclusive: 20 earned
        // medals open the box at 20.
        server.Host.EditAccount(player.AuthId, data => data.MissionReward.DailyEarnedMedal = 20);
        var medal = await player.PostAsync<Mission.ReceiveDailyReward.Response>("/Lobby/Mission/ReceiveDailyReward", new Mission.ReceiveDailyReward.Request { MedalCount = 20 });
        Assert.Equal(ErrorCode.SUCCESS, medal.ErrorCode);
        Assert.NotNull(medal.ChangeModel);
        Assert.Equal(ErrorCode.ALREADY_RECEIVED, (await player.PostAsync<Mission.ReceiveDailyReward.Response>("/Lobby/Mission/ReceiveDailyReward", new Mission.ReceiveDailyReward.Request { MedalCount = 20 })).ErrorCode);

        // The next day resets the daily row instead of dropping it; the event row counts its days and keeps its start.
        server.Clock.Advance(TimeSpan.FromDays(2));
        // The new log-in comes after the clock has moved, and the account read below must already
        // show the new day's state.
        player = await server.LoginAsync();
        var info = await player.PostAsync<Info.Response>("/Lobby/Account/Info");
        var daily = info.Missions!.Single(m => m.MissionId == "Daily_LogIn");
        Assert.False(daily.IsComplete);
        var running = info.Events!.Single();
        // Two log-ins give a count of 3 because days are counted, not log-ins: the starting day
        // plus the two that passed. The time stays at the server's start, so it works as the fixed
        // point the days are measured from.
        Assert.Equal((3, ServerFixture.Start.UtcDateTime), (running.Count, running.LastUpdateTime));
    }

    /// <summary>
    /// Puts one key in the account and spends it on the box, checking both the guaranteed item and
    /// the cost.
    /// </summary>
    [Fact]
    public async Task The_first_box_opening_by_key_gives_the_tutorial_weapon_unworn()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        server.Host.EditAccount(player.AuthId, data => data.Materials.Add(new Material(data.Account.AccountId, "mt_NormalBox_Key", 1)));
        var opened = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Equipment, ProductId = 30102 });
        var weapon = Assert.Single(opened.RewardModel!.Equipments!);
        // Slot 0 means the weapon is not worn: the reward goes to the inventory and leaves the
        // current equipment in place.
        Assert.Equal(("Eq_Weapon_DB", (byte)0), (weapon.Key, weapon.Slot));
        // The used-up key is still reported, as a row with count 0. A client that applies change
        // rows needs that row to learn that the key is gone.
        Assert.Equal(0, opened.ChangeModel!.Materials!.Single().Count);
        // The diamond box opens the same box, so its first opening is spent.
        Assert.False((await player.PostAsync<Info.Response>("/Lobby/Account/Info")).Equipments!.Count(e => e.Key == "Eq_Weapon_DB") > 1);
    }

    /// <summary>
    /// Follows the first purchase state from refused, through Show and Acquireable, to
    /// Alread_Acquired, with an ad product in between to show that watching an ad does not unlock
    /// the bonus.
    /// </summary>
    [Fact]
    public async Task The_first_purchase_bonus_follows_a_diamond_purchase_once_and_ad_products_cool_down()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        Assert.Equal(ErrorCode.INVALID_CONDITION, (await player.PostAsync<Shop.FirstPurchaseReward.Response>("/Lobby/Shop/FirstPurchaseReward")).ErrorCode);

        // One request object serves all three ad views, so the differing answers come from the
        // server's state and clock alone.
        var ad = new Shop.Purchase.Request { Type = ShopCategoryType.Energy, ProductId = 80001 };
        // Before the first view the ad is on offer: its refresh time is not in the future.
        var shop = await player.PostAsync<Shop.GetInfo.Response>("/Lobby/Shop/GetInfo");
        Assert.True(shop.ProductInfos![80001].NextRefreshTime <= ServerFixture.Start.UtcDateTime);
        var watched = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", ad);
        Assert.Equal(ErrorCode.SUCCESS, watched.ErrorCode);
        // The ad view succeeds as a purchase but moves the state only to Show; it takes the
        // product bought near the end of the test to make the bonus Acquireable.
        Assert.Equal(FirstPurchaseType.Show, watched.FirstPurchaseType);
        Assert.Equal(ServerFixture.Start.UtcDateTime.AddSeconds(300), watched.ProductContext!.NextRefreshTime);
        // The clock has not moved since the first view, so the whole 300 second wait is still
        // ahead and the repeat is refused.
        Assert.Equal(ErrorCode.CAN_NOT_BUY, (await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", ad)).ErrorCode);
        // One second more than the wait: the refresh time is start plus 300 and the clock now
        // reads start plus 301, so the ad is on offer again.
        server.Clock.Advance(TimeSpan.FromSeconds(301));
        shop = await player.PostAsync<Shop.GetInfo.Response>("/Lobby/Shop/GetInfo");
        Assert.True(shop.ProductInfos![80001].NextRefreshTime <= server.Clock.GetUtcNow().UtcDateTime);
        Assert.Equal(ErrorCode.SUCCESS, (await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", ad)).ErrorCode);

        var bought = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Gold, ProductId = 10101 });
        Assert.Equal(FirstPurchaseType.Acquireable, bought.FirstPurchaseType);
        var bonus = await player.PostAsync<Shop.FirstPurchaseReward.Response>("/Lobby/Shop/FirstPurchaseReward");
        // The answer to the claim already carries the new state, so a client need not ask again to
        // learn that the bonus is spent.
        Assert.Equal((ErrorCode.SUCCESS, FirstPurchaseType.Alread_Acquired), (bonus.ErrorCode, bonus.FirstPurchaseType));
        Assert.Contains(bonus.RewardModel!.Equipments!, e => e.Key == "Eq_Weapon_FC");
        Assert.Equal(ErrorCode.ALREADY_RECEIVED, (await player.PostAsync<Shop.FirstPurchaseReward.Response>("/Lobby/Shop/FirstPurchaseReward")).ErrorCode);
    }

    /// <summary>
    /// Checks the conditions of an unlock one after another: step order, account level, and for big
    /// steps the small step beneath them.
    /// </summary>
    [Fact]
    public async Task Imprinting_goes_in_step_order_with_level_gold_and_the_small_step_a_big_one_sits_on()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // Nothing is unlocked yet, so step 2 is refused for its order; the same call succeeds once
        // step 1 is done.
        Assert.Equal(ErrorCode.INVALID_CONDITION, (await Small(player, 2)).ErrorCode);
        var first = await Small(player, 1);
        Assert.Equal((ErrorCode.SUCCESS, (ushort)1), (first.ErrorCode, first.Imprinting!.SmallImprinting));
        // Step 1 costs 100 gold, and the change row holds the balance that remains, not the amount
        // taken.
        Assert.Equal(AccountRules.StartGold - 100, first.ChangeModel!.Monies!.Single().Value);
        Assert.Equal(ErrorCode.SUCCESS, (await Small(player, 2)).ErrorCode);
        // Step 3 asks for account level 2.
        Assert.Equal(ErrorCode.INVALID_CONDITION, (await Small(player, 3)).ErrorCode);

        // Big step 1 sits on small step 5: level and material alone are not enough.
        server.Host.EditAccount(player.AuthId, data =>
        {
            data.Level.AccountLevel = 3;
            data.Imprinting.SmallImprinting = 4;
            data.Materials.Add(new Material(data.Account.AccountId, "mt_Imprinting_piece", 1));
        });
        // Small imprinting stands at 4, one short of the 5 needed. The refusal must leave the
        // single piece in the account, since the accepted call two lines on spends it.
        Assert.Equal(ErrorCode.INVALID_CONDITION, (await Big(player, 1)).ErrorCode);
        Assert.Equal(ErrorCode.SUCCESS, (await Small(player, 5)).ErrorCode);
        var big = await Big(player, 1);
        Assert.Equal((ErrorCode.SUCCESS, (ushort)1), (big.ErrorCode, big.Imprinting!.BigImprinting));
        Assert.Equal(0, big.ChangeModel!.Materials!.Single().Count);
        Assert.Equal(ErrorCode.INVALID_CONDITION, (await Big(player, 2)).ErrorCode);
    }

    /// <summary>
    /// Plays five chapters and then gains nine levels, checking after each step that passes and
    /// growth pages open exactly at their thresholds and not earlier.
    /// </summary>
    [Fact]
    public async Task Progress_grants_the_passes_and_tracks_and_an_empty_combine_all_succeeds()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        var none = await player.PostAsync<Equipment.CombineAll.Response>("/Lobby/Equipment/CombineAll");
        Assert.Equal(ErrorCode.SUCCESS, none.ErrorCode);
        // With nothing to combine, the answer still has a change model, so a client can read it
        // without a separate case for null.
        Assert.NotNull(none.ChangeModel);

        // Chapters 1 to 5 won; the normal pass comes with chapter 2, the premium one with chapter 5.
        for (var chapter = 1; chapter <= 5; chapter++)
        {
            server.Host.EditAccount(player.AuthId, data => data.Energy.Value = 30);
            Assert.Equal(ErrorCode.SUCCESS, (await player.PostAsync<Stage.StageStart.Response>("/Lobby/Stage/StageStart", new Stage.StageStart.Request { StageLv = chapter })).ErrorCode);
            var end = await player.PostAsync<Stage.StageEnd.Response>("/Lobby/Stage/StageEnd", new Stage.StageEnd.Request { StageLv = chapter, Clear = true, WaveNum = 19, ClearTime = 700, RandomBoxKeys = [] });
            Assert.True(end.Clear);
            var passes = server.Host.ReadAccount(player.AuthId).MonthlyFees.Select(f => f.ProductID).Order();
            // Worked through: after chapter 1 there is no pass, after chapters 2 to 4 only 90001,
            // and after chapter 5 both. Checking on each turn catches a pass that comes too early
            // as well as one granted twice.
            Assert.Equal(chapter switch { < 2 => [], < 5 => [90001], _ => [90001, 90002] }, passes);
        }

        var info = await player.PostAsync<Info.Response>("/Lobby/Account/Info");
        // Five chapters won leave licences 1 to 6, the last being the next chapter to play. Stages
        // 1000, 2000 and 2001 are open as well, and the comparison also fixes the ascending order.
        Assert.Equal([1u, 2u, 3u, 4u, 5u, 6u, 1000u, 2000u, 2001u], info.Licenses!.Select(l => l.StageLv));

        for (var level = 2; level <= 10; level++)
        {
            // Experience is topped up before each request so that it cannot be the reason for a
            // refusal. One request has to raise exactly one level, or the loop variable would no
            // longer match the account.
            server.Host.EditAccount(player.AuthId, data => data.Level.Exp = 100_000);
            Assert.Equal(ErrorCode.SUCCESS, (await player.PostAsync<LevelUp.Response>("/Lobby/Account/LevelUp")).ErrorCode);
            var pages = server.Host.ReadAccount(player.AuthId).GrowthFounds;
            // This passes on an empty list too, so the count below is what proves that two pages
            // exist from level 5 on. At level 5 the normal track is active and the premium one is
            // not; at level 10 both are.
            Assert.All(pages, page => Assert.Equal((level >= 5, level >= 10), (page.IsActiveNormal, page.IsActivePremium)));
            Assert.Equal(level >= 5 ? 2 : 0, pages.Count(page => page.IsActiveNormal));
        }

        // The account is at level 10 by now, so the premium track is active and its reward for the
        // earlier level 5 can still be claimed, once.
        var claim = await player.PostAsync<Shop.GrowthFoundReward.Response>("/Lobby/Shop/GrowthFoundReward", new Shop.GrowthFoundReward.Request { Page = 1, Level = 5, GrowthFoundType = GrowthFoundType.Premium });
        Assert.Equal(ErrorCode.SUCCESS, claim.ErrorCode);
        Assert.Equal(ErrorCode.ALREADY_RECEIVED, (await player.PostAsync<Shop.GrowthFoundReward.Response>("/Lobby/Shop/GrowthFoundReward", new Shop.GrowthFoundReward.Request { Page = 1, Level = 5, GrowthFoundType = GrowthFoundType.Premium })).ErrorCode);
    }

    /// <summary>
    /// Runs the same entry limit against two stages that pay differently, one in gold and one in
    /// boxes. The licence is written into the account first, since a fresh one has not earned it by
    /// play.
    /// </summary>
    [Theory]
    [InlineData(2000)]
    [InlineData(2001)]
    public async Task A_daily_dungeon_counts_each_entry_pays_each_run_and_refuses_past_its_limit(int stageLv)
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        server.Host.EditAccount(player.AuthId, data => data.Licenses.Add(new License(data.Account.AccountId) { StageLv = (uint)stageLv }));
        for (var entry = 1; entry <= 2; entry++)
        {
            var start = await player.PostAsync<Stage.StageStart.Response>("/Lobby/Stage/StageStart", new Stage.StageStart.Request { StageLv = stageLv });
            Assert.Equal(ErrorCode.SUCCESS, start.ErrorCode);
            // The history counts at the start of a run, not at its end: the first start answers 1
            // and the second 2.
            Assert.Equal(entry, start.StageHistory!.Count);
            // The gold stage pays the ore's gold, the material stage the scroll boxes its bosses dropped.
            var end = await player.PostAsync<Stage.StageEnd.Response>("/Lobby/Stage/StageEnd", new Stage.StageEnd.Request
            {
                StageLv = stageLv,
                Clear = true,
                WaveNum = 3,
                GainGold = stageLv == 2000 ? 12000 : 0,
                RandomBoxKeys = stageLv == 2001 ? ["sc_random_box", "sc_random_box", "sc_random_box"] : [],
            });
            Assert.Equal(ErrorCode.SUCCESS, end.ErrorCode);
            // Read for both stages, so the material stage must report exactly one Gold row too, or
            // Single throws before the scrolls are checked.
            var gold = end.RewardModel!.Monies!.Single(static m => m.Type == "Gold").Value;
            if (stageLv == 2000)
                Assert.True(gold >= 12000, "gold " + gold);
            else
                Assert.True(end.RewardModel.Materials!.Sum(static m => m.Count) >= 3, "each scroll box gives a scroll or more");
        }

        var third = await player.PostAsync<Stage.StageStart.Response>("/Lobby/Stage/StageStart", new Stage.StageStart.Request { StageLv = stageLv });
        Assert.Equal(ErrorCode.OVERFLOW, third.ErrorCode);
        // The refused third start must not be counted: the stored number stays at 2.
        Assert.Equal(2, server.Host.ReadAccount(player.AuthId).StageHistories.Single(h => h.StageLv == stageLv).Count);
    }

    /// <summary>
    /// Reports boxes the stage does not drop and checks that the run itself still succeeds, so
    /// foreign keys are ignored rather than answered with an error.
    /// </summary>
    [Fact]
    public async Task A_stage_end_opens_only_the_box_keys_its_stage_drops()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // Stage 2000 lists no box keys: shop boxes named in its report open nothing.
        server.Host.EditAccount(player.AuthId, data => data.Licenses.Add(new License(data.Account.AccountId) { StageLv = 2000 }));
        Assert.Equal(ErrorCode.SUCCESS, (await player.PostAsync<Stage.StageStart.Response>("/Lobby/Stage/StageStart", new Stage.StageStart.Request { StageLv = 2000 })).ErrorCode);
        var end = await player.PostAsync<Stage.StageEnd.Response>("/Lobby/Stage/StageEnd", new Stage.StageEnd.Request
        {
            StageLv = 2000,
            Clear = true,
            WaveNum = 5,
            RandomBoxKeys = [.. Enumerable.Repeat("box_normal", 10)],
        });
        Assert.Equal(ErrorCode.SUCCESS, end.ErrorCode);
        // The list may be null or empty; both mean that no equipment was paid.
        Assert.Empty(end.RewardModel!.Equipments ?? []);
        // Checks the stored account as well as the answer: its single piece of equipment is still
        // the only one after ten reported boxes.
        Assert.Single(server.Host.ReadAccount(player.AuthId).Equipments);
    }

    /// <summary>
    /// Separates the products drawn for the day from the fixed offer 50001 and its variant 50002,
    /// which can be bought although they are not in the list of draws.
    /// </summary>
    [Fact]
    public async Task The_daily_list_holds_only_the_draws_and_the_fixed_offer_and_its_free_variant_are_on_sale()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        var info = await player.PostAsync<Shop.GetInfo.Response>("/Lobby/Shop/GetInfo");
        var drawn = info.RandomDailyShopProductIds!;
        Assert.Equal(5, drawn.Count);
        Assert.DoesNotContain(50001, drawn);
        Assert.Equal(drawn.Count, drawn.Distinct().Count());

        Task<Shop.Purchase.Response> Buy(int id) =>
            player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Daily, ProductId = id });
        Assert.Equal(ErrorCode.SUCCESS, (await Buy(50002)).ErrorCode);
        Assert.Equal(ErrorCode.CAN_NOT_BUY, (await Buy(50002)).ErrorCode);
        // Buying 50002 has not used up 50001: the two are limited separately.
        Assert.Equal(ErrorCode.SUCCESS, (await Buy(50001)).ErrorCode);
        // Five distinct draws cannot cover six candidates, so at least one is left over and First
        // finds it whatever the draw was.
        var notToday = new[] { 50101, 50102, 50103, 50104, 50105, 50106 }.First(id => !drawn.Contains(id));
        Assert.Equal(ErrorCode.INVALID_DAILYSHOP, (await Buy(notToday)).ErrorCode);

        // A list stored with the fixed offer in it reads without it.
        server.Host.EditAccount(player.AuthId, data => data.ShopDaily.RandomProductIds = "[50001," + string.Join(',', drawn) + "]");
        // Comparing the sequences fixes the order too: dropping 50001 must leave the five draws as
        // they were.
        Assert.Equal(drawn, (await player.PostAsync<Shop.GetInfo.Response>("/Lobby/Shop/GetInfo")).RandomDailyShopProductIds);
    }

    /// <summary>
    /// Returns the response unchecked, so a test can assert a refusal as easily as a reward.
    /// </summary>
    private static Task<Mission.Complete.Response> Complete(Player player, string id) =>
        player.PostAsync<Mission.Complete.Response>("/Lobby/Mission/Complete", new Mission.Complete.Request { MissionId = id });

    /// <summary>
    /// The step is the one to unlock, not the one already reached: a fresh account starts by asking
    /// for 1.
    /// </summary>
    private static Task<Imprinting.UnlockSmallImprinting.Response> Small(Player player, int step) =>
        player.PostAsync<Imprinting.UnlockSmallImprinting.Response>("/Lobby/Imprinting/UnlockSmallImprinting", new Imprinting.UnlockSmallImprinting.Request { Step = step });

    private static Task<Imprinting.UnlockBigImprinting.Response> Big(Player player, int step) =>
        player.PostAsync<Imprinting.UnlockBigImprinting.Response>("/Lobby/Imprinting/UnlockBigImprinting", new Imprinting.UnlockBigImprinting.Request { Step = step });
}
