namespace Zor;

/// <summary>
/// A monster's contact damage: every physics step its body rests against the hero's, the battle logic hears
/// of it. How often that hurts follows from the invincibility a hit gives the hero; nothing is timed here.
/// </summary>
public class ZorMobSkillBodyAttack : Script, IContactListener
{
    public void OnContactStay(Collider other)
    {
        if (other.Tag != "Player")
            return;
        var player = other.GetComponentInParent<ZorCharModelController>();
        var monster = GetComponentInParent<ZorCharModelController>();
        if (player.OrNull()?.Owner is not { } target || monster.OrNull()?.Owner is not { } attacker || attacker.Manager.OrNull() is not { } mgr)
            return;
        if (mgr.Links.IsPlayerInvincible)
            return;
        mgr.Links.ProcessBodyAttack(attacker, target);
    }
}
