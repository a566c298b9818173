/*
 * Stores the server's mail answers in the player state and redraws the mail popup if there is one.
 * Both handlers are named OnGetInfo and differ by response type; the attribute on each names the
 * API it answers. Either one stops at a refused answer with an error line that holds the code.
 * After a success the order is state, mail popup, then badge, with the reward of a taken mail
 * shown before the badge.
 */
using Lib.Common.Engine.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Zor.UI;
using Mail = Lib.Zor.Protocol.Http.Lobby.Mail;

namespace Zor;

/// <summary>The mail answers: the mail list, and one mail's attachments taken. They write no "Net" line.</summary>
public sealed class MailHandler : IWebApiController
{
    public void Register(WebApiClient webApiClient) => webApiClient.RegisterHandler(this);

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    [HttpMessage(LobbyApi.Mail.GetInfo)]
    public bool OnGetInfo(Mail.GetInfo.Response response)
    {
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            Debug.LogError("Mail list refused: " + response.ErrorCode);
            return false;
        }
        MyInfo.Instance.SetMail(response.Mails);
        MailPopup().OrNull()?.SetData();
        // The list may bring new mails as well as drop taken ones.
        RedDotManager.Instance.RefreshModel(RedDotType.Mail);
        return true;
    }

    [HttpMessage(LobbyApi.Mail.RequestAcquire)]
    public bool OnGetInfo(Mail.RequestAcquire.Response response)
    {
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            Debug.LogError("Mail take refused: " + response.ErrorCode);
            return false;
        }
        MyInfo.Instance.SetMail(response.Mail);
        MailPopup().OrNull()?.SetData();
        // A mail that is missing or has no items opens no reward popup; the badge is still
        // refreshed and the method still returns true.
        if (response.Mail is { } mail && !mail.GetMailItems().IsEmpty())
            UIPopupManager.Instance.OrNull()?.ShowRewardPopup(UIRewardItemResult.RewardContentsType.RandomBoxOpen, response.RewardModel,
                response.ChangeModel, closeAllPopup: false, isFlyingMotion: true, null);
        RedDotManager.Instance.RefreshModel(RedDotType.Mail);
        return true;
    }

    static UIPopupMailList? MailPopup() => ZorGame.Main.OrNull()?.BattleUI.OrNull()?.UIMail.OrNull();
}
