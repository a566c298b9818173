using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.UserState;

namespace Zor.LobbyServer;

/// <summary>The session refresh: a new token; earlier ones stay valid until they expire. No queue messages exist here.</summary>
public static class UserStateRules
{
    public static void Register(LobbyPipeline pipeline) =>
        pipeline.Add(LobbyApi.UserState.RefreshTokenAndSQSPoll, _ => new RefreshTokenAndSQSPoll.Response { Messages = [] },
            token: (response, token) => response.Token = token);
}
