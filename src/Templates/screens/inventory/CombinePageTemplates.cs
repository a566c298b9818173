/*
 * Builds the item combining page and hands each control that changes at run time to the page
 * component through its fields. The building method stacks title, forge, bag and footer in one
 * column of fixed width, with heights worked out from the forge constants. The forge in turn uses
 * helpers for wells, material cells and before-and-after lines. The filter is added after the bag,
 * so that its list opens over the grid. Texts are attached last, once the whole tree exists.
 */
using Lib.Zor.EnumType.Item;
using Zor.Templates.Lobby;
using Zor.UI;

namespace Zor.Templates;

/// <summary>
/// The combine page: a title with a close button, the forge panel (target, materials and the result, with the
/// next grade's gains under them), the filter, the scrolling grid, and the two combine buttons at the bottom.
/// </summary>
public static class CombinePageTemplates
{
    const float Cell = ItemSlotTemplates.CellSize;
    /// <summary>
    /// Measured from the column's top edge, with negative values going down. Together with the
    /// height it also fixes where the bag begins, so a change here moves everything below.
    /// </summary>
    const float ForgeTop = -120;
    const float ForgeHeight = 520;
    /// <summary>
    /// Space kept free under the bag: the footer takes 24 of margin and 96 of buttons, which leaves
    /// 16 between it and the grid.
    /// </summary>
    const float FooterHeight = 136;

    /// <summary>
    /// The order here is the order of the entries in the list, and the count sets the list's
    /// height. Undefined stands for no filtering and gets the "all" text.
    /// </summary>
    static readonly SlotType[] filters = [SlotType.Undefined, SlotType.Weapon, SlotType.Chest, SlotType.Neck, SlotType.Belt, SlotType.Hand, SlotType.Foot];

    public static UIPageCombine PageCombine()
    {
        var root = Node.Template("prUIPageCombine");
        UIRect.Of(root).Stretch();
        var page = root.AddComponent<UIPageCombine>();

        var backdrop = Box.Child(root, "Backdrop").AddComponent<Image>();
        backdrop.Sprite = ZorResourceManager.LoadMainSprite("lobby_battle_bg");
        backdrop.PointerTarget = true;
        // Negative insets push the picture 200 units past each edge of the page. As it also takes
        // the pointer, a press that misses the controls lands on it.
        Sizing.Inset(backdrop.Rect, new Thickness(-200, -200, -200, -200));

        // What the page holds keeps the design's width, centred, however wide the window.
        var column = ScreenCanvas.DesignColumn(root, "Column");
        var title = new Box(column).Title("Data.UI.Combine.Title");
        Place(title.Rect, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(480, 80));
        var close = new Box(column).IconButton("icon_close", 80);
        // Pieces are pivoted on their horizontal middle, so the offset is the margin of 24 plus
        // half of the button's 80 units.
        Place(UIRect.Of(close.Node), new Vector2(1, 1), new Vector2(-24 - 40, -24), new Vector2(80, 80));
        page._BtClose = close;

        Forge(column, page);

        // Comes to -120 - 520 - 16 = -656, which is 16 units under the forge panel. The heading,
        // the bag and the filter all hang from this value.
        var bagTop = ForgeTop - ForgeHeight - 16;
        var bagTitle = new Box(column).Heading("Data.UI.Combine.Choose");
        Place(bagTitle.Rect, new Vector2(0, 1), new Vector2(24 + 230, bagTop), new Vector2(460, 72));

        var bag = Box.Child(column, "Bag");
        Box.SlicedImage(bag, "panel_inset");
        // The second value is the bottom inset and the last is the top one. Here the top is 656 +
        // 88 = 744, which clears the 72-unit heading and filter button with 16 to spare.
        Sizing.Inset(UIRect.Of(bag), new Thickness(24, FooterHeight, 24, -bagTop + 88));
        var (scroll, content) = Box.ScrollWell(bag);
        scroll.Content = content;
        var grid = ItemSlotTemplates.Grid();
        grid.Node.SetParent(content.Node, keepWorldPlace: false);
        var gridRect = UIRect.Of(grid.Node);
        const float edge = 20 + Cell / 2;
        // The negative width draws the grid in from its parent by 40 plus one cell in all, while
        // the height that the grid template came with is kept.
        gridRect.SizeDelta = new Vector2(-2 * edge, gridRect.SizeDelta.Y);
        gridRect.AnchoredPosition = new Vector2(0, -16);

        // Has to follow the bag: the open list hangs down over the grid and would lie beneath it
        // if it were made first.
        Filter(column, page, bagTop);

        var footer = Box.Child(column, "Footer");
        Place(UIRect.Of(footer), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(672, 96));
        var buttons = new Box(footer);
        Box.Arrange(footer.AddComponent<HorizontalLayout>(), 24, default, Alignment.MiddleCenter, expandWidth: true);
        page._BtCombineAllRequest = ZorButtons.Of(buttons.Button("Data.UI.Combine.All", Tone.Secondary, height: 96));
        page._BtCombineRequest = ZorButtons.Of(buttons.Button("Data.UI.Combine.Do", Tone.Primary, height: 96));

        // Runs after all the labels are in place, since a label added later would not be under the
        // page at this moment.
        ZorTexts.Attach(page);
        return page;
    }

