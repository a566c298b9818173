using System.Text.Json;
using Lib.Common.Engine.Asset;
using Zor.EnumType;
using Zor.Ingame;
using Zor.Templates;

namespace Zor.Client.Tests.Skills.Monster;

/// <summary>
/// Every monster skill id cast with the shipped tables and templates by a monster nine units from the hero:
/// each spawns the packs its levels name, logs nothing amiss and leaves no cast behind once its packs are gone.
/// </summary>
public sealed class MonsterSkillContentTests
{
    public static TheoryData<int> Ids() => [.. MonsterSkills.Ids];

    static string Content(params string[] path) => Path.Combine([RepoContent.Folder, .. path]);

    static HashSet<string> EffectSounds()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Content("sound", "soundlist.json")));
        return [.. list.RootElement.GetProperty("EffectSnd").EnumerateArray().Select(e => e.GetProperty("key").GetString()!)];
    }

    /// <summary>Every pack a level can spawn, its warnings' blows included.</summary>
    static IEnumerable<int> PackIds(int skillId, LevelData level)
    {
        yield return level.EffectId;
        if (skillId is 22161 or 22123)
            yield return level.EffectId + 1;
        if (skillId == 22166)
        {
            yield return ZorMobSkillTAD_Bombing.RightPack;
            yield return ZorMobSkillTAD_Bombing.LeftPack;
        }
        if (level.LinkEffect is { } link)
            yield return link.EffectId;
    }

    [Fact]
    public void Thirty_ids_have_a_class_each()
    {
        Assert.Equal(30, MonsterSkills.Ids.Distinct().Count());
        MonsterSkills.Register();
        Assert.All(MonsterSkills.Ids, id => Assert.True(ZorSkillIdTable.Find(id)?.IsSubclassOf(typeof(ZorMobSkill)), id + " has no monster class"));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_monster_skill_casts_its_shipped_packs_and_leaves_nothing_behind(int skillId)
    {
        // Far enough that an orb sheds its rings before it reaches the hero.
        using var rig = new MonsterSkillRig(mobAt: new Vector3(0, 0, 9));
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        MonsterSkillEffects.Register();
        try
        {
            ClientStaticData.Init(null);
            var skill = ClientStaticData.SkillDatas[skillId];
            Assert.NotNull(skill);
            Assert.Equal(SkillType.Monster, skill.SkillType);
            var sounds = EffectSounds();
            var expected = new HashSet<int>();
            foreach (var level in skill.Levels!)
            {
                foreach (var id in PackIds(skillId, level))
                {
                    for (var pack = ClientStaticData.EffectPackDatas[id]; pack != null; pack = pack.endlink > 0 ? ClientStaticData.EffectPackDatas[pack.endlink] : null)
                    {
                        expected.Add(pack.Id);
                        Assert.Contains(pack.rscname!, MonsterSkillEffects.Names);
                        Assert.Contains(pack.sound.key!, sounds);
                        Assert.InRange(pack.lifetime, 0.1f, 5f);
                        if (pack.endlink > 0)
                            Assert.NotNull(ClientStaticData.EffectPackDatas[pack.endlink]);
                    }
                    Assert.Contains(id, expected);
                }
            }
            // Some pack of the skill can hurt the hero.
            Assert.Contains(expected, id => ClientStaticData.EffectPackDatas[id] is { col_ch: true, iff: 4, piercing: > 0 });

            var seen = new HashSet<int>();
            var spawned = new HashSet<int>();
            for (var level = 1; level <= skill.Levels!.Length; level++)
            {
                rig.Sk.Skills.UseSkill(rig.Mob, skillId, level);
                for (var frame = 0; frame < 8 * 60; frame++)
                {
                    rig.Engine.Frames(1);
                    foreach (var p in rig.Live.Where(p => seen.Add(p.uID)))
                    {
                        spawned.Add(p.param.effPackID);
                        Assert.True(p.visualObject != null, p.param.effPackID + " has no object");
                    }
                }
                Assert.False(rig.CastsLeft, skillId + " level " + level + " is still casting");
                Assert.Empty(rig.Live);
            }
            Assert.Equal(expected.Order(), spawned.Order());
        }
        finally
        {
            foreach (var name in MonsterSkillEffects.Names)
                Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_" + name);
            ZorAssetBundleManager.Use(null);
        }
    }
}
