/*
 * Assembles a demo screen and a quit popup from the kit's builders and puts them in the active
 * scene. Build is the way in: it makes each template, instantiates it under one canvas, destroys
 * the template, then has Localise turn text keys into words. Template's build step also records
 * chosen widgets in the screen's fields, which the read-only properties expose. The keys given to
 * the builders must match entries in Texts, and the second button row must keep the node name
 * "Korean", because Build finds it by that path.
 */
namespace Zor.Templates;

/// <summary>
/// Every widget of the kit on one screen, English and Korean side by side, with a popup open over it: what the
/// kit looks like in a window, and a check that nothing is cut off in either language.
/// </summary>
public sealed class KitShowcase : Component
{
    /// <summary>The showcase's own texts; the game's come from its locale tables.</summary>
    public static readonly IReadOnlyDictionary<string, (string English, string Korean)> Texts = new Dictionary<string, (string, string)>
    {
        // Keys are matched exactly, so a key used in Template or QuitPopup needs an entry here
        // with both languages; otherwise Localise finds nothing for it and logs an error.
        ["Kit.Title"] = ("Inventory", "가방"),
        ["Kit.Tab.Gear"] = ("Gear", "장비"),
        ["Kit.Tab.Materials"] = ("Materials", "재료"),
        ["Kit.Tab.Chests"] = ("Chests", "상자"),
        ["Kit.Chests.Empty"] = ("No chests yet. Clear stages to earn some!", "아직 상자가 없습니다. 스테이지를 클리어해 상자를 얻으세요!"),
        ["Kit.Level"] = ("Hero Level 12", "영웅 레벨 12"),
        ["Kit.Equip"] = ("Equip", "장착"),
        ["Kit.Details"] = ("Details", "상세 정보"),
        ["Kit.Sell"] = ("Sell", "판매"),
        ["Kit.Close"] = ("Close", "닫기"),
        ["Kit.ClaimAll"] = ("Claim All", "모두 받기"),
        ["Kit.Start"] = ("Start", "전투 시작"),
        ["Kit.Quit.Title"] = ("Quit the run?", "도전을 포기할까요?"),
        ["Kit.Quit.Desc"] = ("Your progress in this chapter and the rewards gathered so far will be lost.",
            "이 챕터의 진행 상황과 지금까지 모은 보상이 모두 사라집니다."),
        ["Kit.Quit.Rewards"] = ("Rewards you would give up", "포기하게 되는 보상"),
        ["Kit.Quit"] = ("Quit", "포기"),
        ["Kit.Continue"] = ("Continue", "계속하기"),
    };

    /// <summary>
    /// Both names are written straight into each list row, side by side, so they have no keys in
    /// Texts and don't depend on the language passed to Localise.
    /// </summary>
    static readonly (string Icon, string English, string Korean)[] items =
    [
        ("icon_sword", "Iron Sword", "철검"),
        ("icon_boot", "Swift Boots", "신속의 장화"),
        ("icon_potion", "Potion of Vigor", "활력의 물약"),
        ("icon_scroll", "Weapon Scroll", "무기 강화 주문서"),
        ("icon_chest", "Golden Chest", "황금 상자"),
        ("icon_dia", "Star Gem", "별빛 보석"),
    ];

    Tabs? tabs;
    ItemList? list;
    ItemList? grid;
    Gauge? gauge;
    /// <summary>
    /// Filled in build order: one Equip button per list row, then the three English and three
    /// Korean tone buttons, then Claim All and Start. With 12 rows, Equip is 0 to 11, the tones 12
    /// to 17, Claim All 18 and Start 19.
    /// </summary>
    List<Button> buttons = [];
    /// <summary>
    /// Holds the list's tiles alone, one per row; the grid's tiles aren't recorded.
    /// </summary>
    List<ItemFrame> frames = [];

    public Tabs? Tabs => tabs;

    public ItemList? List => list;

    public ItemList? Grid => grid;

    public Gauge? Gauge => gauge;

    public IReadOnlyList<Button> Buttons => buttons;

    public IReadOnlyList<ItemFrame> Frames => frames;

