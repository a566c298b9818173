/*
 * Builds the four popups that the shop page holds, each as a component whose fields are wired to
 * the nodes made for it. Three of them come from Kit.Popup, which supplies the frame and body that
 * a callback then fills; the box opening is built from a bare root, because it covers the whole
 * screen. Rows and cells of variable number are made once as templates and stored next to the node
 * that is to hold them. The box opening also gets an animator, whose states BoxMotions and Shake
 * compute from the times the show component gives.
 */
using Zor.Templates.Lobby;
using Zor.UI;
using Zor.UI.Shop;

namespace Zor.Templates;

/// <summary>The shop's popups: the odds of a box, the special pieces of the chest, the box opening and the purchase check.</summary>
public static class ShopPopupTemplates
{
    /// <summary>
    /// The callback runs while the popup is being made, and ZorTexts.Attach receives the finished
    /// popup, so texts added in the callback are already in place by then.
    /// </summary>
    public static UIPopupProbability Probability() => ZorTexts.Attach(Kit.Popup<UIPopupProbability>("Data.UI.Shop.Odds", (popup, body) =>
    {
        // The close button comes with the frame, so the popup only borrows it. The callback needs
        // the frame component to be on the popup already.
        popup._BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        popup._Title = LobbyParts.Value(body, "", TextRole.Heading);
        var list = body.List(640);
        // The list is left empty: _Root is where rows go and _Template is what they are made from.
        popup._Root = list.Rows.Node;
        popup._Template = ProbabilityRow();
        body.Space(8);
    }));

    static UIProbabilityElement ProbabilityRow()
    {
        var row = LobbyParts.RowTemplate("prProbabilityRow", 64);
        var element = row.Node.AddComponent<UIProbabilityElement>();
        element._Name = LobbyParts.Value(row, "", TextRole.Body, Alignment.MiddleLeft);
        // The name takes the spare width and the odds keep 160, so the numbers line up at the
        // right edge in every row.
        Sizing.Element(element._Name.Node).FlexibleWidth = 1;
        element._Probability = LobbyParts.Value(row, "", TextRole.Body, Alignment.MiddleRight);
        Sizing.Element(element._Probability.Node).PreferredWidth = 160;
        return LobbyParts.Finish(element);
    }

    public static UIShopItemInfo ItemInfo() => ZorTexts.Attach(Kit.Popup<UIShopItemInfo>("Data.UI.Shop.Confirm", (popup, body) =>
    {
        popup._ClosetBt = popup.GetComponent<PopupFrame>()!.CloseButton;
        popup._Name = LobbyParts.Value(body, "", TextRole.Heading);
        var slotRow = body.Row(12, fill: false);
        popup._ItemSlot = LobbyParts.Slot(LobbyParts.Fixed(slotRow, 128, 128), 128);
        popup._Count = LobbyParts.Value(slotRow, "", TextRole.Heading);
        Sizing.Element(popup._Count.Node).PreferredWidth = 120;
        var buy = LobbyParts.Button(body, "", Tone.Primary, height: 88);
        // The built-in labels are hidden before the price row is added under the same button; in
        // the other order the price text would be switched off as well.
        foreach (var label in buy.Node.GetComponentsInChildren<Label>(includeInactive: true))
            label.Node.SetActive(false);
        var face = buy.Node.Children.First(static child => child.Name == "Face");
        var price = new Box(Box.Child(face, "Price"));
        Box.Arrange(price.Node.AddComponent<HorizontalLayout>(), 8, default, Alignment.MiddleCenter, expandWidth: false);
        Sizing.Element(price.Node).FlexibleWidth = 1;
        // Gold is only the starting picture; the image is kept so the popup can set the currency
        // of the item being bought.
        popup._PriceIcon = price.Icon("icon_gold", 44);
        popup._PriceText = LobbyParts.Value(price, "", TextRole.Button);
        popup._BuyBt = buy;
        body.Space(8);
    }));

