using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>One owned monthly pass.</summary>
[MessagePackObject]
public class MonthlyFee : IDataModel
{
    public MonthlyFee()
    {
    }

    public MonthlyFee(MonthlyFee other)
    {
        AccountId = other.AccountId;
        ProductID = other.ProductID;
        LastRewardTime = other.LastRewardTime;
        ExpirationTime = other.ExpirationTime;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public int ProductID { get; set; }

    [Key(2)]
    public DateTime LastRewardTime { get; set; }

    [Key(3)]
    public DateTime ExpirationTime { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [ProductID.ToString()];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    /// <summary>
    /// The number of daily rewards that can be taken now: whole days from the last reward to the next daily reset
    /// (local midnight, local = UTC + offset) or to the pass's end when that comes first.
    /// </summary>
    public int IsDailyRewardReceiveable(DateTime utcNow, TimeSpan Offset)
    {
        var nextReset = (utcNow + Offset).Date.AddDays(1) - Offset;
        var until = ExpirationTime < nextReset ? ExpirationTime : nextReset;
        return LastRewardTime >= until ? 0 : (until - LastRewardTime).Days;
    }

    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(ProductID), ProductID),
        (nameof(LastRewardTime), LastRewardTime),
        (nameof(ExpirationTime), ExpirationTime));
}
