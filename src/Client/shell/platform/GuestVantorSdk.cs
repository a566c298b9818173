using System.Security.Cryptography;
using System.Text.Json;
using Zor.Manager;
using Zor.UI;

namespace Zor.Vantor;

/// <summary>
/// The platform stand-in: a guest player with a lasting id and a random token, kept in a file of the data folder
/// that only the user can read. Two providers can be linked and unlinked; reminders and analytics go to the log.
/// Every answer comes on the game thread in the next frame. Tests set the <c>Fail*</c> results to take the paths
/// the start-up handles.
/// </summary>
public sealed class GuestVantorSdk : IVantorSdk
{
    public const string FileName = "publisher-player.json";

    readonly string path;
    readonly HashSet<int> pendingPushes = [];
    RemotePushConsent consent = new(true, false);
    StoredPlayer? stored;
    bool signedIn;

    public GuestVantorSdk(string dataFolder) => path = Path.Combine(dataFolder, FileName);

    public VantorResult? FailSetup { get; set; }

    public VantorResult? FailMaintenance { get; set; }

    /// <summary>The answer of the automatic sign-in and of the sign-in screen.</summary>
    public VantorResult? FailSignIn { get; set; }

    public IReadOnlyCollection<int> PendingPushes => pendingPushes;

    public string Version => "guest-1.0";

    public IReadOnlyList<ProviderType> IdpList { get; } = [ProviderType.Mail, ProviderType.Social];

    public VantorPlayerInfo? CurrentPlayer => signedIn ? Load().ToInfo() : null;

    public void Initialize(string certificateKey, VantorZone zone, string languageCode) =>
        Debug.Log("[GuestPlatform] initialised for zone " + zone + ", language " + languageCode);

    public void SetGameLanguage(string languageCode) { }

    /// <summary>The desktop asks no permission to notify; the setting asked for is the one in use.</summary>
    public void SetForegroundPush(PushSetting wanted, Action<VantorResult, PushSetting> done) => Later(() => done(VantorResult.Ok, wanted));

    /// <summary>
    /// Reads the player file. A file that is there but can't be read is never written over: the player is told
    /// where it is and chooses between quitting, which keeps every file as it is, and a new guest, for which the
    /// damaged file is first moved aside beside it.
    /// </summary>
    public void Setup(Action<VantorResult, bool, string, IReadOnlyList<ProviderType>> done)
    {
        if (stored is null && Read() is (null, { } damage))
        {
            Debug.LogWarning("[GuestPlatform] the player file " + path + " is damaged (" + damage + "); it is kept and the player is asked what to do");
            var aside = DamagedFile.AsideName(path);
            LocalDataNotice.Show(DamagedTitleKey, DamagedBodyKey, path, [Path.GetFileName(aside)],
                new LocalDataNotice.Choice(LocalDataNotice.QuitKey, () =>
                {
                    Debug.Log("[GuestPlatform] the player quit; the damaged player file stays at " + path);
                    ApplicationManager.Quit();
                }),
                new LocalDataNotice.Choice(LocalDataNotice.NewAccountKey, () => StartOver(aside, done), Primary: true));
            return;
        }
        var player = Load();
        Later(() => done(FailSetup ?? VantorResult.Ok, true, player.Did, IdpList));
    }

    public const string DamagedTitleKey = "Data.UI.LocalData.GuestFile.Title";
    public const string DamagedBodyKey = "Data.UI.LocalData.GuestFile.Body";
    public const string CantMoveBodyKey = "Data.UI.LocalData.GuestFile.CantMoveBody";

    /// <summary>
    /// The player chose a new guest: the damaged file goes aside first. If it can't, it stays where it is, no guest
    /// is made, and the card says so and leaves only quitting.
    /// </summary>
    void StartOver(string aside, Action<VantorResult, bool, string, IReadOnlyList<ProviderType>> done)
    {
        try
        {
            if (File.Exists(path))
                File.Move(path, aside);
            else if (Directory.Exists(path))
                Directory.Move(path, aside);
            Debug.LogWarning("[GuestPlatform] the damaged player file was moved to " + aside + "; a new guest is made");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Not the network: the card says the file stays and no account was made, and lets the player quit.
            Debug.LogError("[GuestPlatform] the damaged player file " + path + " can't be moved aside, so no new guest is made: " + exception.Message);
            LocalDataNotice.Show(DamagedTitleKey, CantMoveBodyKey, path, [],
                new LocalDataNotice.Choice(LocalDataNotice.QuitKey, () =>
                {
                    Debug.Log("[GuestPlatform] the player quit; the damaged player file stays at " + path);
                    ApplicationManager.Quit();
                }, Primary: true));
            return;
        }
        Setup(done);
    }

    public void SetServerId(string serverId) { }

    public void CheckMaintenance(Action<VantorResult> done) => Later(() => done(FailMaintenance ?? VantorResult.Ok));

    public void AutoSignIn(Action<VantorResult, VantorPlayerInfo?> done) => SignInAnswer(done);

    public void ShowSignIn(Action<VantorResult, VantorPlayerInfo?> done) => SignInAnswer(done);

    public void ShowConflict(Action<VantorResult, VantorPlayerInfo?> done) => SignInAnswer(done);

