namespace Zor.UI;

/// <summary>What the next level of an owned item costs against what the player holds.</summary>
public sealed record LevelUpCondition
{
    public bool IsMaxLevel { get; set; }

    public int Gold { get; set; }

    public int NeedGold { get; set; }

    /// <summary>The material key of the slot's scroll.</summary>
    public string ScrollKey { get; set; } = "";

    public int ScrollCount { get; set; }

    public int NeedScrollCount { get; set; }
}
