/*
 * Builds the node trees for the event list popup and the event's mission popup, and stores the
 * parts they need in the popup components' fields. Build makes the list and calls Missions for the
 * second popup, which it keeps in _PrEventMissionPopup. Missions works from top to bottom, using
 * Tab for the days, SlotMilestone for the item milestones and Row for the list's template. No
 * mission data is read here: counts start as "0", the time starts empty, and the components
 * holding the references have the rest to do.
 */
using Lib.Zor.EnumType.Mission;
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>
/// The event list (one banner for the seven-day mission event) and the event's own popup: the medal track with
/// its milestones, the days as tabs, the countdown to the player's end of the event and the day's missions.
/// </summary>
public static class EventPopupTemplate
{
    const int Days = 7;

    public static UIPopupEvent Build() => ZorTexts.Attach(Kit.Popup<UIPopupEvent>("Data.UI.Event.Title", (popup, body) =>
    {
        popup._BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        // Missions builds a separate popup with its own Kit.Popup and ZorTexts.Attach calls, so
        // nothing of it hangs under this body.
        popup._PrEventMissionPopup = Missions();
        var banner = body.Card(160, 20, 20);
        // The card's own node carries the button, so the whole banner is the tap area and not just
        // its icon or title. The red dot below is tied to the same node through its Image.
        var button = banner.Node.AddComponent<Button>();
        button.PressedScale = 0.97f;
        banner.Icon("icon_event_medal", 112);
        var texts = banner.Column(8);
        Sizing.Element(texts.Node).PreferredWidth = 360;
        var title = texts.Text("Data.UI.Event.MissionTitle", TextRole.Heading, Alignment.MiddleLeft);
        title.ShrinkToFit = true;
        var desc = texts.Quiet("Data.UI.Event.MissionDesc", Alignment.MiddleLeft);
        desc.Wrap = true;
        MissionPopupTemplate.AddView(Kit.RedDot(banner.Node.GetComponent<Image>()!), RedDotType.EventMissionList);
        popup._EventMissionBt = button;
        body.Space(8);
    }));

    static UIPopupEventMission Missions() => ZorTexts.Attach(Kit.Popup<UIPopupEventMission>("Data.UI.Event.MissionTitle", (popup, body) =>
    {
        popup._BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        var track = body.Inset(8, 16);
        var head = track.Row(12, fill: false, Alignment.MiddleLeft);
        popup._MedalIcon = head.Icon("icon_event_medal", 56);
        popup._MedalCount = LobbyParts.Value(head, "0", TextRole.Heading, Alignment.MiddleLeft);
        Sizing.Element(popup._MedalCount.Node).PreferredWidth = 80;
        var bar = head.Column(0);
        Sizing.Element(bar.Node).PreferredWidth = 340;
        // One wide bar for the whole track, with five thin segments under it. The segments go into
        // _MissionRewarSliders from left to right, so the index in that list is the place on the
        // track.
        popup._MissionRewardSlider = LobbyParts.FillBar(bar, Palette.Purple, 24);
        var segments = track.Row(4);
        for (var i = 0; i < 5; i++)
            popup._MissionRewarSliders.Add(LobbyParts.FillBar(segments, Palette.Purple, 12));
        // Five cells match the five segments above: three medal milestones, then two with an item
        // slot. They go into two lists, so the fourth cell on the track is _MissionRewardSlots[0].
        // Change the loop counts together with the segment count.
        var cells = track.Row(8);
        for (var i = 0; i < 3; i++)
            popup._MissionRewards.Add(MissionPopupTemplate.Milestone(cells, "icon_event_medal"));
        for (var i = 0; i < 2; i++)
            popup._MissionRewardSlots.Add(SlotMilestone(cells));

        var timerRow = body.Row(8, fill: false, Alignment.MiddleRight);
        timerRow.Quiet("Data.UI.Event.EndsIn", Alignment.MiddleRight);
        var timerText = LobbyParts.Value(timerRow, "", TextRole.Quiet, Alignment.MiddleLeft);
        Sizing.Element(timerText.Node).PreferredWidth = 180;
        // The timer component sits on the row and writes through _RemainTime, so the text must
        // exist before it is handed over. The text's width is set to 180 because it starts empty.
        var timer = timerRow.Node.AddComponent<RemainTimer>();
        timer._RemainTime = timerText;
        popup._RemainTimer = timer;

        var tabs = body.Row(6);
        // Days count from 1 while the list counts from 0: day 1 is _Tabs[0] and day 7 is _Tabs[6].
        for (var day = 1; day <= Days; day++)
            popup._Tabs.Add(Tab(tabs, day));

        // Area has no layout of its own, so the list and the end panel can both stretch over the
        // same 440 high space. The end panel is added second, to lie over the missions, and starts
        // hidden.
        var area = Box.Child(body.Node, "Area");
        Sizing.Element(area).PreferredHeight = 440;
        var listNode = Box.Child(area, "ListArea");
        UIRect.Of(listNode).Stretch();
        Box.Arrange(listNode.AddComponent<VerticalLayout>(), 0, default, Alignment.UpperCenter, expandWidth: true);
        var list = new Box(listNode).List();
        popup._Root = list.Rows.Node;
        popup._Template = LobbyParts.Finish(Row());
        var end = Box.Child(area, "EventEnd");
        UIRect.Of(end).Stretch();
        Box.SlicedImage(end, "panel").Color = Palette.Inset.WithAlpha(0.92f);
        var endText = new Box(end).Text("Data.UI.Event.Ended", TextRole.Heading);
        endText.Rect.Stretch();
        end.SetActive(false);
        popup._EventEndPanel = end;
        body.Space(8);
    }));

