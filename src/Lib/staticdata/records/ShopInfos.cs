using System.Globalization;
using System.Text.Json.Serialization;
using Lib.Common.Model.StaticInfo;
using Lib.Common.StaticInfo;
using Lib.Common.Utility;
using Lib.Zor.EnumType.Shop;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.StaticData;

public class ChapterPackageShopInfo : IKeyValueData<int>, IVerifiable
{
    [JsonIgnore]
    public int Key => Id;

    public int Id { get; set; }

    public int ProductId { get; set; }

    /// <summary>Offered once the player holds the license of this stage level.</summary>
    public int MinStageLevel { get; set; }

    public bool Verify(ref string log) => ProductCheck.Exists(ProductId, ref log);
}

/// <summary>The daily shop's layout; only the first record is used by the daily draw.</summary>
public class DailyShopInfo : IKeyValueData<int>, IVerifiable
{
    public int Key { get; set; }

    public List<int>? FixProductIds { get; set; }

    /// <summary>Names of offer sets; one product is drawn from each per day.</summary>
    public List<string>? RandomProductInfos { get; set; }

    public bool Verify(ref string log)
    {
        log = "";
        foreach (var id in FixProductIds ?? [])
        {
            if (!ProductCheck.Exists(id, ref log))
                return false;
        }
        return true;
    }

    /// <summary>One product id per set name, in name order; none when the table is empty or a set is unknown.</summary>
    public static List<int>? GetDailyRandomProductIds()
    {
        var tables = Tables.Instance;
        var first = tables.DailyShopInfos.GetList().FirstOrDefault();
        if (first is null)
            return null;
        var result = new List<int>();
        foreach (var setName in first.RandomProductInfos ?? [])
        {
            if (tables.DailyShopSetInfoDic is not { } sets || !sets.TryGetValue(setName, out var rows))
                return null;
            var weights = new OrderedDictionary<int, double>();
            foreach (var row in rows)
                weights.Add(row.ProductId, row.Probability);
            result.Add(ThreadLocalRandom.Choose<int>(weights));
        }
        return result;
    }
}

/// <summary>One candidate of a daily offer set.</summary>
public class DailyShopSetInfo : IKeyValueData<KeyType<string, int>>, IVerifiable
{
    [JsonIgnore]
    public KeyType<string, int> Key => new(MainKey, SubKey);

    public string MainKey { get; set; } = "";

    public int SubKey { get; set; }

    public double Probability { get; set; }

    public int ProductId { get; set; }

    public bool Verify(ref string log) => ProductCheck.Exists(ProductId, ref log);
}

/// <summary>A pass that lasts some days; its bonuses are summed over the player's active passes.</summary>
public class MonthlyFeeInfo : IKeyValueData<int>
{
    [JsonIgnore]
    public int Key => ProductId;

    public int ProductId { get; set; }

    public MonthlyFeeType Type { get; set; }

    public string? DailyRewardId { get; set; }

    public byte AddMaxEnergy { get; set; }

    /// <summary>Percentage added to expedition rewards.</summary>
    public byte AddExpeditionRewardRate { get; set; }

    public byte AddExpeditionMaxFastReward { get; set; }

    public byte ExpirationDay { get; set; } = 30;
}

public class GrowthFoundInfo : IKeyValueData<byte>
{
    [JsonIgnore]
    public byte Key => Page;

    public byte Page { get; set; }

    public int NormalProductId { get; set; }

    public int PremiumProductId { get; set; }
}

public class GrowthFoundRewardInfo : IKeyValueData<KeyType<byte, int>>
{
    [JsonIgnore]
    public KeyType<byte, int> Key => new(Page, Level);

    public byte Page { get; set; }

    /// <summary>The account level from which the step can be claimed.</summary>
    public int Level { get; set; }

    public string? FreeRewardId { get; set; }

    public string? NoramlRewardId { get; set; }

    public string? PremiumRewardId { get; set; }
}

static class ProductCheck
{
    public static bool Exists(int productId, ref string log)
    {
        log = "";
        if (Tables.Instance.ProductInfos.Exist(productId))
            return true;
        log += string.Format(CultureInfo.InvariantCulture, "key is not in ProductInfos. key: {0}", productId);
        return false;
    }
}
