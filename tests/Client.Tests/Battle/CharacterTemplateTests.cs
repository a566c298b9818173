using Lib.Common.Engine.Asset;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;
using Zor.Templates;

namespace Zor.Client.Tests.Battle;

public sealed class CharacterTemplateTests
{
    [Fact]
    public void Crowd_monsters_stay_light_and_every_model_has_the_states_the_battle_plays()
    {
        foreach (var name in MonsterTemplates.Names.Where(n => !MonsterTemplates.Bosses.Contains(n) && !n.EndsWith("_elite", StringComparison.Ordinal)))
            Assert.True(MonsterTemplates.Model(name).TriangleCount is > 0 and <= 300, name + " " + MonsterTemplates.Model(name).TriangleCount);
        foreach (var name in HeroTemplates.Names)
            Assert.InRange(HeroTemplates.Model(name).TriangleCount, 1, 1500);
        foreach (var template in HeroTemplates.Names.Select(HeroTemplates.Build).Concat(MonsterTemplates.Names.Select(MonsterTemplates.Build)))
        {
            var animator = template.GetComponentInChildren<Animator>(includeInactive: true)!;
            Assert.All(Enum.GetValues<AniType>(), state => Assert.True(animator.HasState(ZorCharModelController.AniName(state)), template.Name + ": " + string.Join(",", animator.States.Select(x => x.Name))));
            Assert.NotNull(template.GetComponent<ZorCharModelController>());
            Assert.Single(template.GetComponentsInChildren<Collider>(includeInactive: true));
        }
    }

    [Fact]
    public void Every_hero_has_its_everyday_and_its_special_look_and_shows_one_at_a_time()
    {
        using var engine = new EngineScope();
        foreach (var name in HeroTemplates.Names)
        {
            var hero = EngineObject.Instantiate(HeroTemplates.Build(name));
            var controller = hero.GetComponent<ZorCharModelController>()!;
            engine.Frames(1);
            Assert.Equal(HeroTemplates.LookCount, controller._RenderModel.Length);
            Assert.All(controller._RenderModel, look => Assert.Same(hero, look.Parent));
            Assert.Equal([true, false], controller._RenderModel.Select(look => look.ActiveSelf));
            Assert.NotEqual(HeroTemplates.Model(name).TriangleCount, HeroTemplates.Model(name, special: true).TriangleCount);

            controller.SelectRenderModel(1);
            Assert.Equal([false, true], controller._RenderModel.Select(look => look.ActiveSelf));
            Assert.Same(controller._RenderModel[1].GetComponent<Animator>(), controller.animator);
            controller.SetLocalAngle(90);
            Assert.Equal(90, MathF.Round(controller.GetLookAngle().Y));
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
            tables.CharBaseInfos["FoxNinja"] = new CharBaseInfo { Key = "FoxNinja", Rsc = "hero_foxninja" };
            tables.MobInfos["mob_bee"] = new MobInfo { Key = "mob_bee", Rsc = "mob_bee", Speed = 4 };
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
            bee.Damage(2);
            engine.Seconds(0.2);
            Assert.Equal(AniType.Death, bee.Model!.CurAni);
            engine.Seconds(0.6);
            Assert.False(bee.isAvailable);
        }
        finally
        {
            StaticInfo.UnInit();
            foreach (var name in HeroTemplates.Names)
                BundleTemplates.Unregister("player:" + name);
            foreach (var name in MonsterTemplates.Names)
                BundleTemplates.Unregister("char:" + name);
            BundleTemplates.Unregister("player:_pritemchecker");
            BundleTemplates.Unregister("player:_prDirrectionArrow");
        }
    }
}
