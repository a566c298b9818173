/*
 * Builds the missions popup: a row of tabs over three pages that lie on each other in one area.
 * Build makes the tabs and pages in the same type order; ResetView serves both daily and weekly,
 * while AchievementsView leaves out the medal track and the countdown. Each page gets its rows
 * from ListView, which stores the template made by Row. AddView, Milestone and Progress are
 * public, so screens outside this class can build the same dots, milestone cells and row contents.
 * Nothing here chooses the open page or a row's state: the parts are only created and stored in
 * the components' fields.
 */
using Lib.Zor.EnumType.Mission;
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>
/// The missions popup: three tabs over one page each. The daily and weekly pages lead with the medal track and
/// its milestones, then the countdown and the rows; the achievement page is rows alone.
/// </summary>
public static class MissionPopupTemplate
{
    /// <summary>
    /// The pages are stretched over one views node, so they share this height, and a page's list
    /// gets what its other parts leave.
    /// </summary>
    const float ViewsHeight = 900;

    public static UIPopupMission Build() => ZorTexts.Attach(Kit.Popup<UIPopupMission>("Data.MissionType.Daily", (popup, body) =>
    {
        var frame = popup.GetComponent<PopupFrame>()!;
        popup._BtClose = frame.CloseButton;
        // The frame's title is handed to the popup as a text it can change; it starts with the
        // daily key, matching the first tab.
        popup._Title = ZorTexts.Of(frame.Title!);
        var tabs = body.Row(8);
        // Tabs and views are both listed as daily, weekly, achievements, and each also carries its
        // MissionType. A further type needs an entry in both arrays, at the same position.
        popup._MissionTabs =
        [
            Tab(tabs, "Data.UI.Mission.Daily", MissionType.Daily),
            Tab(tabs, "Data.UI.Mission.Weekly", MissionType.Weekly),
            Tab(tabs, "Data.UI.Mission.Achievements", MissionType.Achievements),
        ];
        var views = Box.Child(body.Node, "Views");
        Sizing.Element(views).PreferredHeight = ViewsHeight;
        // All three pages are left active on top of one another; each has a UIGroup in
        // _canvasGroup through which it can be shown or hidden.
        popup._Views =
        [
            ResetView(views, MissionType.Daily),
            ResetView(views, MissionType.Weekly),
            AchievementsView(views),
        ];
        body.Space(8);
    }));

    static UIMissionTab Tab(Box row, string key, MissionType type)
    {
        // The achievements tab has the longest name; it takes more of the row so that it keeps a readable size.
        var width = type == MissionType.Achievements ? 236 : 152;
        // With widths of 152, 152 and 236 and two gaps of 8, the tabs take 556 of the row.
        var button = LobbyParts.VeiledButton(row, key, Tone.Secondary, width, Box.TargetSize);
        var tab = button.Node.AddComponent<UIMissionTab>();
        tab._MissionCategory = type;
        tab._TabButton = button;
        var dot = Kit.RedDot(button);
        // Any type other than daily and weekly falls to the achievement dot, so a new MissionType
        // would share that badge until it gets a case of its own.
        AddView(dot, type switch
        {
            MissionType.Daily => RedDotType.DailyMission,
            MissionType.Weekly => RedDotType.WeeklyMission,
            _ => RedDotType.AchievementMission,
        });
        return tab;
    }

    /// <summary>A dot switched by the badge tree under its type's name.</summary>
    public static RedDotView AddView(Node dot, RedDotType type)
    {
        // The view goes on the dot's parent, not on the dot, so switching the dot off leaves the
        // view's own node active. The dot must therefore already have a parent.
        var holder = dot.Parent!;
        var view = holder.AddComponent<RedDotView>();
        view._RedDot = dot;
        // The badge is looked up by the enum member's name, for example "DailyMission", so
        // renaming a RedDotType member changes the key as well.
        view._RedDotType = type.ToString();
        return view;
    }

    /// <summary>
    /// Makes a page stretched over the views area with its parts stacked from the top, 16 apart.
    /// The caller adds the view component to the returned box's node.
    /// </summary>
    static Box Page(Node parent, string name)
    {
        var node = Box.Child(parent, name);
        UIRect.Of(node).Stretch();
        Box.Arrange(node.AddComponent<VerticalLayout>(), 16, default, Alignment.UpperCenter, expandWidth: true);
        return new Box(node);
    }

