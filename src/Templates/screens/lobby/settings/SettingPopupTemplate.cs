/*
 * Builds the settings popup and the two popups it leads to, the language list and the account
 * link. Build makes those two first and stores them in the popup's fields, then fills the body
 * from top to bottom. SwitchCard and Provider each make a labelled switch and return its button,
 * which the caller stores; Language also prepares the row template for its list. Only controls are
 * made here: no saved setting is read and no press is handled.
 */
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>
/// The settings: the switches two to a row, then the language, the account, the platform's screens, and the
/// player id and build at the foot. The language list and the account link are popups of their own.
/// </summary>
public static class SettingPopupTemplate
{
    public static UIPopupSetting Build() => ZorTexts.Attach(Kit.Popup<UIPopupSetting>("Data.UI.Setting.Title", (popup, body) =>
    {
        popup._BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        // Each call of Build makes its own language and link popups, and the settings popup holds
        // them through these fields.
        popup._PrUIPopupLanguage = Language();
        popup._PrUIPopupVantorConnect = Connect();

        var switches = body.Inset(12, 16);
        // The variable is reused for each line, so a card lands in the row made last; two calls
        // must follow each new row to keep two switches side by side.
        var row = switches.Row(16);
        popup._BtEffectSound = SwitchCard(row, "Data.UI.Setting.EffectSound");
        popup._BtBGM = SwitchCard(row, "Data.UI.Setting.Music");
        row = switches.Row(16);
        popup._BtVibration = SwitchCard(row, "Data.UI.Setting.Vibration");
        popup._BtJoystick = SwitchCard(row, "Data.UI.Setting.Joystick");
        row = switches.Row(16);
        popup._BtLocalPushGame = SwitchCard(row, "Data.UI.Setting.Reminders");
        popup._BtVantorPushNotice = SwitchCard(row, "Data.UI.Setting.PushNotice");
        row = switches.Row(16);
        popup._BtVantorPushNight = SwitchCard(row, "Data.UI.Setting.PushNight");
        // Keeps the night switch at half the row's width.
        var filler = row.Row(0);
        // Gives the empty filler the same height as a switch card, so it counts as a full second
        // cell.
        Sizing.Element(filler.Node).PreferredHeight = Box.TargetSize;

        var language = body.Row(16);
        language.Text("Data.UI.Setting.Language", TextRole.Body, Alignment.MiddleLeft).Flexible();
        var languageButton = language.Button("Data.UI.Setting.Language", Tone.Secondary, width: 260, height: 80);
        var languageLabel = languageButton.Node.GetComponentsInChildren<Label>(includeInactive: true).First();
        // The button was made with a text key, but this label shows the chosen language's name.
        // The key component is removed so that the key's text can't replace that name, and this
        // has to come before the label is wrapped and before Attach gets the finished popup.
        EngineObject.DestroyImmediate(languageLabel.GetComponent<TextKey>()!);
        popup._LanguageText = ZorTexts.Of(languageLabel);
        popup._BtLanguage = languageButton;

        var account = body.Row(16);
        popup._BtVantorConnect = LobbyParts.VeiledButton(account, "Data.UI.Setting.Link", Tone.Secondary, height: 80);
        popup._BtLogOut = LobbyParts.Button(account, "Data.UI.Setting.SignOut", Tone.Danger, height: 80);

        var screens = body.Row(12);
        popup._BtProfile = LobbyParts.VeiledButton(screens, "Data.UI.Setting.Profile", Tone.Neutral, height: 76);
        popup._BtInquiry = LobbyParts.VeiledButton(screens, "Data.UI.Setting.Inquiry", Tone.Neutral, height: 76);
        var terms = body.Row(12);
        popup._BtServiceTerm = terms.Button("Data.UI.Setting.Terms", Tone.Neutral, height: 76);
        popup._BtPrivacy = terms.Button("Data.UI.Setting.Privacy", Tone.Neutral, height: 76);

        var id = body.Row(12, fill: false);
        popup._txtNickName = LobbyParts.Text(id, "Data.Profile.PlayerID", TextRole.Small, Alignment.MiddleLeft);
        // The id takes 372, the gap 12 and the copy button 140, 524 in all; a longer id shrinks to
        // stay within its share.
        Sizing.Element(popup._txtNickName.Node).PreferredWidth = 372;
        popup._txtNickName.Label!.ShrinkToFit = true;
        popup._BtCopyPlayerId = id.Button("Data.UI.Setting.Copy", Tone.Secondary, width: 140, height: 72);
        popup._txtVersion = LobbyParts.Text(body, "Data.Profile.Version", TextRole.Small);
        popup._txtVersion.Label!.Color = Palette.Quiet;
        body.Space(4);
    }));

