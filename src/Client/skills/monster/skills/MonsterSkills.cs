/*
 * Ties each monster skill id to the class that runs it, through the shared skill id table.
 * Register fills that table, and Ids lists the same ids for callers that need to go through them.
 * Ids that share a class sit in the arrays, which both members read, while single ids are written
 * out in each.
 */
namespace Zor.Ingame;

/// <summary>Maps the monster skill ids to their classes.</summary>
public static class MonsterSkills
{
    /// <summary>
    /// An id added to one of these arrays reaches both Register and Ids without another edit.
    /// </summary>
    public static readonly int[] MeleeAttack = [22101, 22112, 22120, 22140, 22150, 22160];
    public static readonly int[] SpreadShot = [22103, 22130, 22170, 22182, 22190, 22191];
    public static readonly int[] TalExplosion = [22110, 22180];
    public static readonly int[] Rush = [22115, 22121, 22152];
    public static readonly int[] FlameExplosion = [22154, 22171];

    /// <summary>
    /// Has to run before a skill is looked up by one of these ids, since the entries are made only
    /// here.
    /// </summary>
    public static void Register()
    {
        // An id registered on its own, like this one, must also be added to or taken out of Ids by
        // hand, or the two lists drift apart.
        ZorSkillIdTable.Register<ZorMobSkillBladeBombardment>(21001);
        ZorSkillIdTable.Register<ZorMobSkillGroundStrike>(21101);
        ZorSkillIdTable.Register<ZorMobSkillZakhuZapperSting>(21201);
        ZorSkillIdTable.Register<ZorMobSkillYa_GroundExplosion>(22001);
        ZorSkillIdTable.Register<ZorMobSkillMeleeAttack>(MeleeAttack);
        ZorSkillIdTable.Register<ZorMobSkillSpreadShot>(SpreadShot);
        ZorSkillIdTable.Register<ZorMobSkillTal_Explosion>(TalExplosion);
        ZorSkillIdTable.Register<ZorMobSkillRush>(Rush);
        ZorSkillIdTable.Register<ZorMobSkillHDR_Shooting>(22123);
        ZorSkillIdTable.Register<ZorMobSkillBRI_IceOrb>(22131);
        ZorSkillIdTable.Register<ZorMobSkillBRI_IceShock>(22133);
        ZorSkillIdTable.Register<ZorMobSkillLMB_Sting>(22141);
        ZorSkillIdTable.Register<ZorMobSkillLMB_CurrentFlow>(22144);
        ZorSkillIdTable.Register<ZorMobSkillKUL_FlameExplosion>(FlameExplosion);
        ZorSkillIdTable.Register<ZorMobSkillTAD_Tornado>(22161);
        ZorSkillIdTable.Register<ZorMobSkillTAD_Bombing>(22166);
    }

    /// <summary>Every monster skill id, thirty of them.</summary>
    public static IEnumerable<int> Ids =>
    [
        21001, 21101, 21201, 22001, .. MeleeAttack, .. SpreadShot, .. TalExplosion, .. Rush, 22123, 22131, 22133, 22141, 22144,
        .. FlameExplosion, 22161, 22166,
    ];
}
