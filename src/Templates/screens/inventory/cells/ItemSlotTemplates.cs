/*
 * Builds the item cell used across the inventory screens and the grid that repeats it. ItemSlot
 * stacks a cell's layers from back to front and keeps them in the UIItemSlot's fields; Fill,
 * Corner and Caption make those layers. Grid hands its group and both material blocks to Setup,
 * which gives each an inactive template cell, a pivot to hang copies from and a column count.
 * Setup has to run before any cell is copied, since the copies are made from that template under
 * that pivot.
 */
using Zor.UI;

namespace Zor.Templates;

/// <summary>
/// The item cell (grade background and frame, picture, slot badge, level, count, marks) and a grid of them with
/// its two material blocks below.
/// </summary>
public static class ItemSlotTemplates
{
    /// <summary>The cell's side in layout units.</summary>
    public const float CellSize = 112;

    /// <summary>
    /// Returns a cell anchored and pivoted at its parent's top left, so a grid can place it by its
    /// corner; callers that want another place set the anchors and pivot again. The equipment and
    /// consume groups overlap on the face and both start visible.
    /// </summary>
    public static UIItemSlot ItemSlot()
    {
        var root = Node.Template("prUIItemSlot");
        var rect = UIRect.Of(root);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(CellSize, CellSize);
        var slot = root.AddComponent<UIItemSlot>();
        slot._RectTransform = rect;

        // The placeholder frame stays when the button's face is hidden.
        slot._Frame = Fill(root, "Frame", KitSprites.Get("panel_inset"), sliced: true);
        var face = Box.Child(root, "BtSlot");
        UIRect.Of(face).Stretch();
        var target = face.AddComponent<Image>();
        // The image is invisible and is there to catch the pointer for the button; the layers made
        // by Fill and Corner have pointer targeting off, so they don't block it.
        target.Color = Color.Clear;
        var button = face.AddComponent<Button>();
        button.PressedScale = 0.94f;
        slot._BtSlot = button;

        slot._Grade = Fill(face, "Grade", null, inset: 4);
        slot._GradeFrame = Fill(face, "GradeFrame", null);
        // Fill has stretched the frame over the face; closing the anchors to the centre and
        // setting the size holds it at 112 by 112 instead.
        slot._GradeFrame.Rect.AnchorMin = slot._GradeFrame.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        slot._GradeFrame.Rect.SizeDelta = new Vector2(CellSize, CellSize);
        // The negative inset lets the frame stand out 4 units past the face, 120 across on a 112
        // cell.
        slot._ExFrame = Fill(face, "ExFrame", KitSprites.Get("frame_grade_4"), inset: -4);

        var equipment = Box.Child(face, "Equipment");
        UIRect.Of(equipment).Stretch();
        slot._Equipment = equipment;
        slot._EquipmentIcon = Fill(equipment, "Icon", null, inset: 18);
        slot._EquipmentTypeBG = Corner(equipment, "TypeBG", new Vector2(0, 1), new Vector2(6, -6), 36);
        // A child of its background, so hiding the badge hides the type picture too.
        slot._EquipmentType = Corner(slot._EquipmentTypeBG.Node, "Type", new Vector2(0.5f, 0.5f), Vector2.Zero, 28);
        slot._GradeLevelFrame = Corner(equipment, "GradeLevelFrame", new Vector2(1, 1), new Vector2(-6, -6), 36);
        slot._GradeLevel = Caption(slot._GradeLevelFrame.Node, "GradeLevel", Alignment.MiddleCenter);
        slot._Level = Caption(equipment, "Level", Alignment.LowerLeft);
        slot._EquipmentCnt = Caption(equipment, "Count", Alignment.LowerRight);
        var worn = new Box(equipment).Icon("icon_check", 32);
        // Raised 30 units from the bottom, so that the mark clears the count written in the same
        // corner.
        Place(worn.Rect, new Vector2(1, 0), new Vector2(-8, 30));
        slot._EquipmentEquipped = worn.Node;

        var consume = Box.Child(face, "Consume");
        UIRect.Of(consume).Stretch();
        slot._Consume = consume;
        slot._ConsumeIcon = Fill(consume, "Icon", null, inset: 20);
        slot._ConusmeCnt = Caption(consume, "Count", Alignment.LowerRight);

        slot._GreyIcon = Fill(face, "Grey", KitSprites.Get("white"), inset: 4);
        slot._GreyIcon.Color = new Color(0.05f, 0.05f, 0.12f, 0.55f);
        slot._LockIcon = Corner(face, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, 48);
        slot._LockIcon.Sprite = KitSprites.Get("icon_lock");
        slot._CheckIcon = Corner(face, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, 56);
        slot._CheckIcon.Sprite = KitSprites.Get("icon_check");
        slot._RedDotView = Kit.RedDot(UIRect.Of(face));
        // These marks apply only to some items, so a new cell starts without them.
        foreach (var hidden in new[] { slot._GreyIcon, slot._LockIcon, slot._CheckIcon, slot._ExFrame, slot._EquipmentTypeBG, slot._GradeLevelFrame })
            hidden.Node.SetActive(false);
        return slot;
    }

