using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// A harmless mark ahead of the caster, then blades that land in mirrored pairs opening into a V ahead of it,
/// one pair per link cool time. Steps are in tenths of a world unit.
/// </summary>
public class ZorMobSkillBladeBombardment : ZorMobSkill
{
    /// <summary>The caster's facing at the start, Euler degrees; the use parameter's angle is left alone.</summary>
    public Vector3 lookAngle;

    protected override Capture Captures => Capture.Position;

    public override void Active(int sidx, ZorChar caster)
    {
        lookAngle = caster.Model.OrNull()?.GetLookAngle() ?? Vector3.Zero;
        base.Active(sidx, caster);
    }

    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        Create(MobPack(level.EffectId, level, CapturedPos, lookAngle, -1, withLevel: true, damage: 0));
        if (level.LinkEffect is not { } link)
            yield break;
        yield return Wait.Seconds(link.CreateDelay);
        var r = Rotation.Euler(lookAngle);
        for (var j = 0; j < link.Count; j++)
        {
            var side = level.Opt1 * j * 0.1f;
            var ahead = (level.Opt2 * j + level.Opt3) * 0.1f;
            addProjectile(CapturedPos + Vector3.Transform(new Vector3(side, 0, ahead), r));
            addProjectile(CapturedPos + Vector3.Transform(new Vector3(-side, 0, ahead), r));
            yield return Wait.Seconds(link.CoolTime);
        }
    }

    void addProjectile(Vector3 pos)
    {
        if (GetSkillLevelData() is not { LinkEffect: { } link } level)
            return;
        Create(MobPack(link.EffectId, level, pos, lookAngle, -1, withLevel: true));
    }
}
