/*
 * Stores a count and its update time per account and event. AccountId is the main key and EventId
 * the sub key, so one account can have rows for several events. No rule for counting or resetting
 * lives here.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>A player's progress in one event.</summary>
[MessagePackObject]
public class Event : IDataModel
{
    public Event()
    {
    }

    public Event(Event other)
    {
        AccountId = other.AccountId;
        EventId = other.EventId;
        Count = other.Count;
        LastUpdateTime = other.LastUpdateTime;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public string? EventId { get; set; }

    [Key(2)]
    public int Count { get; set; }

    [Key(3)]
    public DateTime LastUpdateTime { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    /// <summary>
    /// A null EventId becomes empty text, which keeps null out of the keys.
    /// </summary>
    public virtual List<string>? GetSubKeys() => [EventId ?? ""];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);
}
