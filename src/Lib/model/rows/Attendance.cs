/*
 * Keeps one row per account and attendance board, with a check-in count and the time of the last
 * one. AccountId is the main key and AttendanceId the sub key that tells an account's boards
 * apart. The row only stores values; callers update the count and time themselves.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>Check-ins on one attendance board.</summary>
[MessagePackObject]
public class Attendance : IDataModel
{
    public Attendance()
    {
    }

    public Attendance(Attendance other)
    {
        AccountId = other.AccountId;
        AttendanceId = other.AttendanceId;
        LastUpdateTime = other.LastUpdateTime;
        Count = other.Count;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public string? AttendanceId { get; set; }

    /// <summary>The last check-in.</summary>
    [Key(2)]
    public DateTime LastUpdateTime { get; set; }

    [Key(3)]
    public short Count { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    /// <summary>
    /// A null id becomes empty text, so the list holds no null; set AttendanceId before the row is
    /// keyed.
    /// </summary>
    public virtual List<string>? GetSubKeys() => [AttendanceId ?? ""];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(AttendanceId), AttendanceId),
        (nameof(LastUpdateTime), LastUpdateTime),
        (nameof(Count), Count));
}
