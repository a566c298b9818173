namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorCharSystemAutoFire_Extention
{
    public static void AddSkill(this ZorCharManager mgr, ZorChar obj, int skillId, int skillLevel) =>
        mgr.fireSystem.AddSkill(obj, skillId, skillLevel);

    public static void EnableAutoFire(this ZorCharManager mgr, bool en) => mgr.fireSystem._AutoFire = en;

    /// <summary>A new hero: forget the old skills, learn the weapon's own skill, take the starting skills.</summary>
    public static void SetMyCharBasicSkill(this ZorCharManager mgr, ZorChar chr)
    {
        mgr.fireSystem.ResetSkills();
        var exclusive = mgr.Links.ExclusiveSkillId;
        if (exclusive != 0)
            mgr.fireSystem.exclusiveSkillId = exclusive;
        mgr.Links.InitStartingSkills(chr);
    }

    /// <summary>Plays the first attack clip when some monster is alive.</summary>
    public static void FireAction(this ZorCharManager mgr, ZorChar chr)
    {
        if (chr.Model && mgr.posSystem.GetFirstPosMob(Ingame.Core.ZorConst.Local_TeamMob) is not null)
            chr.Model!.PlayAnimation(AniType.Skill_00, null, 1f, false);
    }
}
#pragma warning restore IDE1006
