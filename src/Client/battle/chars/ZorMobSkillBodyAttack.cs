namespace Zor;

/// <summary>
/// A monster's contact damage: every physics step its body rests against the hero's, the battle logic hears
/// of it. How often that hurts follows from the invincibility a hit gives the hero; nothing is timed here.
/// The hero's <see cref="ZorHeroBodyContact"/> hears the contact, so that monsters pressing on each other
/// cost no callback.
/// </summary>
public class ZorMobSkillBodyAttack : Script
{
    /// <summary>This monster's body rests against <paramref name="hero"/>'s.</summary>
    public void Touch(Node hero)
    {
        if (!IsActiveAndEnabled || hero.Tag != "Player")
            return;
        var player = hero.GetComponentInParent<ZorCharModelController>();
        var monster = GetComponentInParent<ZorCharModelController>();
        if (player.OrNull()?.Owner is not { } target || monster.OrNull()?.Owner is not { } attacker || attacker.Manager.OrNull() is not { } mgr)
            return;
        if (mgr.Links.IsPlayerInvincible)
            return;
        mgr.Links.ProcessBodyAttack(attacker, target);
    }
}
