/*
 * Builds the battle page in code and hands it to the lobby. Register makes the chapter picture
 * loadable by address and subscribes one handler to ShellTemplates.LobbyMembers, which sets
 * loader._Battle to a new PageBattle. PageBattle lays its parts out at fixed offsets through Place
 * and gets the Start button from StartButton and Look and the two icon columns from Icons; Look
 * and Icons also write fields on the page. LobbyPopupTemplates and ChallengeTemplates add to
 * loader._Battle in handlers of their own, so this one has to be subscribed before theirs.
 */
using Lib.Common.Engine.Asset;
using Zor.Manager;
using Zor.Templates.Lobby;
using Zor.Templates.Shell;
using Zor.UI;

namespace Zor.Templates;

/// <summary>
/// The battle page and the chapter picture: the chosen world's picture in a frame at the top, its name and stars
/// under it, the feature icons down both sides and one large Start button above the navigation bar.
/// </summary>
public static class BattlePageTemplates
{
    public const string ChapterImageAddress = "ui:common/pruichapterimage";

    static bool registered;

    /// <summary>Puts the battle page into the lobby; a second call changes nothing.</summary>
    public static void Register()
    {
        // Stands before the guard, so the address is registered on each call, while the
        // subscription below happens once.
        RegisterTemplates();
        if (registered)
            return;
        registered = true;
        ShellTemplates.LobbyMembers += loader =>
        {
            loader._Battle = PageBattle();
            if (loader._SystemMessage == null)
                loader._SystemMessage = UiBaseTemplates.Find("Templates/prUIPopupSystemMessage").OrNull()?.GetComponent<UIPopupSystemMessage>();
        };
    }

    /// <summary>The templates the battle page loads by address.</summary>
    public static void RegisterTemplates() =>
        BundleTemplates.Register(ChapterImageAddress, () => Cached("ChapterImage", () => ChapterImage().Node));

    /// <summary>
    /// The cache is a shared engine system, so a key used here must not repeat one used for another
    /// template.
    /// </summary>
    static Node Cached(string key, Func<Node> build) => Engine.System<ShellTemplateCache>().Get(key, build);

    public static UIChapterImage ChapterImage()
    {
        var root = Node.Template("prUIChapterImage");
        UIRect.Of(root).Stretch();
        var chapter = root.AddComponent<UIChapterImage>();
        var image = root.AddComponent<Image>();
        image.PreserveAspect = true;
        // Lets a tap on the picture through to the frame behind it, which LobbyPopupTemplates
        // turns into the chapter button.
        image.PointerTarget = false;
        chapter._Image = image;
        return chapter;
    }

    /// <summary>
    /// Array order is the order from top to bottom. LobbyPopupTemplates puts mail and menu at
    /// indexes 4 and 5 of this column, so a fifth entry here would land on the mail button. Field
    /// serves as node name and as the UIPageBattle field to set by reflection, so it must match
    /// that field's spelling.
    /// </summary>
    static readonly (string Field, ContentIconType Type, string Icon, string Key)[] leftIcons =
    [
        ("AttendanceIcon", ContentIconType.Attendance, "icon_check", "Data.UI.Battle.Attendance"),
        ("MissionIcon", ContentIconType.Mission, "icon_scroll", "Data.UI.Battle.Mission"),
        ("EventIcon", ContentIconType.Event, "icon_potion", "Data.UI.Battle.Event"),
        ("ExpeditionIcon", ContentIconType.Expedition, "icon_boot", "Data.UI.Battle.Expedition"),
    ];

    static readonly (string Field, ContentIconType Type, string Icon, string Key)[] rightIcons =
    [
        ("FirstBuyIcon", ContentIconType.FirstBuy, "gift_box", "Data.UI.Battle.FirstBuy"),
        ("PacakageIcon", ContentIconType.Package, "icon_chest", "Data.UI.Battle.Package"),
        ("MonthlyFeeIcon", ContentIconType.MonthlyFee, "icon_energy", "Data.UI.Battle.MonthlyFee"),
        ("GrowhFoundIcon", ContentIconType.GrowthFound, "icon_gold", "Data.UI.Battle.GrowthFound"),
        ("DungeonIcon", ContentIconType.Dungeon, "icon_sword", "Data.UI.Battle.Dungeon"),
    ];

