namespace Zor.Vantor;

/// <summary>The platform SDK's zones.</summary>
public enum VantorZone
{
    Sandbox = 0,
    Real = 2,
}

/// <summary>Identity providers; the guest provider is the one every player starts with.</summary>
public enum ProviderType
{
    Guest = 0,
    Mail = 1,
    Social = 2,
}

/// <summary>An SDK answer: success is code 0 with no error class.</summary>
public readonly record struct VantorResult(int ErrorClass, int Code, string Message)
{
    public const int CancelledClass = -6;
    public const int PlayerChanged = -1200045;
    public const int AutoSignInImpossible = -1200046;
    public const int PlayerResolved = -1200047;
    public const int Conflict = -1200007;
    public const int GameCenterCancelled = -1200401;
    public const int Retry = -1200301;

    public static VantorResult Ok => new(0, 0, "ok");

    public bool IsSuccess => ErrorClass == 0 && Code == 0;

    public override string ToString() => string.Format("[{0}/{1}] {2}", ErrorClass, Code, Message);
}

/// <summary>The signed-in player. Its text masks the token.</summary>
public sealed record VantorPlayerInfo(long PlayerId, string PlayerToken, string Did, IReadOnlyList<ProviderType> Providers)
{
    public override string ToString() =>
        string.Format("playerId: {0}, token: {1}, did: {2}, providers: {3}", PlayerId, Mask(PlayerToken), Did, string.Join(",", Providers));

    public static string Mask(string? secret) => string.IsNullOrEmpty(secret) ? "" : "***";
}

public sealed record RemotePushConsent(bool IsAgreeNotice, bool IsAgreeNight);

public sealed record LocalPushNotice(int Id, string Title, string Message, int AfterSeconds)
{
    public override string ToString() => string.Format("id {0}, after {1} s: {2} / {3}", Id, AfterSeconds, Title, Message);
}

/// <summary>Whether the SDK shows remote and local notifications while the app is in the foreground.</summary>
public sealed record PushSetting(bool ShowRemoteInForeground, bool ShowLocalInForeground)
{
    public override string ToString() => string.Format("remote in foreground: {0}, local in foreground: {1}", ShowRemoteInForeground, ShowLocalInForeground);
}
