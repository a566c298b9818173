using System.Text.Json.Serialization;
using Lib.Common.Model.StaticInfo;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Reward;

namespace Lib.Zor.Model.StaticData;

/// <summary>One weighted outcome of a battle drop table.</summary>
public class DropItemTableInfo : IKeyValueData<KeyType<string, int>>
{
    [JsonIgnore]
    public KeyType<string, int> Key => new(MainKey, SubKey);

    public string MainKey { get; set; } = "";

    public int SubKey { get; set; }

    public DropItemType DropItemType { get; set; }

    public double Probability { get; set; }

    /// <summary>A random-box key for box drops, an amount written as text for meat, skill boxes and gold.</summary>
    public string? Value { get; set; }
}
