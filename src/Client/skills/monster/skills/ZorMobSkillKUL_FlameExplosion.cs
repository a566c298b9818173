namespace Zor.Ingame;

/// <summary>The ground strikes, turned to the caster's facing.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillKUL_FlameExplosion : ZorMobSkillGroundStrike
{
    protected override Capture Captures => Capture.PositionAndFacing;
}
#pragma warning restore IDE1006
