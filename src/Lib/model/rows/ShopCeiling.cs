/*
 * Counts draws per account and ceiling category, with the category as sub key, so each category
 * runs its own count. The row only stores the number: the caller decides when to raise Count and
 * when to set it back.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>Draws counted towards one ceiling category's guaranteed reward.</summary>
[MessagePackObject]
public class ShopCeiling : IDataModel
{
    public ShopCeiling()
    {
    }

    public ShopCeiling(ShopCeiling other)
    {
        AccountId = other.AccountId;
        CeilingCategory = other.CeilingCategory;
        Count = other.Count;
    }

    /// <summary>
    /// Leaves the category null, which gives an empty sub key until the caller sets
    /// CeilingCategory. On loading, MessagePack sets it from key 1 after this call.
    /// </summary>
    [SerializationConstructor]
    public ShopCeiling(uint accountId)
    {
        AccountId = accountId;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public string? CeilingCategory { get; set; }

    [Key(2)]
    public ushort Count { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [CeilingCategory ?? ""];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(CeilingCategory), CeilingCategory),
        (nameof(Count), Count));
}
