/*
 * Records how far an account has come on one mission: a count, a step and a completion flag. The
 * constructor that takes a MissionInfo starts the row, and callers then advance it through the
 * setters. The sub key is the mission id without the step, so moving to another step keeps the
 * row's keys unchanged.
 */
using Lib.Common.Model;
using Lib.Zor.Model.StaticData;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>A player's progress on one mission.</summary>
[MessagePackObject]
public class Mission : IDataModel
{
    public Mission()
    {
    }

    public Mission(Mission other)
    {
        AccountId = other.AccountId;
        MissionId = other.MissionId;
        Count = other.Count;
        IsComplete = other.IsComplete;
        LastUpdateTime = other.LastUpdateTime;
        Type = other.Type;
        Step = other.Step;
    }

    /// <summary>
    /// The row starts at count 0 and step 0, not complete. The mission type is stored by name, so
    /// renaming an enum member would leave existing rows with a text that no longer matches.
    /// </summary>
    public Mission(uint accountId, MissionInfo info)
    {
        AccountId = accountId;
        MissionId = info.Id;
        Type = info.MissionType.ToString();
        LastUpdateTime = DateTime.UtcNow;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    /// <summary>With <see cref="Step"/> the key of the mission's static record.</summary>
    [Key(1)]
    public string? MissionId { get; set; }

    [Key(2)]
    public uint Count { get; set; }

    /// <summary>Completed and its reward received.</summary>
    [Key(3)]
    public bool IsComplete { get; set; }

    [Key(4)]
    public DateTime LastUpdateTime { get; set; }

    /// <summary>The <see cref="EnumType.Mission.MissionType"/> member name.</summary>
    [Key(5)]
    public string? Type { get; set; }

    [Key(6)]
    public int Step { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    /// <summary>
    /// A null id becomes an empty text, so the list holds no null.
    /// </summary>
    public virtual List<string>? GetSubKeys() => [MissionId ?? ""];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(MissionId), MissionId),
        (nameof(Type), Type),
        (nameof(Count), Count),
        (nameof(IsComplete), IsComplete),
        (nameof(LastUpdateTime), LastUpdateTime));
}