    /// <summary>
    /// A grid of <paramref name="columns"/> cells a row with one row laid out, and the two material blocks under it.
    /// </summary>
    public static UIItemSlotGroup Grid(int columns = 5, float gap = CellSize + 16)
    {
        var root = Node.Template("prUIItemSlotGroup");
        var rect = UIRect.Of(root);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        var group = root.AddComponent<UIItemSlotGroup>();
        // Must come before the loop, which copies the template and uses the pivot that this call
        // creates.
        Setup(group, root, columns, gap);
        // The row laid out in advance, so that even an empty inventory shows its placeholders.
        for (var c = 0; c < columns; c++)
        {
            var cell = EngineObject.Instantiate(group._TemplateSlot!.Node, group._SlotPivot!);
            // The gap is the step from one cell's left edge to the next, not the space between
            // cells: with the default 128, five cells start at 0, 128, 256, 384 and 512.
            UIRect.Of(cell).AnchoredPosition = new Vector2(gap * c, 0);
            // The template is inactive and its copy starts the same way, so each copy has to be
            // switched on.
            cell.SetActive(true);
        }
        // Replaces the zero rows recorded by Setup, so that the count matches the row just laid
        // out.
        group._SlotCnt = (columns, 1);
        for (var i = 0; i < 2; i++)
        {
            var blockNode = Box.Child(root, "MaterialGroup" + i);
            var blockRect = UIRect.Of(blockNode);
            blockRect.AnchorMin = blockRect.AnchorMax = blockRect.Pivot = new Vector2(0, 1);
            var block = blockNode.AddComponent<UIMaterialGroup>();
            var title = new Box(blockNode).Value("", TextRole.Heading, Alignment.MiddleLeft);
            Place(title.Rect, new Vector2(0, 1), new Vector2(0, 0));
            title.Rect.SizeDelta = new Vector2(columns * gap, 48);
            block._TxtTitle = title.Node.AddComponent<ZorText>();
            block._CellHeightHard = gap;
            block._SizeMargin = 64;
            // The cells start 56 down, under the 48 high title and an 8 gap.
            Setup(block, blockNode, columns, gap, top: -56);
            block._SlotCnt = (columns, 0);
        }
        return group;
    }

    /// <summary>
    /// Prepares a group or a material block for making cells but lays out none, hence the count of
    /// zero rows. Each creater gets a template of its own, kept inactive so that it never shows as
    /// an item.
    /// </summary>
    static void Setup(UISlotCreater creater, Node root, int columns, float gap, float top = 0)
    {
        var template = ItemSlot();
        template.Node.SetParent(root, keepWorldPlace: false);
        template.Node.SetActive(false);
        creater._TemplateSlot = template;
        var pivot = Box.Child(root, "SlotPivot");
        Place(UIRect.Of(pivot), new Vector2(0, 1), new Vector2(0, top));
        creater._SlotPivot = pivot;
        creater._SlotCnt = (columns, 0);
        creater._SlotGap = gap;
    }

    /// <summary>
    /// Makes a layer that covers its parent, less the inset on each side; a negative inset makes it
    /// larger than the parent. Sliced pictures stretch to the rect, and others keep their
    /// proportions inside it.
    /// </summary>
    static Image Fill(Node parent, string name, Sprite? sprite, float inset = 0, bool sliced = false)
    {
        var image = Box.Child(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        image.PointerTarget = false;
        image.PreserveAspect = !sliced;
        if (sliced)
            image.Type = ImageType.Sliced;
        Sizing.Inset(image.Rect, new Thickness(inset));
        return image;
    }

    /// <summary>
    /// Makes a square picture pinned to one point of its parent. It has no sprite until the caller
    /// sets one.
    /// </summary>
    static Image Corner(Node parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var image = Box.Child(parent, name).AddComponent<Image>();
        image.PointerTarget = false;
        image.PreserveAspect = true;
        Place(image.Rect, anchor, position);
        image.Rect.SizeDelta = new Vector2(size, size);
        return image;
    }

    static Label Caption(Node parent, string name, Alignment alignment)
    {
        var label = new Box(parent).Value("", TextRole.Small, alignment);
        label.Name = name;
        Sizing.Inset(label.Rect, new Thickness(10, 6, 10, 6));
        return label;
    }

    /// <summary>
    /// The pivot equals the anchor, so the position is the distance between matching corners:
    /// anchor (1, 1) with (-6, -6) leaves 6 units to the top and right edges. The size is left to
    /// the caller.
    /// </summary>
    static void Place(UIRect rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
    }
}