    /// <summary>
    /// The type decides the node's name, such as "DailyView", and the view's _MissionType; the
    /// layout is the same for both resetting kinds.
    /// </summary>
    static UIResetMissionView ResetView(Node parent, MissionType type)
    {
        var page = Page(parent, type + "View");
        var view = page.Node.AddComponent<UIResetMissionView>();
        view._MissionType = type;
        view._canvasGroup = page.Node.AddComponent<UIGroup>();

        var track = page.Inset(12, 16);
        var head = track.Row(12, fill: false, Alignment.MiddleLeft);
        view._MedalIcon = head.Icon("icon_medal", 56);
        view._CurrentPointText = LobbyParts.Value(head, "0", TextRole.Heading, Alignment.MiddleLeft);
        Sizing.Element(view._CurrentPointText.Node).PreferredWidth = 96;
        var bar = new Box(head.Node).Column(0);
        // The bar sits in a column of its own so that its width can be set there: 56 for the icon,
        // 96 for the points, 340 for the bar and two gaps of 12 make 516.
        Sizing.Element(bar.Node).PreferredWidth = 340;
        view._PointProgressSlider = LobbyParts.FillBar(bar, Palette.Gold, 28);
        var cells = track.Row(8);
        // Cells are added from left to right, so an index in _UIMissionRewardElements is also the
        // position in the row. Five is the number of milestones this track can show.
        for (var i = 0; i < 5; i++)
            view._UIMissionRewardElements.Add(Milestone(cells));

        var timerRow = page.Row(8, fill: false, Alignment.MiddleRight);
        var timerText = LobbyParts.Value(timerRow, "", TextRole.Quiet, Alignment.MiddleRight);
        Sizing.Element(timerText.Node).PreferredWidth = 520;
        var timer = timerRow.Node.AddComponent<RemainTimer>();
        timer._RemainTime = timerText;
        view._RemainTimer = timer;

        // Added last because the list is flexible and fills the height left under the track and
        // the countdown.
        view._UIMissionListView = ListView(page);
        return view;
    }

    static UIAchievementsView AchievementsView(Node parent)
    {
        var page = Page(parent, "AchievementsView");
        var view = page.Node.AddComponent<UIAchievementsView>();
        view._MissionType = MissionType.Achievements;
        view._canvasGroup = page.Node.AddComponent<UIGroup>();
        view._UIMissionListView = ListView(page);
        return view;
    }

    static UIMissionListView ListView(Box page)
    {
        var list = page.List();
        // Lets the list grow into the page's free height, which is larger on the achievements page
        // because nothing stands above it.
        list.Flexible();
        var view = list.Node.AddComponent<UIMissionListView>();
        view._RootTrans = list.Rows.Node;
        // The template is kept in _PrElement and not added under the list's rows; _RootTrans is
        // the node that holds those.
        view._PrElement = LobbyParts.Finish(Row());
        return view;
    }

    /// <summary>One milestone: the medals it needs over its box; a claim button once reached, a check once taken.</summary>
    public static UIMissionRewardElement Milestone(Box row, string medal = "icon_medal")
    {
        var cell = row.Column(4);
        var element = cell.Node.AddComponent<UIMissionRewardElement>();
        // Everything that marks the milestone's state lies in this one box: slot, active mark,
        // check, the two buttons and the tip, added in that order. Only the tip is switched off
        // here.
        var slotBox = LobbyParts.Fixed(cell, 96, 96);
        var slot = LobbyParts.Slot(slotBox, 96);
        element._RewardSlots.Add(slot);
        var active = Box.Child(slotBox.Node, "Active");
        UIRect.Of(active).Stretch();
        // The dot is a child of the active node and is shown from the start, so it appears and
        // goes with that node and needs no RedDotView.
        Kit.RedDot(UIRect.Of(active), shown: true);
        element._RewardAactive = active;
        var received = new Box(slotBox.Node).Icon("icon_check", 56);
        received.Rect.AnchorMin = received.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        element._Received = received.Node;
        var inactive = Box.Child(slotBox.Node, "Inactive");
        UIRect.Of(inactive).Stretch();
        // A fully clear image draws nothing but gives the button an area to press over the whole
        // slot; the receive button below does the same.
        inactive.AddComponent<Image>().Color = Color.Clear;
        element._RewardInactive = inactive.AddComponent<Button>();
        var receive = Box.Child(slotBox.Node, "Receive");
        UIRect.Of(receive).Stretch();
        receive.AddComponent<Image>().Color = Color.Clear;
        element._ReceiveButton = receive.AddComponent<Button>();
        var value = new Box(cell.Node).Row(4, fill: false);
        value.Icon(medal, 28);
        element._ValueText = LobbyParts.Value(value, "0", TextRole.Small);
        Sizing.Element(element._ValueText.Node).PreferredWidth = 56;
        // The box's contents as a tip above the cell until the next redraw; reaching the milestone shows them as its cell.
        var tip = Box.Child(slotBox.Node, "ToolTip");
        var tipRect = UIRect.Of(tip);
        // Anchored to the middle of the slot's top edge with the pivot at its own bottom, so the
        // whole tip stands above the slot. At 200 wide it reaches 52 past the 96-wide slot on each
        // side.
        tipRect.AnchorMin = tipRect.AnchorMax = new Vector2(0.5f, 1);
        tipRect.Pivot = new Vector2(0.5f, 0);
        tipRect.SizeDelta = new Vector2(200, 56);
        // The plate takes no pointer input, so it can't catch presses meant for what lies under
        // it.
        Box.SlicedImage(tip, "panel_inset").PointerTarget = false;
        var tipText = new Box(tip).Text("Data.UI.Mission.MilestoneTip", TextRole.Small);
        tipText.Rect.Stretch();
        Sizing.Element(tip).IgnoreLayout = true;
        tip.SetActive(false);
        element._RewardToolTip = tip;
        return element;
    }

