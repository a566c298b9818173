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
    public UISkillIcon? _ArtifactSkillSlot;
    public List<UISkillIcon> _NormalSkillSlots = [];
    public List<UISkillIcon> _AssistantSkillSlots = [];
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
        _ArtifactSkillSlot.OrNull()?.SetEmpty();
        if (ClientStaticData.SkillDatas[select.OrNull()?.selectArtifact ?? 0] is { } artifact)
            _ArtifactSkillSlot.OrNull()?.SetSkill(artifact, 1, OnShowToolTip);
        UIIngameSkillSelect.SetSelectedSkills(_NormalSkillSlots, select.OrNull()?.selectNormalSkillIds, OnShowToolTip);
        UIIngameSkillSelect.SetSelectedSkills(_AssistantSkillSlots, select.OrNull()?.selectAssistantSkillIds, OnShowToolTip);
        _ToolTip.OrNull()?.Node.SetActive(false);
        _BtDPS.OrNull()?.Node.SetActive(UIIngameScreens.ShowDamageMeter is not null);
        mute = IsMuted(UserConfig.BgmOn, UserConfig.EffectSoundOn);
        _BtMute.OrNull()?.SetEnable(mute, true);
    }

    /// <summary>Muted only when neither music nor effects play.</summary>
    public static bool IsMuted(bool bgmOn, bool effectsOn) => !bgmOn && !effectsOn;

    public void OnShowToolTip(UIRect slot, string name, string desc)
    {
        UiSound.Play(UiSound.ButtonClick);
        if (_ToolTip == null)
            return;
        _ToolTip.Node.SetActive(true);
        _ToolTip.Node.Position = slot.Node.Position;
        _ToolTip.AnchoredPosition += new Vector2(0, 100);
        if (_ToolTipName != null)
            _ToolTipName.Text = name;
        if (_ToolTipDesc != null)
            _ToolTipDesc.Text = desc;
    }

    public void OnClick_Ok()
    {
        UiSound.Play(UiSound.ButtonClick);
        SetVisible(false);
        ShowJoystick(true);
    }

    void OnClick_Home()
    {
        UiSound.Play(UiSound.ButtonClick);
        UIIngameScreens.Current.OrNull()?._Popup.OrNull()?.SetVisible(true);
    }

    public void OnClick_DPS() => UIIngameScreens.ShowDamageMeter?.Invoke();

    public void OnClick_MUTE()
    {
        mute = !mute;
        _BtMute.OrNull()?.SetEnable(mute, true);
        UserConfig.BgmOn = !mute;
        UserConfig.EffectSoundOn = !mute;
        ZorSoundManager.Instance.OrNull()?.UpdateSound();
    }
}
#pragma warning restore IDE1006
