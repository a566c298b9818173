/*
 * Runs the lobby's top bar: Awake indexes the counters by type, and the update methods look them
 * up there and have them redraw from MyInfo. The ServiceReady event for account info triggers the
 * full redraw, and page selection changes which counters show. Gains go through ChangeTopInfos,
 * where icons fly first and the numbers count after. Experience goes through UpdateLevelUI, which
 * ends in LevelUp; that shows one reward frame per call, and btClose sends the request to claim
 * it. Once no level is pending, LevelUp moves on to the stage unlocks, the tutorial and the
 * automatic popups.
 */
using Lib.Common.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using Lib.Zor.StaticInfo;
using Zor.EnumType;
using Zor.Event;
using Zor.Manager;
using Zor.Service;

namespace Zor.UI.TopInfo;

/// <summary>
/// The strip of counters above every lobby page, the screen side of the player state: it shows the counters the
/// page asks for, animates gains with counting numbers and flying icons, and runs the account level-up frames.
/// </summary>
public sealed class UITop : BaseUI, ITopBar
{
    /// <summary>The mask of every page but imprinting: account, dia, gold and energy.</summary>
    public const TopInfoType DefaultMask = TopInfoType.Account | TopInfoType.Dia | TopInfoType.Gold | TopInfoType.Energy;

    /// <summary>
    /// The template that Awake copies into UIPopupEnergy; without it, or without a popup manager,
    /// the energy tap does nothing.
    /// </summary>
    public UIPopupEnergy? PrUIPopupEnergy;
    [NotCopied] public UIPopupEnergy? UIPopupEnergy;
    public Node? levelRewardFrame;
    public Button? btCloseButton;
    public UIItemSlot? diaRewardSlot;
    public UIItemSlot? energyRewardSlot;
    public ZorText? txtRewardLevel;
    public Button? PaidDiaBt;
    public Node? GrPaidDia;
    public Button? PaidDiaCloseBt;
    public ZorText? DiaText;
    public ZorText? PaidDiaText;
    public List<TopInfoElement> Elements = [];
    public UIMoveIcons? MoveIcons;

    /// <summary>The panel that announces newly opened stages once no level-up is pending.</summary>
    public UnlockChapter? UnlockChapter;

    /// <summary>The shop's money panel and the profile popup, as the lobby's start-up wires them.</summary>
    public static Action<MoneyType>? ShowMoneyPanel { get; set; }

    public static Action? ShowProfile { get; set; }

    /// <summary>
    /// Filled in Awake from Elements, so lookups made earlier find nothing. Each element needs its
    /// own topInfoType, because a later one with the same type takes the earlier one's place.
    /// </summary>
    [NotCopied] readonly Dictionary<TopInfoType, TopInfoElement> topInfoElements = [];
    /// <summary>
    /// The last mask applied, kept so that OnServiceReady can apply it again after a full redraw.
    /// </summary>
    [NotCopied] public TopInfoType curType = DefaultMask;
    /// <summary>
    /// True from the first reward frame until LevelUp finds no further level, so the tutorial step
    /// starts only at the end of a chain that showed a frame.
    /// </summary>
    [NotCopied] public bool continueLevelUp;

    public IReadOnlyDictionary<TopInfoType, TopInfoElement> Counters => topInfoElements;

    public EnergyElement? Energy => topInfoElements.GetValueOrDefault(TopInfoType.Energy) as EnergyElement;

    public AccountElement? Account => topInfoElements.GetValueOrDefault(TopInfoType.Account) as AccountElement;

    public bool IsRewardFrameShown => levelRewardFrame.OrNull()?.ActiveSelf == true;

    /// <summary>A level's reward frame shows, or the unlock banner shows or has stages to show.</summary>
    public bool IsAnnouncing => IsRewardFrameShown || UnlockChapter.OrNull() is { } unlock && (unlock.IsShown || unlock.CanUnlock);

    protected override void Awake()
    {
        if (PrUIPopupEnergy != null && UIPopupManager.Instance.OrNull() is not null)
            UIPopupEnergy = UIPopupManager.CreatePopup(PrUIPopupEnergy, PopupLayer.Popup);
        btCloseButton.OrNull()?.OnClick.AddListener(btClose);
        PaidDiaBt.OrNull()?.OnClick.AddListener(OnClick_PiadDia);
        PaidDiaCloseBt.OrNull()?.OnClick.AddListener(() => GrPaidDia.OrNull()?.SetActive(false));
        levelRewardFrame.OrNull()?.SetActive(false);
        GrPaidDia.OrNull()?.SetActive(false);
        EventDispatcher.Instance.Register(this);
        foreach (var element in Elements)
        {
            if (!element)
                continue;
            element.Init(OnClick_TopElement);
            topInfoElements[element.topInfoType] = element;
        }
    }

