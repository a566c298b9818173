using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

public class ToastAndBackKeyTests
{
    [Fact]
    public void A_toast_rises_and_fades_in_holds_and_vanishes_and_the_newest_replaces_it()
    {
        using var game = new UiFixture();
        var toast = UiFixture.Place(UiBaseTemplates.Get("Templates/prUIPopupSystemMessage", ToastTemplates.Toast));
        var view = toast._MessageView!;
        var group = view._MessageGroup!;
        // An empty message leaves the toast's node inactive, so no blank box appears.
        toast.PushMessage("");
        Assert.False(toast.Node.ActiveSelf);

        toast.PushMessage("first");
        toast.PushMessage("second");
        game.Engine.Frames(1);
        Assert.Equal("second", view.Text);
        game.Engine.Seconds(0.25);
        // A quarter of a second falls inside the entrance, so both ranges leave out its end
        // values: alpha 1 and height 150.
        Assert.InRange(group.Alpha, 0.3f, 0.95f);
        Assert.InRange(group.Node.LocalPosition.Y, 40, 149);

        toast.PushMessage("third");
        game.Engine.Frames(1);
        Assert.Equal("third", view.Text);
        // Alpha near 0 proves that the third message restarted the entrance, since the second had
        // already passed 0.3.
        Assert.InRange(group.Alpha, 0, 0.2f);
        game.Engine.Seconds(1.2);
        Assert.Equal(1, group.Alpha, 3);
        Assert.Equal(150, group.Node.LocalPosition.Y, 1);
        Assert.True(view.Node.ActiveSelf);
        // The toast is still whole 1.2 seconds after the push and gone 0.4 later, so its life ends
        // between about 1.2 and 1.6 seconds.
        game.Engine.Seconds(0.4);
        Assert.False(view.Node.ActiveSelf);
        Assert.False(toast.Node.ActiveSelf);
    }

    sealed class Run : IBattleBackKey
    {
        public bool HasRunStarted { get; set; }

        public bool QuitPopupShown => false;

        public bool RevivalShown => false;

        public bool ResultShown => false;

        public bool PauseShown { get; set; }

        public void HideQuitPopup() { }

        public void DeclineRevival() { }

        public void ConfirmResult() { }

        public void ClosePause() => PauseShown = false;

        /// <summary>
        /// Stops time, and ClosePause does not start it again, so the Escape that closes the pause
        /// is handled at time scale 0.
        /// </summary>
        public void ShowPause()
        {
            PauseShown = true;
            Time.TimeScale = 0;
        }
    }

    [Fact]
    public void The_back_key_opens_no_pause_before_the_run_has_started_and_toggles_it_after()
    {
        using var game = new UiFixture();
        var run = new Run();
        game.Shell.State = UiGameState.Ingame;
        game.Shell.Battle = run;
        UiFixture.Place(UiBaseTemplates.Get("Templates/BackButtonController", SceneTemplates.BackButton));

        game.Ui.Press(Key.Escape);
        Assert.False(run.PauseShown);
        Assert.False(BackButtonController.CanOpenPause(run));

        run.HasRunStarted = true;
        game.Ui.Press(Key.Escape);
        Assert.True(run.PauseShown);
        game.Ui.Press(Key.Escape);
        Assert.False(run.PauseShown);

        // A screen that stopped time, such as the skill choice, keeps the back key from pausing.
        Time.TimeScale = 0;
        game.Ui.Press(Key.Escape);
        Assert.False(run.PauseShown);
    }

    [Fact]
    public void In_the_lobby_the_back_key_closes_a_popup_first_and_otherwise_asks_to_quit()
    {
        using var game = new UiFixture();
        UiFixture.Place(UiBaseTemplates.Get("Templates/BackButtonController", SceneTemplates.BackButton));
        var box = MessageBox.Show("Title", "Text")!;
        game.Ui.Press(Key.Escape);
        // The back key has to settle the box's result as well as remove the box from the active
        // popups.
        Assert.True(box.Result.Valid);
        Assert.Empty(game.Popups.ActivePopups);

        game.Ui.Press(Key.Escape);
        var quit = Assert.IsType<MessageBox>(game.Popups.ActivePopups.Single());
        Assert.Equal("Quit Game", quit._titleText!.Label!.Text);

        game.Shell.State = UiGameState.Loading;
        game.Ui.Press(Key.Escape);
        // While loading, Escape neither closes the quit box nor stacks a second one on it.
        Assert.Single(game.Popups.ActivePopups);
    }
}
