/*
 * Checks the game's real hero and monster models, first as templates and then as living
 * characters. The template tests look at triangle counts, animation states, colliders and looks.
 * The spawning tests register the templates, add table rows that point to them and let a character
 * manager create the characters, then run the engine for set times. The last one kills monsters
 * and spawns their kind again to see that the reused models were reset. Registrations and tables
 * are static, so these tests undo them in a finally block.
 */
using Lib.Common.Engine.Asset;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;
using Zor.Client.Tests.Battle.Wiring;
using Zor.Ingame;
using Zor.Templates;

namespace Zor.Client.Tests.Battle;

public sealed class CharacterTemplateTests
{
    [Fact]
    public void Crowd_monsters_stay_light_and_every_model_has_the_states_the_battle_plays()
    {
        // Bosses and elites are left out of the 300 limit, which is meant for monsters that appear
        // in numbers. The lower bound catches a model that came out empty.
        foreach (var name in MonsterTemplates.Names.Where(n => !MonsterTemplates.Bosses.Contains(n) && !n.EndsWith("_elite", StringComparison.Ordinal)))
            Assert.True(MonsterTemplates.Model(name).TriangleCount is > 0 and <= 300, name + " " + MonsterTemplates.Model(name).TriangleCount);
        foreach (var name in HeroTemplates.Names)
            Assert.InRange(HeroTemplates.Model(name).TriangleCount, 1, 1500);
        foreach (var template in HeroTemplates.Names.Select(HeroTemplates.Build).Concat(MonsterTemplates.Names.Select(MonsterTemplates.Build)))
        {
            var animator = template.GetComponentInChildren<Animator>(includeInactive: true)!;
            // The states come from the enum itself, so a new AniType value fails here until the
            // models have a state for it. The message lists the states the template does have.
            Assert.All(Enum.GetValues<AniType>(), state => Assert.True(animator.HasState(ZorCharModelController.AniName(state)), template.Name + ": " + string.Join(",", animator.States.Select(x => x.Name))));
            Assert.NotNull(template.GetComponent<ZorCharModelController>());
            // Inactive children are counted too, so a second collider hidden in an unused look
            // would also fail.
            Assert.Single(template.GetComponentsInChildren<Collider>(includeInactive: true));
        }
    }

    [Fact]
    public void Every_hero_has_its_everyday_and_its_special_look_and_shows_one_at_a_time()
    {
        using var engine = new EngineScope();
        foreach (var name in HeroTemplates.Names)
        {
            // Built and copied directly, without registering anything, so this test has no static
            // registrations to undo.
            var hero = EngineObject.Instantiate(HeroTemplates.Build(name));
            var controller = hero.GetComponent<ZorCharModelController>()!;
            engine.Frames(1);
            Assert.Equal(HeroTemplates.LookCount, controller._RenderModel.Length);
            Assert.All(controller._RenderModel, look => Assert.Same(hero, look.Parent));
            Assert.Equal([true, false], controller._RenderModel.Select(look => look.ActiveSelf));
            // Differing triangle counts show that the special look is a model of its own and not
            // the everyday one listed twice.
            Assert.NotEqual(HeroTemplates.Model(name).TriangleCount, HeroTemplates.Model(name, special: true).TriangleCount);

            controller.SelectRenderModel(1);
            Assert.Equal([false, true], controller._RenderModel.Select(look => look.ActiveSelf));
            // Switching looks must also switch the controller's animator, or later animations
            // would play on the hidden look.
            Assert.Same(controller._RenderModel[1].GetComponent<Animator>(), controller.animator);
            controller.SetLocalAngle(90);
            // Rounded because turning an angle into a rotation and back leaves a small float
            // error.
            Assert.Equal(90, MathF.Round(controller.GetLookAngle().Y));
            // Destroyed before the next name, so the heroes don't pile up in the one engine the
            // loop shares.
            EngineObject.Destroy(hero);
        }
    }

