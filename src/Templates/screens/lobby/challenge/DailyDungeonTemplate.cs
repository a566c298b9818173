/*
 * Builds the daily dungeons popup from two cards and a countdown row. Build calls Dungeon once for
 * the gold and once for the scroll dungeon and keeps the returned elements on the popup. Apart
 * from the node name, the stage level passed in is what sets the cards apart: it is stored on the
 * element and also forms the text keys. The entry counts and the remaining time start as empty
 * texts.
 */
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>The daily dungeons: one card per dungeon with its reward, entries left and start button, then the countdown.</summary>
public static class DailyDungeonTemplate
{
    public static UIPopupDailyDungeon Build() => ZorTexts.Attach(Kit.Popup<UIPopupDailyDungeon>("Data.UI.Dungeon.Title", (popup, body) =>
    {
        popup.BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        popup.GoldDungeon = Dungeon(body, "GoldDungeon", UIPopupDailyDungeonElement.GoldStageLevel);
        popup.ScrollDungeon = Dungeon(body, "ScrollDungeon", 2001);

        var timerRow = body.Row(8, fill: false);
        timerRow.Icon("icon_calendar", 40);
        var next = timerRow.Quiet("Data.UI.Dungeon.Reset");
        Sizing.Element(next.Node).PreferredWidth = 220;
        var timerText = LobbyParts.Value(timerRow, "", TextRole.Quiet);
        Sizing.Element(timerText.Node).PreferredWidth = 200;
        var timer = timerRow.Node.AddComponent<RemainTimer>();
        timer._RemainTime = timerText;
        popup.RemainTimer = timer;
        body.Space(8);
    }));

    static UIPopupDailyDungeonElement Dungeon(Box body, string name, int stageLv)
    {
        var card = body.Inset(12, 16);
        card.Node.Name = name;
        var element = card.Node.AddComponent<UIPopupDailyDungeonElement>();
        element.StageLv = stageLv;
        var top = card.Row(16);
        // The row is high enough for the text column, 44 + 4 + 84 = 132, and for the 112 slot.
        Sizing.Element(top.Node).PreferredHeight = 136;
        element.RewardSlot = LobbyParts.Slot(top, 112);
        var texts = top.Column(4, Alignment.MiddleLeft).Flexible();
        // The stage level picks the texts: 2001 reads Data.StageInfo.2001 for the name and
        // Data.StageInfo.2001.Desc for the description, so a new level needs both keys.
        element.DgName = LobbyParts.Text(texts, "Data.StageInfo." + stageLv, TextRole.Heading, Alignment.MiddleLeft);
        Sizing.Element(element.DgName.Node).PreferredHeight = 44;
        element.DgDesc = LobbyParts.Text(texts, "Data.StageInfo." + stageLv + ".Desc", TextRole.Small, Alignment.UpperLeft);
        Sizing.Element(element.DgDesc.Node).PreferredHeight = 84;
        element.DgDesc.Label!.Wrap = true;
        // Together with wrapping, this lets a long description fit the 84 units reserved for it
        // above.
        element.DgDesc.Label.ShrinkToFit = true;

        var bottom = card.Row(16);
        bottom.Quiet("Data.UI.Dungeon.EntriesLeft", Alignment.MiddleLeft);
        element.DgEnterCount = LobbyParts.Value(bottom, "", TextRole.Body, Alignment.MiddleLeft);
        element.DgEnterCount.Node.GetComponent<Label>()!.Node.Name = "DgEnterCount";
        // Takes up the spare width of the row, which pushes the start button to the right edge.
        Sizing.Element(element.DgEnterCount.Node).FlexibleWidth = 1;
        element.BattleButton = LobbyParts.VeiledButton(bottom, "Data.UI.Dungeon.Start", Tone.Primary, width: 220, height: 80);
        return element;
    }
}
