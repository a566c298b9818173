using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

[MessagePackObject]
public class Energy : IDataModel
{
    public Energy()
    {
    }

    /// <summary>A full new row: the reader builds rows through this, so a short array keeps these defaults.</summary>
    [SerializationConstructor]
    public Energy(uint accountId)
    {
        AccountId = accountId;
        Value = Constant.Limit.MaxEnergy;
        LatestRestore = DateTime.UtcNow;
    }

    public Energy(Energy other)
    {
        AccountId = other.AccountId;
        Value = other.Value;
        LatestRestore = other.LatestRestore;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public byte Value { get; set; }

    /// <summary>The moment from which the next restore interval counts.</summary>
    [Key(2)]
    public DateTime LatestRestore { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public bool Use(byte delta)
    {
        if (Value < delta)
        {
            return false;
        }

        Value -= delta;
        return true;
    }
}
