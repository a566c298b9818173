using System.Text.Json.Serialization;
using Lib.Common.Model.StaticInfo;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Item;

namespace Lib.Zor.Model.StaticData;

/// <summary>A box whose outcomes are its weighted rows of the random-box set table.</summary>
public class RandomBoxInfo : IKeyValueData<string>
{
    [JsonIgnore]
    public string Name => "Data.RandomBoxInfo." + Key;

    public string Key { get; set; } = "";

    public int PityElite { get; set; }

    public GradeType Grade { get; set; }

    public int PityS { get; set; }
}

public class RandomBoxSetInfo : IKeyValueData<KeyType<string, int>>
{
    [JsonIgnore]
    public KeyType<string, int> Key => new(MainKey, SubKey);

    public string MainKey { get; set; } = "";

    public int SubKey { get; set; }

    /// <summary>Weight within the box; weights are relative.</summary>
    public double Probability { get; set; }

    public string? ItemKey { get; set; }

    public GradeType Grade { get; set; }

    public int Count { get; set; }

    public int Special { get; set; }

    public bool Material { get; set; }
}
