/*
 * Assembles the lobby HUD in code and wires its parts to the components that drive them. Register
 * subscribes Fill to the lobby loader's members, and Fill asks UiBaseTemplates for the HUD with
 * Hud as its builder. Hud makes the top bar, navigation bar and flying icons separately, parents
 * them to one node and links the icons to the bar. TopBar creates the counters first, because the
 * paid dia panel hangs a button on the finished dia counter. Place and Anchor do the positioning,
 * with offsets measured from a corner or edge of the parent.
 */
using Zor.Draft;
using Zor.EnumType;
using Zor.Templates.Shell;
using Zor.UI;
using Zor.UI.TopInfo;

namespace Zor.Templates.Lobby;

/// <summary>
/// The lobby HUD: the top bar of counters (account, energy, gold, dia, imprinting pieces) over the pages, the
/// navigation bar along the bottom and the flying icons' canvas; and the energy popup the bar makes.
/// </summary>
public static class TopBarTemplates
{
    public const string HudPath = "Templates/prUIHud";

    /// <summary>Puts the HUD among the lobby loader's members; registering again changes nothing.</summary>
    public static void Register()
    {
        // Removing a handler that is not subscribed does nothing, and delegates to the same static
        // method compare equal, so the pair leaves one subscription however often it runs. Adding
        // alone would run Fill once more for each call.
        ShellTemplates.LobbyMembers -= Fill;
        ShellTemplates.LobbyMembers += Fill;
    }

    static void Fill(ZorLobbyLoader loader) => loader._Hud = UiBaseTemplates.Get(HudPath, Hud);

    /// <summary>
    /// Each part is built with a root of its own and then moved under the HUD node without keeping
    /// its world place, so its local layout counts from the new parent. The bar's link to the
    /// flying icons is set last, since it needs both parts.
    /// </summary>
    public static UIHud Hud()
    {
        var node = Node.Template("prUIHud");
        var hud = node.AddComponent<UIHud>();
        hud.UITop = TopBar();
        hud.UITop.Node.SetParent(node, keepWorldPlace: false);
        hud.UINavi = LobbyFrameTemplates.NavigationBar();
        hud.UINavi.Node.SetParent(node, keepWorldPlace: false);
        hud.UIMoveIcons = MoveIconsTemplate.Build();
        hud.UIMoveIcons.Node.SetParent(node, keepWorldPlace: false);
        hud.UITop.MoveIcons = hud.UIMoveIcons;
        return hud;
    }

    /// <summary>
    /// Creates the bar on its own canvas and collects the five counters in Elements, each marked
    /// with its TopInfoType. The energy popup is built here too, but is only held by reference and
    /// not parented to the bar.
    /// </summary>
    public static UITop TopBar()
    {
        var canvas = ScreenCanvas.Root("prUITop", SortOrders.TopBar);
        var top = canvas.Node.AddComponent<UITop>();
        top._MyCanvas = canvas;
        top.PrUIPopupEnergy = ZorTexts.Attach(EnergyPopupTemplate.Build());

        // The anchors span the full width of the top edge, so a width of 0 adds nothing to the
        // span and the band is as wide as the canvas and 208 high. It takes no pointer input.
        var band = Place(Box.Child(canvas.Node, "Band"), new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 208));
        Box.SlicedImage(band, "panel_inset").PointerTarget = false;
        band.GetComponent<Image>()!.Sprite = MainSprites.Get("topbar_back");