    public static UIBoxItemDetail BoxItemDetail() => ZorTexts.Attach(Kit.Popup<UIBoxItemDetail>("Data.UI.Shop.Contents", (popup, body) =>
    {
        popup._BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        var head = body.Row(20, fill: false, alignment: Alignment.MiddleLeft);
        popup._ItemSlot = LobbyParts.Slot(LobbyParts.Fixed(head, 128, 128), 128);
        var names = head.Column(6, Alignment.MiddleLeft);
        Sizing.Element(names.Node).FlexibleWidth = 1;
        popup._Name = LobbyParts.Value(names, "", TextRole.Heading, Alignment.MiddleLeft);
        var grade = Box.Child(names.Node, "GradeBg");
        // The plate has a fixed size, so it looks the same for each grade; the grade's text sits
        // inside it with a margin of 4.
        Sizing.Fix(grade, 180, 40);
        popup._GradeBg = Box.SlicedImage(grade, "gauge_fill");
        var gradeText = new Box(grade).Value("", TextRole.Small);
        Sizing.Inset(gradeText.Rect, new Thickness(4));
        popup._Grade = ZorTexts.Of(gradeText);
        popup._Level = LobbyParts.Text(names, "Code.UI_Equipment_Level", TextRole.Quiet, Alignment.MiddleLeft);
        var stat = body.Row(8, fill: false, alignment: Alignment.MiddleLeft);
        popup._BaseStatIcon = MainSprites.Icon(stat, "icon_att", 44);
        popup._BaseStat = LobbyParts.Value(stat, "", TextRole.Body, Alignment.MiddleLeft);
        Sizing.Element(popup._BaseStat.Node).PreferredWidth = 400;
        popup._Desc = LobbyParts.Value(body, "", TextRole.Quiet, Alignment.MiddleLeft);
        Sizing.Element(popup._Desc.Node).PreferredHeight = 64;
        // Holds the body's node, despite the name: neither the frame nor a rectangle.
        popup._FrameRect = body.Node;

        // One row for each design option; the longest list has five.
        var options = body.Inset(2, 10);
        // The rows are made once and kept in order, so an item with fewer options needs the
        // remaining rows hidden through their _Group.
        popup._GradeOptions = [.. Enumerable.Range(0, 5).Select(i => OptionRow(options, i))];

        // A weapon's own skill, the skills it adds, and the hero who wields it.
        var weapon = body.Row(12, fill: false, alignment: Alignment.MiddleLeft);
        Sizing.Element(weapon.Node).PreferredHeight = 88;
        // The whole line is kept as one node, so the weapon part can be hidden in one step for
        // items that are not weapons.
        popup._GrWeaponInfo = weapon.Node;
        var skillsLabel = weapon.Text("Data.UI.Shop.WeaponSkills", TextRole.Small, Alignment.MiddleLeft);
        skillsLabel.Wrap = true;
        skillsLabel.Size(150, 88);
        popup._ExclusiveSkillSlot = SkillSlotTemplates.SelectedSlot(weapon.Node, 84);
        // Three slots are made in any case. With the label and the larger first slot the line
        // needs 150 + 84 + 3 * 72 + 4 * 12 = 498 in width.
        popup._WeaponSkillSlots = [.. Enumerable.Range(0, 3).Select(_ => SkillSlotTemplates.SelectedSlot(weapon.Node, 72))];
        popup._PreViewBt = body.Button("Data.UI.Shop.Preview", Tone.Secondary, height: 64);

        // The height is 2 * 112 + 3 * 16 = 272: two rows of cells with a gap of 16 above, between
        // and below. The 112 must match the size set in DetailCell.
        var grid = body.Grid(112, 2 * 112 + 3 * 16);
        popup._Root = grid.Rows.Node;
        popup._Template = DetailCell();
        body.Space(8);
        // Comes last so that the preview layer is added after the popup's other parts and covers
        // them.
        PreviewLayer(popup);
    }));

    static GradeOption OptionRow(Box options, int index)
    {
        var line = options.Row(10, fill: false, alignment: Alignment.MiddleLeft);
        Sizing.Element(line.Node).PreferredHeight = 36;
        var gem = Box.Child(line.Node, "Gem").AddComponent<Image>();
        gem.Sprite = KitSprites.Get("badge");
        // Rows count from 0 and grades here from 1, so row 0 gets the colour of grade 1. Min holds
        // later rows at the highest grade the palette has.
        gem.Color = Palette.Grade(Math.Min(index + 1, Palette.HighestGrade));
        gem.PointerTarget = false;
        Sizing.Fix(gem.Node, 22, 22);
        var text = line.Value("", TextRole.Small, Alignment.MiddleLeft).Size(440, 36);
        var lockMark = line.Icon("icon_lock", 30);
        return new GradeOption { _Group = line.Node, _Icon = gem, _IconLock = lockMark.Node, _Desc = text.Node.AddComponent<ZorText>() };
    }

