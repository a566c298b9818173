/*
 * Builds the shop page as a tree of nodes and wires the finished parts into the fields of the
 * page, panel and element components. Register hooks a handler on the lobby loader; when that
 * runs, PageShop makes the root, the popups and the scroll view, then adds the panels one after
 * another. Each panel builder gets its frame and heading from Panel, adds its cells, and files
 * their components in the lists the panel holds. Names, prices and timers start as empty texts, to
 * be filled later through the wired fields. Where a price sits on the button itself, the button's
 * own label is hidden, a price row goes into its "Face" child, and VeilUnderPrice reorders the
 * refusal veil.
 */
using Lib.Zor.EnumType.Shop;
using Zor.Templates.Lobby;
using Zor.Templates.Shell;
using Zor.UI;
using Zor.UI.Shop;

namespace Zor.Templates;

/// <summary>
/// The shop page: one scroll of panels under the top bar (the chapter packages, today's offers, the equipment
/// boxes, the starforged chest, dia and gold), each a framed row of product cells; and its four popups.
/// </summary>
public static class ShopPageTemplates
{
    /// <summary>
    /// Room kept free at the top of the page. The viewport's inset is 24 less, 204 - 24 = 180, so
    /// scrolled panels slip a little way into this zone before they are clipped.
    /// </summary>
    const float TopGap = 204;
    const float CellGap = 16;
    /// <summary>
    /// Set by the first Register call and not reset here, so the lobby handler is subscribed once
    /// for the life of the process.
    /// </summary>
    static bool registered;

    public static void Register()
    {
        // Without this guard a second call would add a second handler, and each loader would then
        // have its shop page built twice, the later one replacing the earlier.
        if (registered)
            return;
        registered = true;
        // Nothing is built at this point: the handler runs when the event is raised, and makes a
        // fresh page for the loader it is given.
        ShellTemplates.LobbyMembers += loader =>
        {
            loader._Shop = PageShop();
            // The package popup belongs to the battle page, which may be absent on a loader; the
            // shop page is set either way.
            if (loader._Battle != null)
                loader._Battle.PrUIPackagePopup = PackagePopupTemplate.Build();
        };
    }

    public static UIPageShop PageShop()
    {
        var root = Node.Template("prUIPageShop");
        UIRect.Of(root).Stretch();
        var page = root.AddComponent<UIPageShop>();
        // The popups are not parented to the page. It only holds references to them, built anew
        // with each page, so they must be assigned here for the page to have anything to open.
        page._PrProbabilityPopup = ShopPopupTemplates.Probability();
        page._PrUIPopupBoxOpen = ShopPopupTemplates.BoxOpen();
        page._PrUIBoxItemDetail = ShopPopupTemplates.BoxItemDetail();
        page._PrUIShopItemInfo = ShopPopupTemplates.ItemInfo();

        var backdrop = Box.Child(root, "Backdrop").AddComponent<Image>();
        backdrop.Sprite = ZorResourceManager.LoadMainSprite("lobby_battle_bg");
        // The picture is decoration only, so it must not catch presses. Its insets of -200 push it
        // 200 past each edge, which keeps the borders covered if the page is shown in a larger
        // area.
        backdrop.PointerTarget = false;
        Sizing.Inset(backdrop.Rect, new Thickness(-200, -200, -200, -200));

        var viewport = Box.Child(root, "Viewport");
        // Leaves the navigation bar's height plus 8 free at one end and 180 at the other, so the
        // panels are clipped before they run under either bar.
        Sizing.Inset(UIRect.Of(viewport), new Thickness(0, LobbyFrameTemplates.NavigationHeight + 8, 0, TopGap - 24));
        // Invisible, but it stays a pointer target, so a drag that starts in a gap between two
        // panels still has something to land on.
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<Mask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Vertical = true;
        scroll.Horizontal = false;
        var content = UIRect.Of(Box.Child(viewport, "Content"));
        // Anchored and pivoted at the top edge: as the panels make the content taller it grows
        // downward, and the first panel stays at the start of the scroll. The zero SizeDelta makes
        // it exactly as wide as the viewport.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        Box.Arrange(content.Node.AddComponent<VerticalLayout>(), 24, new Thickness(24, 16, 24, 32), Alignment.UpperCenter, expandWidth: true);
        // The height follows the summed height of the panels, which is what gives the scroll view
        // its range. A panel that grows or is hidden changes the range without further code.
        content.Node.AddComponent<FitToContent>().Vertical = FitMode.Preferred;
        scroll.Content = content;
        page._ScrollRect = scroll;
        var body = new Box(content.Node);

        // The order of these calls is both the order on screen and the order in _Panels, since
        // each builder appends its frame to the same column before its panel is added to the list.
        page._Panels.Add(Chapter(body));
        page._Panels.Add(Daily(body));
        page._Panels.Add(Equipment(body));
        page._Panels.Add(Overcome(body));
        page._Panels.Add(Money(body, ShopCategoryType.Dia, "Data.UI.Shop.Panel.Dia", 6, "shop_dia_pack"));
        page._Panels.Add(Money(body, ShopCategoryType.Gold, "Data.UI.Shop.Panel.Gold", 3, "shop_gold_pack"));

        // Runs last, when the panels and their texts already hang under the page, so that it is
        // handed the complete tree.
        ZorTexts.Attach(page);
        return page;
    }

