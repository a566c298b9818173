/*
 * Builds two separate popups, the player's profile and the nickname change, and stores their
 * controls in the popups' fields. Profile lays out a card with portrait, names and experience bar,
 * and a button for changing the name. Nickname lays out the rule's text, an input field, a wait
 * timer and two buttons, one free and one with a price. The lengths, price and wait shown to the
 * player come from the shared nickname constants. The two methods don't call each other, and
 * opening one from the other is left to the popups.
 */
using System.Globalization;
using Zor.UI;
using Rule = Lib.Zor.Constant.NickName;

namespace Zor.Templates.Lobby;

/// <summary>The profile (portrait, name, level and experience, player id) and the nickname popup it leads to.</summary>
public static class ProfilePopupTemplate
{
    public static UIPopupProfile Profile() => ZorTexts.Attach(Kit.Popup<UIPopupProfile>("Data.UI.Profile.Title", (popup, body) =>
    {
        popup._CloseBt = popup.GetComponent<PopupFrame>()!.CloseButton;
        var card = body.Inset(16, 20);
        var top = card.Row(20, fill: false, Alignment.MiddleLeft);
        // A fixed 144 square whose plate ignores the pointer; the 128 portrait centred in it
        // leaves an 8-wide rim of the plate visible all round.
        var frame = LobbyParts.Fixed(top, 144, 144);
        Box.SlicedImage(frame.Node, "panel").PointerTarget = false;
        var portrait = new Box(frame.Node).Icon("white", 128);
        // Out of the layout, so the anchors set below keep the portrait in the middle of its
        // frame.
        Sizing.Element(portrait.Node).IgnoreLayout = true;
        portrait.Rect.AnchorMin = portrait.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        popup._PlayerImage = portrait;
        var names = top.Column(8);
        Sizing.Element(names.Node).PreferredWidth = 340;
        popup._Name = LobbyParts.Value(names, "", TextRole.Heading, Alignment.MiddleLeft);
        // Names vary in length, so the text gives way in size within the column's 340.
        popup._Name.Label!.ShrinkToFit = true;
        popup._Level = LobbyParts.Value(names, "Lv.1", TextRole.Body, Alignment.MiddleLeft);
        popup._Level.Label!.Color = Palette.Gold;
        popup._PlayerID = LobbyParts.Text(names, "Data.Profile.PlayerID", TextRole.Small, Alignment.MiddleLeft);
        popup._PlayerID.Label!.Color = Palette.Quiet;
        popup._PlayerID.Label!.ShrinkToFit = true;
        var exp = card.Row(12, fill: false, Alignment.MiddleLeft);
        // The label keeps one line in every language; the bar gives way.
        var expLabel = exp.Quiet("Data.UI.Profile.Exp", Alignment.MiddleLeft);
        expLabel.Wrap = false;
        expLabel.ShrinkToFit = true;
        Sizing.Element(expLabel.Node).PreferredWidth = 96;
        var bar = exp.Column(0);
        // The line adds up to 96 for the label, 260 for the bar, 88 for the percentage and two
        // gaps of 12, 468 in all.
        Sizing.Element(bar.Node).PreferredWidth = 260;
        popup._ExpSlider = LobbyParts.FillBar(bar, Palette.Gold, 32);
        popup._Exp = LobbyParts.Value(exp, "0%", TextRole.Body, Alignment.MiddleRight);
        Sizing.Element(popup._Exp.Node).PreferredWidth = 88;
        popup._NickNameBt = body.Button("Data.UI.Profile.ChangeName", Tone.Primary);
        body.Space(8);
    }));

    public static UIPopupChangeNickName Nickname() => ZorTexts.Attach(Kit.Popup<UIPopupChangeNickName>("Data.UI.Nickname.Title", (popup, body) =>
    {
        popup._CloseBt = popup.GetComponent<PopupFrame>()!.CloseButton;
        // The text's arguments are set below in a fixed order: shortest length, longest length,
        // price, wait in hours. A translation must number them the same way. TotalHours counts
        // whole days too, so a wait of three days gives 72 where Hours would give 0, and the cast
        // drops any part of an hour.
        var desc = body.Quiet("Data.UI.Nickname.Desc");
        desc.Wrap = true;
        // The numbers of the rule itself, so the text can't promise other lengths, another price or another wait.
        ZorTexts.Of(desc)._args = [Rule.MinLength, Rule.MaxLength, Rule.ChangeDia, (int)Rule.ChangeWait.TotalHours];
        var fieldNode = Box.Child(body.Node, "Field");
        Sizing.Element(fieldNode).PreferredHeight = 88;
        Box.SlicedImage(fieldNode, "panel_inset");
        var text = new Box(fieldNode).Value("", TextRole.Body, Alignment.MiddleLeft);
        // The typed text and the hint have the same insets and alignment, so the hint stands
        // exactly where typing will begin.
        Sizing.Inset(text.Rect, new Thickness(24, 8, 24, 8));
        var hint = new Box(fieldNode).Text("Data.UI.Nickname.Placeholder", TextRole.Body, Alignment.MiddleLeft);
        hint.Color = Palette.Quiet;
        Sizing.Inset(hint.Rect, new Thickness(24, 8, 24, 8));
        var field = fieldNode.AddComponent<TextField>();
        field.TextLabel = text;
        field.Placeholder = hint;
        // This caps what the field accepts; the lengths quoted in the description come from the
        // rule and aren't applied here.
        field.MaxLength = 20;
        popup._InputField = field;
        // Wraps the very label the field types into, so the popup can restyle the typed name
        // without a second label.
        popup._NameText = ZorTexts.Of(text);
        popup._OriginTextColor = Color.White;
        var timerRow = body.Row(8, fill: false);
        var timerText = LobbyParts.Value(timerRow, "", TextRole.Quiet);
        Sizing.Element(timerText.Node).PreferredWidth = 320;
        var timer = timerRow.Node.AddComponent<RemainTimer>();
        timer._RemainTime = timerText;
        timer._RemainTime.Label!.Color = Palette.Quiet;
        popup._RemainTimer = timer;
        // The free button and the priced one are both built and left active; which of them applies
        // is for the popup to show.
        popup._FreeBt = LobbyParts.VeiledButton(body, "Data.UI.Nickname.Free", Tone.Primary);
        // The invariant culture keeps the price's format the same whatever the device's language.
        var change = body.Button("Data.UI.Nickname.Change", Tone.Primary, icon: "icon_dia", cost: Rule.ChangeDia.ToString(CultureInfo.InvariantCulture));
        // Finds the price label by its node name, inactive ones included. First throws if no label
        // is named "Cost", so this depends on the button being made with a cost and on that name
        // staying the same.
        popup._ChangeMoney = ZorTexts.Of(change.Node.GetComponentsInChildren<Label>(includeInactive: true).First(static label => label.Node.Name == "Cost"));
        popup._ChangeBt = ZorButtons.Of(change);
        body.Space(8);
    }));
}
