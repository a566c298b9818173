using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Energy;

namespace Zor.LobbyServer;

/// <summary>Energy restored over time (already applied by the resets of every request) and energy spent.</summary>
public static class EnergyRules
{
    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.Add(LobbyApi.Energy.AddByTime, ctx => new AddByTime.Response { Energy = ctx.Data.Energy });
        pipeline.Add<Consume.Request, Consume.Response>(LobbyApi.Energy.Consume, (ctx, request) =>
        {
            ctx.SpendEnergy(request.Value);
            return new Consume.Response { Energy = ctx.Data.Energy };
        });
    }
}
