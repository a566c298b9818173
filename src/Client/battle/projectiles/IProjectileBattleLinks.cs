using Zor.OptionStat;

namespace Zor;

/// <summary>
/// What the projectiles and the battle logic ask of the rest of the battle: the in-game stat, the hero's damage
/// in the run logic and the screens that show hits. The battle's loader sets them on the projectile manager;
/// until then each answer is the quiet default (no stat, hits on the hero go nowhere, nothing is shown).
/// </summary>
public interface IProjectileBattleLinks
{
    /// <summary>The in-game stat record; none outside a run.</summary>
    PlayerStat? IngameStat => null;

    /// <summary>Hands a hit on the hero to the run logic (invincibility, armour and barrier are applied there).</summary>
    void PlayerDamaged(int damage) { }

    /// <summary>A boss took damage: the boss bar follows.</summary>
    void UpdateBossHp(ZorChar boss) { }

    /// <summary>Shows a damage number over a character's model.</summary>
    void ShowDamage(Node at, int damage, bool critical) { }

    /// <summary>Feeds the damage meter.</summary>
    void AddSkillDamage(int skillId, int damage, bool critical) { }

    public static readonly IProjectileBattleLinks None = new NoLinks();

    sealed class NoLinks : IProjectileBattleLinks;
}