    static UIMissionElement Row()
    {
        var row = LobbyParts.RowTemplate("prUIMissionElement", 128);
        var element = row.Node.AddComponent<UIMissionElement>();
        // The medal with its count and the item slot share this box, since a row's reward is one
        // or the other; neither is hidden here.
        var reward = LobbyParts.Fixed(row, 96, 96);
        var medal = Box.Child(reward.Node, "Medal");
        UIRect.Of(medal).Stretch();
        var medalIcon = new Box(medal).Icon("icon_medal", 64);
        // At 0.62 of the 96-high box the icon is anchored about 59.5 from the bottom, above the
        // middle, which leaves the lower edge to the count.
        medalIcon.Rect.AnchorMin = medalIcon.Rect.AnchorMax = new Vector2(0.5f, 0.62f);
        var medalCount = new Box(medal).Value("0", TextRole.Small, Alignment.LowerCenter);
        medalCount.Rect.Stretch();
        element._RewardMedal = medal;
        element._MedalCount = ZorTexts.Of(medalCount);
        element._RewardSlot = LobbyParts.Slot(reward, 96);
        Progress(row, element, "Data.UI.Mission.Daily");
        return element;
    }

    /// <summary>
    /// A row's name, progress bar and count, then its move and claim buttons in one place with the received mark;
    /// the event's mission rows share it.
    /// </summary>
    public static void Progress(Box row, UIMissionElement element, string nameKey)
    {
        var middle = row.Column(6);
        Sizing.Element(middle.Node).PreferredWidth = 224;
        element._NameText = LobbyParts.Text(middle, nameKey, TextRole.Body, Alignment.MiddleLeft);
        // Room for two lines, which a long name breaks into before it shrinks: the names of a list then keep
        // nearly one size in place of each shrinking on a line of its own.
        element._NameText.Label!.Wrap = true;
        element._NameText.Label!.ShrinkToFit = true;
        Sizing.Element(element._NameText.Node).PreferredHeight = 64;
        element._SlideImage = LobbyParts.FillBar(middle, Palette.Green, 24);
        element._ProgressText = LobbyParts.Value(middle, "0/1", TextRole.Small, Alignment.MiddleLeft);
        // Both buttons and the received mark fill this one 144 by 80 place, so the row keeps its
        // shape whichever is shown. They all start active, and choosing between them is left to
        // the element.
        var action = LobbyParts.Fixed(row, 144, 80);
        element._MoveButton = action.Button("Data.UI.Mission.Move", Tone.Secondary, width: 144, height: 80);
        element._ConfirmButton = action.Button("Data.UI.Mission.Claim", Tone.Primary, width: 144, height: 80);
        foreach (var button in new[] { element._MoveButton, element._ConfirmButton })
        {
            // Without this the box's layout could set the buttons' places and sizes; out of it,
            // the stretch lays each over the whole box.
            Sizing.Element(button.Node).IgnoreLayout = true;
            UIRect.Of(button.Node).Stretch();
        }
        var received = Box.Child(action.Node, "Received");
        UIRect.Of(received).Stretch();
        Box.Arrange(received.AddComponent<HorizontalLayout>(), 4, default, Alignment.MiddleCenter, expandWidth: false);
        new Box(received).Icon("icon_check", 40);
        element._ReceivedText = LobbyParts.Text(new Box(received), "Data.UI.Mission.Received", TextRole.Small);
        element._Received = received;
    }
}
