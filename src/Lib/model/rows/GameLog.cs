/*
 * Carries one log record that is keyed by its own Id rather than by the account, with the time as
 * sub key. CacheKey is built from the account id, so it does not follow the main key.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>One entry of the server's game log.</summary>
[MessagePackObject]
public class GameLog : IDataModel
{
    public GameLog()
    {
    }

    public GameLog(GameLog other)
    {
        Id = other.Id;
        Time = other.Time;
        AccountId = other.AccountId;
        Country = other.Country;
        Type = other.Type;
        Payload = other.Payload;
    }

    [Key(0)]
    public long Id { get; set; }

    [Key(1)]
    public DateTime Time { get; set; }

    [Key(2)]
    public ulong AccountId { get; set; }

    [Key(3)]
    public string? Country { get; set; }

    [Key(4)]
    public string? Type { get; set; }

    [Key(5)]
    public string? Payload { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(Id);

    public virtual string GetMainKey() => Id.ToString();

    public virtual List<string>? GetSubKeys() => [Time.ToString()];

    /// <summary>
    /// A new entry has Id 0 and so counts as not yet numbered; 1 is the lowest value that passes.
    /// </summary>
    public virtual bool IsAutoIncKeysValid() => Id > 0;

    public string CacheKey() => RowText.CacheKey(this, AccountId);
}
