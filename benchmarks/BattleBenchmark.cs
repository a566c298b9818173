using System.Diagnostics;
using Lib.Common.Engine.Asset;
using Lib.Zor.EnumType.Reward;
using Lib.Zor.StaticInfo;
using Zor.Ingame;
using Zor.Ingame.Core;
using Zor.Manager;
using Zor.Testing;

namespace Zor.Benchmarks;

/// <summary>
/// The battle with the real game code, tables and templates: stage 1 started through the scene flow's hook, then
/// a crowd of chapter-1 monsters round a hero that can't fall and casts six skills at level 5, 2,000 gems on the
/// ground, the waves held so the crowd stays as set, and no level to reach. One step is one fixed step and one frame's updates, with no drawing.
/// </summary>
static class BattleBenchmark
{
    const int Gems = 2000;
    const int WarmSteps = 300;
    const int MeasuredSteps = 1000;
    const int SkillLevel = 5;
    static readonly string[] Kinds = ["mob_slime", "mob_bee", "mob_mushroom_knight", "mob_gold_goblin"];
    // Six of the hero's skills, each taken to the level before its evolution.
    static readonly int[] Skills = [90004, 90006, 90007, 90009, 90015, 90016];

    public static void Run(Action<string, double> print)
    {
        using (var run = Battle.Start(500))
        {
            print("step_ms_500", run.MeanStep(MeasuredSteps, killsPerSecond: 0));
            var (p99, _) = run.Percentile99(MeasuredSteps, killsPerSecond: 10);
            print("step_p99_ms_500", p99);
            print("alloc_bytes_per_step", run.AllocatedPerStep(MeasuredSteps, killsPerSecond: 10));
        }
        using (var run = Battle.Start(2000))
            print("step_ms_2000", run.MeanStep(300, killsPerSecond: 0));
        using (var run = Battle.Start(500))
            print("bomb_ms_500", run.Bomb());
    }

    internal sealed class Battle : IDisposable
    {
        readonly ZorManagerSet set;
        readonly Random random = new(11);
        float killDebt;

        Battle(ZorManagerSet set)
        {
            this.set = set;
        }

        public static Battle Start(int crowd)
        {
            Engine.Init(7);
            var battle = Prepare(crowd);
            for (var i = 0; i < WarmSteps; i++)
                battle.Step(0);
            return battle;
        }

        /// <summary>Stage 1 started in the running engine with the crowd, the skills and the gems in place.</summary>
        public static Battle Prepare(int crowd)
        {
            BenchGame.LoadContent();
            ShippedContent.MakeManagers();
            Engine.Tick(Time.FixedDeltaTime);
            LobbyHooks.Current.StartRun(1, isPractice: false, continueWave: 0);
            var set = ZorGame.Main!;
            var spawn = set.SpawnMgr!;
            spawn.StopAllRoutines();
            spawn.SetTimer(false);
            spawn.curSpawnData!.limit_mob = int.MaxValue;
            // No level is reached: a choice would stop time in the middle of a measure.
            set.IngameLogic!.NextLvExp = int.MaxValue;
            var select = set.SkillMgr!.Select!;
            foreach (var skill in Skills)
            {
                for (var level = 0; level < SkillLevel; level++)
                    select.SelectSkill(skill);
            }
            var battle = new Battle(set);
            for (var i = 0; i < crowd; i++)
                battle.AddMonster();
            for (var i = 0; i < Gems; i++)
                set.DroptemMgr!.AddDroptem(DropItemType.Exp, 1 + i % 30, null, battle.Around(8f, 40f));
            return battle;
        }

        /// <summary>Sets the crowd down round the hero, in view: spawns come in off screen.</summary>
        public void PlaceInView(float radius)
        {
            foreach (var mob in set.CharMgr!.GetRawList())
            {
                if (mob is { isAvailable: true, TeamID: ZorConst.Local_TeamMob })
                    mob.SetPos(Around(1.5f, radius), isUpdateTransform: true);
            }
        }