    /// <summary>Target, then the materials, then the result in a row; what the next grade brings under them.</summary>
    static void Forge(Node root, UIPageCombine page)
    {
        var forge = Box.Child(root, "Forge");
        Box.SlicedImage(forge, "panel").PointerTarget = false;
        Place(UIRect.Of(forge), new Vector2(0.5f, 1), new Vector2(0, ForgeTop), new Vector2(672, ForgeHeight));

        var row = Box.Child(forge, "Cells");
        // The row is 40 taller than a cell. The wells hang from its top, and the 36-unit captions
        // stand in the strip left below them.
        Place(UIRect.Of(row), new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(624, Cell + 40));
        page._TargetItemSlot = Well(row, "Target", -240, "Data.UI.Combine.Target");
        page._ResultItemSlot = Well(row, "Result", 240, "Data.UI.Combine.Result");
        var plus = MainSprites.Icon(new Box(row), "icon_plus", 40);
        // Positions give the top edge here, so adding half the icon's height puts its middle at
        // half a cell down, level with the wells. The arrow does the same with 24 for its 48
        // units.
        Place(plus.Rect, new Vector2(0.5f, 1), new Vector2(-160, -Cell / 2 + 20), new Vector2(40, 40));
        var arrow = new Box(row).Icon("icon_arrow_right", 48);
        Place(arrow.Rect, new Vector2(0.5f, 1), new Vector2(160, -Cell / 2 + 24), new Vector2(48, 48));

        var area = Box.Child(row, "Materials");
        Place(UIRect.Of(area), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(272, Cell + 40));
        // Both layouts, one material and two, are built over the same area, and the group keeps
        // the root of each so that it can show the one that applies.
        var materials = area.AddComponent<UIItemCombineMaterialGroup>();
        var one = Box.Child(area, "_MaterialsCount_1_Group");
        UIRect.Of(one).Stretch();
        materials._MaterialsCount_1_Group = one;
        (materials._MaterialSlot1_1, materials._SlotTypeImage_1_1, materials._Group_1_1) = MaterialCell(one, 0);
        // Two cells sit 64 either side of the middle, where the single layout has its one cell at
        // 0.
        var two = Box.Child(area, "_MaterialsCount_2_Group");
        UIRect.Of(two).Stretch();
        materials._MaterialsCount_2_Group = two;
        (materials._MaterialSlot2_1, materials._SlotTypeImage_2_1, materials._Group_2_1) = MaterialCell(two, -64);
        (materials._MaterialSlot2_2, materials._SlotTypeImage_2_2, materials._Group_2_2) = MaterialCell(two, 64);
        var caption = new Box(area).Quiet("Data.UI.Combine.Material");
        Place(caption.Rect, new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(272, 36));
        // The materials and their caption start hidden together, while the target and result wells
        // stay in view.
        area.SetActive(false);

        var about = Box.Child(forge, "About");
        // The cell row ends at 24 + Cell + 40, and 24 more gives this top edge. The height then
        // leaves 24 free at the panel's bottom.
        Place(UIRect.Of(about), new Vector2(0.5f, 1), new Vector2(0, -Cell - 88), new Vector2(624, ForgeHeight - Cell - 112));
        // The hint fills the same area as the name and gain lines below, so the page keeps its
        // node to switch it as a whole.
        var none = new Box(about).Quiet("Data.UI.Combine.None");
        none.Wrap = true;
        none.Rect.Stretch();
        page._NoneDesc = none.Node;

        var name = new Box(about).Heading("", Alignment.MiddleCenter);
        Place(name.Rect, new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(600, 52));
        page._ItemName = ZorTexts.Of(name);

        // The caption comes from a fixed key, so its label is discarded. The option line below has
        // no key, and the page keeps its label in order to name the option itself.
        page._GrMaxLevel = Line(about, "MaxLevel", -60, "Data.UI.Combine.MaxLevel", out _, out page._ItemMaxLevel, out page._ItemNextMaxLevel);
        page._GrOption = Line(about, "BaseOption", -112, "", out page._ItemBaseOption, out page._ItemBaseOptionValue, out page._ItemNextBaseOptionValue);

        var option = new Box(about).Value("", TextRole.Small, Alignment.MiddleCenter);
        option.Color = Palette.Gold;
        Place(option.Rect, new Vector2(0.5f, 1), new Vector2(0, -166), new Vector2(600, 44));
        page._ItemOption = option.Node.AddComponent<ZorText>();

        var need = new Box(about).Text("", TextRole.Body, Alignment.MiddleCenter);
        need.Wrap = true;
        need.Color = Palette.Quiet;
        Place(need.Rect, new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(600, 72));
        page._NeedItemText = ZorTexts.Of(need);
    }

