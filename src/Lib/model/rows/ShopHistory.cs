/*
 * Holds a MessagePack row addressed in two parts, AccountId as the main key and ProductId as the
 * sub key, both turned into text. Account 12 with product 7 gives main key "12" and sub key "7",
 * so one account can own many rows.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>Purchases of one product by an account; kept by the server.</summary>
[MessagePackObject]
public class ShopHistory : IDataModel
{
    public ShopHistory()
    {
    }

    public ShopHistory(ShopHistory other)
    {
        AccountId = other.AccountId;
        ProductId = other.ProductId;
        Count = other.Count;
        LastUpdateTime = other.LastUpdateTime;
    }

    /// <summary>
    /// MessagePack passes Key 0 as accountId and then sets the other members, so a stored
    /// LastUpdateTime replaces the UtcNow taken here.
    /// </summary>
    [SerializationConstructor]
    public ShopHistory(uint accountId)
    {
        AccountId = accountId;
        LastUpdateTime = DateTime.UtcNow;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public uint ProductId { get; set; }

    [Key(2)]
    public ushort Count { get; set; }

    [Key(3)]
    public DateTime LastUpdateTime { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [ProductId.ToString()];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(ProductId), ProductId),
        (nameof(Count), Count),
        (nameof(LastUpdateTime), LastUpdateTime));
}
