using System.Text.Json.Serialization;
using Lib.Common.StaticInfo;

namespace Lib.Zor.Model.StaticData;

/// <summary>The row of level L describes reaching L.</summary>
public class AccountLevelInfo : IKeyValueData<int>
{
    [JsonIgnore]
    public int Key => Level;

    public int Level { get; set; }

    /// <summary>Counted from the previous level.</summary>
    public int NeedExp { get; set; }

    public int RewardEnergy { get; set; }

    public int RewardDia { get; set; }
}

/// <summary>A hero level within a run.</summary>
public class CharLevelInfo : IKeyValueData<int>
{
    [JsonIgnore]
    public int Key => Level;

    public int Level { get; set; }

    /// <summary>Total run experience at which the level begins.</summary>
    public int TotalExp { get; set; }
}

public class CharBaseInfo : IKeyValueData<string>
{
    public string Key { get; set; } = "";

    public int BaseSpeed { get; set; }

    public int BaseHp { get; set; }

    public int BaseAtt { get; set; }

    public int BaseCriProb { get; set; }

    /// <summary>Model name, loaded as "player:" + name.</summary>
    public string? Rsc { get; set; }
}

public class MobInfo : IKeyValueData<string>
{
    public string Key { get; set; } = "";

    /// <summary>Model name, loaded as "char:" + name.</summary>
    public string? Rsc { get; set; }

    /// <summary>Percent.</summary>
    public int Knockback_allow { get; set; }

    /// <summary>Percent.</summary>
    public int Blackhole_allow { get; set; }

    /// <summary>Hundredths of the move speed.</summary>
    public int Speed { get; set; }
}
