/*
 * Builds the node trees for the inventory page, the item detail popup and the level and grade
 * reset popup, storing the parts their screen classes drive in those classes' fields. PageInven
 * starts the chain: it makes the detail popup through ItemDetail, which makes the reset popup
 * through LevelAndGradeDown, each referenced from its owner rather than parented to it. Avatar,
 * Stat and ResetTab build sections, while Place and ResultCell keep positions and cell sizes
 * uniform. Vertical offsets count down from the page's top, so the hero's constants also decide
 * where the bag starts. Nothing is kept between calls but the fixed wearPlaces table.
 */
using Lib.Zor.EnumType.Item;
using Zor.Templates.Lobby;
using Zor.UI;

namespace Zor.Templates;

/// <summary>
/// The inventory page: the hero in a raised frame between its six worn items, attack and health under it, and the
/// scrolling grid of unworn equipment and materials down to the navigation bar; and the equipment detail popup.
/// </summary>
public static class InvenPageTemplates
{
    const float Cell = ItemSlotTemplates.CellSize;
    /// <summary>
    /// Offset of the hero frame's top from the page's top, negative being down. The frame ends at
    /// -204 - 480 = -684, and bagTop is derived from both constants, so moving or resizing the hero
    /// moves the bag with it.
    /// </summary>
    const float HeroTop = -204;
    /// <summary>
    /// Has to hold three wear rows and the stat bar. The rows end 20 + 3 * 112 + 2 * 16 = 388 below
    /// the frame's top and the stat bar starts 480 - 20 - 64 = 396 below it, which leaves 8 units
    /// to spare.
    /// </summary>
    const float HeroHeight = 480;

    /// <summary>Wear cells down the left (weapon, neck, hand) and the right (chest, belt, foot), by slot index.</summary>
    static readonly (int Slot, bool Left, int Row)[] wearPlaces =
    [
        ((int)SlotType.Weapon - 1, true, 0),
        ((int)SlotType.Chest - 1, false, 0),
        ((int)SlotType.Neck - 1, true, 1),
        ((int)SlotType.Belt - 1, false, 1),
        ((int)SlotType.Hand - 1, true, 2),
        ((int)SlotType.Foot - 1, false, 2),
    ];