    /// <summary>
    /// Makes what the panels have in common: a framed column, the panel component with its
    /// category, and a heading row. Callers put their cells into Body; Head is returned for a panel
    /// that needs more beside its title, as Daily does with its timer.
    /// </summary>
    static (T Panel, Box Body, Box Head) Panel<T>(Box parent, ShopCategoryType category, string title) where T : ShopPanel, new()
    {
        var frame = parent.Panel(16, 20);
        // The node is named after the enum member, for example "PanelDaily", so renaming a member
        // renames the node too.
        frame.Node.Name = "Panel" + category;
        var panel = frame.Node.AddComponent<T>();
        panel.ShopCategoryType = category;
        var head = frame.Row(12, fill: false, alignment: Alignment.MiddleLeft);
        Sizing.Element(head.Node).PreferredHeight = 56;
        var heading = head.Heading(title);
        // The heading takes the spare width of the row, which pushes whatever a caller adds to
        // Head afterwards to the right end.
        Sizing.Element(heading.Node).FlexibleWidth = 1;
        return (panel, frame, head);
    }

    const float ChapterPageWidth = 632;
    /// <summary>
    /// The parts of a page add up to this height exactly: 8 gap + 248 scene + 8 gap + 200 rewards +
    /// 8 gap + 80 price row + 8 gap = 560. Changing one of them means changing the offsets in
    /// ChapterCell as well.
    /// </summary>
    const float ChapterPageHeight = 560;
    /// <summary>
    /// Fills the reward grid exactly. A page is 632 - 16 = 616 wide, less 32 of padding 584; five
    /// cells take 5 * 88 + 4 * 24 = 536 and a sixth would not fit, so ten cells make two rows.
    /// </summary>
    const int ChapterRewardCells = 10;

    /// <summary>
    /// Chapter pictures and heroes by decoration index (product id modulo their count), ordered so that the package
    /// of chapter n, product 60000 + n, shows chapter n's world.
    /// </summary>
    static readonly int[] ChapterOfDecoration = [4, 5, 6, 7, 1, 2, 3];
    /// <summary>
    /// Has seven entries like ChapterOfDecoration, and the two must keep the same length and order,
    /// as one index serves both. For product 60001 the index is 60001 % 7 = 4, which gives chapter
    /// 1 and the fifth hero.
    /// </summary>
    static readonly string[] PackageHeroes = ["Lobby_Icon_IronKnight", "Lobby_Icon_StarArcher", "Lobby_Icon_MoonMage", "Lobby_Icon_FoxNinja", "Lobby_Icon_SkyLancer", "Lobby_Icon_DemonBlade", "Lobby_Icon_IronKnight"];

    static ShopPanel Chapter(Box parent)
    {
        var (panel, frame, _) = Panel<ChapterPanel>(parent, ShopCategoryType.ChapterPackage, "Data.UI.Shop.Panel.Chapter");
        var strip = Box.Child(frame.Node, "Strip");
        // The strip is as tall as one page, so a page fills it and only sideways paging is left.
        Sizing.Element(strip).PreferredHeight = ChapterPageHeight;
        var (scroll, content) = Box.PageStrip(strip, Alignment.MiddleLeft);
        panel._ScrollRect = scroll;
        panel._Root = content.Node;
        // No page is added to the strip here. The panel gets the cell as a template and the
        // content node as the place for its pages.
        panel._Template = ChapterCell();
        panel._Prv = PageArrow(strip, left: true);
        panel._Next = PageArrow(strip, left: false);
        return panel;
    }

