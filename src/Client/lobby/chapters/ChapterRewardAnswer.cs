using Lib.Common.Engine.Http;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Zor.Service.Controller;
using RequestReward = Lib.Zor.Protocol.Http.Lobby.Stage.RequestReward;

namespace Zor.UI.Chapter;

/// <summary>
/// The star-reward answer while the stage's own handler does not hold it: the chapter popup shows the reward, and
/// its end refreshes the shop and the chapter badge.
/// </summary>
public sealed class ChapterRewardAnswer : IWebApiController
{
    public void Register(WebApiClient webApiClient)
    {
        if (!webApiClient.Dispatcher.IsBound(LobbyApi.Stage.RequestReward))
            webApiClient.RegisterHandler(this);
    }

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    [HttpMessage(LobbyApi.Stage.RequestReward)]
    public bool OnRequestReward(RequestReward.Response response)
    {
        if (HandlerRule.Refused(response))
            return false;
        var popup = ZorGame.Main.OrNull()?.BattleUI.OrNull()?.UIChapterSelect.OrNull();
        if (popup == null)
        {
            UiShell.Current.ApplyChangeModel(response.ChangeModel ?? new(), true, true);
            return true;
        }
        popup.OnRequestReward(response, () =>
        {
            HandlerRule.RefreshShop();
            RedDotManager.Instance.RefreshModel(RedDotType.ChapterIcon);
        });
        return true;
    }
}