    /// <summary>
    /// Fills the page's fields while building it. The avatar well, wear cells and stats hang from
    /// the hero frame; the title, buttons and grid hang from the design column, so the two halves
    /// are positioned from different parents.
    /// </summary>
    public static UIPageInven PageInven()
    {
        var root = Node.Template("prUIPageInven");
        UIRect.Of(root).Stretch();
        var page = root.AddComponent<UIPageInven>();
        page.PrItemDetail = ItemDetail();

        var backdrop = Box.Child(root, "Backdrop").AddComponent<Image>();
        backdrop.Sprite = ZorResourceManager.LoadMainSprite("lobby_battle_bg");
        backdrop.PointerTarget = false;
        // Negative insets push the picture 200 units past each edge of the page.
        Sizing.Inset(backdrop.Rect, new Thickness(-200, -200, -200, -200));

        var hero = Box.Child(root, "HeroFrame");
        Box.SlicedImage(hero, "panel").PointerTarget = false;
        Place(UIRect.Of(hero), new Vector2(0.5f, 1), new Vector2(0, HeroTop), new Vector2(672, HeroHeight));
        var well = Box.Child(hero, "Well");
        Box.SlicedImage(well, "panel_inset").PointerTarget = false;
        // The height of 368 equals three cells and two gaps (3 * 112 + 2 * 16), so the well lines
        // up with the wear columns. At 360 wide in the 672 frame it leaves 156 on each side: a 24
        // margin, a 112 cell and a 20 gap.
        Place(UIRect.Of(well), new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(360, 368));
        page._ZorInvenChar = Avatar(root, well);

        // The slot index is the SlotType value less one. It picks the entry in _WearSlot, which
        // must already have room for it, and adding one again gives the type for the silhouette.
        foreach (var (slot, left, row) in wearPlaces)
        {
            // An empty slot's cell hides; the well under it shows what the slot takes.
            var empty = Box.Child(hero, "EmptySlot" + slot);
            Box.SlicedImage(empty, "panel_inset").PointerTarget = false;
            var emptyRect = UIRect.Of(empty);
            emptyRect.AnchorMin = emptyRect.AnchorMax = emptyRect.Pivot = new Vector2(left ? 0 : 1, 1);
            emptyRect.SizeDelta = new Vector2(Cell, Cell);
            // Rows step by 112 + 16 = 128, so their tops are at -20, -148 and -276. The right
            // column mirrors the left by anchoring to the other edge and negating the 24 margin.
            emptyRect.AnchoredPosition = new Vector2(left ? 24 : -24, -20 - row * (Cell + 16));
            var silhouette = Box.Child(empty, "Type").AddComponent<Image>();
            silhouette.Sprite = ZorResourceManager.LoadSlotTypeSprite((SlotType)(slot + 1), false);
            silhouette.PreserveAspect = true;
            silhouette.PointerTarget = false;
            silhouette.Color = new Color(1, 1, 1, 0.35f);
            Sizing.Inset(silhouette.Rect, new Thickness(24));

            var cell = ItemSlotTemplates.ItemSlot();
            cell.Node.Name = "WearSlot" + slot;
            cell.Node.SetParent(hero, keepWorldPlace: false);
            var rect = UIRect.Of(cell.Node);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(left ? 0 : 1, 1);
            // The same corner and offset as the empty well, so that the cell covers it exactly;
            // change both together. The cell's size already comes from ItemSlot.
            rect.AnchoredPosition = new Vector2(left ? 24 : -24, -20 - row * (Cell + 16));
            page._WearSlot[slot] = cell;
        }

        var stats = Box.Child(hero, "Stats");
        // The two 240 wide chips and their 16 gap take 496 of the 600 units.
        Place(UIRect.Of(stats), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(600, 64));
        var statRow = new Box(stats);
        Box.Arrange(stats.AddComponent<HorizontalLayout>(), 16, default, Alignment.MiddleCenter, expandWidth: false);
        page._TxtAtt = Stat(statRow, "icon_att");
        page._TxtHp = Stat(statRow, "icon_hp");

        // -204 - 480 - 16 = -700, which is 16 units under the hero frame. The value is reckoned
        // from the page's top but used inside the column below, so the column's top has to
        // coincide with the page's.
        var bagTop = HeroTop - HeroHeight - 16;
        // The bag keeps the design's width under the hero, centred, so that a wide window doesn't leave its rows
        // of cells at one end of a long empty well and its buttons at the other.
        var column = ScreenCanvas.DesignColumn(root, "BagColumn");
        var sort = new Box(column).Button("Code.UI_SortGrade", Tone.Secondary, width: 216, height: 72);
        // Place takes the horizontal centre, so half the button's width is added to the margin:
        // centred at -132 and 216 wide, its right edge is 24 in from the column's.
        Place(UIRect.Of(sort.Node), new Vector2(1, 1), new Vector2(-24 - 108, bagTop), new Vector2(216, 72));
        page._btSort = sort;
        // Takes the first label under the button, active or not, so that the caption can be
        // reached apart from the button. First throws if the button has no label.
        page._SortText = ZorTexts.Of(sort.Node.GetComponentsInChildren<Label>(includeInactive: true).First());
        var combine = new Box(column).Button("Data.UI.Combine.Open", Tone.Primary, width: 216, height: 72);
        // One button and a 16 gap further left: the centre is at -364 and the right edge at -256,
        // against the sort button's left edge at -240.
        Place(UIRect.Of(combine.Node), new Vector2(1, 1), new Vector2(-24 - 216 - 16 - 108, bagTop), new Vector2(216, 72));
        MissionPopupTemplate.AddView(Kit.RedDot(UIRect.Of(combine.Node)), RedDotType.CombinePageButton);
        page._btCombine = combine;
        page.PrPageCombine = CombinePageTemplates.PageCombine();
        var bagTitle = new Box(column).Heading("Data.UI.Inven.Bag");
        // Half the width of 220 is added to the margin, which puts the title's left edge at 24, in
        // line with the bag's.
        Place(bagTitle.Rect, new Vector2(0, 1), new Vector2(24 + 110, bagTop), new Vector2(220, 72));

        var bag = Box.Child(column, "Bag");
        Box.SlicedImage(bag, "panel_inset");
        // From under the sort button down to the navigation bar.
        Sizing.Inset(UIRect.Of(bag), new Thickness(24, LobbyFrameTemplates.NavigationHeight + 16, 24, -bagTop + 88));
        var (scroll, content) = Box.ScrollWell(bag);
        scroll.Content = content;
        var grid = ItemSlotTemplates.Grid();
        grid.Node.SetParent(content.Node, keepWorldPlace: false);
        var gridRect = UIRect.Of(grid.Node);
        // Cells hang from their places, centred across them: the first column's centre is half a cell in from the
        // well's edge, and the first row's top is just under the well's.
        const float edge = 20 + Cell / 2;
        // The grid's anchors span the content's width, so a negative width delta narrows it: 20 +
        // 112 / 2 = 76 on each side, 152 in all. The height set by Grid is kept.
        gridRect.SizeDelta = new Vector2(-2 * edge, gridRect.SizeDelta.Y);
        gridRect.AnchoredPosition = new Vector2(0, -16);
        page._Grid = grid;

        ZorTexts.Attach(page);
        return page;
    }

