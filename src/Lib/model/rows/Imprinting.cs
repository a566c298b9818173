/*
 * Stores two independent step counters in one row per account. There is no sub key, so the account
 * id alone identifies the row, and IsMultipleDbModel is false to match. Both counters start at 0
 * by the default of their type; nothing here advances or limits them, so callers assign the steps
 * themselves.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>The last unlocked step of each imprinting track (0 when none); the next step is this + 1.</summary>
[MessagePackObject]
public class Imprinting : IDataModel
{
    public Imprinting()
    {
    }

    public Imprinting(Imprinting other)
    {
        AccountId = other.AccountId;
        SmallImprinting = other.SmallImprinting;
        BigImprinting = other.BigImprinting;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public ushort SmallImprinting { get; set; }

    [Key(2)]
    public ushort BigImprinting { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public override string ToString() =>
        RowText.Of((nameof(AccountId), AccountId), (nameof(BigImprinting), BigImprinting), (nameof(SmallImprinting), SmallImprinting));
}
