/*
 * Checks the floating damage numbers: their text, their look by hit type, their drawing order,
 * their lifetime and the pool that supplies them. The view tests start from Numbers, which sets up
 * a fixture, the number screen and a target node. Show then adds a number to Showing, which is
 * kept oldest first, and a number that ends leaves Showing and goes back to the pool. Lifetime
 * follows the scaled battle clock, so tests move time through the engine.
 */
using Zor.Templates;
using Zor.Templates.Battle;
using Zor.UI.Ingame;

namespace Zor.Client.Tests.Battle.View;

public sealed class DamageNumberTests
{
    /// <summary>
    /// 1234 keeps one decimal, while 25000 drops it and shows no trailing zero; 999 is the last
    /// value written whole.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(0, "0")]
    [InlineData(1000, "1K")]
    [InlineData(1234, "1.2K")]
    [InlineData(25000, "25K")]
    public void Values_below_a_thousand_show_whole_and_larger_ones_in_thousands(float value, string text) =>
        Assert.Equal(text, DamageFont.GetDamageString(value));

    [Fact]
    public void A_pool_grows_by_half_of_what_it_made_and_reuses_what_comes_back()
    {
        var made = 0;
        var pool = new PoolManager<object>(() => made++);
        var growth = new List<int>();
        for (var i = 0; i < 9; i++)
        {
            var before = pool.count;
            pool.Get();
            // Growth is noted only when a Get found the pool empty. The first makes 2; after that
            // half the total is added, rounded down: 2/2 = 1, 3/2 = 1, 4/2 = 2, 6/2 = 3. That
            // makes 9 objects for 9 calls, so none is left waiting.
            if (pool.count != before)
                growth.Add(pool.count - before);
        }
        Assert.Equal([2, 1, 1, 2, 3], growth);
        pool.Return(made);
        // A null is ignored, so only the object returned before it is queued.
        pool.Return(null);
        Assert.Equal(1, pool.Queued);
        pool.Reserve(4);
        // Reserve fills up to the given number: with 1 already waiting it makes 3 more, not 4.
        Assert.Equal(4, pool.Queued);
    }

    [Fact]
    public void Numbers_pass_over_the_hp_bars_and_under_the_runs_top_bar()
    {
        var (view, numbers, _) = Numbers();
        using var _ = view;
        var hud = IngameScreenTemplates.Overray()._MyCanvas!.SortOrder;
        var hp = IngameScreenTemplates.HudHp()._MyCanvas!.SortOrder;
        var order = numbers._MyCanvas!.SortOrder;
        Assert.True(hp < order && order < hud, $"hp {hp}, numbers {order}, top bar {hud}");
    }

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, which the tests do with a using
    /// declaration right after the call.
    /// </summary>
    static (ViewFixture View, UIIngameDamageFont Numbers, Node Target) Numbers()
    {
        var view = new ViewFixture();
        var numbers = view.Screen(BattleViewTemplates.DamageFontPath, DamageFontTemplates.DamageNumbers);
        var target = new Node("Target");
        view.Engine.Frames(1);
        return (view, numbers, target);
    }

    [Fact]
    public void Hits_heals_and_critical_hits_each_have_their_look_over_the_target()
    {
        var (view, numbers, target) = Numbers();
        using var _ = view;
        numbers.Show(target, 80, DamageFontType.CriticalDamage);
        numbers.Show(target, 50, DamageFontType.Heal);
        numbers.Show(target, 12, DamageFontType.NormalDamage);
        // Showing lists numbers in the order they were shown, so the positions match the three
        // calls above.
        var (crit, heal, hit) = (numbers.Showing.ElementAt(0), numbers.Showing.ElementAt(1), numbers.Showing.ElementAt(2));
        Assert.Equal(("80", 1.5f), (crit._Text!.Text, crit._Text.Node.LocalScale.X));
        Assert.Equal(new Color(1f, 0.13333334f, 0.25490198f, 1f), crit._Text.Color);
        Assert.Equal(("+50", 1f), (heal._Text!.Text, heal._Text.Node.LocalScale.X));
        Assert.Equal(new Color(0.65882355f, 1f, 0.17254902f, 1f), heal._Text.Color);
        Assert.Equal(("12", Color.White), (hit._Text!.Text, hit._Text.Color));

        // Over the target as the battle camera sees it: the origin is in the middle of the screen, a little low.
        view.Engine.Frames(10);
        var screen = UiDriver.ScreenRectOf(hit._Text).Center;
        var foot = view.Camera.GetUiPosFrom3D(Vector3.Zero);
        Assert.InRange(screen.X - foot.X, -60, 60);
        // Screen Y grows downward, so a positive difference means the number stands above the
        // target's foot.
        Assert.InRange(foot.Y - screen.Y, 40, 260);
        Assert.InRange(foot.X, 300, 420);
    }

