using Lib.Common.Engine;
using Lib.Common.Http;
using Lib.Common.Locale;
using Lib.Common.Utility;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Zor.EnumType;
using Zor.Event;
using Zor.Manager;
using StageStart = Lib.Zor.Protocol.Http.Lobby.Stage.StageStart;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The central lobby page: the chosen stage (its world's picture, number and name, stars, energy cost), the start
/// button and the content icons. The lobby's start moments end here.
/// </summary>
public sealed class UIPageBattle : BasePage, IBattlePage
{
    public UIPopupToolTip? PrToolTipPopup;
    [NotCopied] public UIPopupToolTip? UIPopupToolTip;
    public UIPopupMission? PrMissionPopup;
    [NotCopied] public UIPopupMission? UIMissionPopup;
    public UIPopupMailList? PrMailPopup;
    [NotCopied] public UIPopupMailList? UIMail;
    public UI.Attendance.UIPopupAttendance? PrAttendancePopup;
    [NotCopied] public UI.Attendance.UIPopupAttendance? AttendancePopup;
    public UIPopupSetting? PrSettingPopup;
    [NotCopied] public UIPopupSetting? UISetting;
    public UIPopupEvent? PrEventPopup;
    [NotCopied] public UIPopupEvent? UIEventPopup;
    public UIPopupProfile? PrProfilePopup;
    [NotCopied] public UIPopupProfile? UIProfile;
    public UIPopupChangeNickName? PrNickNamePopup;
    [NotCopied] public UIPopupChangeNickName? UINickName;
    public Chapter.UIPopupChapterSelect? PrChapterSelectPopup;
    [NotCopied] public Chapter.UIPopupChapterSelect? UIChapterSelect;
    public UIExpedition? PrExpeditionPopup;
    [NotCopied] public UIExpedition? UIExpedition;
    public UIPopupGrowthFound? PrGrowthFoundPopup;
    [NotCopied] public UIPopupGrowthFound? UIGrowthFound;
    public UIPopupMonthlyFee? PrMonthlyFeePopup;
    [NotCopied] public UIPopupMonthlyFee? UIMonthlyFee;
    public UIPopupFirstBuy? PrFirstBuyPopup;
    [NotCopied] public UIPopupFirstBuy? UIFirstBuy;
    public UIPopupDailyDungeon? PrDailyDungeonPopup;
    [NotCopied] public UIPopupDailyDungeon? UIDailyDungeonPopup;
    public UIPopupNotEnough? PrNotEnoughPopup;
    [NotCopied] public UIPopupNotEnough? UINotEnough;

    public ZorButton? BtBattle;
    public Button? BtChapterSelect;
    public Button? BtChapterSelectReward;
    public Button? BtMenu;
    public Button? BtSetting;
    public Button? BtMail;
    public Button? BtNotice;
    public UIContentIcon? ExpeditionIcon;
    public UIContentIcon? MonthlyFeeIcon;
    public UIContentIcon? GrowhFoundIcon;
    public UIContentIcon? PacakageIcon;
    public UIContentIcon? FirstBuyIcon;
    public UIContentIcon? MissionIcon;
    public UIContentIcon? AttendanceIcon;
    public UIContentIcon? EventIcon;
    public UIContentIcon? DungeonIcon;
    public Image? DungeonIconBg;
    public new ZorText? Name;
    public ZorText? NeedEnergy;

    /// <summary>The cost as the start button's disabled look shows it.</summary>
    public ZorText? _NeedEnergyDisabled;
    public UIStarElement? Star;

    /// <summary>A line about the stage's world under its name.</summary>
    public ZorText? _Desc;
    public Node? MenuContents;
    public Node? ChapterImgPos;

    [NotCopied] UIChapterImage? chapterImage;
    [NotCopied] StageInfo? selectedStageInfo;
    [NotCopied] Action<SystemLanguage>? languageListener;

    public static readonly Color DungeonLockedColor = new(0.2078f, 0.2078f, 0.2078f, 1);
    public static readonly Color DungeonOpenColor = new(0.5529f, 0, 0, 1);

    /// <summary>Opens the top bar's energy refill popup; the top bar sets it. Until then the refusal is a toast.</summary>
    public static Action? ShowEnergyPopup { get; set; }

    /// <summary>Clears a tutorial step and plays the current one; the tutorial sets it.</summary>
    public static Action<int>? ClearTutorialStep { get; set; }

    public override SlidingPageType SlidingType => SlidingPageType.BATTLE;

    public StageInfo? SelectedStageInfo => selectedStageInfo;

    public UIChapterImage? ChapterImage => chapterImage.OrNull();

    protected override void Awake()
    {
        base.Awake();
        if (PrToolTipPopup != null)
            UIPopupToolTip = UIPopupManager.CreatePopup(PrToolTipPopup, PopupLayer.Popup);
        if (PrMissionPopup != null)
            UIMissionPopup = UIPopupManager.CreatePopup(PrMissionPopup, PopupLayer.Popup);
        if (PrMailPopup != null)
            UIMail = UIPopupManager.CreatePopup(PrMailPopup, PopupLayer.Popup);
        if (PrAttendancePopup != null)
            AttendancePopup = UIPopupManager.CreatePopup(PrAttendancePopup, PopupLayer.Popup);
        if (PrSettingPopup != null)
            UISetting = UIPopupManager.CreatePopup(PrSettingPopup, PopupLayer.Popup);
        if (PrEventPopup != null)
            UIEventPopup = UIPopupManager.CreatePopup(PrEventPopup, PopupLayer.Popup);
        if (PrProfilePopup != null)
            UIProfile = UIPopupManager.CreatePopup(PrProfilePopup, PopupLayer.Popup);
        if (PrNickNamePopup != null)
            UINickName = UIPopupManager.CreatePopup(PrNickNamePopup, PopupLayer.Popup);
        if (PrChapterSelectPopup != null)
            UIChapterSelect = UIPopupManager.CreatePopup(PrChapterSelectPopup, PopupLayer.Popup);
        if (PrExpeditionPopup != null)
            UIExpedition = UIPopupManager.CreatePopup(PrExpeditionPopup, PopupLayer.Popup);
        if (PrGrowthFoundPopup != null)
            UIGrowthFound = UIPopupManager.CreatePopup(PrGrowthFoundPopup, PopupLayer.Popup);
        if (PrMonthlyFeePopup != null)
            UIMonthlyFee = UIPopupManager.CreatePopup(PrMonthlyFeePopup, PopupLayer.Popup);
        if (PrFirstBuyPopup != null)
            UIFirstBuy = UIPopupManager.CreatePopup(PrFirstBuyPopup, PopupLayer.Popup);
        if (PrDailyDungeonPopup != null)
            UIDailyDungeonPopup = UIPopupManager.CreatePopup(PrDailyDungeonPopup, PopupLayer.Popup);
        if (PrNotEnoughPopup != null)
            UINotEnough = UIPopupManager.CreatePopup(PrNotEnoughPopup, PopupLayer.Popup);
        BindPopups();
    }

    protected override void Start()
    {
        UIPageManager.Instance.OrNull()?.RegisterPage(this, true);
        EventDispatcher.Instance.Register(this);
        LobbyViews.Battle = this;
        LobbyViews.RedDots = RedDotManager.Instance;
        LobbyViews.ChapterSelect = UIChapterSelect.OrNull();
        Manager.LobbyHud.LoadingComplete = LoadingComplete;
        ExpeditionIcon.OrNull()?.Init(btExpedition);
        MissionIcon.OrNull()?.Init(btMission);
        PacakageIcon.OrNull()?.Init(null);
        EventIcon.OrNull()?.Init(btEvent);
        DungeonIcon.OrNull()?.Init(OnClick_DailyDungeon);
        AttendanceIcon.OrNull()?.Init(btAttendance);
        MonthlyFeeIcon.OrNull()?.Init(() => Open(UIMonthlyFee));
        FirstBuyIcon.OrNull()?.Init(() => Open(UIFirstBuy));
        GrowhFoundIcon.OrNull()?.Init(() => Open(UIGrowthFound));
        BtBattle.OrNull()?.OnClick.AddListener(btStart);
        BtChapterSelect.OrNull()?.OnClick.AddListener(OnClick_ShowChapterSelect);
        BtChapterSelectReward.OrNull()?.OnClick.AddListener(OnClick_ShowChapterRewardSelect);
        BtMenu.OrNull()?.OnClick.AddListener(OnClick_Menu);
        BtSetting.OrNull()?.OnClick.AddListener(btSetting);
        BtMail.OrNull()?.OnClick.AddListener(btMail);
        BtNotice.OrNull()?.OnClick.AddListener(PlayClick);
        languageListener = _ => updateLocale();
        LocaleManager.Instance.OnLanguageChanged += languageListener;
        RefreshButtons();
        SetChapter();
    }

    protected override void OnDestroy()
    {
        if (languageListener is not null)
            LocaleManager.Instance.OnLanguageChanged -= languageListener;
        languageListener = null;
        if (EventDispatcher.IsInstantiated)
            EventDispatcher.Instance.Unregister(this);
        if (ReferenceEquals(LobbyViews.Battle, this))
            LobbyViews.Battle = null;
        if (ReferenceEquals(LobbyViews.RedDots, RedDotManager.Instance))
            LobbyViews.RedDots = null;
        if (ReferenceEquals(LobbyViews.ChapterSelect, UIChapterSelect))
            LobbyViews.ChapterSelect = null;
    }

    protected override void OnEnable()
    {
        if (selectedStageInfo != null)
            SetChapter();
    }

    protected override void OnDisable()
    {
        // The picture lives only while the page is shown.
        if (chapterImage != null)
            Destroy(chapterImage.Node);
        chapterImage = null;
    }

    [Event(_EventType.ServiceReady)]
    public void OnServiceReady(ServiceReadyParam param)
    {
        Debug.LogStep("Page Battle : OnServiceReady");
        RefreshChapter();
        MyInfo.Instance.SelectedStageLevel = SavedStageLevel();
        RefreshChapter();
        // Once, when the account info has filled the player state; the tutorial chooses its step before this.
        if (param.Type == Manager.ServiceReadyType.AccountInfo)
        {
            UiShell.Current.Tutorial?.SetCurTutorial();
            RedDotFactory.InitModels();
        }
    }

    [Event(_EventType.OnLoadLobby)]
    public void OnLoadLobby(EventParam param)
    {
        Debug.LogStep("PageBattle : OnLoadLobby");
        RedDotManager.Instance.OnLoadLobby();
    }

    protected override void Update() => RedDotManager.Instance.RefreshDailyRedDotModel();

    [Event(_EventType.OnSelectChapter)]
    public void OnSelectChapter(EventParam param) => RefreshChapter();

    public void LoadingComplete()
    {
        Debug.LogStep("PageBattle : LoadingComplete");
        UiShell.Current.Tutorial?.StartStep();
        RefreshButtons();
        // The calendar opens over the event, so the player sees it first.
        UIEventPopup.OrNull()?.AutoShowPopup();
        AttendancePopup.OrNull()?.AutoShowPopup();
    }

    public void RefreshButtons()
    {
        foreach (var icon in new[] { ExpeditionIcon, AttendanceIcon, MonthlyFeeIcon, PacakageIcon, GrowhFoundIcon, MissionIcon, FirstBuyIcon, EventIcon, DungeonIcon })
            icon.OrNull()?.Refesh();
        if (DungeonIconBg != null)
            DungeonIconBg.Color = UIContentIcon.LockState(601) ? DungeonLockedColor : DungeonOpenColor;
    }

    /// <summary>The stage chosen for the start button; the last opened chapter stage when none is saved.</summary>
    public static int SavedStageLevel() => PrefsManager.Get(PrefsKey.User.StageLv, MyInfo.Instance.GetLastChapterId());

    public void RefreshChapter()
    {
        selectedStageInfo = Tables.Instance.StageInfos.TryGet(SavedStageLevel(), out var info) ? info : null;
        SetChapter();
    }

    void SetChapter()
    {
        if (selectedStageInfo is not { } stage)
            return;
        if (ChapterImgPos != null && Node.ActiveInHierarchy)
        {
            chapterImage = UIChapterImage.CheckInstance(chapterImage.OrNull(), ChapterImgPos);
            chapterImage.OrNull()?.SetChapter(stage.Chapter);
        }
        updateLocale();
        var stars = MyInfo.Instance.Licenses.TryGetValue(stage.Level, out var license) ? license.AchievementCount : 0;
        Star.OrNull()?.SetStar(stars);
        SetText(NeedEnergy, string.Format("x{0}", stage.NeedEnergy));
        SetText(_NeedEnergyDisabled, string.Format("x{0}", stage.NeedEnergy));
        UpdateBattleButton();
    }

    void updateLocale()
    {
        if (selectedStageInfo is { } stage)
        {
            SetText(Name, string.Format("{0}.{1}", stage.Chapter, LocaleManager.Instance.Get(stage.Name, true)));
            SetText(_Desc, LocaleManager.Instance.Get(stage.Desc, true));
        }
    }

    static void SetText(ZorText? text, string value)
    {
        if (text == null || text.Label.OrNull() is not { } label)
            return;
        text.localeKey = null;
        label.Text = value;
    }

    /// <summary>The look follows the energy; the button always stays tappable so that a refusal can explain itself.</summary>
    public void UpdateBattleButton()
    {
        if (selectedStageInfo is { } stage)
            BtBattle.OrNull()?.SetEnable(MyInfo.Instance.Energy.Value >= stage.NeedEnergy, true);
    }

    public void btStart()
    {
        var request = new StageStart.Request { StageLv = MyInfo.Instance.SelectedStageLevel };
        if (selectedStageInfo is not { } stage)
            return;
        if (MyInfo.Instance.Energy.Value < stage.NeedEnergy)
        {
            if (ShowEnergyPopup is { } show)
                show();
            else
                UIContentIcon.Toast(CodeLocaleManager.GetValue(CodeLocale.UI_ErrorCode_NOT_ENOUGH_ENERGY));
            return;
        }
        ClearTutorialStep?.Invoke(1);
        Service.LobbyApiClient.Instance?.Request(LobbyApi.Stage.StageStartApi, MessagePackData.Make(request), LogError);
    }

    /// <summary>Opens the chapter popup on a stage; the chapter popup sets it.</summary>
    public static Action<int>? ShowChapterSelect { get; set; }

    public void ShowChapterSelectUI(int stageLv)
    {
        PlayClick();
        ShowChapterSelect?.Invoke(stageLv);
    }

    void OnClick_ShowChapterSelect() => ShowChapterSelectUI(SavedStageLevel());

    void OnClick_ShowChapterRewardSelect() => ShowChapterSelectUI(ChapterRewardLevel());

    /// <summary>
    /// The first open stage, in table order, whose stars are earned but not all claimed; the saved stage when none
    /// is. The walk ends at the first stage not yet open.
    /// </summary>
    public static int ChapterRewardLevel()
    {
        var level = SavedStageLevel();
        var licenses = MyInfo.Instance.Licenses;
        foreach (var stage in Tables.Instance.StageInfos.GetList())
        {
            if (!licenses.TryGetValue(stage.Level, out var license))
                break;
            if (license.AchievementCount > 0 && license.AchievementCount != license.AcquiredRewardCount)
                return stage.Level;
        }
        return level;
    }

    void btExpedition()
    {
        PlayClick();
        Service.LobbyApiClient.Instance?.Request(LobbyApi.Expedition.GetInfoApi, null, LogError);
    }

    /// <summary>Opens the expedition popup with the player's expedition, as its info answer asks.</summary>
    public void ShowExpeditionUI() => UIExpedition.OrNull()?.Show();

    /// <summary>Redraws the expedition popup while it is shown.</summary>
    public void UpdateExpeditionUI()
    {
        if (UIExpedition.OrNull() is { } popup && popup.Node.ActiveSelf)
            popup.UpdateExpeditionUI();
    }

    static void Open(BasePopup? popup)
    {
        PlayClick();
        popup.OrNull()?.ShowPopup();
    }

    void btMission()
    {
        PlayClick();
        if (UIMissionPopup.OrNull() is { } popup && !popup.Node.ActiveSelf)
        {
            popup.ShowPopup();
            popup.Init(Lib.Zor.EnumType.Mission.MissionType.Daily);
        }
        EventDispatcher.Instance.SendMessage(_EventType.OnUpdateMission, null);
    }

    /// <summary>The top bar's account opens the profile, the profile the nickname, and the chapter button the carousel.</summary>
    void BindPopups()
    {
        if (UIProfile.OrNull() is { } profile)
        {
            profile.ShowNickname = () => UINickName.OrNull()?.ShowPopup();
            TopInfo.UITop.ShowProfile = profile.ShowPopup;
        }
        if (UIChapterSelect.OrNull() is { } chapters)
        {
            ShowChapterSelect = level =>
            {
                chapters.ShowPopup();
                chapters.Init(level);
            };
        }
    }

    void btEvent()
    {
        PlayClick();
        if (UIEventPopup.OrNull() is { } popup && !popup.Node.ActiveSelf)
            popup.ShowPopup();
    }

    void OnClick_DailyDungeon()
    {
        PlayClick();
        ShowDailyDungeonUI();
    }

    public void ShowDailyDungeonUI()
    {
        if (UIDailyDungeonPopup.OrNull() is not { } popup || popup.Node.ActiveSelf)
            return;
        ClearTutorialStep?.Invoke(602);
        popup.ShowPopup();
    }

    void btAttendance()
    {
        PlayClick();
        AttendancePopup.OrNull()?.ShowPopup();
    }

    void btMail()
    {
        PlayClick();
        UIMail.OrNull()?.ShowPopup();
    }

    void btSetting()
    {
        PlayClick();
        UISetting.OrNull()?.ShowPopup();
    }

    void OnClick_Menu()
    {
        PlayClick();
        if (MenuContents != null)
            MenuContents.SetActive(!MenuContents.ActiveSelf);
    }

    static void PlayClick() => UiSound.Play(UiSound.ButtonClick);

    static void LogError(string errorMessage, string api) => Debug.FilterLog("http", "Error " + api + " " + errorMessage);
}
