using System.Globalization;
using System.Text.Json.Serialization;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Event;

namespace Lib.Zor.Model.StaticData;

/// <summary>A timed event: play from start to end, claims until the reward end.</summary>
public class EventInfo : IKeyValueData<string>, IVerifiable
{
    public const int MaxIdLength = 50;

    [JsonIgnore]
    public string Key => Id;

    public string Id { get; set; } = "";

    public EventType EventType { get; set; }

    public DateTime Start { get; set; }

    public DateTime End { get; set; }

    public DateTime RewardEnd { get; set; }

    public bool Verify(ref string log)
    {
        log = "";
        if (Id.Length > MaxIdLength)
        {
            log += "keyLength is over 50. key: " + Id;
            return false;
        }
        if (Start <= End && End <= RewardEnd)
            return true;
        log += string.Format(CultureInfo.InvariantCulture, "invalid datetime. Start: {0:O}. End: {1:O}. RewardEnd: {2:O}", Start, End, RewardEnd);
        return false;
    }
}

/// <summary>The missions of an event, day by day; its id is the event's.</summary>
public class EventMissionInfo : IKeyValueData<string>
{
    [JsonIgnore]
    public string Key => Id;

    public string Id { get; set; } = "";

    /// <summary>Entry d - 1 holds the mission ids open on day d.</summary>
    public List<List<string>>? DailyMissionInfos { get; set; }

    public int MaxDay { get; set; }
}
