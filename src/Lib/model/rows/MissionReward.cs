/*
 * Keeps three parallel medal tracks in one row per account. Each track has the medals earned, a
 * JSON list of the tiers received and the time of its last update. The AlreadyReceived methods
 * search a track's list and the Update methods append to it, both through JsonIntList. A caller
 * has to check first and append afterwards, since appending does not look for duplicates. Starting
 * a track afresh for a new day, week or event is also up to the caller.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>Medals earned and medal tiers received on the daily, weekly and event tracks.</summary>
[MessagePackObject]
public class MissionReward : IDataModel
{
    public MissionReward()
    {
    }

    public MissionReward(MissionReward other)
    {
        AccountId = other.AccountId;
        DailyEarnedMedal = other.DailyEarnedMedal;
        DailyRewardMedal = other.DailyRewardMedal;
        DailyLastUpdateTime = other.DailyLastUpdateTime;
        WeeklyEarnedMedal = other.WeeklyEarnedMedal;
        WeeklyRewardMedal = other.WeeklyRewardMedal;
        WeeklyLastUpdateTime = other.WeeklyLastUpdateTime;
        EventEarnedMedal = other.EventEarnedMedal;
        EventRewardMedal = other.EventRewardMedal;
        EventLastUpdateTime = other.EventLastUpdateTime;
    }

    /// <summary>
    /// MessagePack calls this with key 0 and then sets the other keys, so the current time matters
    /// for new rows, while stored times replace it on loading.
    /// </summary>
    [SerializationConstructor]
    public MissionReward(uint accountId)
    {
        AccountId = accountId;
        // Read once so that the three tracks start with the identical UTC time.
        var now = DateTime.UtcNow;
        DailyLastUpdateTime = now;
        WeeklyLastUpdateTime = now;
        EventLastUpdateTime = now;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public ushort DailyEarnedMedal { get; set; }

    /// <summary>JSON array of the medal counts whose tier reward was received.</summary>
    [Key(2)]
    public string? DailyRewardMedal { get; set; }

    [Key(3)]
    public DateTime DailyLastUpdateTime { get; set; }

    [Key(4)]
    public ushort WeeklyEarnedMedal { get; set; }

    /// <summary>
    /// Same format as DailyRewardMedal, but a separate list: a tier taken on one track stays open
    /// on the others.
    /// </summary>
    [Key(5)]
    public string? WeeklyRewardMedal { get; set; }

    [Key(6)]
    public DateTime WeeklyLastUpdateTime { get; set; }

    [Key(7)]
    public ushort EventEarnedMedal { get; set; }

    [Key(8)]
    public string? EventRewardMedal { get; set; }

    [Key(9)]
    public DateTime EventLastUpdateTime { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    /// <summary>
    /// Looks for the tier's medal count, not its position: with "[10,20]", 20 gives true and 30
    /// gives false. Null or empty text gives false, and malformed text throws.
    /// </summary>
    public bool IsDailyAlreadyReceived(int medal) => JsonIntList.Contains(DailyRewardMedal, medal);

    public bool IsWeeklyAlreadyReceived(int medal) => JsonIntList.Contains(WeeklyRewardMedal, medal);

    public bool IsEventAlreadyReceived(int medal) => JsonIntList.Contains(EventRewardMedal, medal);

    /// <summary>
    /// Adds the medal at the end of the list: "[10]" and 20 give "[10,20]". The earned count and
    /// the update time are left as they are.
    /// </summary>
    public void UpdateDailyRewardMedal(int medal) => DailyRewardMedal = JsonIntList.Append(DailyRewardMedal, medal);

    public void UpdateWeeklyRewardMedal(int medal) => WeeklyRewardMedal = JsonIntList.Append(WeeklyRewardMedal, medal);

    public void UpdateEventRewardMedal(int medal) => EventRewardMedal = JsonIntList.Append(EventRewardMedal, medal);

    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(DailyEarnedMedal), DailyEarnedMedal),
        (nameof(DailyRewardMedal), DailyRewardMedal),
        (nameof(DailyLastUpdateTime), DailyLastUpdateTime),
        (nameof(WeeklyEarnedMedal), WeeklyEarnedMedal),
        (nameof(WeeklyRewardMedal), WeeklyRewardMedal),
        (nameof(WeeklyLastUpdateTime), WeeklyLastUpdateTime),
        (nameof(EventEarnedMedal), EventEarnedMedal),
        (nameof(EventRewardMedal), EventRewardMedal),
        (nameof(EventLastUpdateTime), EventLastUpdateTime));
}
