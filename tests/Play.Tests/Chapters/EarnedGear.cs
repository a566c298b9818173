using System.Text.Json;
using Lib.Zor.EnumType.Item;

namespace Zor.Play.Tests.Chapters;

/// <summary>
/// The gear a player who has cleared chapters 1..N-1 can wear into chapter N, worked out from the shipped server
/// tables. What it assumes:
/// <list type="bullet">
/// <item>Each earlier chapter is played <see cref="Plays"/> times to its end, and its three star boxes are opened once.</item>
/// <item>A play pays its stage's gold and exp for each wave passed, its wave rewards up to there (gold and scrolls),
/// and pickups of a tenth of the stage's gold cap (the chapter one bot picks up 440 to 660 of its 5000).</item>
/// <item>The new account's gold and the welcome mail's come on top. Dia, box keys, dungeons, missions and events
/// are left out, so the figure errs low.</item>
/// <item>Grade: the equipment box the last chapter's monsters drop gives that grade most often (ties upward), and a
/// player has by then found a piece of it for every slot.</item>
/// <item>Gold and scrolls (counted together, whichever slot they are for) raise all six pieces evenly; the gold left buys
/// imprinting steps in order, each only once the account level the step asks for is reached.</item>
/// </list>
/// </summary>
static class EarnedGear
{
    public const int Plays = 3;

    const int WelcomeMailGold = 5000;

    public static Gear ForChapter(int chapter)
    {
        if (chapter <= 1)
            return Gear.Starting;
        var tables = Tables.Value;
        long gold = Zor.LobbyServer.AccountRules.StartGold + WelcomeMailGold;
        var scrolls = 0;
        var pieces = 0;
        long exp = 0;
        for (var k = 1; k < chapter; k++)
        {
            var stage = tables.Stage(k);
            var waves = WavesPassed(k);
            var playGold = stage.GetProperty("RewardGoldByOneWave").GetInt32() * waves + stage.GetProperty("MaxGainGold").GetInt32() / 10;
            var playScrolls = 0;
            foreach (var reward in tables.Rows("WaveRewardSetInfo").Where(r => r.GetProperty("StageLevel").GetInt32() == k && r.GetProperty("WaveNum").GetInt32() <= waves))
            {
                playGold += reward.GetProperty("Gold").GetInt32();
                playScrolls += reward.GetProperty("ScrollKey").GetString() is { Length: > 0 } ? reward.GetProperty("Count").GetInt32() : 0;
            }
            gold += Plays * (long)playGold;
            scrolls += Plays * playScrolls;
            exp += Plays * (long)stage.GetProperty("RewardExpByOneWave").GetInt32() * waves;
            foreach (var star in stage.GetProperty("AchievementRewards").EnumerateArray())
            {
                var box = tables.Row("FixedBoxInfo", "Key", star.GetProperty("FixedBoxId").GetString()!);
                gold += box.GetProperty("RewardGold").GetInt32();
                foreach (var item in box.GetProperty("Items").EnumerateArray())
                {
                    var key = item.GetProperty("ItemKey").GetString()!;
                    var count = item.GetProperty("Count").GetInt32();
                    if (key.StartsWith("mt_Scroll_", StringComparison.Ordinal))
                        scrolls += count;
                    else if (key == "mt_Imprinting_piece")
                        pieces += count;
                }
            }
        }

        var grade = BoxGrade(tables.Stage(chapter - 1).GetProperty("RandomBoxKeyCheckIds")[0].GetString()!);
        var maxLevel = tables.Rows("EquipmentMaxLevelInfo").First(r => r.GetProperty("Grade").GetInt32() == (int)grade).GetProperty("MaxLevel").GetInt32();
        var level = 1;
        foreach (var step in tables.Rows("EquipmentLevelUpInfo").OrderBy(static r => r.GetProperty("Level").GetInt32()))
        {
            var to = step.GetProperty("Level").GetInt32();
            var stepGold = 6L * step.GetProperty("Gold").GetInt32();
            var stepScrolls = 6 * step.GetProperty("ScrollCount").GetInt32();
            if (to > maxLevel || stepGold > gold || stepScrolls > scrolls)
                break;
            gold -= stepGold;
            scrolls -= stepScrolls;
            level = to;
        }

        var accountLevel = AccountLevel(exp);
        var small = 0;
        foreach (var step in tables.Rows("SmallImprintingInfo").OrderBy(static r => r.GetProperty("Step").GetInt32()))
        {
            var cost = step.GetProperty("NeedGold").GetInt32();
            if (cost > gold || step.GetProperty("NeedLevel").GetInt32() > accountLevel)
                break;
            gold -= cost;
            small++;
        }
        var big = 0;
        foreach (var step in tables.Rows("BigImprintingInfo").OrderBy(static r => r.GetProperty("Step").GetInt32()))
        {
            var cost = step.GetProperty("NeedItemCount").GetInt32();
            if (cost > pieces || step.GetProperty("NeedLevel").GetInt32() > accountLevel)
                break;
            pieces -= cost;
            big++;
        }
        return new Gear(grade, level, AllSlots: true, small, big);
    }

    /// <summary>Waves a clear passes: every wave of the chapter's spawn table but the closing marker.</summary>
    static int WavesPassed(int chapter)
    {
        using var spawn = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoContent.Folder, "cdata", "spawn", chapter + ".json")));
        return spawn.RootElement.GetProperty("items")[0].GetProperty("wave").EnumerateArray().Count(static w => w.TryGetProperty("mob", out var mob) && mob.GetArrayLength() > 0);
    }

    static GradeType BoxGrade(string box)
    {
        var odds = Tables.Value.Rows("RandomBoxSetInfo").Where(r => r.GetProperty("MainKey").GetString() == box && !r.GetProperty("Material").GetBoolean())
            .GroupBy(static r => r.GetProperty("Grade").GetInt32())
            .Select(static g => (Grade: g.Key, Odds: g.Sum(static r => r.GetProperty("Probability").GetDouble())))
            .OrderByDescending(static g => Math.Round(g.Odds, 3)).ThenByDescending(static g => g.Grade);
        return (GradeType)odds.First().Grade;
    }

    static int AccountLevel(long exp)
    {
        var level = 1;
        foreach (var row in Tables.Value.Rows("AccountLevelInfo").OrderBy(static r => r.GetProperty("Level").GetInt32()))
        {
            var need = row.GetProperty("NeedExp").GetInt32();
            if (row.GetProperty("Level").GetInt32() <= 1)
                continue;
            if (exp < need)
                break;
            exp -= need;
            level = row.GetProperty("Level").GetInt32();
        }
        return level;
    }

    static readonly Lazy<ServerTables> Tables = new(static () => new ServerTables());

    sealed class ServerTables
    {
        readonly Dictionary<string, JsonElement[]> rows = [];

        public JsonElement[] Rows(string table)
        {
            if (!rows.TryGetValue(table, out var list))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoContent.Folder, "data", "json", table + ".json")));
                rows[table] = list = [.. doc.RootElement.EnumerateArray().Select(static e => e.Clone())];
            }
            return list;
        }

        public JsonElement Row(string table, string key, string value) => Rows(table).First(r => r.GetProperty(key).GetString() == value);

        public JsonElement Stage(int level) => Rows("StageInfo").First(r => r.GetProperty("Level").GetInt32() == level);
    }
}