        Vector3 Around(float near, float far)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = near + random.NextSingle() * (far - near);
            return new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance);
        }

        void AddMonster()
        {
            var probe = new WaveMob { mob_id = Kinds[random.Next(Kinds.Length)], hp = 1_000_000, at = 1, exp = 3, death_ani_time = 0.5f };
            set.SpawnMgr!.processSpawn(probe, 0);
        }

        /// <summary>One step; kills a share of the crowd at the rate asked and spawns as many anew.</summary>
        public void Step(float killsPerSecond)
        {
            killDebt += killsPerSecond * Time.FixedDeltaTime;
            while (killDebt >= 1f)
            {
                killDebt -= 1f;
                var mobs = set.CharMgr!.GetRawList();
                for (var tries = 0; tries < 50; tries++)
                {
                    var mob = mobs[random.Next(mobs.Count)];
                    if (mob is { isAvailable: true, IsLive: true, TeamID: ZorConst.Local_TeamMob })
                    {
                        mob.SetHp(0);
                        set.CharMgr.RemoveItem(mob);
                        AddMonster();
                        break;
                    }
                }
            }
            Engine.Tick(Time.FixedDeltaTime);
            KeepHeroStanding();
        }

        /// <summary>
        /// The hero can't fall: the crowd's blows land, and the health they take comes back before it runs out. (A
        /// larger maximum would not last: the stats set the hero's own at every refresh.)
        /// </summary>
        public static void KeepHeroStanding()
        {
            if (ZorGame.Main.OrNull()?.CharMgr.OrNull()?.MyChar() is { } hero && hero.CurHp() < hero.GetMaxHp() / 2)
                hero.SetHp(hero.GetMaxHp());
        }

        double Timed(float killsPerSecond)
        {
            var clock = Stopwatch.StartNew();
            Step(killsPerSecond);
            return clock.Elapsed.TotalMilliseconds;
        }

        /// <summary>The mean of the least disturbed of five batches: other work on the machine only ever adds time.</summary>
        public double MeanStep(int steps, float killsPerSecond)
        {
            const int batches = 5;
            var best = double.MaxValue;
            for (var batch = 0; batch < batches; batch++)
            {
                var total = 0.0;
                for (var i = 0; i < steps / batches; i++)
                    total += Timed(killsPerSecond);
                best = Math.Min(best, total / (steps / batches));
            }
            return best;
        }

        public (double P99, double Max) Percentile99(int steps, float killsPerSecond)
        {
            var times = new double[steps];
            for (var i = 0; i < steps; i++)
                times[i] = Timed(killsPerSecond);
            Array.Sort(times);
            return (times[(int)(steps * 0.99)], times[^1]);
        }

        public double AllocatedPerStep(int steps, float killsPerSecond)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < steps; i++)
                Step(killsPerSecond);
            return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)steps;
        }

        /// <summary>The slowest step from a bomb's pickup until the crowd is gone and its gems lie.</summary>
        public double Bomb()
        {
            var bomb = set.DroptemMgr!.AddDroptem(DropItemType.Bomb, ZorDroptem.FixedValue, null, Vector3.Zero)!;
            Engine.Tick(Time.FixedDeltaTime);
            var slowest = 0.0;
            var clock = Stopwatch.StartNew();
            set.IngameLogic!.GetDroptem(bomb);
            Engine.Tick(Time.FixedDeltaTime);
            slowest = clock.Elapsed.TotalMilliseconds;
            for (var i = 0; i < 200 && set.CharMgr!.CountTeam(ZorConst.Local_TeamMob) > 0; i++)
                slowest = Math.Max(slowest, Timed(0));
            return slowest;
        }

        public void Dispose()
        {
            Release();
            Engine.Shutdown();
        }

        /// <summary>Lets go of the process-wide state the run set up, leaving the engine to its owner.</summary>
        public static void Release()
        {
            BaseGame<ZorManagerSet>.ResetForTests();
            StaticInfo.UnInit();
            ZorAssetBundleManager.Use(null);
        }
    }
}