    /// <summary>
    /// The hero on a stand of its own far below the interface, with the camera that draws it into the well's
    /// picture; a drag across the picture turns it.
    /// </summary>
    static ZorInvenChar Avatar(Node root, Node well)
    {
        var picture = Box.Child(well, "Avatar").AddComponent<Image>();
        Sizing.Inset(picture.Rect, new Thickness(8));
        // The drag sits on the picture's own node, so the picture is both the hero's screen and
        // the surface the player drags.
        var drag = picture.Node.AddComponent<UIDrag>();
        drag._Speed = 0.8f;

        var stand = new Node("InvenChar");
        stand.SetParent(root, keepWorldPlace: false);
        stand.LocalPosition = new Vector3(0, -1000, 0);
        var avatar = stand.AddComponent<ZorInvenChar>();
        // Shared by the avatar and the drag, which are both given this node below; the drag would
        // turn nothing visible if they held different ones.
        var pivot = new Node("Pivot");
        pivot.SetParent(stand, keepWorldPlace: false);
        var camera = new Node("InvenCam");
        camera.SetParent(stand, keepWorldPlace: false);
        var view = camera.AddComponent<Camera>();
        // Zero alpha leaves the background of the picture clear, so the well's panel shows behind
        // the hero.
        view.ClearColor = new Color(0, 0, 0, 0);
        view.NearClipPlane = 0.5f;
        view.FarClipPlane = 40;
        // A low round plinth, so the hero stands on something in its well.
        var plinth = new MeshBuilder()
            .Cylinder(new Vector3(0, -0.06f, 0), 0.78f, 0.12f, Color.Hex("#4A4F94"), segments: 20)
            .Cylinder(new Vector3(0, -0.2f, 0), 0.86f, 0.16f, Color.Hex("#262952"), segments: 20)
            .Build("InvenPlinth");
        // It hangs from the stand and not from the pivot, so it stays still while the hero turns,
        // and it needs the avatar layer for the light below to reach it. The upper disc's top is
        // at -0.06 + 0.12 / 2 = 0, and its bottom at -0.12 meets the lower disc's top.
        MeshRenderer.AddPart(stand, "Plinth", plinth, Vector3.Zero).Node.Layer = ZorInvenChar.AvatarLayer;
        // Its own light, from above and in front of the hero, for the one layer its camera sees.
        var sun = new Node("Light");
        sun.SetParent(stand, keepWorldPlace: false);
        sun.LocalRotation = Rotation.LookRotation(new Vector3(0.45f, -0.75f, -0.35f));
        var light = sun.AddComponent<DirectionalLight>();
        // The mask holds one bit for each layer, so the shift turns the layer's number into its
        // bit; the bare number would select other layers.
        light.CullingMask = 1 << ZorInvenChar.AvatarLayer;
        // Softer than the battle's sun: the face is near and fills the well.
        light.Color = new Color(0.88f, 0.84f, 0.78f);
        avatar._Pivot = pivot;
        avatar._InvenCam = view;
        avatar._Picture = picture;
        drag._Pivot = pivot;
        return avatar;
    }

