using Lib.Zor.EnumType;
using Zor.EnumType;

namespace Zor.UI;

/// <summary>At account level 2: the imprinting page opens and the hand leads to its first small node and its buy.</summary>
public sealed class ImprintingTutorial : StepTutorial
{
    public override TutorialType Type => TutorialType.Imprinting;

    public override TutorialStepType LastStep => TutorialStepType.ImprintingEnd;

    public override void Init() => SetFirstStep(TutorialStepType.PageImprintingOpen);

    public override void StartStep() => StartWhen(MyInfo.Instance.Level.AccountLevel > 1);

    static UIPageImprinting? Imprinting => Page<UIPageImprinting>();

    public override void PlayStep()
    {
        if (!Started)
            return;
        switch (CurStep)
        {
            case TutorialStepType.PageImprintingOpen:
                UnlockButton(SlidingPageType.IMPRINTING, "Data.UI_Outgame_Button.Imprint");
                break;
            case TutorialStepType.PageImprintingButton:
                Badge(RedDotType.PageImprinting);
                Manager.RefreshLobbyButtons();
                PointAt(NavigationButton(SlidingPageType.IMPRINTING).OrNull()?.Node);
                break;
            case TutorialStepType.SmallImprintingButton:
                if (Imprinting.OrNull() is { } page && page.GetSmallImprintingButton().OrNull() is { } node)
                {
                    page.SetTutorialScrollValue();
                    PointAt(node.Node);
                }
                break;
            case TutorialStepType.SmallImprintingLevelUpButton:
                PointAtBuy();
                break;
            case TutorialStepType.ImprintingEnd:
                Manager.HideTutorial();
                Manager.Complete(false);
                break;
        }
    }

    /// <summary>
    /// A node that can't be bought (too little gold, or bought before a restart) would leave the overlay over a
    /// panel that ignores touches outside it: the tutorial ends there instead.
    /// </summary>
    void PointAtBuy()
    {
        if (Imprinting.OrNull()?.GetSmallImprintingLevelUpButton().OrNull() is not { } panel)
            return;
        if (!panel.Node.ActiveSelf || panel.BuyBt.OrNull() is not { Enabled: true } buy || !buy.Node.ActiveSelf)
        {
            Manager.HideTutorial();
            Manager.Complete(false);
            return;
        }
        PointAt(panel.Node, new Vector2(0, -100));
    }

    public override void SkipStep()
    {
        Badge(RedDotType.PageImprinting);
        base.SkipStep();
    }
}