    /// <summary>
    /// Both arrows hang on the strip rather than on its scrolling content, so they stay in place
    /// while the pages move. They are made after the page strip and therefore lie over it.
    /// </summary>
    static Button PageArrow(Node strip, bool left)
    {
        var button = new Box(strip).IconButton(left ? "icon_arrow_left" : "icon_arrow_right", 72);
        button.Node.Name = left ? "BtPrv" : "BtNext";
        var rect = UIRect.Of(button.Node);
        rect.AnchorMin = rect.AnchorMax = new Vector2(left ? 0 : 1, 1);
        rect.Pivot = new Vector2(left ? 0 : 1, 0.5f);
        // Measured from the top edge of the strip: the centre of the 72 high arrow lies 150 down,
        // so it spans 114 to 186, inside the scene, which spans 8 to 256.
        rect.AnchoredPosition = new Vector2(left ? 4 : -4, -150);
        return button;
    }

    /// <summary>One package page: its chapter's world behind a hero, the rewards in two rows, and the price.</summary>
    static ChapterElement ChapterCell()
    {
        var root = Node.Template("prChapterElement");
        UIRect.Of(root).SizeDelta = new Vector2(ChapterPageWidth, ChapterPageHeight);
        // The strip's layout sizes pages by their layout element, so the width is given there as
        // well as in SizeDelta.
        Sizing.Element(root).PreferredWidth = ChapterPageWidth;
        var element = root.AddComponent<ChapterElement>();
        var scene = Box.Child(root, "Scene");
        var sceneRect = UIRect.Of(scene);
        sceneRect.AnchorMin = new Vector2(0, 1);
        sceneRect.AnchorMax = new Vector2(1, 1);
        sceneRect.Pivot = new Vector2(0.5f, 1);
        sceneRect.SizeDelta = new Vector2(-16, 248);
        sceneRect.AnchoredPosition = new Vector2(0, -8);
        var picture = scene.AddComponent<Image>();
        picture.PointerTarget = false;
        element._BGImage = picture;
        // Sprites are added in the order of ChapterOfDecoration, because a picture's position in
        // _BGSprites is its decoration index. A sprite the atlas lacks is logged and not added.
        foreach (var chapter in ChapterOfDecoration)
        {
            var sprite = ZorResourceManager.LoadStageSprite(UIChapterImage.SpriteName(chapter));
            if (sprite is null)
                Log.Error($"The atlas Stage has no sprite '{UIChapterImage.SpriteName(chapter)}'.");
            else
                element._BGSprites.Add(sprite);
        }
        var shade = Box.Child(scene, "Shade");
        var shadeRect = UIRect.Of(shade);
        shadeRect.AnchorMin = new Vector2(0, 0);
        shadeRect.AnchorMax = new Vector2(1, 0);
        shadeRect.Pivot = new Vector2(0.5f, 0);
        // A dark band along the bottom of the scene, 72 high, that keeps the package name readable
        // on a bright picture. The name is its child and shrinks rather than spill out.
        shadeRect.SizeDelta = new Vector2(0, 72);
        var shadeImage = shade.AddComponent<Image>();
        shadeImage.Sprite = KitSprites.Get("white");
        shadeImage.Color = Palette.Outline.WithAlpha(0.7f);
        shadeImage.PointerTarget = false;
        var name = new Box(shade).Value("", TextRole.Heading);
        Sizing.Inset(name.Rect, new Thickness(16, 4, 16, 4));
        name.ShrinkToFit = true;
        element._Name = ZorTexts.Of(name);
        // The heroes all stand on the same spot and are built hidden, so a package shows none
        // until its entry in _TutoCharacters is switched on. Each is 160 high and starts 12 down,
        // ending at 172, just above the shade, which begins at 248 - 72 = 176.
        foreach (var hero in PackageHeroes)
        {
            var figure = MainSprites.Icon(new Box(scene), hero, 160);
            Sizing.Element(figure.Node).IgnoreLayout = true;
            figure.Rect.AnchorMin = figure.Rect.AnchorMax = new Vector2(0, 1);
            figure.Rect.Pivot = new Vector2(0, 1);
            figure.Rect.AnchoredPosition = new Vector2(16, -12);
            figure.Node.SetActive(false);
            element._TutoCharacters.Add(figure.Node);
        }

        var rewards = Box.Child(root, "Rewards");
        var rewardsRect = UIRect.Of(rewards);
        rewardsRect.AnchorMin = new Vector2(0, 0);
        rewardsRect.AnchorMax = new Vector2(1, 0);
        rewardsRect.Pivot = new Vector2(0.5f, 0);
        rewardsRect.SizeDelta = new Vector2(-16, 200);
        rewardsRect.AnchoredPosition = new Vector2(0, 96);
        Box.SlicedImage(rewards, "panel_inset").PointerTarget = false;
        var grid = rewards.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(88, 88);
        grid.Spacing = new Vector2(24, 8);
        grid.Padding = new Thickness(16, 8, 16, 8);
        grid.ChildAlignment = Alignment.MiddleCenter;
        for (var i = 0; i < ChapterRewardCells; i++)
            element._UIItemSlots.Add(LobbyParts.Slot(new Box(rewards), 88));

        var buy = Box.Child(root, "Buy");
        var buyRect = UIRect.Of(buy);
        buyRect.AnchorMin = new Vector2(0, 0);
        buyRect.AnchorMax = new Vector2(1, 0);
        buyRect.Pivot = new Vector2(0.5f, 0);
        buyRect.SizeDelta = new Vector2(-16, 80);
        buyRect.AnchoredPosition = new Vector2(0, 8);
        var row = new Box(buy);
        // The row holds 8 padding + 180 old price + 16 gap + 380 button = 584, which fits the 616
        // it has. Widths are not expanded, so both parts keep their sizes.
        Box.Arrange(buy.AddComponent<HorizontalLayout>(), 16, new Thickness(8, 0, 0, 0), Alignment.MiddleCenter, expandWidth: false);
        var origin = LobbyParts.Fixed(row, 180, 56);
        var originText = origin.Value("", TextRole.Body);
        originText.Rect.Stretch();
        originText.Color = Palette.Quiet;
        // The red line is a child of the old price, so hiding the price hides the line with it.
        // Its anchors run from 0.15 to 0.85, covering the middle 70 percent of the text's box,
        // whatever the text's length.
        var strike = Box.Child(originText.Node, "Strike");
        var strikeRect = UIRect.Of(strike);
        strikeRect.AnchorMin = new Vector2(0.15f, 0.5f);
        strikeRect.AnchorMax = new Vector2(0.85f, 0.5f);
        strikeRect.SizeDelta = new Vector2(0, 4);
        var strikeImage = strike.AddComponent<Image>();
        strikeImage.Sprite = KitSprites.Get("white");
        strikeImage.Color = Palette.Red;
        strikeImage.PointerTarget = false;
        element._OriginPriceText = ZorTexts.Of(originText);
        var button = LobbyParts.VeiledButton(row, "", Tone.Primary, width: 380, height: 80);
        // Hides the button's built-in labels to make room for the price. This has to happen before
        // the price row is added: that row goes under the same button, and its text would be found
        // and hidden too.
        foreach (var child in button.Node.GetComponentsInChildren<Label>(includeInactive: true))
            child.Node.SetActive(false);
        // First throws if the button has no child named "Face", so a change to that name in the
        // button's template shows up as soon as the page is built.
        var face = button.Node.Children.First(static child => child.Name == "Face");
        var price = new Box(Box.Child(face, "Price"));
        Box.Arrange(price.Node.AddComponent<HorizontalLayout>(), 8, default, Alignment.MiddleCenter, expandWidth: false);
        Sizing.Element(price.Node).FlexibleWidth = 1;
        price.Icon("icon_dia", 40);
        element._PriceText = Fit(LobbyParts.Value(price, "", TextRole.Button), 60);
        element._BuyButton = button;
        // Needed because the price is a child of the face: without the reordering the veil would
        // lie over the price as well.
        VeilUnderPrice(button, face);
        return LobbyParts.Finish(element);
    }

