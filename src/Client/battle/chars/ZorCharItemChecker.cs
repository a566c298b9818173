using Zor.OptionStat;
namespace Zor;

/// <summary>The hero's pickup radius: a trigger that the drops react to.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharItemChecker : Script
{
    public float ChckerScale = 1f;
    [NotCopied] public Node? tras;

    protected override void Start()
    {
        tras = Node;
        SetScale(ChckerScale);
    }

    public void SetScale(float scale)
    {
        ChckerScale = scale;
        tras = tras.OrNull() ?? Node;
        tras.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>Back to the template's radius, then the in-game stat's.</summary>
    public void ReApplyScale(PlayerStat? stat)
    {
        ChckerScale = 1f;
        SetScale(stat?.GetItemRange(1f) ?? 1f);
    }
}
#pragma warning restore IDE1006
