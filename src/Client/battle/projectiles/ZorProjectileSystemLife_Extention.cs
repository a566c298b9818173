/*
 * Lets code that holds only the manager refresh the hero's never-expiring packs after a stat
 * change, or end a skill's packs, through the life subsystem.
 */
namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorProjectileSystemLife_Extention
{
    public static void UpdateEternityProjRange(this ZorProjectileManager mgr) => mgr.lifeTimeSystem.UpdateEternityProjRange();

    public static void UpdateEternityProjAttPower(this ZorProjectileManager mgr) => mgr.lifeTimeSystem.UpdateEternityProjAttPower();

    public static void RemoveSkill(this ZorProjectileManager mgr, int skillId) => mgr.lifeTimeSystem.RemoveSkill(skillId);
}
#pragma warning restore IDE1006
