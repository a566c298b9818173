using System.Collections;
using Zor.Manager;

namespace Zor.Ads;

/// <summary>
/// The ads stand-in: a three-second picture of our own above everything, timed in real time while the game is
/// suspended; it grants the reward, then closes. Tests set the <c>Fail*</c> switches for the paths the ads
/// manager handles.
/// </summary>
public sealed class OwnAdsSdk : IRewardedAdsSdk
{
    public const double ShowSeconds = 3;

    /// <summary>Above every screen, the system popups included.</summary>
    public const int SortOrder = 30000;

    public string? FailLoad { get; set; }

    public string? FailOpen { get; set; }

    /// <summary>The picture closes before it rewards.</summary>
    public bool CloseEarly { get; set; }

    public void Initialize(Action<IReadOnlyDictionary<string, string>?> done) =>
        Later(() => done(new Dictionary<string, string> { ["own"] = "Ready" }));

    public void Load(string unitId, Action<IRewardedAd?, string?> done) => Later(() =>
    {
        if (FailLoad is { } error)
            done(null, error);
        else
            done(new OwnAd(this), null);
    });

    static void Later(Action answer) => Engine.Context.Post(_ => answer(), null);

    sealed class OwnAd(OwnAdsSdk sdk) : IRewardedAd
    {
        bool used;

        public bool CanShowAd => !used;

        public string ResponseInfo => "own picture";

        public event Action? FullScreenOpened;

        public event Action? FullScreenClosed;

        public event Action<string>? FullScreenFailedToOpen;

        public event Action? ImpressionRecorded;

        public void Show(Action<double, string> onReward)
        {
            used = true;
            if (sdk.FailOpen is { } error)
            {
                Later(() => FullScreenFailedToOpen?.Invoke(error));
                return;
            }
            var canvas = ShellOverlay.Canvas("OwnAd", SortOrder);
            canvas.KeepAcrossScenes();
            ShellOverlay.Backdrop(canvas, Color.Hex("#17162E"));
            ShellOverlay.Panel(canvas, "Card", new Vector2(560, 560), new Vector2(0, 80), Color.Hex("#3B3F7A"));
            ShellOverlay.Panel(canvas, "Coin", new Vector2(200, 200), new Vector2(0, 180), Color.Hex("#FFC93C"));
            ShellOverlay.Text(canvas, "Title", "Zor", 88, new Vector2(0, 180));
            ShellOverlay.Text(canvas, "Line", "Heroes wanted!", 44, new Vector2(0, -20));
            var countdown = ShellOverlay.Text(canvas, "Countdown", "", 28, new Vector2(0, -120));
            var player = canvas.AddComponent<AdPlayer>();
            player.StartRoutine(Play(canvas, countdown, onReward));
        }

        IEnumerator Play(Node canvas, Label countdown, Action<double, string> onReward)
        {
            var timeScale = Time.TimeScale;
            Time.TimeScale = 0;
            FullScreenOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            var end = Time.RealTime + (sdk.CloseEarly ? ShowSeconds / 3 : ShowSeconds);
            while (Time.RealTime < end)
            {
                countdown.Text = "Reward in " + Math.Ceiling(end - Time.RealTime).ToString(System.Globalization.CultureInfo.InvariantCulture);
                yield return null;
            }
            Time.TimeScale = timeScale;
            if (!sdk.CloseEarly)
                onReward(1, "reward");
            EngineObject.Destroy(canvas);
            FullScreenClosed?.Invoke();
        }

        public void Destroy() { }
    }
}

/// <summary>Hosts the picture's timing routine on the picture itself.</summary>
public sealed class AdPlayer : Script
{
}
