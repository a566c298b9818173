/*
 * Builds three templates in code: the page manager's canvas, the lobby's navigation bar and the
 * font manager. Each method makes a root node, adds the component that will run it, hands that
 * component the nodes and settings it works with, and returns it. The bar is driven by a table of
 * pages, one button for each row. UiBaseTemplates calls these methods through its cache, which
 * builds a template once per session and then gives its keyed labels their localised texts, so the
 * labels here carry only keys.
 */
using Zor.UI;

namespace Zor.Templates;

/// <summary>The page manager's strip and the bottom navigation bar of the lobby.</summary>
public static class LobbyFrameTemplates
{
    /// <summary>Height of the navigation bar, in layout units.</summary>
    public const float NavigationHeight = 136;

    /// <summary>
    /// Takes the lowest of the sort orders, 1, so the navigation bar at 6 and the popups at 10 draw
    /// over the sliding pages. The pivot is stretched over the canvas, so it has the full size of
    /// the screen.
    /// </summary>
    public static UIPageManager PageManager()
    {
        var canvas = ScreenCanvas.Root("prUIPageManager", SortOrders.PageManager);
        var manager = canvas.Node.AddComponent<UIPageManager>();
        manager._MyCanvas = canvas;
        manager._AniTime = 0.35f;
        manager._EasyType = Ease.OutCubic;
        var pivot = Box.Child(canvas.Node, "SlidingPagePivot");
        UIRect.Of(pivot).Stretch();
        manager._SlidingPagePivot = pivot;
        return manager;
    }

    /// <summary>
    /// One row per button, in the order they are added to the strip from the left. The name only
    /// ends the node's name, so "Shop" gives "BtShop"; the second value is a sprite name and the
    /// third a text key.
    /// </summary>
    static readonly (string Name, string Icon, string Key)[] pages =
    [
        ("Shop", "icon_gold", "Data.UI.Navigation.Shop"),
        ("Inven", "SkillData_Armor", "Data.UI.Navigation.Inven"),
        ("Battle", "icon_sword", "Data.UI.Navigation.Battle"),
        ("Challenge", "run_trophy", "Data.UI.Navigation.Challenge"),
        ("Imprinting", "icon_scroll", "Data.UI.Navigation.Imprinting"),
    ];

    /// <summary>Five buttons along the bottom; the selected one widens and shows its name.</summary>
    public static UINavigationBar NavigationBar()
    {
        var canvas = ScreenCanvas.Root("prUINavigationBar", SortOrders.NavigationBar);
        var bar = canvas.Node.AddComponent<UINavigationBar>();
        bar.barWidth = Screen.DesignWidth;
        bar._ExpandButtonWidth = 240;

        var strip = Box.Child(canvas.Node, "Bar");
        var rect = UIRect.Of(strip);
        // Anchored along the bottom edge from side to side, so a width of 0 means exactly as wide
        // as the canvas, and the pivot at the bottom makes the height grow upwards.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, NavigationHeight);
        Box.SlicedImage(strip, "panel");
        var layout = strip.AddComponent<HorizontalLayout>();
        // The padding of 8 above and below leaves 136 - 16 = 120 units, the same height each
        // button asks for below. Change the two together.
        Box.Arrange(layout, 0, new Thickness(0, 8, 0, 8), Alignment.MiddleLeft, expandWidth: false);
        layout.ControlChildWidth = true;

        foreach (var (name, icon, key) in pages)
        {
            var node = Box.Child(strip, "Bt" + name);
            Sizing.Element(node).PreferredHeight = NavigationHeight - 16;
            // The image is invisible but still takes presses, so the whole area of the button
            // reacts and not just its icon.
            var target = node.AddComponent<Image>();
            target.Color = Color.Clear;
            var button = node.AddComponent<Button>();
            button.PressedScale = 0.95f;
            var navi = node.AddComponent<UIButtonNavigation>();
            navi._Bt = button;
            navi._AniTime = 0.25f;

            var selectedBg = Box.Child(node, "SelectedBg");
            Box.SlicedImage(selectedBg, "tab_on").PointerTarget = false;
            Sizing.Inset(UIRect.Of(selectedBg), new Thickness(6, 0, 6, 0));
            navi._SelectedBgImg = selectedBg;

            var picture = new Box(node).Icon(icon, 72);
            picture.Rect.AnchoredPosition = new Vector2(0, 12);
            navi._Icon = picture;

            // The label sits in a holder node, and the holder is what gets placed: along the
            // bottom edge, 36 high, 6 up and 8 in from each side. The label only stretches to fill
            // it.
            var label = new Box(Box.Child(node, "Name")).Text(key, TextRole.Small);
            UIRect.Of(label.Node.Parent!).AnchorMin = new Vector2(0, 0);
            UIRect.Of(label.Node.Parent!).AnchorMax = new Vector2(1, 0);
            UIRect.Of(label.Node.Parent!).Pivot = new Vector2(0.5f, 0);
            UIRect.Of(label.Node.Parent!).SizeDelta = new Vector2(-16, 36);
            UIRect.Of(label.Node.Parent!).AnchoredPosition = new Vector2(0, 6);
            label.Rect.Stretch();
            navi._SelectedImg = selectedBg.GetComponent<Image>();
            // Moved under the selected background so that the name shows and hides with it.
            // Without keeping the world place, the anchors set above now count from the
            // background, which is 12 narrower than the button: at 240 wide the name gets 240 - 12
            // - 16 = 212.
            label.Node.Parent!.SetParent(selectedBg, keepWorldPlace: false);

            var lockMark = new Box(node).Icon("icon_lock", 44);
            lockMark.Rect.AnchoredPosition = new Vector2(30, -14);
            navi._Lock = lockMark.Node;
            // Unlocked until the tutorial says otherwise.
            lockMark.Node.SetActive(false);
            var dot = Box.Child(node, "RedDot");
            var dotImage = Box.SlicedImage(dot, "badge");
            dotImage.PointerTarget = false;
            // By the icon's upper right, where it stays however wide a wide window makes the button.
            dotImage.Rect.AnchorMin = dotImage.Rect.AnchorMax = new Vector2(0.5f, 1);
            dotImage.Rect.SizeDelta = new Vector2(28, 28);
            // Counted from the middle of the button's top edge: 32 to the right and 20 down.
            dotImage.Rect.AnchoredPosition = new Vector2(32, -20);
            dot.SetActive(false);
            navi._RedDotRoot = dot;
        }
        return bar;
    }

    /// <summary>The four plain fonts by language family.</summary>
    public static ZorFontManager FontManager()
    {
        // A bare node without a canvas, since the manager only holds fonts and draws nothing
        // itself.
        var node = Node.Template("prFontManager");
        var fonts = node.AddComponent<ZorFontManager>();
        fonts._BaseKR = Font.Default;
        // Japanese and the two Chinese scripts share many code points but draw them differently,
        // so each needs its own regional face; the Korean slot takes the engine's default font.
        fonts._JP = Font.Load("Noto Sans CJK JP");
        fonts._CHN_Simplified = Font.Load("Noto Sans CJK SC");
        fonts._CHN_Traditional = Font.Load("Noto Sans CJK TC");
        return fonts;
    }
}
