/*
 * Handles one navigation button's lock, press and width. The bar calls Setup with the page and a
 * callback, and Refesh recomputes the lock from the tutorial; MovePage then either invokes the
 * callback or shows the lock message. Only growth is animated here: after ShrinkButton the bar
 * sets the width itself, using Width of the growing button.
 */
using Lib.Zor.Locale;
using Zor.EnumType;

namespace Zor.UI;

/// <summary>One button of the navigation bar, locked until the tutorial reaches the step that opens its page.</summary>
public sealed class UIButtonNavigation : Script
{
    public Node? _RedDotRoot;
    public Node? _Lock;
    public Image? _Icon;
    public Button? _Bt;
    public Node? _SelectedBgImg;
    public Image? _SelectedImg;

    /// <summary>Expand duration in seconds.</summary>
    public float _AniTime = 0.25f;
    public Ease EasyType = Ease.OutQuad;

    [NotCopied] Action<SlidingPageType>? onClick;
    [NotCopied] SlidingPageType pageType = SlidingPageType.NONE;
    [NotCopied] Tween? ExpandTween;
    [NotCopied] bool locked;

    public Image? Icon => _Icon;

    public SlidingPageType PageType => pageType;

    public bool Locked => locked;


    /// <summary>Shown while expanded: the selected picture and its background.</summary>
    public bool IsExpanded => _SelectedBgImg != null && _SelectedBgImg.ActiveSelf;

    /// <summary>The tutorial step that opens each page.</summary>
    public static int OpeningStep(SlidingPageType type) => type switch
    {
        SlidingPageType.SHOP => 103,
        SlidingPageType.INVEN => 202,
        SlidingPageType.CHALLENGE => 802,
        SlidingPageType.IMPRINTING => 302,
        _ => 1,
    };

    /// <summary>The text of a pressed locked button; the battle page has none.</summary>
    public static CodeLocale? LockText(SlidingPageType type) => type switch
    {
        SlidingPageType.SHOP => CodeLocale.UI_NavigationBar_Lock_SHOP,
        SlidingPageType.INVEN => CodeLocale.UI_NavigationBar_Lock_INVEN,
        SlidingPageType.CHALLENGE => CodeLocale.UI_NavigationBar_Lock_CHALLENGE,
        SlidingPageType.IMPRINTING => CodeLocale.UI_NavigationBar_Lock_IMPRINTING,
        _ => null,
    };

    /// <summary>The tutorial steps of the page buttons.</summary>
    public static readonly IReadOnlyList<int> PageSteps = [103, 202, 302, 802];

    protected override void Awake()
    {
        // The callback is read at press time, so Setup may run after this listener is added.
        if (_Bt != null)
            _Bt.OnClick.AddListener(() => MovePage());
    }

    public void Setup(SlidingPageType type, Action<SlidingPageType> callback)
    {
        pageType = type;
        onClick = callback;
    }

    public void Refesh()
    {
        var tutorial = UiShell.Current.Tutorial;
        // Locked only while an unfinished tutorial has a current step below the opening one: SHOP
        // is locked at step 102 and open at 103. With no tutorial, or no current step, the button
        // is open.
        locked = tutorial is { IsDone: false, CurrentStep: { } step } && OpeningStep(pageType) > step;
        _Lock.OrNull()?.SetActive(locked);
        if (_Icon != null)
            _Icon.Greyscale = locked;
        _RedDotRoot.OrNull()?.SetActive(!locked);
    }

    public bool MovePage()
    {
        if (!locked)
        {
            // The page-button steps are cleared before the callback starts the page change.
            UiShell.Current.Tutorial?.ClearStep(PageSteps);
            onClick?.Invoke(pageType);
            return true;
        }
        if (LockText(pageType) is { } text)
            UiShell.Current.SystemMessage.OrNull()?.PushMessage(CodeLocaleManager.GetValue(text));
        return false;
    }

    public void ExpandButton(float width)
    {
        ExpandTween?.Kill();
        _SelectedImg.OrNull()?.Node.SetActive(true);
        _SelectedBgImg.OrNull()?.SetActive(true);
        // Starts from the present width, so a button caught halfway doesn't jump. The earlier
        // tween is killed above, or both would write the width.
        ExpandTween = Tweens.To(Width, SetSize, width, _AniTime).SetEase(EasyType).SetTarget(Node);
    }

    /// <summary>
    /// Leaves the width untouched. The bar narrows the previous button as the selected one grows:
    /// with sizes 195 and 300 and the selected at 250, the previous gets 245.
    /// </summary>
    public void ShrinkButton()
    {
        _SelectedImg.OrNull()?.Node.SetActive(false);
        _SelectedBgImg.OrNull()?.SetActive(false);
        ExpandTween?.Kill();
        ExpandTween = null;
    }

    /// <summary>Takes <paramref name="x"/> at once, ending a growth under way.</summary>
    public void SnapSize(float x)
    {
        ExpandTween?.Kill();
        ExpandTween = null;
        SetSize(x);
    }

    public void SetSize(float x)
    {
        var rect = UIRect.Of(Node);
        rect.SizeDelta = new Vector2(x, rect.SizeDelta.Y);
        // Width reads the rectangle while a layout group reads the preferred width, so both must
        // carry the same value.
        if (Node.GetComponent<LayoutElement>().OrNull() is { } element)
            element.PreferredWidth = x;
    }

    public float Width() => UIRect.Of(Node).SizeDelta.X;
}
