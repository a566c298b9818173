/*
 * Builds the first-purchase popup from top to bottom: gift picture, description, a row of reward
 * slots and two buttons, one to the shop and one to claim. The popup gets all its controls through
 * fields, and both buttons are left active here.
 */
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>The first-purchase gift: the gift itself, a line on how it is earned, what is inside, and the way on.</summary>
public static class FirstBuyTemplate
{
    /// <summary>
    /// Five slots of 96 with four gaps of 8 take 512 of the row's width.
    /// </summary>
    const int Slots = 5;

    public static UIPopupFirstBuy Build() => ZorTexts.Attach(Kit.Popup<UIPopupFirstBuy>("Data.UI.FirstBuy.Title", (popup, body) =>
    {
        var frame = popup.GetComponent<PopupFrame>()!;
        popup._CloseBt = frame.CloseButton;
        var art = LobbyParts.Fixed(body, 200, 200);
        MainSprites.Icon(art, "gift_box", 200);
        body.Paragraph("Data.UI.FirstBuy.Desc").Wrap = true;
        var contents = body.Inset(8, 16);
        contents.Quiet("Data.UI.FirstBuy.Contents");
        var slots = contents.Row(8, fill: false);
        Sizing.Element(slots.Node).PreferredHeight = 104;
        for (var i = 0; i < Slots; i++)
            popup._Slots.Add(LobbyParts.Slot(slots, 96));
        var buttons = body.Row();
        popup._ShopBt = buttons.Button("Data.UI.FirstBuy.Shop", Tone.Primary, "icon_dia");
        popup._RewardBt = buttons.Button("Data.UI.FirstBuy.Claim", Tone.Primary);
        var dot = Kit.RedDot(popup._RewardBt);
        var view = popup._RewardBt.Node.AddComponent<RedDotView>();
        // Only the dot is set, not a type name; the popup keeps the view in _RedDotView.
        view._RedDot = dot;
        popup._RedDotView = view;
        body.Space(8);
    }));
}
