/*
 * Keeps the registry of lobby pages and decides which one is visible. RegisterPage parents a page
 * and, for a sliding one, rebuilds the strip through LayoutStrip, which records the pivot position
 * for each place. SlidePage looks up that position, moves the pivot and calls SelectPage, which
 * switches visibility and adjusts the lobby bars. A page must therefore be registered before it
 * can be slid to.
 */
using Lib.Common.Engine;
using Zor.EnumType;

namespace Zor.UI;

/// <summary>
/// Owns the lobby pages: registers them, lays the sliding ones out in a row on a strip, slides the strip to the
/// chosen one and shows exactly one page at a time.
/// </summary>
[Singleton(TemplatePath)]
public sealed class UIPageManager : SingletonTemplate_Rsc<UIPageManager>
{
    public const string TemplatePath = "Templates/prUIPageManager";

    /// <summary>Slide duration in seconds.</summary>
    public float _AniTime = 1;
    public Ease _EasyType = Ease.OutQuart;
    public Node? _SlidingPagePivot;
    public Canvas? _MyCanvas;

    [NotCopied] Tween? pageMoveTween;
    [NotCopied] BasePage? _CurrentPage;
    /// <summary>
    /// Keyed by place and sorted, so the first entry is the lowest place in use, whatever the
    /// registration order.
    /// </summary>
    [NotCopied] readonly SortedDictionary<int, BasePage> slidingPages = [];
    [NotCopied] readonly Dictionary<int, Vector3> slidingTargetPos = [];
    [NotCopied] readonly List<BasePage> pages = [];

    public BasePage? CurrentPage => _CurrentPage.OrNull();

    /// <summary>
    /// A new list in place order at each read. With a gap the index is not the place: pages at 0
    /// and 2 have indices 0 and 1.
    /// </summary>
    public IReadOnlyList<BasePage> SlidingPages => [.. slidingPages.Values];

    /// <summary>All five sliding pages are registered.</summary>
    public bool CompleteAddSlidingPage => slidingPages.Count > 4;

    public bool IsSliding => pageMoveTween is { IsActive: true };

    protected override void OnAwake() { }

    protected override void Start() => LayoutStrip();

    public static T CreatePage<T>(T template, bool slidingPage) where T : BasePage
    {
        var copy = Instantiate(template);
        // Without a manager instance the copy is still returned, but unregistered.
        Instance.OrNull()?.RegisterPage(copy, slidingPage);
        return copy;
    }

    public void RegisterPage(BasePage page, bool sliding)
    {
        if (pages.Contains(page))
            throw new InvalidOperationException($"The page {page.Name} is registered twice.");
        pages.Add(page);
        if (sliding)
        {
            // A page that names its place keeps it, so a page not yet built leaves a gap rather than shifting the rest.
            var place = page.SlidingType != SlidingPageType.NONE ? (int)page.SlidingType : NextFreePlace();
            if (!slidingPages.TryAdd(place, page))
                throw new InvalidOperationException($"The sliding place {place} is taken by {slidingPages[place].Name}.");
            Debug.Log($"Register Sliding Page : {slidingPages.Count} {page.Name}");
            page.Node.SetParent(_SlidingPagePivot.OrNull() ?? Node, keepWorldPlace: false);
            LayoutStrip();
        }
        else
        {
            page.Node.SetParent(_MyCanvas != null ? _MyCanvas.Node : Node, keepWorldPlace: false);
            ResetPlace(page);
        }
        UiShell.Current.RefreshManager(page);
    }

    public void SelectPage(BasePage page)
    {
        if (!pages.Contains(page))
            Debug.LogError($"cannot found page {page}");
        // A page missing from the registry is logged, yet still becomes current while the
        // registered ones are hidden.
        _CurrentPage = page;
        foreach (var registered in pages)
        {
            if (ReferenceEquals(registered, page))
            {
                UiShell.Current.Post(UiEvent.OnSelectPage, page.TopInfoType);
                registered.SetVisible(true);
            }
            else
            {
                registered.SetVisible(false);
            }
        }
        // Inventory pages bring the lobby bars back and combine pages hide them; other pages leave
        // the bars as they are.
        if (page is IInvenAvatarPage inven)
        {
            UiShell.Current.SetLobbyBarsVisible(true);
            if (UiShell.Current.CombinePage is BaseUI combine)
                combine.SetVisible(false);
            inven.ChangeToMyAvatar();
        }
        else if (page is ICombinePage)
        {
            UiShell.Current.SetLobbyBarsVisible(false);
        }
    }

