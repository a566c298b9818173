using Zor.EnumType;
using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// The pictures of skills on the run's screens: the skill's own icon from the common atlas, or a drawn glyph of
/// its kind in the same frame while the skill has none; and the tone of its name plate.
/// </summary>
public static class SkillIcons
{
    public const string HealIcon = "icon_potion";

    public static Sprite? For(SkillData skill, int level)
    {
        var name = skill.IsAcceptSkill(level) ? skill.AcceptSkillIcon : skill.SkillIcon;
        return ZorResourceManager.LoadCommonSprite(name) ?? ZorResourceManager.LoadCommonSprite(skill.SkillIcon) ??
            ZorResourceManager.LoadCommonSprite(Glyph(skill.SkillType));
    }

    public static Sprite? Heal() => ZorResourceManager.LoadCommonSprite(HealIcon);

    static string Glyph(SkillType type) => type switch
    {
        SkillType.Assistant => "icon_boot",
        SkillType.Artifact => "icon_chest",
        _ => "icon_sword",
    };

    /// <summary>The name plate's colour index: 0 assistant, 1 normal, 2 an accepted skill.</summary>
    public static int PlateIndex(SkillData skill, int level) =>
        skill.IsAcceptSkill(level) ? 2 : skill.SkillType == SkillType.Assistant ? 0 : 1;

    /// <summary>A skill's plain levels; a sixth is its accepted form, shown by its own look rather than a star.</summary>
    public const int MaxStars = 5;

    /// <summary>Levels shown as stars: the plain levels of the skill, at least one.</summary>
    public static int StarCount(SkillData skill) => Math.Max(1, Math.Min(skill.Levels?.Length ?? 1, MaxStars));
}
