using Zor.UI;

namespace Zor.Templates;

/// <summary>The overlays that keep the player from acting while the client waits, and the loading pages.</summary>
public static class BlockerTemplates
{
    /// <summary>The request lock: a clear panel that takes every press, with a small spinner after a moment.</summary>
    public static LockScreen LockScreen()
    {
        var canvas = ScreenCanvas.Root("LockScreen", SortOrders.LockScreen);
        var lockScreen = canvas.Node.AddComponent<LockScreen>();
        lockScreen._objLockScreen = Blocker(canvas.Node, "Panel", dim: 0.25f);
        return lockScreen;
    }

    public static UILockScreen UILockScreen()
    {
        var canvas = ScreenCanvas.Root("prUILockScreen", SortOrders.LockScreen);
        var lockScreen = canvas.Node.AddComponent<UILockScreen>();
        lockScreen._ScreenCanvas = Blocker(canvas.Node, "ScreenCanvas", dim: 0.25f);
        return lockScreen;
    }

    static Node Blocker(Node parent, string name, float dim)
    {
        var panel = ScreenCanvas.Fill(parent, name);
        var catcher = panel.AddComponent<Image>();
        catcher.Sprite = KitSprites.Get("white");
        catcher.Color = Palette.Dim.WithAlpha(dim);
        Sizing.Inset(catcher.Rect, new Thickness(-400));
        var spinner = Box.Child(panel, "Spinner").AddComponent<Image>();
        spinner.Sprite = KitSprites.Get("spinner");
        spinner.PointerTarget = false;
        spinner.Rect.SizeDelta = new Vector2(96, 96);
        spinner.Node.AddComponent<UISpinner>();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The start-up loading page: the title art over the backdrop, a tip, the bar and the build.</summary>
    public static UILoadingPage LoadingPage()
    {
        var canvas = ScreenCanvas.Root("prUILoadingPage", SortOrders.LoadingPage);
        var page = canvas.Node.AddComponent<UILoadingPage>();
        var backdrop = ScreenCanvas.Picture(canvas.Node, "Backdrop", "loading_art");
        backdrop.PointerTarget = true;
        // Wider windows see more of the art at its sides rather than a stretched picture.
        Sizing.Inset(backdrop.Rect, new Thickness(-200, 0, -200, 0));
        Title(canvas.Node, new Vector2(0, 330));

        var bottom = Box.Child(canvas.Node, "Bottom");
        var rect = UIRect.Of(bottom);
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(-2 * Kit.Margin - 48, 248);
        rect.AnchoredPosition = new Vector2(0, 56);
        Box.Arrange(bottom.AddComponent<VerticalLayout>(), Box.Gap, default, Alignment.LowerCenter, expandWidth: true);
        var column = new Box(bottom);
        page._guidText = ZorTexts.Of(column.Paragraph("Data.UI.Loading.Tip"));
        var gauge = column.Gauge(Palette.Gold, 0.05f, "5%", height: 48);
        var slider = gauge.Node.AddComponent<Slider>();
        slider.FillRect = gauge.Fill!.Rect;
        slider.Interactable = false;
        slider.DisabledColor = Color.White;
        page._gaugeBar = slider;
        page._gaugeText = gauge.Label;
        page._VersionTxt = column.Value("", TextRole.Small, Alignment.MiddleRight);
        page._VersionTxt.Color = Palette.Quiet;
        canvas.Node.SetActive(false);
        return page;
    }

    /// <summary>The game's title art, centred at <paramref name="position"/> from the middle of the screen.</summary>
    internal static Image Title(Node parent, Vector2 position)
    {
        var title = Box.Child(parent, "TitleArt").AddComponent<Image>();
        title.Sprite = KitSprites.Get("title_zor");
        title.PreserveAspect = true;
        title.PointerTarget = false;
        title.Rect.SizeDelta = new Vector2(560, 300);
        title.Rect.AnchoredPosition = position;
        return title;
    }

    /// <summary>The overlay over a run being prepared: the backdrop, a spinner and a line of text.</summary>
    public static UILoadingIngame LoadingIngame()
    {
        var canvas = ScreenCanvas.Root("prUILoadingIngame", SortOrders.LoadingPage);
        var overlay = canvas.Node.AddComponent<UILoadingIngame>();
        var group = canvas.Node.AddComponent<UIGroup>();
        overlay._Ani = group;
        var backdrop = ScreenCanvas.Picture(canvas.Node, "Backdrop", "backdrop");
        backdrop.PointerTarget = true;
        Sizing.Inset(backdrop.Rect, new Thickness(-400));
        var spinner = Box.Child(canvas.Node, "Spinner").AddComponent<Image>();
        spinner.Sprite = KitSprites.Get("spinner");
        spinner.PointerTarget = false;
        spinner.Rect.SizeDelta = new Vector2(128, 128);
        spinner.Node.AddComponent<UISpinner>();
        var text = new Box(Box.Child(canvas.Node, "Text")).Heading("Data.UI.Loading.Ingame", Alignment.MiddleCenter);
        UIRect.Of(text.Node.Parent!).SizeDelta = new Vector2(600, 64);
        UIRect.Of(text.Node.Parent!).AnchoredPosition = new Vector2(0, -120);
        text.Rect.Stretch();
        canvas.Node.SetActive(false);
        return overlay;
    }
}
