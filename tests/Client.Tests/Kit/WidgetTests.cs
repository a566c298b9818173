/*
 * Exercises the kit's buttons, tabs, scrolling lists, gauges and item tiles by building them on a
 * canvas and using them as a player would. Widgets are mostly added to a KitFixture column,
 * localised where their texts matter, and given a frame to settle before anything is measured.
 * Taps, drags and wheel turns go through UiDriver, while the button test pushes the pointer phases
 * itself to look at the state between press and release. Listeners count or record events, so the
 * tests also catch events that should not fire.
 */
namespace Zor.Templates.KitTests;

public class WidgetTests
{
    [Theory]
    [InlineData(Tone.Primary, "button_primary")]
    [InlineData(Tone.Confirm, "button_confirm")]
    [InlineData(Tone.Secondary, "button_secondary")]
    [InlineData(Tone.Danger, "button_danger")]
    [InlineData(Tone.Neutral, "button_neutral")]
    public void A_button_of_each_tone_has_its_picture_and_label_and_sinks_while_pressed(Tone tone, string sprite)
    {
        using var engine = new EngineScope();
        var canvas = KitFixture.Canvas();
        var button = KitFixture.Column(canvas).Button("Kit.Continue", tone, icon: "icon_gold", cost: "1,200");
        KitShowcase.Localise(canvas.Node, korean: false);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        engine.Frames(1);

        var background = button.GetComponent<Image>()!;
        Assert.Equal(sprite, background.Sprite!.Name);
        Assert.Equal(ImageType.Sliced, background.Type);
        Assert.True(UiDriver.ScreenRectOf(button).Height >= Box.TargetSize);
        // Only the caption carries a TextKey; the cost is plain text, so Single picks the caption
        // and would throw if the cost had a key too.
        var label = button.Node.GetComponentsInChildren<Label>().Single(l => l.GetComponent<TextKey>() != null);
        Assert.Equal("Kit.Continue", label.GetComponent<TextKey>()!.Key);
        Assert.Equal("Continue", label.Text);
        Assert.Contains(button.Node.GetComponentsInChildren<Label>(), l => l.Text == "1,200");
        Assert.True(label.Outline);

        var face = button.Node.Find("Face")!;
        // Read before the press, as the sink is measured against this resting height.
        var rest = face.LocalPosition.Y;
        // Aimed once while the button is at rest, and used for both press and release so that the
        // pointer does not move between them.
        var centre = UiDriver.AimAt(button);
        Input.PushPointer(PointerPhase.Down, centre);
        engine.Frames(1);
        Assert.Equal(sprite + "_down", background.Sprite!.Name);
        Assert.Equal(rest - ButtonLook.Sink, face.LocalPosition.Y, 3);
        // The press alone must not click; the count rises only after the release below.
        Assert.Equal(0, clicks);

        Input.PushPointer(PointerPhase.Up, centre);
        engine.Frames(1);
        Assert.Equal(sprite, background.Sprite!.Name);
        Assert.Equal(rest, face.LocalPosition.Y, 3);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        // The grey look is checked after a frame has run with the new state.
        engine.Frames(1);
        Assert.True(background.Greyscale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tabs_keep_one_selected_and_report_the_player_s_choice(bool copiedFromTemplate)
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = KitFixture.Canvas();
        // Run both ways because a copy must have its toggles, labels and pages wired to its own
        // nodes, not to those of the template, which Show destroys.
        var tabs = copiedFromTemplate
            ? KitFixture.Show(KitShowcase.Template(rows: 1), canvas).Tabs!
            : KitFixture.Column(canvas).Tabs("Kit.Tab.Gear", "Kit.Tab.Materials", "Kit.Tab.Chests");
        KitShowcase.Localise(canvas.Node, korean: true);
        var chosen = new List<int>();
        // Added before the first frame, so a report of the initial selection would show up in the
        // list and fail the last assertion.
        tabs.OnSelected.AddListener(chosen.Add);
        engine.Frames(1);
        Assert.Equal(0, tabs.Selected);
        Assert.Equal("재료", tabs.Labels[1].Text);

        ui.Tap(tabs.Toggles[2]);
        Assert.Equal(2, tabs.Selected);
        Assert.Single(tabs.Toggles, t => t.IsOn);
        // The showcase's tabs have pages: only the selected tab's page is shown.
        if (copiedFromTemplate)
            Assert.Equal([false, false, true], tabs.Pages.Select(page => page.ActiveSelf));
        // The selected tab stands raised and its label is in full white; the others are quiet.
        Assert.True(tabs.Toggles[2].Checkmark!.Enabled);
        Assert.False(tabs.Toggles[0].Checkmark!.Enabled);
        Assert.Equal(Palette.Text, tabs.Labels[2].Color);
        Assert.Equal(Palette.Quiet, tabs.Labels[0].Color);

        // Tapping the tab that is already selected neither switches it off nor reports it again:
        // the taps 2, 2, 1 leave [2, 1].
        ui.Tap(tabs.Toggles[2]);
        ui.Tap(tabs.Toggles[1]);
        Assert.Equal(1, tabs.Selected);
        Assert.Single(tabs.Toggles, t => t.IsOn);
        Assert.Equal([2, 1], chosen);
    }

    [Fact]
    public void A_long_list_of_item_frames_scrolls_to_rows_that_were_out_of_sight()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = KitFixture.Canvas();
        var list = KitFixture.Column(canvas).List(height: 600);
        var frames = new List<ItemFrame>();
        var buttons = new List<Button>();
        for (var i = 0; i < 30; i++)
        {
            var row = list.Rows.Card(128);
            // Grades run 0 to 5 and repeat, so the first six rows cover them and row 6 is grade 0
            // again.
            frames.Add(row.ItemFrame(i % 6, "icon_sword", count: $"x{i}", size: 96));
            row.Spring();
            buttons.Add(row.Button("Kit.Equip", Tone.Confirm, width: 160));
        }
        KitShowcase.Localise(canvas.Node, korean: false);
        var last = 0;
        buttons[^1].OnClick.AddListener(() => last++);
        engine.Frames(2);

        // A normalized position of 1 is the top of the list and 0 the bottom.
        Assert.Equal(1, list.Scroll!.VerticalNormalizedPosition, 3);
        for (var grade = 0; grade < 6; grade++)
            Assert.Equal($"frame_grade_{grade}", frames[grade].Frame!.Sprite!.Name);
        Assert.Equal("x29", frames[^1].Count);
        // The last row lies below the well, clipped away: nothing there takes a tap.
        Assert.Throws<Xunit.Sdk.XunitException>(() => UiDriver.AimAt(buttons[^1]));

        var position = list.Scroll.VerticalNormalizedPosition;
        // The drag starts on a button on purpose: the list has to scroll even when the pointer
        // goes down on a widget inside it.
        ui.Drag(buttons[2], new Vector2(0, -400));
        Assert.True(list.Scroll.VerticalNormalizedPosition < position, "the drag moved the list");
        Assert.Equal(0, last);
        // More wheel turns than needed do no harm, since the position has to come to rest at 0;
        // the second that follows lets the movement settle.
        for (var i = 0; i < 20; i++)
            ui.Wheel(list.Scroll, -3);
        engine.Seconds(1);
        Assert.Equal(0, list.Scroll.VerticalNormalizedPosition, 2);
        ui.Tap(buttons[^1]);
        Assert.Equal(1, last);
    }

