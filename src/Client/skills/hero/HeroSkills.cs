using static Zor.Ingame.Core.ZorConst;

namespace Zor.Ingame;

/// <summary>Maps the hero skill ids to their classes. The ground strikes and slashes have no classes yet.</summary>
public static class HeroSkills
{
    public static void Register()
    {
        ZorSkillIdTable.Register<ZorSkillMagicOrb>(Skill_MagicOrb);
        ZorSkillIdTable.Register<ZorSkillFlashSword>(Skill_FlashSword);
        ZorSkillIdTable.Register<ZorSkillSuddenDeath>(Skill_SuddenDeath);
        ZorSkillIdTable.Register<ZorSkillBeatingSoul>(Skill_BeatingSoul);
        ZorSkillIdTable.Register<ZorSkillChakramThrow>(Skill_ChakramThrow);
        ZorSkillIdTable.Register<ZorSkillMultiShot>(Skill_MultiShot);
        ZorSkillIdTable.Register<ZorSkillLightnigBolt>(Skill_LightningBolt);
        ZorSkillIdTable.Register<ZorSkillExplosiveBomb>(Skill_ExplosiveBomb);
        ZorSkillIdTable.Register<ZorSkillSoulRampage>(Skill_SoulRampage);
        ZorSkillIdTable.Register<ZorSkillGunShot>(Skill_GunShot);
        ZorSkillIdTable.Register<ZorSkillLightSword>(Skill_LightSword);
        ZorSkillIdTable.Register<ZorSkillDualDagger>(Skill_DualDagger);
        ZorSkillIdTable.Register<ZorSkillSleepPillow>(Skill_SleepPillow);
        ZorSkillIdTable.Register<ZorSkillRollingThunder>(Skill_RollingThunder);
        ZorSkillIdTable.Register<ZorSkillInstantHit_Test>(Skill_InstantHitTest);
        ZorSkillIdTable.Register<ZorSkillInvincible>(Skill_Invincible);
    }
}
