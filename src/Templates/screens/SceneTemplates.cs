/*
 * Builds the back key's node, the touch ring, the entry screen and the developer panel. Each
 * method returns the component that runs the object, with the child nodes it needs already in its
 * fields. The entry screen is the largest: three full-screen views for the logo, the title and the
 * bundle update lie in one canvas, each with its own group, and the entry component holds them
 * all. UiBaseTemplates lists the four methods by path and builds each on first use.
 */
using Zor.UI;

namespace Zor.Templates;

/// <summary>The objects a scene places rather than code: the entry screens, the back key, the touch effect, the developer panel.</summary>
public static class SceneTemplates
{
    public static BackButtonController BackButton()
    {
        var node = Node.Template("BackButtonController");
        return node.AddComponent<BackButtonController>();
    }

    /// <summary>A soft ring that grows and fades where the screen is touched, over everything and taking no presses.</summary>
    public static UITouchEffect TouchEffect()
    {
        // The highest of the sort orders, so the ring shows even over the lock screen at 50. That
        // is why neither the groups nor the ring's image may take presses: they would block the
        // whole interface.
        var canvas = ScreenCanvas.Root("UITouchEffect", SortOrders.TouchEffect);
        var effect = canvas.Node.AddComponent<UITouchEffect>();
        var space = ScreenCanvas.Fill(canvas.Node, "Space");
        var group = space.AddComponent<UIGroup>();
        group.BlocksPointer = false;
        var ring = Box.Child(space, "Ring").AddComponent<Image>();
        ring.Sprite = KitSprites.Get("touch_ring");
        ring.PointerTarget = false;
        ring.Rect.SizeDelta = new Vector2(96, 96);
        // The ring has a group of its own apart from the one on the full-screen space, so it can
        // be faded alone; the effect also gets the space's rectangle beside the ring's.
        var ringGroup = ring.Node.AddComponent<UIGroup>();
        ringGroup.BlocksPointer = false;
        effect._RectTrans = UIRect.Of(space);
        effect._EmitterRectTrans = ring.Rect;
        effect._Emitter = ringGroup;
        return effect;
    }

