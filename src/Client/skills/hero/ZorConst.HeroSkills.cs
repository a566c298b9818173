/*
 * Gives the hero skills the numeric ids under which the skill table, HeroSkills and
 * ZorSkillIdTable know them.
 */
namespace Zor.Ingame.Core;

/// <summary>The hero skill ids.</summary>
public static partial class ZorConst
{
    /// <summary>
    /// Start of a block without gaps: HeroSkills.Ids counts 25 ids up from here, so it ends at
    /// 90025. Moving this value, or adding a 26th id, means changing that count or start as well.
    /// </summary>
    public const int Skill_Slash2 = 90001;
    public const int Skill_Meteor = 90002;
    public const int Skill_Quake = 90003;
    public const int Skill_MagicOrb = 90004;
    public const int Skill_FlashSword = 90005;
    public const int Skill_SuddenDeath = 90006;
    public const int Skill_BeatingSoul = 90007;
    public const int Skill_MagicCircle = 90008;
    public const int Skill_ChakramThrow = 90009;
    public const int Skill_FullSwing = 90010;
    public const int Skill_Tornado = 90011;
    public const int Skill_MultiShot = 90012;
    public const int Skill_Shield = 90013;
    public const int Skill_PoisonTrap = 90014;
    public const int Skill_LightningBolt = 90015;
    public const int Skill_ExplosiveBomb = 90016;
    public const int Skill_SoulRampage = 90017;
    public const int Skill_GunShot = 90018;
    public const int Skill_LightSword = 90019;
    public const int Skill_TwinSword = 90020;
    public const int Skill_ExtraSlash = 90021;
    public const int Skill_DualDagger = 90022;
    public const int Skill_SleepPillow = 90023;
    public const int Skill_TripleClaw = 90024;
    public const int Skill_RollingThunder = 90025;
    /// <summary>
    /// Outside the block, so HeroSkills.Ids has to list it by name.
    /// </summary>
    public const int Skill_InstantHitTest = 222;
    public const int Skill_Invincible = 10001;
}
