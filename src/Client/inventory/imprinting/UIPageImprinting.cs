using System.Collections;
using Lib.Common.Engine;
using Lib.Common.Http;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Lib.Zor.StaticInfo;
using Zor.EnumType;
using Zor.Lobby;
using Zor.Service;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>
/// The imprinting page: the ladder of small steps, some with a big node beside them, in a vertical scroll; a tap
/// on a node scrolls to it and opens the buy panel above it.
/// </summary>
public sealed class UIPageImprinting : BasePage, IImprintingPage
{
    public const int SmallButtonStep = 303;
    public const int LevelUpButtonStep = 304;

    public float _ScrollTime = 0.2f;
    public UIImprintingSlot? _SlotTemplate;
    public List<UIImprintingSlot> _SlotElements = [];
    public Node? _SlotRoot;
    public ScrollView? _ScrollRect;
    public UIImprintingBuyPanel? _BuyPanel;
    public Node? _EmptyPanel;

    [NotCopied] float scrollHeight;
    [NotCopied] float templateHeight;
    [NotCopied] Tween? scrollTween;

    public override SlidingPageType SlidingType => SlidingPageType.IMPRINTING;

    public override TopInfoType TopInfoType => TopInfoType.Account | TopInfoType.Dia | TopInfoType.Gold | TopInfoType.Imprinting;

    public IReadOnlyList<UIImprintingSlot> Slots => _SlotElements;

    protected override void Awake()
    {
        base.Awake();
        BuildLadder();
    }

    protected override void Start()
    {
        UIPageManager.Instance.OrNull()?.RegisterPage(this, true);
        if (_SlotRoot != null)
            Layout.Rebuild(UIRect.Of(_SlotRoot));
        Layout.Rebuild(UIRect.Of(Node));
        _BuyPanel.OrNull()?.Node.SetActive(false);
        if (_ScrollRect != null)
        {
            scrollHeight = UIRect.Of(_ScrollRect.Node).Size.Y;
            _ScrollRect.VerticalNormalizedPosition = 0;
        }
        if (_SlotTemplate != null)
            templateHeight = UIRect.Of(_SlotTemplate.Node).SizeDelta.Y;
        UpdateImprinting();
    }

    void BuildLadder()
    {
        var rows = StaticInfo.Instance.SmallImprintingInfos.GetList();
        if (_SlotTemplate == null || _SlotRoot == null)
            return;
        while (_SlotElements.Count < rows.Count)
            _SlotElements.Add(Instantiate(_SlotTemplate, _SlotRoot, false));
        foreach (var slot in _SlotElements)
            slot.Node.SetActive(false);
        for (var i = 0; i < rows.Count; i++)
        {
            _SlotElements[i].Node.SetActive(true);
            _SlotElements[i].Init(rows[i], i == rows.Count - 1, OnClick_Small, OnClick_Big);
        }
        _EmptyPanel.OrNull()?.SetAsLastSibling();
        PlaceLadder(rows.Count);
    }

    /// <summary>Step 1 sits at the bottom and the ladder climbs; the empty panel caps it at the top.</summary>
    void PlaceLadder(int count)
    {
        if (_SlotTemplate == null || _SlotRoot == null)
            return;
        var height = UIRect.Of(_SlotTemplate.Node).SizeDelta.Y;
        for (var i = 0; i < count; i++)
            UIRect.Of(_SlotElements[i].Node).AnchoredPosition = new Vector2(0, i * height);
        var top = count * height;
        if (_EmptyPanel != null)
        {
            UIRect.Of(_EmptyPanel).AnchoredPosition = new Vector2(0, top);
            top += UIRect.Of(_EmptyPanel).SizeDelta.Y;
        }
        var root = UIRect.Of(_SlotRoot);
        root.SizeDelta = new Vector2(root.SizeDelta.X, top);
    }

    /// <summary>Position 0 shows the first steps at the bottom; the value is not clamped.</summary>
    public float GetScrollValue(int smallStep)
    {
        var content = _ScrollRect.OrNull()?.Content;
        var height = content == null ? 0 : content.Size.Y;
        var range = height - scrollHeight;
        return range <= 0 ? 0 : (templateHeight * smallStep - 0.5f * scrollHeight) / range;
    }

    public void UpdateImprinting()
    {
        var progress = MyInfo.Instance.Imprinting ?? new Rdb.Imprinting();
        if (_ScrollRect != null)
            _ScrollRect.VerticalNormalizedPosition = Math.Clamp(GetScrollValue(progress.SmallImprinting), 0, 1);
        foreach (var slot in _SlotElements.Where(slot => slot.Node.ActiveSelf))
            slot.SetData(progress.SmallImprinting, progress.BigImprinting);
    }