    /// <summary>The item's cell swells and settles back when a level is bought.</summary>
    static Animator LevelUpPop(Node cell)
    {
        const string rest = "Rest";
        var animator = cell.AddComponent<Animator>();
        // Holds the scale at one throughout, so the cell keeps its natural size between pops.
        animator.AddState(rest, new AnimationClip(rest, 0.1f, loop: true).Scale("", (0f, Vector3.One), (0.1f, Vector3.One)));
        // The scale peaks at 1.22 after 0.1 s, dips to 0.94 at 0.22 s and is back at one at 0.36
        // s. Ending on the scale that the rest clip holds avoids a jump when the state changes.
        animator.AddState(UIItemDetail.LevelUpTrigger, new AnimationClip(UIItemDetail.LevelUpTrigger, 0.36f)
            .Scale("", (0f, Vector3.One), (0.1f, new Vector3(1.22f, 1.22f, 1)), (0.22f, new Vector3(0.94f, 0.94f, 1)), (0.36f, Vector3.One)));
        animator.DefaultState = rest;
        // The state, its clip and the trigger share one constant from UIItemDetail, so the code
        // that fires the trigger and this animator can't drift apart in name.
        animator.AddTransition("", UIItemDetail.LevelUpTrigger).When(UIItemDetail.LevelUpTrigger);
        animator.AddTransition(UIItemDetail.LevelUpTrigger, rest).After(1);
        return animator;
    }

    /// <summary>
    /// Makes one chip and returns its figure's text for the page to fill. Across the 240 units the
    /// icon runs from 14 to 58 and the figure from 80 to 232, aligned right, so longer numbers grow
    /// towards the icon.
    /// </summary>
    static ZorText Stat(Box row, string icon)
    {
        var chip = Box.Child(row.Node, "Stat_" + icon);
        Box.SlicedImage(chip, "panel_inset").PointerTarget = false;
        Sizing.Fix(chip, 240, 60);
        var picture = MainSprites.Icon(new Box(chip), icon, 44);
        Place(picture.Rect, new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(44, 44));
        var value = new Box(chip).Value("0", TextRole.Heading, Alignment.MiddleRight);
        Place(value.Rect, new Vector2(1, 0.5f), new Vector2(-84, 0), new Vector2(152, 52));
        return value.Node.AddComponent<ZorText>();
    }