    /// <summary>
    /// The timer component sits on the heading row and writes into the text beside the title. It
    /// counts for the whole panel, while each cell gets another timer of its own.
    /// </summary>
    static ShopPanel Daily(Box parent)
    {
        var (panel, frame, head) = Panel<DailyPanel>(parent, ShopCategoryType.Daily, "Data.UI.Shop.Panel.Daily");
        head.Icon("icon_calendar", 40);
        var timer = LobbyParts.Value(head, "", TextRole.Quiet, Alignment.MiddleRight);
        // A fixed width keeps the title from shifting as the remaining time changes length.
        Sizing.Element(timer.Node).PreferredWidth = 180;
        var remain = head.Node.AddComponent<RemainTimer>();
        remain._RemainTime = timer;
        panel._RemainTimer = remain;
        // Two rows of three cells, listed row by row: the cell at r = 1, c = 1 has index 1 * 3 + 1
        // = 4 in _ShopElements.
        for (var r = 0; r < 2; r++)
        {
            var row = frame.Row(CellGap);
            for (var c = 0; c < 3; c++)
                panel._ShopElements.Add(DailyCell(row));
        }
        return panel;
    }

    static DailyElement DailyCell(Box row)
    {
        var cell = row.Inset(6, 10).Flexible();
        Sizing.Element(cell.Node).PreferredHeight = 300;
        var element = cell.Node.AddComponent<DailyElement>();
        element._Name = LobbyParts.Value(cell, "", TextRole.Small);
        // The name may wrap, so its height is fixed; a one-line and a two-line name then leave the
        // item slots of a row at the same level.
        Sizing.Element(element._Name.Node).PreferredHeight = 56;
        element._Name.Label!.Wrap = true;
        var slotBox = LobbyParts.Fixed(cell, 112, 112);
        element._ItemSlot = LobbyParts.Slot(slotBox, 112);
        // The sticker sits on the item's top right corner, reaching no further than the card's own padding.
        var sale = new Box(slotBox.Node).Icon("badge", 60);
        // Taken out of the layout, so that the sticker can overlap the item's corner instead of
        // being placed beside it.
        Sizing.Element(sale.Node).IgnoreLayout = true;
        sale.Rect.AnchorMin = sale.Rect.AnchorMax = sale.Rect.Pivot = new Vector2(1, 1);
        sale.Rect.AnchoredPosition = new Vector2(5, 5);
        sale.Color = Palette.Red;
        sale.PointerTarget = false;
        element._SaleImage = sale;
        element._SaleISprites = [KitSprites.Get("badge"), KitSprites.Get("badge")];
        var saleText = new Box(sale.Node).Value("", TextRole.Small);
        Sizing.Inset(saleText.Rect, new Thickness(4));
        saleText.ShrinkToFit = true;
        element._SaleText = ZorTexts.Of(saleText);

        var button = LobbyParts.VeiledButton(cell, "", Tone.Primary, height: 80);
        // As in ChapterCell, the labels must be hidden before the price and ads texts are added
        // below the same button.
        foreach (var child in button.Node.GetComponentsInChildren<Label>(includeInactive: true))
            child.Node.SetActive(false);
        element._BuyButton = button;
        var face = button.Node.Children.First(static child => child.Name == "Face");
        VeilUnderPrice(button, face);
        // The price and the ads offer are two groups within one face. Neither is hidden here, so
        // the element has to switch them through _PriceGroup and _AdsGroup.
        var price = new Box(Box.Child(face, "PriceGroup"));
        Box.Arrange(price.Node.AddComponent<HorizontalLayout>(), 4, default, Alignment.MiddleCenter, expandWidth: false);
        Sizing.Element(price.Node).FlexibleWidth = 1;
        element._PriceIcon = price.Icon("icon_gold", 36);
        element._PriceText = Fit(LobbyParts.Value(price, "", TextRole.Button), 40);
        element._PriceGroup = price.Node;
        var ads = new Box(Box.Child(face, "AdsGroup"));
        Box.Arrange(ads.Node.AddComponent<HorizontalLayout>(), 4, default, Alignment.MiddleCenter, expandWidth: false);
        Sizing.Element(ads.Node).FlexibleWidth = 1;
        element._AdsIcon = ads.Icon("icon_ads", 32).Node;
        element._AdsText = Fit(LobbyParts.Text(ads, "Code.UI_Shop_Free", TextRole.Small), 40);
        // The count of ads left is a sentence: it may take two lines on the button.
        element._AdsText.Label!.Wrap = true;
        // Relies on Icon having put a layout element on the node; without one this line would
        // throw.
        element._AdsIcon.GetComponent<LayoutElement>()!.PreferredWidth = 32;
        element._AdsGroup = ads.Node;

        // Lies over the finished card outside its layout. The veil remains a pointer target, so it
        // takes the presses meant for the buy button beneath it.
        var soldOut = Box.Child(cell.Node, "SoldOut");
        Sizing.Element(soldOut).IgnoreLayout = true;
        UIRect.Of(soldOut).Stretch();
        var veil = Box.SlicedImage(soldOut, "panel_inset");
        veil.Color = new Color(0.07f, 0.07f, 0.17f, 0.75f);
        var mark = new Box(soldOut).Text("Data.UI.Shop.SoldOut", TextRole.Heading);
        mark.Color = Palette.Gold;
        element._CompleteMark = soldOut;

        var wait = Box.Child(cell.Node, "RemainTimer");
        // The waiting time floats over the card, so the card keeps its height when the strip
        // appears or goes. Its background lets presses through, unlike the sold-out veil.
        Sizing.Element(wait).IgnoreLayout = true;
        var waitRect = UIRect.Of(wait);
        waitRect.AnchorMin = new Vector2(0, 0);
        waitRect.AnchorMax = new Vector2(1, 0);
        waitRect.SizeDelta = new Vector2(-16, 40);
        waitRect.AnchoredPosition = new Vector2(0, 112);
        Box.SlicedImage(wait, "panel_inset").PointerTarget = false;
        var waitText = LobbyParts.Value(new Box(wait), "", TextRole.Small);
        Sizing.Inset(UIRect.Of(waitText.Node), new Thickness(4));
        var timer = wait.AddComponent<RemainTimer>();
        timer._RemainTime = waitText;
        element._RemainTimer = timer;
        element._GrRemainTimer = wait;
        element._RedDot = Kit.RedDot(cell.Rect);
        return element;
    }

