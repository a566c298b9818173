using Lib.Zor.EnumType;
using Zor.EnumType;

namespace Zor.UI;

/// <summary>
/// One guided tutorial: a run of numbered steps that waits for its start condition, then advances one step per
/// clear. Its last step sends the completion and is never cleared, so a lost completion is sent again.
/// </summary>
public abstract class StepTutorial
{
    TutorialStepType _curStep;

    public TutorialStepType CurStep => _curStep;

    /// <summary>The start condition held once; until then the tutorial neither plays nor clears.</summary>
    public bool Started { get; protected set; }

    public abstract TutorialType Type { get; }

    /// <summary>The step that sends the completion.</summary>
    public abstract TutorialStepType LastStep { get; }

    protected TutorialManager Manager { get; private set; } = null!;

    internal void Attach(TutorialManager manager) => Manager = manager;

    public abstract void Init();

    protected void SetFirstStep(TutorialStepType step) => _curStep = step;

    public virtual void StartStep() => Started = true;

    /// <summary>Advances past <paramref name="step"/> when it is the current one and not the completing step.</summary>
    public void ClearStep(TutorialStepType step)
    {
        if (Started && step == _curStep && step != LastStep)
            _curStep = step + 1;
    }

    public abstract void PlayStep();

    /// <summary>The server lists the tutorial as finished: what it opens shows open.</summary>
    public virtual void SkipStep() => Manager.RefreshLobbyButtons();

    /// <summary>Starts when <paramref name="condition"/> holds and shows the current step.</summary>
    protected void StartWhen(bool condition)
    {
        if (!condition)
            return;
        Started = true;
        PlayStep();
    }

    protected static bool HasLicense(int stageLevel) => MyInfo.Instance.Licenses.ContainsKey(stageLevel);

    protected static UIPageBattle? Battle => ZorGame.Main.OrNull()?.BattleUI.OrNull();

    protected static UIButtonNavigation? NavigationButton(SlidingPageType page) =>
        TutorialManager.Navigation.OrNull() is { } bar && (int)page < bar.Buttons.Count ? bar.GetButton(page).OrNull() : null;

    protected static T? Page<T>() where T : BasePage =>
        UIPageManager.Instance.OrNull()?.SlidingPages.OfType<T>().FirstOrDefault().OrNull();

    /// <summary>The unlock panel for a navigation button, flying to it.</summary>
    protected void UnlockButton(SlidingPageType page, string dataKey)
    {
        var button = NavigationButton(page);
        Manager.ShowUnLockIcon(TutorialManager.UnlockText(dataKey), button.OrNull()?.Icon, button.OrNull()?.Node, false);
    }

    /// <summary>The unlock panel for a shortcut icon of the battle page, flying to <paramref name="pos"/> or the icon.</summary>
    protected void UnlockIcon(UIContentIcon? icon, string dataKey, Node? pos = null) =>
        Manager.ShowUnLockIcon(TutorialManager.UnlockText(dataKey), icon.OrNull()?.Icon, pos != null ? pos : icon.OrNull()?.Node, false);

    /// <summary>The hand on a control, lifted above the overlay; nothing when the control is missing.</summary>
    protected void PointAt(Node? control, Vector2 handPos = default, int rotationZ = 0)
    {
        if (control != null)
            Manager.ShowTutorial(control, control.Parent, false, true, handPos, rotationZ);
    }

    /// <summary>Passes the current step and shows the next, for a step whose control this game doesn't have.</summary>
    protected void PassStep()
    {
        ClearStep(CurStep);
        PlayStep();
    }

    protected static void Badge(RedDotType type) => RedDotManager.Instance.RefreshModel(type);
}
