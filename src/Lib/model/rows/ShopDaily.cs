/*
 * Keeps an account's random shop offer in a single row without a sub key. The product ids are held
 * as one text that is not interpreted here, and the caller decides from LastUpdateTime whether a
 * new selection is due.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>The day's random shop products of an account; kept by the server.</summary>
[MessagePackObject]
public class ShopDaily : IDataModel
{
    public ShopDaily()
    {
    }

    public ShopDaily(ShopDaily other)
    {
        AccountId = other.AccountId;
        LastUpdateTime = other.LastUpdateTime;
        RandomProductIds = other.RandomProductIds;
    }

    [SerializationConstructor]
    public ShopDaily(uint accountId)
    {
        AccountId = accountId;
        // Marks a new row with the current UTC time. On loading, MessagePack runs this constructor
        // with key 0 and then replaces the time with the stored one.
        LastUpdateTime = DateTime.UtcNow;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public DateTime LastUpdateTime { get; set; }

    [Key(2)]
    public string? RandomProductIds { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(RandomProductIds), RandomProductIds),
        (nameof(LastUpdateTime), LastUpdateTime));
}
