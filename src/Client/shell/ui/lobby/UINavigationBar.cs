using Zor.EnumType;

namespace Zor.UI;

/// <summary>
/// The lobby's bottom bar: one button per sliding page. The selected page's button is wide; the other four share
/// what is left, and the bar's total width stays the same while the selected one grows.
/// </summary>
public sealed class UINavigationBar : BaseUI
{
    [NotCopied] readonly List<UIButtonNavigation> naviButtons = [];

    /// <summary>The reference width of the bar's canvas, in layout units.</summary>
    public float barWidth = Screen.DesignWidth;
    [NotCopied] SlidingPageType selectedPage = SlidingPageType.NONE;
    [NotCopied] SlidingPageType prevSelPage = SlidingPageType.NONE;
    [NotCopied] int shrinkButtonWidth;
    public int _ExpandButtonWidth = 300;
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
        if (naviButtons.Count > 1)
        {
            shrinkButtonWidth = (int)(barWidth - _ExpandButtonWidth) / (naviButtons.Count - 1);
            foreach (var button in naviButtons)
                button.SetSize(shrinkButtonWidth);
        }
        RefreshExpand();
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
                button.ExpandButton(_ExpandButtonWidth);
                continue;
            }
            button.ShrinkButton();
            if ((SlidingPageType)i != prevSelPage)
                button.SetSize(shrinkButtonWidth);
        }
    }

    protected override void LateUpdate()
    {
        // The previous button gives back exactly what the selected one takes, so the row never changes width.
        if (!isAni || prevSelPage == SlidingPageType.NONE || selectedPage == SlidingPageType.NONE)
            return;
        var selected = GetButton(selectedPage);
        GetButton(prevSelPage).SetSize(shrinkButtonWidth + _ExpandButtonWidth - selected.Width());
    }
}
