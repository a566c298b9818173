/*
 * Drives one start entry, in a ranked or a practice role that SetData assigns. SetData builds the
 * step list on its first call, selects a start wave by licence and refreshes the button. A
 * selection, made there or by a click on a step, is stored in MyInfo under the practice flag and
 * then redrawn and scrolled to. Starting loads the game directly for practice, while ranked play
 * sends a request; neither call carries the wave, which stays in MyInfo.
 */
using Lib.Common.Http;
using Lib.Zor.Locale;
using Lib.Zor.Protocol.Http;
using StageStart = Lib.Zor.Protocol.Http.Lobby.Stage.StageStart;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>One entry of the endless wave, ranked or practice: its start button, plays left, and start-wave list.</summary>
public sealed class UInfinityWaveElement : BaseUI
{
    const int StageLevel = UIPopupInfiniteWave.StageLevel;

    public ZorButton? StartBt;
    public Button? SelectWaveBt;
    public Node? WaveStepList;
    public Node? Root;
    public ZorText? SelectedWave;
    public ZorText? RemainCount;
    public RemainTimer? RemainTimer;
    public Node? RedDotView;
    public ScrollView? ScrollRect;

    /// <summary>
    /// Filled once by Init and empty until then, so redrawing before SetData does nothing.
    /// </summary>
    [NotCopied] public List<UIInfinityWaveStepElement> elements = [];
    [NotCopied] bool isInit;
    [NotCopied] bool isPractice;

    public bool IsPractice => isPractice;

    protected override void Awake()
    {
        base.Awake();
        // Init later adds its steps under this same node, so this clearing has to come first.
        Root.OrNull()?.RemoveChild();
    }

    protected override void Start()
    {
        StartBt.OrNull()?.OnClick.AddListener(OnClick_Start);
        SelectWaveBt.OrNull()?.OnClick.AddListener(OnClick_WaveStep);
    }

    public void SetData(bool isPractice, Dictionary<int, int> startWaveInfos, UIInfinityWaveStepElement template)
    {
        // Set before Init, which passes the flag on to the steps it creates.
        this.isPractice = isPractice;
        Init(startWaveInfos, template);
        // The last licensed entry in the map's order wins, not the largest wave, and without a
        // licence the choice is 0. For a map of 1 to 0, 5 to 10 and 10 to 20 with licences 1 and
        // 5, wave 10 is chosen. This replaces an earlier choice each time SetData runs.
        var wave = 0;
        foreach (var (stageLv, waveNo) in startWaveInfos)
        {
            if (MyInfo.Instance.Licenses.ContainsKey(stageLv))
                wave = waveNo;
        }
        OnClick_SelectWaveNo(wave);
        RefreshButton();
    }

    void Init(Dictionary<int, int> startWaveInfos, UIInfinityWaveStepElement template)
    {
        // The steps are built once; a different map or template on a later call does not rebuild
        // them. A missing Root leaves isInit false, so a later call can still build.
        if (isInit || Root == null)
            return;
        isInit = true;
        foreach (var (stageLv, waveNo) in startWaveInfos)
        {
            var step = Instantiate(template, Root, false);
            // Activated explicitly, so a copy shows even if the template itself is inactive.
            step.Node.SetActive(true);
            step.SetData(isPractice, stageLv, waveNo, OnClick_SelectWaveNo);
            elements.Add(step);
        }
    }

    public void OnClick_SelectWaveNo(int waveNo)
    {
        MyInfo.Instance.SetInfinityWaveNos(isPractice, StageLevel, waveNo);
        WaveStepList.OrNull()?.SetActive(false);
        RefreshElements();
        // Waves are counted from 0 but shown from 1: waveNo 9 reads as 10.
        SelectedWave.OrNull()?.SetLocale(CodeLocale.UI_Challenge_InfinityMode_Wave, waveNo + 1);
        // Comes after the redraw because it searches for the step whose Enabled is set.
        ChangeScrollValue();
    }