    /// <summary>A label on the left, then "before → after" on the right.</summary>
    static Node Line(Node parent, string name, float y, string key, out ZorText label, out ZorText? before, out ZorText? after)
    {
        // Measured from the right edge, the new value takes 24 to 124, the arrow 132 to 160 and
        // the old value 184 to 284.
        var line = Box.Child(parent, name);
        Box.SlicedImage(line, "panel_inset").PointerTarget = false;
        Place(UIRect.Of(line), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(560, 48));
        var text = new Box(line).Text(key, TextRole.Small, Alignment.MiddleLeft);
        Place(text.Rect, new Vector2(0, 0.5f), new Vector2(24 + 130, 0), new Vector2(260, 44));
        label = ZorTexts.Of(text);
        // The old value is aligned right and the new one left, so both stay close to the arrow
        // however many digits they have.
        var from = new Box(line).Value("", TextRole.Small, Alignment.MiddleRight);
        Place(from.Rect, new Vector2(1, 0.5f), new Vector2(-24 - 150 - 60, 0), new Vector2(100, 44));
        before = from.Node.AddComponent<ZorText>();
        var arrow = new Box(line).Icon("icon_arrow_right", 28);
        Place(arrow.Rect, new Vector2(1, 0.5f), new Vector2(-24 - 122, 0), new Vector2(28, 28));
        var to = new Box(line).Value("", TextRole.Small, Alignment.MiddleLeft);
        to.Color = Palette.Green;
        Place(to.Rect, new Vector2(1, 0.5f), new Vector2(-24 - 50, 0), new Vector2(100, 44));
        after = to.Node.AddComponent<ZorText>();
        return line;
    }

    /// <summary>An inset well with a caption under it and a cell in it.</summary>
    static UIItemSlot Well(Node row, string name, float x, string caption)
    {
        var well = Box.Child(row, name + "Well");
        Box.SlicedImage(well, "panel_inset").PointerTarget = false;
        Place(UIRect.Of(well), new Vector2(0.5f, 1), new Vector2(x, 0), new Vector2(Cell, Cell));
        var cell = ItemSlotTemplates.ItemSlot();
        cell.Node.Name = name;
        cell.Node.SetParent(well, keepWorldPlace: false);
        // The caption belongs to the row and not to the well, which is exactly one cell high and
        // has no room beneath the cell.
        var text = new Box(row).Quiet(caption);
        Place(text.Rect, new Vector2(0.5f, 0), new Vector2(x, -4), new Vector2(144, 36));
        return cell;
    }

    /// <summary>A well showing the slot type it takes, and over it a cell in a group that fades while it waits.</summary>
    static (UIItemSlot, Image, UIGroup) MaterialCell(Node parent, float x)
    {
        var well = Box.Child(parent, "Well");
        Box.SlicedImage(well, "panel_inset").PointerTarget = false;
        Place(UIRect.Of(well), new Vector2(0.5f, 1), new Vector2(x, 0), new Vector2(Cell, Cell));
        // Made before the cell's holder, so the faint type icon lies under the cell. No sprite is
        // set here; the image is returned for the material group to fill.
        var type = Box.Child(well, "SlotType").AddComponent<Image>();
        type.PreserveAspect = true;
        type.PointerTarget = false;
        type.Color = new Color(1, 1, 1, 0.35f);
        Sizing.Inset(type.Rect, new Thickness(20));
        var holder = Box.Child(well, "Group");
        UIRect.Of(holder).Stretch();
        // The group wraps only the cell, so fading it leaves the well and the type icon at their
        // own strength.
        var group = holder.AddComponent<UIGroup>();
        var cell = ItemSlotTemplates.ItemSlot();
        cell.Node.SetParent(holder, keepWorldPlace: false);
        return (cell, type, group);
    }

