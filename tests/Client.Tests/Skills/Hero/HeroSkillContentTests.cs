/*
 * Checks the skill data in the repository's content folder instead of made-up rows. The
 * constructor points the bundle manager at that folder, loads the static tables and registers the
 * hero skills, so both tests start from the same state. The first test collects skill ids from the
 * skill and weapon tables, runs each through checks chosen by its SkillType, and uses PackIds to
 * reach the packs behind its levels. The second reads the hero and equipment JSON directly and
 * follows each hero's weapons to their exclusive skills. Dispose takes the service out of the
 * static bundle manager before closing the engine.
 */
using System.Text.Json;
using Lib.Common.Engine.Asset;
using Zor.EnumType;
using Zor.Ingame;
using Zor.OptionStat;
using Zor.Templates;

namespace Zor.Client.Tests.Skills.Hero;

/// <summary>
/// A walk over the shipped skill tables: every skill a run can offer or cast has its class, its levels, its icon,
/// its texts in both languages, and every pack it can spawn has its template and its sound.
/// </summary>
public sealed class HeroSkillContentTests : IDisposable
{
    /// <summary>
    /// Being a field initializer, this runs before the constructor body, so the engine scope is
    /// open while the tables load.
    /// </summary>
    readonly EngineScope engine = new();

    public HeroSkillContentTests()
    {
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        ClientStaticData.Init(null);
        HeroSkills.Register();
    }

    public void Dispose()
    {
        ZorAssetBundleManager.Use(null);
        engine.Dispose();
    }

    static string Content(params string[] path) => Path.Combine([RepoContent.Folder, .. path]);

    /// <summary>
    /// The key is whatever stands before the first comma of a line, so commas inside the translated
    /// text do no harm.
    /// </summary>
    static HashSet<string> LocaleKeys(string language) =>
        [.. File.ReadLines(Content("data", "locale", language + ".csv")).Select(line => line.Split(',')[0])];

