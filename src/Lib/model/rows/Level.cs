/*
 * Stores one level row per account, identified by the account id without a sub key. Update sets
 * level and experience as a pair.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

[MessagePackObject]
public class Level : IDataModel
{
    public Level()
    {
    }

    public Level(Level other)
    {
        AccountId = other.AccountId;
        AccountLevel = other.AccountLevel;
        Exp = other.Exp;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public ushort AccountLevel { get; set; }

    /// <summary>Experience within the level.</summary>
    [Key(2)]
    public uint Exp { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    /// <summary>
    /// Overwrites both values instead of adding to them, so the caller works out level-ups and the
    /// experience left over beforehand. Exp counts within the level, which is why the two change
    /// together.
    /// </summary>
    public void Update(ushort accountLevel, uint exp)
    {
        AccountLevel = accountLevel;
        Exp = exp;
    }

    public override string ToString() =>
        RowText.Of((nameof(AccountId), AccountId), (nameof(AccountLevel), AccountLevel), (nameof(Exp), Exp));
}
