/*
 * Stores the server's expedition answers in MyInfo and refreshes the battle view from them. Bind
 * registers one instance with the lobby client, whose dispatcher matches answers to methods by
 * their paths. Both reward answers end in Apply, which shows or applies the reward, then stores
 * the new expedition, then refreshes the view and the red dot. A handler returns false for a
 * refused answer and leaves MyInfo unchanged.
 */
using Lib.Common.Engine.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Locale;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Expedition = Lib.Zor.Protocol.Http.Lobby.Expedition;
using Rdb = Lib.Zor.Model.Rdb;
using RewardKind = Zor.UI.UIRewardItemResult.RewardContentsType;

namespace Zor.UI;

/// <summary>
/// The three expedition answers while the equipment handlers, which own these paths, are not bound. Binds only
/// where nothing else holds them, so the real handler takes them over.
/// </summary>
public sealed class ExpeditionAnswers
{
    public static void Bind()
    {
        if (LobbyApiClient.Instance is not { } client)
            return;
        string[] paths = [LobbyApi.Expedition.GetInfo, LobbyApi.Expedition.ReceiveReward, LobbyApi.Expedition.FastReward];
        // It is all or nothing: if even one of the three paths is bound, none is registered here.
        if (paths.Any(client.Dispatcher.IsBound))
            return;
        client.RegisterHandler(new ExpeditionAnswers());
    }

    [HttpMessage(LobbyApi.Expedition.GetInfo)]
    public bool OnGetExpeditonInfo(Expedition.GetInfo.Response response)
    {
        if (Zor.Service.Controller.HandlerRule.Refused(response))
            return false;
        MyInfo.Instance.SetExpedition(response.Expedition);
        LobbyViews.Battle?.ShowExpeditionUI();
        return true;
    }

    /// <summary>NO_DATA (nothing gathered yet) still brings the new expedition state, without a reward.</summary>
    [HttpMessage(LobbyApi.Expedition.ReceiveReward)]
    public bool OnReceiveExpeditionReward(Expedition.ReceiveReward.Response response)
    {
        // Tested before the general refusal check, because that branch returns without storing the
        // expedition that this answer still carries.
        if (response.ErrorCode == ErrorCode.NO_DATA)
        {
            Debug.FilterLog("Net", response);
            MyInfo.Instance.SetExpedition(response.NewExpedition);
            LobbyViews.Battle?.UpdateExpeditionUI();
            return true;
        }
        if (Zor.Service.Controller.HandlerRule.Refused(response))
            return false;
        Apply(response.RewardModel, response.ChangeModel, response.Level, response.NewExpedition);
        return true;
    }

    [HttpMessage(LobbyApi.Expedition.FastReward)]
    public bool OnReceiveExpeditionFastReward(Expedition.FastReward.Response response)
    {
        // This only adds a message. The answer still goes through the refusal check below, which
        // decides whether the reward is applied.
        if (response.ErrorCode == ErrorCode.NOT_ENOUGH_ENERGY)
            UiShell.Current.SystemMessage.OrNull()?.PushMessage(CodeLocaleManager.GetValue(CodeLocale.UI_ErrorCode_NOT_ENOUGH_ENERGY));
        if (Zor.Service.Controller.HandlerRule.Refused(response))
            return false;
        Apply(response.RewardModel, response.ChangeModel, response.Level, response.NewExpedition);
        return true;
    }

    /// <summary>The account level and its animation come only when the player closes the reward.</summary>
    static void Apply(RewardModel? reward, ChangeModel? change, Rdb.Level? level, Rdb.Expedition? expedition)
    {
        if (UIPopupManager.Instance.OrNull() is { } popups)
        {
            // The popup receives the change model together with a callback that raises the level.
            // Without a popup manager nothing would run that callback, so the other branch applies
            // both at once.
            popups.ShowRewardPopup(RewardKind.RandomBoxOpen, reward, change, true, true, () => MyInfo.Instance.UpdateLevel(level, true));
        }
        else
        {
            if (change is not null)
                UiShell.Current.ApplyChangeModel(change, true, true);
            MyInfo.Instance.UpdateLevel(level, true);
        }
        // Stored before the refreshes, so that they can't draw the expedition that was just
        // collected. This doesn't wait for the reward popup to close.
        MyInfo.Instance.SetExpedition(expedition);
        LobbyViews.Battle?.UpdateExpeditionUI();
        LobbyViews.RedDots?.RefreshModel(RedDotType.ExpeditionIcon);
    }
}