    /// <summary>A text that takes the room its row leaves and shrinks to fit it, as prices grow long.</summary>
    /// <summary>
    /// A refused price button darkens its face but not its price, whose red says what is short and must stay
    /// readable.
    /// </summary>
    static void VeilUnderPrice(ZorButton button, Node face)
    {
        // Puts the veil at the face's place among its siblings, which moves the face one step
        // later, so the face and the price in it are drawn over the veil. This counts on the veil
        // standing after the face beforehand. A button without a veil is left as it is.
        if (button._Disable != null)
            button._Disable.SiblingIndex = face.SiblingIndex;
    }

    /// <summary>
    /// Makes the width of a text independent of its length. With a preferred width of 0 a long
    /// price asks for no more room than a short one; the text gets at least minWidth plus the row's
    /// spare width, and shrinks to that. Wrapping is turned off here, so a caller that wants two
    /// lines must turn it on afterwards, as DailyCell does. Returns the same text, so calls can be
    /// chained.
    /// </summary>
    static ZorText Fit(ZorText text, float minWidth)
    {
        var element = Sizing.Element(text.Node);
        element.PreferredWidth = 0;
        element.MinWidth = minWidth;
        element.FlexibleWidth = 1;
        var label = text.Label;
        // A text without a label still gets its layout values; only the label settings are
        // skipped.
        if (label != null)
        {
            label.Wrap = false;
            label.ShrinkToFit = true;
        }
        return text;
    }

