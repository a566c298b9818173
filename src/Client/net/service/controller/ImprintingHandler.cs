/*
 * Applies the server's answers to small and big imprinting unlocks. A successful answer first
 * applies its change model, then stores the new record in MyInfo and refreshes the imprinting
 * page's badge; the big unlock also redraws the top bar in between. A refused one returns before
 * any of that, so the player state stays as it was.
 */
using Lib.Common.Engine;
using Lib.Common.Engine.Http;
using Lib.Common.Http;
using Lib.Zor.Protocol.Http;
using Zor.EnumType;
using Zor.UI;
using Imprinting = Lib.Zor.Protocol.Http.Lobby.Imprinting;

namespace Zor.Service.Controller;

/// <summary>The answers to unlocking imprinting steps. A refusal is written with the response's own log line.</summary>
public sealed class ImprintingHandler : IWebApiController
{
    public void Register(WebApiClient webApiClient) => webApiClient.RegisterHandler(this);

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    [HttpMessage(LobbyApi.Imprinting.UnlockSmallImprinting)]
    public bool OnUnlockSmallImprinting(Imprinting.UnlockSmallImprinting.Response response)
    {
        // Checked here rather than through AnswerRule, so a successful answer writes no "Net" line
        // from this handler.
        if (response.ErrorCode != Lib.Zor.EnumType.ErrorCode.SUCCESS)
        {
            response.Log();
            return false;
        }
        ChangeModelHelper.Apply(response.ChangeModel, false, false);
        MyInfo.Instance.UpdateImprinting(response.Imprinting);
        LobbyViews.RedDots?.RefreshModel(RedDotType.PageImprinting);
        return true;
    }

    /// <summary>The top bar's imprinting element is redrawn before the player state holds the new record.</summary>
    [HttpMessage(LobbyApi.Imprinting.UnlockBigImprinting)]
    public bool OnUnlockBigImprinting(Imprinting.UnlockBigImprinting.Response response)
    {
        if (response.ErrorCode != Lib.Zor.EnumType.ErrorCode.SUCCESS)
        {
            response.Log();
            return false;
        }
        ChangeModelHelper.Apply(response.ChangeModel, false, false);
        LobbyViews.Top?.UpdateTop(TopInfoType.Imprinting);
        MyInfo.Instance.UpdateImprinting(response.Imprinting);
        // Refreshed after UpdateImprinting, so the new record is already held when the badge is
        // worked out.
        LobbyViews.RedDots?.RefreshModel(RedDotType.PageImprinting);
        return true;
    }
}
