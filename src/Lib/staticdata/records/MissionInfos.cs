using System.Text.Json.Serialization;
using Lib.Common.Model.StaticInfo;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Mission;

namespace Lib.Zor.Model.StaticData;

/// <summary>One step of a mission.</summary>
public class MissionInfo : IKeyValueData<KeyType<string, int>>
{
    [JsonIgnore]
    public KeyType<string, int> Key => new(Id, Step);

    public string Id { get; set; } = "";

    public int Step { get; set; }

    /// <summary>One text for all steps of the mission.</summary>
    [JsonIgnore]
    public global::Lib.Common.Locale.Locale Name => new("Data.MissionInfo." + Id + ".Name");

    public MissionType MissionType { get; set; }

    public CompleteType CompleteType { get; set; }

    public int CompleteCount { get; set; }

    public int DiaCount { get; set; }

    public int RewardMedalCount { get; set; }

    public ReferenceUIType UIType { get; set; }

    public global::Lib.Common.Locale.Locale GetName() => Name;
}

/// <summary>A medal reward of a mission list.</summary>
public class MissionRewardInfo : IKeyValueData<int>
{
    public int Key { get; set; }

    public MissionType MissionType { get; set; }

    public int MedalCount { get; set; }

    public string? RewardBoxId { get; set; }
}
