/*
 * Builds the energy refill popup through Kit.Popup, whose callback receives the new component and
 * the body to fill. Both cards come from one helper, and the callback stores the reward text,
 * remaining-count text and button that each returns. The cost icon decides the kind of card: with
 * one the button carries a price, without one it gets a video mark.
 */
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>The energy refill popup: a card for dia and a card for an ad, each with its refill and what is left.</summary>
public static class EnergyPopupTemplate
{
    public static UIPopupEnergy Build() => Kit.Popup<UIPopupEnergy>("Data.UI.Energy.Title", (popup, body) =>
    {
        popup.BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        body.Quiet("Data.UI.Energy.Desc");
        var cards = body.Row(16);
        (popup.BuyRewardCount, popup.BuyRemainCount, popup.BtBuy) = Card(cards, "Data.UI.Energy.Buy", Tone.Primary, "icon_dia", "60");
        // The price label lies inside the button, so it is found by its node name, inactive nodes
        // included; First throws if no label's node is called "Cost".
        popup.BuyPrice = ZorTexts.Of(popup.BtBuy.Node.GetComponentsInChildren<Label>(includeInactive: true).First(static label => label.Node.Name == "Cost"));
        (popup.AdRewardCount, popup.AdRemainCount, popup.BtAd) = Card(cards, "Data.UI.Energy.Watch", Tone.Confirm, null, null);
        body.Space(8);
    });

    static (ZorText Reward, ZorText Remain, ZorButton Button) Card(Box row, string key, Tone tone, string? costIcon, string? cost)
    {
        var card = row.Inset(12, 20).Flexible();
        var picture = new Box(card.Node).Row(0, fill: false);
        Sizing.Element(picture.Node).PreferredHeight = 136;
        MainSprites.Icon(picture, "energy_bottle", 128);
        var reward = card.Value("x30", TextRole.Heading);
        reward.Color = Palette.Green;
        var remain = card.Quiet("Code.UI_Common_RemainCount");
        Sizing.Element(remain.Node).PreferredHeight = 32;
        var button = card.Button(key, tone, icon: costIcon, cost: cost);
        if (costIcon is null)
        {
            // The ad button leads with the picture of a video.
            var face = button.Node.Children.First(static child => child.Name == "Face");
            var mark = MainSprites.Icon(new Box(face), "icon_ad", 48);
            mark.Node.SetAsFirstSibling();
        }
        // The conversion comes last because it destroys the kit's button component, which the
        // steps above still use.
        return (ZorTexts.Of(reward), ZorTexts.Of(remain), ZorButtons.Of(button));
    }
}