    static ShopPanel Equipment(Box parent)
    {
        var (panel, frame, _) = Panel<EquipmentPanel>(parent, ShopCategoryType.Equipment, "Data.UI.Shop.Panel.Equipment");
        var row = frame.Row(CellGap);
        panel._ShopElements.Add(BoxCell(row, "shop_box_wood"));
        panel._ShopElements.Add(BoxCell(row, "shop_box_gold"));
        return panel;
    }

    /// <summary>
    /// The picture name does double duty: it is the art of the box and also decides which key icon
    /// the price shows. A new box picture therefore needs a look at the key choice below.
    /// </summary>
    static BoxElement BoxCell(Box row, string picture)
    {
        var cell = row.Inset(8, 12).Flexible();
        // Both boxes stand equally tall, whether or not the pity line shows.
        Sizing.Element(cell.Node).PreferredHeight = 560;
        Sizing.Element(cell.Node).MinHeight = 560;
        var element = cell.Node.AddComponent<BoxElement>();
        element._Name = LobbyParts.Value(cell, "", TextRole.Heading);
        var art = LobbyParts.Fixed(cell, 200, 180);
        var image = MainSprites.Icon(art, picture, 180);
        Sizing.Element(image.Node).IgnoreLayout = true;
        UIRect.Of(image.Node).Stretch();
        image.PointerTarget = false;
        var info = new Box(art.Node).IconButton("icon_info", 48);
        info.Name = "BtInfo";
        Sizing.Element(info.Node).IgnoreLayout = true;
        var infoRect = UIRect.Of(info.Node);
        infoRect.AnchorMin = infoRect.AnchorMax = new Vector2(1, 1);
        // Offset inward from the top right corner, so the button overlaps the art and takes no row
        // of its own.
        infoRect.AnchoredPosition = new Vector2(-20, -20);
        element._InfoButton = info;
        element._CeilingDesc = LobbyParts.Text(cell, "Code.UI_Shop_Equipment_CeilingDesc", TextRole.Quiet);
        Sizing.Element(element._CeilingDesc.Node).PreferredHeight = 56;
        element._CeilingDesc.Label!.Wrap = true;

        // The ad's free pull, or the wait until it comes back.
        var adRow = LobbyParts.Fixed(cell, 260, 72);
        var ad = LobbyParts.Button(adRow, "Data.UI.Shop.AdOpen", Tone.Secondary, height: 72);
        Sizing.Element(ad.Node).IgnoreLayout = true;
        UIRect.Of(ad.Node).Stretch();
        element._ADsButton = ad;
        var face = ad.Node.Children.First(static child => child.Name == "Face");
        var adIcon = new Box(face).Icon("icon_ads", 40);
        // Icon appends at the end, behind the button's label; moving it to the front puts the ad
        // symbol before the words.
        adIcon.Node.SetAsFirstSibling();
        var wait = Box.Child(adRow.Node, "AdsRemain");
        UIRect.Of(wait).Stretch();
        Box.SlicedImage(wait, "panel_inset").PointerTarget = false;
        var waitText = LobbyParts.Value(new Box(wait), "", TextRole.Body);
        Sizing.Inset(UIRect.Of(waitText.Node), new Thickness(8));
        var timer = wait.AddComponent<RemainTimer>();
        timer._RemainTime = waitText;
        element._AdsRemainTimer = timer;

        var price = LobbyParts.Fixed(cell, 260, 48);
        // Keys and dia share one 48 high place, both stretched over it, so the price line keeps
        // its height whichever is used. Neither is hidden here, so the element must show one group
        // at a time.
        var keys = new Box(Box.Child(price.Node, "GroupKey"));
        UIRect.Of(keys.Node).Stretch();
        Box.Arrange(keys.Node.AddComponent<HorizontalLayout>(), 8, default, Alignment.MiddleCenter, expandWidth: false);
        // Every picture other than "shop_box_wood" gets the elite key.
        keys.Icon(picture == "shop_box_wood" ? "mt_NormalBox_Key" : "mt_EliteBox_Key", 44);
        element._KeyCount = LobbyParts.Value(keys, "", TextRole.Heading);
        element._GroupKey = keys.Node;
        var dia = new Box(Box.Child(price.Node, "GroupDia"));
        UIRect.Of(dia.Node).Stretch();
        Box.Arrange(dia.Node.AddComponent<HorizontalLayout>(), 8, default, Alignment.MiddleCenter, expandWidth: false);
        dia.Icon("icon_dia", 40);
        element._DiaCount = LobbyParts.Value(dia, "", TextRole.Heading);
        element._GroupDia = dia.Node;
        element._BuyButton = LobbyParts.VeiledButton(cell, "Data.UI.Shop.Open", Tone.Primary, height: 80);
        element._RedDot = Kit.RedDot(cell.Rect);
        return element;
    }

