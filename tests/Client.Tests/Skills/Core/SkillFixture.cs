/*
 * Builds a skill manager, its factory and choice, and a stat manager around a ProjectileFixture,
 * so that a test can cast skills and read the projectiles they leave. The constructor enters the
 * two test skills in the static ZorSkillIdTable and Dispose takes them out again, so a test holds
 * the fixture in a using. Stats computes nothing as a running game until the test sets Run.IsPlay,
 * and casts made by characters come back to Skills through CastLinks.
 */
using System.Collections;
using Zor.Client.Tests.Battle.Projectiles;
using Zor.Ingame;
using Zor.OptionStat;

namespace Zor.Client.Tests.Skills.Core;

/// <summary>
/// Characters and projectiles with a skill manager, its factory and choice, a stat manager with a run that
/// plays when told, and two test skills: 9101 fires one pack at once, 9102 one pack after 0.5 s.
/// </summary>
public sealed class SkillFixture : IDisposable
{
    public const int Instant = 9101;
    public const int Delayed = 9102;
    public const int Pack = 1;

    public readonly ProjectileFixture Fx = new();
    public readonly ZorSkillManager Skills;
    public readonly ZorStatManager Stats;
    public readonly FakeRun Run = new();

    public SkillFixture()
    {
        ZorSkillIdTable.Register<InstantShot>(Instant);
        ZorSkillIdTable.Register<DelayedShot>(Delayed);
        var node = new Node("SkillMgr");
        Skills = node.AddComponent<ZorSkillManager>();
        var factory = new Node("Factory");
        factory.SetParent(node, keepWorldPlace: false);
        Skills._Factory = factory.AddComponent<ZorSkillFactory>();
        Skills.Select = node.AddComponent<ZorSkillSelect>();
        Stats = new Node("Stat").AddComponent<ZorStatManager>();
        Stats.Run = Run;
        Stats.ResetContext();
        Skills.CharMgr = Fx.Chars;
        Skills.ProjMgr = Fx.Projectiles;
        Skills.StatMgr = Stats;
        // The projectiles read the same stat as the skills.
        Fx.Links.Stat = null;
        Fx.Chars.Links = new CastLinks(this);
        // The pack stands still and lives 9999 s, so within a test's few seconds it does not
        // expire and counts of Live show what was spawned.
        Fx.Pack(Pack, p => { p.move.on = false; p.lifetime = 9999f; });
    }

    public ZorSkillSelect Select => Skills.Select!;

    /// <summary>
    /// Evaluated anew on each enumeration, so a test sees the projectiles of that moment, not of an
    /// earlier read.
    /// </summary>
    public IEnumerable<ZorProjectile> Live => Fx.Projectiles.GetRawList().Where(p => p.isAvailable);

    public void Dispose()
    {
        // The ids leave the static table even when disposing the projectile fixture throws.
        try
        {
            Stats.ResetContext();
            Fx.Dispose();
        }
        finally
        {
            ZorSkillIdTable.Unregister(Instant);
            ZorSkillIdTable.Unregister(Delayed);
        }
    }

    /// <summary>
    /// Replaces the table's entry for the id. The callback gets level numbers from 1, so level 2
    /// ends up in Levels[1]; without a callback, or where it returns null, a level fires Pack at
    /// 100 percent.
    /// </summary>
    public static SkillData Skill(int id, Zor.EnumType.SkillType type, int levels, Func<int, LevelData>? level = null) =>
        ClientStaticData.SkillDatas[id] = new SkillData
        {
            Id = id,
            SkillType = type,
            Levels = [.. Enumerable.Range(1, levels).Select(n => level?.Invoke(n) ?? new LevelData { EffectId = Pack, DamagePercent = 100, SkillCoolTime = 10f })],
        };

    /// <summary>The auto-fire's casts go to the skill manager, as the battle's links do.</summary>
    sealed class CastLinks(SkillFixture fixture) : ICharBattleLinks
    {
        public PlayerStat? IngameStat => fixture.Stats.GetIngameStat();

        public void UseSkill(ZorChar owner, int skillId, int skillLevel, Node caster) => fixture.Skills.UseSkill(owner, skillId, skillLevel, caster);
    }

    public sealed class FakeRun : IStatRun
    {
        public bool IsPlay { get; set; }

        public IStatHero? Hero => null;
    }

    public sealed class InstantShot : ZorBaseSkill
    {
        /// <summary>
        /// Adds the pack within the call, so Live shows it as soon as the cast returns; without
        /// level data nothing is added.
        /// </summary>
        public override void Active(int sidx, ZorChar caster)
        {
            base.Active(sidx, caster);
            if (GetSkillLevelData() is { } level)
                Manager!.ProjMgr!.AddLocal(NewPack(level.EffectId, level, Vector3.Zero, Vector3.Zero, HeroDamage(level)));
        }
    }

    public sealed class DelayedShot : ZorBaseSkill
    {
        public override void Active(int sidx, ZorChar caster)
        {
            base.Active(sidx, caster);
            StartSkillRoutine(Fire());
        }

        /// <summary>
        /// Level data is read after the wait, so it reflects the state at 0.5 s. A cast ended
        /// earlier never gets here.
        /// </summary>
        IEnumerator Fire()
        {
            yield return Wait.Seconds(0.5f);
            if (GetSkillLevelData() is not { } level)
                yield break;
            Manager!.ProjMgr!.ReserveAddLocal(NewPack(level.EffectId, level, Vector3.Zero, Vector3.Zero, MobDamage(level)));
        }
    }
}
