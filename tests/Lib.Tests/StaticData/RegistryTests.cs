/*
 * Covers loading the static tables into the shared registry and looking records up afterwards.
 * TableFixture supplies JSON per table, and its Load drives the stepwise Init to the end, so that
 * parse errors, duplicate keys and failed checks surface as exceptions from Load. After a good
 * load the tests read tables, grouped indexes and single records through Tables.Instance. Failure
 * messages matter as much as the exception types, since they must lead to the table or key at
 * fault.
 */
using Lib.Common.Model.StaticInfo;
using Lib.Common.StaticInfo;
using Lib.Zor.Model.StaticData;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Lib.Tests.StaticData;

public class RegistryTests
{
    [Fact]
    public void Empty_tables_load_and_every_index_is_built()
    {
        var frames = new TableFixture().Load();

        var tables = Tables.Instance;
        // Loading is spread over several steps, so it must take more than one even when the tables
        // are empty.
        Assert.True(frames >= 2);
        Assert.True(tables.Inited);
        Assert.False(tables.InitProcessing);
        Assert.Equal(31, tables.GetKeyValueInfos().Count);
        Assert.Equal(0, tables.StageInfos.Count());
        Assert.NotNull(tables.ItemInfos);
        Assert.Empty(tables.MissionInfoDic!);
        Assert.Same(tables.StageInfos, tables.GetKeyValueInfo<StageInfo>());
        // A record type without a registered table gives null rather than throwing.
        Assert.Null(tables.GetKeyValueInfo<OptInfo>());
    }

    /// <summary>
    /// The table list keeps file order (3, 1, 2), while the steps inside one mission are sorted (1,
    /// 2, 3). Random box groups appear in order of first use, B before A, and rows within a group
    /// keep file order, so SubKey 1 stays ahead of 0.
    /// </summary>
    [Fact]
    public void Records_keep_file_order_and_grouped_indexes_sort_their_inner_keys()
    {
        new TableFixture()
            .With("MissionInfo", """
                [{"Id":"m","Step":3,"MissionType":"Daily"},{"Id":"m","Step":1,"MissionType":1},{"Id":"m","Step":2}]
                """)
            .With("RandomBoxSetInfo", """
                [{"MainKey":"B","SubKey":1},{"MainKey":"A","SubKey":1},{"MainKey":"B","SubKey":0}]
                """)
            .Load();

        var tables = Tables.Instance;
        Assert.Equal([3, 1, 2], tables.MissionInfos.GetList().Select(m => m.Step));
        Assert.Equal([1, 2, 3], tables.MissionInfoDic!["m"].Keys);
        Assert.Equal(["B", "A"], tables.RandomBoxSetInfoDic!.Keys);
        Assert.Equal([1, 0], tables.RandomBoxSetInfoDic["B"].Select(r => r.SubKey));
    }

    [Fact]
    public void A_duplicate_key_names_the_table_and_the_key()
    {
        var fixture = new TableFixture().With("StageInfo", """[{"Level":7},{"Level":7}]""");

        var failure = Assert.Throws<ArgumentException>(() => fixture.Load());

        Assert.Contains("StageInfo", failure.Message);
        Assert.Contains("Key: 7", failure.Message);
        // A failed load is not rolled back: the processing flag stays set and the first of the two
        // rows remains in the table.
        Assert.True(Tables.Instance.InitProcessing);
        Assert.Equal(1, Tables.Instance.StageInfos.Count());
    }

    [Fact]
    public void A_missing_or_broken_table_names_its_path()
    {
        var missing = Assert.Throws<ResourceLoadFailedException>(() => new TableFixture().Without("MobInfo").Load());
        Assert.Equal("Resource load failed: data/json:/MobInfo.json", missing.Message);

        // A parse that has already failed when the table first looks is a load failure of its path; one that
        // fails later is the parse failure itself. Either way the table is named.
        var broken = Record.Exception(() => new TableFixture().With("MobInfo", "[{\"Key\":").Load());
        Assert.True(broken is System.Text.Json.JsonException or ResourceLoadFailedException, broken?.ToString());
        Assert.Contains("MobInfo", broken!.Message);

        // The first row is good and the second has text where a number is due, so the error arises
        // partway through the table and must still name it.
        var wrongKind = Record.Exception(() => new TableFixture().With("StageInfo", "[{\"Level\":1},{\"Level\":\"two\"}]").Load());
        Assert.Contains("StageInfo", wrongKind!.Message);
    }