    protected override void OnDestroy()
    {
        // Asked first so that teardown doesn't reach for a dispatcher that isn't there.
        if (EventDispatcher.IsInstantiated)
            EventDispatcher.Instance.Unregister(this);
    }

    public void SetData()
    {
        // Types without a counter, including any combined flags, fall through the lookup in
        // UpdateTop.
        foreach (var type in Enum.GetValues<TopInfoType>())
            UpdateTop(type);
    }

    public void UpdateTop(TopInfoType type)
    {
        if (topInfoElements.TryGetValue(type, out var element) && element)
            element.SetData();
    }

    public void UpdateEnergyUI(bool showAnimation, bool isLogin) => Energy.OrNull()?.UpdateEnergyUI(showAnimation, isLogin);

    /// <summary>
    /// Expects the state in MyInfo to be updated already, since the plain redraws and the end of
    /// each count read from there; the old and new amounts only drive the animation.
    /// </summary>
    public void ChangeTopInfos(IReadOnlyDictionary<TopInfoType, (int Old, int New)> changeTopInfos, bool isFlyingMotion)
    {
        if (!isFlyingMotion)
        {
            UpdateTop(TopInfoType.Gold);
            UpdateTop(TopInfoType.Dia);
            UpdateTop(TopInfoType.Energy);
            UpdateTop(TopInfoType.Imprinting);
            return;
        }
        foreach (var (type, (before, after)) in changeTopInfos)
        {
            if (type is not (TopInfoType.Dia or TopInfoType.Gold or TopInfoType.Energy))
                continue;
            if (!topInfoElements.TryGetValue(type, out var element) || !element)
                continue;
            // Only gains are animated; a loss or an unchanged amount is redrawn at once.
            if (after - before < 1)
            {
                element.SetData();
                continue;
            }
            var kind = type == TopInfoType.Gold ? MoveIconType.Gold : MoveIconType.Dia;
            if (MoveIcons.OrNull() is not { } icons || element.Icon.OrNull() is not { } target)
            {
                element.SetData();
                continue;
            }
            // Counting starts when the first icon lands, not when it leaves. A gain of 7 sends
            // seven icons and a gain of 400 sends fifteen.
            icons.SetData(target.Sprite, kind, after - before, target.Rect.ScreenPosition, icons.MoneyIconSize,
                () => element.ChangeValue(before, after, 0.5f), null);
        }
    }

    /// <summary>
    /// With false, the account is redrawn and the level checked at once. With true, the order is
    /// icons, gauge, then LevelUp as the gauge's callback, so the reward frame doesn't cover the
    /// filling bar.
    /// </summary>
    public void UpdateLevelUI(bool updateUi)
    {
        if (!updateUi)
        {
            Account.OrNull()?.SetData();
            LevelUp();
            return;
        }
        if (MoveIcons.OrNull() is not { } icons || Account.OrNull() is not { } account)
        {
            // Without icons the gauge still fills before LevelUp runs.
            Account.OrNull()?.UpdateGauge(LevelUp);
            return;
        }
        var target = account.Icon.OrNull() is { } icon ? icon.Rect.ScreenPosition : UIRect.Of(account.Node).ScreenPosition;
        // The 10 is the number of icons, not the experience gained: amounts up to ten fly one icon
        // each.
        icons.SetData(UIMoveIcons.CommonSprite("icon_exp"), MoveIconType.Exp, 10, target, icons.MoneyIconSize, () => account.UpdateGauge(LevelUp), null);
    }

    /// <summary>
    /// Needs a level in MyInfo, so call it only after the account info has arrived. At the top
    /// level there is no next record and the answer is false. Experience equal to the need is
    /// enough: with a need of 100, 100 passes and 99 doesn't.
    /// </summary>
    public bool CheckLevel()
    {
        var level = MyInfo.Instance.Level;
        return StaticInfo.Instance.AccountLevelInfos[level.AccountLevel + 1, false] is { } next && level.Exp >= next.NeedExp;
    }

