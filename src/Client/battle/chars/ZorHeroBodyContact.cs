namespace Zor;

/// <summary>On the hero's model: passes each step's contact with a monster's body to that monster's attack.</summary>
public class ZorHeroBodyContact : Script, IContactListener
{
    public void OnContactStay(Collider other)
    {
        if (other.Node.GetComponent<ZorMobSkillBodyAttack>().OrNull() is { } attack)
            attack.Touch(Node);
    }
}
