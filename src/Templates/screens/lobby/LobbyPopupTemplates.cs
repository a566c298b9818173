/*
 * Adds the lobby's popups, side buttons and red-dot badges to a battle page that has already been
 * built. Register subscribes one handler to ShellTemplates.LobbyMembers; when it runs, it passes
 * loader._Battle to Fill and puts the chapter-unlock panel on the top bar's template. Fill relies
 * on what BattlePageTemplates leaves behind: the icon fields, and the child nodes named
 * ChapterFrame, Stars and RedDot. The handler that sets loader._Battle therefore has to run before
 * this one, since a null page is skipped without a message.
 */
using Zor.Manager;
using Zor.Service.Controller;
using Zor.Templates.Shell;
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>
/// Puts the lobby's missions, mail, attendance and settings into the game: their popups onto the battle page, the mail and settings buttons beside its icons, and the badges onto every icon
/// that leads to something claimable.
/// </summary>
public static class LobbyPopupTemplates
{
    static bool registered;

    public static void Register()
    {
        // A second subscription would run Fill twice on the same page and leave it with two mail
        // buttons, two menus and two chests.
        if (registered)
            return;
        registered = true;
        ShellTemplates.LobbyMembers += loader =>
        {
            if (loader._Battle != null)
                Fill(loader._Battle);
            // The same cached template the top bar's own member fills in, whichever of the two runs first.
            var hud = UiBaseTemplates.Get(TopBarTemplates.HudPath, TopBarTemplates.Hud);
            var top = hud == null ? null : hud.UITop;
            // Unlock adds a child to the top bar's node, so the null test keeps a repeated run of
            // the handler from stacking a second panel on the same template.
            if (top != null && top.UnlockChapter == null)
                top.UnlockChapter = ChapterSelectTemplate.Unlock(top.Node);
        };
    }

    /// <summary>
    /// Field is the exact name of a public UIPageBattle field, odd spellings included, because Fill
    /// looks it up by reflection. A renamed field still compiles here but makes GetField return
    /// null, and Fill then throws.
    /// </summary>
    static readonly (string Field, RedDotType Type)[] iconBadges =
    [
        ("MissionIcon", RedDotType.MissionIcon),
        ("AttendanceIcon", RedDotType.AttendanceIcon),
        ("EventIcon", RedDotType.EventIcon),
        ("ExpeditionIcon", RedDotType.ExpeditionIcon),
        ("FirstBuyIcon", RedDotType.FirstBuyIcon),
        ("PacakageIcon", RedDotType.PackageIcon),
        ("MonthlyFeeIcon", RedDotType.MonthlyFeeIcon),
        ("GrowhFoundIcon", RedDotType.GrowthFoundIcon),
        ("DungeonIcon", RedDotType.DungeonIcon),
    ];

    /// <summary>Adds this area's popups, buttons and badges to a battle page template.</summary>
    public static void Fill(UIPageBattle page)
    {
        page.PrMissionPopup = MissionPopupTemplate.Build();
        page.PrMailPopup = MailPopupTemplate.Build();
        page.PrPopupAttendance = AttendancePopupTemplate.Build();
        page.PrSettingPopup = SettingPopupTemplate.Build();
        page.PrEventPopup = EventPopupTemplate.Build();
        page.PrProfilePopup = ProfilePopupTemplate.Profile();
        page.PrChangeNickNamePopup = ProfilePopupTemplate.Nickname();
        page.PrChapterSelectPopup = ChapterSelectTemplate.Build();
        page.PrExpeditionUI = ExpeditionPopupTemplate.Build();
        page.PrGrowthFoundPopup = GrowthFundTemplate.Build();
        page.PrMonthlyFeePopup = MonthlyPassTemplate.Build();
        page.PrFirstBuyPopup = FirstBuyTemplate.Build();
        foreach (var (field, type) in iconBadges)
        {
            var icon = (UIContentIcon?)typeof(UIPageBattle).GetField(field)!.GetValue(page);
            // A null icon, a null RedDotRoot or a missing child named RedDot ends the chain in
            // null, and that icon simply gets no badge.
            var dot = icon.OrNull()?.RedDotRoot.OrNull()?.Children.FirstOrDefault(static c => c.Name == "RedDot");
            if (dot != null)
                MissionPopupTemplate.AddView(dot, type);
        }
        // Indexes 4 and 5 continue the left column below the four icons that BattlePageTemplates
        // puts at 0 to 3.
        var mail = SideButton(page.Node, "BtMail", "icon_mail", "Data.UI.Battle.Mail", 4);
        MissionPopupTemplate.AddView(Kit.RedDot(UIRect.Of(mail.Node.Children.First(static c => c.Name == "Plate"))), RedDotType.MenuIcon);
        page.BtMail = mail;
        page.BtMenu = SideButton(page.Node, "BtMenu", "icon_menu", "Data.UI.Battle.Menu", 5);
        Menu(page);
        ChapterButtons(page);
        // Comes last so that the labels made above are in the tree; the page's earlier Attach ran
        // before they existed.
        ZorTexts.Attach(page);
    }