    static HashSet<string> EffectSounds()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Content("sound", "soundlist.json")));
        return [.. list.RootElement.GetProperty("EffectSnd").EnumerateArray().Select(e => e.GetProperty("key").GetString()!)];
    }

    /// <summary>Every pack id a level can spawn: its own, its link's and the substitutes its skill picks.</summary>
    internal static IEnumerable<int> PackIds(SkillData skill, LevelData level, bool last)
    {
        yield return level.EffectId;
        if (level.LinkEffect is { } link)
            yield return link.EffectId;
        switch (skill.Id)
        {
            case Ingame.Core.ZorConst.Skill_DualDagger or Ingame.Core.ZorConst.Skill_GunShot:
                yield return level.Opt1;
                break;
            case Ingame.Core.ZorConst.Skill_LightSword:
                // An Opt3 of 0 still gives one pair. With EffectId 10, Opt2 20 and Opt3 2 the loop
                // yields 10, 20, 11, 21; the level's own id has then come out twice, which only
                // repeats its checks.
                for (var i = 0; i < Math.Max(1, level.Opt3); i++)
                {
                    yield return level.EffectId + i;
                    yield return level.Opt2 + i;
                }
                break;
            case Ingame.Core.ZorConst.Skill_SleepPillow:
                yield return (int)level.OptF1;
                break;
            case Ingame.Core.ZorConst.Skill_SoulRampage:
                yield return level.EffectId + 1;
                if (last)
                    yield return level.EffectId + 2;
                break;
            case Ingame.Core.ZorConst.Skill_Slash2:
                yield return level.EffectId + 1;
                break;
            // Below the last level the guard fails and no other case matches, so only the shared
            // ids above the switch are yielded.
            case Ingame.Core.ZorConst.Skill_ChakramThrow when last:
                yield return level.EffectId + 1;
                break;
        }
    }

    [Fact]
    public void Every_offered_or_cast_skill_is_complete_in_both_languages_with_its_icon_packs_templates_and_sounds()
    {
        var english = LocaleKeys("English");
        var korean = LocaleKeys("Korean");
        var sounds = EffectSounds();
        var options = OptionBindings.All.Select(b => b.Name).ToHashSet();
        var problems = new List<string>();
        // Failures are collected instead of asserted one by one, so a single run lists the gaps of
        // the whole table.
        void Need(bool ok, string what)
        {
            if (!ok)
                problems.Add(what);
        }
        void Text(string? key)
        {
            Need(key != null && english.Contains(key), "English " + key);
            Need(key != null && korean.Contains(key), "Korean " + key);
        }

        var weapons = ClientStaticData.WeaponSkillDatas.GetList();
        // Weapon rows may have no WeaponSkillIds, hence the empty fallback. Distinct keeps a skill
        // shared by several weapons from being checked and reported more than once.
        var offered = ClientStaticData.SkillDatas.GetList()
            .Where(s => s.SkillType is SkillType.Normal or SkillType.Assistant or SkillType.Artifact).Select(s => s.Id)
            .Concat(weapons.SelectMany(w => (w.WeaponSkillIds ?? []).Append(w.ExclusiveSkillId)))
            .Append(ZorIngameLogic.BarrierSkillId).Distinct().ToArray();
        // At least 31 ids must be found; without this floor, empty tables would skip the loop and
        // the test would pass having checked nothing.
        Assert.True(offered.Length >= 14 + 10 + 6 + 1);

        foreach (var id in offered)
        {
            var skill = ClientStaticData.SkillDatas[id];
            Need(skill is { Levels.Length: > 0 }, id + " has no levels");
            // The missing levels are already reported, and the checks below would dereference
            // them.
            if (skill?.Levels is not { Length: > 0 } levels)
                continue;
            Text(skill.LocaleName.Key);
            // Desc takes levels counted from 1, while the levels array is indexed from 0.
            for (var level = 1; level <= levels.Length; level++)
                Text(skill.Desc(level).Key);
            Need(File.Exists(Content("atlas", "Common", skill.SkillIcon + ".svg")), skill.SkillIcon);
            switch (skill.SkillType)
            {
                case SkillType.Assistant or SkillType.Artifact:
                    // An artifact has exactly one level and an assistant five. Both are judged by
                    // their options alone: the continue below skips the class and pack checks.
                    Need(levels.Length == (skill.SkillType == SkillType.Artifact ? 1 : 5), id + " has " + levels.Length + " levels");
                    Need(levels.All(l => l.OptionInfo is { Count: > 0 } opts && opts.All(o => options.Contains(o.opt!))), id + " has an unknown or no option");
                    continue;
                case SkillType.Normal or SkillType.Exclusive or SkillType.Weapon:
                    // The `is var` pattern matches any value and serves only to name the partner
                    // id. It is reached only when there are exactly six levels, and the partner
                    // must itself be an assistant skill.
                    Need(levels.Length == 6 && skill.GetAcceptConditionSkillID() is var partner && ClientStaticData.SkillDatas[partner]?.SkillType == SkillType.Assistant,
                        id + " does not evolve with an assistant");
                    Need(levels.Take(5).All(l => l.AcceptCondition == null), id + " holds back a level before its sixth");
                    Text(skill.AcceptLocaleName.Key);
                    Text(skill.AcceptDesc.Key);
                    Need(File.Exists(Content("atlas", "Common", skill.AcceptSkillIcon + ".svg")), skill.AcceptSkillIcon);
                    break;
            }
            Need(ZorSkillIdTable.Find(id) != null, id + " has no class");
            for (var i = 0; i < levels.Length; i++)
            {
                // The final argument is true only for the highest level, where some skills add a
                // further pack.
                foreach (var packId in PackIds(skill, levels[i], i == levels.Length - 1))
                {
                    var pack = ClientStaticData.EffectPackDatas[packId];
                    Need(pack != null, id + " level " + (i + 1) + " names pack " + packId);
                    if (pack == null)
                        continue;
                    Need(HeroEffects.Names.Contains(pack.rscname!), packId + " has no template " + pack.rscname);
                    Need(pack.sound.key is { } key && sounds.Contains(key), packId + " has no sound");
                    var harmless = id == ZorIngameLogic.BarrierSkillId;
                    // The barrier skill is exempt from this check. Packs of the other skills must
                    // collide, pierce at least once and carry an iff of exactly 4.
                    Need(harmless || (pack.col_ch && pack.piercing >= 1 && pack.iff == 4), packId + " cannot hurt");
                    Need(pack.lifetime < 9999, packId + " never expires");
                }
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_heros_weapon_gives_an_exclusive_skill_of_its_own()
    {
        using var heroes = JsonDocument.Parse(File.ReadAllText(Content("data", "json", "CharBaseInfo.json")));
        using var equipment = JsonDocument.Parse(File.ReadAllText(Content("data", "json", "EquipmentInfo.json")));
        // The length pattern drops both null and empty Chr values, so only equipment tied to a
        // hero remains.
        var weapons = equipment.RootElement.EnumerateArray().Where(e => e.GetProperty("SlotType").GetInt32() == 1 && e.GetProperty("Chr").GetString() is { Length: > 0 })
            .Select(e => (Key: e.GetProperty("Key").GetString()!, Hero: e.GetProperty("Chr").GetString()!)).ToArray();
        // As a set, this counts distinct skills: two weapons that give the same skill add one
        // entry, and the total over all heroes must be six.
        var firstSkills = new HashSet<int>();
        foreach (var hero in heroes.RootElement.EnumerateArray().Select(h => h.GetProperty("Key").GetString()!))
        {
            var own = weapons.Where(w => w.Hero == hero).ToArray();
            Assert.NotEmpty(own);
            foreach (var (key, _) in own)
            {
                var row = ClientStaticData.WeaponSkillDatas[key];
                Assert.NotNull(row);
                Assert.Equal(SkillType.Exclusive, ClientStaticData.SkillDatas[row.ExclusiveSkillId]!.SkillType);
                Assert.NotNull(ZorSkillIdTable.Find(row.ExclusiveSkillId));
                firstSkills.Add(row.ExclusiveSkillId);
            }
        }
        Assert.Equal(6, firstSkills.Count);
    }
}
