/*
 * Keeps one row per account and stage, with the stage number as sub key. UpdateAchievementCount
 * raises the best star count, which opens the gap to AcquiredRewardCount that makes rewards
 * claimable; the caller raises the latter. IsChapter looks the stage up in the static tables, so
 * its answer depends on them and not on the row alone.
 */
using Lib.Common.Model;
using Lib.Zor.EnumType.Stage;
using MessagePack;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.Rdb;

/// <summary>A player's progress on one stage: stars achieved and star rewards taken.</summary>
[MessagePackObject]
public class License : IDataModel
{
    public License()
    {
    }

    public License(License other)
    {
        AccountId = other.AccountId;
        StageLv = other.StageLv;
        AchievementCount = other.AchievementCount;
        AcquiredRewardCount = other.AcquiredRewardCount;
    }

    /// <summary>
    /// MessagePack passes key 0 here and then sets the other keys, so stage 1 is the start of a new
    /// row and a stored StageLv replaces it.
    /// </summary>
    [SerializationConstructor]
    public License(uint accountId)
    {
        AccountId = accountId;
        StageLv = 1;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public uint StageLv { get; set; }

    /// <summary>Best star count; never lowered.</summary>
    [Key(2)]
    public byte AchievementCount { get; set; }

    /// <summary>Star rewards received; a reward can be claimed while this differs from <see cref="AchievementCount"/>.</summary>
    [Key(3)]
    public byte AcquiredRewardCount { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [StageLv.ToString()];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    /// <summary>
    /// Returns true only if the count rose: with 2 stored, 3 is kept and gives true, while 2 or 1
    /// changes nothing and gives false.
    /// </summary>
    public bool UpdateAchievementCount(byte count)
    {
        if (AchievementCount >= count)
        {
            return false;
        }

        AchievementCount = count;
        return true;
    }

    /// <summary>
    /// The range test comes first because the table is keyed by int and a larger StageLv would not
    /// survive the cast. A stage missing from the table gives false.
    /// </summary>
    public bool IsChapter() =>
        StageLv <= int.MaxValue
        && Tables.Instance.StageInfos.TryGet((int)StageLv, out var info)
        && info?.StageType == StageType.Chapter;

    public override string ToString() =>
        RowText.Of((nameof(AccountId), AccountId), (nameof(StageLv), StageLv), (nameof(AchievementCount), AchievementCount));
}