    public static UIPageBattle PageBattle()
    {
        var root = Node.Template("prUIPageBattle");
        UIRect.Of(root).Stretch();
        var page = root.AddComponent<UIPageBattle>();
        page.PrToolTipPopup = UiBaseTemplates.Find("Templates/prUIPopupToolTip").OrNull()?.GetComponent<UIPopupToolTip>();

        var backdrop = Box.Child(root, "Backdrop").AddComponent<Image>();
        backdrop.Sprite = ZorResourceManager.LoadMainSprite("lobby_battle_bg");
        backdrop.PointerTarget = false;
        Sizing.Inset(backdrop.Rect, new Thickness(-200, -200, -200, -200));

        // The world's picture in a raised frame.
        var frame = Box.Child(root, "ChapterFrame");
        // LobbyPopupTemplates looks up ChapterFrame and Stars by name with First, which throws if
        // either is renamed.
        var frameImage = Box.SlicedImage(frame, "panel");
        frameImage.PointerTarget = false;
        // With a top anchor the frame covers 176 to 568 below the page's top edge; the name
        // follows at 584 to 648, the stars at 656 to 720 and the description at 736 to 848.
        // Changing one height means moving what comes below.
        Place(UIRect.Of(frame), new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(500, 392));
        var picturePos = Box.Child(frame, "ChapterImgPos");
        Sizing.Inset(UIRect.Of(picturePos), new Thickness(10));
        page.ChapterImgPos = picturePos;

        var nameNode = Box.Child(root, "StageName");
        Place(UIRect.Of(nameNode), new Vector2(0.5f, 1), new Vector2(0, -584), new Vector2(560, 64));
        var name = new Box(nameNode).Value("", TextRole.Title);
        name.Rect.Stretch();
        page.Name = name.Node.AddComponent<ZorText>();

        var stars = Box.Child(root, "Stars");
        Place(UIRect.Of(stars), new Vector2(0.5f, 1), new Vector2(0, -656), new Vector2(216, 64));
        var starElement = stars.AddComponent<UIStarElement>();
        starElement._On = Palette.Gold;
        starElement._Off = Palette.Inset;
        var starImages = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            var star = Box.Child(stars, "Star" + i).AddComponent<Image>();
            star.Sprite = ZorResourceManager.LoadMainSprite("lobby_star");
            star.PointerTarget = false;
            star.Color = Palette.Inset;
            // Centres fall at x = -72, 0 and 72, with the middle star raised by 6; at 60 wide they
            // span 204 of the row's 216.
            Place(star.Rect, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 72, i == 1 ? 6 : 0), new Vector2(60, 60));
            starImages.Add(star);
        }
        starElement._Stars = [.. starImages];
        page.Star = starElement;

        var descNode = Box.Child(root, "StageDesc");
        Place(UIRect.Of(descNode), new Vector2(0.5f, 1), new Vector2(0, -736), new Vector2(472, 112));
        // A dark well under the world's description keeps it legible over the backdrop's hills.
        var well = Box.SlicedImage(descNode, "panel_inset");
        well.Color = new Color(1, 1, 1, 0.7f);
        well.PointerTarget = false;
        var desc = new Box(descNode).Value("", TextRole.Quiet);
        desc.Wrap = true;
        desc.ShrinkToFit = true;
        // The role's own size becomes the upper limit, so a long description shrinks towards
        // TextRoles.Smallest and a short one is not enlarged.
        desc.MaxSize = desc.FontSize;
        desc.MinSize = TextRoles.Smallest;
        desc.Color = Palette.Text;
        Sizing.Inset(desc.Rect, new Thickness(16, 8, 16, 8));
        page._Desc = desc.Node.AddComponent<ZorText>();

        page.BtBattle = StartButton(root, page);

        Icons(root, page, leftIcons, left: true);
        Icons(root, page, rightIcons, left: false);
        ZorTexts.Attach(page);
        return page;
    }

    static ZorButton StartButton(Node root, UIPageBattle page)
    {
        var node = Box.Child(root, "BtBattle");
        // Anchor and pivot are both at the bottom, so the button's lower edge sits 64 units above
        // the height reserved for navigation.
        Place(UIRect.Of(node), new Vector2(0.5f, 0), new Vector2(0, LobbyFrameTemplates.NavigationHeight + 64), new Vector2(440, 128));
        // The looks' panels have PointerTarget off, so this transparent image gives the button its
        // touch surface over 440 by 128.
        var target = node.AddComponent<Image>();
        target.Color = Color.Clear;
        var button = node.AddComponent<ZorButton>();
        button.PressedScale = 0.95f;
        button._Enable = Look(node, "Enable", "button_primary", page, primary: true);
        button._Disable = Look(node, "Disable", "button_neutral", page, primary: false);
        return button;
    }

    /// <summary>
    /// Builds one of the two stacked faces of the Start button and, as a side effect, stores its
    /// cost text on the page: NeedEnergy for the primary look, _NeedEnergyDisabled for the other. A
    /// changed cost therefore has to be written to both.
    /// </summary>
    static Node Look(Node parent, string name, string sprite, UIPageBattle page, bool primary)
    {
        var node = Box.Child(parent, name);
        UIRect.Of(node).Stretch();
        Box.SlicedImage(node, sprite).PointerTarget = false;
        var face = Box.Child(node, "Face");
        Sizing.Inset(UIRect.Of(face), new Thickness(28, 18, 28, 6));
        Box.Arrange(face.AddComponent<HorizontalLayout>(), 12, default, Alignment.MiddleCenter, expandWidth: false);
        var label = new Box(face).Text("Data.UI.Battle.Start", TextRole.Title);
        // The preferred widths fit the face: 220 + 12 + 48 + 12 + 80 = 372 of the 440 - 56 = 384
        // available.
        Sizing.Element(label.Node).PreferredWidth = 220;
        new Box(face).Icon("icon_energy", 48);
        var cost = new Box(face).Value("x5", TextRole.Heading, Alignment.MiddleLeft);
        Sizing.Element(cost.Node).PreferredWidth = 80;
        if (primary)
            page.NeedEnergy = cost.Node.AddComponent<ZorText>();
        else
            page._NeedEnergyDisabled = cost.Node.AddComponent<ZorText>();
        return node;
    }

    static void Icons(Node root, UIPageBattle page, (string Field, ContentIconType Type, string Icon, string Key)[] icons, bool left)
    {
        for (var i = 0; i < icons.Length; i++)
        {
            var (field, type, sprite, key) = icons[i];
            var node = Box.Child(root, field);
            // Place centres nodes horizontally, so the offset is a margin of 24 plus half the
            // width of 96, negated on the right.
            var x = left ? 24 + 48 : -24 - 48;
            // Rows step by 116 for a height of 108, leaving gaps of 8: the first starts 200 below
            // the top, the fifth 664.
            Place(UIRect.Of(node), new Vector2(left ? 0 : 1, 1), new Vector2(x, -200 - i * 116), new Vector2(96, 108));
            var plate = Box.Child(node, "Plate");
            var plateImage = Box.SlicedImage(plate, "panel_inset");
            Place(plateImage.Rect, new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(84, 84));
            var iconImage = Box.Child(plate, "Icon").AddComponent<Image>();
            // The first-purchase gift shows the gift itself, as its popup does, rather than a bare gem.
            iconImage.Sprite = type == ContentIconType.FirstBuy ? MainSprites.Get(sprite) : KitSprites.Get(sprite);
            iconImage.PreserveAspect = true;
            iconImage.PointerTarget = false;
            Sizing.Inset(iconImage.Rect, new Thickness(12));
            var label = new Box(node).Text(key, TextRole.Small);
            Place(label.Rect, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(112, 30));
            label.FontSize = label.MaxSize = TextRoles.Smallest;
            var lockMark = new Box(plate).Icon("icon_lock", 36);
            Place(lockMark.Rect, new Vector2(1, 0), new Vector2(-12, 12), new Vector2(36, 36));
            var icon = node.AddComponent<UIContentIcon>();
            var button = node.AddComponent<Button>();
            button.PressedScale = 0.92f;
            icon.Button = button;
            icon.Icon = iconImage;
            icon.Lock = lockMark.Node;
            // The root is shown while the icon is open; the badge inside it waits for the badge tree.
            var dotRoot = Box.Child(plate, "RedDotRoot");
            UIRect.Of(dotRoot).Stretch();
            Kit.RedDot(UIRect.Of(dotRoot));
            icon.RedDotRoot = dotRoot;
            icon.ContentIconType = type.ToString();
            lockMark.Node.SetActive(false);
            if (type == ContentIconType.Dungeon)
            {
                // The page tints this plate by the dungeon's state, so it is drawn white to take the colour as given.
                plateImage.Sprite = KitSprites.Get("plate_tint");
                plateImage.Type = ImageType.Simple;
                page.DungeonIconBg = plateImage;
            }
            // Throws when UIPageBattle has no public field of this name, so a mistyped entry shows
            // up as soon as the page is built.
            typeof(UIPageBattle).GetField(field)!.SetValue(page, icon);
        }
    }

    /// <summary>
    /// The pivot takes its height from the anchor: with anchor Y 1 the position is the top edge,
    /// with 0 the bottom edge and with 0.5 the middle. Horizontally the position is the centre,
    /// whatever the anchor.
    /// </summary>
    static void Place(UIRect rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, anchor.Y);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
