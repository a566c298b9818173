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
        // The whole panel is lit; the hand comes from below onto its buy button, leaving the price readable.
        PointAt(panel.Node, OffsetInside(panel.Node, buy.Node), 180);
    }

    /// <summary>
    /// Where <paramref name="inner"/>'s centre lies from <paramref name="outer"/>'s, in <paramref name="outer"/>'s
    /// layout units: the panel may still be popping in, so its drawn size is only a scale.
    /// </summary>
    static Vector2 OffsetInside(Node outer, Node inner)
    {
        Engine.System<UISystem>().RefreshLayout();
        var box = UIRect.Of(outer);
        var drawn = box.ScreenRect;
        if (drawn.Width <= 0 || box.Width <= 0)
            return Vector2.Zero;
        var offset = (UIRect.Of(inner).ScreenRect.Center - drawn.Center) * (box.Width / drawn.Width);
        // Window pixels run down, layout units up.
        return new Vector2(offset.X, -offset.Y);
    }

    public override void SkipStep()
    {
        Badge(RedDotType.PageImprinting);
        base.SkipStep();
    }
}