    [Fact]
    public void A_gauge_fills_by_its_value_and_an_empty_one_shows_only_its_well()
    {
        using var engine = new EngineScope();
        var canvas = KitFixture.Canvas();
        var gauge = KitFixture.Column(canvas).Gauge(Palette.Green, 0.25f, "5 / 20");
        engine.Frames(1);
        var well = UiDriver.ScreenRectOf(gauge);
        var fill = UiDriver.ScreenRectOf(gauge.Fill!);
        // The fill runs inside the well's 4-unit rim; the window is at the design's scale.
        Assert.Equal((well.Width - 8) * 0.25f, fill.Width, 1);
        Assert.Equal(well.X + 4, fill.X, 1);
        Assert.Equal("5 / 20", gauge.Text);

        // Values above 1 are clamped, so 2 reads back as 1.
        gauge.Value = 2;
        Assert.Equal(1, gauge.Value);
        // At zero the fill image is disabled rather than drawn with no width.
        gauge.Value = 0;
        Assert.False(gauge.Fill!.Enabled);
    }

    [Fact]
    public void A_tappable_tile_is_a_button_and_a_red_dot_marks_its_corner_when_shown()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = KitFixture.Canvas();
        var tile = KitFixture.Column(canvas).Row(fill: false).ItemFrame(3, "icon_potion", count: "x5", tappable: true);
        var dot = Kit.RedDot(tile);
        var taps = 0;
        tile.Button!.OnClick.AddListener(() => taps++);
        engine.Frames(1);
        // The dot starts hidden, so whoever adds one must switch it on.
        Assert.False(dot.ActiveInHierarchy);

        dot.SetActive(true);
        // Tapped with the dot showing, which proves that the mark does not take the tile's input.
        ui.Tap(tile.Button);
        Assert.Equal(1, taps);
        var corner = UiDriver.ScreenRectOf(tile);
        var mark = UiDriver.ScreenRectOf(UIRect.Of(dot));
        // Probes a point 10 units inside the tile's corner at XMax and Y, which the dot must
        // cover.
        Assert.True(mark.Contains(new Vector2(corner.XMax - 10, corner.Y + 10)), $"the dot at {mark} is off the corner of {corner}");
    }
}
