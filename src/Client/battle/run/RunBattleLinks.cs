using Zor.OptionStat;

namespace Zor;

/// <summary>
/// The characters' links to the run: the run logic answers for the hero's life and invincibility, the stage
/// driver for bosses and warps, the world for the playground. Everything else goes on to <see cref="Rest"/>
/// (skills, projectiles, the HUD).
/// </summary>
public sealed class RunBattleLinks(ZorIngameLogic logic, ZorSpawnManager spawn, ZorWorldController? world, ICharBattleLinks? rest = null)
    : ICharBattleLinks
{
    public ICharBattleLinks Rest { get; } = rest ?? ICharBattleLinks.None;

    public PlayerStat? IngameStat => logic.IsPlay ? logic.Stat : null;

    public void PlayerDie(ZorChar hero) => logic.PlayerDie();

    public void CharHealPerMax(ZorChar chr, int percent) => logic.CharHealPerMax(chr, percent);

    /// <summary>
    /// The boss counts as beaten: the hero takes no more harm and the clock stops. An endless stage's boss is only
    /// one wave of many, so there the run goes on as it was.
    /// </summary>
    public void OnBossDying(ZorChar boss)
    {
        if (spawn.curSpawnData is not { IsInfiniteStage: true })
        {
            logic.IsClearBoss = true;
            spawn.SetTimer(false);
        }
        Rest.OnBossDying(boss);
    }

    public bool IsPlayerInvincible => logic.isPlayerInvincible;

    public void ProcessBodyAttack(ZorChar attacker, ZorChar target) => Rest.ProcessBodyAttack(attacker, target);

    public bool IsAbleWarp => spawn.IsAbleWarp;

    public Vector3 GetReSpawnPos(Vector3 heroPos) => spawn.GetReSpawnPos();

    public float GetMaxDistance(bool eliteOrBoss) => Rest.GetMaxDistance(eliteOrBoss);

    public Vector3 CropPlayGround(Vector3 pos) => world.OrNull()?.CropPlayGround(pos) ?? Rest.CropPlayGround(pos);

    public void UseSkill(ZorChar owner, int skillId, int skillLevel, Node caster) => Rest.UseSkill(owner, skillId, skillLevel, caster);

    public void OnSkillAdded(int skillId) => Rest.OnSkillAdded(skillId);

    public int ExclusiveSkillId => Rest.ExclusiveSkillId;

    public void InitStartingSkills(ZorChar hero) => Rest.InitStartingSkills(hero);

    public void UpdateExclusiveCooltime(float remaining, float? max) => Rest.UpdateExclusiveCooltime(remaining, max);

    public void ReserveTagEffect(int effPackId, int ownerUid, Vector3 pos, Vector3 eulerDegrees) =>
        Rest.ReserveTagEffect(effPackId, ownerUid, pos, eulerDegrees);

    public float RimFlash(int index) => Rest.RimFlash(index);
}
