/*
 * Verifies that a reward popup settles what it was given, however it goes away. Each change model
 * must reach the shell and each end action must run once, whether the popup is closed, replaced,
 * hidden with the others, shown twice or never opened. One theory runs all these ways and ends in
 * a common set of checks, so a new way needs only an enum value, a case and its data row. A
 * separate test fixes the order and format of the reward cells.
 */
using Lib.Zor.Model.Common;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Shell.Ui;

public class RewardPopupTests
{
    static RewardModel Gold(int amount) => new() { Monies = [new Rdb.Money { Type = "Gold", Value = amount }] };

    /// <summary>
    /// The ways a reward popup can end; `Empty` is the one in which it does not open at all.
    /// </summary>
    public enum Way
    {
        Closed,
        ReplacedThenClosed,
        HiddenWithEveryPopup,
        ShownTwiceAndBackTwice,
        Empty,
    }

    [Theory]
    [InlineData(Way.Closed, 1)]
    [InlineData(Way.ReplacedThenClosed, 2)]
    [InlineData(Way.HiddenWithEveryPopup, 1)]
    [InlineData(Way.ShownTwiceAndBackTwice, 1)]
    [InlineData(Way.Empty, 1)]
    public void Every_change_model_is_applied_and_its_end_action_run_exactly_once(Way way, int models)
    {
        using var game = new UiFixture();
        var manager = game.Popups;
        var changes = Enumerable.Range(0, models).Select(_ => new ChangeModel()).ToArray();
        var ended = new List<int>();
        // Ties reward number `i` to its own change model and records `i` when its end action runs,
        // so a lost, repeated or reordered ending shows in the list.
        void Show(int i, RewardModel reward) =>
            manager.ShowRewardPopup(UIRewardItemResult.RewardContentsType.Combine, reward, changes[i], false, false, () => ended.Add(i));

        var popup = manager.RewardPopup!;
        switch (way)
        {
            case Way.Closed:
                Show(0, Gold(100));
                // Showing alone applies nothing; the change waits until the popup ends.
                Assert.Empty(game.Shell.Applied);
                game.Engine.Seconds(0.3);
                game.Ui.Tap(popup._btClose!);
                break;
            case Way.ReplacedThenClosed:
                Show(0, Gold(100));
                Show(1, Gold(250));
                // A second reward reuses the same popup and adds no second entry, so a single back
                // key ends both. The cell already shows the newer amount.
                Assert.Equal([popup], manager.ActivePopups);
                Assert.Equal("x250", popup._UiItemSlotGroup!.Cells[0].CountText);
                BackButtonController.OnBackKey();
                break;
            case Way.HiddenWithEveryPopup:
                Show(0, Gold(100));
                manager.CloseAllPopup();
                break;
            case Way.ShownTwiceAndBackTwice:
                Show(0, Gold(100));
                // Lists the popup a second time without a new reward, so two back keys are needed
                // but there is still just one change to apply.
                popup.ShowPopup();
                BackButtonController.OnBackKey();
                BackButtonController.OnBackKey();
                break;
            case Way.Empty:
                Show(0, new RewardModel());
                // An empty reward opens nothing, yet the checks below still expect its change
                // applied and its action run.
                Assert.False(popup.Node.ActiveSelf);
                break;
        }
        game.Engine.Frames(1);

        Assert.Equal(changes, game.Shell.Applied);
        Assert.Equal(Enumerable.Range(0, models), ended);
        // Nothing may be left waiting, or a later close could settle it again.
        Assert.Equal(0, popup.PendingCount);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_grid_shows_experience_then_energy_then_each_row()
    {
        using var game = new UiFixture();
        var reward = new RewardModel
        {
            Exp = 30,
            Energy = 5,
            Monies = [new Rdb.Money { Type = "Dia", Value = 1200 }],
            Materials = [new Rdb.Material { Key = "Scroll_Weapon", Count = 3 }],
        };
        game.Popups.ShowRewardPopup(UIRewardItemResult.RewardContentsType.RandomBoxOpen, reward, null, true, false, null);
        var cells = game.Popups.RewardPopup!._UiItemSlotGroup!.Cells;
        // Experience and energy come before the money and material rows, and amounts are grouped
        // by thousands, as in 1200 becoming "x1,200". The null change and null action are accepted
        // here.
        Assert.Equal(["x30", "x5", "x1,200", "x3"], cells.Select(c => c.CountText));
    }
}
