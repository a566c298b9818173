namespace Lib.Common.Http;

// Stand-ins for the web-API endpoint vocabulary, to be replaced by it.
public enum ResponseContentType
{
    Json = 0,
    MessagePack = 1,
}

public enum RequestPolicyType
{
    Undefined = 0,
    None = 1,
    AfterResponse = 2,
}

/// <summary>One lobby endpoint; endpoints compare by identity, never by path.</summary>
public class WebApi(string path, ResponseContentType responseContentType, RequestPolicyType requestPolicyType, bool logging = WebApi.DefaultLogging)
{
    public const bool DefaultLogging = false;

    public string Path { get; } = path;

    public ResponseContentType ResponseContentType { get; } = responseContentType;

    public RequestPolicyType RequestPolicyType { get; } = requestPolicyType;

    public bool Logging { get; } = logging;

    public static implicit operator string(WebApi api) => api.Path;

    public override string ToString() => Path;
}