    /// <summary>
    /// Unlike the other panels this one holds a single element, which carries two purchases: one
    /// opening and ten, each with its own price text and button.
    /// </summary>
    static ShopPanel Overcome(Box parent)
    {
        var (panel, frame, _) = Panel<OvercomeEquipmentPanel>(parent, ShopCategoryType.OvercomeEquipment, "Data.UI.Shop.Panel.Overcome");
        var cell = frame.Inset(10, 16);
        var element = cell.Node.AddComponent<BigBoxElement>();
        var top = cell.Row(16, fill: false, alignment: Alignment.MiddleCenter);
        var art = LobbyParts.Fixed(top, 220, 200);
        var image = MainSprites.Icon(art, "shop_chest_star", 200);
        Sizing.Element(image.Node).IgnoreLayout = true;
        UIRect.Of(image.Node).Stretch();
        image.PointerTarget = false;
        var side = top.Column(10, Alignment.MiddleLeft);
        Sizing.Element(side.Node).PreferredWidth = 380;
        element._Name = LobbyParts.Value(side, "", TextRole.Heading, Alignment.MiddleLeft);
        element._CeilingDescDesc = LobbyParts.Text(side, "Code.UI_Shop_OvercomeEquipment_CeilingDesc", TextRole.Quiet, Alignment.MiddleLeft);
        Sizing.Element(element._CeilingDescDesc.Node).PreferredHeight = 72;
        element._CeilingDescDesc.Label!.Wrap = true;
        var links = side.Row(12, fill: false, alignment: Alignment.MiddleLeft);
        var odds = LobbyParts.Button(links, "Data.UI.Shop.Odds", Tone.Neutral, width: 180, height: 72);
        // The field names are close: _InfoButton is the one labelled with the odds,
        // _ItemInfoButton the one for the contents. Together they need 180 + 12 + 180 = 372 of the
        // 380 the side column prefers.
        element._InfoButton = odds;
        var contents = LobbyParts.Button(links, "Data.UI.Shop.Contents", Tone.Neutral, width: 180, height: 72);
        element._ItemInfoButton = contents;

        var buttons = cell.Row(16);
        var one = buttons.Column(6);
        // Both columns have the same flexible share, so the two buttons come out equally wide.
        Sizing.Element(one.Node).FlexibleWidth = 1;
        element._Price = PriceRow(one);
        element._BuyButton = LobbyParts.VeiledButton(one, "Data.UI.Shop.Open1", Tone.Primary, height: 80);
        var ten = buttons.Column(6);
        Sizing.Element(ten.Node).FlexibleWidth = 1;
        element._Price10 = PriceRow(ten);
        element._Buy10Button = LobbyParts.VeiledButton(ten, "Data.UI.Shop.Open10", Tone.Primary, height: 80);
        panel._ShopElements.Add(element);
        return panel;
    }

