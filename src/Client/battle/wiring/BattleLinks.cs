using Zor.Ingame;
using Zor.OptionStat;
using Zor.UI;

namespace Zor;

/// <summary>
/// The battle's answers that the run logic and stage driver don't give themselves, reached through the manager
/// set at each call: casts go to the skill manager, starting skills to the skill choice, body hits through the
/// battle logic, hits on the hero to the run logic, the weapon's cool-down and a boss's HP to the HUD.
/// </summary>
public sealed class BattleLinks(Func<ZorManagerSet?> set) : ICharBattleLinks, IProjectileBattleLinks
{
    ZorSkillManager? Skills => set().OrNull()?.SkillMgr;

    ZorProjectileManager? Projectiles => set().OrNull()?.ProjMgr;

    ZorIngameLogic? Logic => set().OrNull()?.IngameLogic;

    /// <summary>The in-game stat while a run is played; none between runs.</summary>
    public PlayerStat? IngameStat => Logic.OrNull()?.IsPlay == true ? set().OrNull()?.StatMgr.OrNull()?.GetIngameStat() : null;

    public void UseSkill(ZorChar owner, int skillId, int skillLevel, Node caster) =>
        Skills.OrNull()?.UseSkill(owner, skillId, skillLevel, caster);

    public void InitStartingSkills(ZorChar hero) => Skills.OrNull()?.Select.OrNull()?.Init();

    public void ProcessBodyAttack(ZorChar attacker, ZorChar target)
    {
        var projectiles = Projectiles.OrNull();
        if (projectiles != null)
            ZorBattleLogic.ProcessBodyAttack(projectiles, attacker, target);
    }

    /// <summary>The equipped weapon's own skill; 0 without a weapon or when the weapon has no skill record.</summary>
    public int ExclusiveSkillId =>
        LobbyViews.InvenModel.OrNull()?.GetWeaponItem()?.Raw?.Key is { } key && ClientStaticData.WeaponSkillDatas[key] is { } weapon
            ? weapon.ExclusiveSkillId
            : 0;

    public float GetMaxDistance(bool eliteOrBoss) => ZorClientConfig.Data?.Spawn is { } spawn
        ? PositiveOrInfinite(eliteOrBoss ? spawn.BossMaxDistance : spawn.MaxDistance)
        : float.PositiveInfinity;

    static float PositiveOrInfinite(float distance) => distance > 0f ? distance : float.PositiveInfinity;

    /// <summary>Kept inside the loaded world's playground.</summary>
    public Vector3 CropPlayGround(Vector3 pos) =>
        set().OrNull()?.IngameLoader.OrNull()?.prCurrentWorld.OrNull()?.CropPlayGround(pos) ?? pos;

    public void ReserveTagEffect(int effPackId, int ownerUid, Vector3 pos, Vector3 eulerDegrees) =>
        Projectiles.OrNull()?.ReserveTagEffect(effPackId, ownerUid, pos, eulerDegrees);

    public void PlayerDamaged(int damage) => Logic.OrNull()?.PlayerDamaged(damage);

    public void OnSkillAdded(int skillId) => Skills.OrNull()?._Dps.OrNull()?.AddSkill(skillId);

    public void AddSkillDamage(int skillId, int damage, bool critical) =>
        Skills.OrNull()?._Dps.OrNull()?.addSkillDamage(skillId, damage, critical);

    public void ShowDamage(Node at, int damage, bool critical) => set().OrNull()?.IngameDamageFont.OrNull()?.Show(at, damage,
        critical ? UI.Ingame.DamageFontType.CriticalDamage : UI.Ingame.DamageFontType.NormalDamage);

    public void UpdateExclusiveCooltime(float remaining, float? max)
    {
        var hud = set().OrNull()?.IngameUI.OrNull()?._HudHp.OrNull();
        if (hud == null)
            return;
        if (max is { } full)
            hud.SetCoolMax(full);
        hud.UpdateCooltiem(remaining);
    }

    public void UpdateBossHp(ZorChar boss) => set().OrNull()?.IngameUI.OrNull()?._Overray.OrNull()?.UpdateBossHp(boss);
}
