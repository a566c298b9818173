using System.Globalization;
using Lib.Zor.EnumType.Stage;
using Lib.Zor.Locale;
using Lib.Zor.Model.Common;
using Zor.Ingame;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The end of a stage: won, lost or out of time, the stage, play time, kills, the achievement stars and the
/// rewards as item cells. It is filled when the stage ends and shown once its rewards are known; OK leaves the battle.
/// </summary>
public sealed class UIIngameResult : BaseUI
{
    public Button? _BtOk;
    public Button? _BtDPS;
    public Node? _WinTitle;
    public Node? _LooseTitle;
    public Node? _TimeTitle;
    public Node? _GrWin;
    public Node? _GrFail;
    public Node? _TimeOver;
    public Node? _LooseDesc;
    public Node? _ChapterRewardExp;
    public Node? _ChapterRewardGold;

    /// <summary>The line shown in place of the reward grid when the run earned nothing.</summary>
    public Node? _NoRewards;
    public Node? _StarRoot;
    public ZorText? _StageText;
    public Label? _TimeValue;
    public Label? _KillCount;
    public UIItemSlotGroup? _UIItemSlotGroup;

    /// <summary>The clipped view the reward grid scrolls in; it grows with the rows up to <see cref="MaxRewardRows"/>.</summary>
    public ScrollView? _RewardView;
    public List<Image> _Stars = [];
    public List<Image> _StarBgs = [];

    protected override void Awake()
    {
        _BtOk.OrNull()?.OnClick.AddListener(OnClick_Ok);
        _BtDPS.OrNull()?.OnClick.AddListener(OnClick_DPS);
    }

    public void SetResult(ResultKind resultKind, int killCount, float playTime, int stageLv, int waveNo)
    {
        // A paid revival that ended in a loss lets go of time here; the result holds it from now on.
        UIIngameScreens.Current.OrNull()?._Revival.OrNull()?.EndPayment();
        if (!SetTitles(resultKind))
            return;
        if (!Tables.Instance.StageInfos.TryGet(stageLv, out var stage))
            return;
        SetStar(resultKind, stageLv, playTime, waveNo);
        _StarRoot.OrNull()?.SetActive(stage.StageType is not (StageType.InfiniteWave or StageType.Daily));
        switch (stage.StageType)
        {
            case StageType.Daily:
                _StageText.OrNull()?.SetLocale(stage.Name);
                break;
            case StageType.InfiniteWave:
                _StageText.OrNull()?.SetLocale(CodeLocale.UI_Ingame_Result_Wave, waveNo + 1);
                break;
            default:
                _StageText.OrNull()?.SetLocale(CodeLocale.UI_Ingame_Result_Stage, stageLv);
                break;
        }
        if (_TimeValue != null)
            _TimeValue.Text = PlayTimeText(playTime);
        if (_KillCount != null)
            _KillCount.Text = killCount.ToString(CultureInfo.InvariantCulture);
        _BtDPS.OrNull()?.Node.SetActive(UIIngameScreens.ShowDamageMeter is not null);
    }

