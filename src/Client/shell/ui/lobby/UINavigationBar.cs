using Zor.EnumType;

namespace Zor.UI;

/// <summary>
/// The lobby's bottom bar: one button per sliding page. The selected page's button is wide; the other four share
/// what is left, and the bar's total width stays the same while the selected one grows. The buttons fill the width
/// the bar has: on a phone-shaped window that is the design width, on a wider one each button widens alike, and a
/// resized window lays them out again.
/// </summary>
public sealed class UINavigationBar : BaseUI
{
    [NotCopied] readonly List<UIButtonNavigation> naviButtons = [];

    /// <summary>The width the buttons' sizes are given for, in layout units; a wider bar widens them alike.</summary>
    public float barWidth = Screen.DesignWidth;
    [NotCopied] SlidingPageType selectedPage = SlidingPageType.NONE;
    [NotCopied] SlidingPageType prevSelPage = SlidingPageType.NONE;
    [NotCopied] int shrinkButtonWidth;
    /// <summary>The selected button's width on a bar <see cref="barWidth"/> wide.</summary>
    public int _ExpandButtonWidth = 300;
    [NotCopied] int expandButtonWidth;
    // The bar's width the sizes were last worked out for.
    [NotCopied] float laidWidth = -1;
    [NotCopied] bool isAni;

    public SlidingPageType SelectedPage => selectedPage;

    public SlidingPageType PreviousPage => prevSelPage;

    public IReadOnlyList<UIButtonNavigation> Buttons => naviButtons;

    protected override void Awake()
    {
        if (Node.GetComponentInChildren<CanvasScaler>(includeInactive: true).OrNull() is { } scaler)
            barWidth = scaler.ReferenceSize.X;
        naviButtons.Clear();
        naviButtons.AddRange(Node.GetComponentsInChildren<UIButtonNavigation>(includeInactive: true));
        for (var i = 0; i < naviButtons.Count; i++)
            naviButtons[i].Setup((SlidingPageType)i, OnBtExpand);
        Debug.FilterLog("Navi", $"{barWidth}");
    }

    protected override void OnEnable()
    {
        LayOut(BarWidth());
        RefreshExpand();
    }

    /// <summary>The width the buttons' row really has, in whole layout units.</summary>
    float BarWidth()
    {
        if (naviButtons.Count == 0 || naviButtons[0].Node.Parent is not { } row)
            return barWidth;
        var width = MathF.Round(UIRect.Of(row).Width);
        return width > 0 ? width : barWidth;
    }

    /// <summary>Sizes the buttons for a row <paramref name="width"/> wide, the selected one at once at its width.</summary>
    void LayOut(float width)
    {
        laidWidth = width;
        expandButtonWidth = (int)MathF.Round(_ExpandButtonWidth * width / barWidth);
        if (naviButtons.Count < 2)
            return;
        shrinkButtonWidth = (int)(width - expandButtonWidth) / (naviButtons.Count - 1);
        for (var i = 0; i < naviButtons.Count; i++)
        {
            if ((SlidingPageType)i == selectedPage)
                naviButtons[i].SnapSize(expandButtonWidth);
            else
                naviButtons[i].SetSize(shrinkButtonWidth);
        }
    }

    public UIButtonNavigation GetButton(SlidingPageType pageType) => naviButtons[(int)pageType];

    public void ExpandButtonProc(SlidingPageType id)
    {
        if (id == selectedPage)
            return;
        Debug.FilterLog("Navi", $"Expand {id}");
        isAni = true;
        prevSelPage = selectedPage;
        selectedPage = id;
        RefreshExpand();
        UIPageManager.Instance.OrNull()?.SlidePage(id, false);
    }

    public void RefeshButton()
    {
        foreach (var button in naviButtons)
            button.Refesh();
    }

    void OnBtExpand(SlidingPageType id)
    {
        if (id == selectedPage)
            return;
        ExpandButtonProc(id);
        UiSound.Play("bt");
        if (selectedPage == SlidingPageType.BATTLE)
            UiShell.Current.Tutorial?.StartStep();
    }

    void RefreshExpand()
    {
        for (var i = 0; i < naviButtons.Count; i++)
        {
            var button = naviButtons[i];
            if ((SlidingPageType)i == selectedPage)
            {
                button.ExpandButton(expandButtonWidth);
                continue;
            }
            button.ShrinkButton();
            if ((SlidingPageType)i != prevSelPage)
                button.SetSize(shrinkButtonWidth);
        }
    }

    protected override void LateUpdate()
    {
        if (BarWidth() is var width && width != laidWidth)
        {
            // A resized window: every button takes its new width at once.
            isAni = false;
            LayOut(width);
            return;
        }
        // The previous button gives back exactly what the selected one takes, so the row never changes width.
        if (!isAni || prevSelPage == SlidingPageType.NONE || selectedPage == SlidingPageType.NONE)
            return;
        var selected = GetButton(selectedPage);
        GetButton(prevSelPage).SetSize(shrinkButtonWidth + expandButtonWidth - selected.Width());
    }
}