    /// <summary>
    /// Handles one level per call and changes no player state. With experience for several levels,
    /// each further frame needs another call after the held level has risen.
    /// </summary>
    public void LevelUp()
    {
        if (CheckLevel())
        {
            continueLevelUp = true;
            // Can't be null here, because CheckLevel has just found this same record.
            var next = StaticInfo.Instance.AccountLevelInfos[MyInfo.Instance.Level.AccountLevel + 1, false]!;
            diaRewardSlot.OrNull()?.SetMoney(MoneyType.Dia, next.RewardDia);
            energyRewardSlot.OrNull()?.SetEnergy(next.RewardEnergy);
            SetValue(txtRewardLevel, (MyInfo.Instance.Level.AccountLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            levelRewardFrame.OrNull()?.SetActive(true);
            return;
        }
        // Reached only with no level pending, so unlocks and popups don't compete with a reward
        // frame.
        UnlockChapter.OrNull()?.UnLockStage();
        if (continueLevelUp)
            UiShell.Current.Tutorial?.StartStep();
        continueLevelUp = false;
        ZorGame.Main.OrNull()?.BattleUI.OrNull()?.ShowAutoPopups();
    }

    /// <summary>The reward frame's close: the level-up request, whose answer shows the next frame or ends the chain.</summary>
    public void btClose()
    {
        // Hidden before the client is checked, so the tap closes the frame even when no request
        // can be sent. A failed request is only logged, and the frame stays hidden until LevelUp
        // runs again.
        levelRewardFrame.OrNull()?.SetActive(false);
        if (LobbyApiClient.Instance is not { } client)
            return;
        var api = LobbyApi.Account.LevelUpApi;
        client.Request(api, null, (message, path) => Debug.FilterLog("http", "Error " + api + " " + message));
    }

    public void ShowEnegyPopup() => UIPopupEnergy.OrNull()?.ShowPopup();

    /// <summary>
    /// Types not listed, such as imprinting, play the click sound in the element and open nothing.
    /// </summary>
    public void OnClick_TopElement(TopInfoType type)
    {
        switch (type)
        {
            case TopInfoType.Account:
                ShowProfile?.Invoke();
                break;
            case TopInfoType.Dia:
            case TopInfoType.Gold:
                ShowMoneyPanel?.Invoke(TopInfoHelper.ToMoneyType(type));
                break;
            case TopInfoType.Energy:
                ShowEnegyPopup();
                break;
        }
    }

    public void OnClick_PiadDia()
    {
        UiSound.Play(UiSound.ButtonClick);
        GrPaidDia.OrNull()?.SetActive(true);
        // Both balances are read on each opening; nothing here refreshes them while the panel
        // stays open.
        SetValue(DiaText, MyInfo.Instance.GetMoneyValue(MoneyType.Dia).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetValue(PaidDiaText, MyInfo.Instance.GetMoneyValue(MoneyType.PaidDia).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the counters whose flags lie inside the mask; the energy counter only fades, so it keeps counting.</summary>
    public void ActiveTopInfo(TopInfoType mask)
    {
        curType = mask;
        foreach (var type in Enum.GetValues<TopInfoType>())
        {
            if (!topInfoElements.TryGetValue(type, out var element) || !element)
                continue;
            // Every flag of the type must be in the mask. A type of 6 under a mask of 2 leaves 4
            // and hides; under a mask of 7 it leaves 0 and shows.
            var visible = (type & ~mask) == 0;
            if (element is EnergyElement energy)
                energy.ToggleShow(visible);
            else
                element.Node.SetActive(visible);
        }
    }

    [Event(_EventType.ServiceReady)]
    public void OnServiceReady(ServiceReadyParam param)
    {
        // Other services also announce themselves through this event, and only account info fills
        // the counters.
        if (param.Type != ServiceReadyType.AccountInfo)
            return;
        SetData();
        ActiveTopInfo(curType);
    }

    [Event(_EventType.OnSelectPage)]
    public void OnSelectPage(ActiveTopInfoParam param) => ActiveTopInfo(param.TopInfoType);

    /// <summary>Developer check: spends five energy.</summary>
    public void EnergyConsumeTest()
    {
        var api = LobbyApi.Energy.ConsumeApi;
        LobbyApiClient.Instance?.Request(api, MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Energy.Consume.Request { Value = 5 }),
            (message, path) => Debug.FilterLog("http", "Error " + api + " " + message));
    }

    /// <summary>Developer check: dia and gold both fly from 100 to 500.</summary>
    public void TestFlyingMotion() => ChangeTopInfos(new Dictionary<TopInfoType, (int, int)>
    {
        // The gain of 400 sends fifteen icons for each counter, and the count ends in SetData, so
        // the real balance shows again afterwards.
        [TopInfoType.Dia] = (100, 500),
        [TopInfoType.Gold] = (100, 500),
    }, true);

    static void SetValue(ZorText? text, string shown) => TopInfo.ValueText.Show(text, shown);
}