    /// <summary>
    /// Over the whole popup: the inventory's hero model in a well on a dark veil, turning when dragged, with a
    /// button back to the list.
    /// </summary>
    static void PreviewLayer(UIBoxItemDetail popup)
    {
        var layer = Box.Child(popup.Node, "GrPreview");
        // The layer belongs to the popup's root, not its body, and must stay out of the layout to
        // cover everything instead of taking a place in it.
        Sizing.Element(layer).IgnoreLayout = true;
        UIRect.Of(layer).Stretch();
        // The veil stays a pointer target, so presses beside the model do not reach the popup
        // underneath.
        var veil = layer.AddComponent<Image>();
        veil.Sprite = KitSprites.Get("white");
        veil.Color = new Color(0.04f, 0.04f, 0.11f, 0.92f);
        var well = Box.Child(layer, "Well");
        Box.SlicedImage(well, "panel_inset").PointerTarget = false;
        Place(UIRect.Of(well), new Vector2(0, 90), new Vector2(520, 560));
        var picture = Box.Child(well, "Avatar").AddComponent<Image>();
        Sizing.Inset(picture.Rect, new Thickness(8));
        // The drag handler sits on the picture itself, so only a drag that begins on the model
        // turns it.
        picture.Node.AddComponent<UIDrag>()._Speed = 0.8f;
        popup._PreviewPicture = picture;
        var back = new Box(layer).Button("Data.UI.Shop.ClosePreview", Tone.Primary, width: 320, height: 88);
        var backRect = UIRect.Of(back.Node);
        backRect.AnchorMin = backRect.AnchorMax = backRect.Pivot = new Vector2(0.5f, 0);
        backRect.SizeDelta = new Vector2(320, 88);
        backRect.AnchoredPosition = new Vector2(0, 140);
        popup._ClosePreviewBt = back;
        popup._GrPreview = layer;
        // Built hidden: the popup opens on its list, and the layer is shown through _GrPreview
        // when the preview is wanted.
        layer.SetActive(false);
    }

    static UIBoxItemDetailElement DetailCell()
    {
        var root = Node.Template("prBoxItemDetailCell");
        UIRect.Of(root).SizeDelta = new Vector2(112, 112);
        var element = root.AddComponent<UIBoxItemDetailElement>();
        element._ItemSlot = LobbyParts.Slot(new Box(root), 112);
        var selected = Box.Child(root, "Selected");
        Sizing.Element(selected).IgnoreLayout = true;
        // A negative inset makes the ring larger than the cell: 112 + 2 * 8 = 128 on each side, so
        // it frames the slot without covering it.
        Sizing.Inset(UIRect.Of(selected), new Thickness(-8));
        // A bright ring over the chosen cell, one bar on each side.
        (Vector2 Min, Vector2 Max)[] sides = [(new(0, 0), new(1, 0)), (new(0, 1), new(1, 1)), (new(0, 0), new(0, 1)), (new(1, 0), new(1, 1))];
        foreach (var (min, max) in sides)
        {
            var bar = Box.Child(selected, "Bar").AddComponent<Image>();
            bar.Sprite = KitSprites.Get("white");
            bar.Color = Palette.Gold;
            bar.PointerTarget = false;
            bar.Rect.AnchorMin = min;
            bar.Rect.AnchorMax = max;
            bar.Rect.Pivot = new Vector2(0.5f, 0.5f);
            bar.Rect.AnchoredPosition = Vector2.Zero;
            // Each bar is stretched along one side by its anchors, so SizeDelta gives 6 of
            // thickness and 6 of extra length. A bar is then 128 + 6 = 134 long, reaching 3 past
            // each end, which closes the corners.
            bar.Rect.SizeDelta = new Vector2(6, 6);
        }
        // Keeps the ring above the slot.
        selected.SetAsLastSibling();
        element._Selected = selected;
        return LobbyParts.Finish(element);
    }