    static ZorButton SwitchCard(Box row, string key)
    {
        // The card is flexible, so two in a row split it evenly. Inside, the label takes what the
        // 116-wide switch leaves and shrinks on one line, so a long translation can't push the
        // switch out.
        var card = row.Row(8).Flexible();
        Sizing.Element(card.Node).PreferredHeight = Box.TargetSize;
        var label = card.Text(key, TextRole.Body, Alignment.MiddleLeft);
        label.Flexible();
        label.Wrap = false;
        label.ShrinkToFit = true;
        return LobbyParts.Switch(card, 116);
    }

    static UIPopupLanguage Language() => ZorTexts.Attach(Kit.Popup<UIPopupLanguage>("Data.UI.Setting.Language", (popup, body) =>
    {
        popup._btClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        // The list has a fixed height of 480 and the rows are 88 high, so about five fit before it
        // has to scroll.
        var list = body.List(480);
        popup._Root = list.Rows.Node;
        var row = Node.Template("prUILanguageElement");
        Sizing.Element(row).PreferredHeight = 88;
        // The template isn't laid out by a parent yet, so it is given a size of its own.
        UIRect.Of(row).SizeDelta = new Vector2(520, 88);
        Box.Arrange(row.AddComponent<HorizontalLayout>(), 0, default, Alignment.MiddleCenter, expandWidth: true);
        var element = row.AddComponent<UILanguageElement>();
        var button = LobbyParts.VeiledButton(new Box(row), "Data.UI.Setting.Language", Tone.Secondary, height: 80);
        var label = button.Node.GetComponentsInChildren<Label>(includeInactive: true).First();
        // As with the language button in the settings, each row shows a language's name, so the
        // key's component must go or its text could return.
        EngineObject.DestroyImmediate(label.GetComponent<TextKey>()!);
        element._txtLanguage = label;
        element._button = button;
        // Finished last, once the row has its button and label, and then stored as the template
        // for the list.
        popup._Template = LobbyParts.Finish(element);
        body.Space(8);
    }));

    static UIPopupVantorConnect Connect() => ZorTexts.Attach(Kit.Popup<UIPopupVantorConnect>("Data.UI.Setting.Link", (popup, body) =>
    {
        popup._BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        body.Quiet("Data.UI.Setting.LinkDesc").Wrap = true;
        // The two provider rows differ only in their key; each field holds the switch itself, not
        // the row around it.
        popup._BtVantor = Provider(body, "Data.UI.Setting.LinkMail");
        popup._BtGoogle = Provider(body, "Data.UI.Setting.LinkSocial");
        body.Space(8);
    }));

    /// <summary>A provider's row: its name and a switch lit while it is linked.</summary>
    static ZorButton Provider(Box body, string key)
    {
        var row = body.Inset(8, 12);
        var line = row.Row(12);
        line.Text(key, TextRole.Body, Alignment.MiddleLeft).Flexible();
        // This switch is 180 wide, against 116 in the settings, because it carries words: the
        // first key is for the linked state, the second for the offer to link.
        var button = LobbyParts.Switch(line, 180, "Data.UI.Setting.Linked", "Data.UI.Setting.LinkAction");
        return button;
    }
}
