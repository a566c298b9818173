/*
 * Keeps one stage's counter for an account as a MessagePack row, with AccountId as main key and
 * StageLv as sub key, so account 12 on stage 30 gives "12" and "30".
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

[MessagePackObject]
public class StageHistory : IDataModel
{
    public StageHistory()
    {
    }

    /// <summary>
    /// Copies all four members, each a value type, so changing the copy leaves the source row
    /// alone.
    /// </summary>
    public StageHistory(StageHistory other)
    {
        AccountId = other.AccountId;
        StageLv = other.StageLv;
        Count = other.Count;
        LastUpdateTime = other.LastUpdateTime;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public uint StageLv { get; set; }

    /// <summary>Play count of the stage.</summary>
    [Key(2)]
    public ushort Count { get; set; }

    [Key(3)]
    public DateTime LastUpdateTime { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [StageLv.ToString()];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);
}
