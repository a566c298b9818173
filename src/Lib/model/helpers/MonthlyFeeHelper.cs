using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.StaticData;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.Helper;

/// <summary>
/// What the owned monthly passes add. A pass counts while the time is not after its expiry and its product has a
/// monthly-pass record.
/// </summary>
public static class MonthlyFeeHelper
{
    public static int GetAddMaxEnergy(List<Rdb.MonthlyFee>? monthlyFees, DateTime utcNow) =>
        Counting(monthlyFees, utcNow).Sum(info => info.AddMaxEnergy);

    /// <summary>(percentage added to expedition rewards, extra instant expedition rewards).</summary>
    public static (int, int) GetExpeditionEffect(List<Rdb.MonthlyFee>? monthlyFees, DateTime utcNow)
    {
        var rate = 0;
        var fast = 0;
        foreach (var info in Counting(monthlyFees, utcNow))
        {
            rate += info.AddExpeditionRewardRate;
            fast += info.AddExpeditionMaxFastReward;
        }

        return (rate, fast);
    }

    /// <summary>Whether the player holds the table's first premium pass, unexpired, so ads are skipped.</summary>
    public static bool SkipAds(Dictionary<int, Rdb.MonthlyFee>? monthlyFees, DateTime serverTimeUTC)
    {
        if (monthlyFees is null || monthlyFees.Count == 0)
        {
            return false;
        }

        var premium = Tables.Instance.MonthlyFeeInfos.GetList().FirstOrDefault(info => info.Type == MonthlyFeeType.Premium);
        return premium is not null
            && monthlyFees.TryGetValue(premium.ProductId, out var pass)
            && pass is not null
            && serverTimeUTC <= pass.ExpirationTime;
    }

    private static IEnumerable<MonthlyFeeInfo> Counting(List<Rdb.MonthlyFee>? monthlyFees, DateTime utcNow)
    {
        foreach (var pass in monthlyFees ?? [])
        {
            if (pass is not null
                && utcNow <= pass.ExpirationTime
                && Tables.Instance.MonthlyFeeInfos.TryGet(pass.ProductID, out var info)
                && info is not null)
            {
                yield return info;
            }
        }
    }
}
