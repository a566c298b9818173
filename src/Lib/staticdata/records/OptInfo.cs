namespace Lib.Zor.Model.StaticData;

/// <summary>One option of an equipment or imprinting record; "Blank" names an empty option.</summary>
public class OptInfo
{
#pragma warning disable IDE1006 // Member names are the table's.
    public string? opt { get; set; }

    public int val1 { get; set; }

    public int val2 { get; set; }

    public bool isSkill { get; set; }
#pragma warning restore IDE1006
}