    /// <summary>Redraws every step: the chosen one looks enabled, and a step shows once its stage is open.</summary>
    public void RefreshElements()
    {
        foreach (var element in elements)
            element.Refresh();
    }

    public void OnClick_WaveStep()
    {
        if (WaveStepList != null)
            WaveStepList.SetActive(!WaveStepList.ActiveSelf);
    }

    /// <summary>Scrolls the list so that the chosen step shows.</summary>
    public void ChangeScrollValue()
    {
        if (!isInit || ScrollRect == null || ScrollRect.Content.OrNull() is not { } content)
            return;
        var chosen = elements.Find(static element => element.Enabled);
        if (chosen == null)
            return;
        var step = UIRect.Of(chosen.Node);
        var contentHeight = content.Rect.Height;
        var gap = contentHeight - ScrollRect.Viewport.Rect.Height;
        // Content no taller than the viewport has nothing to scroll, and leaving here also keeps
        // both divisors below above zero.
        if (gap <= 0 || contentHeight <= 0)
            return;
        // A position of 1 is the top of the list and 0 the bottom. With content 1000 high, a
        // viewport of 400 and a step 100 high at y -300, the result is 1 - 0.25 + 0.05 = 0.8. The
        // clamp keeps steps near either end within range.
        ScrollRect.VerticalNormalizedPosition = Math.Clamp(1 + 0.5f * step.AnchoredPosition.Y / gap + 0.5f * step.Rect.Height / contentHeight, 0, 1);
    }

    public void RefreshButton()
    {
        // The dot and the timer are switched off first, so the early exits below cannot leave them
        // showing from an earlier refresh.
        RedDotView.OrNull()?.SetActive(false);
        RemainTimer.OrNull()?.Node.SetActive(false);
        if (isPractice)
        {
            StartBt.OrNull()?.SetEnable(true);
            return;
        }
        if (!Tables.Instance.StageInfos.TryGet(StageLevel, out var stage) || stage is null)
        {
            StartBt.OrNull()?.SetEnable(false);
            return;
        }
        var limit = stage.DailyLimitCount;
        // A null count is taken as nothing played yet, which leaves the whole limit.
        var remaining = RemainingPlays.Of(StageLevel) ?? limit;
        StartBt.OrNull()?.SetEnable(remaining > 0);
        RedDotView.OrNull()?.SetActive(remaining > 0);
        SetCount(remaining, limit);
        if (remaining == 0 && RemainTimer.OrNull() is { } timer)
        {
            timer.Node.SetActive(true);
            // When the timer runs out, the button and the text go back to a full day locally,
            // without reading RemainingPlays again: a limit of 2 turns 0/2 into 2/2.
            timer.SetData(UIResetTimeHelper.GetNextDailyResetTime(), null, null, true, () =>
            {
                timer.Node.SetActive(false);
                StartBt.OrNull()?.SetEnable(true);
                SetCount(limit, limit);
            });
        }
    }

    void SetCount(int remaining, int limit) => SetCount(RemainCount, remaining, limit);

    /// <summary>Writes "left/limit" into a text that no locale key drives.</summary>
    internal static void SetCount(ZorText? text, int remaining, int limit)
    {
        if (text == null || text.Label.OrNull() is not { } label)
            return;
        text.localeKey = null;
        label.Text = string.Format("{0}/{1}", remaining, limit);
    }

    public void OnClick_Start()
    {
        UIPopupManager.Instance.OrNull()?.CloseAllPopup();
        if (isPractice)
        {
            // Practice skips the request and the stage lookup, so it needs no answer from the
            // server and no plays left.
            Manager.GameManager.Instance.OrNull()?.LoadIngame(StageLevel, true, 0);
            return;
        }
        if (!Tables.Instance.StageInfos.TryGet(StageLevel, out var stage) || stage is null)
            return;
        var request = new StageStart.Request { StageLv = StageLevel };
        Service.Controller.StageHandler.RequestStart(request, LogError);
    }

    internal static void LogError(string errorMessage, string api) => Debug.FilterLog("http", "Error " + api + " " + errorMessage);
}