    [Fact]
    public void The_game_characters_spawn_from_their_table_keys_and_play_their_death()
    {
        using var engine = new EngineScope();
        HeroTemplates.Register();
        MonsterTemplates.Register();
        try
        {
            var tables = StaticInfo.Instance;
            // Key and Rsc differ here, so the hero can be found only if the model is looked up by
            // Rsc.
            tables.CharBaseInfos["FoxNinja"] = new CharBaseInfo { Key = "FoxNinja", Rsc = "hero_foxninja" };
            tables.MobInfos["mob_bee"] = new MobInfo { Key = "mob_bee", Rsc = "mob_bee", Speed = 4 };
            tables.MobInfos["mob_mushroomknight_elite"] = new MobInfo { Key = "mob_mushroomknight_elite", Rsc = "mob_mushroomknight_elite", Speed = 4 };
            tables.MobInfos["Object_GoldOre"] = new MobInfo { Key = "Object_GoldOre", Rsc = "obj_goldore" };
            var chars = new Node("CharMgr").AddComponent<ZorCharManager>();
            var hero = chars.AddPlayer("FoxNinja")!;
            Assert.NotNull(hero.Model!.ItemChecker);
            Assert.NotNull(hero.Model.DirrectionArrow);
            Assert.False(hero.Model.Node.GetComponent<Body>()!.Pushable);
            var ore = chars.AddObject("Object_GoldOre")!;
            Assert.False(ore.Model!.Node.GetComponent<Body>()!.Pushable);
            var bee = chars.AddMob("mob_bee")!;
            bee.SetPos(new Vector3(5, 0, 0), isUpdateTransform: true);
            bee.SetMaxHp(1);
            bee.Mobdata.deathAniTime = 0.55f;
            engine.Seconds(0.5);
            Assert.Equal(AniType.Move, bee.Model!.CurAni);
            // Two points take the bee below zero even from its full single hit point. At 0.2 s its
            // 0.55 s death is still playing; after 0.6 s more it is over and the bee must be gone.
            bee.Damage(2);
            engine.Seconds(0.2);
            Assert.Equal(AniType.Death, bee.Model!.CurAni);
            engine.Seconds(0.6);
            Assert.False(bee.isAvailable);
        }
        finally
        {
            // The tables and the character templates are static and would otherwise reach the
            // tests that run after this one.
            StaticInfo.UnInit();
            BattleWiringTests.UnregisterCharacters();
        }
    }

    [Fact]
    public void The_test_monster_key_gets_the_plain_test_model_whatever_its_row_names()
    {
        using var engine = new EngineScope();
        MonsterTemplates.Register();
        try
        {
            // No template is registered under this Rsc, so a model can come only from a rule for
            // the key TEST_MOB.
            StaticInfo.Instance.MobInfos["TEST_MOB"] = new MobInfo { Key = "TEST_MOB", Rsc = "no_such_model", Speed = 4 };
            var chars = new Node("CharMgr").AddComponent<ZorCharManager>();
            var mob = chars.AddMob("TEST_MOB")!;
            Assert.NotNull(mob.Model);
            Assert.Same(chars.Node, mob.Model!.Node.Parent);
            Assert.True(mob.IsLive);
        }
        finally
        {
            StaticInfo.UnInit();
            // Just the monsters were registered here, so just their addresses are removed; the
            // test monster has an address outside the "char:" names and goes separately.
            foreach (var name in MonsterTemplates.Names)
                BundleTemplates.Unregister("char:" + name);
            BundleTemplates.Unregister(MonsterTemplates.TestMob);
        }
    }

