/*
 * Opens four lobby icons in a fixed order, one per step, without pointing the hand at them.
 * StartStep tests the licence, and PlayStep, once Started is set, acts on CurStep alone. Each
 * later step first brings up the red dot of the icon opened before it, so the order of the cases
 * and their badges belong together.
 */
using Lib.Zor.EnumType;

namespace Zor.UI;

/// <summary>After stage 1: the attendance, monthly pass, event and expedition icons open one after another.</summary>
public sealed class MenuOpen1Tutorial : StepTutorial
{
    public override TutorialType Type => TutorialType.MenuOpen1;

    public override TutorialStepType LastStep => TutorialStepType.MenuOpen1End;

    public override void Init() => SetFirstStep(TutorialStepType.AttendanceIconOpen);

    public override void StartStep() => StartWhen(HasLicense(2));

    public override void PlayStep()
    {
        if (!Started)
            return;
        var battle = Battle;
        switch (CurStep)
        {
            case TutorialStepType.AttendanceIconOpen:
                UnlockIcon(battle.OrNull()?.AttendanceIcon, "Data.UI_Outgame_Lobby_SideBtn.Attendance");
                break;
            case TutorialStepType.MonthlyFeeIconOpen:
                Badge(RedDotType.AttendanceIcon);
                UnlockIcon(battle.OrNull()?.MonthlyFeeIcon, "Data.UI_Outgame_Lobby_SideBtn.Subscribe");
                break;
            case TutorialStepType.EventIconOpen:
                Badge(RedDotType.MonthlyFeeIcon);
                UnlockIcon(battle.OrNull()?.EventIcon, "Data.UI_Outgame_Event.Name");
                break;
            case TutorialStepType.ExpeditionIconOpen:
                // The event icon from the step before gets its red dot through its mission models,
                // not through a Badge call as the others do.
                EventMissionRedDotHelper.RefreshEventMissionModels();
                UnlockIcon(battle.OrNull()?.ExpeditionIcon, "Data.UI_Outgame_Lobby_SideBtn.expedition");
                break;
            case TutorialStepType.MenuOpen1End:
                Badge(RedDotType.ExpeditionIcon);
                Manager.Complete(true);
                break;
        }
    }

    public override void SkipStep()
    {
        // A skip can come at any step, so the red dots of all four icons are brought up here.
        // Skipping at EventIconOpen, for example, repeats the first two calls and makes up for the
        // rest.
        Badge(RedDotType.AttendanceIcon);
        Badge(RedDotType.MonthlyFeeIcon);
        Badge(RedDotType.ExpeditionIcon);
        EventMissionRedDotHelper.RefreshEventMissionModels();
        base.SkipStep();
    }
}