    [Fact]
    public void The_fifty_first_number_ends_the_oldest_and_the_queue_keeps_its_age_order()
    {
        var (view, numbers, target) = Numbers();
        using var _ = view;
        // The loop index becomes the text, which gives each number a distinct label by which the
        // order can be checked later.
        for (var i = 0; i < UIIngameDamageFont.MAXCOUNT; i++)
            numbers.Show(target, i, DamageFontType.NormalDamage);
        var oldest = numbers.Showing.First();
        numbers.Show(target, 999, DamageFontType.NormalDamage);
        Assert.Equal(UIIngameDamageFont.MAXCOUNT, numbers.Showing.Count);
        Assert.DoesNotContain(oldest, numbers.Showing);
        Assert.False(oldest.Node.ActiveSelf);

        // A copy is needed because Showing itself changes when a number ends. It now runs from 1
        // up to 49, then 999.
        var order = numbers.Showing.Select(font => font._Text!.Text).ToList();
        var middle = numbers.Showing.ElementAt(10);
        // Ending a number from the middle must remove just that one and leave the others in their
        // order.
        middle.ForceEnd();
        order.RemoveAt(10);
        Assert.Equal(order, numbers.Showing.Select(font => font._Text!.Text));

        var made = numbers.Pool.count;
        numbers.RemoveAllDamageFont();
        Assert.Empty(numbers.Showing);
        // With nothing showing, the count of waiting objects equals the count ever made, so none
        // was lost on the way back.
        Assert.Equal(made, numbers.Pool.Queued);
        Assert.DoesNotContain(numbers._DamageFontParent!.Children, child => child.ActiveSelf);
    }

    [Fact]
    public void A_number_lives_a_second_of_battle_time_and_stands_still_while_time_is_stopped()
    {
        var (view, numbers, target) = Numbers();
        using var _ = view;
        numbers.Show(target, 7, DamageFontType.NormalDamage);
        var font = numbers.Showing.Single();
        view.Engine.Seconds(0.5);
        // The scale is static and affects the whole engine, so it is set back to 1 below before
        // time is measured again.
        Time.TimeScale = 0;
        var at = font.Node.GetComponent<UIRect>()!.AnchoredPosition;
        view.Engine.Seconds(3);
        Assert.Single(numbers.Showing);
        Assert.Equal(at, font.Node.GetComponent<UIRect>()!.AnchoredPosition);
        Time.TimeScale = 1;
        // Battle time is now 0.5 + 0.45 = 0.95 seconds, so the number still lives; the next 0.1
        // takes it past one second. Had the 3 stopped seconds counted, it would be gone already.
        view.Engine.Seconds(0.45);
        Assert.Single(numbers.Showing);
        view.Engine.Seconds(0.1);
        Assert.Empty(numbers.Showing);

        // A warm pool makes nothing more however many hits follow.
        for (var i = 0; i < 200; i++)
            numbers.Show(target, i, DamageFontType.NormalDamage);
        var made = numbers.Pool.count;
        // Longer than one lifetime, so the numbers return to the pool before the second round
        // draws on it.
        view.Engine.Seconds(1.1);
        for (var i = 0; i < 200; i++)
            numbers.Show(target, i, DamageFontType.NormalDamage);
        Assert.Equal(made, numbers.Pool.count);

        numbers.SetEnable(false);
        // The second round is still showing, so it is cleared first; the empty list afterwards
        // then proves that Show does nothing while disabled.
        numbers.RemoveAllDamageFont();
        numbers.Show(target, 1, DamageFontType.NormalDamage);
        Assert.Empty(numbers.Showing);
    }
}