    /// <summary>The screen's template; its texts are keys until resolved.</summary>
    public static KitShowcase Template(int rows = 12) => Kit.Screen<KitShowcase>("KitShowcase", (screen, body) =>
    {
        var bar = body.Row(fill: false, alignment: Alignment.MiddleRight);
        bar.Currency("icon_gold", "12,450");
        bar.Currency("icon_dia", "380", width: 168);
        bar.Currency("icon_energy", "30/30", width: 184);

        body.Title("Kit.Title");
        var pages = body.Column(0).Fill();
        screen.tabs = pages.Tabs("Kit.Tab.Gear", "Kit.Tab.Materials", "Kit.Tab.Chests");
        Kit.RedDot(screen.tabs.Toggles[1], shown: true);
        var page = pages.Panel(padding: 16).Fill();
        screen.list = page.List();
        screen.grid = page.Grid(cell: 104);
        var chests = page.Column(Box.Gap, Alignment.MiddleCenter).Fill();
        chests.Icon("icon_chest", 160);
        chests.Quiet("Kit.Chests.Empty");
        // The pages go in the order of the tab keys above: Gear gets the list, Materials the grid
        // and Chests the empty-state column. Reordering one means reordering the other, and the
        // red dot's index 1 with them.
        screen.tabs.WithPages(screen.list, screen.grid, chests.Rect);
        for (var i = 0; i < rows; i++)
        {
            // There are six items and six grades, so both wrap together: the sword is grade 0 in
            // rows 0 and 6. Counts stay within 1 to 40, as row 6 gives (42 + 3) % 40 + 1 = 6, and
            // rows 1, 5 and 9 carry a badge.
            var (icon, english, korean) = items[i % items.Length];
            var grade = i % (Palette.HighestGrade + 1);
            var row = screen.list.Rows.Card(128);
            screen.frames.Add(row.ItemFrame(grade, icon, count: $"x{(i * 7 + 3) % 40 + 1}", level: $"Lv.{i + 1}",
                badge: i % 4 == 1 ? "!" : null, size: 96));
            var names = row.Column(4, Alignment.MiddleLeft).Flexible();
            names.Value(english, TextRole.Heading, Alignment.MiddleLeft);
            names.Value(korean, TextRole.Quiet, Alignment.MiddleLeft);
            screen.buttons.Add(row.Button("Kit.Equip", Tone.Confirm, width: 160));
        }

        for (var i = 0; i < 18; i++)
        {
            // Eighteen tiles show the six pictures three times, with grades falling from 5 to 0 on
            // each pass, so the sword that is grade 0 in the list is grade 5 here. Every third
            // tile has a level, and only tile 4 has a badge.
            var (icon, _, _) = items[i % items.Length];
            screen.grid.Rows.ItemFrame(Palette.HighestGrade - i % (Palette.HighestGrade + 1), icon, count: $"x{i * 3 % 17 + 1}",
                level: i % 3 == 0 ? $"Lv.{i + 2}" : "", badge: i == 4 ? "NEW" : null, size: 104, tappable: true);
        }

        var level = body.Row(fill: false, alignment: Alignment.MiddleLeft);
        level.Heading("Kit.Level").Size(width: 248);
        // The fill and its text are set separately and must be kept in step: 1,240 / 2,000 is
        // 0.62.
        screen.gauge = level.Gauge(Palette.Blue, 0.62f, "1,240 / 2,000").Flexible();

        // Both rows are built with the same keys; only the node's name tells them apart, and Build
        // relies on it to put the second into Korean.
        foreach (var language in new[] { 0, 1 })
        {
            var tones = body.Row();
            screen.buttons.Add(tones.Button("Kit.Details", Tone.Secondary));
            screen.buttons.Add(tones.Button("Kit.Sell", Tone.Danger));
            screen.buttons.Add(tones.Button("Kit.Close", Tone.Neutral));
            tones.Node.Name = language == 0 ? "English" : "Korean";
        }
        var actions = body.Row();
        var claim = actions.Button("Kit.ClaimAll", Tone.Confirm);
        Kit.RedDot(claim, shown: true);
        screen.buttons.Add(claim);
        screen.buttons.Add(actions.Button("Kit.Start", Tone.Primary, icon: "icon_energy", cost: "5"));
    });

    /// <summary>The popup's template: a question, what it costs, and two answers.</summary>
    public static PopupFrame QuitPopup() => Kit.Popup<PopupFrame>("Kit.Quit.Title", (popup, body) =>
    {
        body.Paragraph("Kit.Quit.Desc");
        var rewards = body.Inset(8);
        rewards.Quiet("Kit.Quit.Rewards");
        var tiles = rewards.Row(fill: false);
        tiles.ItemFrame(4, "icon_chest", count: "x2");
        tiles.ItemFrame(3, "icon_potion", count: "x5", badge: "NEW");
        tiles.ItemFrame(1, "icon_gold", count: "1,200");
        var answers = body.Row();
        answers.Button("Kit.Quit", Tone.Danger);
        answers.Button("Kit.Continue", Tone.Primary);
    });

    /// <summary>
    /// Builds the showcase into the active scene: the screen in English with Korean in its second row of buttons
    /// and in its names, and, when asked, the popup over it in either language.
    /// </summary>
    public static (KitShowcase Screen, PopupFrame? Popup) Build(bool withPopup = true, bool koreanPopup = false)
    {
        var canvas = Kit.Canvas("Kit Canvas");
        var screenTemplate = Template();
        var screen = Instantiate(screenTemplate, canvas.Node);
        DestroyImmediate(screenTemplate.Node);
        // The English pass covers the whole screen, the Korean row included, so the Korean pass
        // has to come after it.
        Localise(screen.Node, korean: false);
        Localise(screen.Node.Find("Body/Korean")!, korean: true);

        PopupFrame? popup = null;
        if (withPopup)
        {
            var popupTemplate = QuitPopup();
            popup = Instantiate(popupTemplate, canvas.Node);
            DestroyImmediate(popupTemplate.Node);
            Localise(popup.Node, koreanPopup);
        }
        return (screen, popup);
    }

    /// <summary>Writes the showcase's texts under <paramref name="root"/> in one language; a missing key is an error.</summary>
    public static void Localise(Node root, bool korean)
    {
        // An unknown key yields null, and the keys Resolve returns are logged one by one, so a
        // single run reports them all.
        var missing = TextKey.Resolve(root, key => Texts.TryGetValue(key, out var text) ? korean ? text.Korean : text.English : null);
        foreach (var key in missing)
            Log.Error($"The showcase has no text for '{key}'.");
    }
}
