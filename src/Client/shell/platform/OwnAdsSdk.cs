using System.Collections;
using Lib.Common.Locale;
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

        /// <summary>Our own picture earns nothing, so it never reports a payment.</summary>
        public event Action<long, string>? Paid
        {
            add { }
            remove { }
        }

        public event Action? Clicked;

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
            Art(ShellOverlay.Backdrop(canvas, Color.White), "backdrop", ImageType.Simple);
            var card = ShellOverlay.Panel(canvas, "Card", new Vector2(600, 760), new Vector2(0, 40), Color.White);
            Art(card, "panel", ImageType.Sliced);
            card.Node.AddComponent<Button>().OnClick.AddListener(() => Clicked?.Invoke());
            var korean = LocaleManager.Instance.CurrentLanguage == SystemLanguage.Korean;
            Art(ShellOverlay.Panel(canvas, "Title", new Vector2(496, 232), new Vector2(0, 250), Color.White), korean ? "title_zor_ko" : "title_zor", ImageType.Simple);
            Art(ShellOverlay.Panel(canvas, "Energy", new Vector2(120, 120), new Vector2(-150, 40), Color.White), "icon_energy", ImageType.Simple);
            Art(ShellOverlay.Panel(canvas, "Sword", new Vector2(120, 120), new Vector2(0, 40), Color.White), "icon_sword", ImageType.Simple);
            Art(ShellOverlay.Panel(canvas, "Chest", new Vector2(120, 120), new Vector2(150, 40), Color.White), "icon_chest", ImageType.Simple);
            ShellOverlay.Text(canvas, "Line", Text("Data.UI.Ad.Slogan"), 44, new Vector2(0, -100), 540);
            var countdown = ShellOverlay.Text(canvas, "Countdown", "", 28, new Vector2(0, -200), 540);
            countdown.Color = Color.Hex("#B9BEE8");
            var player = canvas.AddComponent<AdPlayer>();
            AdPlayer.GoWithRestarts();
            player.StartRoutine(Play(player, countdown, onReward));
        }

        IEnumerator Play(AdPlayer player, Label countdown, Action<double, string> onReward)
        {
            var timeScale = Time.TimeScale;
            player.HeldTimeScale = timeScale;
            Time.TimeScale = 0;
            FullScreenOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            var end = Time.RealTime + (sdk.CloseEarly ? ShowSeconds / 3 : ShowSeconds);
            while (Time.RealTime < end)
            {
                countdown.Text = Text("Data.UI.Ad.Countdown", (int)Math.Ceiling(end - Time.RealTime));
                yield return null;
            }
            player.HeldTimeScale = null;
            Time.TimeScale = timeScale;
            if (!sdk.CloseEarly)
                onReward(1, "reward");
            EngineObject.Destroy(player.Node);
            FullScreenClosed?.Invoke();
        }

        public void Destroy() { }

        static string Text(string key, params object?[] args) => LocaleManager.Instance.Get(key, true, args);

        /// <summary>A picture of the common atlas, drawn whole or as a nine-slice panel.</summary>
        static void Art(Image image, string sprite, ImageType type)
        {
            image.Sprite = ZorResourceManager.LoadCommonSprite(sprite);
            image.Type = type;
            image.PreserveAspect = type == ImageType.Simple && sprite != "backdrop";
        }
    }
}

/// <summary>
/// Hosts the picture's timing routine on the picture itself. A restart of the game takes a picture still showing
/// away with the rest, without its reward, and gives the time back.
/// </summary>
public sealed class AdPlayer : Script
{
    static bool goesWithRestarts;

    /// <summary>The time scale the picture holds at 0, to put back if it goes before its end.</summary>
    [field: NotCopied] public float? HeldTimeScale { get; set; }

    public static void GoWithRestarts()
    {
        if (goesWithRestarts)
            return;
        goesWithRestarts = true;
        ServiceProvider.ExtraReleases.Add(static () =>
        {
            foreach (var player in Scenes.FindAll<AdPlayer>())
                DestroyImmediate(player.Node);
        });
    }

    protected override void OnDestroy()
    {
        if (HeldTimeScale is { } scale)
            Time.TimeScale = scale;
        HeldTimeScale = null;
    }
}
