/*
 * Stacks two bare popups and follows them through showing, closing from outside, closing directly
 * and closing all. The stack and its current order are static on BasePopupOld, so each step starts
 * from what the last one left.
 */
using Zor.UI;
using Zor.UI.Popup;

namespace Zor.Client.Tests.Shell.Ui;

public class BasePopupOldTests
{
    sealed class Old : BasePopupOld
    {
        public int Closed;

        protected override void OnClose() => Closed++;
    }

    static Old Make(string name, bool needsAnswer = false)
    {
        var node = new Node(name);
        node.AddComponent<Canvas>();
        var popup = node.AddComponent<Old>();
        popup._needUserInteraction = needsAnswer;
        return popup;
    }

    [Fact]
    public void A_popup_over_another_hides_it_sorts_above_it_and_brings_it_back_when_closed()
    {
        using var game = new UiFixture();
        var below = Make("Below");
        var above = Make("Above", needsAnswer: true);
        below.OnShow(5, preventHide: false);
        above.OnShow(0, preventHide: false);
        Assert.True(below.IsHide);
        Assert.False(below.Canvas!.Node.ActiveSelf);
        // It asked for 0 but must sort over the popup at 5, and lands two above it.
        Assert.Equal(7, above.Order);
        Assert.Same(above, BasePopupOld.LastPopup);

        // The top one waits for an answer, so closing from outside leaves it.
        BasePopupOld.ClosePopup();
        Assert.Same(above, BasePopupOld.LastPopup);
        above.Close();
        Assert.False(below.IsHide);
        Assert.True(below.Canvas.Node.ActiveSelf);
        Assert.Equal(5, BasePopupOld.CurrentOrder);

        BasePopupOld.CloseAllPopup();
        Assert.True(BasePopupOld.IsPopupAllClosed());
        // CloseAllPopup runs after the upper popup has already closed, so a count of one each
        // shows that OnClose isn't repeated for it.
        Assert.Equal((1, 1), (above.Closed, below.Closed));
        Assert.Equal(1, BasePopupOld.CurrentOrder);
        Assert.Contains(game.Shell.Events, e => e.Event == UiEvent.OnPopupClosedAll);
    }
}
