namespace Zor.EnumType;

/// <summary>The names of the skill-slot backgrounds: the common sprite "skillslot_" + name.</summary>
public static class SkillTypeHelper
{
    public const string SlotPrefix = "skillslot_";

    public static string GetSkillSlotBG(SkillType skillType, bool isAccept) =>
        isAccept ? "accept" : skillType == SkillType.Assistant ? "assistant" : "normal";
}
