/*
 * Counts each projectile's age against a lifetime recorded at spawn, and removes it once the age
 * passes that lifetime. RemoveSkill takes the same path by zeroing the recorded lifetime, so
 * expiry is handled in one place, SubSystemUpdate. The range and attack refreshes walk the hero's
 * packs at or above Eternity and write into the skill parameter each projectile keeps, so links
 * made later carry the new damage.
 */
using Zor.Ingame;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// Expires projectiles, spawning their end links where they are, and refreshes the never-expiring packs of the
/// hero when its stats change.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorProjectileSystemLife : ZorProjectileManager.SubSystem
{
    /// <summary>A lifetime of this many seconds or more never runs out.</summary>
    public const float Eternity = 9999f;

    public readonly SubContainer<ZorProjectile, LifetimeData> subContainer = new();

    ZorProjectileManager Manager => (ZorProjectileManager)MyManager;

    public LifetimeData? Find(ZorProjectile proj) => subContainer.Find(proj);

    /// <summary>
    /// Relies on the factory having set the pack and owner already. The hero's stat changes the
    /// recorded lifetime, and that result, not the pack's own value, is compared with Eternity.
    /// </summary>
    public override void OnAdd(ZorProjectile proj, EffectParam param)
    {
        var record = subContainer.ShadowSpawn(proj);
        record.originObj = proj;
        record.accTime = 0f;
        record.lifeTime = proj.ep?.lifetime ?? 0f;
        if (Manager.IsHeroOwned(proj) && Manager.Links.IngameStat is { } stat)
            record.lifeTime = stat.GetLifeTime(record.lifeTime);
    }

    public override void OnBeforeRemove(ZorProjectile proj) => subContainer.Remove(proj);

    public override void SubSystemUpdate(float delta)
    {
        var mgr = Manager;
        foreach (var record in subContainer.Components.Values)
        {
            if (record.originObj is not { isAvailable: true } proj || record.lifeTime >= Eternity)
                continue;
            record.accTime += delta;
            // The age must exceed the lifetime: 0.5 s with steps of 0.25 s expires on the third
            // step.
            if (record.accTime <= record.lifeTime)
                continue;
            if (proj.ep is { endlink: > 0 } ep)
            {
                var at = proj.transform.OrNull() is { } node ? node.Position : proj.shotPos;
                // Queued, because an immediate spawn would add a record to the collection this
                // loop is walking.
                mgr.ReserveAddLocal(new EffectParam(ep.endlink, SkillUseParam.LinkAt(proj, at, proj.shotAngle)));
            }
            mgr.RemoveItem(proj);
        }
    }

    /// <summary>
    /// Yields while walking the live records, so a caller may change a pack's values but must not
    /// add or remove projectiles inside its loop.
    /// </summary>
    IEnumerable<(ZorProjectile Proj, LifetimeData Record)> EternalHeroPacks()
    {
        var mgr = Manager;
        if (mgr.MyChar is null)
            yield break;
        foreach (var record in subContainer.Components.Values)
        {
            if (record.originObj is { isAvailable: true } proj && record.lifeTime >= Eternity && mgr.IsHeroOwned(proj))
                yield return (proj, record);
        }
    }

    /// <summary>The hero's packs of a skill expire at the next step, end links included.</summary>
    public void RemoveSkill(int skillId)
    {
        var mgr = Manager;
        if (mgr.MyChar is null)
            return;
        foreach (var record in subContainer.Components.Values)
        {
            // Zero also takes a never-expiring pack below Eternity, so the update no longer skips
            // it.
            if (record.originObj is { isAvailable: true } proj && proj.skillID == skillId && mgr.IsHeroOwned(proj))
                record.lifeTime = 0f;
        }
    }

    /// <summary>
    /// Computes from originalScale, so repeated stat changes do not compound. The node is scaled by
    /// new over old, which keeps its pack, template and owner factors: a node at 3 whose skill
    /// scale goes from 1.5 to 2 becomes 4.
    /// </summary>
    public void UpdateEternityProjRange()
    {
        if (Manager.Links.IngameStat is not { } stat)
            return;
        foreach (var (proj, _) in EternalHeroPacks())
        {
            var skill = proj.param.skillParam;
            var old = skill.scale;
            var scale = new Vector3(stat.GetRange(skill.originalScale.X, proj.skillID), stat.GetRange(skill.originalScale.Y, proj.skillID),
                stat.GetRange(skill.originalScale.Z, proj.skillID));
            if (proj.transform.OrNull() is { } node)
                node.LocalScale = new Vector3(Ratio(node.LocalScale.X, old.X, scale.X), Ratio(node.LocalScale.Y, old.Y, scale.Y), Ratio(node.LocalScale.Z, old.Z, scale.Z));
            skill.scale = scale;
        }
    }

    // A zero old scale cannot be divided out; such an axis is set from the new scale alone.
    static float Ratio(float current, float old, float now) => old == 0f ? now : current / old * now;

    public void UpdateEternityProjAttPower()
    {
        if (Manager.Links.IngameStat is not { } stat)
            return;
        foreach (var (proj, _) in EternalHeroPacks())
        {
            var skill = proj.param.skillParam;
            // Levels count from 1, so level 3 reads levels[2]. Packs made by LinkAt have level 0
            // and keep the damage they were given.
            if (ClientStaticData.SkillDatas[proj.skillID] is not { Levels: { } levels } || skill.skillLevel < 1 || skill.skillLevel > levels.Length)
                continue;
            skill.damage = stat.GetBattleAtt(levels[skill.skillLevel - 1].DamagePercent, proj.skillID);
        }
    }
}
#pragma warning restore IDE1006