    /// <summary>A full-screen show over a dark glow: the box in the middle, the piece's name and cell under it.</summary>
    public static UIPopupBoxOpen BoxOpen()
    {
        var root = Node.Template(nameof(UIPopupBoxOpen));
        UIRect.Of(root).Stretch();
        var popup = root.AddComponent<UIPopupBoxOpen>();
        var dim = Box.Child(root, "Backdrop").AddComponent<Image>();
        dim.Sprite = KitSprites.Get("white");
        // Nearly opaque: the shop's texts would show through the glow and crowd the piece being revealed.
        dim.Color = new Color(0.04f, 0.04f, 0.11f, 0.97f);
        // Reaches 400 past every edge, so no part of the shop shows at the borders.
        Sizing.Inset(dim.Rect, new Thickness(-400));

        var showNode = Box.Child(root, "Show");
        UIRect.Of(showNode).Stretch();
        var show = showNode.AddComponent<UIBoxOpenShow>();
        popup._BoxOpenShow = show;

        var glow = Box.Child(showNode, "Glow").AddComponent<Image>();
        glow.Sprite = KitSprites.Get("run_glow");
        glow.PointerTarget = false;
        Place(glow.Rect, new Vector2(0, 120), new Vector2(560, 560));
        show._Glow = glow;
        var gradeBg = Box.Child(showNode, "GradeBg").AddComponent<Image>();
        gradeBg.PointerTarget = false;
        gradeBg.PreserveAspect = true;
        Place(gradeBg.Rect, new Vector2(0, -170), new Vector2(200, 200));
        show._GradeBG = gradeBg;
        var box = Box.Child(showNode, "Box").AddComponent<Image>();
        box.Sprite = MainSprites.Get("shop_box_wood");
        box.PreserveAspect = true;
        box.PointerTarget = false;
        Place(box.Rect, new Vector2(0, 160), new Vector2(360, 360));
        show._BoxImage = box;
        // The show component must already exist, since the length of each shake is read from it.
        show._BoxAni = BoxMotions(box.Node, show);
        // The order matters, as the array carries no names: closed then open, first for the wooden
        // box and then for the golden one, so golden and open is index 3.
        show._BoxSprites = [MainSprites.Get("shop_box_wood"), MainSprites.Get("shop_box_wood_open"), MainSprites.Get("shop_box_gold"), MainSprites.Get("shop_box_gold_open")];

        var slot = ItemSlotTemplates.ItemSlot();
        // The slot is moved over without keeping its former place, and is then anchored to the
        // centre, on the same spot as the grade picture behind it.
        slot.Node.SetParent(showNode, keepWorldPlace: false);
        var slotRect = UIRect.Of(slot.Node);
        slotRect.AnchorMin = slotRect.AnchorMax = slotRect.Pivot = new Vector2(0.5f, 0.5f);
        slotRect.AnchoredPosition = new Vector2(0, -170);
        slot.Node.LocalScale = new Vector3(1.4f, 1.4f, 1);
        show._ItemSlot = slot;
        // The piece is only shown here: a tap on it goes on to the next one like a tap anywhere else.
        foreach (var graphic in slot.Node.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.PointerTarget = false;
        var name = new Box(showNode).Value("", TextRole.Title);
        Place(name.Rect, new Vector2(0, -300), new Vector2(640, 64));
        show._ItemName = ZorTexts.Of(name);

        // A tap anywhere shows the next piece; Skip jumps ahead.
        var next = Box.Child(showNode, "BtNext");
        // Leaves a strip of 200 free for the Skip button, which spans 72 to 160 from the bottom
        // edge.
        Sizing.Inset(UIRect.Of(next), new Thickness(0, 200, 0, 0));
        next.AddComponent<Image>().Color = Color.Clear;
        show._NextBt = next.AddComponent<Button>();
        // Put behind its siblings although it is made late; in front, this invisible surface would
        // take the presses meant for Skip.
        next.SetAsFirstSibling();
        var hint = new Box(showNode).Text("Data.UI.Shop.TapNext", TextRole.Quiet);
        Place(hint.Rect, new Vector2(0, -400), new Vector2(600, 48));
        var skip = new Box(showNode).Button("Data.UI.Shop.Skip", Tone.Secondary, width: 240, height: 88);
        var skipRect = UIRect.Of(skip.Node);
        skipRect.AnchorMin = skipRect.AnchorMax = skipRect.Pivot = new Vector2(0.5f, 0);
        skipRect.SizeDelta = new Vector2(240, 88);
        skipRect.AnchoredPosition = new Vector2(0, 72);
        show._SkipBt = skip;
        ZorTexts.Attach(popup);
        return popup;
    }

    /// <summary>
    /// The box's states: for the wooden and the golden family and each kind of piece, a shake as long as that
    /// kind's wait that swings harder for a better piece and swells the box, then the same name with "_End", a
    /// short burst as the lid flies open.
    /// </summary>
    static Animator BoxMotions(Node box, UIBoxOpenShow show)
    {
        const string rest = "Rest";
        var animator = box.AddComponent<Animator>();
        // The resting state holds the box upright at normal size. As the default state it is what
        // the animator shows before a shake is played.
        animator.AddState(rest, new AnimationClip(rest, 0.1f, loop: true)
            .Euler("", (0f, Vector3.Zero), (0.1f, Vector3.Zero)).Scale("", (0f, Vector3.One), (0.1f, Vector3.One)));
        animator.DefaultState = rest;
        foreach (var family in (string[])["NormalBox_", "GoldBox_"])
        {
            // The golden box is the livelier of the two.
            var liveliness = family == "GoldBox_" ? 1.25f : 1f;
            foreach (var type in (UIBoxOpenShow.BoxAnimationType[])[UIBoxOpenShow.BoxAnimationType.Normal, UIBoxOpenShow.BoxAnimationType.Elite,
                UIBoxOpenShow.BoxAnimationType.SElite])
            {
                // State names are put together from the family and the enum member, for example
                // "GoldBox_Elite" and "GoldBox_Elite_End". Whatever plays them has to build the
                // same strings, so neither part can be renamed alone.
                var name = family + type;
                var seconds = show.GetAniTime(type);
                // The swing in degrees on each side: the golden box with an Elite piece gets 1.25
                // * 8 = 10, the wooden one with a Normal piece 5.
                var swing = liveliness * type switch { UIBoxOpenShow.BoxAnimationType.SElite => 12f, UIBoxOpenShow.BoxAnimationType.Elite => 8f, _ => 5f };
                animator.AddState(name, Shake(name, seconds, swing));
                var end = name + "_End";
                // Starts at scale 1.12, where Shake ends, so there is no jump between the two
                // clips. The peak at 0.12 seconds is 1.22 for the wooden box and 1.22 * 1.25 =
                // 1.525 for the golden one, and by 0.3 seconds the box is back to normal size.
                animator.AddState(end, new AnimationClip(end, 0.3f)
                    .Euler("", (0f, Vector3.Zero), (0.3f, Vector3.Zero))
                    .Scale("", (0f, new Vector3(1.12f, 1.12f, 1)), (0.12f, new Vector3(1.22f * liveliness, 1.22f * liveliness, 1)), (0.3f, Vector3.One)));
            }
        }
        return animator;
    }

    /// <summary>Swings of a tenth of a second each way, back to upright at the end, the box swelling meanwhile.</summary>
    static AnimationClip Shake(string name, float seconds, float swing)
    {
        // The count is cut to a whole number and the swings share the time evenly, so 1.25 seconds
        // gives 12 steps of about 0.104. At least two steps are needed for one swing out and the
        // return.
        var steps = Math.Max(2, (int)(seconds / 0.1f));
        var keys = new (float, Vector3)[steps + 1];
        keys[0] = (0f, Vector3.Zero);
        // Odd steps swing one way, even ones the other, and the last is forced to 0 so the box
        // ends upright. With 0.4 seconds and a swing of 5 the keys are 0, 5, -5, 5, 0.
        for (var i = 1; i <= steps; i++)
            keys[i] = (seconds * i / steps, new Vector3(0, 0, i == steps ? 0 : i % 2 == 1 ? swing : -swing));
        return new AnimationClip(name, seconds).Euler("", keys).Scale("", (0f, Vector3.One), (seconds, new Vector3(1.12f, 1.12f, 1)));
    }

    static void Place(UIRect rect, Vector2 position, Vector2 size)
    {
        // Anchors and pivot are all at the centre, so position is the distance from the middle of
        // the parent to the middle of the rectangle; a positive y lies higher.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