    /// <summary>Minutes and seconds of the play time; hours are dropped.</summary>
    public static string PlayTimeText(float playTime)
    {
        var t = (int)playTime;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t / 60 % 60, t % 60);
    }

    bool SetTitles(ResultKind kind)
    {
        if (kind is not (ResultKind.WIN or ResultKind.PRACTICE or ResultKind.LOOSE or ResultKind.TIMEOVER))
            return false;
        var win = kind is ResultKind.WIN or ResultKind.PRACTICE;
        var timeOver = kind == ResultKind.TIMEOVER;
        _WinTitle.OrNull()?.SetActive(win);
        _LooseTitle.OrNull()?.SetActive(!win);
        _TimeTitle.OrNull()?.SetActive(!timeOver);
        _TimeValue.OrNull()?.Node.SetActive(!timeOver);
        _GrWin.OrNull()?.SetActive(win);
        _GrFail.OrNull()?.SetActive(!win);
        _TimeOver.OrNull()?.SetActive(timeOver);
        _LooseDesc.OrNull()?.SetActive(kind == ResultKind.LOOSE);
        UiSound.Play(win ? "UI_Success_01" : "UI_Fail_01");
        return true;
    }

    /// <summary>Lights the stars met in this run and those earned before, in order, stopping at the first of neither.</summary>
    public void SetStar(ResultKind resultKind, int stageLv, float playTime, int waveNo)
    {
        if (!Tables.Instance.StageInfos.TryGet(stageLv, out var stage) || stage.AchievementRewards is not { } rows)
            return;
        foreach (var star in _Stars)
            star.Node.SetActive(false);
        foreach (var background in _StarBgs)
            SetActiveAllChildren(background.Node, false);
        var earnedBefore = MyInfo.IsInstantiated && MyInfo.Instance.Licenses.TryGetValue(stageLv, out var license) ? license.AchievementCount : 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var metNow = (row.WaveNo > 0 && row.WaveNo < waveNo) || (resultKind == ResultKind.WIN && row.LimitSeconds > 0 && playTime <= row.LimitSeconds);
            if (!metNow && i >= earnedBefore)
                break;
            if (i < _Stars.Count)
                _Stars[i].Node.SetActive(true);
            if (i < _StarBgs.Count)
                SetActiveAllChildren(_StarBgs[i].Node, true);
        }
    }

    static void SetActiveAllChildren(Node node, bool active)
    {
        foreach (var child in node.Children)
        {
            child.SetActive(active);
            SetActiveAllChildren(child, active);
        }
    }

    public void SetResultItem(RewardModel rewardModel)
    {
        // Shown first, so that the grid has woken and laid out its cells before they are filled.
        SetVisible(true);
        _ChapterRewardExp.OrNull()?.SetActive(false);
        _ChapterRewardGold.OrNull()?.SetActive(false);
        _UIItemSlotGroup.OrNull()?.UpdateIngameRewardSlot(rewardModel, _ChapterRewardExp, _ChapterRewardGold);
        var empty = IsEmpty(rewardModel);
        _RewardView.OrNull()?.Node.Parent.OrNull()?.SetActive(!empty);
        _NoRewards.OrNull()?.SetActive(empty);
        FitRewardView();
    }

    /// <summary>True when a reward holds no experience, money, equipment or material: a loss before the first wave's end.</summary>
    public static bool IsEmpty(RewardModel reward) =>
        reward.Exp <= 0 && (reward.Monies?.Count ?? 0) == 0 && (reward.Equipments?.Count ?? 0) == 0 && (reward.Materials?.Count ?? 0) == 0;

    /// <summary>Reward rows shown at once; a long haul of equipment scrolls inside the screen rather than past it.</summary>
    public const float MaxRewardRows = 2.3f;

    void FitRewardView()
    {
        if (_RewardView == null || _UIItemSlotGroup == null)
            return;
        var row = _UIItemSlotGroup._SlotGap;
        // The grid's margin is the room its last row needs beyond one gap.
        var margin = _UIItemSlotGroup._SizeMargin;
        var full = (Math.Max(1, _UIItemSlotGroup.slotUnderLine) * row) + margin;
        var element = _RewardView.Node.Parent.OrNull()?.GetComponent<LayoutElement>();
        if (element != null)
            element.PreferredHeight = Math.Min(full, (MaxRewardRows * row) + margin);
        if (_RewardView.Content.OrNull() is { } content)
            content.SizeDelta = new Vector2(content.SizeDelta.X, full);
        _RewardView.StopMovement();
        _RewardView.VerticalNormalizedPosition = 1f;
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        UIIngamePause.ShowJoystick(!visible);
        var screens = UIIngameScreens.Current.OrNull();
        if (visible)
            screens.OrNull()?.Hold(this);
        else
            screens.OrNull()?.Release(this);
    }

    public void OnClick_Ok()
    {
        UiSound.Play(UiSound.ButtonClick);
        SetVisible(false);
        ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.EndOfIngame();
    }

    public void OnClick_DPS() => UIIngameScreens.ShowDamageMeter?.Invoke();
}