    /// <summary>The filter button over the grid's right corner, and its list of slot types below it.</summary>
    static void Filter(Node root, UIPageCombine page, float top)
    {
        var button = new Box(root).Button("", Tone.Secondary, width: 216, height: 72);
        Place(UIRect.Of(button.Node), new Vector2(1, 1), new Vector2(-24 - 108, top), new Vector2(216, 72));
        page._SortingButton = button;
        // The button is made with an empty text just for its face: its label is switched off and
        // the new pieces go under the label's parent. First throws if the button has no label.
        var label = button.Node.GetComponentsInChildren<Label>(includeInactive: true).First();
        var face = label.Node.Parent!;
        label.Node.SetActive(false);
        var all = new Box(face).Text("Data.UI.Combine.FilterAll", TextRole.Body);
        Place(all.Rect, new Vector2(0.5f, 0.5f), new Vector2(-24, 0), new Vector2(140, 56));
        page._SelectedSorting_All = all.Node;
        var mark = new Box(face).Icon("white", 48);
        // Replaces the "white" sprite at once. The icon shares its place with the "all" text, and
        // the page holds both so that it can show the one that matches the choice.
        mark.Sprite = ZorResourceManager.LoadSlotTypeSprite(SlotType.Weapon, true);
        mark.PreserveAspect = true;
        Place(mark.Rect, new Vector2(0.5f, 0.5f), new Vector2(-24, 0), new Vector2(48, 48));
        page._SelectedSorting_Slot = mark;
        var down = new Box(face).Icon("icon_arrow_right", 28);
        Place(down.Rect, new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(28, 28));
        // The sprite points right, so -90 degrees turns it down and 90 turns it up. The field with
        // Hide in its name holds the arrow for the closed list, which is why this one starts
        // visible and the other does not.
        down.Rect.Node.LocalRotation = Rotation.Euler(0, 0, -90);
        page._SortingHideArrow = down.Node;
        var up = new Box(face).Icon("icon_arrow_right", 28);
        Place(up.Rect, new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(28, 28));
        up.Rect.Node.LocalRotation = Rotation.Euler(0, 0, 90);
        up.Node.SetActive(false);
        page._SortingShowArrow = up.Node;

        var list = Box.Child(root, "SortingList");
        Box.SlicedImage(list, "panel");
        // Opens 8 below the 72-unit button. The height fits its content exactly: seven entries
        // give 16 + 560 = 576, which equals 24 of padding, 504 of buttons and 48 of gaps. Change
        // the entry height, spacing or padding and this sum must follow.
        Place(UIRect.Of(list), new Vector2(1, 1), new Vector2(-24 - 108, top - 80), new Vector2(216, 16 + filters.Length * 80));
        Box.Arrange(list.AddComponent<VerticalLayout>(), 8, new Thickness(12), Alignment.UpperCenter, expandWidth: true);
        var entries = new Box(list);
        foreach (var type in filters)
        {
            // The text key ends in the enum member's name, as in Code.UI_SlotType_Weapon, so
            // renaming a member breaks the lookup unless the key is renamed too.
            var entry = entries.Button(type == SlotType.Undefined ? "Data.UI.Combine.FilterAll" : "Code.UI_SlotType_" + type, Tone.Neutral, height: 72);
            // Stored under the enum's numeric value, not the entry's place in the list, so
            // reordering the filters is harmless to the page.
            page._SortingButtons[(int)type] = ZorButtons.Of(entry);
        }
        list.SetActive(false);
        page._SortingList = list;
    }

    /// <summary>
    /// Pins a piece to one anchor point at a fixed size. The pivot's height follows the anchor, so
    /// a piece hangs from the top, stands on the bottom or centres on the middle, whichever it is
    /// anchored to. Sideways the pivot stays in the middle, so pieces at the left or right add half
    /// their width: 24 + 230 for one 460 wide.
    /// </summary>
    static void Place(UIRect rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, anchor.Y);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
