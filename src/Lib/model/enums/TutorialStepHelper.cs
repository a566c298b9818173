namespace Lib.Zor.EnumType;

public static class TutorialStepHelper
{
    /// <summary>The skill-tooltip steps; a new list on every read, so callers may change it.</summary>
    public static List<TutorialStepType> SkillSteps => [TutorialStepType.ExclusiveSkill, TutorialStepType.WeaponSkill];

    /// <summary>The lobby page-button steps; a new list on every read.</summary>
    public static List<TutorialStepType> PageSteps =>
    [
        TutorialStepType.PageShopButton,
        TutorialStepType.PageInvenButton,
        TutorialStepType.PageImprintingButton,
        TutorialStepType.PageChallengeButton,
    ];
}
