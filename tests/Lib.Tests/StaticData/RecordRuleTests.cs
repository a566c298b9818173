/*
 * Checks the arithmetic and selection rules of the static data records against small JSON tables.
 * A test names the tables it needs through TableFixture, whose Load fills the shared registry, and
 * then calls static methods that look the rows up there. Load therefore has to come before such a
 * call. Event times and box contents are checked on records made directly, without the registry.
 */
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Lib.Tests.StaticData;

public class RecordRuleTests
{
    [Fact]
    public void Wave_rewards_add_up_wave_by_wave()
    {
        // The rows stand in the file as wave 3, then wave 1, so the running total must follow wave
        // numbers, not file order.
        new TableFixture()
            .With("StageInfo", """[{"Level":1,"MaxWaveNum":5},{"Level":2}]""")
            .With("WaveRewardSetInfo", """
                [{"StageLevel":1,"WaveNum":3,"Gold":5,"ScrollKey":"s","Count":2},
                 {"StageLevel":1,"WaveNum":1,"Gold":10,"ScrollKey":"s","Count":0}]
                """)
            .Load();

        var waves = Tables.Instance.StageInfos[1]!.WaveRewardInfos!;
        // Wave 1 gives 10, wave 2 has no row and carries the 10 on, and wave 3 adds 5 to make 15.
        // The list ends at the highest wave with a row, not at MaxWaveNum.
        Assert.Equal([10, 10, 15], waves.Values.Select(w => w.Gold));
        // A scroll with a count of 0 is left out instead of being stored as zero.
        Assert.Empty(waves[2].RandomScrolls);
        Assert.Equal(2, waves[3].RandomScrolls["s"]);
        Assert.Null(Tables.Instance.StageInfos[2]!.WaveRewardInfos);
    }

    [Fact]
    public void Stage_expedition_and_star_arithmetic()
    {
        new TableFixture()
            .With("StageInfo", """
                [{"Level":1,"MaxWaveNum":10,"RewardGoldByOneWave":3,"RewardExpByOneWave":2,
                  "AchievementRewards":[{"WaveNo":5},{"WaveNo":10},{"LimitSeconds":300}]}]
                """)
            .With("ExpeditionInfo", """[{"Key":1,"GoldReward":30,"ExpReward":2,"ScrollRewardIntervalMinutes":60}]""")
            .Load();

        // Ten waves at 3 gold and 2 experience give 30 and 20. Wave 11 exceeds MaxWaveNum and
        // earns nothing, rather than being cut back to 10.
        Assert.Equal((30, 20), StageInfo.GetWaveRewardInfo(1, 10));
        Assert.Equal((0, 0), StageInfo.GetWaveRewardInfo(1, 11));
        // Gold and experience are paid per full ten minutes: 125 minutes hold 12 such steps, so 12
        // × 30 = 360 and 12 × 2 = 24. Scrolls follow their own 60-minute interval, giving 2. Nine
        // minutes fill no step.
        Assert.Equal((360, 24, 2, 0), ExpeditionInfo.GetRewardInfo(1, 125));
        Assert.Equal((0, 0, 0, 0), ExpeditionInfo.GetRewardInfo(1, 9));
        // Wave 7 passes only the wave 5 goal; 250 seconds is under the limit of 300 but does not
        // count without a clear. Cleared in 250 seconds all three goals are met, in 400 seconds
        // only the two wave goals.
        Stars(7, false, 250, 1);
        Stars(11, true, 250, 3);
        Stars(11, true, 400, 2);
        Assert.Null(Tables.Instance.StageInfos[1]!.GetPrevStage());

        static void Stars(int wave, bool clear, float seconds, int count)
        {
            Assert.True(StageInfo.GetAchievementRewardCount(1, seconds, wave, clear, out var met));
            Assert.Equal(count, met);
        }
    }

