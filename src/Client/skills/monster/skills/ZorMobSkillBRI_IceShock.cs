namespace Zor.Ingame;

/// <summary>The melee blows, aimed at no one: a shock that hurts whatever stands in it.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillBRI_IceShock : ZorMobSkillMeleeAttack
{
    protected override int TargetOf(ZorChar player) => -1;
}
#pragma warning restore IDE1006
