using Lib.Zor.EnumType;

namespace Zor.UI;

/// <summary>After stage 2: the daily dungeons open, and the hand leads to their icon.</summary>
public sealed class DungeonOpenTutorial : StepTutorial
{
    public override TutorialType Type => TutorialType.DungeonOpen;

    public override TutorialStepType LastStep => TutorialStepType.DungeonOpenEnd;

    public override void Init() => SetFirstStep(TutorialStepType.DungeonIconOpen);

    public override void StartStep() => StartWhen(HasLicense(3));

    public override void PlayStep()
    {
        if (!Started)
            return;
        var icon = Battle.OrNull()?.DungeonIcon;
        switch (CurStep)
        {
            case TutorialStepType.DungeonIconOpen:
                // The picture lands on the icon's own image, which sits apart from its grey background.
                UnlockIcon(icon, "Data.UI_DailyDungeon.Name", icon.OrNull()?.Icon.OrNull()?.Node);
                break;
            case TutorialStepType.DungeonIconButton:
                Badge(RedDotType.DungeonIcon);
                Manager.RefreshLobbyButtons();
                PointAt(icon.OrNull()?.Node);
                break;
            case TutorialStepType.DungeonOpenEnd:
                Manager.HideTutorial();
                Manager.Complete(false);
                break;
        }
    }

    public override void SkipStep()
    {
        Badge(RedDotType.DungeonIcon);
        base.SkipStep();
    }
}
