/*
 * Checks the kit's popup on a live canvas: its entrance, its cover over the screen behind, its
 * closing and the independence of its copies. Input goes through UiDriver, which aims at where a
 * widget is drawn and throws if something else covers it. Frames must run between an action and
 * the check of its animation.
 */
namespace Zor.Templates.KitTests;

public class PopupTests
{
    [Fact]
    public void A_popup_pops_in_blocks_the_screen_behind_and_closes_with_its_close_button()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = KitFixture.Canvas();
        var screen = KitFixture.Show(KitShowcase.Template(rows: 3), canvas);
        // The popup has to be shown after the screen, so that it lies over this button.
        var behind = screen.Buttons[^1];
        var clicks = 0;
        behind.OnClick.AddListener(() => clicks++);
        var popup = KitFixture.Show(KitShowcase.QuitPopup(), canvas);
        var closed = 0;
        popup.OnClosed.AddListener(() => closed++);

        engine.Frames(1);
        var scale = popup.Window!.Node.LocalScale.X;
        // One frame in, the window is still growing; a scale of 1 here would mean that no entrance
        // played.
        Assert.InRange(scale, 0.8f, 0.99f);
        engine.Seconds(PopIn.Duration + 0.05);
        Assert.Equal(1, popup.Window.Node.LocalScale.X, 3);
        Assert.Equal("Quit the run?", popup.Title!.Text);

        // The button behind is covered, and a press where it is drawn lands on the backdrop.
        Assert.Throws<Xunit.Sdk.XunitException>(() => UiDriver.AimAt(behind));
        ui.TapAt(UiDriver.ScreenRectOf(behind).Center);
        Assert.Equal(0, clicks);
        Assert.True(popup.IsOpen);

        ui.Tap(popup.CloseButton!);
        Assert.False(popup.IsOpen);
        Assert.Equal(1, closed);
        // The same button that could not be aimed at before now takes the tap, so the closed popup
        // no longer blocks input.
        ui.Tap(behind);
        Assert.Equal(1, clicks);

        // Shown again, it plays its entrance again, also while the game is paused.
        Time.TimeScale = 0;
        popup.Open();
        engine.Frames(1);
        Assert.True(popup.Window.Node.LocalScale.X < 0.99f);
        engine.Seconds(PopIn.Duration + 0.05);
        Assert.Equal(1, popup.Window.Node.LocalScale.X, 3);
    }

    [Fact]
    public void Copies_of_a_popup_template_each_own_their_widgets()
    {
        using var engine = new EngineScope();
        var canvas = KitFixture.Canvas();
        // Instantiated directly, because KitFixture.Show destroys its template and two copies are
        // needed here.
        var template = KitShowcase.QuitPopup();
        var first = EngineObject.Instantiate(template, canvas.Node);
        var second = EngineObject.Instantiate(template, canvas.Node);
        engine.Frames(1);

        Assert.True(first.CloseButton!.Node.IsChildOf(first.Node));
        Assert.True(second.CloseButton!.Node.IsChildOf(second.Node));
        // If the copies shared a button or its listener, this click would close the first popup
        // too.
        second.CloseButton.Click();
        Assert.True(first.IsOpen);
        Assert.False(second.IsOpen);
    }
}
