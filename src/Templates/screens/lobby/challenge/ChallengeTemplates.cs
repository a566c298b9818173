/*
 * Builds the challenge page and its endless-wave popup, and puts the daily dungeons popup on the
 * battle page. Register subscribes one handler to ShellTemplates.LobbyMembers; it sets
 * loader._Challenge and, if loader._Battle is already there, its PrDailyDungeonPopup, so the
 * battle page's handler has to run first. PageChallenge calls InfiniteWave for the popup, which
 * builds two cards with Entry, one ranked and one for practice, and takes the row template for the
 * wave lists from Step.
 */
using Zor.Manager;
using Zor.Templates.Shell;
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>
/// The challenge page with its endless-wave card, the endless-wave popup with its ranked and practice entries, and
/// the daily dungeons popup that the battle page's dungeon icon opens.
/// </summary>
public static class ChallengeTemplates
{
    static bool registered;

    /// <summary>A second call changes nothing.</summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        ShellTemplates.LobbyMembers += loader =>
        {
            loader._Challenge = PageChallenge();
            if (loader._Battle != null)
                loader._Battle.PrDailyDungeonPopup = DailyDungeonTemplate.Build();
        };
    }

    public static UIPageChallenge PageChallenge()
    {
        var root = Node.Template("prUIPageChallenge");
        UIRect.Of(root).Stretch();
        var page = root.AddComponent<UIPageChallenge>();
        page.PrInfiniteWavePopup = InfiniteWave();

        var backdrop = Box.Child(root, "Backdrop").AddComponent<Image>();
        backdrop.Sprite = ZorResourceManager.LoadMainSprite("lobby_battle_bg");
        backdrop.PointerTarget = false;
        Sizing.Inset(backdrop.Rect, new Thickness(-200, -200, -200, -200));

        var column = Box.Child(root, "Column");
        var columnRect = UIRect.Of(column);
        // Sharing one point for anchors and pivot hangs the column from the page's top centre,
        // starting 220 below the edge.
        columnRect.AnchorMin = columnRect.AnchorMax = columnRect.Pivot = new Vector2(0.5f, 1);
        columnRect.AnchoredPosition = new Vector2(0, -220);
        columnRect.SizeDelta = new Vector2(640, 620);
        Box.Arrange(column.AddComponent<VerticalLayout>(), Box.Gap, default, Alignment.UpperCenter, expandWidth: true);
        var body = new Box(column);
        body.Title("Data.UI.Challenge.Title");

        var card = body.Panel(Box.Gap);
        var art = card.Icon("icon_infinity", 224);
        art.PointerTarget = false;
        card.Heading("Data.UI.Challenge.InfiniteWave", Alignment.MiddleCenter);
        card.Paragraph("Data.UI.Challenge.InfiniteWaveDesc").Wrap = true;
        var button = card.Button("Data.UI.Challenge.Enter", Tone.Primary, height: 96);
        button.Node.Name = "InfiniteWaveBt";
        page.InfiniteWaveBt = button;
        MissionPopupTemplate.AddView(Kit.RedDot(button), RedDotType.InfinityWave);
        ZorTexts.Attach(page);
        return page;
    }

    static UIPopupInfiniteWave InfiniteWave() => ZorTexts.Attach(Kit.Popup<UIPopupInfiniteWave>("Data.UI.Challenge.InfiniteWave", (popup, body) =>
    {
        popup.BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        // The row template is held by the popup, not by the entries, which are built with an empty
        // list to put rows in.
        popup.Template = Step();

        var entries = body.Row(16, alignment: Alignment.UpperCenter);
        popup.UInfinityWaveElement = Entry(entries, false);
        popup.FreeUInfinityWaveElement = Entry(entries, true);

        var info = body.Row(12, fill: false);
        popup.BtInfo = info.Button("Data.UI.Challenge.Rewards", Tone.Secondary, height: 72);

        // The rewards panel is part of the popup's own column, so it is laid out below the entries
        // rather than over them.
        var group = body.Inset(12, 16);
        group.Node.Name = "GrInfo";
        popup.GrInfo = group.Node;
        group.Heading("Data.UI.Challenge.Rewards", Alignment.MiddleCenter);
        group.Quiet("Data.UI.Challenge.RewardsDesc").Wrap = true;
        var slots = group.Row(24, fill: false);
        popup.DiaSlot = LobbyParts.Slot(slots);
        popup.GoldSlot = LobbyParts.Slot(slots);
        popup.ScrollSlot = LobbyParts.Slot(slots);
        popup.BtInfoClose = group.Button("Data.UI.Challenge.Close", Tone.Neutral, height: 72);
        body.Space(8);
    }, width: 680));

    /// <summary>
    /// Builds one entry card. The practice variant differs in its texts and tone and in what it
    /// leaves out: RemainCount and RedDotView are not set for it, so code that handles both entries
    /// has to allow for their being missing.
    /// </summary>
    static UInfinityWaveElement Entry(Box row, bool practice)
    {
        var card = row.Inset(12, 16).Flexible();
        var entry = card.Node.AddComponent<UInfinityWaveElement>();
        card.Heading(practice ? "Data.UI.Challenge.Practice" : "Data.UI.Challenge.Ranked", Alignment.MiddleCenter);
        card.Quiet(practice ? "Data.UI.Challenge.PracticeDesc" : "Data.UI.Challenge.RankedDesc").Wrap = true;

        var select = card.Button("Data.UI.Challenge.StartWave", Tone.Secondary, height: 72);
        select.Node.Name = "SelectWaveBt";
        var selectLabel = select.Node.GetComponentsInChildren<Label>(includeInactive: true).First();
        // The button is created with a text key, but its label is to show the chosen wave. Taking
        // the TextKey off at once, before ZorTexts wraps the label, cuts the label loose from the
        // key.
        EngineObject.DestroyImmediate(selectLabel.GetComponent<TextKey>()!);
        entry.SelectedWave = ZorTexts.Of(selectLabel);
        entry.SelectWaveBt = select;

        var list = card.List(216, 8);
        list.Node.Name = "WaveStepList";
        entry.WaveStepList = list.Node;
        entry.Root = list.Rows.Node;
        entry.ScrollRect = list.Scroll;
        // The list starts closed; the node is kept in WaveStepList so that it can be opened later.
        list.Node.SetActive(false);

        card.Quiet(practice ? "Data.UI.Challenge.Unlimited" : "Data.UI.Challenge.PlaysLeft");
        // Practice shows a fixed infinity sign, so its label is not handed to the entry; the
        // ranked label starts empty and is kept for the count.
        var count = LobbyParts.Value(card, practice ? "\u221E" : "", TextRole.Heading);
        if (!practice)
            entry.RemainCount = count;
        var timerRow = card.Row(8, fill: false);
        var timerText = LobbyParts.Value(timerRow, "", TextRole.Quiet);
        Sizing.Element(timerText.Node).PreferredWidth = 240;
        var timer = timerRow.Node.AddComponent<RemainTimer>();
        timer._RemainTime = timerText;
        entry.RemainTimer = timer;

        var start = LobbyParts.Button(card, "Data.UI.Challenge.Start", practice ? Tone.Secondary : Tone.Primary, height: 88);
        start.Node.Name = "StartBt";
        entry.StartBt = start;
        if (!practice)
            entry.RedDotView = Kit.RedDot(start, true);
        return entry;
    }

    static UIInfinityWaveStepElement Step()
    {
        var row = Node.Template("prUIInfinityWaveStepElement");
        // The height is given twice, as layout preference for the list and as the row's own size,
        // and the button repeats it; the three 64s need to stay equal.
        Sizing.Element(row).PreferredHeight = 64;
        UIRect.Of(row).SizeDelta = new Vector2(260, 64);
        Box.Arrange(row.AddComponent<HorizontalLayout>(), 0, default, Alignment.MiddleCenter, expandWidth: true);
        var step = row.AddComponent<UIInfinityWaveStepElement>();
        var button = LobbyParts.VeiledButton(new Box(row), "Data.UI.Challenge.StartWave", Tone.Secondary, height: 64);
        var label = button.Node.GetComponentsInChildren<Label>(includeInactive: true).First();
        // As in Entry, the key is removed so that the label can carry a wave of its own in each
        // row.
        EngineObject.DestroyImmediate(label.GetComponent<TextKey>()!);
        step.Text = ZorTexts.Of(label);
        step.Button = button;
        return LobbyParts.Finish(step);
    }
}
