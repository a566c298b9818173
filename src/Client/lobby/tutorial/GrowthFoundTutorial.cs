/*
 * Opens the growth fund's icon once the account level allows it, then badges the icon and
 * completes, with PlayStep acting only on the step in CurStep.
 */
using Lib.Zor.EnumType;

namespace Zor.UI;

/// <summary>At account level 5: the growth fund's icon opens.</summary>
public sealed class GrowthFoundTutorial : StepTutorial
{
    public override TutorialType Type => TutorialType.GrowthFound;

    public override TutorialStepType LastStep => TutorialStepType.GrowthFoundEnd;

    public override void Init() => SetFirstStep(TutorialStepType.GrowthFoundIconOpen);

    /// <summary>
    /// Level 5 is the first to pass: 4 &gt; 4 is false.
    /// </summary>
    public override void StartStep() => StartWhen(MyInfo.Instance.Level.AccountLevel > 4);

    public override void PlayStep()
    {
        if (!Started)
            return;
        switch (CurStep)
        {
            case TutorialStepType.GrowthFoundIconOpen:
                UnlockIcon(Battle.OrNull()?.GrowhFoundIcon, "Data.UI_Outgame_Lobby_SideBtn.Lvpass");
                break;
            case TutorialStepType.GrowthFoundEnd:
                Badge(RedDotType.GrowthFoundIcon);
                Manager.Complete(true);
                break;
        }
    }

    public override void SkipStep()
    {
        // Skipping the unlock step would otherwise leave out the badge that GrowthFoundEnd raises.
        Badge(RedDotType.GrowthFoundIcon);
        base.SkipStep();
    }
}
