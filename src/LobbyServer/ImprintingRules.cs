/*
 * Registers the two unlock calls, one for small steps and one for big steps. Each reads the step's
 * table row, checks order and account level, takes the price and only then raises its counter on
 * the stored row. The two counters are separate, but a big step can also depend on how far the
 * small ones have come.
 */
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Imprinting;

namespace Zor.LobbyServer;

/// <summary>Imprinting steps unlock one after another: small ones for gold, big ones for a material.</summary>
public static class ImprintingRules
{
    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.Add<UnlockSmallImprinting.Request, UnlockSmallImprinting.Response>(LobbyApi.Imprinting.UnlockSmallImprinting, (ctx, request) =>
        {
            var imprinting = ctx.Data.Imprinting;
            var step = ctx.Tables.SmallImprinting(request.Step) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
            // The counter holds the last unlocked step, so at 4 only step 5 passes; repeating 4 or
            // jumping to 6 is refused.
            if (request.Step != imprinting.SmallImprinting + 1)
            {
                throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
            }

            if (ctx.Data.Level.AccountLevel < step.NeedLevel)
            {
                throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
            }

            // The payment throws when gold is short, so it stands before the counter is raised.
            ctx.SpendGold(step.NeedGold);
            imprinting.SmallImprinting++;
            return new UnlockSmallImprinting.Response { Imprinting = imprinting, ChangeModel = ctx.Change };
        });
        pipeline.Add<UnlockBigImprinting.Request, UnlockBigImprinting.Response>(LobbyApi.Imprinting.UnlockBigImprinting, (ctx, request) =>
        {
            var imprinting = ctx.Data.Imprinting;
            var step = ctx.Tables.BigImprinting(request.Step) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
            if (request.Step != imprinting.BigImprinting + 1 || ctx.Data.Level.AccountLevel < step.NeedLevel)
            {
                throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
            }

            // A big step sits on the small step that shows it; that small step comes first.
            var linked = ctx.Tables.SmallImprintings.Find(s => s.ShowBigImprinting && s.BigImprintingStep == request.Step);
            // If small step 10 shows the requested big step, a small counter of 9 is refused and
            // 10 passes. A big step that no small step shows has no such condition.
            if (linked is not null && imprinting.SmallImprinting < linked.Step)
            {
                throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
            }

            // As with gold, a shortage throws here and leaves the big counter as it was.
            ctx.SpendMaterial(step.NeedItemId, step.NeedItemCount);
            imprinting.BigImprinting++;
            return new UnlockBigImprinting.Response { Imprinting = imprinting, ChangeModel = ctx.Change };
        });
    }
}
