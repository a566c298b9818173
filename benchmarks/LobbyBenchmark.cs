using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Zor.EnumType;
using Zor.UI;

namespace Zor.Benchmarks;

/// <summary>
/// lobby_frame_ms: a whole drawn frame of the lobby in the shipped window, software GL, frame rate unbounded. Two
/// parts are timed: standing on the battle page under the top bar and the navigation strip, and sliding from page
/// to page; the figure is the slower part's mean. Alongside, each page and each popup is shown twice and the
/// slowest frame of its first showing is set beside that of its second (lobby_first_use_ms, the worst such frame).
/// </summary>
static class LobbyBenchmark
{
    const int WarmFrames = 60;
    const int SlideRounds = 4;
    // Frames a popup stays up: its first layout and drawing happen in the first two.
    const int PopupFrames = 6;

    static readonly SlidingPageType[] Tour =
        [SlidingPageType.INVEN, SlidingPageType.SHOP, SlidingPageType.BATTLE, SlidingPageType.CHALLENGE, SlidingPageType.IMPRINTING, SlidingPageType.BATTLE];

    public static void Run(Action<string, double> print)
    {
        Report? report = null;
        if (!WindowedGame.Run("lobby_frame_ms", node => node.AddComponent<Driver>().Done = r => report = r))
            return;
        if (report == null)
        {
            Console.WriteLine("lobby_frame_ms skipped: the lobby did not load");
            return;
        }
        print("lobby_idle_frame_ms", report.Idle);
        print("lobby_slide_frame_ms", report.Slide);
        print("lobby_frame_ms", Math.Max(report.Idle, report.Slide));
        var worst = report.FirstUses.MaxBy(static use => use.First);
        // The five slowest first showings, and any other that a player would see stall.
        foreach (var (use, rank) in report.FirstUses.OrderByDescending(static use => use.First).Select(static (use, rank) => (use, rank)))
        {
            if (rank < 5 || use.First > WindowedGame.HitchMs)
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  first use of {0}: {1:0.#} ms (then {2:0.#} ms)", use.Name, use.First, use.Later));
        }
        if (worst != null)
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  slowest first use: {0}, {1:0.#} ms (then {2:0.#} ms), of {3} screens",
                worst.Name, worst.First, worst.Later, report.FirstUses.Count));
            print("lobby_first_use_ms", worst.First);
        }
    }

    sealed record FirstUse(string Name, double First, double Later);

    sealed record Report(double Idle, double Slide, List<FirstUse> FirstUses);

    sealed class Driver : Script
    {
        public Action<Report> Done = _ => { };
        FrameClock? clock;

        protected override void Start()
        {
            clock = Node.AddComponent<FrameClock>();
            StartRoutine(Steps());
        }

        IEnumerator Steps()
        {
            var waited = Stopwatch.StartNew();
            while (!WindowedGame.InLobby())
            {
                if (waited.Elapsed > TimeSpan.FromSeconds(120))
                {
                    Engine.Quit();
                    yield break;
                }
                yield return null;
            }
            // The day's greetings open one after another as the lobby settles; each is put away.
            for (var settle = Stopwatch.StartNew(); settle.Elapsed < TimeSpan.FromSeconds(4);)
            {
                UIPopupManager.Instance.OrNull()?.CloseAllPopup();
                yield return null;
            }
            WindowedGame.Snap("lobby");
            Time.TargetFrameRate = 1000;
            var pages = UIPageManager.Instance!;
            var clock = this.clock!;

            for (var i = 0; i < WarmFrames; i++)
                yield return null;
            clock.Clear();
            var idle = double.MaxValue;
            for (var batch = 0; batch < WindowedGame.Batches; batch++)
            {
                var from = clock.Spans.Count;
                for (var i = 0; i < WindowedGame.FramesPerBatch; i++)
                    yield return null;
                idle = Math.Min(idle, clock.Spans.Skip(from).Take(WindowedGame.FramesPerBatch).Average());
            }

            var firstUses = new List<FirstUse>();
            var firstSlides = new Dictionary<SlidingPageType, double>();
            var laterSlides = new Dictionary<SlidingPageType, double>();
            var slideSpans = new List<double>();
            for (var round = 0; round < SlideRounds; round++)
            {
                foreach (var page in Tour)
                {
                    var from = clock.Spans.Count;
                    pages.SlidePage(page, immediate: false);
                    yield return null;
                    while (pages.IsSliding)
                        yield return null;
                    yield return null;
                    var spans = clock.Spans.Skip(from).ToList();
                    var slowest = spans.Max();
                    if (!firstSlides.TryAdd(page, slowest))
                        laterSlides[page] = Math.Max(laterSlides.GetValueOrDefault(page), slowest);
                    // The first round meets each page for the first time; the figure is of the rounds after it.
                    if (round > 0)
                        slideSpans.AddRange(spans);
                }
            }
            foreach (var (page, first) in firstSlides)
                firstUses.Add(new FirstUse("page " + page, first, laterSlides.GetValueOrDefault(page)));

            pages.SlidePage(SlidingPageType.BATTLE, immediate: true);
            yield return null;
            var popups = UIPopupManager.Instance!.Popups.Where(static popup => popup && !popup.Node.ActiveSelf).ToList();
            var firstShows = new Dictionary<BasePopup, double>();
            for (var round = 0; round < 2; round++)
            {
                foreach (var popup in popups)
                {
                    var from = clock.Spans.Count;
                    try
                    {
                        popup.ShowPopup();
                    }
                    catch (Exception exception)
                    {
                        Console.WriteLine("  " + popup.GetType().Name + " can't be shown alone: " + exception.Message);
                        continue;
                    }
                    for (var i = 0; i < PopupFrames; i++)
                        yield return null;
                    var slowest = clock.MaxFrom(from);
                    if (round == 0)
                        WindowedGame.Snap(popup.GetType().Name);
                    UIPopupManager.Instance!.CloseAllPopup();
                    yield return null;
                    yield return null;
                    if (round == 0)
                        firstShows[popup] = slowest;
                    else if (firstShows.TryGetValue(popup, out var first))
                        firstUses.Add(new FirstUse(popup.GetType().Name, first, slowest));
                }
            }
            Done(new Report(idle, slideSpans.Count == 0 ? double.NaN : slideSpans.Average(), firstUses));
            Engine.Quit();
        }
    }
}