    /// <summary>
    /// Fills the popup from top to bottom inside the builder callback; the order of the calls is
    /// the order of the rows. Groups that suit only some items keep their node in a field
    /// (_GrWeaponInfo, _GrBottom, _grLevelUp, _isMaxLevel), and none of them is hidden here.
    /// </summary>
    public static UIItemDetail ItemDetail()
    {
        var popup = Kit.Popup<UIItemDetail>("Data.UI.Inven.Detail", (detail, body) =>
        {
            // Relies on the popup's own node already carrying a PopupFrame when the callback runs;
            // without one this throws.
            detail._BtClose = detail.GetComponent<PopupFrame>()!.CloseButton;
            var head = body.Row(24, fill: false, alignment: Alignment.MiddleLeft);
            Sizing.Element(head.Node).PreferredHeight = Cell;
            var cell = ItemSlotTemplates.ItemSlot();
            cell.Node.SetParent(head.Node, keepWorldPlace: false);
            Sizing.Fix(cell.Node, Cell, Cell);
            detail._ItemSlot = cell;
            detail._LevelUpAnimator = LevelUpPop(cell.Node);
            // Takes the width left beside the fixed cell.
            var names = head.Column(4, Alignment.MiddleLeft).Flexible();
            detail._Name = ZorTexts.Of(names.Heading(""));
            var grade = Box.Child(names.Node, "GradeBg");
            var gradeBg = Box.SlicedImage(grade, "gauge_fill");
            Sizing.Fix(grade, 160, 36);
            detail._GradeBg = gradeBg;
            var gradeText = new Box(grade).Value("", TextRole.Small);
            gradeText.Rect.Stretch();
            detail._Grade = gradeText.Node.AddComponent<ZorText>();
            detail._Level = ZorTexts.Of(names.Text("", TextRole.Body, Alignment.MiddleLeft));

            var stat = body.Inset(12, 12);
            var statRow = stat.Row(12, fill: false, alignment: Alignment.MiddleLeft);
            detail._BaseStatIcon = MainSprites.Icon(statRow, "icon_att", 48);
            detail._BaseStat = ZorTexts.Of(statRow.Text("", TextRole.Body, Alignment.MiddleLeft).Size(420, 48));
            var desc = body.Quiet("");
            desc.Wrap = true;
            detail._Desc = ZorTexts.Of(desc);

            // A weapon's own skill first, in gold, then the skills it adds to a run's choices.
            var weapon = body.Inset(12, 12);
            detail._GrWeaponInfo = weapon.Node;
            var skills = weapon.Row(16, fill: false, alignment: Alignment.MiddleLeft);
            Sizing.Element(skills.Node).PreferredHeight = 96;
            var label = skills.Text("Data.UI.Inven.WeaponSkill", TextRole.Body, Alignment.MiddleLeft);
            label.Wrap = true;
            label.Size(200, 96);
            detail._ExclusiveSkillSlot = SkillSlotTemplates.SelectedSlot(skills.Node, 96);
            // The row's fixed widths come to 200 + 96 + 3 * 80 and four gaps of 16, 600 units in
            // all; one more slot here would need another 96.
            detail._WeaponSkillSlots = [.. Enumerable.Range(0, 3).Select(_ => SkillSlotTemplates.SelectedSlot(skills.Node, 80))];

            // One row for each design option; the longest list has five.
            var options = body.Inset(4, 12);
            var rows = new List<GradeOption>();
            for (var i = 0; i < 5; i++)
            {
                var line = options.Row(12, fill: false, alignment: Alignment.MiddleLeft);
                Sizing.Element(line.Node).PreferredHeight = 40;
                var gem = Box.Child(line.Node, "Gem").AddComponent<Image>();
                gem.Sprite = KitSprites.Get("badge");
                // Row 0 takes grade 1, row 1 grade 2 and so on. Min stops at the highest grade, so
                // rows past it repeat its colour instead of asking the palette for a grade it
                // doesn't have.
                gem.Color = Palette.Grade(Math.Min(i + 1, Palette.HighestGrade));
                gem.PointerTarget = false;
                Sizing.Fix(gem.Node, 24, 24);
                var text = line.Value("", TextRole.Small, Alignment.MiddleLeft).Size(440, 40);
                var lockMark = line.Icon("icon_lock", 32);
                // Keeps the whole line's node with its parts, so a row can be hidden as one. The
                // list's order is the order on screen.
                rows.Add(new GradeOption { _Group = line.Node, _Icon = gem, _IconLock = lockMark.Node, _Desc = text.Node.AddComponent<ZorText>() });
            }
            detail._GradeOptions = [.. rows];

            var bottom = body.Column(16);
            detail._GrBottom = bottom.Node;
            var costs = bottom.Row(24, fill: false);
            Sizing.Element(costs.Node).PreferredHeight = 56;
            detail._grLevelUp = costs.Node;
            costs.Icon("icon_gold", 44);
            detail._gold = ZorTexts.Of(costs.Value("0/0", TextRole.Body, Alignment.MiddleLeft).Size(180, 48));
            detail._scrollIcon = costs.Icon("icon_scroll", 44);
            detail._scroll = ZorTexts.Of(costs.Value("0/0", TextRole.Body, Alignment.MiddleLeft).Size(140, 48));
            var max = bottom.Text("Data.UI.Inven.MaxLevel", TextRole.Heading);
            max.Color = Palette.Gold;
            // A sibling of the cost row, not a child, so either can be shown without the other.
            detail._isMaxLevel = max.Node;
            var wear = bottom.Row(16);
            detail._BtRecycle = wear.Button("Data.UI.Reset.Open", Tone.Danger);
            detail._BtEquip = wear.Button("Data.UI.Inven.Equip", Tone.Confirm);
            detail._BtUnEquip = wear.Button("Data.UI.Inven.UnEquip", Tone.Secondary);
            var levels = bottom.Row(16);
            detail._BtLevelUp = ZorButtons.Of(levels.Button("Data.UI.Inven.LevelUp", Tone.Primary));
            detail._BtLevelUpBatch = ZorButtons.Of(levels.Button("Data.UI.Inven.LevelUpAll", Tone.Primary));
            body.Space(8);
        });
        popup.PrLevelAndGradeDown = LevelAndGradeDown();
        return ZorTexts.Attach(popup);
    }

