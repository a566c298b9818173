/*
 * Exercises the rules that database rows carry themselves: login and energy updates,
 * number-to-enum reading, JSON lists kept in text columns, mail contents, monthly pass days, and
 * query and log texts. Most tests build a row in memory, call one method and check the result.
 * Rows that look up static data read a shared registry, so those tests call StaticTables.Fresh
 * before the lookup.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.EnumType.Stage;
using Lib.Zor.Model.StaticData;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Tests.Model;

public class RowTests
{
    /// <summary>
    /// Days are counted between calendar dates, not elapsed time. The last login is at 23:00 and
    /// the new one at 00:30, so the 21-day case spans only 20 days and 1.5 hours yet still counts
    /// as a return.
    /// </summary>
    [Theory]
    [InlineData(21, true)]
    [InlineData(20, false)]
    public void A_login_three_weeks_after_the_last_counts_as_a_return(int daysSinceLastLogin, bool isReturn)
    {
        var now = new DateTime(2024, 3, 1, 0, 30, 0, DateTimeKind.Utc);
        var last = now.Date.AddDays(-daysSinceLastLogin).AddHours(23);
        var account = new Rdb.Account { LatestLogin = last };

        account.Login(now);

        Assert.Equal(isReturn, account.ReturnTime == now);
        // Login moves the old login time to PrevLatestLogin before overwriting it; the other order
        // would lose it.
        Assert.Equal((last, now), (account.PrevLatestLogin, account.LatestLogin));
    }

    /// <summary>
    /// Spending is all or nothing: the exact amount leaves 0, while 5 out of 4 is refused and the 4
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(4, 5, false, 4)]
    public void Energy_is_spent_only_when_there_is_enough(byte value, byte delta, bool used, byte left)
    {
        var energy = new Rdb.Energy { Value = value };
        Assert.Equal(used, energy.Use(delta));
        Assert.Equal(left, energy.Value);
    }

    [Fact]
    public void A_money_row_stores_its_currency_by_exact_member_name()
    {
        var gold = new Rdb.Money(1, MoneyType.Gold, 10);
        Assert.Equal("Gold", gold.Type);
        Assert.Equal(["Gold"], gold.GetSubKeys());

        // MoneyType and Type are two views of one value, so setting the enum rewrites the stored
        // text.
        gold.MoneyType = MoneyType.PaidDia;
        Assert.Equal("PaidDia", gold.Type);

        // Reading the text back is case-sensitive: "dia" matches no member and gives Undefined
        // rather than an error.
        Assert.Equal(MoneyType.Undefined, new Rdb.Money { Type = "dia" }.MoneyType);
        Assert.Equal(MoneyType.Dia, new Rdb.Money { Type = "Dia" }.MoneyType);
        Assert.Null(new Rdb.Account().GetSubKeys());
    }

    /// <summary>
    /// 33 matches no grade and falls back to Normal, so an unknown stored number does not throw.
    /// </summary>
    [Theory]
    [InlineData(32, GradeType.Elite2)]
    [InlineData(33, GradeType.Normal)]
    public void An_equipment_grade_number_that_is_no_grade_reads_as_normal(byte gradeNo, GradeType grade) =>
        Assert.Equal(grade, new Rdb.Equipment { GradeNo = gradeNo }.Grade);

    /// <summary>
    /// Slot 0 and the unknown slot 7 both read as Undefined, and that is what makes the item count
    /// as not worn.
    /// </summary>
    [Theory]
    [InlineData(0, SlotType.Undefined, false)]
    [InlineData(1, SlotType.Weapon, true)]
    [InlineData(7, SlotType.Undefined, false)]
    public void An_equipment_slot_number_that_is_no_slot_is_not_worn(byte slot, SlotType equipSlot, bool equipped)
    {
        var equipment = new Rdb.Equipment { Slot = slot };
        Assert.Equal((equipSlot, equipped), (equipment.EquipSlot, equipment.IsEquipped()));
    }

    [Fact]
    public void Equipment_reads_its_static_record_and_level_cap_from_the_tables()
    {
        StaticTables.Fresh();
        var weapon = new Rdb.Equipment { Key = "Eq_Weapon_DB", Grade = GradeType.Rare };
        // This key has no equipment record, and the registry holds no level cap for Legend.
        var unknown = new Rdb.Equipment { Key = "missing", Grade = GradeType.Legend };

        Assert.Equal("Eq_Weapon_DB", weapon.EquipmentInfo?.Key);
        Assert.True(weapon.IsSameSlotType(SlotType.Weapon));
        Assert.Equal(40, weapon.MaxLevel());

        Assert.Null(unknown.ItemInfo);
        Assert.False(unknown.IsSameSlotType(SlotType.Weapon));
        // Without a cap the maximum level falls back to 1, equal to the minimum, so such an item
        // has no room to level up.
        Assert.Equal((1, 1), (unknown.MaxLevel(), unknown.MinLevel()));
    }

    /// <summary>
    /// The return value tells whether the row changed: 2 against a stored 3 is ignored, 3 against 2
    /// is stored.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, 3)]
    [InlineData(2, 3, true, 3)]
    public void Stage_stars_are_never_lowered(byte stars, byte count, bool changed, byte after)
    {
        var license = new Rdb.License(1) { AchievementCount = stars };
        Assert.Equal(changed, license.UpdateAchievementCount(count));
        Assert.Equal(after, license.AchievementCount);
    }

    [Fact]
    public void Only_a_stage_of_the_chapter_kind_is_a_chapter()
    {
        var tables = StaticTables.Fresh();
        tables.StageInfos.AddInfo(new StageInfo { Level = 3, StageType = StageType.Chapter });
        tables.StageInfos.AddInfo(new StageInfo { Level = 1000, StageType = StageType.InfiniteWave });

        Assert.True(new Rdb.License { StageLv = 3 }.IsChapter());
        Assert.False(new Rdb.License { StageLv = 1000 }.IsChapter());
        // Level 4 has no table row, and a missing stage counts as not a chapter.
        Assert.False(new Rdb.License { StageLv = 4 }.IsChapter());
    }

    /// <summary>
    /// Null, empty text and an empty list all mean that nothing has been received. The number must
    /// be an element of the list: 7 is not in [5,10].
    /// </summary>
    [Theory]
    [InlineData("[5,10]", 10, true)]
    [InlineData("[5,10]", 7, false)]
    [InlineData("", 10, false)]
    [InlineData(null, 10, false)]
    [InlineData("[]", 10, false)]
    public void A_medal_tier_is_received_when_the_list_text_holds_it(string? list, int medal, bool received) =>
        Assert.Equal(received, new Rdb.MissionReward { DailyRewardMedal = list }.IsDailyAlreadyReceived(medal));

    [Fact]
    public void Received_medals_are_appended_as_compact_json()
    {
        var reward = new Rdb.MissionReward(1);
        reward.UpdateDailyRewardMedal(5);
        // The second call adds the same medal again, because appending does not look for
        // duplicates. IsDailyAlreadyReceived is the check that tells whether a medal is already
        // there.
        reward.UpdateDailyRewardMedal(5);
        Assert.Equal("[5,5]", reward.DailyRewardMedal);
        Assert.Null(reward.WeeklyRewardMedal);
    }

    [Fact]
    public void Growth_fund_tracks_count_received_levels_and_other_types_count_as_taken()
    {
        var page = new Rdb.GrowthFound(1, 2);
        // An unsupported type reports every level asked here as taken, so nothing can be claimed
        // under it.
        Assert.True(page.IsAlreadyAcquired(GrowthFoundType.Undefined, 3));
        Assert.False(page.IsAlreadyAcquired(GrowthFoundType.Free, 3));

        page.UpdateAcquiredLevel(GrowthFoundType.Premium, 3);
        // Updating with Undefined touches neither list, so only the premium text holds the 3.
        page.UpdateAcquiredLevel(GrowthFoundType.Undefined, 3);
        Assert.True(page.IsAlreadyAcquired(GrowthFoundType.Premium, 3));
        Assert.Equal(("[3]", (string?)null), (page.PremiumAcquiredLevel, page.FreeAcquiredLevel));
    }

    [Fact]
    public void A_mail_yields_its_known_items_in_order_with_its_diamonds_and_gold()
    {
        StaticTables.Fresh();
        // Two entries are meant to drop out: "gone" is in no table, and Eq_Weapon_DB is listed
        // among the materials although it is equipment.
        var mail = new Rdb.Mail
        {
            Dia = 100,
            Gold = 5,
            Equipments = """[{"ItemId":"Eq_Weapon_DB","Grade":20,"Level":3},{"ItemId":"gone","Grade":0,"Level":1}]""",
            Materials = """[{"ItemId":"Mt_Scroll","ItemCount":20},{"ItemId":"Eq_Weapon_DB","ItemCount":1}]""",
        };

        var box = mail.GetMailItems();

        Assert.Equal((100, 5, 0), (box.RewardDia, box.RewardGold, box.RewardEnergy));
        // Equipment comes before materials. Grade number 20 reads as Rare and equipment gets a
        // count of 1, while a material keeps its own count and gets grade Normal and level 1.
        Assert.Collection(
            box.Items!,
            item => Assert.Equal(("Eq_Weapon_DB", GradeType.Rare, (ushort)3, 1, false), (item.ItemKey, item.Grade, item.Level, item.Count, item.Material)),
            item => Assert.Equal(("Mt_Scroll", GradeType.Normal, (ushort)1, 20, true), (item.ItemKey, item.Grade, item.Level, item.Count, item.Material)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[]")]
    public void A_mail_without_attachments_still_carries_its_diamonds(string? attachments)
    {
        StaticTables.Fresh();
        var box = new Rdb.Mail { Dia = 100, Equipments = attachments, Materials = attachments }.GetMailItems();
        Assert.Equal(100, box.RewardDia);
        // Null, empty text and an empty list give an empty item list, not a null one.
        Assert.Empty(box.Items!);
    }

    /// <summary>
    /// At offset zero the next midnight after now is 2024-03-11T00:00. From 10:00 on the 9th that
    /// is 38 hours, or one whole day; from 00:30 on the 10th it is 23.5 hours, which rounds down to
    /// 0. The expiry lies too far off to matter.
    /// </summary>
    [Theory]
    [InlineData("2024-03-09T10:00", 1)]
    [InlineData("2024-03-10T00:30", 0)]
    public void A_monthly_pass_counts_whole_days_to_the_next_local_midnight(string lastReward, int days)
    {
        var pass = new Rdb.MonthlyFee { LastRewardTime = DateTime.Parse(lastReward), ExpirationTime = DateTime.MaxValue.AddDays(-7) };
        Assert.Equal(days, pass.IsDailyRewardReceiveable(DateTime.Parse("2024-03-10T10:00"), TimeSpan.Zero));
    }

    [Fact]
    public void A_monthly_pass_counts_only_to_its_expiry_when_that_comes_first()
    {
        var pass = new Rdb.MonthlyFee { LastRewardTime = DateTime.Parse("2024-03-09T10:00"), ExpirationTime = DateTime.Parse("2024-03-10T12:00") };
        // The count ends at the expiry, 12:00 on the 10th: 26 hours after the last reward, so one
        // whole day.
        Assert.Equal(1, pass.IsDailyRewardReceiveable(DateTime.Parse("2024-03-10T10:00"), TimeSpan.Zero));
    }

    [Fact]
    public void The_next_daily_reset_is_local_midnight()
    {
        // 16:00 UTC at +9 h is 01:00 local on the 11th; the reset is local midnight of the 12th, 15:00 UTC on the 11th.
        var pass = new Rdb.MonthlyFee { LastRewardTime = DateTime.Parse("2024-03-09T14:00"), ExpirationTime = DateTime.Parse("2030-01-01") };
        // From 14:00 on the 9th to the reset at 15:00 UTC on the 11th is 49 hours, hence two whole
        // days.
        Assert.Equal(2, pass.IsDailyRewardReceiveable(DateTime.Parse("2024-03-10T16:00"), TimeSpan.FromHours(9)));
    }

    [Fact]
    public void The_query_holders_bind_their_values_as_parameters()
    {
        Assert.Equal("SELECT * FROM Account WHERE AccountId IN (@1,@2,@3)", Rdb.Account.GetList.Statement(3));
        Assert.Equal([("@1", (object?)7u), ("@2", 9u)], Rdb.Account.GetList.Param([7, 9]));
        // The quote stays inside the bound value and never becomes part of the SQL text.
        Assert.Equal(("@Nickname", (object?)"a' OR 1=1"), Rdb.Account.GetByNickname.Param("a' OR 1=1"));
    }

    [Fact]
    public void Log_texts_name_each_field()
    {
        Assert.Equal("AccountId: 1, Type: Gold, Value: 10", new Rdb.Money(1, MoneyType.Gold, 10).ToString());
        Assert.Equal("Vantor / 12", new Rdb.Auth { Type = "Vantor", AuthId = "12" }.ToString());
        // The cache key holds the row name and account id but not the currency, which GetSubKeys
        // supplies.
        Assert.Equal("Money:1", new Rdb.Money(1, MoneyType.Gold, 10).CacheKey());
    }
}
