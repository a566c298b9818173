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
using Zor.Vantor;
using StageStart = Lib.Zor.Protocol.Http.Lobby.Stage.StageStart;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The central lobby page: the chosen stage (its world's picture, number and name, stars, energy cost), the start
/// button and the content icons. The lobby's start moments end here.
/// </summary>
public sealed class UIPageBattle : BasePage, IBattlePage
{
    public UIExpedition? PrExpeditionUI;
    [NotCopied] public UIExpedition? uIExpedition;
    public UIPopupMission? PrMissionPopup;
    [NotCopied] public UIPopupMission? missionPopup;
    public Chapter.UIPopupChapterSelect? PrChapterSelectPopup;
    [NotCopied] public Chapter.UIPopupChapterSelect? ChapterSelectPopup;

    /// <summary>The packages popup, as the shop's layout sets it; the icon opens nothing while it is unset.</summary>
    public UI.Shop.UIPopupPackage? PrUIPackagePopup;
    [NotCopied] public UI.Shop.UIPopupPackage? UIPopupPackage;
    public UI.Attendance.UIPopupAttendance? PrPopupAttendance;
    [NotCopied] public UI.Attendance.UIPopupAttendance? AttendancePopup;
    public UIPopupToolTip? PrToolTipPopup;
    [NotCopied] public UIPopupToolTip? UIPopupToolTip;
    public UIPopupSetting? PrSettingPopup;
    [NotCopied] public UIPopupSetting? UISetting;
    public UIPopupMailList? PrMailPopup;
    [NotCopied] public UIPopupMailList? UIMail;
    public UIPopupProfile? PrProfilePopup;
    [NotCopied] public UIPopupProfile? UIProfile;
    public UIPopupChangeNickName? PrChangeNickNamePopup;
    [NotCopied] public UIPopupChangeNickName? UIChangeNickName;
    public UIPopupMonthlyFee? PrMonthlyFeePopup;
    [NotCopied] public UIPopupMonthlyFee? UIMonthlyFee;
    public UIPopupFirstBuy? PrFirstBuyPopup;
    [NotCopied] public UIPopupFirstBuy? UIFirstBuy;
    public UIPopupGrowthFound? PrGrowthFoundPopup;
    [NotCopied] public UIPopupGrowthFound? UIGrowthFound;
    public UIPopupNotEnough? PrNotEnoughPopup;
    [NotCopied] public UIPopupNotEnough? UINotEnough;
    public UIPopupEvent? PrEventPopup;
    [NotCopied] public UIPopupEvent? UIEventPopup;
    public UIPopupDailyDungeon? PrDailyDungeonPopup;
    [NotCopied] public UIPopupDailyDungeon? UIDailyDungeonPopup;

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

    /// <summary>The lobby has loaded and its automatic popups have not opened yet.</summary>
    [NotCopied] bool autoPopupsWaiting;

    public static readonly Color DungeonLockedColor = new(0.2078f, 0.2078f, 0.2078f, 1);
    public static readonly Color DungeonOpenColor = new(0.5529f, 0, 0, 1);

    public override SlidingPageType SlidingType => SlidingPageType.BATTLE;

    public StageInfo? SelectedStageInfo => selectedStageInfo;

    public UIChapterImage? ChapterImage => chapterImage.OrNull();

    protected override void Awake()
    {
        base.Awake();
        uIExpedition = Create(PrExpeditionUI);
        missionPopup = Create(PrMissionPopup);
        ChapterSelectPopup = Create(PrChapterSelectPopup);
        UIPopupPackage = Create(PrUIPackagePopup);
        AttendancePopup = Create(PrPopupAttendance);
        UIPopupToolTip = Create(PrToolTipPopup);
        UISetting = Create(PrSettingPopup);
        UIMail = Create(PrMailPopup);
        UIProfile = Create(PrProfilePopup);
        UIChangeNickName = Create(PrChangeNickNamePopup);
        UIMonthlyFee = Create(PrMonthlyFeePopup);
        UIFirstBuy = Create(PrFirstBuyPopup);
        UIGrowthFound = Create(PrGrowthFoundPopup);
        UINotEnough = Create(PrNotEnoughPopup);
        UIEventPopup = Create(PrEventPopup);
        UIDailyDungeonPopup = Create(PrDailyDungeonPopup);
        BindPopups();
    }

    static T? Create<T>(T? template)
        where T : BasePopup => template == null ? null : UIPopupManager.CreatePopup(template, PopupLayer.Popup);

    protected override void Start()
    {
        UIPageManager.Instance.OrNull()?.RegisterPage(this, true);
        EventDispatcher.Instance.Register(this);
        ExpeditionIcon.OrNull()?.Init(btExpedition);
        MissionIcon.OrNull()?.Init(btMission);
        BtBattle.OrNull()?.OnClick.AddListener(btStart);
        BtChapterSelect.OrNull()?.OnClick.AddListener(OnClick_ShowChapterSelect);
        BtChapterSelectReward.OrNull()?.OnClick.AddListener(OnClick_ShowChapterRewardSelect);
        PacakageIcon.OrNull()?.Init(OnClick_Package);
        EventIcon.OrNull()?.Init(OnClick_Event);
        DungeonIcon.OrNull()?.Init(OnClick_DailyDungeon);
        BtMenu.OrNull()?.OnClick.AddListener(OnClick_Menu);
        AttendanceIcon.OrNull()?.Init(OnClick_Attendance);
        BtSetting.OrNull()?.OnClick.AddListener(OnClick_Setting);
        BtMail.OrNull()?.OnClick.AddListener(OnClick_Mail);
        BtNotice.OrNull()?.OnClick.AddListener(OnClick_Notice);
        MonthlyFeeIcon.OrNull()?.Init(OnClick_MailMonthlyFee);
        FirstBuyIcon.OrNull()?.Init(OnClick_FirstBuy);
        GrowhFoundIcon.OrNull()?.Init(OnClick_GrowhFound);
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
        CombineHelper.RefreshData();
        UiShell.Current.Tutorial?.SetCurTutorial();
        // Once, when the account info has filled the player state; the tutorial chooses its step before this.
        if (param.Type == Manager.ServiceReadyType.AccountInfo)
            RedDotFactory.InitModels();
        ZorGame.Main.OrNull()?.HudUI.OrNull()?.UINavi.OrNull()?.RefeshButton();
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

    /// <summary>The platform's promotion views this page asks for.</summary>
    public const int PromotionNews = 1, PromotionNotice = 2;

    public void LoadingComplete()
    {
        Debug.LogStep("PageBattle : LoadingComplete");
        VantorManager.Instance.CheckBlackList();
        // The news shows once until the next full restart, not after every run.
        if (MyInfo.Instance.ShowVantorNews)
        {
            VantorManager.Instance.ShowPromotion(PromotionNews, false);
            MyInfo.Instance.ShowVantorNews = false;
        }
        UiShell.Current.Tutorial?.StartStep();
        RefreshButtons();
        autoPopupsWaiting = true;
        ShowAutoPopups();
    }

    /// <summary>
    /// The event and the calendar that open by themselves with the lobby, once the top bar has announced what the
    /// last run opened: while its banner shows or has stages queued they wait, and its last close opens them.
    /// </summary>
    public void ShowAutoPopups()
    {
        var top = ZorGame.Main.OrNull()?.TopUI.OrNull();
        var game = GameManager.Instance.OrNull();
        // Never over a run; the next return to the lobby tries again.
        if (!autoPopupsWaiting || top != null && top.IsAnnouncing || game != null && game.CurGameState != GameState.Lobby)
            return;
        autoPopupsWaiting = false;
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
            ZorGame.Main.OrNull()?.TopUI.OrNull()?.ShowEnegyPopup();
            return;
        }
        ClearTutorialStep(1);
        Service.Controller.StageHandler.RequestStart(request, LogError);
    }

    /// <summary>Clears one tutorial step when it is the current one and plays whichever step is current then.</summary>
    static void ClearTutorialStep(int step)
    {
        if (UiShell.Current.Tutorial is not { } tutorial)
            return;
        tutorial.ClearStep([step]);
        tutorial.PlayStep();
    }

    public void ShowChapterSelectUI(int stageLv)
    {
        if (ChapterSelectPopup.OrNull() is not { } popup || popup.Node.ActiveSelf)
            return;
        PlayClick();
        popup.ShowPopup();
        popup.Init(stageLv);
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
    public void ShowExpeditionUI() => uIExpedition.OrNull()?.Show();

    /// <summary>Redraws the expedition popup while it is shown.</summary>
    public void UpdateExpeditionUI()
    {
        if (uIExpedition.OrNull() is { } popup && popup.Node.ActiveSelf)
            popup.UpdateExpeditionUI();
    }

    void btMission()
    {
        PlayClick();
        ZorGame.Main.OrNull()?.BattleUI.OrNull()?.ShowMissionUI();
        EventDispatcher.Instance.SendMessage(_EventType.OnUpdateMission, null);
    }

    public void ShowMissionUI()
    {
        if (missionPopup.OrNull() is not { } popup || popup.Node.ActiveSelf)
            return;
        popup.ShowPopup();
        popup.Init(Lib.Zor.EnumType.Mission.MissionType.Daily);
    }

    public void ShowEventUI()
    {
        if (UIEventPopup.OrNull() is { } popup && !popup.Node.ActiveSelf)
            popup.ShowPopup();
    }

    public void ShowDailyDungeonUI()
    {
        if (UIDailyDungeonPopup.OrNull() is not { } popup || popup.Node.ActiveSelf)
            return;
        ClearTutorialStep(602);
        popup.ShowPopup();
    }

    /// <summary>The profile opens the nickname; the top bar's account opens the profile through the start-up's wiring.</summary>
    void BindPopups()
    {
        if (UIProfile.OrNull() is { } profile)
        {
            profile.ShowNickname = () => UIChangeNickName.OrNull()?.ShowPopup();
        }
    }

    /// <summary>Opens the packages popup; no sound, the popup plays its own.</summary>
    void OnClick_Package() => UIPopupPackage.OrNull()?.ShowPopup();

    void OnClick_Event()
    {
        PlayClick();
        ZorGame.Main.OrNull()?.BattleUI.OrNull()?.ShowEventUI();
    }

    void OnClick_DailyDungeon()
    {
        PlayClick();
        ZorGame.Main.OrNull()?.BattleUI.OrNull()?.ShowDailyDungeonUI();
    }

    void OnClick_Menu()
    {
        PlayClick();
        if (MenuContents != null)
            MenuContents.SetActive(!MenuContents.ActiveSelf);
    }

    void OnClick_Attendance()
    {
        PlayClick();
        ZorGame.Main.OrNull()?.BattleUI.OrNull()?.AttendancePopup.OrNull()?.ShowPopup();
    }

    void OnClick_Setting() => Open(UISetting);

    void OnClick_Mail() => Open(UIMail);

    void OnClick_Notice()
    {
        PlayClick();
        VantorManager.Instance.ShowPromotion(PromotionNotice, true);
    }

    void OnClick_MailMonthlyFee() => Open(UIMonthlyFee);

    void OnClick_FirstBuy() => Open(UIFirstBuy);

    void OnClick_GrowhFound() => Open(UIGrowthFound);

    static void Open(BasePopup? popup)
    {
        PlayClick();
        popup.OrNull()?.ShowPopup();
    }

    static void PlayClick() => UiSound.Play(UiSound.ButtonClick);

    static void LogError(string errorMessage, string api) => Debug.FilterLog("http", "Error " + api + " " + errorMessage);
}
