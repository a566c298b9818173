/*
 * Builds the imprinting page and one inactive rung that serves as the template for its ladder. The
 * page component receives the scroll content as the parent for the rungs, along with the template
 * and the buy panel. A rung is made of a level plate, a small node and a big node, each node with
 * a line up and a line down. Back-to-front order comes from the order of creation: lines before
 * nodes, and the buy panel after the ladder.
 */
using Zor.Templates.Lobby;
using Zor.UI;

namespace Zor.Templates;

/// <summary>
/// The imprinting page: under the top bar a well holding the ladder, step 1 at the bottom, each rung a small
/// medallion with its level tag and, every few rungs, a big gem beside it; and the buy panel over them.
/// </summary>
public static class ImprintingTemplates
{
    public const float SlotHeight = 176;
    /// <summary>
    /// Both offsets are taken from the rung's middle and shared by the lines and the buttons, so a
    /// medallion and its lines move together.
    /// </summary>
    const float SmallX = -96;
    const float BigX = 160;
    /// <summary>
    /// The side of the small medallion. In an expression the bare name Node means this number, so
    /// the calls to the type's Template method spell out Diorama.Node.
    /// </summary>
    const float Node = 104;
    /// <summary>
    /// Used twice with the height below: to place the header and to start the ladder under it, at
    /// 196 + 104 + 8 = 308 from the top.
    /// </summary>
    const float HeaderTop = 196;
    const float HeaderHeight = 104;

    public static UIPageImprinting Page()
    {
        var root = Diorama.Node.Template("prUIPageImprinting");
        UIRect.Of(root).Stretch();
        var page = root.AddComponent<UIPageImprinting>();

        var backdrop = Box.Child(root, "Backdrop").AddComponent<Image>();
        backdrop.Sprite = ZorResourceManager.LoadMainSprite("lobby_battle_bg");
        backdrop.PointerTarget = false;
        Sizing.Inset(backdrop.Rect, new Thickness(-200, -200, -200, -200));

        // What the page is for, for a player who opens it the first time.
        var header = Box.Child(root, "Header");
        var headerRect = UIRect.Of(header);
        headerRect.AnchorMin = new Vector2(0, 1);
        headerRect.AnchorMax = new Vector2(1, 1);
        headerRect.Pivot = new Vector2(0.5f, 1);
        headerRect.AnchoredPosition = new Vector2(0, -HeaderTop);
        // The anchors span the page's width, so the negative value leaves one margin free on
        // either side.
        headerRect.SizeDelta = new Vector2(-2 * Kit.Margin, HeaderHeight);
        Box.Arrange(header.AddComponent<VerticalLayout>(), 0, default, Alignment.MiddleCenter, expandWidth: true);
        var texts = new Box(header);
        texts.Title("Data.UI.Imprinting.Title");
        texts.Quiet("Data.UI.Imprinting.Hint").Wrap = true;

        var well = Box.Child(ScreenCanvas.DesignColumn(root, "LadderColumn"), "Ladder");
        Box.SlicedImage(well, "panel_inset");
        // The bottom inset keeps the ladder 16 above the lobby's navigation bar, and the top one
        // keeps it 8 below the header.
        Sizing.Inset(UIRect.Of(well), new Thickness(24, LobbyFrameTemplates.NavigationHeight + 16, 24, HeaderTop + HeaderHeight + 8));
        var (scroll, content) = Box.ScrollWell(well);
        scroll.Content = content;
        page._ScrollRect = scroll;
        page._SlotRoot = content.Node;

        var template = Slot();
        // The template hangs from the page and not from the scroll content, so it takes no place
        // in the ladder. It stays inactive, so a copy of it has to be switched on.
        template.Node.SetParent(root, keepWorldPlace: false);
        template.Node.SetActive(false);
        page._SlotTemplate = template;

        var empty = Box.Child(content.Node, "EmptyPanel");
        var emptyRect = UIRect.Of(empty);
        // A strip 48 high across the foot of the scroll content, below which nothing else is
        // placed here.
        emptyRect.AnchorMin = new Vector2(0, 0);
        emptyRect.AnchorMax = new Vector2(1, 0);
        emptyRect.Pivot = new Vector2(0.5f, 0);
        emptyRect.SizeDelta = new Vector2(0, 48);
        page._EmptyPanel = empty;

        // Made after the ladder so that it lies over the rungs.
        page._BuyPanel = BuyPanel(root);
        ZorTexts.Attach(page);
        return page;
    }

