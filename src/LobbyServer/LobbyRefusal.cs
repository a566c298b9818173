using Lib.Zor.EnumType;

namespace Zor.LobbyServer;

/// <summary>Ends a request with a result code; the request's transaction is rolled back, so a refusal changes nothing.</summary>
public sealed class LobbyRefusal(ErrorCode code) : Exception(code.ToString())
{
    public ErrorCode Code { get; } = code;
}