    [Fact]
    public void Equipment_resets_and_materials()
    {
        // SlotType is written both as a number and as a name, and both forms must read as Weapon.
        new TableFixture()
            .With("EquipmentInfo", """
                [{"Key":"w1","SlotType":1},{"Key":"mat1","SlotType":1,"Material":true},{"Key":"mat2","SlotType":"Weapon","Material":true}]
                """)
            .With("MaterialInfo", """[{"Key":"scroll_w","MaterialType":"Scroll","SlotType":1}]""")
            .With("EquipmentLevelUpInfo", """
                [{"Level":1,"Gold":100,"ScrollCount":1},{"Level":2,"Gold":10,"ScrollCount":1},{"Level":3,"Gold":20,"ScrollCount":2},{"Level":4,"Gold":40}]
                """)
            .Load();

        // Two materials fit the slot, and the one earlier in the file is chosen.
        Assert.Equal("mat1", EquipmentInfo.GetCombineMaterialKey(SlotType.Weapon));
        Assert.Equal((GradeType.Elite, "mat1", 3), EquipmentInfo.GetCombineMaterialInfo(GradeType.Elite2, SlotType.Weapon));
        // Having no recipe is reported as Normal, an empty key and a count of 0, not as null or an
        // exception.
        Assert.Equal((GradeType.Normal, "", 0), EquipmentInfo.GetCombineMaterialInfo(GradeType.Epic, SlotType.Weapon));
        Assert.False(Tables.Instance.EquipmentInfos["mat1"]!.CanEquip());
        Assert.Equal("scroll_w", MaterialInfo.GetScrollKey(SlotType.Weapon));
        Assert.Equal((0, 0), EquipmentLevelUpInfo.CalcLevelInit(1));
        // The rows for levels 1 to 3 are summed: 100 + 10 + 20 = 130 gold and 1 + 1 + 2 = 4
        // scrolls. Level 1 gives nothing back, although its row has a cost.
        Assert.Equal((130, 4), EquipmentLevelUpInfo.CalcLevelInit(3));
        Assert.Equal("bigimprinting_e_7", new BigImprintingInfo { Step = 7 }.IconPath);
    }

    /// <summary>
    /// A start after the end is rejected, while three equal times pass, so the order is not strict.
    /// </summary>
    [Theory]
    [InlineData("2024-01-02T00:00:00", "2024-01-01T00:00:00", "2024-01-03T00:00:00", false)]
    [InlineData("2024-01-01T00:00:00+09:00", "2024-01-01T00:00:00+09:00", "2024-01-01T00:00:00+09:00", true)]
    public void Event_times_must_be_in_order(string start, string end, string rewardEnd, bool valid)
    {
        var info = System.Text.Json.JsonSerializer.Deserialize<EventInfo>(
            $$"""{"Id":"e","Start":"{{start}}","End":"{{end}}","RewardEnd":"{{rewardEnd}}"}""", global::Lib.Common.StaticInfo.Reader.TableJson.Lenient)!;
        var log = "";

        // Verify reports through both its result and the log, and the log stays empty when the
        // check passes.
        Assert.Equal(valid, info.Verify(ref log));
        Assert.Equal(valid, log.Length == 0);
        // Written times are kept as they stand, not turned into another zone.
        Assert.Equal(0, info.Start.Hour);
    }

    [Fact]
    public void The_daily_draw_needs_every_set()
    {
        new TableFixture()
            .With("ProductInfo", """[{"Id":10},{"Id":11}]""")
            .With("DailyShopInfo", """[{"Key":1,"FixProductIds":[10],"RandomProductInfos":["A","B"]}]""")
            .With("DailyShopSetInfo", """[{"MainKey":"A","SubKey":1,"Probability":1,"ProductId":11}]""")
            .Load();

        // Set B has no rows, so the whole draw is null instead of a partial list holding only
        // product 11.
        Assert.Null(DailyShopInfo.GetDailyRandomProductIds());
        var fixedBox = new FixedBoxInfo { RewardEnergy = 5 };
        // Energy alone makes a box non-empty, whereas empty lists count the same as no content.
        Assert.False(fixedBox.IsEmpty());
        Assert.True(new FixedBoxInfo { Items = [], RandomBoxes = [] }.IsEmpty());
    }
}
