/*
 * Opens the packages icon in one step, then refreshes the package models and completes in the
 * next, once the licence test in StartStep has passed.
 */
using Lib.Zor.EnumType;

namespace Zor.UI;

/// <summary>After stage 3: the packages icon opens.</summary>
public sealed class MenuOpen3Tutorial : StepTutorial
{
    public override TutorialType Type => TutorialType.MenuOpen3;

    public override TutorialStepType LastStep => TutorialStepType.MenuOpen3End;

    public override void Init() => SetFirstStep(TutorialStepType.PacakagePopupIconOpen);

    public override void StartStep() => StartWhen(HasLicense(4));

    public override void PlayStep()
    {
        if (!Started)
            return;
        switch (CurStep)
        {
            case TutorialStepType.PacakagePopupIconOpen:
                UnlockIcon(Battle.OrNull()?.PacakageIcon, "Data.UI_Outgame_Lobby_SideBtn.TimeSale");
                break;
            case TutorialStepType.MenuOpen3End:
                // Refreshed in the closing step, after the icon's unlock and before completion.
                PackageRedDotHelper.RefreshPackageModels();
                Manager.Complete(true);
                break;
        }
    }

    public override void SkipStep()
    {
        // A skip from the unlock step bypasses the closing case, so the package models are
        // refreshed here as well.
        PackageRedDotHelper.RefreshPackageModels();
        base.SkipStep();
    }
}
