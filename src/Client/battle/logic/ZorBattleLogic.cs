/*
 * Resolves a projectile's contact with a character or gimmick in static methods that keep no state
 * of their own. ProcessChar filters the contact, spends a pierce through CheckPiercing, reserves
 * linked effects, then calls charDamage and, if the pack sets a knock-back type, reaction.
 * ProcessGimmick spends pierces and reserves links but deals no damage. The hit count lives on the
 * collision controller, which must be armed first.
 */
using Zor.Ingame.Core;

namespace Zor;

/// <summary>Turns contacts into hits: piercing, links, damage into the life system or the run logic, knock-back.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorBattleLogic
{
    /// <summary>Knock-back and pull allowance of a character without monster data (the hero).</summary>
    public const float DefaultAllowance = 0.9f;

    /// <summary>Uses up one hit: false when none is left; the last one queues the removal and stops contacts.</summary>
    public static bool CheckPiercing(ZorProjectileCollisionController inst)
    {
        if (inst.piercing_cnt <= 0)
            return false;
        inst.piercing_cnt--;
        // The last hit still returns true, so its damage and links go through. With piercing 2 the
        // count runs 2, 1, 0; both contacts count, and a third is refused.
        if (inst.piercing_cnt == 0)
        {
            if (inst.proj is { } proj)
                inst.Manager.OrNull()?.RemoveItem(proj);
            inst.collision = false;
        }
        return true;
    }

    public static void ProcessChar(ZorProjectileCollisionController? projCC, ZorChar target, float deltaTime)
    {
        if (projCC == null || projCC.proj is not { } proj || projCC.Manager is not { } mgr || !target.IsLive)
            return;
        // Asked before CheckPiercing, so a contact that does not count spends no pierce.
        if (mgr.IsAlreadyHit(proj, target.uID, deltaTime))
            return;
        // Reached with nothing left to spend, as when a pack is armed with piercing 0: the
        // projectile goes without a hit.
        if (!CheckPiercing(projCC))
        {
            mgr.RemoveItem(proj);
            return;
        }
        // Only links need the model. With no link to spawn, damage goes through without one; with
        // a link, a missing model ends the hit here.
        var hasModel = target.Model.OrNull() is { } model;
        if (projCC.hitLink > 0)
        {
            if (!hasModel)
            {
                Debug.LogWarning("HitLink target model is null");
                return;
            }
            mgr.ReserveAddLocal(new EffectParam(projCC.hitLink, new SkillUseParam(proj, target)));
        }
        // The count is already lowered, so zero means this is the last hit. With piercing 1 the
        // only contact spawns both hitLink and lastHitLink.
        if (projCC.lastHitLink > 0 && projCC.piercing_cnt <= 0)
        {
            if (!hasModel)
            {
                Debug.LogWarning("lastHitLink target model is null");
                return;
            }
            mgr.ReserveAddLocal(new EffectParam(projCC.lastHitLink, new SkillUseParam(proj, target)));
        }
        var ep = projCC.effectPack!;
        // The cast drops the fraction: damage 25 with factor 0.5 gives 12.
        var damage = (int)(proj.param.skillParam.damage * ep.damageFactor);
        charDamage(mgr, target, damage, proj.param.skillParam.skillID);
        if (ep.hitknockback.type != 0f)
            reaction(projCC, target);
    }

    public static void ProcessGimmick(ZorProjectileCollisionController inst, ZorProjectile proj, Node targetGimmick, bool ground)
    {
        if (inst.Manager is not { } mgr)
            return;
        // No already-hit test here, so each call spends a pierce.
        if (!CheckPiercing(inst))
        {
            mgr.RemoveItem(proj);
            return;
        }
        // There is no target character to link to, so links start from the projectile's position,
        // dropped to height 0 for ground blocks.
        var at = inst.Node.Position;
        if (ground)
            at.Y = 0f;
        if (inst.hitLink > 0)
            mgr.ReserveAddLocal(new EffectParam(inst.hitLink, SkillUseParam.LinkAt(proj, at, Vector3.Zero)));
        if (inst.lastHitLink > 0 && inst.piercing_cnt <= 0)
            mgr.ReserveAddLocal(new EffectParam(inst.lastHitLink, SkillUseParam.LinkAt(proj, at, Vector3.Zero)));
    }

    /// <summary>The hero's hits go to the run logic; anyone else's through the stats into the life system.</summary>
    public static void charDamage(ZorProjectileManager mgr, ZorChar target, int damage, int skillId)
    {
        var links = mgr.Links;
        if (target.isMyChar())
        {
            links.PlayerDamaged(damage);
            return;
        }
        // Without a stat record, a target other than the hero takes no damage and nothing is
        // shown.
        if (links.IngameStat is not { } stat)
            return;
        // The critical roll works on the stat-adjusted amount and replaces it, so life, damage
        // number and meter all get the same final value.
        var d = stat.GetDamageByStat(damage, target.Mobdata.IsBoss || target.Mobdata.IsElite);
        (var critical, d) = stat.GetCriticalDam(d);
        target.Damage(d);
        // Comes after Damage, so the bar is told once the hit has been applied.
        if (target.Mobdata.IsBoss)
            links.UpdateBossHp(target);
        if (target.Model.OrNull() is { } model)
            links.ShowDamage(model.Node, d, critical);
        links.AddSkillDamage(skillId, d, critical);
    }

    /// <summary>Knock-back or pull of a hit, by the pack's type, scaled by the target's allowance.</summary>
    public static void reaction(ZorProjectileCollisionController projCC, ZorChar target)
    {
        if (projCC.proj is not { } proj || projCC.effectPack is not { } ep || projCC.Manager is not { } mgr)
            return;
        // Monster data holds percentages: an allowance of 50 becomes 0.5, halving the push. k
        // scales pushes, p scales the pull.
        var info = target.Mobdata.mobInfo;
        var k = info is null ? DefaultAllowance : info.Knockback_allow / 100f;
        var p = info is null ? DefaultAllowance : info.Blackhole_allow / 100f;
        var owner = proj.ownerUID == -1 ? null : mgr.CharMgr.OrNull()?.FindItem(proj.ownerUID);
        // Only the hero's own projectiles have their push and pull adjusted by the stat.
        if (owner is not null && owner.isMyChar() && mgr.Links.IngameStat is { } stat)
        {
            k = stat.GetKnockBack(k, proj.skillID);
            p = stat.GetKnockBack(p, proj.skillID);
        }
        // Falls back to the shot position when the projectile has no node.
        var projPos = proj.transform.OrNull() is { } node ? node.Position : proj.shotPos;
        var move = mgr.GetMoveVector(proj);
        var knock = ep.hitknockback;
        Vector3 v;
        var layer = SlideLayer.KnockBack;
        // The cast drops fractions, and unlisted types fall to the default, which keeps the length
        // of the move vector; type 2 uses only its direction.
        switch ((int)knock.type)
        {
            case 2:
                v = k * (move.LengthSquared() > 1e-12f ? Vector3.Normalize(move) : Vector3.Zero);
                break;
            case 11:
                v = k * Horizontal(target.GetPos() - projPos);
                break;
            case 12:
                // Without a live owner there is nothing to push away from.
                v = owner is { isAvailable: true } ? k * Horizontal(target.GetPos() - owner.GetPos()) : Vector3.Zero;
                break;
            // The pull: the difference is reversed to point at the projectile, and it goes on its
            // own slide layer.
            case 21:
                v = p * Horizontal(projPos - target.GetPos());
                layer = SlideLayer.BlackHole;
                break;
            case 31:
                var d = target.GetPos() - projPos;
                // The lift equals the full distance, so a target on the same level is thrown at 45
                // degrees: (3, 0, 4) becomes (3, 5, 4) before normalizing.
                var up = new Vector3(d.X, d.Length(), d.Z);
                v = k * (up.LengthSquared() > 1e-10f ? Vector3.Normalize(up) : Vector3.Zero);
                break;
            default:
                v = k * move;
                break;
        }
        ZorCharSlide_Ext.SetSlide(target, layer, v * knock.power, knock.duration, knock.retention, false);
    }

    // x and z over the full length, the vertical part included; zero when the points (nearly) meet.
    static Vector3 Horizontal(Vector3 d)
    {
        var length = d.Length();
        // A height difference weakens the push: (3, 0, 4) gives (0.6, 0, 0.8), but (3, 12, 4) has
        // length 13 and gives about (0.23, 0, 0.31).
        return length <= 0.00001f ? Vector3.Zero : new Vector3(d.X / length, 0f, d.Z / length);
    }

    /// <summary>A monster's body touching the hero deals its attack through the run logic.</summary>
    public static void ProcessBodyAttack(ZorProjectileManager mgr, ZorChar attacker, ZorChar target)
    {
        // The attack value is passed on unscaled and spends no pierce, as no projectile is
        // involved.
        if (target.isMyChar() && target.IsLive && target.TeamID != attacker.TeamID)
            mgr.Links.PlayerDamaged(attacker.Mobdata.mobAtt);
    }
}
#pragma warning restore IDE1006
