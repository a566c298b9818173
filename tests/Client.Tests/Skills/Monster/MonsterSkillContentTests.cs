/*
 * Checks the list of monster skill ids against the registered classes and against the shipped
 * stage data. The second test follows the data the way a stage uses it: spawn files name monsters,
 * the monster table gives each one its model, and the model's template holds the caster components
 * with their skill slots. Skills and templates have to be registered before anything is looked up.
 * The ids found in the slots are gathered and must match the id list exactly.
 */
using System.Text.Json;
using Lib.Common.Engine.Asset;
using Zor.EnumType;
using Zor.Ingame;
using Zor.Templates;

namespace Zor.Client.Tests.Skills.Monster;

/// <summary>
/// The monster skill ids and who casts them; each is cast with the shipped tables by the skill cast table's test.
/// </summary>
public sealed class MonsterSkillContentTests
{
    static string Content(params string[] path) => Path.Combine([RepoContent.Folder, .. path]);

    [Fact]
    public void Thirty_ids_have_a_class_each()
    {
        Assert.Equal(30, MonsterSkills.Ids.Distinct().Count());
        MonsterSkills.Register();
        // Find may return null for an unknown id. The comparison then yields null, which
        // Assert.True rejects with the id in its message, so a missing class fails like a wrong
        // one.
        Assert.All(MonsterSkills.Ids, id => Assert.True(ZorSkillIdTable.Find(id)?.IsSubclassOf(typeof(ZorMobSkill)), id + " has no monster class"));
    }

    /// <summary>Every monster model that some stage's waves spawn, by its key in the monster table.</summary>
    static Dictionary<string, string> StageModels()
    {
        using var mobs = JsonDocument.Parse(File.ReadAllText(Content("data", "json", "MobInfo.json")));
        // ToDictionary throws on a repeated Key, so two monsters sharing a key stop the test here.
        var rsc = mobs.RootElement.EnumerateArray().ToDictionary(static m => m.GetProperty("Key").GetString()!, static m => m.GetProperty("Rsc").GetString()!);
        var models = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Content("cdata", "spawn"), "*.json"))
        {
            using var spawn = JsonDocument.Parse(File.ReadAllText(file));
            // Only the first entry of items is read in each spawn file.
            foreach (var wave in spawn.RootElement.GetProperty("items")[0].GetProperty("wave").EnumerateArray())
            {
                if (!wave.TryGetProperty("mob", out var mobList))
                    continue;
                foreach (var mob in mobList.EnumerateArray())
                {
                    var key = mob.GetProperty("mob_id").GetString()!;
                    // The lookup throws when a stage spawns a monster the table lacks. A monster
                    // met again in a later wave just writes the same model once more.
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
                // Gathers the concrete types of the components derived from ZorBaseSkill, for the
                // check after the loop.
                foreach (var component in template.GetComponents<Component>().Where(static c => c is ZorBaseSkill))
                    behaviours.Add(component.GetType());
                foreach (var caster in template.GetComponents<ZorAIMoveAndUseSkillWithAni>())
                {
                    foreach (var slot in caster._Skill)
                    {
                        Assert.True(ZorSkillIdTable.Find(slot.Id)?.IsSubclassOf(typeof(ZorMobSkill)), model + " casts " + slot.Id);
                        // One positive range is enough; a slot with neither fails.
                        Assert.True(slot.Range > 0 || slot.OverRange > 0, model + " has a slot without a range");
                        Assert.InRange(slot.Ani, AniType.Skill_00, AniType.Skill_02_1);
                        // The delay may not outlast the wind-up clip, so the skill goes off while
                        // that clip still plays.
                        Assert.InRange(slot.Delay, 0.05f, CharacterClips.WindUpClip.Length);
                        cast.Add(slot.Id);
                        if (!MonsterAttacks.Rushes.Contains(slot.Id))
                            continue;
                        // The rush skill leaves moving to the caster's tags: a Move on the rush clip, after the turn.
                        var path = Content("cdata", "actiontag", key + ".json");
                        Assert.True(File.Exists(path), key + " rushes without action tags");
                        // A clip without tags and a clip without a Move tag both give null and
                        // fail below with the monster's key. Two Move tags make SingleOrDefault
                        // throw, since a rush must have one.
                        var move = ZorActionTagLoader.Parse(File.ReadAllText(path)).Find(ZorCharModelController.AniName(slot.Ani))?.Tags
                            .SingleOrDefault(static t => t.Type == (int)ActionTag.TagType.Move);
                        Assert.True(move != null, key + " has no Move tag on its rush clip");
                        // Slot.Delay is when the skill turns the caster. A Move tag at 0.3 with a
                        // delay of 0.4 would start the rush in the old direction.
                        Assert.True(move.Time >= slot.Delay && move.TagMove.Vec.z > 0, key + " moves before it turns, or not forward");
                    }
                }
            }
            // Equality works both ways: an id no monster casts fails, and so does a cast id
            // missing from the list. As cast is a set, a duplicate in Ids fails too.
            Assert.Equal(MonsterSkills.Ids.Order(), cast.Order());
            // The first argument is the required subset: these four types must occur, and others
            // may.
            Assert.Superset(new HashSet<Type> { typeof(ZorAIMoveAndThrow), typeof(ZorAIMoveAndThrowWithAni), typeof(ZorAIMoveAndUseSkillWithAni), typeof(ZorMobSkillBasic) }, behaviours);
        }
        finally
        {
            // BundleTemplates is static, so the registrations would outlive this test; the finally
            // removes them even when an assertion has thrown.
            foreach (var name in MonsterTemplates.Names)
                BundleTemplates.Unregister("char:" + name);
        }
    }
}
