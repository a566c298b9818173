using System.Globalization;
using Xunit.Abstractions;

namespace Zor.Play.Tests.Chapters;

/// <summary>
/// The chapters against the gear a player can have by then (see <see cref="EarnedGear"/>): the last is out of reach
/// of a new account, and an early one is won with what the chapter before it pays for.
/// </summary>
public sealed class ChapterBalanceTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Chapter_seven_is_lost_with_the_starting_gear()
    {
        var outcome = await ChapterRun.Play(7, Gear.Starting, 1);
        output.WriteLine(outcome.ToString());
        Assert.False(outcome.Won);
        Assert.True(outcome.Died, "a new account's hero doesn't last chapter seven out");
    }

    [Fact]
    public async Task Chapter_two_is_won_on_most_seeds_with_the_gear_chapter_one_pays_for()
    {
        var gear = EarnedGear.ForChapter(2);
        output.WriteLine(gear.ToString());
        var won = 0;
        foreach (var seed in new[] { 1, 2, 3 })
        {
            var outcome = await ChapterRun.Play(2, gear, seed);
            output.WriteLine(outcome.ToString());
            won += outcome.Won ? 1 : 0;
        }
        Assert.True(won >= 2, "won " + won + " of 3");
    }

    /// <summary>Each other hero's weapon, whose own skill the run starts with, in chapter two on its earned gear.</summary>
    public static TheoryData<string> OtherWeapons() => [.. Gear.Weapons.Skip(1)];

    /// <summary>The first two minutes of chapter two: the long run above weighs the skills over whole chapters.</summary>
    [Theory]
    [MemberData(nameof(OtherWeapons))]
    public async Task Each_heros_own_skill_does_its_share_from_the_start_of_a_run(string weapon)
    {
        var outcome = await ChapterRun.Play(2, EarnedGear.ForChapter(2) with { Weapon = weapon }, 1, stopAfter: 120);
        output.WriteLine(outcome.ToString());
        Assert.False(outcome.Died, outcome.ToString());
        using var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoContent.Folder, "cdata", "json", "WeaponSkillData.json")));
        var own = table.RootElement.GetProperty("items").EnumerateArray().First(w => w.GetProperty("Id").GetString() == weapon).GetProperty("ExclusiveSkillId").GetInt32();
        var share = (double)outcome.Meter.GetValueOrDefault(own) / outcome.TotalDamage;
        Assert.True(share > 0.05, outcome.ToString());
    }

    /// <summary>
    /// Every chapter on a few seeds with its earned gear, with the figures a balance pass reads: win rate, time,
    /// deaths and each skill's share of the damage. Runs for minutes, so only when asked:
    /// <c>ZOR_BALANCE=1 dotnet test -c Release --no-build --filter LongRun --logger "console;verbosity=detailed"</c>;
    /// <c>ZOR_BALANCE_CHAPTERS=2,3</c> and <c>ZOR_BALANCE_SEEDS=1,2,3,4</c> narrow or widen it, and
    /// <c>ZOR_BALANCE_WEAPONS=DB,MS</c> (or <c>all</c>) plays each chapter with those heroes' weapons in place of the
    /// starting one.
    /// </summary>
    [LongRunFact]
    public async Task LongRun_every_chapter_is_won_with_its_earned_gear_and_no_skill_carries_the_run()
    {
        var chapters = Numbers("ZOR_BALANCE_CHAPTERS", [1, 2, 3, 4, 5, 6, 7]);
        var seeds = Numbers("ZOR_BALANCE_SEEDS", [1, 2, 3]);
        var weapons = Weapons("ZOR_BALANCE_WEAPONS");
        var all = new List<ChapterRun.Outcome>();
        var lines = new List<string>();
        foreach (var chapter in chapters)
        {
            foreach (var weapon in weapons)
            {
                var gear = EarnedGear.ForChapter(chapter) with { Weapon = weapon };
                var runs = new List<ChapterRun.Outcome>();
                foreach (var seed in seeds)
                {
                    var outcome = await ChapterRun.Play(chapter, gear, seed);
                    output.WriteLine(outcome.ToString());
                    runs.Add(outcome);
                }
                all.AddRange(runs);
                lines.Add(string.Format(CultureInfo.InvariantCulture, "chapter {0} ({1}): won {2}/{3}, deaths {4}, mean {5:0}s, mean wave {6:0.0}, level {7:0}",
                    chapter, gear, runs.Count(static r => r.Won), runs.Count, runs.Count(static r => r.Died), runs.Average(static r => r.Seconds),
                    runs.Average(static r => r.Wave), runs.Average(static r => r.Level)));
            }
        }
        output.WriteLine("");
        foreach (var line in lines)
            output.WriteLine(line);
        var shares = SkillShares(all);
        output.WriteLine("");
        output.WriteLine("skill: runs holding it, mean share of damage when held, highest share");
        foreach (var (skill, share) in shares.OrderByDescending(static s => s.Value.Mean))
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-16} {1,3} {2,6:0.0}% {3,6:0.0}%", ChapterRun.SkillName(skill), share.Runs, share.Mean * 100, share.Max * 100));

        foreach (var group in all.GroupBy(static r => (r.Chapter, r.Weapon)))
        {
            var won = group.Count(static r => r.Won);
            Assert.True(won * 2 >= group.Count(), "chapter " + group.Key.Chapter + " with " + group.Key.Weapon + " won " + won + " of " + group.Count());
        }
        // No skill carries a run alone, and none that is held does next to nothing.
        Assert.All(shares, static s => Assert.True(s.Value.Mean < 0.6, ChapterRun.SkillName(s.Key) + " takes " + s.Value.Mean.ToString("P0", CultureInfo.InvariantCulture)));
        Assert.All(shares.Where(static s => s.Value.Runs >= 3), static s => Assert.True(s.Value.Mean > 0.02, ChapterRun.SkillName(s.Key) + " takes " + s.Value.Mean.ToString("P1", CultureInfo.InvariantCulture)));
    }

    readonly record struct Share(int Runs, double Mean, double Max);

    /// <summary>For each skill, its share of the run's damage over the runs that held it.</summary>
    static Dictionary<int, Share> SkillShares(IEnumerable<ChapterRun.Outcome> runs) =>
        runs.Where(static r => r.TotalDamage > 0)
            .SelectMany(static r => r.Meter.Select(m => (Skill: m.Key, Share: (double)m.Value / r.TotalDamage)))
            .GroupBy(static s => s.Skill)
            .ToDictionary(static g => g.Key, static g => new Share(g.Count(), g.Average(static s => s.Share), g.Max(static s => s.Share)));

    /// <summary>The weapons a variable names by their short keys (<c>DB</c> for <c>Eq_Weapon_DB</c>), or all of them; the starting one if unset.</summary>
    static string[] Weapons(string variable) =>
        Environment.GetEnvironmentVariable(variable) switch
        {
            null or "" => [Gear.Starting.Weapon],
            "all" => Gear.Weapons,
            var text => [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(static s => s.StartsWith("Eq_", StringComparison.Ordinal) ? s : "Eq_Weapon_" + s)],
        };

    static int[] Numbers(string variable, int[] fallback) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text
            ? [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(static s => int.Parse(s, CultureInfo.InvariantCulture))]
            : fallback;
}

/// <summary>A test of minutes, skipped unless <c>ZOR_BALANCE=1</c> asks for it.</summary>
sealed class LongRunFactAttribute : FactAttribute
{
    public LongRunFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ZOR_BALANCE") != "1")
            Skip = "a balance run of minutes; set ZOR_BALANCE=1 to run it";
    }
}
