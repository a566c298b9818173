using System.Collections;
using Zor.Ingame.Core;

namespace Zor.Ingame;

/// <summary>
/// What every hero skill shares: where its caster stands and faces, how it aims, the fan of packs, the building of
/// main and link packs and the test that a followed pack still flies. A routine ends as soon as its caster is no
/// longer in play (the end of a run), so nothing of a finished run keeps spawning.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public abstract class ZorHeroSkill : ZorBaseSkill
{
    /// <summary>Seconds between two looks at a followed pack.</summary>
    protected const float FollowPoll = 0.05f;

    /// <summary>The most looks a follower takes before it gives up on its pack.</summary>
    protected const int MaxFollowPolls = 99999;

    protected ZorProjectileManager? Projectiles => Manager.OrNull()?.ProjMgr.OrNull();

    protected ZorCharManager? Chars => Manager.OrNull()?.CharMgr.OrNull();

    /// <summary>Whether the caster is still in play; routines stop once it is not.</summary>
    protected bool CasterHere => skillCaster != null && skillCaster.isAvailable && skillCaster.uID == casterUID;

    /// <summary>The world position of the caster's model, or its recorded position without one.</summary>
    protected Vector3 ModelPos =>
        skillCaster == null ? Vector3.Zero : skillCaster.Model.OrNull() is { } model ? model.Node.Position : skillCaster.GetPos();

    protected Vector3 RecordedPos => skillCaster == null ? Vector3.Zero : skillCaster.GetPos();

    /// <summary>The caster's facing, Euler degrees.</summary>
    protected Vector3 Facing => skillCaster == null ? Vector3.Zero : skillCaster.Model.OrNull()?.GetLookAngle() ?? Vector3.Zero;

    /// <summary>Toward the nearest character of another team at any distance, neutral ones included; else the facing.</summary>
    protected Vector3 NearestEnemyAim() =>
        Chars.OrNull() is { } chars ? chars.GetNearstEnemyLookAngle(casterTeamID, RecordedPos, Facing) : Facing;

    /// <summary>The facing when the cast is forced to aim by hand, else the nearest-enemy aim.</summary>
    protected Vector3 AimOrFacing() => EnforcementManualAttack ? Facing : NearestEnemyAim();

    /// <summary>Euler degrees, each in [0, 360), looking from one point toward another along the ground's up.</summary>
    protected static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var look = to - from;
        return look.LengthSquared() < 1e-12f ? Vector3.Zero : Wrap(Rotation.ToEuler(Rotation.LookRotation(look, Vector3.UnitY)));
    }

    static Vector3 Wrap(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }

    protected static Vector3 Yaw(Vector3 angle, float degrees) => new(angle.X, angle.Y + degrees, angle.Z);

    /// <summary>A random live monster within r of p that has a model.</summary>
    protected ZorChar? RandomMobNear(Vector3 p, float r) =>
        Chars.OrNull()?.posSystem.GetNearPosMobs(ZorConst.Local_TeamMob, p, r) is { } mob && mob.Model != null ? mob : null;

    /// <summary>The nearest live monster within r of p that has a model.</summary>
    protected ZorChar? NearestMobNear(Vector3 p, float r) =>
        Chars.OrNull()?.posSystem.GetNearstPosMobs(ZorConst.Local_TeamMob, p, r) is { } mob && mob.Model != null ? mob : null;

    /// <summary>The run's attack at a damage percent, under the cast's own skill id.</summary>
    protected int Att(LevelData level, int bonusPercent = 0) =>
        Manager.OrNull()?.IngameStat?.GetBattleAtt(level.DamagePercent + bonusPercent, skillUseParam.skillID) ?? 0;

    /// <summary>A main pack, spawned now.</summary>
    protected ZorProjectile? AddMain(int packId, LevelData level, Vector3 pos, Vector3 angle, float damage, int targetId = -1, float extraScale = 0)
    {
        if (Projectiles.OrNull() is not { } projectiles)
            return null;
        var pack = NewPack(packId, level, pos, angle, damage, targetId);
        if (extraScale != 0)
            pack.skillParam.scale = new Vector3(level.EffectScale + extraScale);
        return projectiles.AddLocal(pack);
    }

    /// <summary>A main pack, spawned at the projectile manager's next step.</summary>
    protected void ReserveMain(int packId, LevelData level, Vector3 pos, Vector3 angle, float damage, int targetId = -1)
    {
        if (Projectiles.OrNull() is { } projectiles)
            projectiles.ReserveAddLocal(NewPack(packId, level, pos, angle, damage, targetId));
    }

    /// <summary>A link pack, spawned now: the link's pack and scale, its damage factor times the main damage.</summary>
    protected ZorProjectile? AddLink(LinkEffect link, LevelData level, Vector3 pos, Vector3 angle, int mainDamage)
    {
        if (Projectiles.OrNull() is not { } projectiles)
            return null;
        var pack = NewPack(link.EffectId, level, pos, angle, link.DamageFactor * mainDamage);
        pack.skillParam.scale = new Vector3(link.EffectScale);
        return projectiles.AddLocal(pack);
    }

    /// <summary>
    /// The yaw offset of the first pack of a fan of n packs spaced d degrees: (n - 1) x d / 2 in integers, truncated
    /// toward zero, so two packs 15 apart fly at -7 and +8.
    /// </summary>
    protected static int FanStart(int n, int spacing) => n > 1 ? (n - 1) * spacing / 2 : 0;

    /// <summary>Spawns a fan of main packs now, around an aim, from one place.</summary>
    protected void FireFan(int packId, LevelData level, Vector3 pos, Vector3 aim, int n, int spacing, float damage)
    {
        var angle = Yaw(aim, -FanStart(n, spacing));
        for (var i = 0; i < n; i++)
        {
            AddMain(packId, level, pos, angle, damage);
            angle = Yaw(angle, spacing);
        }
    }

    /// <summary>Whether a followed pack still flies: in use, the same uid, and where asked the same pack id.</summary>
    protected static bool SamePack(ZorProjectile? proj, int uid, int packId = 0) =>
        proj is { isAvailable: true } && proj.uID == uid && (packId == 0 || proj.param.effPackID == packId);

    protected static Vector3 PackPos(ZorProjectile proj, Vector3 fallback) =>
        proj.transform.OrNull() is { } node ? node.Position : fallback;
}
#pragma warning restore IDE1006
