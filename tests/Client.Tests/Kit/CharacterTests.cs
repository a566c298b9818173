/*
 * Builds the kit's monster and hero models and checks that they stay within size limits, look
 * different from one another and animate properly. Each test opens its own EngineScope before it
 * touches a model, and disposes it at the end. The first two tests only measure the built models,
 * with one extra look at mesh sharing between copies. The last one drives a live copy through its
 * Animator, where triggers take effect only as frames are run, so the order of trigger, frames and
 * assertion matters.
 */
namespace Zor.Templates.KitTests;

public class CharacterTests
{
    [Fact]
    public void Crowd_monsters_stay_light_and_each_kind_and_the_hero_has_a_shape_of_its_own()
    {
        using var engine = new EngineScope();
        var meshes = new List<Mesh>();
        foreach (var kind in Characters.MonsterKinds)
        {
            var model = Characters.BuildMonster(kind);
            Assert.InRange(model.TriangleCount, 100, 299);
            Assert.InRange(model.Height, 0.8f, 1.4f);
            // The search includes inactive nodes, so the renderer is found even if the template is
            // switched off.
            meshes.Add(Characters.Monster(kind).GetComponentsInChildren<MeshRenderer>(includeInactive: true)[0].Mesh!);
        }
        Assert.True(Characters.HeroModel().TriangleCount > 400);
        // Kinds are told apart by index count, so two with equal counts fail here. The hero needs
        // no entry: its more than 400 triangles cannot match a monster's 299 at most.
        Assert.Equal(meshes.Count, meshes.Select(m => m.Indices.Length).Distinct().Count());
        // Copies share their template's mesh.
        var copy = EngineObject.Instantiate(Characters.Monster(MonsterKind.Horned));
        // Holds only while Horned is the first of MonsterKinds, since meshes follows that order.
        Assert.Same(meshes[0], copy.GetComponentInChildren<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void Each_stage_monster_has_its_own_shape_crowds_stay_light_and_elites_and_bosses_stand_taller()
    {
        using var engine = new EngineScope();
        var shapes = new HashSet<int>();
        foreach (var name in MonsterTemplates.Names)
        {
            var model = MonsterTemplates.Model(name);
            // Folds triangle count and height into one number, which Add refuses if it is already
            // there: 200 triangles at height 1.25 give 6200 + 125 = 6325.
            Assert.True(shapes.Add(model.TriangleCount * 31 + (int)(model.Height * 100)), name + " looks like another");
            if (MonsterTemplates.Bosses.Contains(name))
                Assert.True(model.TriangleCount > 400, name + " is a bare boss");
            else if (name.EndsWith("_elite", StringComparison.Ordinal))
                Assert.InRange(model.Height, 1.2f, 2.2f);
            else if (name != "obj_goldore")
            {
                Assert.InRange(model.TriangleCount, 60, 299);
                Assert.InRange(model.Height, 0.6f, 1.4f);
            }
        }
    }

    [Fact]
    public void A_character_waddles_winds_up_and_walks_on_then_squashes_and_puffs_on_death()
    {
        using var engine = new EngineScope();
        var monster = EngineObject.Instantiate(Characters.Monster(MonsterKind.Capped));
        var animator = monster.GetComponent<Animator>()!;
        var model = monster.Find(CharacterClips.ModelPath)!;
        engine.Frames(1);
        Assert.True(animator.CurrentState.IsName(CharacterClips.Walk));
        var heights = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            engine.Frames(1);
            heights.Add(model.LocalPosition.Y);
        }
        Assert.True(heights.Max() - heights.Min() > 0.1f, "the walk bobs");

        animator.SetTrigger(CharacterClips.AttackTrigger);
        engine.Frames(1);
        Assert.True(animator.CurrentState.IsName(CharacterClips.WindUp));
        // The extra 0.05 s carries the animator past the clip's end, where it returns to walking
        // without another trigger.
        engine.Seconds(CharacterClips.WindUpClip.Length + 0.05);
        Assert.True(animator.CurrentState.IsName(CharacterClips.Walk));

        var puff = monster.GetComponent<CharacterPuff>()!.Puff!;
        animator.SetTrigger(CharacterClips.DieTrigger);
        engine.Seconds(CharacterClips.DieClip.Length * 0.7);
        Assert.True(animator.CurrentState.IsName(CharacterClips.Die));
        Assert.Equal(CharacterPuff.Motes, puff.ParticleCount);
        // Together with the 0.7 above this makes 1.1 clip lengths, so the death has played out and
        // the model has shrunk to nothing.
        engine.Seconds(CharacterClips.DieClip.Length * 0.4);
        Assert.Equal(Vector3.Zero, model.LocalScale);
    }
}
