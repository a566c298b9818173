/*
 * Builds the packages popup and the card it repeats, and stores the parts on their components.
 * Build lays out the tabs, the countdown row and the scrolling list from top to bottom, then gives
 * the popup the list's row container and one card as a template. Card makes that template with all
 * its variants present at once: price and ad faces on the button, a sale tag and a sold-out veil.
 * The popup and the card element hold references to these parts.
 */
using Lib.Zor.EnumType.Shop;
using Zor.Templates.Lobby;
using Zor.UI;
using Zor.UI.Shop;

namespace Zor.Templates;

/// <summary>
/// The packages popup: three tabs, the countdown to the shown tab's reset, and a tinted well of package cards,
/// each with its name, its rewards in two rows and a buy button on the right.
/// </summary>
public static class PackagePopupTemplate
{
    const float ListHeight = 760;
    /// <summary>
    /// Padding takes 28 of this height, the two reward rows 156 and the column gap 8, which leaves
    /// 44 for the name. A larger reward cell needs a taller card.
    /// </summary>
    const float CardHeight = 236;
    const float RewardCell = 72;
    /// <summary>
    /// Two rows of four; the left column's width and the grid's height in Card are worked out for
    /// that shape, so change them together.
    /// </summary>
    const int RewardCells = 8;

    public static UIPopupPackage Build() => ZorTexts.Attach(Kit.Popup<UIPopupPackage>("Data.Package.DailyPackage.Title", (popup, body) =>
    {
        var frame = popup.GetComponent<PopupFrame>()!;
        popup._BtClose = frame.CloseButton;
        popup._Title = ZorTexts.Of(frame.Title!);

        var tabs = body.Row(8);
        popup._UIPackageTabs =
        [
            Tab(tabs, "Data.UI.Package.Daily", ShopCategoryType.DailyPackage, RedDotType.DailyPackage),
            Tab(tabs, "Data.UI.Package.Weekly", ShopCategoryType.WeeklyPackage, RedDotType.WeeklyPackage),
            Tab(tabs, "Data.UI.Package.Monthly", ShopCategoryType.MonthlyPackage, RedDotType.MonthlyPackage),
        ];

        // The reset note takes the spare width and shrinks to fit, while the time keeps a fixed
        // width at the right end.
        var head = body.Row(8, fill: false, alignment: Alignment.MiddleRight);
        Sizing.Element(head.Node).PreferredHeight = 40;
        var reset = head.Quiet("Data.UI.Package.Reset", Alignment.MiddleRight);
        reset.Wrap = false;
        reset.ShrinkToFit = true;
        Sizing.Element(reset.Node).FlexibleWidth = 1;
        var time = LobbyParts.Value(head, "", TextRole.Body, Alignment.MiddleRight);
        // Room for the longest remaining time in either language ("14시간 47분") on one line.
        Sizing.Element(time.Node).PreferredWidth = 200;
        time.Label!.Wrap = false;
        time.Label.ShrinkToFit = true;
        // The timer component sits on the row and writes to the time text, so both must be set
        // before the popup receives it.
        var timer = head.Node.AddComponent<RemainTimer>();
        timer._RemainTime = time;
        popup._RemainTimer = timer;

        var list = body.List(ListHeight);
        var well = list.Node.GetComponent<Image>()!;
        // A white plate, so that each tab's colour shows as it is.
        well.Sprite = KitSprites.Get("plate_tint");
        popup._BG = well;
        // The popup gets the container for the rows and the card separately; the template itself
        // is not placed in the list here.
        popup._Root = list.Rows.Node;
        popup._Template = Card();
        body.Space(8);
    }));

    static UIPackageTab Tab(Box row, string key, ShopCategoryType category, RedDotType badge)
    {
        var button = LobbyParts.VeiledButton(row, key, Tone.Secondary, height: Box.TargetSize);
        var tab = button.Node.AddComponent<UIPackageTab>();
        tab._Button = button;
        // The category is kept as the enum member's name, for example "DailyPackage", so renaming
        // a member changes the stored text.
        tab._ShopCategoryType = category.ToString();
        MissionPopupTemplate.AddView(Kit.RedDot(button), badge);
        return tab;
    }

