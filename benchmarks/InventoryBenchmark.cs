using System.Diagnostics;
using Lib.Common.Engine;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.Common;
using Zor.EnumType;
using Zor.Manager;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Benchmarks;

/// <summary>
/// inventory_frame_ms: the mean time of one whole frame (the game's update and the drawing, software GL on a
/// virtual display) while the inventory page's bag of 500 items scrolls up and down, with the hero on its stand
/// above it. The game runs in its real window against the lobby server the launcher would start.
/// </summary>
static class InventoryBenchmark
{
    const int Items = 500;
    const int WarmFrames = 60;
    const int MeasuredFrames = 600;
    // Frames for one sweep from the top of the bag to its bottom.
    const int SweepFrames = 120;

    public static void Run(Action<string, double> print)
    {
        var launcher = StartBenchmark.LauncherPath;
        if (!File.Exists(launcher))
        {
            Console.WriteLine("inventory_frame_ms skipped: build the launcher first");
            return;
        }
        double? result = null;
        if (!WindowedGame.Run("inventory_frame_ms", driver => driver.AddComponent<Driver>().Done = mean => result = mean, (576, 1024),
            dataDir => StartBenchmark.StartServer(launcher, dataDir)))
            return;
        if (result is { } mean)
            print("inventory_frame_ms", mean);
        else
            Console.WriteLine("inventory_frame_ms skipped: the lobby did not load");
    }

    /// <summary>Waits for the lobby, fills the bag, opens the inventory and scrolls it, timing each frame.</summary>
    sealed class Driver : Script
    {
        public Action<double> Done = _ => { };
        readonly Stopwatch clock = Stopwatch.StartNew();
        readonly Stopwatch frame = new();
        int frames = -1;
        ScrollView? scroll;

        protected override void LateUpdate()
        {
            if (frames < 0)
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(90))
                    Engine.Quit();
                if (!Ready())
                    return;
                Fill();
                frames = 0;
                // No pacing: the frame takes what it takes.
                Time.TargetFrameRate = 1000;
                return;
            }
            frames++;
            if (scroll != null)
            {
                var phase = frames % (2 * SweepFrames) / (float)SweepFrames;
                scroll.VerticalNormalizedPosition = phase <= 1 ? 1 - phase : phase - 1;
            }
            if (frames == WarmFrames)
                frame.Restart();
            if (frames == WarmFrames + MeasuredFrames)
            {
                Done(frame.Elapsed.TotalMilliseconds / MeasuredFrames);
                Engine.Quit();
            }
        }

        static bool Ready() =>
            GameManager.Instance.OrNull() is { CurGameState: GameState.Lobby } && ServiceManager.Instance.IsAllServiceReady &&
            LobbyViews.Inven is UIPageInven && LobbyViews.InvenModel != null && UIPageManager.Instance.OrNull() is { CompleteAddSlidingPage: true };

        void Fill()
        {
            UIPopupManager.Instance.OrNull()?.CloseAllPopup();
            var keys = new[] { "Eq_Chest_01", "Eq_Neck_02", "Eq_Belt_03", "Eq_Hand_01", "Eq_Foot_02", "Eq_Weapon_DB" };
            var grades = Enum.GetValues<GradeType>();
            var rows = Enumerable.Range(0, Items).Select(i => new Rdb.Equipment
            {
                Serial = (uint)(100_000 + i),
                Key = keys[i % keys.Length],
                Grade = grades[i % grades.Length],
                Level = (ushort)(1 + i % 9),
            }).ToList();
            ChangeModelHelper.Apply(new ChangeModel { Equipments = rows }, false, true);
            UIPageManager.Instance!.SlidePage(SlidingPageType.INVEN, immediate: true);
            var page = (UIPageInven)LobbyViews.Inven!;
            scroll = page._Grid.OrNull()?.Node.GetComponentInParent<ScrollView>();
        }
    }
}
