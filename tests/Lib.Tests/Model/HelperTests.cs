/*
 * Tests the helpers that combine static tables with player data: event windows, monthly passes and
 * the mapping of rewards and payments to currencies. Event and pass helpers receive no tables as
 * arguments, so a test first calls StaticTables.Fresh and adds its rows, then calls the helper.
 * Times are passed in explicitly, either as a ServerTime from At or as a plain DateTime, so no
 * result depends on the current clock.
 */
using Lib.Common.Model;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Event;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Helper;
using Lib.Zor.Model.StaticData;
using Rdb = Lib.Zor.Model.Rdb;
using RewardRecord = Lib.Zor.Model.Reward.Reward;
using RewardType = Lib.Zor.EnumType.Reward.RewardType;

namespace Lib.Tests.Model;

public class HelperTests
{
    /// <summary>
    /// All test events share this window. RewardEnd lies two days after End, so an event can be
    /// over while its rewards are still open.
    /// </summary>
    private static readonly DateTime Start = new(2024, 5, 1);
    private static readonly DateTime End = new(2024, 5, 10);
    private static readonly DateTime RewardEnd = new(2024, 5, 12);

    /// <summary>
    /// Zero ticks is the reward end itself and still counts; one tick later does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Event_rewards_may_be_taken_up_to_and_including_the_reward_end(long ticksAfter, bool acquirable)
    {
        WithEvents(("ev", EventType.EventMission, RewardEnd));
        Assert.Equal(acquirable, EventHelper.IsAcquireReward("ev", At(RewardEnd.AddTicks(ticksAfter))));
        // An unknown event id and a missing server time both give false instead of throwing.
        Assert.False(EventHelper.IsAcquireReward("other", At(Start)));
        Assert.False(EventHelper.IsAcquireReward("ev", null));
    }

    [Fact]
    public void Events_by_type_tell_no_events_from_ended_events()
    {
        WithEvents(("ended", EventType.EventMission, RewardEnd), ("also ended", EventType.EventMission, RewardEnd));
        var afterRewards = At(RewardEnd.AddDays(1));

        // An empty list means that events of this type exist but are over; null means that the
        // table has none of the type. Callers have to handle both.
        Assert.Empty(EventHelper.GetEvents(EventType.EventMission, afterRewards)!);
        Assert.Null(EventHelper.GetEvents(EventType.ConnectReward, afterRewards));
        Assert.Equal((false, (List<string>?)null), EventHelper.IsActiveEvent(EventType.EventMission, afterRewards));
        // End itself is still active, and the ids come back in the order they were added.
        Assert.Equal(["ended", "also ended"], EventHelper.IsActiveEvent(EventType.EventMission, At(End)).Item2!);
    }

    [Fact]
    public void Monthly_passes_count_while_unexpired_and_known()
    {
        var tables = StaticTables.Fresh();
        tables.MonthlyFeeInfos.AddInfo(new MonthlyFeeInfo { ProductId = 1, AddMaxEnergy = 5, AddExpeditionRewardRate = 10, AddExpeditionMaxFastReward = 1 });
        var now = new DateTime(2024, 5, 1, 12, 0, 0);
        // One pass has expired, one is valid, and one names a product missing from the table. Only
        // the valid one may count, so the energy bonus is 5 and not 10, and the unknown product
        // must not throw.
        List<Rdb.MonthlyFee> passes =
        [
            new() { ProductID = 1, ExpirationTime = now.AddSeconds(-1) },
            new() { ProductID = 1, ExpirationTime = now.AddDays(3) },
            new() { ProductID = 2, ExpirationTime = now.AddDays(3) },
        ];

        Assert.Equal(5, MonthlyFeeHelper.GetAddMaxEnergy(passes, now));
        Assert.Equal((10, 1), MonthlyFeeHelper.GetExpeditionEffect(passes, now));
        // A null pass list means no bonus.
        Assert.Equal(0, MonthlyFeeHelper.GetAddMaxEnergy(null, now));
    }

    [Fact]
    public void Ads_are_skipped_with_the_first_premium_pass_until_its_expiry_inclusive()
    {
        var tables = StaticTables.Fresh();
        tables.MonthlyFeeInfos.AddInfo(new MonthlyFeeInfo { ProductId = 1, Type = MonthlyFeeType.Normal });
        tables.MonthlyFeeInfos.AddInfo(new MonthlyFeeInfo { ProductId = 2, Type = MonthlyFeeType.Premium });
        var now = new DateTime(2024, 5, 1, 12, 0, 0);

        // The pass expires exactly now and still counts. The next line has the same expiry with a
        // Normal pass, so only the type explains the different answer.
        Assert.True(MonthlyFeeHelper.SkipAds(new() { [2] = new Rdb.MonthlyFee { ProductID = 2, ExpirationTime = now } }, now));
        Assert.False(MonthlyFeeHelper.SkipAds(new() { [1] = new Rdb.MonthlyFee { ProductID = 1, ExpirationTime = now } }, now));
        Assert.False(MonthlyFeeHelper.SkipAds([], now));
    }

    /// <summary>
    /// The amount is parsed from the first argument, and text that is not a number becomes 0 while
    /// the currency is still returned. The paid flag follows from the reward type.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Gold_Paid, "50", MoneyType.Gold, 50, true)]
    [InlineData(RewardType.Dia_Free, "x", MoneyType.Dia, 0, false)]
    public void Currency_rewards_convert_with_the_amount_of_their_first_argument(RewardType type, string arg, MoneyType money, int value, bool paid)
    {
        var converted = ProductHelper.ConvertToRewardMoney(new RewardRecord { Type = type, Args = [arg] })!;
        Assert.Equal((money, value, paid), (converted.Type, converted.Value, converted.IsPaid));
    }

    [Fact]
    public void Other_rewards_and_payments_have_no_currency()
    {
        // A reward that is not a currency gives null, whereas a payment that is not one gives
        // MoneyType.Undefined.
        Assert.Null(ProductHelper.ConvertToRewardMoney(new RewardRecord { Type = RewardType.Material, Args = ["1"] }));
        Assert.Equal(MoneyType.Undefined, ProductHelper.ConvertToMoneyType(PaymentType.Ads));
        Assert.Equal(MoneyType.Dia, ProductHelper.ConvertToMoneyType(PaymentType.Dia));
    }

    /// <summary>
    /// ServerTime is built from a UTC time and an offset, so nine hours are taken off first. Local
    /// 12 May 00:00 is passed as 11 May 15:00, which keeps the tests readable in local dates.
    /// </summary>
    private static ServerTime At(DateTime local) => new(local.AddHours(-9), TimeSpan.FromHours(9));

    /// <summary>
    /// Starts from fresh tables, so rows from an earlier test cannot change what a lookup by type
    /// finds.
    /// </summary>
    private static void WithEvents(params (string Id, EventType Type, DateTime RewardEnd)[] events)
    {
        var tables = StaticTables.Fresh();
        foreach (var (id, type, rewardEnd) in events)
        {
            tables.EventInfos.AddInfo(new EventInfo { Id = id, EventType = type, Start = Start, End = End, RewardEnd = rewardEnd });
        }
    }
}
