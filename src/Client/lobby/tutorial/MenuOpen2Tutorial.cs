/*
 * Opens the missions icon and then announces the fast expedition on the expedition icon, one step
 * each, before completing. PlayStep waits for Started and follows CurStep, which this class only
 * reads after Init.
 */
using Lib.Zor.EnumType;

namespace Zor.UI;

/// <summary>After stage 2: the missions icon opens, and the expedition's fast reward with it.</summary>
public sealed class MenuOpen2Tutorial : StepTutorial
{
    public override TutorialType Type => TutorialType.MenuOpen2;

    public override TutorialStepType LastStep => TutorialStepType.MenuOpen2End;

    public override void Init() => SetFirstStep(TutorialStepType.MissionIconOpen);

    public override void StartStep() => StartWhen(HasLicense(3));

    public override void PlayStep()
    {
        if (!Started)
            return;
        switch (CurStep)
        {
            case TutorialStepType.MissionIconOpen:
                UnlockIcon(Battle.OrNull()?.MissionIcon, "Data.UI_Outgame_Lobby_SideBtn.Mission");
                break;
            case TutorialStepType.FastExpeditionOpen:
                // The mission models are refreshed only now, a step after their icon was unlocked.
                MissionRedDotHelper.RefreshMissionModels();
                UnlockIcon(Battle.OrNull()?.ExpeditionIcon, "Data.UI_Outgame_Fastexpedition.Name");
                break;
            case TutorialStepType.MenuOpen2End:
                Manager.Complete(true);
                break;
        }
    }

    public override void SkipStep()
    {
        // Skipping at MissionIconOpen would miss the refresh that the next step makes, so it is
        // made here before the base class skips.
        MissionRedDotHelper.RefreshMissionModels();
        base.SkipStep();
    }
}
