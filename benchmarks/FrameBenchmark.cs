using System.Diagnostics;
using Diorama.Desktop;
using Zor.Testing;

namespace Zor.Benchmarks;

/// <summary>
/// frame_ms_300: a whole frame, updates and drawing, of the battle in a 720 x 1280 window with 300 monsters in
/// view, drawn by software GL under a virtual display. The frame rate is left unbounded so that the figure is the
/// frame's own work.
/// </summary>
static class FrameBenchmark
{
    const int Crowd = 300;
    const float CrowdRadius = 6f;
    const int WarmFrames = 120;

    public static void Run(Action<string, double> print)
    {
        using var display = VirtualDisplay.WithScreen("800x1400x24");
        if (!display.Available)
        {
            Console.WriteLine("frame_ms_300 skipped: " + display.Problem);
            return;
        }
        var result = double.NaN;
        DesktopHost? host = null;
        host = new DesktopHost(new HostOptions
        {
            Size = (720, 1280),
            Seed = 7,
            Start = () =>
            {
                var battle = BattleBenchmark.Battle.Prepare(Crowd);
                Engine.Tick(Time.FixedDeltaTime);
                battle.PlaceInView(CrowdRadius);
                var meter = new Node("Frame meter");
                meter.KeepAcrossScenes();
                meter.AddComponent<Meter>().Done = best =>
                {
                    result = best;
                    host!.Exit();
                };
                Time.TargetFrameRate = 1000;
            },
        });
        using (host)
            host.Run();
        BattleBenchmark.Battle.Release();
        print("frame_ms_300", result);
    }

    /// <summary>Times frame to frame; the figure is the mean of the least disturbed batch.</summary>
    sealed class Meter : Script
    {
        public Action<double>? Done;
        readonly Stopwatch clock = Stopwatch.StartNew();
        long last;
        int frames;
        double batchTotal;
        double best = double.MaxValue;

        protected override void Update()
        {
            BattleBenchmark.Battle.KeepHeroStanding();
            var now = clock.ElapsedTicks;
            var span = (now - last) * 1000.0 / Stopwatch.Frequency;
            last = now;
            frames++;
            if (frames <= WarmFrames)
                return;
            batchTotal += span;
            var measured = frames - WarmFrames;
            if (measured % WindowedGame.FramesPerBatch == 0)
            {
                best = Math.Min(best, batchTotal / WindowedGame.FramesPerBatch);
                batchTotal = 0;
                if (measured == WindowedGame.Batches * WindowedGame.FramesPerBatch)
                    Done?.Invoke(best);
            }
        }
    }
}
