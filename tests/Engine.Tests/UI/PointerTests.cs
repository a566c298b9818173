/*
 * Checks how pointer input becomes clicks, toggles and slider values. Each test opens its own
 * EngineScope, builds a small tree with UiFixture and sends input either through UiDriver or
 * straight through Input.PushPointer. Pushed events are followed by engine.Frames before their
 * effect is asserted, so a hand-written press needs a frame after it. Listeners that append to
 * local lists record what fired and in which order.
 */
namespace Diorama.Tests.UI;

public class PointerTests
{
    [Fact]
    public void A_click_is_a_press_and_release_on_the_same_button_even_within_one_frame()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = UiFixture.Canvas();
        var a = UiFixture.Button(canvas.Node, "A", new Vector2(200, 100), new Vector2(0, 200));
        var b = UiFixture.Button(canvas.Node, "B", new Vector2(200, 100), new Vector2(0, -200));
        var clicks = new List<string>();
        var heldAtClick = new List<bool>();
        // Recording PointerHeld inside the listener pins down the timing: the click arrives once
        // the release has been taken in, so the value is false even for a tap.
        a.OnClick.AddListener(() =>
        {
            clicks.Add("A");
            heldAtClick.Add(Input.PointerHeld);
        });
        b.OnClick.AddListener(() => clicks.Add("B"));

        ui.Tap(a);
        Assert.Equal(["A"], clicks);
        Assert.Equal([false], heldAtClick);

        // Held over several frames: nothing until the release, and the button shows it is pressed.
        var centre = UiDriver.AimAt(a);
        Input.PushPointer(PointerPhase.Down, centre);
        engine.Frames(3);
        Assert.True(a.IsPressed);
        Assert.Equal(["A"], clicks);
        Input.PushPointer(PointerPhase.Up, centre);
        engine.Frames(1);
        Assert.Equal(["A", "A"], clicks);
        Assert.False(a.IsPressed);

        // Pressed on A, released on B: neither clicks.
        Input.PushPointer(PointerPhase.Down, UiDriver.AimAt(a));
        engine.Frames(1);
        // The move and the release are queued for the same frame, so the button under the release
        // has to be compared with the one pressed earlier, not merely with the previous frame's
        // position.
        Input.PushPointer(PointerPhase.Move, UiDriver.AimAt(b));
        Input.PushPointer(PointerPhase.Up, UiDriver.AimAt(b));
        engine.Frames(1);
        Assert.Equal(["A", "A"], clicks);
    }

    [Fact]
    public void Covered_hidden_or_non_interactable_buttons_take_no_click()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = UiFixture.Canvas();
        var button = UiFixture.Button(canvas.Node, "Buy", new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // As the later sibling the cover lies above the button, and its 400 x 400 hides the 200 x
        // 100 completely. A clear colour does not take it out of hit testing.
        var cover = UiFixture.Panel(canvas.Node, "Cover", new Vector2(400, 400), color: Color.Clear);
        var covered = Assert.ThrowsAny<Exception>(() => ui.Tap(button));
        Assert.Contains("covered by 'Cover'", covered.Message);
        // TapAt presses at a point without the driver's check for a covered target, so this shows
        // the interface itself withholding the click.
        ui.TapAt(button.Rect().ScreenRect.Center);
        Assert.Equal(0, clicks);

        // A group that doesn't block lets the press through to the button.
        cover.Node.AddComponent<UIGroup>().BlocksPointer = false;
        ui.Tap(button);
        Assert.Equal(1, clicks);

        // A group on the canvas node reaches the button below it. The tap no longer throws,
        // because the button is still hit; it just doesn't click, and its graphic takes the
        // disabled tint.
        var group = canvas.Node.AddComponent<UIGroup>();
        group.Interactable = false;
        ui.Tap(button);
        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.stateTint);
        group.Interactable = true;

        // With match 0 the canvas is 720 units wide, so 2000 units right of its centre lies
        // outside the window.
        button.Rect().AnchoredPosition = new Vector2(2000, 0);
        Assert.Contains("off the window", Assert.ThrowsAny<Exception>(() => ui.Tap(button)).Message);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_a_slider_follows_the_pointer()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = UiFixture.Canvas();
        var group = canvas.Node.AddComponent<ToggleGroup>();
        // ToArray matters: the query is lazy, and enumerating it again would build three more
        // toggles.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var toggle = UiFixture.Panel(canvas.Node, $"Tab {i}", new Vector2(100, 60), new Vector2(-150 + i * 150, 300)).Node.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        var changes = new List<(int, bool)>();
        for (var i = 0; i < toggles.Length; i++)
        {
            // A for loop has one shared variable; without this copy the listeners would report
            // index 3.
            var index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add((index, on)));
        }
        toggles[0].IsOn = true;
        ui.Tap(toggles[2]);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Switching on toggle 2 first switches off toggle 0, so listeners hear (0, false) before
        // (2, true).
        Assert.Equal([(0, true), (0, false), (2, true)], changes);
        // Tapping the toggle that is already on leaves it on, so the group is not left without a
        // choice.
        ui.Tap(toggles[2]);
        Assert.True(toggles[2].IsOn);

        var slider = UiFixture.Panel(canvas.Node, "Slider", new Vector2(400, 40), new Vector2(0, -300)).Node.AddComponent<Slider>();
        var fill = UiFixture.Rect(slider.Node, "Fill", Vector2.Zero);
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var rect = slider.Rect().ScreenRect;
        // A press at 0.31 of the width gives 3.1 on the 0 to 10 range and rounds to 3. The fill
        // follows the rounded value, hence 0.3 and not 0.31.
        ui.TapAt(new Vector2(rect.X + rect.Width * 0.31f, rect.Center.Y));
        Assert.Equal(3, slider.Value);
        Assert.Equal(new Vector2(0.3f, 1), fill.AnchorMax);
        // Starting at 0.3 of the width and moving by 0.5 ends at 0.8, which is 8.
        ui.DragFrom(new Vector2(rect.X + rect.Width * 0.3f, rect.Center.Y), new Vector2(rect.Width * 0.5f, 0));
        Assert.Equal(8, slider.Value);
    }

    [Fact]
    public void Copies_of_a_template_get_their_own_listeners_and_layout()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = UiFixture.Canvas();
        var template = Node.Template("Popup");
        var templateRect = template.AddComponent<UIRect>();
        templateRect.SizeDelta = new Vector2(300, 300);
        var close = UiFixture.Button(template, "Close", new Vector2(80, 80));
        close.Rect().AnchorMin = close.Rect().AnchorMax = Vector2.One;
        close.Rect().Pivot = Vector2.One;
        // Throws if a copy carries the template's listener along, so the taps below would expose
        // it.
        close.OnClick.AddListener(() => throw new InvalidOperationException("The template's listener ran."));

        var first = EngineObject.Instantiate(template, canvas.Node);
        var second = EngineObject.Instantiate(template, canvas.Node);
        // The popups are 300 high, so moving one down by 400 keeps the two close buttons from
        // lying on top of each other.
        second.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0, -400);
        var firstClose = first.Find("Close")!.GetComponent<Button>()!;
        var secondClose = second.Find("Close")!.GetComponent<Button>()!;
        var closed = new List<string>();
        firstClose.OnClick.AddListener(() => closed.Add("first"));
        secondClose.OnClick.AddListener(() => closed.Add("second"));

        ui.Tap(secondClose);
        ui.Tap(firstClose);
        Assert.Equal(["second", "first"], closed);
        Assert.Equal(first.GetComponent<UIRect>()!.ScreenRect.XMax, firstClose.Rect().ScreenRect.XMax, 3);
    }
}
