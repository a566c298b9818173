using Zor.OptionStat;
using Zor.Utility;

namespace Zor;

/// <summary>
/// What the characters ask of the rest of the battle: the run logic, the stage driver, the world, the skills,
/// the projectiles and the HUD. The battle's loader gives the character manager one; until it does, every
/// answer is the quiet default below (no warping, no playground, no skills).
/// </summary>
public interface ICharBattleLinks
{
    /// <summary>The in-game stat record, read for cool-downs and the pickup radius; none outside a run.</summary>
    PlayerStat? IngameStat => null;

    /// <summary>The hero's hit points fell below 0: revive it or let it die.</summary>
    void PlayerDie(ZorChar hero) { }

    /// <summary>Heals a percent of the character's maximum HP, showing the heal.</summary>
    void CharHealPerMax(ZorChar chr, int percent) => chr.AddHp(Extensions2.Percent(chr.GetMaxHp(), percent));

    /// <summary>A boss began its death animation: the stage clock stops and the boss counts as cleared.</summary>
    void OnBossDying(ZorChar boss) { }

    /// <summary>Whether hits on the hero are ignored now.</summary>
    bool IsPlayerInvincible => false;

    /// <summary>A monster's body touches the hero in this physics step.</summary>
    void ProcessBodyAttack(ZorChar attacker, ZorChar target) { }

    /// <summary>Whether monsters that fell far behind may be brought back.</summary>
    bool IsAbleWarp => false;

    /// <summary>Where a monster that fell behind reappears.</summary>
    Vector3 GetReSpawnPos(Vector3 heroPos) => heroPos;

    /// <summary>Distance from the hero beyond which a monster is brought back.</summary>
    float GetMaxDistance(bool eliteOrBoss) => float.PositiveInfinity;

    /// <summary>The position kept inside the playground.</summary>
    Vector3 CropPlayGround(Vector3 pos) => pos;

    /// <summary>Casts a skill of a character from its model.</summary>
    void UseSkill(ZorChar owner, int skillId, int skillLevel, Node caster) { }

    /// <summary>An auto-fire skill was added (the damage meter lists it).</summary>
    void OnSkillAdded(int skillId) { }

    /// <summary>The weapon's own skill, whose cool-down the HUD shows; 0 without one.</summary>
    int ExclusiveSkillId => 0;

    /// <summary>A new hero gets its starting skills here.</summary>
    void InitStartingSkills(ZorChar hero) { }

    /// <summary>The HUD's weapon cool-down bar; a null maximum keeps the old one.</summary>
    void UpdateExclusiveCooltime(float remaining, float? max) { }

    /// <summary>Queues an effect pack of an action tag, owned by the hero, for the next projectile step.</summary>
    void ReserveTagEffect(int effPackId, int ownerUid, Vector3 pos, Vector3 eulerDegrees) { }

    /// <summary>The rim-light strength of a rim setting (0 none, 1 the hero's hit flash).</summary>
    float RimFlash(int index) => index == 0 ? 0f : 0.65f;

    /// <summary>The quiet links used until the battle gives its own.</summary>
    public static readonly ICharBattleLinks None = new NoLinks();

    sealed class NoLinks : ICharBattleLinks;
}
