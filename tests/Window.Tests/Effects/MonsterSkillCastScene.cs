using Diorama;
using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;
using Zor.Ingame;
using Zor.Templates;

namespace Zor.Window.Tests.Effects;

/// <summary>
/// The hero in a meadow and a ring of monsters round it, each casting one monster skill through the real skill,
/// character and projectile managers with the shipped tables: fans, rings, warnings and blasts as a player meets them.
/// </summary>
public sealed class MonsterSkillCastScene : Script
{
    public static readonly int[][] Groups =
    [
        [22103, 22191, 22131, 22161, 22123, 22144],
        [21101, 22110, 22001, 22166, 21001, 22154],
        [22101, 22112, 22120, 22133, 22141, 22115, 21201, 22170],
    ];

    const string HeroKey = "CastSceneHero";
    const string MobKey = "CastSceneMob";

    int[] ids = [];
    readonly List<ZorChar> casters = [];
    ZorSkillManager? skills;

    public static void Build(int group)
    {
        // The pools of an earlier picture hold objects its scene took down with it.
        ZorResourceManager.Reset();
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        ClientStaticData.Init(null);
        HeroTemplates.Register();
        MonsterTemplates.Register();
        MonsterSkillEffects.Register();
        MonsterSkills.Register();
        TemplateSources.Resource = static path => Resources.Load<Node>(path);
        // A picture of its own: only the two rows it needs.
        StaticInfo.UnInit();
        StaticInfo.Instance.CharBaseInfos[HeroKey] = new CharBaseInfo { Key = HeroKey, Rsc = "hero_demonblade", BaseSpeed = 3, BaseHp = 100 };
        StaticInfo.Instance.MobInfos[MobKey] = new MobInfo { Key = MobKey, Rsc = "mob_mushroomknight", Speed = 0 };

        OpenAir.LayPlain(new Vector3(0, 19, -13));
        new Node("Cast scene").AddComponent<MonsterSkillCastScene>().ids = Groups[group];
    }

    protected override void Start()
    {
        var chars = new Node("Chars").AddComponent<ZorCharManager>();
        var projectiles = new Node("Projectiles").AddComponent<ZorProjectileManager>();
        projectiles.CharMgr = chars;
        var node = new Node("Skills");
        skills = node.AddComponent<ZorSkillManager>();
        var factory = new Node("Factory");
        factory.SetParent(node, keepWorldPlace: false);
        skills._Factory = factory.AddComponent<ZorSkillFactory>();
        skills.CharMgr = chars;
        skills.ProjMgr = projectiles;

        chars.AddPlayer(HeroKey)!.SetPos(Vector3.Zero, isUpdateTransform: true);
        for (var i = 0; i < ids.Length; i++)
        {
            var angle = i * MathF.Tau / ids.Length + 0.4f;
            var at = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 5.5f;
            var mob = chars.AddMob(MobKey)!;
            mob.SetPos(at, isUpdateTransform: true);
            mob.EnableMove(false);
            mob.Mobdata.mobAtt = 10;
            mob.Model!.LookAt(Vector3.Zero);
            casters.Add(mob);
        }
        StartRoutine(Cast());
    }

    System.Collections.IEnumerator Cast()
    {
        yield return Wait.Seconds(0.3f);
        for (var i = 0; i < ids.Length; i++)
            skills!.UseSkill(casters[i], ids[i], 1);
    }
}
