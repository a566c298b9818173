using System.Text.Json;
using Lib.Common.Engine.Asset;
using Lib.Zor.EnumType.Item;
using Zor.Client.Tests.Skills.Hero;
using Zor.Client.Tests.Skills.Monster;
using Zor.EnumType;
using Zor.Ingame;
using Zor.Templates;
using static Zor.Ingame.Core.ZorConst;

namespace Zor.Client.Tests.Skills;

/// <summary>
/// Every skill id of the game, hero and monster, cast at every level with the shipped tables and templates: each
/// spawns the packs its levels name, as many as its kind of cast makes, every pack with its object; nothing missing
/// is logged; and once its packs have ended nothing of the cast is left.
/// </summary>
public sealed class SkillCastTableTests
{
    /// <summary>The longest any shipped cast, its packs and followers included, may take.</summary>
    const double CastLimit = 12;

    public static TheoryData<int> Ids() => [.. HeroSkills.Ids, .. MonsterSkills.Ids];

    static string Content(params string[] path) => Path.Combine([RepoContent.Folder, .. path]);

    static HashSet<string> EffectSounds()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Content("sound", "soundlist.json")));
        return [.. list.RootElement.GetProperty("EffectSnd").EnumerateArray().Select(e => e.GetProperty("key").GetString()!)];
    }

    /// <summary>A pack and the packs its end brings on.</summary>
    static IEnumerable<EffectData> Chain(int packId)
    {
        for (var pack = ClientStaticData.EffectPackDatas[packId]; pack != null; pack = pack.endlink > 0 ? ClientStaticData.EffectPackDatas[pack.endlink] : null)
            yield return pack;
    }

    /// <summary>
    /// How many packs one cast of a hero skill spawns by its kind, with a monster on the field out of every reach;
    /// none where the number depends on how long its packs fly or on the worn weapon.
    /// </summary>
    static int? HeroPacksPerCast(int id, LevelData level) => id switch
    {
        Skill_Slash2 => 2,
        Skill_Quake => 1 + (level.LinkEffect is { EffectId: > 0 } link ? link.Count : 0),
        Skill_ExplosiveBomb => level.EffectCount * (1 + (level.LinkEffect?.Count ?? 0)),
        Skill_MagicCircle or Skill_ExtraSlash or Skill_TripleClaw or Skill_InstantHitTest or Skill_Invincible => 1,
        Skill_Meteor or Skill_Tornado or Skill_PoisonTrap or Skill_FullSwing or Skill_Shield or Skill_TwinSword or Skill_BeatingSoul
            or Skill_ChakramThrow or Skill_LightningBolt or Skill_MagicOrb or Skill_MultiShot or Skill_RollingThunder => level.EffectCount,
        _ => null,
    };

    static bool WeaponGraded(int id) =>
        id is Skill_FlashSword or Skill_SoulRampage or Skill_GunShot or Skill_LightSword or Skill_DualDagger or Skill_SleepPillow;

    [Fact]
    public void The_table_holds_fifty_seven_ids_each_with_a_class()
    {
        int[] ids = [.. HeroSkills.Ids, .. MonsterSkills.Ids];
        Assert.Equal(57, ids.Distinct().Count());
        HeroSkills.Register();
        MonsterSkills.Register();
        Assert.All(ids, id => Assert.NotNull(ZorSkillIdTable.Find(id)));
    }

    [Fact]
    public void All_twenty_five_hero_skills_can_be_had_twelve_or_more_evolve_and_the_test_beam_is_never_offered()
    {
        using var rig = new HeroSkillRig();
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        try
        {
            ClientStaticData.Init(null);
            rig.Sk.Select.Init();
            var pool = rig.Sk.Select.randomSelectSkillIds;
            var weapons = ClientStaticData.WeaponSkillDatas.GetList().Select(w => w.ExclusiveSkillId);
            Assert.Equal(Enumerable.Range(Skill_Slash2, 25), pool.Concat(weapons).Where(id => id is >= Skill_Slash2 and <= Skill_RollingThunder).Distinct().Order());
            var evolving = Enumerable.Range(Skill_Slash2, 25).Count(id => ClientStaticData.SkillDatas[id]!.GetAcceptConditionSkillID() > 0);
            Assert.True(evolving >= 12, evolving + " skills evolve");

            Assert.DoesNotContain(Skill_InstantHitTest, pool);
            var beam = ClientStaticData.SkillDatas[Skill_InstantHitTest];
            Assert.Equal(SkillType.Hidden, beam!.SkillType);
            Assert.NotNull(ClientStaticData.EffectPackDatas[beam.Levels![0].EffectId]);
        }
        finally
        {
            ZorAssetBundleManager.Use(null);
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_skill_casts_what_its_levels_name_at_every_level_and_leaves_nothing_behind(int skillId)
    {
        var hero = HeroSkills.Ids.Contains(skillId);
        using var heroRig = hero ? new HeroSkillRig() : null;
        // Far enough that an orb sheds its rings before it reaches the hero.
        using var mobRig = hero ? null : new MonsterSkillRig(mobAt: new Vector3(0, 0, 9));
        var sk = heroRig?.Sk ?? mobRig!.Sk;
        var engine = sk.Fx.Engine;
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        HeroEffects.Register();
        MonsterSkillEffects.Register();
        try
        {
            ClientStaticData.Init(null);
            var skill = ClientStaticData.SkillDatas[skillId];
            Assert.NotNull(skill);
            Assert.Equal(hero, skill.SkillType != SkillType.Monster);
            var sounds = EffectSounds();
            var expected = new HashSet<int>();
            var levels = skill.Levels!;
            for (var i = 0; i < levels.Length; i++)
            {
                var named = hero ? HeroSkillContentTests.PackIds(skill, levels[i], i == levels.Length - 1) : MonsterPackIds(skillId, levels[i]);
                foreach (var pack in named.SelectMany(Chain))
                {
                    expected.Add(pack.Id);
                    Assert.Contains(pack.rscname!, hero ? HeroEffects.Names : MonsterSkillEffects.Names);
                    Assert.Contains(pack.sound.key!, sounds);
                    Assert.InRange(pack.lifetime, 0.1f, 5f);
                }
            }

            // Every skill but the barrier and the test beam can hurt someone: the hero's monsters, a monster's the hero.
            if (skillId is not (Skill_Invincible or Skill_InstantHitTest))
                Assert.Contains(expected, id => ClientStaticData.EffectPackDatas[id] is { col_ch: true, iff: 4, piercing: > 0 });

            // A monster for the hero's skills to aim at, beyond the reach of all of them.
            var target = heroRig?.Sk.Fx.Battle.AddSlime(new Vector3(0, 0, 40), hp: 1_000_000);
            var spawned = new List<EffectParam>();
            var seen = new HashSet<int>();
            var everSpawned = new HashSet<int>();
            sk.Fx.Projectiles.OnAddList += (_, param) =>
            {
                spawned.Add(param);
                everSpawned.Add(param.effPackID);
            };
            foreach (var grade in hero && WeaponGraded(skillId) ? new GradeType?[] { null, GradeType.Legend } : [null])
            {
                heroRig?.Wear(grade);
                for (var level = 1; level <= levels.Length; level++)
                {
                    spawned.Clear();
                    target?.SetPos(new Vector3(0, 0, 40), isUpdateTransform: true);
                    sk.Skills.UseSkill(heroRig?.Hero ?? mobRig!.Mob, skillId, level);
                    var frames = 0;
                    do
                    {
                        engine.Frames(1);
                        foreach (var p in sk.Live.Where(p => seen.Add(p.uID)))
                            Assert.True(p.visualObject != null, p.param.effPackID + " has no object");
                    }
                    // A queued pack appears at the projectiles' next step, so the first tenth of a second always runs.
                    while ((++frames < 6 || sk.Skills._Factory!.Node.Children.Any() || sk.Live.Any()) && frames < CastLimit * 60);
                    var what = skillId + " level " + level + (grade is { } g ? " with a " + g + " weapon" : "");
                    Assert.False(sk.Skills._Factory!.Node.Children.Any(), what + " is still casting");
                    Assert.Empty(sk.Live);
                    Assert.NotEmpty(spawned);
                    Assert.All(spawned, p => Assert.True(expected.Contains(p.effPackID), what + " spawned unnamed pack " + p.effPackID));
                    if (hero && grade == null && HeroPacksPerCast(skillId, levels[level - 1]) is { } count)
                        Assert.True(count == spawned.Count, what + " spawned " + spawned.Count + " packs, not " + count);
                    Assert.All(spawned, p => Assert.Equal((skillId, hero ? level : 0), (p.skillParam.skillID, hero ? p.skillParam.skillLevel : 0)));
                }
            }
            Assert.Equal(expected.Order(), everSpawned.Order());
        }
        finally
        {
            foreach (var name in HeroEffects.Names)
                Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_" + name);
            foreach (var name in MonsterSkillEffects.Names)
                Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_" + name);
            ZorAssetBundleManager.Use(null);
        }
    }

    /// <summary>Every pack a monster skill's level can spawn, its warnings' blows included.</summary>
    static IEnumerable<int> MonsterPackIds(int skillId, LevelData level)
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
}
