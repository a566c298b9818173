/*
 * Stores what an event reward is: its type, title, time span and items. The row is keyed by its
 * own text id with no account and no sub key, so the key methods rest on EventRewardId alone.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>An event-reward definition of the server; not per account.</summary>
[MessagePackObject]
public class EventReward : IDataModel
{
    public EventReward()
    {
    }

    public EventReward(EventReward other)
    {
        EventRewardId = other.EventRewardId;
        EventType = other.EventType;
        Title = other.Title;
        StartDateTime = other.StartDateTime;
        EndDateTime = other.EndDateTime;
        RewardItems = other.RewardItems;
    }

    [Key(0)]
    public string? EventRewardId { get; set; }

    /// <summary>
    /// Plain text with no enum property beside it, so this class does not check its value.
    /// </summary>
    [Key(1)]
    public string? EventType { get; set; }

    [Key(2)]
    public string? Title { get; set; }

    [Key(3)]
    public DateTime StartDateTime { get; set; }

    [Key(4)]
    public DateTime EndDateTime { get; set; }

    [Key(5)]
    public string? RewardItems { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(EventRewardId);

    /// <summary>
    /// A null id turns into an empty key, so set EventRewardId before the row is stored or cached.
    /// </summary>
    public virtual string GetMainKey() => EventRewardId ?? "";

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, EventRewardId ?? "");
}