        top.Elements.Add(Account(canvas.Node));
        top.Elements.Add(Energy(canvas.Node));
        var imprinting = Counter<TopInfoElement>(canvas.Node, "Imprinting", TopInfoType.Imprinting, "icon_imprint_piece", fromMain: true, new Vector2(-Kit.Margin, -28), 232);
        top.Elements.Add(imprinting);
        // Gold sits left of dia in the second row: one counter width of 232 plus a gap of 16
        // further from the right margin. The row starts 116 down and is 64 high, so it ends at
        // 180, inside the band's 208.
        var gold = Counter<TopInfoElement>(canvas.Node, "Gold", TopInfoType.Gold, "icon_gold", fromMain: false, new Vector2(-Kit.Margin - 232 - 16, -116), 232);
        top.Elements.Add(gold);
        var dia = Counter<TopInfoElement>(canvas.Node, "Dia", TopInfoType.Dia, "icon_dia", fromMain: false, new Vector2(-Kit.Margin, -116), 232);
        top.Elements.Add(dia);
        PaidDia(top, canvas.Node, dia);
        LevelFrame(top, canvas.Node);
        return top;
    }

    /// <summary>
    /// The account block in the top left corner: portrait, level badge, name and experience gauge,
    /// all within one 360 by 120 button.
    /// </summary>
    static AccountElement Account(Node parent)
    {
        var node = Place(Box.Child(parent, "Account"), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(Kit.Margin, -20), new Vector2(360, 120));
        var account = node.AddComponent<AccountElement>();
        account.topInfoType = TopInfoType.Account;
        // A clear image gives the whole block a surface to tap, including the gaps between its
        // pictures and texts.
        var target = node.AddComponent<Image>();
        target.Color = Color.Clear;
        account.btClick = Pressable(node);

        var portrait = new Box(node).Icon("white", 112);
        portrait.Node.Name = "Portrait";
        portrait.Sprite = MainSprites.Get("Lobby_Icon_DemonBlade");
        Anchor(portrait.Rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(112, 112));
        account.PlayerImage = portrait;
        account.Icon = portrait;

        var badge = Place(Box.Child(node, "Level"), new Vector2(0, 0), new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(56, -10), new Vector2(96, 40));
        Box.SlicedImage(badge, "panel_inset").Sprite = MainSprites.Get("counter_back");
        var level = new Box(badge).Value("Lv.1", TextRole.Small);
        level.Color = Palette.Gold;
        level.Rect.Stretch();
        account.value = ZorTexts.Of(level);

        var name = new Box(node).Value("", TextRole.Heading, Alignment.MiddleLeft);
        name.FontSize = name.MaxSize = 28;
        Anchor(name.Rect, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(128, -10), new Vector2(-128, 40));
        account.nickName = ZorTexts.Of(name);

        var gaugeHolder = new Box(Box.Child(node, "Exp"));
        // Starts 128 from the left, which is the 112 portrait plus a gap of 16, and ends 8 short
        // of the right edge: 360 - 136 = 224 wide.
        Anchor(gaugeHolder.Rect, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(128, -56), new Vector2(-136, 34));
        var gauge = gaugeHolder.Gauge(Palette.Blue, 0, "0.00%", 34);
        UIRect.Of(gauge.Node).Stretch();
        // The slider moves the gauge's own fill, so setting its value redraws the bar. It is not
        // interactable, because the player must not drag it.
        var slider = gauge.Node.AddComponent<Slider>();
        slider.FillRect = gauge.Fill!.Rect;
        slider.Interactable = false;
        account.expGauge = slider;
        account.exp = ZorTexts.Of(gauge.Label!);
        return account;
    }

    /// <summary>
    /// Extends the common counter with a cap beside the value and a timer pill below. The generic
    /// argument puts an EnergyElement on the node, which has the extra fields filled here.
    /// </summary>
    static EnergyElement Energy(Node parent)
    {
        var energy = Counter<EnergyElement>(parent, "Energy", TopInfoType.Energy, "icon_energy", fromMain: false, new Vector2(-Kit.Margin, -28), 232);
        energy.CanvasGroup = energy.Node.AddComponent<UIGroup>();
        // The value and the cap share the counter's text area: the value grows to the left of a fixed cap.
        var valueLabel = energy.value!.Label!;
        // In a counter 232 wide this leaves the value the span from 60 to 116, aligned right, and
        // the cap below takes 118 to 180, aligned left. The two meet with a gap of 2, and the cap
        // stops before the plus mark at 182. Change these insets together.
        Sizing.Inset(valueLabel.Rect, new Thickness(60, 4, 116, 4));
        var max = new Box(energy.Node).Value("/30", TextRole.Small, Alignment.MiddleLeft);
        max.Color = Palette.Quiet;
        Sizing.Inset(max.Rect, new Thickness(118, 4, 52, 4));
        energy.MaxValue = ZorTexts.Of(max);

        // Anchored to the counter's bottom edge by its own top edge, so it hangs below and
        // overlaps the counter by 2 units.
        var pill = Place(Box.Child(energy.Node, "Timer"), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(16, 2), new Vector2(112, 34));
        Box.SlicedImage(pill, "panel_inset").Sprite = MainSprites.Get("counter_back");
        var time = new Box(pill).Value("20:00", TextRole.Small);
        time.FontSize = time.MaxSize = 22;
        time.Color = Palette.Green;
        time.Rect.Stretch();
        energy.TimeText = ZorTexts.Of(time);
        energy.TimeGroup = pill;
        return energy;
    }

    /// <summary>An amount with its icon in a rounded well, and a plus mark where tapping it leads to more.</summary>
    static T Counter<T>(Node parent, string name, TopInfoType type, string icon, bool fromMain, Vector2 topRight, float width) where T : TopInfoElement, new()
    {
        // Anchor and pivot are both the top right corner, so topRight is the offset of the
        // counter's own corner and negative values move it inward.
        var node = Place(Box.Child(parent, name), new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), topRight, new Vector2(width, 64));
        var counter = node.AddComponent<T>();
        counter.topInfoType = type;
        Box.SlicedImage(node, "panel_inset").Sprite = MainSprites.Get("counter_back");
        counter.btClick = Pressable(node);

        // A picture from the Main atlas cannot be named to the kit's Icon here, so that case
        // starts from the plain white sprite and has its sprite and node name replaced.
        var picture = new Box(node).Icon(fromMain ? "white" : icon, 64);
        if (fromMain)
        {
            picture.Node.Name = icon;
            picture.Sprite = MainSprites.Get(icon);
        }
        Anchor(picture.Rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(-4, 0), new Vector2(64, 64));
        counter.Icon = picture;

        var amount = new Box(node).Value("0", TextRole.Body, Alignment.MiddleRight);
        amount.Wrap = false;
        // The icon spans -4 to 60, so the text starts at 60. The 56 on the right clears the plus
        // mark, which takes 40 plus an offset of 10, and stays reserved on the counter that has no
        // mark.
        Sizing.Inset(amount.Rect, new Thickness(60, 4, 56, 4));
        counter.value = ZorTexts.Of(amount);

        if (type != TopInfoType.Imprinting)
        {
            var plus = MainSprites.Icon(new Box(node), "icon_plus", 40);
            Anchor(plus.Rect, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(40, 40));
        }
        return counter;
    }

    /// <summary>Tapping the dia icon shows free and paid dia apart; a tap anywhere closes it.</summary>
    static void PaidDia(UITop top, Node parent, TopInfoElement dia)
    {
        // The icon gets a button of its own, apart from the one on the whole counter, and must be
        // a pointer target to receive taps. The icon has to exist already, so this runs after
        // Counter.
        var icon = dia.Icon!;
        icon.PointerTarget = true;
        var iconButton = icon.Node.AddComponent<Button>();
        iconButton.PressedScale = 0.9f;
        top.PaidDiaBt = iconButton;

        // A clear layer over the whole canvas carries the closing button, and the panel is its
        // child, so switching the one group node covers both.
        var group = ScreenCanvas.Fill(parent, "PaidDia");
        var catcher = group.AddComponent<Image>();
        catcher.Color = Color.Clear;
        top.PaidDiaCloseBt = group.AddComponent<Button>();
        top.GrPaidDia = group;

        // The top offset of 188 leaves 8 below the second row of counters, which ends at 180. Of
        // the 152 height, padding takes 32, and the two lines need 52 + 8 + 52 = 112 of the
        // remaining 120.
        var panel = Place(Box.Child(group, "Panel"), new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Kit.Margin, -188), new Vector2(400, 152));
        Box.SlicedImage(panel, "panel");
        var column = new Box(panel).Column(8);
        column.Rect.Stretch();
        column.Node.GetComponent<VerticalLayout>()!.Padding = new Thickness(24, 16, 24, 16);
        top.DiaText = Line(column, "Data.UI.Top.FreeDia");
        top.PaidDiaText = Line(column, "Data.UI.Top.PaidDia");
    }

    /// <summary>
    /// Builds one row of icon, name and amount, and returns only the amount, since the name comes
    /// from its text key.
    /// </summary>
    static ZorText Line(Box column, string key)
    {
        var row = column.Row(8);
        Sizing.Element(row.Node).PreferredHeight = 52;
        row.Icon("icon_dia", 40);
        var name = row.Text(key, TextRole.Body, Alignment.MiddleLeft);
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.Rect.Flexible();
        var amount = row.Value("0", TextRole.Body, Alignment.MiddleRight);
        amount.Color = Palette.Gold;
        // Fixed, so that the spare width of the row goes to the name alone.
        amount.Size(width: 96);
        return ZorTexts.Of(amount);
    }

    /// <summary>The account level-up frame: the level reached, its two rewards and the claim button.</summary>
    static void LevelFrame(UITop top, Node parent)
    {
        // The callback stores its parts on the top bar component instead of on the popup's own, so
        // the bar holds the level text, reward slots and claim button directly.
        var frame = Kit.Popup<LevelRewardFrame>("Data.UI.Top.LevelUp", (_, body) =>
        {
            var reached = body.Value("2", TextRole.Title);
            reached.FontSize = reached.MaxSize = 88;
            reached.Color = Palette.Gold;
            Sizing.Element(reached.Node).PreferredHeight = 104;
            top.txtRewardLevel = ZorTexts.Of(reached);
            body.Quiet("Data.UI.Top.LevelUpDesc");
            var well = body.Inset(padding: 24);
            var cells = well.Row(24, fill: false);
            Sizing.Element(cells.Node).PreferredHeight = 120;
            top.diaRewardSlot = RewardSlot(cells.Node, "DiaReward");
            top.energyRewardSlot = RewardSlot(cells.Node, "EnergyReward");
            top.btCloseButton = body.Button("Data.UI.Reward.Claim", Tone.Primary);
            body.Space(8);
        });
        // The frame's corner close button is hidden, which leaves the claim button, stored as
        // btCloseButton, as the button offered for closing.
        frame.GetComponent<PopupFrame>()!.CloseButton!.Node.SetActive(false);
        frame.Node.SetParent(parent, keepWorldPlace: false);
        top.levelRewardFrame = frame.Node;
    }

    /// <summary>An item cell in a row of the frame, showing one of the next level's rewards.</summary>
    static UIItemSlot RewardSlot(Node row, string name)
    {
        var slot = ItemSlotTemplates.ItemSlot();
        slot.Node.Name = name;
        slot.Node.SetParent(row, keepWorldPlace: false);
        Sizing.Fix(slot.Node, ItemSlotTemplates.CellSize, ItemSlotTemplates.CellSize);
        return slot;
    }

    /// <summary>
    /// Adds the press feedback shared by the account block and the counters. Both callers put an
    /// image on the node first.
    /// </summary>
    static Button Pressable(Node node)
    {
        var button = node.AddComponent<Button>();
        button.PressedScale = 0.95f;
        button.PressedColor = new Color(0.9f, 0.9f, 0.95f);
        return button;
    }

    /// <summary>
    /// Returns the node it was given, so that creating and placing a child fit in one expression.
    /// </summary>
    static Node Place(Node node, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        Anchor(UIRect.Of(node), anchorMin, anchorMax, pivot, position, size);
        return node;
    }

    /// <summary>
    /// Where the two anchors are equal, size is the real size. Where they differ, size is added to
    /// the span between them: the account name spans a parent 360 wide with a size of -128, which
    /// makes it 232 wide.
    /// </summary>
    static void Anchor(UIRect rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
