using Zor.Client.Tests.Shell;
using Zor.EnumType;
using Zor.Manager;
using Zor.UI;
using Zor.UI.TopInfo;

namespace Zor.Client.Tests.Lobby.Tutorial;

/// <summary>
/// Does what the lobby's tutorial on screen asks, by taps and the back key alone, one action at a time: taps the
/// unlock panel, the control under the hand, or beside a tooltip to close it; closes with the back key what a
/// tapped control opened; and with nothing shown goes back to the battle page, whose selection starts the next
/// tutorial.
/// </summary>
static class TutorialPlayer
{
    static TutorialManager Tutorial => ZorGame.Main!.TutorialManager!;

    /// <summary>Acts until <paramref name="done"/> holds; fails after <paramref name="actions"/> actions.</summary>
    /// <param name="run">Runs the game for a span of its own time, letting the server answer.</param>
    public static void PlayUntil(ShellFixture game, UiDriver ui, Action<double> run, Func<bool> done, int actions = 40)
    {
        var page = ZorGame.Main!.BattleUI!;
        var tooltip = page.UIPopupToolTip!;
        for (var i = 0; i < actions; i++)
        {
            run(0.6);
            if (done())
                return;
            var panel = Tutorial._UnlockPanel!;
            if (panel.Node.ActiveInHierarchy)
            {
                game.RunUntil(() => panel._EndBt!.Node.ActiveInHierarchy);
                ui.Tap(panel._EndBt!);
            }
            else if (Tutorial.Target.OrNull() is { } target && ReferenceEquals(target, tooltip._TouchClose!.Node))
            {
                var box = UiDriver.ScreenRectOf(tooltip._Rect!);
                ui.TapAt(new Vector2(box.Center.X, box.Center.Y < Screen.Height / 2f ? Screen.Height * 0.85f : Screen.Height * 0.1f));
            }
            else if (Tutorial.Target.OrNull() is { } pointed)
            {
                var control = Tappable(pointed);
                // The hand touches what is to be tapped.
                var hand = Tutorial._Hand!.GetComponent<TutorialHand>()!;
                if (hand.Node.ActiveInHierarchy)
                    Assert.True(UiDriver.ScreenRectOf(control).Contains(UiDriver.ScreenRectOf(hand).Center), $"The hand misses '{control.Name}' at step {Tutorial.GetCurStep()}.");
                ui.Tap(control);
            }
            else if (InTheWay().OrNull() is { } close)
                ui.Tap(close);
            else if (UIPopupManager.Instance!.ActivePopups.Count > 0)
                ui.Press(Key.Escape);
            else if (UIPageManager.Instance!.CurrentPage is not UIPageBattle)
                ui.Tap(TutorialManager.Navigation!.GetButton(SlidingPageType.BATTLE)._Bt!);
            else if (OtherPage().OrNull() is { } other)
                ui.Tap(other);
        }
        Assert.Fail($"The tutorial stands at {Tutorial.GetCurStep()} after {actions} actions.");
    }

    /// <summary>The close button of a lobby display that is no popup: the level reward, a chapter unlocked.</summary>
    public static Button? InTheWay()
    {
        if (LobbyViews.Top is UITop { IsRewardFrameShown: true } top)
            return top.btCloseButton;
        var unlock = Scenes.Find<UnlockChapter>().OrNull();
        return unlock != null && unlock.IsShown && unlock.CloseBt.OrNull()?.Node.ActiveInHierarchy == true ? unlock.CloseBt : null;
    }

    /// <summary>Closes what stands over the lobby while no tutorial points anywhere: popups by the back key, the rest by their buttons.</summary>
    public static void CloseAll(UiDriver ui, Action<double> run)
    {
        for (var i = 0; i < 8 && Tutorial.Target == null && (InTheWay() != null || UIPopupManager.Instance!.ActivePopups.Count > 0); i++)
        {
            if (InTheWay().OrNull() is { } close)
                ui.Tap(close);
            else
                ui.Press(Key.Escape);
            run(0.5);
        }
    }

    /// <summary>From the battle page to another open page and back, which starts a tutorial that can start.</summary>
    public static void Bounce(UiDriver ui, Action<double> run)
    {
        var navigation = TutorialManager.Navigation!;
        CloseAll(ui, run);
        // The last unlock banner's close may have started a tutorial's own panel: that one is played, not bounced past.
        if (Tutorial._UnlockPanel!.Node.ActiveInHierarchy)
            return;
        if (OtherPage().OrNull() is { } other && Tutorial.Target == null)
        {
            ui.Tap(other);
            run(0.8);
        }
        CloseAll(ui, run);
        if (Tutorial.Target == null && !Tutorial._UnlockPanel!.Node.ActiveInHierarchy && UIPageManager.Instance!.CurrentPage is not UIPageBattle)
        {
            ui.Tap(navigation.GetButton(SlidingPageType.BATTLE)._Bt!);
            run(0.8);
        }
    }

    /// <summary>An open page's button other than the battle page's: leaving and coming back starts the next tutorial.</summary>
    static Button? OtherPage()
    {
        var navigation = TutorialManager.Navigation!;
        var battle = navigation.GetButton(SlidingPageType.BATTLE);
        return navigation.Buttons.Where(b => !b.Locked && b != battle).Select(static b => b._Bt).FirstOrDefault();
    }

    /// <summary>The button the hand points at: the lifted control's own, or the first shown one inside it.</summary>
    public static Component Tappable(Node pointed)
    {
        if (pointed.GetComponent<UIImprintingBuyPanel>().OrNull() is { } buy)
            return buy.BuyBt!;
        if (pointed.GetComponent<UIItemSlot>().OrNull() is { } cell)
            return cell;
        if (pointed.GetComponent<UISelectedSkillSlot>().OrNull() is { } slot)
            return slot;
        return pointed.GetComponent<Button>().OrNull() ?? pointed.GetComponentsInChildren<Button>().First(static button => button.Node.ActiveInHierarchy);
    }
}