    /// <summary>
    /// The first row has a reward id but no reward type, the second points to a box that does not
    /// exist, and the third has a category of 21 letters. In the third, the good category before it
    /// must not end the check early.
    /// </summary>
    [Theory]
    [InlineData("""[{"Id":5,"RewardType":"None","RewardId":"x"}]""", "RewardType is not valid. RewardType: None")]
    [InlineData("""[{"Id":5,"RewardType":2,"RewardId":"nobox"}]""", "key is not in RandomBoxInfo. key: nobox")]
    [InlineData("""[{"Id":5,"CeilingInfos":[{"CeilingCategory":"ok"},{"CeilingCategory":"abcdefghijklmnopqrstu"}]}]""",
        "CeilingCategory: abcdefghijklmnopqrstu")]
    public void A_failed_check_names_the_key_the_reason_and_the_path(string products, string reason)
    {
        var failure = Assert.Throws<InvalidOperationException>(() => new TableFixture().With("ProductInfo", products).Load());

        Assert.StartsWith("Verify failed, ", failure.Message);
        Assert.Contains("Key: 5", failure.Message);
        Assert.Contains(reason, failure.Message);
        Assert.EndsWith("Path: /ProductInfo", failure.Message);
    }

    [Fact]
    public void Products_that_pass_their_checks_keep_their_defaults()
    {
        // These sit just inside the limits: a reward type of None passes when no reward id is set,
        // and a category of 20 letters is still accepted.
        new TableFixture()
            .With("ProductInfo", """[{"Id":1,"RewardType":"None"},{"Id":2,"CeilingInfos":[{"CeilingCategory":"abcdefghijklmnopqrst"}]}]""")
            .With("MonthlyFeeInfo", """[{"ProductId":1}]""")
            .Load();

        var product = Tables.Instance.ProductInfos[1]!;
        // None of these fields is in the JSON, so the values are the record's own defaults and
        // must survive reading.
        Assert.Equal((1, 1, -1), (product.MaterialCount, product.RewardAmount, product.BuyLimitCount));
        Assert.Equal(30, Tables.Instance.MonthlyFeeInfos[1]!.ExpirationDay);
    }

    /// <summary>
    /// Each table is valid alone; the clash appears only because equipment and materials share one
    /// set of item keys.
    /// </summary>
    [Fact]
    public void An_item_key_in_both_item_tables_fails_the_load()
    {
        var fixture = new TableFixture()
            .With("EquipmentInfo", """[{"Key":"same"}]""")
            .With("MaterialInfo", """[{"Key":"same"}]""");

        Assert.Contains("same", Assert.Throws<ArgumentException>(() => fixture.Load()).Message);
    }

    [Fact]
    public void A_second_load_is_refused_unless_forced()
    {
        new TableFixture().With("StageInfo", """[{"Level":1}]""").Load();

        // Without force, Init on a loaded registry leaves the rows as they are.
        TableFixture.Step(Tables.Instance.Init("data/json:", false));
        Assert.Equal(1, Tables.Instance.StageInfos.Count());
        // The forced load reads the same row again. The count stays 1 because old rows are
        // replaced; adding to them would hit the duplicate key check.
        TableFixture.Step(Tables.Instance.Init("data/json:", true));
        Assert.Equal(1, Tables.Instance.StageInfos.Count());
        Assert.True(Tables.Instance.Inited);
    }

    [Fact]
    public void Lookups_by_text_and_two_part_keys()
    {
        new TableFixture().With("AttendanceRewardInfo", "[]").With("MobInfo", """[{"Key":"slime","Speed":150}]""").Load();

        // A null key counts as not found instead of throwing, and text keys are case-sensitive, so
        // "SLIME" misses "slime".
        Assert.False(Tables.Instance.MobInfos.TryGet(null, out _));
        Assert.Null(Tables.Instance.MobInfos["SLIME"]);
        Assert.Equal(150, Tables.Instance.MobInfos["slime"]!.Speed);
        Assert.Equal("[MainKey: Box01, SubKey: 2]", new KeyType<string, int>("Box01", 2).ToString());
        // With equal main keys the sub key decides the order.
        Assert.True(new KeyType<int, int>(1, 2).CompareTo(new KeyType<int, int>(1, 3)) < 0);
        // Keys of different type arguments cannot be compared by value, so the result is a fixed
        // -1 even though 9 and 9 are the larger numbers.
        Assert.Equal(-1, new KeyType<int, int>(9, 9).CompareTo(new KeyType<string, int>("a", 1)));
    }
}
