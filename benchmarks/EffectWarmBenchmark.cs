using System.Diagnostics;
using System.Globalization;
using Lib.Common.Engine;
using Lib.Zor.StaticInfo;
using Zor.Ingame;

namespace Zor.Benchmarks;

/// <summary>
/// effect_warm_ms: what the first run's loading cover spends on effects, building the template of every effect pack once
/// (without drawing); effect_build_max_ms: the dearest one, which a run would otherwise pay in the frame of its
/// first cast. The five dearest are listed with the time of their first and second copies.
/// </summary>
static class EffectWarmBenchmark
{
    public static void Run(Action<string, double> print)
    {
        Engine.Init(7);
        try
        {
            BenchGame.LoadContent();
            var names = ClientStaticData.EffectPackDatas.GetList().Select(static e => e.rscname).OfType<string>().Where(static n => n.Length > 0).Distinct().ToList();
            var rows = new List<(string, double, double, double)>();
            foreach (var name in names)
            {
                var clock = Stopwatch.StartNew();
                var template = Resources.Load<Node>(ZorResourceManager.ProjectileFolder + "pt_" + name);
                var build = clock.Elapsed.TotalMilliseconds;
                if (template == null)
                    continue;
                clock.Restart();
                var copy = EngineObject.Instantiate(template);
                var first = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                var again = EngineObject.Instantiate(template);
                var second = clock.Elapsed.TotalMilliseconds;
                EngineObject.Destroy(copy);
                EngineObject.Destroy(again);
                rows.Add((name, build, first, second));
            }
            foreach (var (name, build, first, second) in rows.OrderByDescending(static r => r.Item2).Take(5))
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0}: built in {1:0.0} ms, copied in {2:0.0} then {3:0.0} ms", name, build, first, second));
            print("effect_warm_ms", rows.Sum(static r => r.Item2));
            print("effect_build_max_ms", rows.Max(static r => r.Item2));
        }
        finally
        {
            Engine.Shutdown();
        }
    }
}
