using Xunit.Abstractions;

namespace Zor.Play.Tests.Chapters;

/// <summary>
/// Chapter 1 played from the lobby's Start to the lobby again, through input only: keys steer the hero and taps
/// choose cards and close screens. The bot sees what a player sees (where monsters, shots and drops are) and no more.
/// </summary>
public sealed class ChapterOneBotTests(ITestOutputHelper output)
{
    [Fact]
    public async Task A_bot_that_dodges_and_collects_wins_chapter_one_on_most_seeds_and_is_paid_the_gold_its_hud_showed()
    {
        var outcomes = new List<ChapterRun.Outcome>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            var outcome = await ChapterRun.Play(1, Gear.Starting, seed);
            output.WriteLine(outcome.ToString());
            outcomes.Add(outcome);
            Assert.Equal(outcome.HudGold, outcome.PaidGold);
        }
        Assert.True(outcomes.Count(static o => o.Won) >= 3, "won " + outcomes.Count(static o => o.Won) + " of " + outcomes.Count);
        // A run pays something once its first waves are through.
        Assert.All(outcomes, static o => Assert.True(o.PaidGold > 0));
    }

    [Fact]
    public async Task A_hero_who_stands_still_falls_in_the_first_waves()
    {
        var outcome = await ChapterRun.Play(1, Gear.Starting, 1, idle: true);
        output.WriteLine(outcome.ToString());
        Assert.False(outcome.Won);
        Assert.InRange(outcome.Wave, 0, 1);
        Assert.Equal(outcome.HudGold, outcome.PaidGold);
    }
}