    static UIPackageElement Card()
    {
        var root = Node.Template("prUIPackageElement");
        UIRect.Of(root).SizeDelta = new Vector2(528, CardHeight);
        Sizing.Element(root).PreferredHeight = CardHeight;
        var element = root.AddComponent<UIPackageElement>();
        var background = Box.SlicedImage(root, "panel");
        background.Sprite = ZorResourceManager.LoadMainSprite("bg_shop_blue");
        element._BG = background;
        // The row lays out the left and right columns side by side. Children that should not
        // become further columns have to opt out of it, as the sale tag and the sold-out veil do.
        Box.Arrange(root.AddComponent<HorizontalLayout>(), 12, new Thickness(16, 12, 16, 16), Alignment.MiddleLeft, expandWidth: false);
        var card = new Box(root);

        var left = card.Column(8, Alignment.UpperLeft);
        // Four cells and the three gaps between them: 4 * 72 + 3 * 12 = 324, just wide enough for
        // four cells to a row.
        Sizing.Element(left.Node).PreferredWidth = 4 * RewardCell + 3 * 12;
        var name = LobbyParts.Value(left, "", TextRole.Heading, Alignment.MiddleLeft);
        name.Label!.ShrinkToFit = true;
        element._Name = name;
        var rewards = Box.Child(left.Node, "Rewards");
        Sizing.Element(rewards).PreferredHeight = 2 * RewardCell + 12;
        var grid = rewards.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(RewardCell, RewardCell);
        grid.Spacing = new Vector2(12, 12);
        grid.ChildAlignment = Alignment.UpperLeft;
        // All eight slots are created up front and added in grid order, so the index in _Slots is
        // also the position on the card.
        for (var i = 0; i < RewardCells; i++)
            element._Slots.Add(LobbyParts.Slot(new Box(rewards), RewardCell));

        var right = card.Column(8, Alignment.MiddleCenter);
        Sizing.Element(right.Node).PreferredWidth = 164;
        right.Spring();
        var button = LobbyParts.VeiledButton(right, "", Tone.Primary, width: 164, height: 88);
        // The button's own labels are switched off to make room for the price and ad groups. This
        // must come before those groups are added to the face, or their labels would be found and
        // switched off too.
        foreach (var label in button.Node.GetComponentsInChildren<Label>(includeInactive: true))
            label.Node.SetActive(false);
        var face = button.Node.Children.First(static child => child.Name == "Face");
        var price = new Box(Box.Child(face, "PriceGroup"));
        Box.Arrange(price.Node.AddComponent<HorizontalLayout>(), 4, default, Alignment.MiddleCenter, expandWidth: false);
        Sizing.Element(price.Node).FlexibleWidth = 1;
        element._PriceIcon = price.Icon("icon_dia", 36);
        element._Price = LobbyParts.Value(price, "", TextRole.Button);
        element._Price.Label!.ShrinkToFit = true;
        Sizing.Element(element._Price.Node).FlexibleWidth = 1;
        element._PriceGroup = price.Node;
        // The ad group shares the button's face with the price group. Each has its own node on the
        // element, so that either can be shown without the other.
        var ads = new Box(Box.Child(face, "AdsGroup"));
        Box.Arrange(ads.Node.AddComponent<HorizontalLayout>(), 4, default, Alignment.MiddleCenter, expandWidth: false);
        Sizing.Element(ads.Node).FlexibleWidth = 1;
        element._AdsIcon = ads.Icon("icon_ads", 36).Node;
        var free = ads.Text("Code.UI_Shop_Free", TextRole.Button);
        free.ShrinkToFit = true;
        element._AdsGroup = ads.Node;
        element._BtBuy = button;
        var dot = Kit.RedDot(button);
        var view = button.Node.AddComponent<RedDotView>();
        view._RedDot = dot;
        element._RedDotView = view;
        right.Spring();

        var sale = Box.Child(root, "Sale");
        // Taken out of the card's row, so the tag keeps its place 12 in from the top right corner
        // and does not push the columns aside.
        Sizing.Element(sale).IgnoreLayout = true;
        var saleRect = UIRect.Of(sale);
        saleRect.AnchorMin = saleRect.AnchorMax = new Vector2(1, 1);
        saleRect.Pivot = new Vector2(1, 1);
        saleRect.SizeDelta = new Vector2(140, 44);
        saleRect.AnchoredPosition = new Vector2(-12, -12);
        var saleBack = Box.SlicedImage(sale, "badge");
        saleBack.Color = Palette.Red;
        saleBack.PointerTarget = false;
        var saleText = new Box(sale).Value("", TextRole.Small);
        Sizing.Inset(saleText.Rect, new Thickness(8, 2, 8, 2));
        saleText.ShrinkToFit = true;
        element._SaleText = ZorTexts.Of(saleText);
        element._Sale = sale;

        // Covers the whole card with a half-clear veil and the sold-out text. It also ignores the
        // row layout, since it must stretch over the columns and not stand beside them.
        var soldOut = Box.Child(root, "Complete");
        Sizing.Element(soldOut).IgnoreLayout = true;
        UIRect.Of(soldOut).Stretch();
        var veil = Box.SlicedImage(soldOut, "panel_inset");
        veil.Color = new Color(0.07f, 0.07f, 0.17f, 0.6f);
        veil.PointerTarget = false;
        var mark = new Box(soldOut).Text("Data.UI.Shop.SoldOut", TextRole.Title);
        mark.Color = Palette.Gold;
        element._Complete = soldOut;
        return LobbyParts.Finish(element);
    }
}
