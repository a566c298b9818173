/*
 * Ties each hero skill id to the behaviour class that casts it, by filling ZorSkillIdTable.
 * Register has to run before the first hero cast: ZorSkillFactory looks the class up by id, and
 * for an unmapped id it creates nothing, so UseSkill returns without casting. Ids lists the same
 * skills for callers that need to go through them, and must be kept in step with Register by hand.
 */
using static Zor.Ingame.Core.ZorConst;

namespace Zor.Ingame;

/// <summary>Maps the hero skill ids to their classes.</summary>
public static class HeroSkills
{
    /// <summary>
    /// Calling it again is harmless, because the table overwrites an id's entry with the same
    /// class. A new skill needs its constant in ZorConst, a line here and, if its id falls outside
    /// the consecutive block, its own entry in Ids.
    /// </summary>
    public static void Register()
    {
        ZorSkillIdTable.Register<ZorSkillSlash2>(Skill_Slash2);
        ZorSkillIdTable.Register<ZorSkillMeteor>(Skill_Meteor);
        ZorSkillIdTable.Register<ZorSkillQuake>(Skill_Quake);
        ZorSkillIdTable.Register<ZorSkillMagicOrb>(Skill_MagicOrb);
        ZorSkillIdTable.Register<ZorSkillFlashSword>(Skill_FlashSword);
        ZorSkillIdTable.Register<ZorSkillSuddenDeath>(Skill_SuddenDeath);
        ZorSkillIdTable.Register<ZorSkillBeatingSoul>(Skill_BeatingSoul);
        ZorSkillIdTable.Register<ZorSkillMagicCircle>(Skill_MagicCircle);
        ZorSkillIdTable.Register<ZorSkillChakramThrow>(Skill_ChakramThrow);
        ZorSkillIdTable.Register<ZorSkillFullSwing>(Skill_FullSwing);
        ZorSkillIdTable.Register<ZorSkillTornado>(Skill_Tornado);
        ZorSkillIdTable.Register<ZorSkillMultiShot>(Skill_MultiShot);
        ZorSkillIdTable.Register<ZorSkillShield>(Skill_Shield);
        ZorSkillIdTable.Register<ZorSkillPoisonTrap>(Skill_PoisonTrap);
        ZorSkillIdTable.Register<ZorSkillLightnigBolt>(Skill_LightningBolt);
        ZorSkillIdTable.Register<ZorSkillExplosiveBomb>(Skill_ExplosiveBomb);
        ZorSkillIdTable.Register<ZorSkillSoulRampage>(Skill_SoulRampage);
        ZorSkillIdTable.Register<ZorSkillGunShot>(Skill_GunShot);
        ZorSkillIdTable.Register<ZorSkillLightSword>(Skill_LightSword);
        ZorSkillIdTable.Register<ZorSkillTwinSword>(Skill_TwinSword);
        ZorSkillIdTable.Register<ZorSkillExtraSlash>(Skill_ExtraSlash);
        ZorSkillIdTable.Register<ZorSkillDualDagger>(Skill_DualDagger);
        ZorSkillIdTable.Register<ZorSkillSleepPillow>(Skill_SleepPillow);
        ZorSkillIdTable.Register<ZorSkillTripleClaw>(Skill_TripleClaw);
        ZorSkillIdTable.Register<ZorSkillRollingThunder>(Skill_RollingThunder);
        // This id and the next lie outside the 90001 to 90025 block, so Ids names them one by one.
        ZorSkillIdTable.Register<ZorSkillInstantHit_Test>(Skill_InstantHitTest);
        ZorSkillIdTable.Register<ZorSkillInvincible>(Skill_Invincible);
    }

    /// <summary>Every hero skill id: the 25 a run can offer, the barrier and the test beam.</summary>
    public static IEnumerable<int> Ids => [.. Enumerable.Range(Skill_Slash2, 25), Skill_InstantHitTest, Skill_Invincible];
}
