/*
 * Builds the node trees for skill slots in code and stores their parts in the fields of the slot
 * components, which get their content later. The simple slot nests a selected slot over an empty
 * well and adds a star row and a max mark. The choice card lays out its own icon, but shares the
 * star, max mark and stretched image helpers. Children made later lie over earlier ones, so the
 * order of creation is part of the layout. Alternatives that share one place, such as skill and
 * artifact, are all built up front, and some of them start inactive.
 */
using Zor.UI;

namespace Zor.Templates;

/// <summary>
/// The skill slots every battle screen lists skills with: the owned slot (icon on the background of its kind,
/// a link mark in the corner), the same slot with level stars under it, and the choice card of the skill choice.
/// </summary>
public static class SkillSlotTemplates
{
    /// <summary>
    /// Sets the length of the star array and also divides the row's width, so raising it makes the
    /// stars smaller once they no longer fit at 24 units.
    /// </summary>
    public const int StarCount = 5;

    /// <summary>Name-plate colours: assistant, normal, accepted.</summary>
    public static Color[] NamePlateColours => [Palette.Green, Palette.Blue, Palette.Gold];

    /// <summary>An owned-skill slot of <paramref name="size"/> units square.</summary>
    public static UISelectedSkillSlot SelectedSlot(Node parent, float size = 96)
    {
        var node = Box.Child(parent, "SkillSlot");
        Sizing.Fix(node, size, size);
        UIRect.Of(node).SizeDelta = new Vector2(size, size);
        var slot = node.AddComponent<UISelectedSkillSlot>();
        // The clear image gives the tooltip button on this node a surface as large as the slot, so
        // a press anywhere on the square counts.
        var target = node.AddComponent<Image>();
        target.Color = Color.Clear;
        slot._ToolTipBt = node.AddComponent<Button>();

        var skill = ScreenCanvas.Fill(node, "SkillPanel");
        slot._SkillPanel = skill;
        slot._IconBG = Stretched(skill, "IconBG", "skillslot_None", 0);
        // The inset scales with the slot: at 96 it is 13.44 a side, which leaves about 69 units
        // for the icon inside its background.
        slot._Icon = Stretched(skill, "Icon", "skillslot_None", size * 0.14f);
        slot._Icon.PreserveAspect = true;

        // Covers the same square as the skill panel and starts inactive, so a fresh slot shows its
        // skill side. Code that turns one panel on has to turn the other off.
        var artifact = ScreenCanvas.Fill(node, "ArtifactPanel");
        slot._ArtifactPanel = artifact;
        Stretched(artifact, "Frame", "skillslot_accept", 0);
        slot._ArtifactIcon = Stretched(artifact, "ArtifactIcon", "skillslot_None", size * 0.14f);
        slot._ArtifactIcon.PreserveAspect = true;
        artifact.SetActive(false);

        var link = BattleViewTemplates.Picture(node, "GrAcceptLink", "icon_link", new Vector2(size * 0.4f, size * 0.4f));
        // The pivot of 0.7 sits on the slot's top right corner, so 30% of the mark hangs out past
        // both edges. At size 96 the mark is 38.4 wide and overhangs by about 11.5.
        BattleViewTemplates.Place(link.Node, Vector2.One, new Vector2(0.7f, 0.7f), Vector2.Zero, new Vector2(size * 0.4f, size * 0.4f));
        link.Node.SetActive(false);
        slot._GrAcceptLink = link.Node;
        return slot;
    }