    public void MoveScrollView(int smallStep, Action? onEnd)
    {
        var target = Math.Clamp(GetScrollValue(smallStep), 0, 0.99f);
        if (_ScrollRect == null || target <= _ScrollRect.VerticalNormalizedPosition)
        {
            onEnd?.Invoke();
            return;
        }
        scrollTween?.Kill();
        var scroll = _ScrollRect;
        scrollTween = Tweens.To(() => scroll.VerticalNormalizedPosition, value => scroll.VerticalNormalizedPosition = value, target, _ScrollTime)
            .SetTarget(scroll.Node)
            .OnComplete(() =>
            {
                scroll.VerticalNormalizedPosition = target >= 0.99f ? 1 : target;
                onEnd?.Invoke();
            });
    }

    public void OnClick_Small(Vector2 position, SmallImprintingInfo row) =>
        MoveScrollView(row.Step, () => AfterTap(() =>
        {
            _BuyPanel.OrNull()?.SetData(PositionOf(row.Step, false), row);
            UiShell.Current.Tutorial?.ClearStep([SmallButtonStep]);
            UiShell.Current.Tutorial?.PlayStep();
        }));

    public void OnClick_Big(Vector2 position, int smallStep, BigImprintingInfo row) =>
        MoveScrollView(smallStep, () => AfterTap(() => _BuyPanel.OrNull()?.SetData(PositionOf(smallStep, true), row)));

    /// <summary>
    /// The panel closes on any touch outside it, so it opens only once the touch that asked for it is over;
    /// a tap that goes down and up within one frame would close it again at once.
    /// </summary>
    void AfterTap(Action open) => StartRoutine(OpenAfterTap(open));

    static IEnumerator OpenAfterTap(Action open)
    {
        yield return null;
        open();
    }

    /// <summary>The node's place after the scroll, in the buy panel's parent's space.</summary>
    Vector2 PositionOf(int smallStep, bool big)
    {
        var slot = _SlotElements.FirstOrDefault(s => s.SmallInfo?.Step == smallStep);
        var icon = slot == null ? null : big ? slot._BigIcon : slot._SmallIcon;
        if (icon == null || _BuyPanel.OrNull()?.Node.Parent is not { } parent)
            return Vector2.Zero;
        return UIRect.Of(parent).ScreenToLocal(UIRect.Of(icon.Node).ScreenRect.Center, out var local) ? local : Vector2.Zero;
    }

    public Button? GetSmallImprintingButton() => _SlotElements.Count > 0 ? _SlotElements[0].SmallBt : null;

    public UIImprintingBuyPanel? GetSmallImprintingLevelUpButton() => _BuyPanel;

    public void SetTutorialScrollValue()
    {
        if (_ScrollRect != null)
            _ScrollRect.VerticalNormalizedPosition = 0;
    }

    /// <summary>Gold or level short of a small step opens the not-enough popup; the buttons decide the rest.</summary>
    public static void Buy(SmallImprintingInfo row)
    {
        if (MyInfo.Instance.GetMoneyValue(Lib.Zor.EnumType.MoneyType.Gold) < row.NeedGold)
        {
            if (LobbyViews.Battle is UIPageBattle { UINotEnough: { } notEnough })
            {
                notEnough.ShowPopup();
                notEnough.SetData(Lib.Zor.EnumType.MoneyType.Gold);
            }
            return;
        }
        var api = LobbyApi.Imprinting.UnlockSmallImprintingApi;
        LobbyApiClient.Instance?.Request(api, MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Imprinting.UnlockSmallImprinting.Request { Step = row.Step }),
            (message, _) => Debug.FilterLog("http", "Error " + api + " " + message));
        UiShell.Current.Tutorial?.ClearStep([LevelUpButtonStep]);
        UiShell.Current.Tutorial?.PlayStep();
    }

    public static void Buy(BigImprintingInfo row)
    {
        var api = LobbyApi.Imprinting.UnlockBigImprintingApi;
        LobbyApiClient.Instance?.Request(api, MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Imprinting.UnlockBigImprinting.Request { Step = row.Step }),
            (message, _) => Debug.FilterLog("http", "Error " + api + " " + message));
    }

    /// <summary>
    /// A big node stands on the small step that shows it, and the server takes it only once that step is unlocked;
    /// until then neither its arrow nor its buy button offers it.
    /// </summary>
    public static bool StandsOnUnlockedStep(BigImprintingInfo big)
    {
        var carrier = StaticInfo.Instance.SmallImprintingInfos.GetList().Find(row => row.ShowBigImprinting && row.BigImprintingStep == big.Step);
        return carrier is null || (MyInfo.Instance.Imprinting?.SmallImprinting ?? 0) >= carrier.Step;
    }

    public static int MaterialCount(string? key) => LobbyViews.InvenModel.OrNull()?.Materials.GetItem(key ?? "")?.Raw?.Count ?? 0;
}
