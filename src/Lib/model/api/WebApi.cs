namespace Lib.Common.Http;

/// <summary>The media type an endpoint answers in, asked for in the <c>Accept</c> header.</summary>
public enum ResponseContentType
{
    Json = 0,
    MessagePack = 1,
}

public enum RequestPolicyType
{
    Undefined = 0,
    None = 1,

    /// <summary>A second request is refused while one on the same endpoint waits for its answer.</summary>
    AfterResponse = 2,
}

/// <summary>
/// One lobby endpoint. Endpoints compare by identity, never by path: the endpoint table holds one object per
/// endpoint, and the waiting set and the lock screen key on that object.
/// </summary>
public sealed class WebApi(string path, ResponseContentType responseContentType, RequestPolicyType requestPolicyType, bool logging = WebApi.DefaultLogging)
{
    public const bool DefaultLogging = false;

    /// <summary>Appended to the host address as it stands, e.g. "/Lobby/Account/Login".</summary>
    public string Path { get; } = path;

    public ResponseContentType ResponseContentType { get; } = responseContentType;

    public RequestPolicyType RequestPolicyType { get; } = requestPolicyType;

    /// <summary>Whether the request body is written to the log before sending.</summary>
    public bool Logging { get; } = logging;

    public static implicit operator string(WebApi api) => api.Path;

    public override string ToString() => Path;
}
