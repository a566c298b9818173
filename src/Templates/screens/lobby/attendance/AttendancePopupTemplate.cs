/*
 * Builds the attendance popup: seven day cells, then a row with the countdown. Build does its work
 * inside Kit.Popup's callback, calls Day once per day and adds the results to
 * popup.AttendanceElements, so a day's position in that list is its order on screen. The cells
 * come out identical, with the number "1" in each; nothing here gives a cell its own number,
 * reward or state, and the AttendanceElement fields that Day fills are the handles for doing so.
 */
using Zor.UI;
using Zor.UI.Attendance;

namespace Zor.Templates.Lobby;

/// <summary>
/// The check-in calendar: the days in rows of four, the last and special day wide and golden, and the countdown to
/// the next day under them.
/// </summary>
public static class AttendancePopupTemplate
{
    const int Days = 7;

    public static UIPopupAttendance Build() => ZorTexts.Attach(Kit.Popup<UIPopupAttendance>("Data.UI.Attendance.Title", (popup, body) =>
    {
        popup.BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        body.Quiet("Data.UI.Attendance.Desc");
        Box? row = null;
        for (var i = 0; i < Days; i++)
        {
            // Starts a row at i = 0 and i = 4, giving four cells and then three; the flexible
            // cells of the shorter row come out wider. Because i = 0 starts one, row is set before
            // Day uses it.
            if (i % 4 == 0)
            {
                row = body.Row(12);
            }
            popup.AttendanceElements.Add(Day(row!.Value));
        }
        var timerRow = body.Row(8, fill: false);
        timerRow.Icon("icon_calendar", 40);
        var next = timerRow.Quiet("Data.UI.Attendance.Next");
        Sizing.Element(next.Node).PreferredWidth = 200;
        var timerText = LobbyParts.Value(timerRow, "", TextRole.Quiet);
        // The text starts empty, so a fixed width holds room for the time that is filled in later.
        Sizing.Element(timerText.Node).PreferredWidth = 200;
        var timer = timerRow.Node.AddComponent<RemainTimer>();
        timer._RemainTime = timerText;
        popup.RemainTimer = timer;
        body.Space(8);
    }));

    static AttendanceElement Day(Box row)
    {
        var cell = row.Inset(4, 8).Flexible();
        var element = cell.Node.AddComponent<AttendanceElement>();
        var special = Box.Child(cell.Node, "Special");
        // Left out of the cell's column, the gold panel can cover the cell instead of taking a
        // place in it; as first sibling it comes before the number and the slot.
        Sizing.Element(special).IgnoreLayout = true;
        Sizing.Inset(UIRect.Of(special), new Thickness(2));
        var specialImage = Box.SlicedImage(special, "panel");
        specialImage.Color = Palette.Gold.WithAlpha(0.55f);
        specialImage.PointerTarget = false;
        special.SetAsFirstSibling();
        element.SpecailDayEffect = specialImage;
        var day = LobbyParts.Value(cell, "1", TextRole.Heading);
        element.Day = day;
        var slotBox = LobbyParts.Fixed(cell, 104, 104);
        element.ItemSlot = LobbyParts.Slot(slotBox, 104);
        var reflect = Box.Child(slotBox.Node, "Reflect");
        Sizing.Element(reflect).IgnoreLayout = true;
        UIRect.Of(reflect).Stretch();
        var shine = reflect.AddComponent<Image>();
        shine.Sprite = KitSprites.Get("white");
        shine.Color = Color.White.WithAlpha(0.12f);
        shine.PointerTarget = false;
        element.ReflectEffect = reflect;
        var star = new Box(slotBox.Node).Icon("white", 36);
        star.Node.Name = "BlinkStar";
        star.Sprite = MainSprites.Get("lobby_star");
        Sizing.Element(star.Node).IgnoreLayout = true;
        star.Rect.AnchorMin = star.Rect.AnchorMax = Vector2.One;
        star.Rect.AnchoredPosition = new Vector2(-6, -6);
        element.BlinkStarEffect = star.Node;
        // The claim covers the whole day: the player taps the day that glows.
        var claim = Box.Child(cell.Node, "Claim");
        Sizing.Element(claim).IgnoreLayout = true;
        UIRect.Of(claim).Stretch();
        var today = Box.SlicedImage(claim, "panel_inset");
        today.Color = Palette.Gold.WithAlpha(0.25f);
        element.RewardBt = claim.AddComponent<Button>();
        element.RewardBt.PressedScale = 0.95f;
        // The dot is a child of the claim node, so hiding the claim hides its dot too.
        Kit.RedDot(UIRect.Of(claim), shown: true);
        // Under the reward, in the cell's own column, so that it never covers the amount.
        var label = cell.Text("Data.UI.Attendance.Claim", TextRole.Small);
        label.Color = Palette.Gold;
        element.TodayMark = label.Node;
        return element;
    }
}