    public void SlidePage(SlidingPageType pageType, bool immediate)
    {
        if (pageMoveTween is { IsActive: true })
        {
            Debug.FilterLog("Page", "Kill Tween");
            pageMoveTween.Kill();
        }
        pageMoveTween = null;
        var index = (int)pageType;
        // An unregistered place ends here, after the running slide was stopped: the strip stays
        // where it is and the current page is unchanged.
        if (!slidingPages.TryGetValue(index, out var target) || !slidingTargetPos.TryGetValue(index, out var stop))
            return;
        var x = stop.X;
        if (immediate)
        {
            Debug.FilterLog("Page", $"Immediate {x}");
            SetPos(x);
        }
        else
        {
            Debug.FilterLog("Page", $"{x}");
            var pivot = _SlidingPagePivot.OrNull() ?? Node;
            // Starts from the pivot's present position, so a slide that replaces another continues
            // from there. Only this animated path runs PageSlideEnd, which plays the tutorial
            // step.
            pageMoveTween = Tweens.To(() => pivot.LocalPosition.X, SetPos, x, _AniTime).SetEase(_EasyType).SetTarget(pivot).OnComplete(PageSlideEnd);
        }
        // Runs as the slide begins, not when it ends, so the target is already visible while the
        // strip moves.
        SelectPage(target);
    }

    void PageSlideEnd() => UiShell.Current.Tutorial?.PlayStep();

    public void Page_Shop() => SlidePage(SlidingPageType.SHOP, false);

    public void Page_INVEN() => SlidePage(SlidingPageType.INVEN, false);

    public void Page_BATTLE() => SlidePage(SlidingPageType.BATTLE, false);

    public void Page_CHALLENGE() => SlidePage(SlidingPageType.CHALLENGE, false);

    public void Page_IMPRINTING() => SlidePage(SlidingPageType.IMPRINTING, false);

    public void SetPos(float x)
    {
        var pivot = _SlidingPagePivot.OrNull() ?? Node;
        pivot.LocalPosition = new Vector3(x, 0, 0);
    }

    /// <summary>Puts the sliding page of place i at x = w × i, w being the first page's width, and the pivot's stops at −w × i.</summary>
    void LayoutStrip()
    {
        if (slidingPages.Count == 0)
            return;
        var width = PageWidth(slidingPages.Values.First());
        slidingTargetPos.Clear();
        foreach (var (place, page) in slidingPages)
        {
            ResetPlace(page);
            page.Node.LocalPosition = new Vector3(width * place, 0, 0);
            // The pivot moves opposite to the page: at width 1000, place 2 sits at x = 2000 and
            // its stop is −2000.
            slidingTargetPos[place] = -page.Node.LocalPosition;
        }
        // The strip stays on the page shown, or on the first place before any is chosen.
        var current = _CurrentPage.OrNull();
        // Also the fallback when the current page is not a sliding one.
        var shown = slidingPages.Keys.First();
        foreach (var (place, page) in slidingPages)
        {
            if (ReferenceEquals(page, current))
                shown = place;
        }
        // A slide under way keeps control of the pivot; setting it here would make the strip jump.
        if (pageMoveTween is not { IsActive: true })
            SetPos(slidingTargetPos[shown].X);
    }

    int NextFreePlace()
    {
        // Returns the lowest gap: with 0 and 2 taken, the result is 1.
        var place = 0;
        while (slidingPages.ContainsKey(place))
            place++;
        return place;
    }

    static void ResetPlace(BasePage page)
    {
        var canvasNode = page._MyCanvas != null ? page._MyCanvas.Node : null;
        // A canvas on a child node has its own offset and scale, so it is reset too; one on the
        // page's node is covered below.
        if (canvasNode != null && canvasNode != page.Node)
        {
            canvasNode.LocalScale = Vector3.One;
            canvasNode.LocalPosition = Vector3.Zero;
        }
        page.Node.LocalScale = Vector3.One;
        page.Node.LocalPosition = Vector3.Zero;
    }

    /// <summary>The page's laid-out width; the design width while nothing has been laid out yet.</summary>
    static float PageWidth(BasePage page)
    {
        // Layout is brought up to date before measuring. A width near zero would stack all the
        // pages at the same x, hence the fallback.
        Engine.System<UISystem>().RefreshLayout();
        var width = UIRect.Of(page.Node).Width;
        return width > 1 ? width : Screen.DesignWidth;
    }
}
