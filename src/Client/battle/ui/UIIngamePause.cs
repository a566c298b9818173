/*
 * Opening the screen puts a hold on the run through UIIngameScreens and closing it releases that
 * hold, both in SetVisible. Each opening also runs SetData, which refills the slots from the
 * current skill selection and reads the mute state from UserConfig. The joystick is hidden on
 * closing too, so whoever resumes play must show it again, as OnClick_Ok does.
 */
using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// The run's pause: the chosen artifact and skills with their tooltips, resume, leave (through the quit question),
/// mute and the damage meter. Time stands still while it is shown.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIIngamePause : BaseUI
{
    public Button? _BtOk;
    public Button? _BtHome;
    public Button? _BtDPS;
    public ZorButton? _BtMute;
    public UISelectedSkillSlot? _ArtifactSkillSlot;
    public List<UISimpleSkillSlot> _NormalSkillSlots = [];
    public List<UISimpleSkillSlot> _AssistantSkillSlots = [];
    public UIRect? _ToolTip;
    public Label? _ToolTipName;
    public Label? _ToolTipDesc;

    [NotCopied] public bool mute;

    protected override void Awake()
    {
        _BtOk.OrNull()?.OnClick.AddListener(OnClick_Ok);
        _BtHome.OrNull()?.OnClick.AddListener(OnClick_Home);
        _BtDPS.OrNull()?.OnClick.AddListener(OnClick_DPS);
        _BtMute.OrNull()?.OnClick.AddListener(OnClick_MUTE);
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        // Runs for both directions: leaving the run through the quit question also closes this
        // screen, and the joystick then stays hidden.
        ShowJoystick(false);
        var screens = UIIngameScreens.Current.OrNull();
        if (!visible)
        {
            screens.OrNull()?.Release(this);
            return;
        }
        screens.OrNull()?.Hold(this);
        SetData();
    }

    internal static void ShowJoystick(bool show) => ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.Links.ShowJoystick(show);

    public void SetData()
    {
        var select = ZorGame.Main.OrNull()?.SkillMgr.OrNull()?.Select.OrNull();
        // Emptied first, so an artifact from an earlier opening does not linger when none is
        // chosen now. A missing selection looks up id 0, and no record leaves the slot empty.
        _ArtifactSkillSlot.OrNull()?.SetArtifactEmpty();
        _ArtifactSkillSlot.OrNull()?.SetCallBack(OnShowToolTip);
        if (ClientStaticData.SkillDatas[select.OrNull()?.selectArtifact ?? 0] is { } artifact)
            _ArtifactSkillSlot.OrNull()?.SetArtifactData(artifact);
        SetSelectedSkills(_NormalSkillSlots, select.OrNull()?.selectNormalSkillIds);
        SetSelectedSkills(_AssistantSkillSlots, select.OrNull()?.selectAssistantSkillIds);
        _ToolTip.OrNull()?.Node.SetActive(false);
        // The damage meter is a hook that may be unset; its button shows only when there is
        // something to call.
        _BtDPS.OrNull()?.Node.SetActive(UIIngameScreens.ShowDamageMeter is not null);
        mute = IsMuted(UserConfig.BgmOn, UserConfig.EffectSoundOn);
        _BtMute.OrNull()?.SetEnable(mute, true);
    }

    /// <summary>Slot i shows the i-th owned skill with its stars; an entry without a record leaves its slot empty.</summary>
    void SetSelectedSkills(List<UISimpleSkillSlot> slots, Dictionary<int, int>? skills)
    {
        // Clearing every slot first removes leftovers when fewer skills are owned than last time.
        foreach (var slot in slots)
            slot.SetEmpty();
        if (skills is null)
            return;
        var index = 0;
        foreach (var (id, level) in skills)
        {
            if (index < slots.Count && ClientStaticData.SkillDatas[id] is { } record)
                slots[index].SetData(record, level, OnShowToolTip);
            // Counts entries without a record too: of three skills whose second has none, slots 0
            // and 2 are filled. Entries beyond the last slot are dropped.
            index++;
        }
    }

    /// <summary>Muted only when neither music nor effects play.</summary>
    public static bool IsMuted(bool bgmOn, bool effectsOn) => !bgmOn && !effectsOn;

    public void OnShowToolTip(UIRect slot, string name, string desc)
    {
        UiSound.Play(UiSound.ButtonClick);
        if (_ToolTip == null)
            return;
        _ToolTip.Node.SetActive(true);
        // The position is taken from the slot first and then raised by 100, so repeated taps do
        // not push the tooltip higher.
        _ToolTip.Node.Position = slot.Node.Position;
        _ToolTip.AnchoredPosition += new Vector2(0, 100);
        var locale = Lib.Common.Locale.LocaleManager.Instance;
        if (_ToolTipName != null)
            _ToolTipName.Text = locale.Get(name, false);
        if (_ToolTipDesc != null)
            _ToolTipDesc.Text = locale.Get(desc, false);
    }

    public void OnClick_Ok()
    {
        UiSound.Play(UiSound.ButtonClick);
        SetVisible(false);
        // Must follow SetVisible, which hides the joystick even when closing.
        ShowJoystick(true);
    }

    /// <summary>
    /// The pause stays open, and time held, behind the question; the popup closes both if the
    /// player quits.
    /// </summary>
    void OnClick_Home()
    {
        UiSound.Play(UiSound.ButtonClick);
        UIIngameScreens.Current.OrNull()?._Popup.OrNull()?.SetVisible(true);
    }

    public void OnClick_DPS() => UIIngameScreens.ShowDamageMeter?.Invoke();

    /// <summary>
    /// Music and effects are switched together. If only music was on, the first press turns both
    /// off and the second turns both on.
    /// </summary>
    public void OnClick_MUTE()
    {
        mute = !mute;
        _BtMute.OrNull()?.SetEnable(mute, true);
        UserConfig.BgmOn = !mute;
        UserConfig.EffectSoundOn = !mute;
        // Called after both settings are written, so the sound manager updates with the new values
        // in place.
        ZorSoundManager.Instance.OrNull()?.UpdateSound();
    }
}
#pragma warning restore IDE1006