    /// <summary>The logo clip, then the title over the backdrop; the title art is the loading page's too.</summary>
    public static UIEntry Entry()
    {
        var canvas = ScreenCanvas.Root("UIEntry", SortOrders.PageManager);
        var entry = canvas.Node.AddComponent<UIEntry>();
        var views = canvas.Node.AddComponent<EntryViewGroup>();
        entry._viewGroup = views;

        // The logo, title and bundle views are added in this order as overlapping siblings, each
        // filling the screen. Every view's group goes into the view group, so each can be faded or
        // switched separately.
        var logoNode = ScreenCanvas.Fill(canvas.Node, "Logo");
        views.Logo = logoNode.AddComponent<UIGroup>();
        var black = ScreenCanvas.Picture(logoNode, "Black", "white");
        black.Color = Palette.BackdropBottom;
        // Reaches 400 units past the view on every side, so no bare edge shows where the window is
        // larger than the fitted area.
        Sizing.Inset(black.Rect, new Thickness(-400));
        var logo = Box.Child(logoNode, "Mark").AddComponent<Image>();
        logo.Sprite = KitSprites.Get("logo_studio");
        logo.PreserveAspect = true;
        logo.PointerTarget = false;
        logo.Rect.SizeDelta = new Vector2(420, 420);
        var logoUi = logoNode.AddComponent<LogoUI>();
        logoUi.Logo = logo;
        entry._logoUI = logoUi;

        var titleNode = ScreenCanvas.Fill(canvas.Node, "Title");
        views.Title = titleNode.AddComponent<UIGroup>();
        var backdrop = ScreenCanvas.Picture(titleNode, "Backdrop", "loading_art");
        Sizing.Inset(backdrop.Rect, new Thickness(-200, 0, -200, 0));
        var titleUi = titleNode.AddComponent<TitleUI>();
        var locales = titleNode.AddComponent<TitleLocales>();
        // Both language versions are built at the same place, and each is tagged with its language
        // and added to the list, from which the title view can pick one. Another language needs a
        // row here and its sprite.
        foreach (var (language, sprite) in new[] { (SystemLanguage.English, "title_zor"), (SystemLanguage.Korean, "title_zor_ko") })
        {
            var art = BlockerTemplates.Title(titleNode, new Vector2(0, 330));
            // The shared helper has already set the default title art, so the sprite is replaced
            // after the call. The node names become "TitleEnglish" and "TitleKorean".
            art.Sprite = KitSprites.Get(sprite);
            art.Node.Name = "Title" + language;
            var title = art.Node.AddComponent<Title>();
            title._language = language;
            locales._logos.Add(title);
        }
        titleUi._localeLogos = locales;
        entry._titleUI = titleUi;

        var bundleNode = ScreenCanvas.Fill(canvas.Node, "BundleUpdate");
        views.BundleUpdate = bundleNode.AddComponent<UIGroup>();
        var bundle = bundleNode.AddComponent<BundleUpdateView>();
        var bottom = Box.Child(bundleNode, "Bottom");
        var rect = UIRect.Of(bottom);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        // The width is relative to the stretched anchors: -96 leaves 48 units free on each side.
        // The column is 120 high and starts 96 above the bottom edge.
        rect.SizeDelta = new Vector2(-96, 120);
        rect.AnchoredPosition = new Vector2(0, 96);
        Box.Arrange(bottom.AddComponent<VerticalLayout>(), Box.Gap, default, Alignment.LowerCenter, expandWidth: true);
        var column = new Box(bottom);
        bundle._progressRatio = ZorTexts.Of(column.Value("", TextRole.Body));
        var gauge = column.Gauge(Palette.Blue, 0, height: 40);
        var slider = gauge.Node.AddComponent<Slider>();
        // The slider moves the gauge's own fill, so progress is set through the slider's value.
        slider.FillRect = gauge.Fill!.Rect;
        // The bar only displays progress, so the player may not drag it. A slider that is not
        // interactable takes its disabled colour, and white leaves the gauge's blue untinted.
        slider.Interactable = false;
        slider.DisabledColor = Color.White;
        bundle._progressBar = slider;
        entry._bundleUpdateView = bundle;
        return entry;
    }

    /// <summary>Two invisible corner buttons for the hidden taps, and the panel of tests they open.</summary>
    public static UIDevTool DevTool()
    {
        // Shares the toasts' order, 22: over the lobby's pages and ordinary popups, under the
        // loading pages.
        var canvas = ScreenCanvas.Root("UIDevTool", SortOrders.Toast);
        var tool = canvas.Node.AddComponent<UIDevTool>();
        tool._Left = Corner(canvas.Node, "Left", new Vector2(0, 1));
        tool._Right = Corner(canvas.Node, "Right", new Vector2(1, 1));
        var panelNode = Box.Child(canvas.Node, "DevToolBts");
        UIRect.Of(panelNode).SizeDelta = new Vector2(480, 280);
        var panel = new Box(panelNode).Panel();
        // The inset of zero makes the panel fill the 480 by 280 node, which is the node the tool
        // receives as its panel.
        Sizing.Inset(panel.Rect, default);
        panel.Heading("Data.UI.DevTool.Title", Alignment.MiddleCenter);
        tool._BtAds = panel.Button("Data.UI.DevTool.Ads", Tone.Secondary);
        tool._BtLoadingIngame = panel.Button("Data.UI.DevTool.LoadingIngame", Tone.Secondary);
        tool._DevToolBts = panelNode;
        return tool;
    }

    /// <summary>
    /// The same point serves as anchor and pivot, so at position zero the square lies wholly inside
    /// its corner: (0, 1) is the top left and (1, 1) the top right. The clear image is what makes
    /// the unseen area pressable.
    /// </summary>
    static Button Corner(Node parent, string name, Vector2 anchor)
    {
        var node = Box.Child(parent, name);
        var rect = UIRect.Of(node);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = new Vector2(Box.TargetSize + 24, Box.TargetSize + 24);
        rect.AnchoredPosition = Vector2.Zero;
        node.AddComponent<Image>().Color = Color.Clear;
        return node.AddComponent<Button>();
    }
}
