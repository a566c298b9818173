using Zor.Ingame.Core;

namespace Zor;

/// <summary>One use of a skill, and the description of one effect pack spawned for it.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class SkillUseParam
{
    /// <summary>Uid of the casting character; -1 for none.</summary>
    public int ownerID = -1;

    /// <summary>Uid of the target character; -1 for none. 0 is no character's uid either.</summary>
    public int targetID;
    public int skillID;
    public int skillLevel;
    public Vector3 pos;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 shotAngle;

    /// <summary>Euler degrees used instead of <see cref="shotAngle"/> by packs that follow their link's angle.</summary>
    public Vector3 linkShotAngle;
    public Vector3 scale = Vector3.One;

    /// <summary>The scale before the hero's range stat; the factory copies <see cref="scale"/> in at spawn.</summary>
    public Vector3 originalScale = Vector3.One;

    /// <summary>Where a chasing pack flies when it has no target character.</summary>
    public Vector3 targetPos;

    /// <summary>One hit before the pack's damage factor.</summary>
    public float damage;

    /// <summary>
    /// The caster's team, taken when the cast began. A pack keeps hitting the right side after its caster is
    /// gone (a monster that fired and died); <see cref="ZorConst.UnknownTeamID"/> when the caster gave none.
    /// </summary>
    public int teamID = ZorConst.UnknownTeamID;

    public SkillUseParam() { }

    /// <summary>The parameter of a hit link: at the target, with the projectile's owner, skill, level and damage.</summary>
    public SkillUseParam(ZorProjectile proj, ZorChar target)
    {
        var from = proj.param.skillParam;
        ownerID = proj.ownerUID;
        targetID = target.uID;
        skillID = from.skillID;
        skillLevel = from.skillLevel;
        pos = target.Model.OrNull()?.Node.Position ?? Vector3.Zero;
        damage = from.damage;
        scale = from.originalScale;
        originalScale = from.originalScale;
        linkShotAngle = from.shotAngle;
        teamID = proj.teamID;
    }

    /// <summary>A link spawned where a projectile is (expiry, gimmick hits): owner, skill, damage and team kept, level 0.</summary>
    public static SkillUseParam LinkAt(ZorProjectile proj, Vector3 pos, Vector3 shotAngle)
    {
        var from = proj.param.skillParam;
        return new SkillUseParam
        {
            ownerID = proj.ownerUID,
            targetID = -1,
            skillID = proj.skillID,
            pos = pos,
            shotAngle = shotAngle,
            damage = from.damage,
            scale = from.originalScale,
            linkShotAngle = from.shotAngle,
            teamID = proj.teamID,
        };
    }
}
#pragma warning restore IDE1006
