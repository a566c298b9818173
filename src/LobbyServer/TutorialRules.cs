/*
 * Registers the handler that checks a tutorial id, then finds the account's row for it or adds
 * one, so a repeat keeps the first LastUpdateTime.
 */
using Lib.Zor.EnumType;
using Lib.Zor.Model.Rdb;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Tutorial;

namespace Zor.LobbyServer;

/// <summary>Completing a tutorial; completing one twice answers its row again.</summary>
public static class TutorialRules
{
    public static void Register(LobbyPipeline pipeline) =>
        pipeline.Add<Complete.Request, Complete.Response>(LobbyApi.Tutorial.Complete, (ctx, request) =>
        {
            // TryParse also accepts numbers and padded names. IsDefined stops a number without a
            // member, and the comparison with ToString stops "1" or " Name", so one tutorial can't
            // gain rows under two spellings.
            if (!Enum.TryParse<TutorialType>(request.TutorialId, ignoreCase: false, out var type) || type == TutorialType._UnDefined
                || !Enum.IsDefined(type) || request.TutorialId != type.ToString())
            {
                throw LobbyContext.Refuse(ErrorCode.INVALID_PARAMS);
            }

            var row = ctx.Data.Tutorials.Find(t => t.TutorialId == request.TutorialId);
            if (row is null)
            {
                row = new Tutorial { AccountId = ctx.AccountId, TutorialId = type.ToString(), LastUpdateTime = ctx.Now };
                ctx.Data.Tutorials.Add(row);
            }

            return new Complete.Response { Tutorial = row };
        });
}
