/*
 * Turns the battle's pushed values into labels, bars and short flashes. SetStage must run before
 * SetWave, whose wave text reads the stage kind and last wave; SetWave then stores the kill
 * targets, zeroes both counts and refreshes the gold. ShowBossGauge swaps the experience bar for
 * the boss gauge, which UpdateBossHp keeps current. Update polls the spawn manager's clock and
 * rewrites the timer only when the whole second changes. The warning, bomb and jackpot each keep
 * their running tween in a field, so that a new one can stop the old.
 */
using System.Globalization;
using Lib.Common.Engine;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Zor.Ingame;
using Zor.Manager;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The run's top overlay: stage timer, wave, kill counters, level and experience (the boss gauge in boss waves),
/// the gold gained, the boss warning, the bomb and jackpot flashes and the pause button. The battle pushes every
/// value in; only the timer is read, each frame.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIIngameOverray : BaseUI, IIngameContext
{
    /// <summary>The tutorial step before which the pause button stays hidden.</summary>
    const int InGameExpStep = 7;

    public Label? _TxtTimeMin;
    public Label? _TxtTimeSec;
    public Label? _TxtWave;
    public Node? _GrKill;
    public Label? _TxtKillNormal;
    public Node? _GrKillElite;
    public Label? _TxtKillElite;
    public Node? _GrExpBar;
    public Label? _Level;
    public Slider? _ExpBar;
    public Node? _GrBossHPBar;
    public ZorText? _Name;
    public Slider? _BossHpBar;
    public Button? _btPause;

    /// <summary>A developer's button, shown only where the developer panel is enabled: it tries the expired-session restart.</summary>
    public Button? btTestRecon;
    public UIGroup? _BossWarning;
    public UIGroup? _BombFlash;
    public UIGroup? _DungeonJackpot;
    public Label? _GainGoldText;
    public Node? _GrWave;
    public Node? _GrTime;
    public Node? _GrKillCount;

    [NotCopied] public int endKillCnt;
    [NotCopied] public int endKillCntElite;
    [NotCopied] public int curKillCnt;
    [NotCopied] public int curKillCntElite;
    [NotCopied] public bool isInfiniteStage;
    [NotCopied] public int lastWaveNo;
    [NotCopied] public int stageLv;
    [NotCopied] public int waveNo;
    /// <summary>
    /// The second now on the labels; −1 matches no second of a clock that counts up from zero, so
    /// the next Update writes the labels.
    /// </summary>
    [NotCopied] int shownSeconds = -1;
    [NotCopied] Tween? warning;
    [NotCopied] Tween? bomb;
    [NotCopied] Tween? jackpot;

    protected override void Awake()
    {
        _btPause.OrNull()?.OnClick.AddListener(showPauseUI);
        btTestRecon.OrNull()?.OnClick.AddListener(testReconnect);
        if (_BossWarning != null)
            _BossWarning.Alpha = 0;
        HideFlash(_BombFlash);
        HideFlash(_DungeonJackpot);
    }

    protected override void OnEnable()
    {
        RefreshButton();
        btTestRecon.OrNull()?.Node.SetActive(UiShell.Current.DevToolEnabled);
    }

    /// <summary>
    /// The cast cuts fractions, so 59.9 still shows 00:59. Comparing whole seconds spares building
    /// the strings each frame.
    /// </summary>
    protected override void Update()
    {
        if (ZorGame.Main.OrNull()?.SpawnMgr.OrNull() is not { } spawn)
            return;
        var t = (int)spawn.curTime;
        if (t == shownSeconds)
            return;
        shownSeconds = t;
        // 3725 seconds give 62 minutes, cut to 2, and 5 seconds, shown as 02 and 05.
        var (minutes, seconds) = ClockParts(t);
        if (_TxtTimeMin != null)
            _TxtTimeMin.Text = minutes.ToString("00", CultureInfo.InvariantCulture);
        if (_TxtTimeSec != null)
            _TxtTimeSec.Text = seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Minutes and seconds of a time in whole seconds; hours are dropped.</summary>
    public static (int Minutes, int Seconds) ClockParts(int seconds) => (seconds / 60 % 60, seconds % 60);

    public void ResetContext()
    {
        ShowBossGauge(false, null);
        SetExpAmount(0);
        SetLevel(1);
        shownSeconds = -1;
        // The tween is stopped before the alpha is cleared, as a running one would write its own
        // alpha over the zero.
        warning?.Kill();
        if (_BossWarning != null)
            _BossWarning.Alpha = 0;
    }

    /// <summary>
    /// Only stores the values; the wave label changes at the next SetWave.
    /// </summary>
    public void SetStage(bool infinite, int lastWave)
    {
        isInfiniteStage = infinite;
        lastWaveNo = lastWave;
    }

    /// <summary>
    /// Starts a wave's display. aWaveNo counts from zero: wave 0 of 20 reads "1/20", or just "1" in
    /// an infinite stage.
    /// </summary>
    public void SetWave(int aStageLv, int aWaveNo, int aEndKillCnt, int aEndKillCntElite)
    {
        stageLv = aStageLv;
        waveNo = aWaveNo;
        if (_TxtWave != null)
            _TxtWave.Text = WaveText(isInfiniteStage, waveNo, lastWaveNo);
        // Both targets are stored before the counts are zeroed, because the count setters build
        // their text from them.
        endKillCntElite = aEndKillCntElite;
        endKillCnt = aEndKillCnt;
        SetKillCountNormal(0);
        SetKillCountElite(0);
        // A wave with no target of a kind hides that counter rather than showing "0/0".
        _GrKill.OrNull()?.SetActive(endKillCnt > 0);
        _GrKillElite.OrNull()?.SetActive(endKillCntElite > 0);
        // The number is saved as it came, counting from zero, not as the label shows it.
        PrefsManager.Set(PrefsKey.User.StageWave, waveNo);
        UpdateGold();
    }

    public static string WaveText(bool infinite, int waveNo, int lastWaveNo) => infinite
        ? (waveNo + 1).ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", waveNo + 1, lastWaveNo);

    /// <summary>
    /// The raw count is kept while the text is capped: 12 kills against a target of 10 store 12 and
    /// read "10/10".
    /// </summary>
    public void SetKillCountNormal(int killCnt)
    {
        curKillCnt = killCnt;
        if (_TxtKillNormal != null)
            _TxtKillNormal.Text = KillText(killCnt, endKillCnt);
    }

    public void SetKillCountElite(int killCnt)
    {
        curKillCntElite = killCnt;
        if (_TxtKillElite != null)
            _TxtKillElite.Text = KillText(killCnt, endKillCntElite);
    }

    /// <summary>The count never reads past its target; a target below −1 counts as −1, so the bounds never cross.</summary>
    public static string KillText(int killCnt, int target) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Clamp(killCnt, -1, Math.Max(target, -1)), target);

    /// <summary>
    /// The boss gauge and the experience bar take turns. Without a boss record the name and the
    /// fill stay as they were; with one the gauge starts full.
    /// </summary>
    public void ShowBossGauge(bool en, WaveMob? bossMob)
    {
        _GrBossHPBar.OrNull()?.SetActive(en);
        _GrExpBar.OrNull()?.SetActive(!en);
        if (bossMob is null)
            return;
        _Name.OrNull()?.SetLocale(WaveMobHelper.Name(bossMob.mob_id ?? ""));
        BarValue.Set(_BossHpBar, 1);
    }

    public void ShowBossWarning()
    {
        UiSound.Play("UI_Warning_01");
        if (_BossWarning == null)
            return;
        // Two warnings at once would both write the same alpha, so the earlier one is stopped
        // first.
        warning?.Kill();
        // The alpha is |sin(3πt)| with t running evenly from 0 to 1, so the peaks fall at 0.35,
        // 1.05 and 1.75 seconds and the last pulse ends at zero.
        var group = _BossWarning;
        // Three pulses over about two seconds of real time, each fading out fully, then gone.
        warning = Tweens.Value(0f, 1f, 2.1f, t => group.Alpha = MathF.Abs(MathF.Sin(t * MathF.PI * 3)))
            .SetEase(Ease.Linear).SetUnscaled().SetTarget(this).OnComplete(() => group.Alpha = 0);
    }

    /// <summary>
    /// The name is set on each call too, so the gauge follows whichever character is passed in. A
    /// maximum of zero gives an empty bar instead of a division by zero.
    /// </summary>
    public void UpdateBossHp(ZorChar chr)
    {
        _Name.OrNull()?.SetLocale(WaveMobHelper.Name(chr.protoId ?? ""));
        var max = chr.GetMaxHp();
        BarValue.Set(_BossHpBar, max > 0 ? chr.CurHp() / (float)max : 0f);
    }

    public void SetExpAmount(float amount)
    {
        BarValue.Set(_ExpBar, amount);
    }

    public void SetLevel(int level)
    {
        if (_Level != null)
            _Level.Text = level.ToLevelString();
    }

    /// <summary>
    /// Reads the picked-up gold at the moment of the call, counting 0 without a spawn manager. The
    /// label does not follow later pickups until this is called again.
    /// </summary>
    public void UpdateGold()
    {
        if (_GainGoldText != null)
            _GainGoldText.Text = WaveGold(stageLv, waveNo, ZorGame.Main.OrNull()?.SpawnMgr.OrNull()?.GainGold ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The gold the run has earned so far: the waves' gold, the wave's bonus and what was picked up.</summary>
    public static int WaveGold(int stageLv, int waveNo, int pickedUp)
    {
        var gold = StageInfo.GetWaveRewardInfo(stageLv, waveNo).gold;
        // The bonus is optional: a stage or wave without a reward row adds nothing. Wave gold of
        // 300, a bonus of 50 and 20 picked up make 370.
        if (Tables.Instance.StageInfos.TryGet(stageLv, out var stage) && stage.WaveRewardInfos is { Count: > 0 } rewards &&
            rewards.TryGetValue(waveNo, out var reward))
            gold += reward.Gold;
        return gold + pickedUp;
    }

    public void PlayBomb() => bomb = Flash(_BombFlash, bomb, 0.6f);

    public void PlayJackpot() => jackpot = Flash(_DungeonJackpot, jackpot, 1.2f);

    /// <summary>
    /// Fades the group from full to clear in unscaled time, so it also runs while the game's time
    /// is stopped. The caller stores the returned tween, to be stopped by the next flash.
    /// </summary>
    Tween? Flash(UIGroup? group, Tween? running, float seconds)
    {
        if (group == null)
            return null;
        // Stopped before the group is switched on, so the old fade's completion cannot hide the
        // group in the middle of the new flash.
        running?.Kill();
        group.Node.SetActive(true);
        return Tweens.Value(1f, 0f, seconds, a => group.Alpha = a).SetEase(Ease.OutQuad).SetUnscaled().SetTarget(this)
            .OnComplete(() => HideFlash(group));
    }

    static void HideFlash(UIGroup? group)
    {
        if (group == null)
            return;
        group.Alpha = 0;
        group.Node.SetActive(false);
    }

    /// <summary>
    /// Hides the pause button while an unfinished tutorial stands at step 7 or earlier; step 8
    /// shows it. No tutorial, or one without a current step, leaves it shown.
    /// </summary>
    public void RefreshButton()
    {
        var tutorial = UiSeams.Tutorial;
        var locked = tutorial is { IsDone: false, CurrentStep: { } step } && step <= InGameExpStep;
        _btPause.OrNull()?.Node.SetActive(!locked);
    }

    /// <summary>
    /// Restart is handed to the message box as its callback rather than called here.
    /// </summary>
    void testReconnect()
    {
        UiSound.Play("UI_Button_Click_01");
        MessageBox.Show(CodeLocaleManager.GetValue(CodeLocale.BuiltIn_Service_NetworkError_Title),
            CodeLocaleManager.GetValue(CodeLocale.Service_ExpireSession_Message), UiShell.Current.Restart);
    }

    public void showPauseUI()
    {
        UiSound.Play("UI_Window_PopUp_01");
        UIIngameScreens.Current.OrNull()?.ShowPause();
    }
}
#pragma warning restore IDE1006
