/*
 * Counts how much of one material an account holds, with the material key as sub key, so each
 * material has its own row. The static record is not part of the row: MaterialInfo looks it up by
 * Key on each read, and ItemInfo returns the result of that same lookup.
 */
using Lib.Common.Model;
using Lib.Zor.Model.StaticData;
using MessagePack;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.Rdb;

/// <summary>The amount held of one material key.</summary>
[MessagePackObject]
public class Material : IDataModel, IItemKey
{
    public Material()
    {
    }

    public Material(Material other)
    {
        AccountId = other.AccountId;
        Key = other.Key;
        Count = other.Count;
    }

    /// <summary>
    /// MessagePack fills these parameters by position from keys 0, 1 and 2, so their order has to
    /// follow the Key numbers.
    /// </summary>
    [SerializationConstructor]
    public Material(uint accountId, string? key, int count)
    {
        AccountId = accountId;
        Key = key;
        Count = count;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public string? Key { get; set; }

    [Key(2)]
    public int Count { get; set; }

    /// <summary>
    /// Null when the table has no record for Key, so callers must check before use.
    /// </summary>
    [IgnoreMember]
    public MaterialInfo? MaterialInfo => Tables.Instance.MaterialInfos.TryGet(Key, out var info) ? info : null;

    [IgnoreMember]
    public ItemInfo? ItemInfo => MaterialInfo;

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [Key ?? ""];

    public virtual bool IsAutoIncKeysValid() => true;

    public virtual string GetItemKey() => Key ?? "";

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public override string ToString() => RowText.Of((nameof(AccountId), AccountId), (nameof(Key), Key), (nameof(Count), Count));
}