    /// <summary>
    /// Three kinds are killed and spawned again: a slime for the model's look and pose, a bee for a
    /// running timer, and an elite knight for a cast under way. Each time the test first confirms
    /// that the old model or component was reused, since a fresh copy would pass the reset checks
    /// without proving them.
    /// </summary>
    [Fact]
    public void A_killed_monsters_model_serves_the_next_of_its_kind_and_starts_with_nothing_of_its_last_life()
    {
        using var engine = new EngineScope();
        HeroTemplates.Register();
        MonsterTemplates.Register();
        try
        {
            var tables = StaticInfo.Instance;
            tables.CharBaseInfos["FoxNinja"] = new CharBaseInfo { Key = "FoxNinja", Rsc = "hero_foxninja" };
            tables.MobInfos["mob_slime"] = new MobInfo { Key = "mob_slime", Rsc = "mob_slime", Speed = 4 };
            tables.MobInfos["mob_bee"] = new MobInfo { Key = "mob_bee", Rsc = "mob_bee", Speed = 4 };
            tables.MobInfos["mob_mushroomknight_elite"] = new MobInfo { Key = "mob_mushroomknight_elite", Rsc = "mob_mushroomknight_elite", Speed = 4 };
            var chars = new Node("CharMgr").AddComponent<ZorCharManager>();
            chars.AddPlayer("FoxNinja");
            var slime = chars.AddMob("mob_slime")!;
            slime.SetPos(new Vector3(5, 0, 0), isUpdateTransform: true);
            slime.SetMaxHp(1);
            slime.Mobdata.deathAniTime = 0.55f;
            // Held from before the kill, so the test can still reach the model once the slime has
            // given it up.
            var model = slime.Model!;
            engine.Seconds(0.5);
            // Angle, size and flash are moved off their defaults on purpose. The checks after the
            // respawn can fail only if something was there to reset.
            model.SetLocalAngle(90);
            model.SetModelSize(2f);
            var flashed = model.Node.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
            flashed.Flash = 1f;
            slime.Damage(2);
            // Past the death clip's end, which squashes the body to nothing, and the removal after it.
            engine.Seconds(0.7);
            Assert.False(slime.isAvailable);
            Assert.False(model.Node.ActiveSelf);
            Assert.Null(model.Owner);
            // The dead slime's model is now waiting, switched off and without an owner, under its
            // monster key. The count drops back to 0 when the next slime takes it.
            Assert.Equal(1, chars.factory.IdleModelCount("mob_slime"));

            var next = chars.AddMob("mob_slime")!;
            next.SetPos(new Vector3(-5, 0, 0), isUpdateTransform: true);
            Assert.Same(model, next.Model);
            Assert.Equal(0, chars.factory.IdleModelCount("mob_slime"));
            Assert.True(model.Node.ActiveSelf);
            Assert.Same(next, model.Owner);
            // No frame has run since AddMob, so these checks demand that the reset is complete
            // when AddMob returns. A reset left to the first update would show one frame of the
            // old life.
            Assert.Equal(AniType.Idle, model.CurAni);
            Assert.Equal(model.animator!.DefaultState, model.animator.CurrentState.Name);
            Assert.False(model.animator.GetBool(CharacterClips.DieTrigger));
            Assert.Equal(0, MathF.Round(model.GetLookAngle().Y));
            Assert.Equal(model.originScale, model.Node.LocalScale);
            Assert.Equal(0f, flashed.Flash);
            Assert.True(model.Node.Find(CharacterClips.ModelPath)!.LocalScale.Y > 0.5f);
            // The body attack must not be added a second time when the model is reused, or the
            // count would grow with each life.
            Assert.Single(model.Node.GetComponents<ZorMobSkillBodyAttack>());

            // It lives its new life where it was put, as a new copy would: it chases the hero from there.
            engine.Seconds(0.5);
            Assert.Equal(AniType.Move, model.CurAni);
            // At speed 4, 0.04 units a step, half a second covers about one unit and ends near -4.
            // The range allows for a late start but rules out standing still at -5 or starting
            // from the old slime's place on the other side.
            Assert.InRange(next.GetPos().X, -4.9f, -3f);
            Assert.InRange(model.Node.Position.X, -4.9f, -3f);

            // A bee's sting has a timer of its own: it starts over with the next bee, not where the last one left it.
            var bee = chars.AddMob("mob_bee")!;
            var beeModel = bee.Model!;
            var sting = beeModel.Node.GetComponent<ZorAIMoveAndThrow>()!;
            // Gives the first bee's timer two seconds, enough to tell a timer that was carried
            // over from one that was reset.
            engine.Seconds(2);
            Assert.Same(bee, sting.skillCaster);
            bee.Die();
            engine.Seconds(0.1);
            Assert.Equal(1, chars.factory.IdleModelCount("mob_bee"));
            var nextBee = chars.AddMob("mob_bee")!;
            Assert.Same(beeModel, nextBee.Model);
            Assert.Same(nextBee, sting.skillCaster);
            // The bee stops moving for its sting somewhere between 3.3 and 3.7 s into its life.
            // With the first bee's two seconds carried over, that stop would come about two
            // seconds sooner.
            engine.Seconds(3.3);
            Assert.True(nextBee.IsEnableMove());
            engine.Seconds(0.4);
            Assert.False(nextBee.IsEnableMove());

            // A caster killed during its cast leaves no cast under way, and its slots' time is not carried over.
            var knight = chars.AddMob("mob_mushroomknight_elite")!;
            var casts = knight.Model!.Node.GetComponent<ZorAIMoveAndUseSkillWithAni>()!;
            engine.Seconds(0.1);
            // The cast is faked by setting its state by hand, so the test needn't wait for a real
            // one to begin before it kills the knight.
            casts.skillCasting = true;
            casts.Slots[0].AccTime = 5f;
            knight.Die();
            engine.Seconds(0.1);
            var nextKnight = chars.AddMob("mob_mushroomknight_elite")!;
            Assert.Same(casts, nextKnight.Model!.Node.GetComponent<ZorAIMoveAndUseSkillWithAni>());
            Assert.Same(nextKnight, casts.skillCaster);
            Assert.False(casts.skillCasting);
            // The slot must be back at the starting time held in _Skill, not at the 5 set above.
            // The two can be compared exactly because no frame has run since the respawn.
            Assert.Equal(casts._Skill[0].AccTime, casts.Slots[0].AccTime);
        }
        finally
        {
            StaticInfo.UnInit();
            BattleWiringTests.UnregisterCharacters();
        }
    }
}