    /// <summary>
    /// Both tabs come from ResetTab and differ in their texts, their request button and the number
    /// of result cells, three for a level reset and four for a grade reset. Both are left visible
    /// here.
    /// </summary>
    public static UIItemLevelAndGradeDown LevelAndGradeDown()
    {
        var popup = Kit.Popup<UIItemLevelAndGradeDown>("Data.UI.Reset.Title", (reset, body) =>
        {
            reset._BtClose = reset.GetComponent<PopupFrame>()!.CloseButton;
            var tabs = body.Row(16);
            // The tab not shown wears a veil, so the player sees which reset the popup offers.
            reset._BtDownLevel = LobbyParts.VeiledButton(tabs, "Data.UI.Reset.LevelTab", Tone.Secondary);
            reset._BtDownGrade = LobbyParts.VeiledButton(tabs, "Data.UI.Reset.GradeTab", Tone.Secondary);

            // The out arguments write straight into the popup's fields, except the cells, which
            // pass through a local. The 3 fixes how many returned items have a cell to appear in.
            var level = ResetTab(body, "LevelTab", "Data.UI.Reset.LevelDesc", "Data.UI.Reset.LevelNone", 3,
                out reset._DownLevelItemSlot, out reset._txtDownLevelResult, out var levelCells, out reset._grDownLevelReturns);
            reset._grDownLevel = level.Node;
            reset._DownLevelResultSlots = levelCells;
            // Added once ResetTab has returned, which places the button under everything else in
            // the tab.
            reset._BtRequestDownLevel = level.Button("Data.UI.Reset.LevelDo", Tone.Primary);

            var grade = ResetTab(body, "GradeTab", "Data.UI.Reset.GradeDesc", "Data.UI.Reset.GradeNone", 4,
                out reset._DownGradeItemSlot, out reset._txtDownGradeResult, out var gradeCells, out reset._grDownGradeReturns);
            reset._grDownGrade = grade.Node;
            reset._DownGradeResultSlots = gradeCells;
            reset._BtRequestDownGrade = ZorButtons.Of(grade.Button("Data.UI.Reset.GradeDo", Tone.Primary));
            body.Space(8);
        });
        return ZorTexts.Attach(popup);
    }

    /// <summary>The item, what it turns into and gives back, the line shown when it can't, and room for the button.</summary>
    static Box ResetTab(Box body, string name, string desc, string none, int results, out UIItemSlot? item, out Node? noneText, out UIItemSlot?[] cells, out Node? returnsGroup)
    {
        // The returned tab is still open to additions: the caller appends its request button to
        // it.
        var tab = body.Inset(16, 16);
        tab.Node.Name = name;
        var about = tab.Quiet(desc);
        about.Wrap = true;
        var itemRow = tab.Row(0, fill: false);
        Sizing.Element(itemRow.Node).PreferredHeight = Cell;
        item = ResultCell(itemRow);
        // What comes back hides as a whole when the reversal isn't possible, and the line under it says why.
        var returns = tab.Column(16);
        returns.Node.Name = "Returns";
        returnsGroup = returns.Node;
        var arrow = returns.Text("Data.UI.Reset.Returns", TextRole.Small);
        arrow.Color = Palette.Quiet;
        var resultRow = returns.Row(12, fill: false);
        Sizing.Element(resultRow.Node).PreferredHeight = Cell;
        cells = new UIItemSlot?[results];
        // Four cells with their 12 gaps take 4 * 112 + 3 * 12 = 484 units across, and three take
        // 360.
        for (var i = 0; i < results; i++)
            cells[i] = ResultCell(resultRow);
        // Belongs to the tab and not to the returns column, so it can show while that column is
        // hidden.
        var noneLabel = tab.Text(none, TextRole.Body);
        noneLabel.Color = Palette.Red;
        noneLabel.Wrap = true;
        noneText = noneLabel.Node;
        return tab;
    }

    /// <summary>
    /// Makes a cell for a laid-out row. ItemSlot sizes only the rect, so the size is fixed again
    /// for the row's layout to respect.
    /// </summary>
    static UIItemSlot ResultCell(Box row)
    {
        var cell = ItemSlotTemplates.ItemSlot();
        cell.Node.SetParent(row.Node, keepWorldPlace: false);
        Sizing.Fix(cell.Node, ItemSlotTemplates.CellSize, ItemSlotTemplates.CellSize);
        return cell;
    }

    /// <summary>
    /// The pivot is always centred across, whatever the anchor, so position.X is the rect's centre;
    /// vertically the pivot follows the anchor, so position.Y is measured from the matching edge.
    /// With anchor (1, 1), x -132 and width 216, the right edge lies at -132 + 108 = -24.
    /// </summary>
    static void Place(UIRect rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, anchor.Y);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
