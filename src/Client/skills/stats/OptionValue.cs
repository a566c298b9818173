using Lib.Zor.Model.StaticData;

namespace Zor.OptionStat;

static class OptionValue
{
    /// <summary>A skill option's value raised by the stat's passive-skill percent at this moment of the build.</summary>
    public static int Boosted(this OptInfo info, PlayerStat stat, int value) =>
        info.isSkill ? stat.GetAddPassiveSkillEffect(value) : value;

    public static int Boosted1(this OptInfo info, PlayerStat stat) => info.Boosted(stat, info.val1);
}