    /// <summary>An owned-skill slot with its level stars, or the max mark, under it.</summary>
    public static UISimpleSkillSlot SimpleSlot(Node parent, float size = 96)
    {
        var node = Box.Child(parent, "SimpleSkillSlot");
        // The extra 28 units hold the 24-unit star row at the bottom and a gap of 4 under the
        // square, so a 96 slot is 124 tall.
        Sizing.Fix(node, size, size + 28);
        UIRect.Of(node).SizeDelta = new Vector2(size, size + 28);
        var simple = node.AddComponent<UISimpleSkillSlot>();
        // An empty well stays where no skill is owned yet, so the row reads as free places.
        var well = BattleViewTemplates.Picture(node, "Well", "skillslot_None", new Vector2(size, size));
        BattleViewTemplates.Place(well.Node, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size, size));
        // Made after the well and placed on the same square, so it covers the well while it is
        // active and uncovers it when hidden.
        var slot = SelectedSlot(node, size);
        BattleViewTemplates.Place(slot.Node, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size, size));
        simple._SkillSlot = slot;
        (simple._LevelRoot, simple._Stars) = Stars(node, size);
        // Takes the same bottom strip as the stars and starts inactive. Whoever shows it should
        // hide the level root, or the two overlap.
        simple._MaxLevel = MaxMark(node, size);
        return simple;
    }

    /// <summary>
    /// Builds a centred row of dark stars, each with a lit star as its child. Only the lit nodes
    /// are returned, so a level is shown by switching entries on from index 0 while the dark ones
    /// stay as the background.
    /// </summary>
    static (Node Root, Node[] Stars) Stars(Node parent, float width)
    {
        var root = Box.Child(parent, "LevelRoot");
        BattleViewTemplates.Place(root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(width, 24));
        // Stars are 24 units at most and shrink to fit a narrow row: a width of 96 gives 19.2,
        // while the card's 160 gives the full 24.
        var starSize = MathF.Min(24, width / StarCount);
        var stars = new Node[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Offsets run evenly about the middle. With five stars of 19.2 they are -38.4, -19.2,
            // 0, 19.2 and 38.4. Dividing by 2f keeps the half step that an even count would need.
            var x = (i - (StarCount - 1) / 2f) * starSize;
            var off = BattleViewTemplates.Picture(root, "StarBack" + i, "star_off", new Vector2(starSize, starSize));
            BattleViewTemplates.Place(off.Node, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(starSize, starSize));
            var on = BattleViewTemplates.Picture(off.Node, "Star", "star_on", new Vector2(starSize, starSize));
            on.Rect.Stretch();
            // Each star starts unlit, so the row reads as level zero until the slot's component
            // sets it.
            on.Node.SetActive(false);
            stars[i] = on.Node;
        }
        return (root, stars);
    }

    /// <summary>
    /// Builds the gold plate that stands in for the stars at the top level, and returns it
    /// inactive.
    /// </summary>
    static Node MaxMark(Node parent, float width)
    {
        var node = Box.Child(parent, "MaxLevel");
        // Never narrower than 80, so the word keeps its room on a small slot. From 2 below the
        // parent's bottom edge it reaches up to 28, which covers the whole 24-unit star row.
        BattleViewTemplates.Place(node, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, -2), new Vector2(MathF.Max(width, 80), 30));
        var plate = Box.SlicedImage(node, "name_plate");
        plate.Color = Palette.Gold;
        plate.PointerTarget = false;
        var label = new Box(node).Text("Data.UI.Skill.Max", TextRole.Small);
        label.Rect.Stretch();
        label.Color = Palette.Outline;
        label.Outline = false;
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Makes a picture that follows its parent's size, less the same inset on each side. The zero
    /// size passed to Picture is only a start, as the inset sets the real extent.
    /// </summary>
    static Image Stretched(Node parent, string name, string sprite, float inset)
    {
        var image = BattleViewTemplates.Picture(parent, name, sprite, Vector2.Zero);
        Sizing.Inset(image.Rect, new Thickness(inset));
        return image;
    }

    /// <summary>A choice card: name plate, icon in its frame with the new and link marks, stars, description and the whole card as the button.</summary>
    public static UISelectSkillSlot SelectCard(Node parent, float width = 200, float height = 470)
    {
        var node = Box.Child(parent, "SelectSkillSlot");
        Sizing.Fix(node, width, height);
        UIRect.Of(node).SizeDelta = new Vector2(width, height);
        var card = node.AddComponent<UISelectSkillSlot>();
        // The property builds a new array on each read, so each card holds its own copy. The order
        // of the colours matters, since the card picks them by index.
        card._BGColors = NamePlateColours;
        // This image and the button share the card's node, so the whole card can be pressed. The
        // plates laid on top give up the pointer to keep it that way.
        Box.SlicedImage(node, "panel");
        card._BtSelect = node.AddComponent<Button>();

        var namePanel = Box.Child(node, "NamePanel");
        BattleViewTemplates.Place(namePanel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(width - 24, 56));
        card._NamePanel = namePanel;
        card._NameBG = Box.SlicedImage(namePanel, "name_plate");
        card._NameBG.PointerTarget = false;
        var name = new Box(namePanel).Value("", TextRole.Small);
        Sizing.Inset(name.Rect, new Thickness(12, 4, 12, 4));
        card._Name = ZorTexts.Of(name);

        var slot = Box.Child(node, "SkillSlot");
        // Pivoted on its middle, 170 below the card's top, the 200-unit square spans 70 to 270 and
        // so starts just under the name plate, which ends at 68.
        BattleViewTemplates.Place(slot, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(200, 200));
        card._SkillSlot = slot;
        // A rounded plate, so that no square corner of the plate's colour shows round the frame.
        card._SkillIconBG = BattleViewTemplates.Picture(slot, "SkillIconBG", "plate_tint", new Vector2(SkillIconFrame, SkillIconFrame));
        card._SkillIconBG.Type = ImageType.Sliced;
        card._SkillIconBG.Color = Palette.Blue.WithAlpha(0.35f);
        BattleViewTemplates.Place(card._SkillIconBG.Node, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SkillIconFrame, SkillIconFrame));
        // The frame and the icon are children of the tinted plate and stretch with it, so resizing
        // the plate alone resizes all three. The icon's inset of 20 stays fixed.
        card._SkillSlotBG = Stretched(card._SkillIconBG.Node, "SkillSlotBG", "skillslot_normal", 0);
        card._SkillIcon = Stretched(card._SkillIconBG.Node, "SkillIcon", "skillslot_None", 20);
        card._SkillIcon.PreserveAspect = true;
        // On the card rather than the slot, so that it lies over the icon's frame.
        var newMark = Box.Child(node, "NewMark");
        BattleViewTemplates.Place(newMark, new Vector2(0, 1), new Vector2(0, 1), new Vector2(8, -64), new Vector2(88, 36));
        Box.SlicedImage(newMark, "badge").PointerTarget = false;
        new Box(newMark).Text("Data.UI.Skill.New", TextRole.Small).Rect.Stretch();
        card._NewMark = newMark;
        var link = BattleViewTemplates.Picture(slot, "GrAcceptLink", "icon_link", new Vector2(56, 56));
        // With the pivot at 0.8, a fifth of the mark, about 11 units, hangs over the slot's
        // corner.
        BattleViewTemplates.Place(link.Node, new Vector2(1, 1), new Vector2(0.8f, 0.8f), Vector2.Zero, new Vector2(56, 56));
        card._GrAcceptLink = link.Node;

        var level = Box.Child(node, "grLevel");
        // The strip spans 280 to 312 below the top and holds both the stars and the max mark.
        BattleViewTemplates.Place(level, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(width - 24, 32));
        card._grLevel = level;
        (card._LevelRoot, card._Stars) = Stars(level, width - 40);
        card._MaxLevel = MaxMark(level, width - 60);

        var accept = Box.Child(node, "Accept");
        // Spans 236 to 280 below the top, ending exactly where the level strip begins. Changing
        // either height means moving the other.
        BattleViewTemplates.Place(accept, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -236), new Vector2(width - 24, 44));
        card._Accept = accept;
        card._AcceptIcons = new Image[3];
        for (var i = 0; i < card._AcceptIcons.Length; i++)
        {
            var icon = BattleViewTemplates.Picture(accept, "AcceptIcon" + i, "skillslot_None", new Vector2(44, 44));
            // Subtracting 1 centres a row of three: the offsets are -52, 0 and 52, with 8 units
            // between the 44-unit icons. Another array length needs another middle index.
            BattleViewTemplates.Place(icon.Node, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 52, 0), new Vector2(44, 44));
            icon.PreserveAspect = true;
            card._AcceptIcons[i] = icon;
        }

        var artifact = Box.Child(node, "ArtifactSlot");
        // Starts at the same height as the name panel and reaches down to 272, over the icon area.
        // It is therefore an alternative to those parts, not an addition, and starts inactive.
        BattleViewTemplates.Place(artifact, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(width - 24, 260));
        card._ArtifactSlot = artifact;
        var artifactName = new Box(artifact).Value("", TextRole.Small);
        BattleViewTemplates.Place(artifactName.Node, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width - 24, 48));
        card._ArtifactName = ZorTexts.Of(artifactName);
        card._ArtifactIcon = BattleViewTemplates.Picture(artifact, "ArtifactIcon", "skillslot_None", new Vector2(176, 176));
        BattleViewTemplates.Place(card._ArtifactIcon.Node, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(176, 176));
        card._ArtifactIcon.PreserveAspect = true;
        artifact.SetActive(false);

        var desc = new Box(node).Value("", TextRole.Quiet);
        // Under the stars, shrinking rather than spilling over them when a description runs long.
        BattleViewTemplates.Place(desc.Node, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(width - 24, 140));
        desc.Wrap = true;
        desc.ShrinkToFit = true;
        desc.MinSize = TextRoles.Smallest;
        // The role's own font size becomes the upper limit, so text can only shrink from its
        // normal size.
        desc.MaxSize = desc.FontSize;
        card._Desc = ZorTexts.Of(desc);
        return card;
    }

    /// <summary>The icon frame's side before a card sizes it for its level.</summary>
    const float SkillIconFrame = UISelectSkillSlot.IconSize;
}
