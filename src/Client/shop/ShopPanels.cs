/*
 * Builds each shop category's product list and hands it to the cells. SetProducts must run before
 * SetData, which gives cell i the product at index i and wraps the click callback so that it also
 * carries the category. Most panels list fixed ids, the daily one adds the server's draw, and the
 * chapter one creates its cells from a template and pages through those that stay visible.
 */
using System.Globalization;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Shop;

/// <summary>One category of the shop page: a fixed row of cells paired with its products by position.</summary>
public abstract class ShopPanel : Script
{
    public ShopCategoryType ShopCategoryType;
    /// <summary>
    /// Order matters: the cell at index i sells Products[i]. Products beyond the last cell are not
    /// shown.
    /// </summary>
    public List<ShopElement> _ShopElements = [];

    [NotCopied] public List<ShopProduct> Products = [];

    public virtual void Init() { }

    public abstract void SetProducts(List<int> dailyProductIds);

    /// <summary>Cells without a product sit this refresh out.</summary>
    public virtual void SetData(Dictionary<int, ProductContext> productInfos, List<Rdb.ShopCeiling> shopCeilings, Action<ShopCategoryType, int, int> onClick)
    {
        void forward(int productId, int chapterPackageId) => onClick(ShopCategoryType, productId, chapterPackageId);
        for (var i = 0; i < _ShopElements.Count; i++)
        {
            var cell = _ShopElements[i];
            if (i >= Products.Count)
            {
                Debug.FilterLog("Shop", string.Format(CultureInfo.InvariantCulture, "{0} has no product for cell {1}", ShopCategoryType, i));
                cell.Node.SetActive(false);
                continue;
            }
            // Must come before the fill: a cell whose product has no record or state hides itself
            // there, and switching it on afterwards would undo that.
            cell.Node.SetActive(true);
            cell.SetData(Products[i], productInfos, shopCeilings, forward);
        }
    }

    public ShopElement? GetFirstElement() => _ShopElements.Count > 0 ? _ShopElements[0] : null;
}

public sealed class EquipmentPanel : ShopPanel
{
    public override void SetProducts(List<int> dailyProductIds) =>
        Products = [new(ShopProductID.NormalBox, true), new(ShopProductID.EliteBox, true)];
}

public sealed class OvercomeEquipmentPanel : ShopPanel
{
    public override void SetProducts(List<int> dailyProductIds) => Products = [new(ShopProductID.SEliteBox, false)];
}

public sealed class MoneyPanel : ShopPanel
{
    /// <summary>
    /// The category picks the list, in cell order. Any other category gets an empty list, so
    /// SetData hides all the cells.
    /// </summary>
    public override void SetProducts(List<int> dailyProductIds) => Products = ShopCategoryType switch
    {
        ShopCategoryType.Dia => [new(20101, true), new(20201, false), new(20301, false), new(20401, false), new(20501, false), new(20601, false)],
        ShopCategoryType.Gold => [new(10101, true), new(10201, false), new(10301, false)],
        _ => [],
    };
}

/// <summary>Today's offers: the fixed one first, then the server's draw; renewed at the daily reset.</summary>
public sealed class DailyPanel : ShopPanel
{
    public RemainTimer? _RemainTimer;

    public override void SetProducts(List<int> dailyProductIds)
    {
        Products = [];
        // Started before the table check, so the reset still asks the server for new offers when
        // there is no daily row and the list stays empty.
        _RemainTimer.OrNull()?.SetData(UIResetTimeHelper.GetNextDailyResetTime(), null, null, true, OnTimeEnd);
        if (Tables.Instance.DailyShopInfos.GetList().FirstOrDefault() is not { } dailyInfo)
        {
            Debug.FilterLog("Shop", "dailyInfo == NULL");
            return;
        }
        // Only the first fixed id is used. It takes cell 0 and moves the draw to cell 1 onwards;
        // without it the draw starts at cell 0.
        if (dailyInfo.FixProductIds is { Count: > 0 } fixedIds)
            Products.Add(new(fixedIds[0], true));
        foreach (var id in dailyProductIds)
            Products.Add(new(id, false));
    }

    static void OnTimeEnd() => Service.Controller.ShopHandler.RequestShopInfo();
}

/// <summary>
/// The chapter packages: one page per package whose stage is reached and which is still on sale, paged sideways by
/// the arrows or a swipe that settles on the nearest page.
/// </summary>
public sealed class ChapterPanel : ShopPanel
{
    public ChapterElement? _Template;
    public Node? _Root;
    public ScrollView? _ScrollRect;
    public Button? _Prv;
    public Button? _Next;

    /// <summary>Pixels per second under which a released swipe settles on a page.</summary>
    public float _EndScrollVelocity = 240;

    [NotCopied] int curChapterPage;
    /// <summary>
    /// Distance between neighbouring pages in normalized scroll position: 0.25 for five visible
    /// pages.
    /// </summary>
    [NotCopied] float horizontalDelta = 1;
    [NotCopied] bool isScrollMoving;
    [NotCopied] bool wasDragging;
    [NotCopied] Tween? pageTween;