    /// <summary>The world's picture opens the chapters; a chest beside the stars opens them on a stage with rewards to claim.</summary>
    static void ChapterButtons(UIPageBattle page)
    {
        var frame = page.Node.Children.First(static c => c.Name == "ChapterFrame");
        // The frame was built with PointerTarget off; the button needs its image to take the
        // pointer.
        frame.GetComponent<Image>()!.PointerTarget = true;
        var select = frame.AddComponent<Button>();
        select.PressedScale = 0.97f;
        page.BtChapterSelect = select;
        var stars = page.Node.Children.First(static c => c.Name == "Stars");
        var chest = new Box(stars).IconButton("icon_chest", 56);
        chest.Node.Name = "BtChapterSelectReward";
        var rect = UIRect.Of(chest.Node);
        // Anchoring to the right edge of Stars with a left pivot starts the chest 24 units past
        // the 216-wide star row.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(24, 0);
        MissionPopupTemplate.AddView(Kit.RedDot(chest), RedDotType.ChapterIcon);
        page.BtChapterSelectReward = chest;
    }

    /// <summary>The menu opens a strip beside its button with the settings and the notices.</summary>
    static void Menu(UIPageBattle page)
    {
        var contents = Box.Child(page.Node, "MenuContents");
        var rect = UIRect.Of(contents);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        // The y is the menu button's own, -200 - 5 * 116 = -780, raised by 6; the strip's buttons
        // sit 6 lower inside it, so their tops line up with the menu button. The x starts 8 units
        // right of that button, whose right edge is at Kit.Margin + 96.
        rect.AnchoredPosition = new Vector2(Kit.Margin + 104, -200 - 5 * 116 + 6);
        rect.SizeDelta = new Vector2(232, 120);
        Box.SlicedImage(contents, "panel").PointerTarget = true;
        page.BtSetting = SideButton(contents, "BtSetting", "icon_gear", "Data.UI.Battle.Setting", 0, new Vector2(64, -6));
        page.BtNotice = SideButton(contents, "BtNotice", "icon_notice", "Data.UI.Battle.Notice", 0, new Vector2(168, -6));
        contents.SetActive(false);
        page.MenuContents = contents;
    }

    /// <summary>A button in the look of the page's feature icons, in the left column at <paramref name="index"/>.</summary>
    static Button SideButton(Node root, string name, string icon, string key, int index, Vector2? at = null)
    {
        var node = Box.Child(root, name);
        var rect = UIRect.Of(node);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // A given position replaces the column position entirely, so index has no effect then.
        // Without one, index 4 gives y = -200 - 464 = -664.
        rect.AnchoredPosition = at ?? new Vector2(Kit.Margin + 48, -200 - index * 116);
        rect.SizeDelta = new Vector2(96, 108);
        var plate = Box.Child(node, "Plate");
        var plateImage = Box.SlicedImage(plate, "panel_inset");
        plateImage.Rect.AnchorMin = plateImage.Rect.AnchorMax = new Vector2(0.5f, 1);
        plateImage.Rect.Pivot = new Vector2(0.5f, 1);
        plateImage.Rect.SizeDelta = new Vector2(84, 84);
        var picture = Box.Child(plate, "Icon").AddComponent<Image>();
        picture.Sprite = KitSprites.Get(icon);
        picture.PreserveAspect = true;
        picture.PointerTarget = false;
        Sizing.Inset(picture.Rect, new Thickness(12));
        var label = new Box(node).Text(key, TextRole.Small);
        label.Rect.AnchorMin = label.Rect.AnchorMax = new Vector2(0.5f, 0);
        label.Rect.Pivot = new Vector2(0.5f, 0);
        label.Rect.AnchoredPosition = new Vector2(0, 10);
        label.Rect.SizeDelta = new Vector2(112, 30);
        label.FontSize = label.MaxSize = TextRoles.Smallest;
        node.AddComponent<Image>().Color = Color.Clear;
        var button = node.AddComponent<Button>();
        button.PressedScale = 0.92f;
        return button;
    }
}