    void SignInAnswer(Action<VantorResult, VantorPlayerInfo?> done) => Later(() =>
    {
        if (FailSignIn is { } failure)
        {
            done(failure, null);
            return;
        }
        signedIn = true;
        done(VantorResult.Ok, Load().ToInfo());
    });

    public void Connect(ProviderType provider, Action<VantorResult, VantorPlayerInfo?> done) => Later(() =>
    {
        var player = Load();
        if (provider != ProviderType.Guest && !player.Providers.Contains(provider))
            player.Providers.Add(provider);
        Save(player);
        done(VantorResult.Ok, player.ToInfo());
    });

    public void Disconnect(ProviderType provider, Action<VantorResult> done) => Later(() =>
    {
        var player = Load();
        player.Providers.Remove(provider);
        Save(player);
        done(VantorResult.Ok);
    });

    public void SignOut(Action<VantorResult> done) => Later(() =>
    {
        signedIn = false;
        done(VantorResult.Ok);
    });

    /// <summary>The platform's own screens are plain cards; the answer comes when the player closes one.</summary>
    public void ShowScreen(string screen, Action<VantorResult> done)
    {
        Debug.Log("[GuestPlatform] " + screen + " shown");
        var name = screen.Split(' ')[0];
        var key = name switch
        {
            "profile" => "Profile",
            "inquiry" => "Inquiry",
            "terms" => "Terms",
            _ => null,
        };
        if (key is null)
        {
            Later(() => done(VantorResult.Ok));
            return;
        }
        var detail = screen.Length > name.Length ? screen[(name.Length + 1)..] : "";
        PlatformPanel.Show("Data.UI.Platform." + key + ".Title", "Data.UI.Platform." + key + ".Body", () => done(VantorResult.Ok), detail);
    }

    public void CheckBlackList(Action<VantorResult> done) => Later(() => done(VantorResult.Ok));

    public void GetRemotePush(Action<VantorResult, RemotePushConsent?> done) => Later(() => done(VantorResult.Ok, consent));

    public void SetRemotePush(RemotePushConsent consent, Action<VantorResult, RemotePushConsent?> done)
    {
        this.consent = consent;
        Later(() => done(VantorResult.Ok, consent));
    }

    public void SetLocalPush(LocalPushNotice notice, Action<VantorResult, LocalPushNotice> done)
    {
        pendingPushes.Add(notice.Id);
        Later(() => done(VantorResult.Ok, notice));
    }

    public void CancelLocalPush(IReadOnlyList<int> ids) => pendingPushes.ExceptWith(ids);

    public void CancelAllLocalPush() => pendingPushes.Clear();

    /// <summary>
    /// The guest platform has no campaigns: an asked-for notice board shows an empty card, and a promotion that
    /// only shows when there is news answers at once.
    /// </summary>
    public void ShowPromotion(int type, bool isForce, Action<VantorResult, int> done)
    {
        if (isForce && type > 0)
            PlatformPanel.Show("Data.UI.Platform.Notice.Title", "Data.UI.Platform.Notice.Body", () => done(VantorResult.Ok, type));
        else
            Later(() => done(VantorResult.Ok, type));
    }

    public void SendEvent(string eventName) => Debug.Log("[GuestPlatform] analytics event " + eventName);

    static void Later(Action answer) => Engine.Context.Post(_ => answer(), null);

    /// <summary>The first use makes a new guest; a damaged file must have been settled by <see cref="Setup"/> first.</summary>
    StoredPlayer Load()
    {
        if (stored is not null)
            return stored;
        var (read, damage) = Read();
        if (read is not null)
            return stored = read;
        if (damage is not null)
            throw new InvalidOperationException("The player file " + path + " is damaged (" + damage + ") and is kept as it is.");
        var player = new StoredPlayer
        {
            PlayerId = RandomNumberGenerator.GetInt32(1, int.MaxValue) * 1000L + RandomNumberGenerator.GetInt32(0, 1000),
            PlayerToken = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_'),
            Did = Guid.NewGuid().ToString("N"),
        };
        Save(player);
        Debug.Log("[GuestPlatform] a new guest is made in " + path);
        return stored = player;
    }

    /// <summary>The stored player; neither when there is no file yet; the reason when the file is there but unusable.</summary>
    (StoredPlayer? Player, string? Damage) Read()
    {
        if (Directory.Exists(path))
            return (null, "a folder stands in its place");
        if (!File.Exists(path))
            return (null, null);
        try
        {
            return JsonSerializer.Deserialize<StoredPlayer>(File.ReadAllText(path)) is { PlayerId: > 0 } read
                && !string.IsNullOrEmpty(read.PlayerToken) && !string.IsNullOrEmpty(read.Did)
                ? (read, null)
                : (null, "it holds no player id, token and device id");
        }
        catch (Exception exception) when (exception is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            return (null, exception.Message);
        }
    }

    void Save(StoredPlayer player)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        // Made unreadable to others before the token is written into it.
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            JsonSerializer.Serialize(stream, player);
        }
        File.Move(temp, path, overwrite: true);
    }

    sealed class StoredPlayer
    {
        public long PlayerId { get; set; }

        public string PlayerToken { get; set; } = "";

        public string Did { get; set; } = "";

        public List<ProviderType> Providers { get; set; } = [ProviderType.Guest];

        public VantorPlayerInfo ToInfo() => new(PlayerId, PlayerToken, Did, [.. Providers]);
    }
}
