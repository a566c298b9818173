using Zor.Ingame;

using Zor.Manager;

namespace Zor.UI;

/// <summary>
/// The run's screens under one root: the HUD, the skill choices, pause, quit, revival and result. It owns the
/// time scale while any modal screen or a paid revival holds it, and queues the skill choices so that a level-up,
/// an artifact box and a skill box each get their turn, one at a time, with time stopped until the last closes.
/// </summary>
public sealed class UIIngameScreens : Script, IBattleBackKey
{
    public UIIngameOverray? _Overray;
    public UIIngameHudHp? _HudHp;
    public UIIngameSkillSelect? _SkillSelect;
    public UIIngameSkillRandomBox? _RandomBox;
    public UIIngamePause? _Pause;
    public UIIngamePopup? _Popup;
    public UIIngameRevival? _Revival;
    public UIIngameResult? _Result;

    /// <summary>Opens the damage meter over the pause or result screen; its buttons stay hidden while no screens are up.</summary>
    public static Action? ShowDamageMeter { get; private set; }

    [NotCopied] readonly HashSet<object> holds = [];
    [NotCopied] readonly Queue<Action> choices = new();
    [NotCopied] object? shownChoice;

    public static UIIngameScreens? Current { get; private set; }

    /// <summary>A choice is on screen or waiting for its turn.</summary>
    public bool IsChoicePending => shownChoice is not null || choices.Count > 0;

    public bool IsTimeHeld => holds.Count > 0;

    /// <summary>What holds time now, for a report of why a run stands still.</summary>
    public IReadOnlyCollection<object> TimeHolders => holds;

    protected override void Awake()
    {
        Current = this;
        foreach (var screen in new Component?[] { _Overray, _HudHp, _SkillSelect, _RandomBox, _Pause, _Popup, _Revival, _Result })
            if (screen != null)
                ZorGame.RefreshManager(screen);
        ShowDamageMeter = OpenDamageMeter;
    }

    /// <summary>The run's damage meter, filled from the skills' damage so far.</summary>
    static void OpenDamageMeter()
    {
        var set = ZorGame.Main.OrNull();
        var meter = set.OrNull()?.IngameDPS.OrNull();
        if (meter == null)
        {
            // The meter is made hidden, so the scene search of the manager set passes it by: take it on first use.
            meter = Scenes.AllRoots().Select(static root => root.GetComponentInChildren<UIIngameDPS>(includeInactive: true)).FirstOrDefault(static found => found != null);
            if (meter == null)
                return;
            ZorGame.RefreshManager(meter);
        }
        meter.SetVisible(true);
        meter.SetData();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Current, this))
            return;
        Current = null;
        ShowDamageMeter = null;
    }

    /// <summary>Stops time for <paramref name="key"/>; time runs again once no key holds it.</summary>
    public void Hold(object key)
    {
        holds.Add(key);
        Time.TimeScale = 0f;
    }

    public void Release(object key)
    {
        if (holds.Remove(key) && holds.Count == 0)
            Time.TimeScale = 1f;
    }

    /// <summary>Queues a choice; <paramref name="show"/> runs when the choices before it have closed.</summary>
    public void QueueChoice(Action show)
    {
        choices.Enqueue(show);
        if (shownChoice is null)
            ShowNextChoice();
    }

    /// <summary>The shown choice has closed: the next one, if any, takes its place.</summary>
    public void ChoiceClosed(object screen)
    {
        if (!ReferenceEquals(shownChoice, screen))
            return;
        shownChoice = null;
        ShowNextChoice();
    }

    internal void MarkChoiceShown(object screen) => shownChoice = screen;

    void ShowNextChoice()
    {
        while (shownChoice is null && choices.TryDequeue(out var show))
            show();
    }

    /// <summary>Before each run and after it: no screen, queue or hold carries over.</summary>
    public void ResetRun()
    {
        choices.Clear();
        shownChoice = null;
        _Popup.OrNull()?.SetVisible(false);
        _Pause.OrNull()?.SetVisible(false);
        _Revival.OrNull()?.ResetRun();
        _Result.OrNull()?.SetVisible(false);
        _SkillSelect.OrNull()?.LoadInGame();
        _RandomBox.OrNull()?.LoadInGame();
        // The meter opened over the last run's pause or result would cover this run's choices.
        ZorGame.Main.OrNull()?.IngameDPS.OrNull()?.SetVisible(false);
        holds.Clear();
        Time.TimeScale = 1f;
    }

    // ---- The back key ----

    public bool HasRunStarted => ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.IsPlay == true &&
        Manager.GameManager.Instance.OrNull() is not { IsIngameLoading: true };

    public bool QuitPopupShown => IsShown(_Popup);

    public void HideQuitPopup() => _Popup.OrNull()?.OnClick_Close();

    public bool RevivalShown => IsShown(_Revival);

    public void DeclineRevival() => _Revival.OrNull()?.OnClick_Close();

    public bool ResultShown => IsShown(_Result);

    public void ConfirmResult() => _Result.OrNull()?.OnClick_Ok();

    public bool PauseShown => IsShown(_Pause);

    public void ClosePause() => _Pause.OrNull()?.OnClick_Ok();

    public void ShowPause()
    {
        if (_Pause == null || PauseShown || !HasRunStarted)
            return;
        _Pause.SetVisible(true);
    }

    static bool IsShown(BaseUI? screen) => screen != null && screen.Node.ActiveSelf;
}