    /// <summary>
    /// Only the text is returned, since the dia icon is fixed and callers have just the number to
    /// fill in.
    /// </summary>
    static ZorText PriceRow(Box column)
    {
        var row = column.Row(8, fill: false, alignment: Alignment.MiddleCenter);
        Sizing.Element(row.Node).PreferredHeight = 48;
        row.Icon("icon_dia", 40);
        return LobbyParts.Value(row, "", TextRole.Heading);
    }

    static ShopPanel Money(Box parent, ShopCategoryType category, string title, int cells, string picture)
    {
        var (panel, frame, _) = Panel<MoneyPanel>(parent, category, title);
        Box? row = null;
        for (var i = 0; i < cells; i++)
        {
            // A new row starts at every third cell. At i = 0 this gives row its first value, which
            // the lookup below depends on; six cells open rows at i = 0 and i = 3. A count that is
            // no multiple of three leaves the last row short.
            if (i % 3 == 0)
                row = frame.Row(CellGap);
            panel._ShopElements.Add(MoneyCell(row!.Value, picture, category));
        }
        return panel;
    }

    static MoneyElement MoneyCell(Box row, string picture, ShopCategoryType category)
    {
        var cell = row.Inset(6, 10).Flexible();
        var element = cell.Node.AddComponent<MoneyElement>();
        var amount = cell.Row(6, fill: false, alignment: Alignment.MiddleCenter);
        Sizing.Element(amount.Node).PreferredHeight = 48;
        // Both currency icons are made and left visible, so the element has to hide the one that
        // does not match what the cell sells.
        element._IconDia = amount.Icon("icon_dia", 36);
        element._IconGold = amount.Icon("icon_gold", 36);
        element._Title = LobbyParts.Value(amount, "", TextRole.Heading);
        var art = LobbyParts.Fixed(cell, 140, 120);
        var image = MainSprites.Icon(art, picture, 120);
        Sizing.Element(image.Node).IgnoreLayout = true;
        UIRect.Of(image.Node).Stretch();
        image.PointerTarget = false;

        var bonus = Box.Child(art.Node, "DoubleBonus");
        // The ribbon is pinned to the top of the art outside its layout, so cells with and without
        // a bonus keep the same shape.
        Sizing.Element(bonus).IgnoreLayout = true;
        var bonusRect = UIRect.Of(bonus);
        bonusRect.AnchorMin = bonusRect.AnchorMax = new Vector2(0.5f, 1);
        bonusRect.SizeDelta = new Vector2(180, 40);
        bonusRect.AnchoredPosition = new Vector2(0, -12);
        var bonusBack = Box.SlicedImage(bonus, "gauge_fill");
        bonusBack.Color = Palette.Red;
        bonusBack.PointerTarget = false;
        var bonusRow = new Box(bonus);
        Box.Arrange(bonus.AddComponent<HorizontalLayout>(), 4, new Thickness(8, 0, 8, 0), Alignment.MiddleCenter, expandWidth: false);
        bonusRow.Text("Data.UI.Shop.Bonus", TextRole.Small);
        element._DoubleBonusValueText = Fit(LobbyParts.Value(bonusRow, "", TextRole.Small), 40);
        element._DoubleBonus = bonus;

        var button = LobbyParts.VeiledButton(cell, "", Tone.Primary, height: 80);
        // Runs before the price row exists, for the same reason as in ChapterCell: later it would
        // hide the price too.
        foreach (var child in button.Node.GetComponentsInChildren<Label>(includeInactive: true))
            child.Node.SetActive(false);
        var face = button.Node.Children.First(static child => child.Name == "Face");
        var price = new Box(Box.Child(face, "Price"));
        Box.Arrange(price.Node.AddComponent<HorizontalLayout>(), 4, default, Alignment.MiddleCenter, expandWidth: false);
        Sizing.Element(price.Node).FlexibleWidth = 1;
        // A cell of the Dia panel starts with the gold icon and any other with dia. The image is
        // kept in _PriceIcon, so the element can still change it.
        element._PriceIcon = price.Icon(category == ShopCategoryType.Dia ? "icon_gold" : "icon_dia", 36);
        element._PriceText = Fit(LobbyParts.Value(price, "", TextRole.Button), 40);
        element._BuyButton = button;
        VeilUnderPrice(button, face);
        element._RedDot = Kit.RedDot(cell.Rect);
        return element;
    }
}
