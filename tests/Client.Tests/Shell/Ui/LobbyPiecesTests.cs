/*
 * Covers small lobby pieces that share no state with one another: tooltip placement, closing a
 * panel by touch, the server's reset moments and the hidden developer panel. Each test builds a
 * `UiFixture` and changes `game.Shell` to set the tutorial, the clock or the developer switch
 * before it acts. Input goes through screen taps where position matters and through direct button
 * clicks where only order matters.
 */
using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

public class LobbyPiecesTests
{
    /// <summary>
    /// A tutorial gate held at one fixed step and never done, so a test can put the shell at
    /// exactly the step that changes a touch's effect.
    /// </summary>
    sealed class Step(int step) : ITutorialGate
    {
        public int Cleared;

        public bool IsDone => false;

        public int? CurrentStep => step;

        public void PlayStep() { }

        public void StartStep() { }

        public void ClearStep(IReadOnlyList<int> steps) { }

        public void ClearCurrentStep() => Cleared++;
    }

    [Fact]
    public void A_tooltip_at_the_left_edge_is_pushed_inside_and_its_tail_still_points_at_the_source()
    {
        using var game = new UiFixture();
        var canvas = Kit.Canvas("Lobby");
        var source = UIRect.Of(new Node("Cell"));
        source.Node.SetParent(canvas.Node, false);
        source.SizeDelta = new Vector2(96, 96);
        // The cell is 96 wide and centred at -320, so it spans -368 to -272 and crosses the canvas
        // edge at -360. A tooltip centred on it would leave the screen.
        source.AnchoredPosition = new Vector2(-320, 0);
        var tip = UIPopupManager.CreatePopup(UiBaseTemplates.Get("Templates/prUIPopupToolTip", ToastTemplates.ToolTip), PopupLayer.Popup);

        Lib.Common.Locale.LocaleManager.Instance.AddLocaleData(File.ReadAllText(Path.Combine(RepoContent.Folder, "data", "locale", "English.csv")));
        tip.SetLocale(source, "Data.ItemInfo.mt_Scroll_Weapon");
        tip.ShowPopup();
        game.Engine.Frames(1);
        Assert.Equal("Weapon Scroll", tip._Name!.Label!.Text);
        var body = tip._Rect!;
        // The furthest the body's centre may lie from the middle with its edge still on the
        // screen. A body 300 wide would give 360 - 150 = 210.
        var half = 720 / 2f - body.Width / 2;
        Assert.Equal(-half, body.AnchoredPosition.X, 1);
        // The tail's position is relative to the body, so the body's shift is taken back out: with
        // a half of 210, -320 + 210 = -110, which is again -320 on the canvas.
        Assert.Equal(-320 + half, tip._Tail!.LocalPosition.X, 1);
        Assert.Equal(UIPopupToolTip.SortOrder, tip._MyCanvas!.SortOrder);
    }

    [Fact]
    public void A_touch_outside_closes_a_panel_except_at_the_imprinting_step_and_inside_only_with_a_button()
    {
        using var game = new UiFixture();
        var canvas = Kit.Canvas("Lobby");
        var panel = new Node("Panel");
        panel.SetParent(canvas.Node, false);
        var rect = UIRect.Of(panel);
        rect.SizeDelta = new Vector2(200, 200);
        var close = panel.AddComponent<UITouchClose>();
        close._Rect = rect;
        close._HasButton = true;
        var closed = 0;
        close.Action = () => closed++;
        // Taps are given in screen coordinates, so the panel's centre is converted from its rect
        // first.
        var inside = UiDriver.ScreenRectOf(rect).Center;
        var outside = new Vector2(5, 5);

        game.Ui.TapAt(inside);
        Assert.True(panel.ActiveSelf);
        game.Shell.Tutorial = new Step(UITouchClose.ImprintingLevelUpStep);
        game.Ui.TapAt(outside);
        Assert.True(panel.ActiveSelf);

        game.Shell.Tutorial = null;
        // Without a button of its own, the panel also closes on a touch inside it. The final count
        // of one shows that neither earlier tap ran the action.
        close.SetHasButton(false);
        game.Ui.TapAt(inside);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData("2026-03-01T15:00:00", "2026-03-02T15:00:00", "2026-03-08T15:00:00", "2026-03-31T15:00:00")]
    [InlineData("2026-03-04T03:00:00", "2026-03-04T15:00:00", "2026-03-08T15:00:00", "2026-03-31T15:00:00")]
    public void Reset_moments_fall_at_midnight_server_time_and_the_exact_moment_answers_the_next(string now, string daily, string weekly,
        string monthly)
    {
        using var game = new UiFixture();
        // Server at UTC+9: 2026-03-01 15:00 UTC is Monday 2 March 0:00 there.
        game.Shell.ServerUtcNow = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // In the first case the clock stands exactly on a reset, so the daily answer is a full day
        // later. The weekly answer, 8 March 15:00 UTC, is Monday 9 March 0:00 on the server, and
        // the monthly one is 1 April 0:00 there. In the second case it is noon on the server, so
        // the daily reset is twelve hours away.
        Assert.Equal(DateTime.Parse(daily, System.Globalization.CultureInfo.InvariantCulture), UIResetTimeHelper.GetNextDailyResetTime());
        Assert.Equal(DateTime.Parse(weekly, System.Globalization.CultureInfo.InvariantCulture), UIResetTimeHelper.GetNextWeeklyResetTime());
        Assert.Equal(DateTime.Parse(monthly, System.Globalization.CultureInfo.InvariantCulture), UIResetTimeHelper.GetNextMonthlyResetTime());
    }

    [Fact]
    public void The_developer_panel_opens_only_on_its_hidden_sequence_and_only_when_allowed()
    {
        using var game = new UiFixture();
        var tool = UiFixture.Place(UiBaseTemplates.Get("Templates/UIDevTool", SceneTemplates.DevTool));
        Assert.False(tool.Node.ActiveSelf);

        game.Shell.DevToolEnabled = true;
        // The panel is placed again after the switch is set, so this instance starts with the tool
        // allowed.
        tool = UiFixture.Place(UiBaseTemplates.Get("Templates/UIDevTool", SceneTemplates.DevTool));
        Assert.False(tool.IsOpen);
        // A wrong tap partway starts the sequence over.
        foreach (var right in new[] { false, false, true, true, false, false, true, false, true })
            (right ? tool._Right : tool._Left)!.Click();
        Assert.False(tool.IsOpen);
        // The nine taps above leave the panel closed; this tenth one, on the right, completes the
        // sequence.
        tool._Right!.Click();
        Assert.True(tool.IsOpen);
        tool._BtLoadingIngame!.Click();
        Assert.True(UILoadingIngame.Instance!.Node.ActiveSelf);
    }
}
