/*
 * Builds the monthly pass popup, with one card for each entry of the passes table. Build runs
 * Element for each entry, which adds a card to the shared row and returns its component; Chip and
 * Benefit make the card's smaller parts. Where a card has alternative states, the alternatives are
 * laid over each other in a box of fixed height, so the card doesn't change size when one replaces
 * another. None of them is hidden here, and choosing is left to the element.
 */
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>
/// The monthly passes side by side, each a card: its name and state, its benefits, its daily reward, how long it
/// lasts or how it is earned, and the daily claim.
/// </summary>
public static class MonthlyPassTemplate
{
    /// <summary>
    /// The order here is the order of the cards on screen and of _MonthlyFeeElements: normal at 0,
    /// premium at 1. Code that indexes that array relies on it.
    /// </summary>
    static readonly (string Name, Color Color)[] passes =
    [
        ("Data.UI.MonthlyFee.Normal", Palette.Blue),
        ("Data.UI.MonthlyFee.Premium", Palette.Gold),
    ];

    public static UIPopupMonthlyFee Build() => ZorTexts.Attach(Kit.Popup<UIPopupMonthlyFee>("Data.UI.MonthlyFee.Title", (popup, body) =>
    {
        var frame = popup.GetComponent<PopupFrame>()!;
        popup._CloseBt = frame.CloseButton;
        body.Quiet("Data.UI.MonthlyFee.Desc").Wrap = true;
        var row = body.Row(16);
        // Element adds a card to the row as it runs, so the lazy query must be run just once;
        // spreading it into the collection does that. Enumerating it again would add the cards
        // twice.
        popup._MonthlyFeeElements = [.. passes.Select(pass => Element(row, pass.Name, pass.Color))];
        body.Space(8);
    }, width: 672));

    static MonthlyFeeElement Element(Box row, string name, Color color)
    {
        // Both cards are flexible, so they share the row's width.
        var card = row.Panel(12, 16).Flexible();
        var element = card.Node.AddComponent<MonthlyFeeElement>();

        var ticket = LobbyParts.Fixed(card, 120, 80);
        MainSprites.Icon(ticket, "pass_ticket", 120).Color = color;
        var title = card.Text(name, TextRole.Heading);
        title.Color = color;

        // This box has no layout of its own, so the two chips can sit on the same spot, 44 high
        // within its 48.
        var states = Box.Child(card.Node, "State");
        Sizing.Element(states).PreferredHeight = 48;
        element._TabEnable = Chip(states, "Enable", "Data.UI.MonthlyFee.Active", Palette.Green);
        element._TabDisable = Chip(states, "Disable", "Data.UI.MonthlyFee.NotOwned", Palette.Quiet);

        var benefits = card.Inset(8, 12);
        element._MaxEnergy = Benefit(benefits, "icon_energy");
        element._ExpeditionRewardRate = Benefit(benefits, "icon_gold");
        element._ExpeditionMaxFastReward = Benefit(benefits, "icon_boot");

        card.Quiet("Data.UI.MonthlyFee.Daily");
        var slotBox = LobbyParts.Fixed(card, 104, 104);
        element._DailyRewardItemSlot = LobbyParts.Slot(slotBox, 104);

        // The time left, the lasting note and the way to earn the pass all fill this same 64-high
        // box, one for each situation a card can be in.
        var until = Box.Child(card.Node, "Until");
        Sizing.Element(until).PreferredHeight = 64;
        var remain = new Box(until).Value("", TextRole.Small);
        Sizing.Inset(remain.Rect, new Thickness(0));
        // The timer is on the label's own node, so switching that node off hides the text together
        // with its timer.
        var timer = remain.Node.AddComponent<RemainTimer>();
        timer._RemainTime = ZorTexts.Of(remain);
        element._RemainTime = timer;
        var lasting = new Box(until).Text("Data.UI.MonthlyFee.Lasting", TextRole.Small);
        lasting.Color = Palette.Green;
        Sizing.Inset(lasting.Rect, new Thickness(0));
        element._Lasting = lasting.Node;
        var earn = new Box(until).Text("Data.UI.MonthlyFee.EarnNormal", TextRole.Small);
        earn.Wrap = true;
        earn.Color = Palette.Quiet;
        Sizing.Inset(earn.Rect, new Thickness(0));
        element._HowToEarn = ZorTexts.Of(earn);

        var foot = Box.Child(card.Node, "Foot");
        // Keeps a full button's height even while the claimed text stands in the button's place,
        // so the card's foot doesn't collapse.
        Sizing.Element(foot).PreferredHeight = Box.ButtonHeight;
        var claim = new Box(foot).Button("Data.UI.MonthlyFee.Claim", Tone.Primary);
        // Out of the layout, so that the stretch below sets the button's size and it covers the
        // whole foot.
        Sizing.Element(claim.Node).IgnoreLayout = true;
        UIRect.Of(claim.Node).Stretch();
        var dot = Kit.RedDot(claim);
        var view = claim.Node.AddComponent<RedDotView>();
        view._RedDot = dot;
        // The element gets the view and not the dot, so the badge is driven through the view.
        element._RewardView = view;
        element._RewardButton = claim;
        var done = new Box(foot).Text("Data.UI.MonthlyFee.Claimed", TextRole.Body);
        done.Color = Palette.Quiet;
        Sizing.Inset(done.Rect, new Thickness(0));
        element._Rewarded = done.Node;
        return element;
    }

    static Node Chip(Node parent, string name, string key, Color color)
    {
        var node = Box.Child(parent, name);
        var rect = UIRect.Of(node);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // With both anchors on one point the size delta is the chip's full size, 200 by 44.
        rect.SizeDelta = new Vector2(200, 44);
        var plate = Box.SlicedImage(node, "panel_inset");
        plate.PointerTarget = false;
        var label = new Box(node).Text(key, TextRole.Small);
        label.Color = color;
        Sizing.Inset(label.Rect, new Thickness(8, 2, 8, 2));
        return node;
    }

    static ZorText Benefit(Box list, string icon)
    {
        var line = list.Row(8, fill: false, Alignment.MiddleLeft);
        line.Icon(icon, 36);
        var text = LobbyParts.Value(line, "", TextRole.Small, Alignment.MiddleLeft);
        // A long benefit takes a second line rather than running past the card.
        var element = Sizing.Element(text.Node);
        // Icon, gap and text take 36 + 8 + 196 = 240. The height of 60 is reserved even for a
        // single line, which keeps the benefits evenly spaced and level between the cards.
        element.PreferredWidth = 196;
        element.PreferredHeight = 60;
        text.Label!.Wrap = true;
        text.Label.ShrinkToFit = true;
        return text;
    }
}
