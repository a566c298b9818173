/*
 * Exercises the popup manager's stack: showing, closing, the back key and the refusal of popups it
 * does not know. `Make` registers a popup on the popup layer before a test shows it, as the
 * manager accepts only registered ones. The active list grows with each show, and the back key
 * works from its end. Sounds and shell events collected by the fixture reveal how often a step
 * really happened.
 */
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

public class PopupManagerTests
{
    sealed class Popup : BasePopup;

    /// <summary>
    /// Sets the back key permission before registering. Registration leaves the popup hidden, so
    /// the caller decides when and in which order popups appear.
    /// </summary>
    static Popup Make(UIPopupManager manager, string name, bool allowBack = true)
    {
        var popup = new Node(name).AddComponent<Popup>();
        popup.AllowBackBtClose = allowBack;
        manager.RegisterPopup(popup, PopupLayer.Popup);
        return popup;
    }

    [Fact]
    public void Popups_stack_in_show_order_and_the_back_key_closes_the_top_one()
    {
        using var game = new UiFixture();
        var manager = game.Popups;
        var first = Make(manager, "First");
        var second = Make(manager, "Second");
        Assert.False(first.Node.ActiveSelf);

        first.ShowPopup();
        second.ShowPopup();
        Assert.Equal([first, second], manager.ActivePopups);
        // The newest popup is the last child of its parent, matching its place at the end of the
        // active list.
        Assert.Equal(second.Node.Parent!.ChildCount - 1, second.Node.SiblingIndex);

        Assert.True(manager.BackButtonProcess());
        Assert.False(second.Node.ActiveSelf);
        Assert.True(first.Node.ActiveSelf);
        Assert.True(manager.BackButtonProcess());
        // With the stack empty, the key is reported as not handled.
        Assert.False(manager.BackButtonProcess());
        // Two shows and two closes play the same sound, which makes four, while only the shows
        // raise the event.
        Assert.Equal(4, game.Sounds.Count(s => s == UiSound.PopupOpen));
        Assert.Equal(2, game.Shell.Events.Count(e => e.Event == UiEvent.OnPopupShow));
    }

    [Fact]
    public void A_popup_that_refuses_the_back_key_takes_it_and_stays()
    {
        using var game = new UiFixture();
        var manager = game.Popups;
        var below = Make(manager, "Below");
        var refusing = Make(manager, "Refusing", allowBack: false);
        below.ShowPopup();
        refusing.ShowPopup();

        // True means that the key was used up, not that something closed: the refusing popup also
        // shields the one below it.
        Assert.True(manager.BackButtonProcess());
        Assert.True(refusing.Node.ActiveSelf);
        Assert.True(below.Node.ActiveSelf);
    }

    [Fact]
    public void A_popup_shown_twice_is_listed_twice_and_one_close_removes_one_entry()
    {
        using var game = new UiFixture();
        var manager = game.Popups;
        var popup = Make(manager, "Twice");
        popup.ShowPopup();
        popup.ShowPopup();
        popup.ClosePopup();
        // One entry remains after two shows and one close, so each show needs its own close.
        Assert.Equal([popup], manager.ActivePopups);
    }

    [Fact]
    public void Unknown_popups_and_set_visible_are_refused_with_a_log()
    {
        using var game = new UiFixture();
        game.Engine.ExpectError("cannot found poup");
        game.Engine.ExpectError("dont use Setvisible in popup");
        var manager = game.Popups;
        var stranger = new Node("Stranger").AddComponent<Popup>();
        stranger.Node.SetActive(false);
        manager.ShowPopup(stranger);
        Assert.False(stranger.Node.ActiveSelf);
        // The show event is raised even for the refused popup, although its node stays hidden.
        Assert.Single(game.Shell.Events, e => e.Event == UiEvent.OnPopupShow);
        stranger.SetVisible(true);
        Assert.False(stranger.Node.ActiveSelf);
    }
}
