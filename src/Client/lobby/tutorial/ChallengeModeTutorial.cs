/*
 * Introduces the challenge page step by step: its button is unlocked, the hand goes to that button
 * and then to the endless wave's button on the page, and the last step completes. StartStep tests
 * the licence; once Started is set, PlayStep acts out the step that CurStep holds, and nothing
 * here moves CurStep on.
 */
using Lib.Zor.EnumType;
using Zor.EnumType;

namespace Zor.UI;

/// <summary>Once the endless wave is open: the challenge page opens and the hand leads to the endless wave.</summary>
public sealed class ChallengeModeTutorial : StepTutorial
{
    public override TutorialType Type => TutorialType.ChallengeMode;

    public override TutorialStepType LastStep => TutorialStepType.ChallengeModeEnd;

    public override void Init() => SetFirstStep(TutorialStepType.PageChallengeIconOpen);

    public override void StartStep() => StartWhen(HasLicense(1000));

    public override void PlayStep()
    {
        if (!Started)
            return;
        switch (CurStep)
        {
            case TutorialStepType.PageChallengeIconOpen:
                UnlockButton(SlidingPageType.CHALLENGE, "Data.UI_Outgame_Button.Challenge");
                break;
            case TutorialStepType.PageChallengeButton:
                Badge(RedDotType.PageChallenge);
                Manager.RefreshLobbyButtons();
                PointAt(NavigationButton(SlidingPageType.CHALLENGE).OrNull()?.Node);
                break;
            case TutorialStepType.InfinityWaveButton:
                PointAt(Page<UIPageChallenge>().OrNull()?.InfiniteWaveBt.OrNull()?.Node, rotationZ: 180);
                Page<UIPageImprinting>().OrNull()?.SetTutorialScrollValue();
                break;
            case TutorialStepType.ChallengeModeEnd:
                // Earlier steps put the hand on the screen, so it is taken down before the
                // tutorial completes.
                Manager.HideTutorial();
                Manager.Complete(false);
                break;
        }
    }

    public override void SkipStep()
    {
        // A skip during PageChallengeIconOpen comes before the case that raises this badge, so it
        // is raised here too.
        Badge(RedDotType.PageChallenge);
        base.SkipStep();
    }
}
