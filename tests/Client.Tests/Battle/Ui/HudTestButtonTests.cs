/*
 * Checks that the HUD's restart test button is visible just when the shell has developer tools
 * enabled, and that the message box it opens restarts the client on OK and not before.
 */
using Zor.Client.Tests.Shell.Ui;
using Zor.Templates.Battle;
using Zor.UI;

namespace Zor.Client.Tests.Battle.Ui;

public sealed class HudTestButtonTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hud_offers_the_restart_test_only_to_developers_and_its_box_restarts_the_client(bool developer)
    {
        using var game = new UiFixture();
        game.Shell.DevToolEnabled = developer;
        var hud = UiFixture.Place(IngameScreenTemplates.Overray());
        hud.Node.SetActive(true);
        game.Engine.Frames(1);
        Assert.Equal(developer, hud.btTestRecon!.Node.ActiveInHierarchy);
        // Without developer tools there is no visible button to tap, so that case is finished
        // here.
        if (!developer)
            return;

        game.Ui.Tap(hud.btTestRecon);
        // Gives the box time to open before it is looked up and tapped.
        game.Engine.Seconds(0.3);
        var box = Assert.IsType<MessageBox>(game.Popups.ActivePopups.Single());
        Assert.Equal("Your session has expired. The game will restart.", box._messageText!.Label!.Text);
        Assert.Equal(0, game.Shell.Restarts);
        game.Ui.Tap(box._OkButton!);
        Assert.Equal(1, game.Shell.Restarts);
    }
}