    /// <summary>
    /// Builds one rung as wide as its parent. Anchor and pivot are both at the bottom, so its
    /// vertical position is simply its height above the foot of the ladder: with rungs of 176, the
    /// second sits at 176 and the third at 352.
    /// </summary>
    static UIImprintingSlot Slot()
    {
        var root = Diorama.Node.Template("ImprintingSlot");
        var rect = UIRect.Of(root);
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, SlotHeight);
        var slot = root.AddComponent<UIImprintingSlot>();

        // The first child, so the highlight lies behind the rung's lines, plate and medallions.
        var glow = Box.Child(root, "NextLevelBG");
        var glowImage = Box.SlicedImage(glow, "panel");
        glowImage.PointerTarget = false;
        glowImage.Color = new Color(1, 0.85f, 0.4f, 0.35f);
        Sizing.Inset(UIRect.Of(glow), new Thickness(8, 4, 8, 4));
        slot._NextLevelBGDeco = glow;

        // Lines first, so the nodes sit over them.
        slot._SmallImpritingLineDown = Line(root, "SmallLineDown", SmallX, false);
        slot._SmallImpritingLineUp = Line(root, "SmallLineUp", SmallX, true);
        slot._BigImpritingLineDown = Line(root, "BigLineDown", BigX, false);
        slot._BigImpritingLineUp = Line(root, "BigLineUp", BigX, true);

        var levelBg = Box.Child(root, "LevelBG");
        var levelImage = Box.SlicedImage(levelBg, "name_plate");
        levelImage.PointerTarget = false;
        Center(UIRect.Of(levelBg), -256, 0, 120, 56);
        slot._LevelBG = levelImage;
        var levelDeco = Box.Child(levelBg, "NextLevelDeco");
        var decoImage = Box.SlicedImage(levelDeco, "badge");
        decoImage.Color = Palette.Gold;
        decoImage.PointerTarget = false;
        Center(UIRect.Of(levelDeco), -52, 20, 24, 24);
        slot._NextLevelDeco = levelDeco;
        // "Lv." and the number meet a little left of the plate's middle and read as one word.
        var lvTitle = new Box(levelBg).Text("Data.UI.Imprinting.Level", TextRole.Small, Alignment.MiddleRight);
        // This box ends 2 right of the plate's middle and the number's box starts at 4. Aligned
        // towards each other, the two texts keep their distance whether the level has one digit or
        // three.
        Center(lvTitle.Rect, -22, 0, 48, 44);
        var lv = new Box(levelBg).Value("1", TextRole.Body, Alignment.MiddleLeft);
        Center(lv.Rect, 30, 0, 52, 48);
        slot._TxtLv = lv.Node.AddComponent<ZorText>();

