/*
 * Checks how a message box is answered and what each way of closing it leaves behind: the OK and
 * cancel buttons, the close mark, the back key and a direct call. A box reports its outcome in
 * `Result`, where `Valid` says that it was closed and `IsOk` says how. The callbacks only count,
 * so a test can tell a button's answer from a plain close. Taps come after 0.3 seconds of engine
 * time, and a closed box is destroyed by the next frame, so `Result` is read before that frame
 * runs.
 */
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

public class MessageBoxTests
{
    static string Text(ZorText? text) => text!.Label!.Text;

    [Fact]
    public void Ok_and_cancel_run_their_callbacks_once_and_close_the_box()
    {
        using var game = new UiFixture();
        var ok = 0;
        var cancel = 0;
        var box = MessageBox.Show("Delete", "Really?", () => ok++, () => cancel++)!;
        game.Engine.Seconds(0.3);
        Assert.Equal("OK", Text(box._okButtonText));
        Assert.Equal("Cancel", Text(box._cancelButtonText));
        Assert.False(box._CloseButton!.Node.ActiveSelf);

        game.Ui.Tap(box._OkButton!);
        Assert.Equal((1, 0), (ok, cancel));
        Assert.True(box.Result is { Valid: true, IsOk: true });
        game.Engine.Frames(1);
        // A destroyed component converts to false, so this checks that the box is gone and not
        // just hidden.
        Assert.False(box);

        var second = MessageBox.Show("Delete", "Really?", () => ok++, () => cancel++)!;
        game.Engine.Seconds(0.3);
        game.Ui.Tap(second._CancelButton!);
        // The counters carry over from the first box: OK stays at one while cancel rises to one.
        Assert.Equal((1, 1), (ok, cancel));
        Assert.True(second.Result is { Valid: true, IsOk: false });
    }

    [Fact]
    public void The_back_key_closes_a_box_without_its_callbacks_but_a_box_that_needs_an_answer_stays()
    {
        using var game = new UiFixture();
        var ok = 0;
        // `RequireAnswer` hands the box back, so it can be chained onto `Show`. It must be shown
        // first here, to lie beneath the plain box.
        var answered = MessageBox.Show("Session expired", "Restart", () => ok++)!.RequireAnswer();
        var plain = MessageBox.Show("Quit?", "Really?", () => ok++, () => ok++)!;

        // Boxes stack on the system layer; the back key closes the newest first.
        BackButtonController.OnBackKey();
        // Closing by the back key counts as a valid result that is not OK. Both callbacks of this
        // box raise `ok`, so the zero below proves that neither ran.
        Assert.True(plain.Result is { Valid: true, IsOk: false });
        Assert.Equal(0, ok);
        for (var i = 0; i < 3; i++)
            BackButtonController.OnBackKey();
        game.Engine.Frames(1);
        Assert.True(answered);
        Assert.True(answered.Node.ActiveSelf);
        // Still not valid after three more presses: the box has no outcome until a button is
        // tapped.
        Assert.False(answered.Result.Valid);
        Assert.False(answered._CloseButton!.Node.ActiveSelf);

        game.Engine.Seconds(0.3);
        game.Ui.Tap(answered._OkButton!);
        Assert.Equal(1, ok);
    }

    [Fact]
    public void The_close_mark_closes_without_a_callback()
    {
        using var game = new UiFixture();
        var calls = 0;
        var box = MessageBox.Show("Title", "Text", MessageBoxButtons.OKCancel, () => calls++, () => calls++, showCloseButton: true)!;
        game.Engine.Seconds(0.3);
        game.Ui.Tap(box._CloseButton!);
        Assert.True(box.Result is { Valid: true, IsOk: false });
        Assert.Equal(0, calls);
        Assert.Empty(game.Popups.ActivePopups);
    }

    [Theory]
    [InlineData(null, "Notice")]
    [InlineData("", "")]
    [InlineData("Shop", "Shop")]
    public void A_missing_title_shows_the_built_in_title_and_an_empty_one_none(string? title, string shown)
    {
        using var game = new UiFixture();
        var box = MessageBox.Show(title, "Body", MessageBoxButtons.OK, "", null, null, null, showCloseButton: true)!;
        // Null and empty differ: null selects the built-in "Notice", while an empty string is kept
        // and shown as no title.
        Assert.Equal(shown, Text(box._titleText));
        Assert.Equal("Body", Text(box._messageText));
        Assert.Equal("OK", Text(box._okButtonText));
        Assert.False(box._CancelButton!.Node.ActiveSelf);
        Assert.True(box._CloseButton!.Node.ActiveSelf);
    }

    [Fact]
    public void The_quit_question_quits_on_ok_and_wait_ends_when_the_box_is_closed()
    {
        using var game = new UiFixture();
        var box = MessageBox.ShowApplicationQuit()!;
        Assert.Equal("Quit Game", Text(box._titleText));
        var waiter = new Node("Waiter").AddComponent<Waiter>();
        var done = false;
        waiter.StartRoutine(Wait(box, () => done = true));
        game.Engine.Frames(2);
        Assert.False(done);
        // Calls the handler directly instead of tapping, and that one answer both ends the wait
        // and requests the quit.
        box.OnOkButtonDown();
        game.Engine.Frames(2);
        Assert.True(done);
        Assert.Equal(1, game.Shell.Quits);
    }

    sealed class Waiter : Script;

    /// <summary>
    /// Runs `then` only once the nested wait has finished, so the flag set there marks the moment
    /// the box stopped holding the routine.
    /// </summary>
    static System.Collections.IEnumerator Wait(MessageBox box, Action then)
    {
        yield return box.Wait();
        then();
    }
}
