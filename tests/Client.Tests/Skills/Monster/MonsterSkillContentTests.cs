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

    /// <summary>Every monster model that some stage's waves spawn, by its key in the monster table.</summary>
    static Dictionary<string, string> StageModels()
    {
        using var mobs = JsonDocument.Parse(File.ReadAllText(Content("data", "json", "MobInfo.json")));
        var rsc = mobs.RootElement.EnumerateArray().ToDictionary(static m => m.GetProperty("Key").GetString()!, static m => m.GetProperty("Rsc").GetString()!);
        var models = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Content("cdata", "spawn"), "*.json"))
        {
            using var spawn = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var wave in spawn.RootElement.GetProperty("items")[0].GetProperty("wave").EnumerateArray())
            {
                if (!wave.TryGetProperty("mob", out var mobList))
                    continue;
                foreach (var mob in mobList.EnumerateArray())
                {
                    var key = mob.GetProperty("mob_id").GetString()!;
                    models[key] = rsc[key];
                }
            }
        }
        return models;
    }

    [Fact]
    public void Every_id_and_every_behaviour_is_used_by_some_monster_of_some_stage_and_each_rush_moves_through_its_tag()
    {
        using var engine = new EngineScope();
        MonsterSkills.Register();
        MonsterTemplates.Register();
        try
        {
            var cast = new HashSet<int>();
            var behaviours = new HashSet<Type>();
            foreach (var (key, model) in StageModels())
            {
                var template = BundleTemplates.Load("char:" + model)!;
                foreach (var component in template.GetComponents<Component>().Where(static c => c is ZorBaseSkill))
                    behaviours.Add(component.GetType());
                foreach (var caster in template.GetComponents<ZorAIMoveAndUseSkillWithAni>())
                {
                    foreach (var slot in caster._Skill)
                    {
                        Assert.True(ZorSkillIdTable.Find(slot.Id)?.IsSubclassOf(typeof(ZorMobSkill)), model + " casts " + slot.Id);
                        Assert.True(slot.Range > 0 || slot.OverRange > 0, model + " has a slot without a range");
                        Assert.InRange(slot.Ani, AniType.Skill_00, AniType.Skill_02_1);
                        Assert.InRange(slot.Delay, 0.05f, CharacterClips.WindUpClip.Length);
                        cast.Add(slot.Id);
                        if (!MonsterAttacks.Rushes.Contains(slot.Id))
                            continue;
                        // The rush skill leaves moving to the caster's tags: a Move on the rush clip, after the turn.
                        var path = Content("cdata", "actiontag", key + ".json");
                        Assert.True(File.Exists(path), key + " rushes without action tags");
                        var move = ZorActionTagLoader.Parse(File.ReadAllText(path)).Find(ZorCharModelController.AniName(slot.Ani))?.Tags
                            .SingleOrDefault(static t => t.Type == (int)ActionTag.TagType.Move);
                        Assert.True(move != null, key + " has no Move tag on its rush clip");
                        Assert.True(move.Time >= slot.Delay && move.TagMove.Vec.z > 0, key + " moves before it turns, or not forward");
                    }
                }
            }
            Assert.Equal(MonsterSkills.Ids.Order(), cast.Order());
            Assert.Superset(new HashSet<Type> { typeof(ZorAIMoveAndThrow), typeof(ZorAIMoveAndThrowWithAni), typeof(ZorAIMoveAndUseSkillWithAni), typeof(ZorMobSkillBasic) }, behaviours);
        }
        finally
        {
            foreach (var name in MonsterTemplates.Names)
                BundleTemplates.Unregister("char:" + name);
        }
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