        slot._SmallBt = NodeButton(root, "Small", SmallX, Node, out slot._LockBG, out slot._SmallLockIcon, out slot._SmallIcon, out slot._SmallArrow);
        // Wraps only the big button. The big lines hang from the rung itself, so hiding this node
        // leaves them showing and they need switching on their own.
        var big = Box.Child(root, "BigImprinting");
        UIRect.Of(big).Stretch();
        slot._BigImprinting = big;
        // The big medallion is 104 + 16 = 120 wide. Its lock background is discarded, as only the
        // small node's is kept in a field.
        slot._BigBt = NodeButton(big, "Big", BigX, Node + 16, out _, out slot._BigLockIcon, out slot._BigIcon, out slot._BigArrow);
        return slot;
    }

    /// <summary>A line from the node's centre to the slot's top or bottom edge.</summary>
    static Image Line(Diorama.Node parent, string name, float x, bool up)
    {
        var image = Box.Child(parent, name).AddComponent<Image>();
        image.PointerTarget = false;
        var rect = image.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // The pivot sits at the end that touches the node's centre, so the line grows away from
        // it, upward with pivot 0 and downward with 1. Changing its height later keeps that end in
        // place.
        rect.Pivot = new Vector2(0.5f, up ? 0 : 1);
        rect.AnchoredPosition = new Vector2(x, 0);
        rect.SizeDelta = UIImprintingSlot.SmallLineSize_D;
        return image;
    }

    /// <summary>
    /// Builds a medallion whose press area is a clear image of the full size, and hands its
    /// changeable parts back through the out parameters. Both the small and the big node come from
    /// here.
    /// </summary>
    static Button NodeButton(Diorama.Node parent, string name, float x, float size, out Diorama.Node? lockBg, out Image? lockIcon, out Image? icon, out Diorama.Node? arrow)
    {
        var holder = Box.Child(parent, name + "Node");
        Center(UIRect.Of(holder), x, 0, size, size);
        var hit = holder.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = holder.AddComponent<Button>();
        button.PressedScale = 0.94f;
        var locked = Box.Child(holder, "LockBG");
        UIRect.Of(locked).Stretch();
        lockBg = locked;
        // A child of the lock background, so hiding the background hides the lock as well. The
        // icon is a sibling made later, and so lies over both.
        lockIcon = Box.Child(locked, "LockIcon").AddComponent<Image>();
        lockIcon.PointerTarget = false;
        lockIcon.PreserveAspect = true;
        lockIcon.Rect.Stretch();
        icon = Box.Child(holder, "Icon").AddComponent<Image>();
        icon.PointerTarget = false;
        icon.PreserveAspect = true;
        icon.Rect.Stretch();
        var mark = new Box(holder).Icon("icon_arrow_right", 40);
        mark.Color = Palette.Green;
        mark.PointerTarget = false;
        // Puts the arrow by the upper right corner: for a size of 104 its centre is 60 right of
        // and 40 above the medallion's centre.
        Center(mark.Rect, size / 2 + 8, size / 2 - 12, 40, 40);
        mark.Node.LocalRotation = Rotation.Euler(0, 0, 90);
        arrow = mark.Node;
        return button;
    }

    static UIImprintingBuyPanel BuyPanel(Diorama.Node root)
    {
        var node = Box.Child(root, "BuyPanel");
        var rect = UIRect.Of(node);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // Pivoted on the bottom edge, so the panel grows upward from its position as its content
        // gets taller.
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(480, 320);
        Box.SlicedImage(node, "panel");
        Box.Arrange(node.AddComponent<VerticalLayout>(), 8, new Thickness(24, 20, 24, 20), Alignment.UpperCenter, expandWidth: true);
        // The height follows the content, so the 320 above is only a starting value, while the
        // width of 480 stays. A longer description makes a taller panel.
        node.AddComponent<FitToContent>().Vertical = FitMode.Preferred;
        var panel = node.AddComponent<UIImprintingBuyPanel>();
        panel._Rect = rect;
        var body = new Box(node);
        panel._Name = ZorTexts.Of(body.Heading("", Alignment.MiddleCenter));
        var option = body.Text("", TextRole.Body);
        option.Color = Palette.Gold;
        panel._Option = ZorTexts.Of(option);
        var desc = body.Quiet("");
        desc.Wrap = true;
        panel._Desc = ZorTexts.Of(desc);
        var price = body.Row(8, fill: false);
        // Gives the row the same 48 as the price text inside it, so the fitted height of the panel
        // counts the whole row.
        Sizing.Element(price.Node).PreferredHeight = 48;
        panel._Icon = price.Icon("icon_gold", 44);
        panel._Price = ZorTexts.Of(price.Value("x0", TextRole.Body, Alignment.MiddleLeft).Size(160, 48));
        panel._BuyBt = ZorButtons.Of(body.Button("Data.UI.Imprinting.Unlock", Tone.Primary));
        var touch = node.AddComponent<UITouchClose>();
        touch._Rect = rect;
        panel._TouchClose = touch;
        return panel;
    }

    /// <summary>
    /// Puts a piece's centre at an offset from its parent's centre, with y going up. Anchors and
    /// pivot are all in the middle, so a later change of size spreads evenly to each side.
    /// </summary>
    static void Center(UIRect rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
    }
}
