/*
 * Measures the client's memory through two drivers, each a script attached to a node in the real
 * game window that plays the game as a routine. RunBattle and RunRuns hand WindowedGame.Run a
 * callback that stores the driver's result in a local, which they read and print once Run has
 * returned. Both drivers enter the lobby, start a battle, steer it frame by frame through the
 * static RunPlayer, then call Done and quit the engine. The battle driver quits without calling
 * Done when it can't finish, while the runs driver hands over whatever sizes it has, so the two
 * callers test for failure differently.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Zor.Manager;
using Zor.UI;

namespace Zor.Benchmarks;

/// <summary>
/// memory_mb: the client's working set after ten minutes of battle in the endless wave's practice, in the
/// shipped window under software GL. The first minutes go at a player's pace and note every frame slower than a
/// visible hitch, with the battle time it fell at (battle_hitch_ms, the slowest); the rest goes at
/// <see cref="RunPlayer.FastSpeed"/> times its pace.
/// memory_growth_percent: the working set in the lobby after the 2nd and after the 20th of twenty runs of
/// chapter 1 (lobby, Start, half a minute of battle, the hero's death, the result, the lobby again), each taken
/// after a full collection.
/// </summary>
static class MemoryBenchmark
{
    const double BattleSeconds = 600;
    /// <summary>
    /// Battle seconds at speed 1. With 600 in all, the other 420 go at the fast speed and add
    /// nothing to the hitches or first sightings.
    /// </summary>
    const double PlayerPaceSeconds = 180;
    const int Runs = 20;
    const double RunSeconds = 30;
    const int PracticeStage = UIPopupInfiniteWave.StageLevel;

    public static void RunBattle(Action<string, double> print)
    {
        // Stays null unless the driver calls Done, which it does only after the full battle time;
        // that is how an early end is told from a measured value.
        double? megabytes = null;
        var hitches = new List<(double At, double Ms)>();
        if (!WindowedGame.Run("memory_mb", node => node.AddComponent<BattleDriver>().Done = (mb, slow) =>
            {
                megabytes = mb;
                hitches = slow;
            }))
            return;
        if (megabytes is not { } mb)
        {
            Console.WriteLine("memory_mb skipped: the battle did not run its ten minutes");
            return;
        }
        print("memory_mb", mb);
        foreach (var (at, ms) in hitches.OrderByDescending(static h => h.Ms).Take(10))
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  frame of {0:0} ms at {1:0.0} s of battle", ms, at));
        // Max throws on an empty list of doubles, so a battle without hitches is reported as 0.
        print("battle_hitch_ms", hitches.Count == 0 ? 0 : hitches.Max(static h => h.Ms));
    }

    public static void RunRuns(Action<string, double> print)
    {
        List<double>? sizes = null;
        if (!WindowedGame.Run("memory_growth_percent", node => node.AddComponent<RunsDriver>().Done = s => sizes = s))
            return;
        // The driver also reports after a broken run, so the list must hold exactly Runs sizes;
        // this also makes the fixed indexes below valid.
        if (sizes is not { Count: Runs })
        {
            Console.WriteLine("memory_growth_percent skipped: the runs did not all end in the lobby (" + (sizes?.Count ?? 0) + " did)");
            return;
        }
        Console.WriteLine("  lobby working set after each run, MB: " + string.Join(" ", sizes.Select(static s => s.ToString("0", CultureInfo.InvariantCulture))));
        // Index 1 is the size after the second run, so what the first run loads isn't counted as
        // growth. For example, 400 MB after run 2 and 420 MB after run 20 give 5.
        print("memory_growth_percent", (sizes[Runs - 1] - sizes[1]) / sizes[1] * 100);
    }

    static double WorkingSetMb()
    {
        // A Process object caches its figures once read, so a new one is taken for each reading
        // and disposed.
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>Waits for the lobby and puts the day's greetings away; false if the lobby never came.</summary>
    static IEnumerator EnterLobby(Action<bool> reached)
    {
        var waited = Stopwatch.StartNew();
        while (!WindowedGame.InLobby())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(120))
            {
                reached(false);
                yield break;
            }
            yield return null;
        }
        // Popups are closed on every frame of the three seconds, not once, because one that opens
        // later in that time would otherwise stay up.
        for (var settle = Stopwatch.StartNew(); settle.Elapsed < TimeSpan.FromSeconds(3);)
        {
            UIPopupManager.Instance.OrNull()?.CloseAllPopup();
            yield return null;
        }
        reached(true);
    }

    /// <summary>
    /// Polls once a frame for a battle to be under way, for up to 60 seconds of real time. An
    /// iterator can't return a value or take an out parameter, so the outcome goes through the
    /// callback, which is called on both paths.
    /// </summary>
    static IEnumerator UntilPlaying(Action<bool> started)
    {
        for (var waited = Stopwatch.StartNew(); !RunPlayer.Playing;)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60))
            {
                started(false);
                yield break;
            }
            yield return null;
        }
        started(true);
    }

    sealed class BattleDriver : Script
    {
        public Action<double, List<(double, double)>> Done = (_, _) => { };

        protected override void Start() => StartRoutine(Steps());

        IEnumerator Steps()
        {
            var clock = Node.AddComponent<FrameClock>();
            var ok = false;
            yield return StartRoutine(EnterLobby(r => ok = r));
            if (!ok)
            {
                Engine.Quit();
                yield break;
            }
            // What the practice entry's Start does.
            UIPopupManager.Instance.OrNull()?.CloseAllPopup();
            GameManager.Instance!.LoadIngame(PracticeStage, true, 0);
            yield return StartRoutine(UntilPlaying(r => ok = r));
            if (!ok)
            {
                Engine.Quit();
                yield break;
            }
            var hitches = new List<(double, double)>();
            var firsts = new FirstSightings();
            var battle = 0.0;
            var nextReport = 60.0;
            RunPlayer.Speed = 1;
            // Drops the frames spent in the lobby and in loading, so they can't count as hitches
            // of the battle.
            clock.Clear();
            while (battle < BattleSeconds)
            {
                // Quitting without Done leaves the caller's result null, and the figure is then
                // skipped.
                if (!RunPlayer.Playing)
                {
                    Console.WriteLine("  the practice run ended after " + battle.ToString("0", CultureInfo.InvariantCulture) + " s");
                    Engine.Quit();
                    yield break;
                }
                RunPlayer.Spare();
                RunPlayer.Act();
                var atPace = battle < PlayerPaceSeconds;
                // The list is empty on the first pass and again after it is cleared below, when
                // there is no last span to read.
                if (atPace && clock.Spans.Count > 0)
                {
                    var last = clock.Spans[^1];
                    firsts.Look(RunPlayer.Set!, battle, last);
                    if (last > WindowedGame.HitchMs)
                        hitches.Add((battle, last));
                }
                yield return null;
                // Battle time is the sum of the engine's frame times, not of real time, so the
                // limits and the report times follow the game's clock.
                battle += Time.FrameDeltaTime;
                // The speed test makes this a one-time switch: once the fast speed is set, the
                // sightings aren't printed again.
                if (battle >= PlayerPaceSeconds && RunPlayer.Speed != RunPlayer.FastSpeed)
                {
                    RunPlayer.Speed = RunPlayer.FastSpeed;
                    firsts.Print();
                }
                if (battle >= nextReport)
                {
                    // The committed size is as of the latest collection, and GetTotalMemory(false)
                    // doesn't force one, so reporting doesn't disturb the heap being measured.
                    var heap = GC.GetGCMemoryInfo();
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0:0} s of battle: {1:0} MB, managed {2:0} MB (committed {3:0} MB), wave {4}",
                        battle, WorkingSetMb(), GC.GetTotalMemory(false) / 1048576.0, heap.TotalCommittedBytes / 1048576.0, RunPlayer.Set.OrNull()?.SpawnMgr.OrNull()?.curWave?.wave_no));
                    nextReport += 60;
                }
                // Keeps the list of spans from growing through the whole battle and adding to the
                // memory being measured.
                if (clock.Spans.Count > 10_000)
                    clock.Clear();
            }
            WindowedGame.Snap("battle-10min");
            Done(WorkingSetMb(), hitches);
            Engine.Quit();
        }
    }

    /// <summary>
    /// The first time each kind of monster, shot or effect and drop is seen, with the slower of the frame that
    /// made it and the one that first drew it: what a warm-up at load would have to take on.
    /// </summary>
    sealed class FirstSightings
    {
        readonly HashSet<string> seen = new(StringComparer.Ordinal);
        readonly List<(string Name, double At, double Ms)> sightings = [];
        /// <summary>
        /// Names first seen in the latest call of Look, held until the next call brings the frame
        /// time to set beside them.
        /// </summary>
        List<string> previous = [];
        double previousAt;

        /// <summary>
        /// Meant to be called once a frame. Names found at 12.0 s wait in the previous list; the
        /// next call records them with its own lastFrameMs but still at 12.0 s.
        /// </summary>
        public void Look(ZorManagerSet set, double at, double lastFrameMs)
        {
            // The frame just timed drew what the frame before it made.
            foreach (var name in previous)
                sightings.Add((name, previousAt, lastFrameMs));
            previous = [];
            previousAt = at;
            foreach (var mob in set.CharMgr.OrNull()?.GetRawList() ?? [])
            {
                if (mob.isAvailable)
                    See("monster " + mob.protoId);
            }
            foreach (var shot in set.ProjMgr.OrNull()?.GetRawList() ?? [])
            {
                // A shot without a visual object is named after its transform instead, and one
                // with neither is passed over.
                var node = shot.visualObject.OrNull() ?? shot.transform.OrNull();
                if (shot.isAvailable && node != null)
                    See("effect " + node.Name);
            }
            foreach (var item in set.DroptemMgr.OrNull()?.GetRawList() ?? [])
            {
                if (item.isAvailable && item.visualObject.OrNull() is { } node)
                    See("drop " + node.Name);
            }
        }

        void See(string name)
        {
            // Add returns false for a name already seen, so a kind is queued only at its first
            // sighting, however many of it are about.
            if (seen.Add(name))
                previous.Add(name);
        }

        public void Print()
        {
            // A first sighting's cost is the later of its two frames; several firsts in one frame share it.
            var worst = sightings.GroupBy(static s => s.Name).Select(static g => (Name: g.Key, g.First().At, Ms: g.Max(static s => s.Ms)))
                .OrderByDescending(static s => s.Ms).ToList();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0} kinds first seen at a player's pace; the slowest:", worst.Count));
            foreach (var (name, at, ms) in worst.Take(8))
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "    {0} at {1:0.0} s: {2:0} ms", name, at, ms));
        }
    }

    sealed class RunsDriver : Script
    {
        public Action<List<double>> Done = _ => { };

        protected override void Start() => StartRoutine(Steps());

        IEnumerator Steps()
        {
            var sizes = new List<double>();
            var ok = false;
            yield return StartRoutine(EnterLobby(r => ok = r));
            // A failed step clears ok and leaves the loop, so sizes holds only the runs that got
            // back to the lobby.
            for (var run = 1; ok && run <= Runs; run++)
            {
                RunPlayer.Set!.BattleUI!.BtBattle!.Click();
                yield return StartRoutine(UntilPlaying(r => ok = r));
                if (!ok)
                    break;
                // The hero's death may come before the 30 seconds are up; the loop then ends early
                // and the run still counts.
                for (var battle = 0.0; battle < RunSeconds && RunPlayer.Playing; battle += Time.FrameDeltaTime)
                {
                    RunPlayer.Spare();
                    RunPlayer.Act();
                    yield return null;
                }
                // Finish is called again each frame until it returns true, for at most 60 seconds.
                // The break inside leaves only this wait, hence the second test of ok after it.
                for (var waited = Stopwatch.StartNew(); !RunPlayer.Finish();)
                {
                    if (waited.Elapsed > TimeSpan.FromSeconds(60))
                    {
                        ok = false;
                        break;
                    }
                    yield return null;
                }
                if (!ok)
                    break;
                yield return StartRoutine(EnterLobby(r => ok = r));
                if (!ok)
                    break;
                GC.Collect();
                // Objects with finalizers outlive the first collection; once their finalizers have
                // run, the second can reclaim them, so garbage isn't taken for growth.
                GC.WaitForPendingFinalizers();
                GC.Collect();
                yield return null;
                sizes.Add(WorkingSetMb());
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  run {0}: {1:0} MB, managed {2:0} MB", run, sizes[^1], GC.GetTotalMemory(false) / 1048576.0));
            }
            // Called after a failure too, so that the caller can say how many runs were completed.
            Done(sizes);
            Engine.Quit();
        }
    }
}