    public int CurChapterPage => curChapterPage;

    public float HorizontalDelta => horizontalDelta;

    protected override void Awake()
    {
        if (_Root != null)
        {
            foreach (var child in _Root.Children.ToList())
                Destroy(child);
        }
        _ShopElements.Clear();
        if (_Template != null && _Root != null)
        {
            // One cell per table row, in the order SetProducts lists them, so that the pairing by
            // index holds.
            foreach (var _ in Tables.Instance.ChapterPackageShopInfos.GetList())
                _ShopElements.Add(Instantiate(_Template, _Root, false));
        }
        _Prv.OrNull()?.OnClick.AddListener(OnClick_Prv);
        _Next.OrNull()?.OnClick.AddListener(OnClick_Next);
    }

    protected override void Update()
    {
        if (_ScrollRect == null)
            return;
        // The scroll's own drag stands in for the end-of-drag event.
        var dragging = _ScrollRect.IsDragging;
        if (!dragging && wasDragging)
            isScrollMoving = true;
        wasDragging = dragging;
        // Waits for the released swipe to slow down. OnEndDrag clears the flag, so each release
        // settles once.
        if (isScrollMoving && MathF.Abs(_ScrollRect.Velocity.X) <= _EndScrollVelocity)
            OnEndDrag(-1);
    }

    public override void SetProducts(List<int> dailyProductIds)
    {
        Products = [.. Tables.Instance.ChapterPackageShopInfos.GetList().Select(row => new ShopProduct(row.ProductId, false, row.Id))];
        // A refresh lands on the first page without the click of a turn.
        MovePage(0, sound: false);
    }

    public override void SetData(Dictionary<int, ProductContext> productInfos, List<Rdb.ShopCeiling> shopCeilings, Action<ShopCategoryType, int, int> onClick)
    {
        base.SetData(productInfos, shopCeilings, onClick);
        // Counted only after the base fill, in which each cell decides whether it is visible.
        var shown = VisibleCount();
        Node.SetActive(shown > 0);
        if (shown == 0)
            return;
        // These arrows fit the first page, which SetProducts has just selected.
        _Prv.OrNull()?.Node.SetActive(false);
        _Next.OrNull()?.Node.SetActive(shown > 1);
        horizontalDelta = 1f / Math.Max(shown - 1, 1);
    }

    int VisibleCount() => _ShopElements.Count(cell => cell != null && cell.Node.ActiveSelf);

    public void MovePage(int page) => MovePage(page, sound: true);

    void MovePage(int page, bool sound)
    {
        if (sound)
            UiSound.Play(UiSound.ButtonClick);
        var shown = VisibleCount();
        if (shown == 0)
        {
            Node.SetActive(false);
            return;
        }
        page = Math.Clamp(page, 0, shown - 1);
        curChapterPage = page;
        // Five visible pages put page 2 at 2 / 4 = 0.5. A single page takes 0, since the division
        // would be 0 / 0.
        var target = shown == 1 ? 0 : page / (float)(shown - 1);
        if (_ScrollRect.OrNull() is { } scroll)
        {
            // Two running tweens would both write the scroll position.
            pageTween?.Kill();
            pageTween = Tweens.Value(scroll.HorizontalNormalizedPosition, target, 0.3f, value => scroll.HorizontalNormalizedPosition = value).SetTarget(this);
        }
        _Prv.OrNull()?.Node.SetActive(page != 0);
        _Next.OrNull()?.Node.SetActive(page + 1 != shown);
    }

    public void OnClick_Prv() => MovePage(curChapterPage - 1);

    public void OnClick_Next() => MovePage(curChapterPage + 1);

    /// <param name="page">The page to settle on; -1 for the one nearest the scroll's place.</param>
    public void OnEndDrag(int page)
    {
        isScrollMoving = false;
        // Stops the leftover swipe speed so that only the page tween moves the content.
        _ScrollRect.OrNull()?.StopMovement();
        MovePage(page == -1 ? FindNearPage() : page);
    }

    /// <summary>
    /// Gives each page the range half a step either side of its centre. With five pages the step is
    /// 0.25, so position 0.6 falls in 0.375 to 0.625 and gives page 2. The result counts visible
    /// pages, not places in _ShopElements.
    /// </summary>
    public int FindNearPage()
    {
        var shown = VisibleCount();
        if (shown - 1 <= 0)
            return 0;
        // The ranges exclude their upper end, so a position of exactly 1 would match no page;
        // 0.999 falls in the last one.
        var position = Math.Clamp(_ScrollRect.OrNull()?.HorizontalNormalizedPosition ?? 0, 0, 0.999f);
        var half = horizontalDelta * 0.5f;
        for (var i = 0; i < _ShopElements.Count; i++)
        {
            var centre = i / (float)(shown - 1);
            if (Math.Clamp(centre - half, 0, 1) <= position && position < Math.Clamp(centre + half, 0, 1))
                return i;
        }
        // Reached only when no range matches; MovePage clamps this to the last visible page.
        return _ShopElements.Count;
    }
}
