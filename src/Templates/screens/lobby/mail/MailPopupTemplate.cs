/*
 * Builds the mailbox popup's node tree in code and stores its parts in the popup's fields. Build
 * makes one fixed-height area and lays three things over each other in it: the list, the empty
 * notice from Empty and the open-mail panel from Detail. Row makes the row template, which is kept
 * in _Template beside _Root, the node holding the list's rows. Only the detail panel is switched
 * off here; the other states are left as built.
 */
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>The mailbox: a scrolling list of mails, and over it the open mail's text, its attachments and Take.</summary>
public static class MailPopupTemplate
{
    public static UIPopupMailList Build() => ZorTexts.Attach(Kit.Popup<UIPopupMailList>("Data.UI.Mail.Title", (popup, body) =>
    {
        var frame = popup.GetComponent<PopupFrame>()!;
        popup._btClose = frame.CloseButton;
        var area = Box.Child(body.Node, "Area");
        // ListArea, Empty and Detail are all stretched over this node, so this one height sizes
        // all three.
        Sizing.Element(area).PreferredHeight = 496;
        var listNode = Box.Child(area, "ListArea");
        UIRect.Of(listNode).Stretch();
        Box.Arrange(listNode.AddComponent<VerticalLayout>(), 0, default, Alignment.UpperCenter, expandWidth: true);
        var list = new Box(listNode).List();
        popup._Root = list.Rows.Node;
        popup._Template = LobbyParts.Finish(Row());
        popup._Empty = Empty(area);
        popup._UIMail = Detail(area);
        body.Space(8);
    }));

    /// <summary>An empty mailbox says so, with a closed envelope in the middle of the list.</summary>
    static Node Empty(Node area)
    {
        var node = Box.Child(area, "Empty");
        UIRect.Of(node).Stretch();
        Box.Arrange(node.AddComponent<VerticalLayout>(), 16, new Thickness(48), Alignment.MiddleCenter, expandWidth: true);
        var box = new Box(node);
        box.Icon("icon_mail", 128);
        var text = box.Quiet("Data.UI.Mail.Empty");
        text.Wrap = true;
        return node;
    }

    static UIMailElement Row()
    {
        var row = LobbyParts.RowTemplate("prUIMailElement", 120);
        var element = row.Node.AddComponent<UIMailElement>();
        // The four icons are centred on one another in this 88 by 88 box and none is switched off
        // here, so a row shows the right one only once its state has been applied. Both acquired
        // states use the same open envelope.
        var icons = LobbyParts.Fixed(row, 88, 88);
        element._MailIcon = Centered(icons, "icon_mail");
        element._AcquiredIcon = Centered(icons, "icon_mail_open");
        element._ItemMailIcon = Centered(icons, "icon_mail_gift");
        element._ItemMailAcquiredIcon = Centered(icons, "icon_mail_open");
        // The date and the time left share one line of the column and give way in size rather than run over.
        var texts = row.Column(4);
        // The column's 224 is exactly what the date line needs: 112 for the date, a gap of 8 and
        // 104 for the time left. Change one and the others must follow.
        Sizing.Element(texts.Node).PreferredWidth = 224;
        element._Title = LobbyParts.Text(texts, "Data.UI.Mail.Title", TextRole.Body, Alignment.MiddleLeft);
        element._Title.Label!.Wrap = false;
        element._Title.Label!.ShrinkToFit = true;
        var dates = texts.Row(8, fill: false, Alignment.MiddleLeft);
        element._Date = LobbyParts.Value(dates, "", TextRole.Small, Alignment.MiddleLeft);
        element._Date.Label!.Wrap = false;
        element._Date.Label.ShrinkToFit = true;
        Sizing.Element(element._Date.Node).PreferredWidth = 112;
        var remain = LobbyParts.Value(dates, "", TextRole.Small, Alignment.MiddleLeft);
        remain.Label!.Color = Palette.Quiet;
        remain.Label.Wrap = false;
        remain.Label.ShrinkToFit = true;
        Sizing.Element(remain.Node).PreferredWidth = 104;
        // The timer component sits on the line that also holds the date, but it is handed only the
        // time-left label.
        var timer = dates.Node.AddComponent<RemainTimer>();
        timer._RemainTime = remain;
        element._RemainTimer = timer;
        var open = row.Button("Data.UI.Mail.Open", Tone.Secondary, width: 136, height: 80);
        element._ShowMailBt = open;
        return element;
    }

    static Node Centered(Box box, string icon)
    {
        var image = box.Icon(icon, 80);
        // Taken out of the layout, or the icons would be placed side by side; the equal anchors
        // then pin each one to the box's middle.
        Sizing.Element(image.Node).IgnoreLayout = true;
        image.Rect.AnchorMin = image.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        return image.Node;
    }

    /// <summary>The open mail, a panel over the list that hides it while shown.</summary>
    static UIMail Detail(Node area)
    {
        var node = Box.Child(area, "Detail");
        UIRect.Of(node).Stretch();
        Box.SlicedImage(node, "panel");
        Box.Arrange(node.AddComponent<VerticalLayout>(), 16, new Thickness(24), Alignment.UpperCenter, expandWidth: true);
        var detail = node.AddComponent<UIMail>();
        var box = new Box(node);
        var head = box.Row(8, fill: false, Alignment.MiddleLeft);
        detail._Title = LobbyParts.Text(head, "Data.UI.Mail.Title", TextRole.Heading, Alignment.MiddleLeft);
        Sizing.Element(detail._Title.Node).PreferredWidth = 420;
        // The spring takes up the head's spare width, which pushes the close button to the right
        // edge.
        head.Spring();
        detail._btMailClose = head.IconButton("icon_close", 56);
        var message = box.Inset(8, 20);
        // The message takes the height that the head, attachments and button leave over; the
        // spring added after the text keeps that text at the top.
        message.Fill();
        detail._Msg = LobbyParts.Text(message, "Data.UI.Mail.Title", TextRole.Body, Alignment.UpperLeft);
        detail._Msg.Label!.Wrap = true;
        new Box(message.Node).Spring();
        box.Quiet("Data.UI.Mail.Attachments");
        var slots = box.Row(12, fill: false);
        Sizing.Element(slots.Node).PreferredHeight = 112;
        // The number of slots is fixed here, and _Slots keeps them from left to right. They take 4
        // × 104 + 3 × 12 = 452 of the width.
        for (var i = 0; i < 4; i++)
            detail._Slots.Add(LobbyParts.Slot(slots, 104));
        detail._AcquireBt = LobbyParts.Button(box, "Data.UI.Mail.Take", Tone.Primary);
        // Starts hidden, so the popup first shows the list and not this panel.
        node.SetActive(false);
        return detail;
    }
}