    static UIEventMissionTab Tab(Box row, int day)
    {
        // The outer holder keeps the tab's place in the row, 7 × 72 = 504 wide for all days before
        // gaps. The button is a stretched child, so its pressed scale is set on that child and the
        // lock, which hangs on the holder, stays outside it.
        var holder = LobbyParts.Fixed(row, 72, Box.TargetSize);
        var node = Box.Child(holder.Node, "Day" + day);
        UIRect.Of(node).Stretch();
        // The clear Image is the tap surface. Both faces turn PointerTarget off, so this node
        // still takes the tap whichever face is showing.
        node.AddComponent<Image>().Color = Color.Clear;
        var button = node.AddComponent<ZorButton>();
        button.PressedScale = 0.94f;
        button._Enable = Face(node, "On", "button_primary", day);
        button._Disable = Face(node, "Off", "button_neutral", day);
        var tab = holder.Node.AddComponent<UIEventMissionTab>();
        tab._Button = button;
        var lockMark = new Box(holder.Node).Icon("icon_lock", 32);
        Sizing.Element(lockMark.Node).IgnoreLayout = true;
        // Both anchors are at the lower right corner; the offset then moves the lock 10 left and
        // 12 up from there.
        lockMark.Rect.AnchorMin = lockMark.Rect.AnchorMax = new Vector2(1, 0);
        lockMark.Rect.AnchoredPosition = new Vector2(-10, 12);
        tab._Lock = lockMark.Node;
        // The dot's type is counted up from EventMissionDay1: day 1 adds 0, day 7 adds 6. The enum
        // must therefore keep the seven day values consecutive and in order.
        tab._RedDotView = MissionPopupTemplate.AddView(Kit.RedDot(UIRect.Of(node)), RedDotType.EventMissionDay1 + (day - 1));
        return tab;
    }

    static Node Face(Node parent, string name, string sprite, int day)
    {
        var face = Box.Child(parent, name);
        UIRect.Of(face).Stretch();
        Box.SlicedImage(face, sprite).PointerTarget = false;
        // The day is a bare number with no locale key, so it goes in as a value, written the same
        // way in every culture.
        var label = new Box(face).Value(day.ToString(System.Globalization.CultureInfo.InvariantCulture), TextRole.Button);
        Sizing.Inset(label.Rect, new Thickness(4, 6, 4, 12));
        return face;
    }

    static UIEventMissionRewardSlotElement SlotMilestone(Box row)
    {
        var cell = row.Column(4);
        var element = cell.Node.AddComponent<UIEventMissionRewardSlotElement>();
        // The fixed 96 square has no layout, so Active and Receive can stretch exactly over the
        // slot. Receive is added last, and its clear Image takes the tap for the cell.
        var slotBox = LobbyParts.Fixed(cell, 96, 96);
        element._ItemSlot = LobbyParts.Slot(slotBox, 96);
        var active = Box.Child(slotBox.Node, "Active");
        UIRect.Of(active).Stretch();
        // The dot itself is always shown; visibility is decided by switching its parent,
        // _ActiveEffect.
        Kit.RedDot(UIRect.Of(active), shown: true);
        element._ActiveEffect = active;
        var receive = Box.Child(slotBox.Node, "Receive");
        UIRect.Of(receive).Stretch();
        receive.AddComponent<Image>().Color = Color.Clear;
        element._ReceiveButton = receive.AddComponent<Button>();
        var value = new Box(cell.Node).Row(4, fill: false);
        value.Icon("icon_event_medal", 28);
        element._ValueText = LobbyParts.Value(value, "0", TextRole.Small);
        Sizing.Element(element._ValueText.Node).PreferredWidth = 56;
        return element;
    }

    static UIEventMissionElement Row()
    {
        var row = LobbyParts.RowTemplate("prUIEventMissionElement", 128);
        var element = row.Node.AddComponent<UIEventMissionElement>();
        var rewards = row.Column(2);
        Sizing.Element(rewards.Node).PreferredWidth = 96;
        element._RewardSlot = LobbyParts.Slot(rewards, 72);
        var medal = rewards.Row(2, fill: false);
        medal.Icon("icon_event_medal", 28);
        element._MedalCount = LobbyParts.Value(medal, "0", TextRole.Small);
        Sizing.Element(element._MedalCount.Node).PreferredWidth = 48;
        // Progress gets the row after the reward column is in place, so what it adds to the row
        // comes after the rewards.
        MissionPopupTemplate.Progress(row, element, "Data.UI.Event.MissionTitle");
        return element;
    }
}
