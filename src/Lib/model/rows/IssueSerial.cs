/*
 * Keeps one counter row per account, found by the account id alone since there is no sub key. The
 * row only stores the last number, so the code that issues a serial has to raise Equipment itself.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>The server's serial counters of an account.</summary>
[MessagePackObject]
public class IssueSerial : IDataModel
{
    public IssueSerial()
    {
    }

    public IssueSerial(IssueSerial other)
    {
        AccountId = other.AccountId;
        Equipment = other.Equipment;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    /// <summary>The last equipment serial issued.</summary>
    [Key(1)]
    public uint Equipment { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);
}
