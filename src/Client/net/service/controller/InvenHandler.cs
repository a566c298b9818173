/*
 * Carries the answers about equipment and expeditions into the player state and the open lobby
 * views. Plain changes, such as equipping or levelling up, are applied directly and followed by a
 * sound or a redraw. Answers that bring a reward go through the private ShowReward to RewardShow,
 * which also takes over the change model, except for the combines. The two expedition reward
 * handlers write the "Net" line themselves, because they treat certain error codes apart, and
 * share ApplyExpeditionReward.
 */
using Lib.Common.Engine;
using Lib.Common.Engine.Http;
using Lib.Common.Http;
using Lib.Common.Locale;
using Lib.Zor.EnumType;
using Lib.Zor.Locale;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.UI;
using Equipment = Lib.Zor.Protocol.Http.Lobby.Equipment;
using Expedition = Lib.Zor.Protocol.Http.Lobby.Expedition;
using Rdb = Lib.Zor.Model.Rdb;
using RewardKind = Zor.UI.UIRewardItemResult.RewardContentsType;

namespace Zor.Service.Controller;

/// <summary>
/// The answers to the seven equipment requests of the inventory model and to the three expedition requests.
/// </summary>
public sealed class InvenHandler : IWebApiController
{
    public const string EquipSound = "UI_Equip_Item_01";
    public const string UnEquipSound = "UI_Unequip_Item_02";

    public void Register(WebApiClient webApiClient) => webApiClient.RegisterHandler(this);

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    [HttpMessage(LobbyApi.Equipment.Equip)]
    public bool OnEquip(Equipment.Equip.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: true))
            return false;
        ChangeModelHelper.Apply(response.ChangeModel, false, false);
        UiSound.Play(EquipSound, 1, 0);
        return true;
    }

    [HttpMessage(LobbyApi.Equipment.UnEquip)]
    public bool OnUnEquip(Equipment.UnEquip.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        ChangeModelHelper.Apply(response.ChangeModel, false, false);
        UiSound.Play(UnEquipSound, 1, 0);
        return true;
    }

    [HttpMessage(LobbyApi.Equipment.LevelUp)]
    public bool OnLevelUp(Equipment.LevelUp.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        ChangeModelHelper.Apply(response.ChangeModel, false, false);
        // Comes after the change is applied, so the detail view is reset with the change already
        // in place; skipped when there is no inventory view.
        LobbyViews.Inven?.ResetItemDetailUI();
        return true;
    }

    /// <summary>The inventory takes the reset level only when the reward popup closes.</summary>
    [HttpMessage(LobbyApi.Equipment.LevelInit)]
    public bool OnLevelInit(Equipment.LevelInit.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        // The change is handed over, not applied here; applying it as well would count it twice.
        // Without a popup manager RewardShow applies it at once.
        ShowReward(RewardKind.LevelInit, response.RewardModel, response.ChangeModel, closeAll: true, onEnd: null);
        return true;
    }

    [HttpMessage(LobbyApi.Equipment.Downgrade)]
    public bool OnDowngrade(Equipment.Downgrade.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        ShowReward(RewardKind.Downgrade, response.RewardModel, response.ChangeModel, closeAll: true, onEnd: null);
        return true;
    }

    /// <summary>The grids show the combined item behind the popup, which carries no change of its own.</summary>
    [HttpMessage(LobbyApi.Equipment.Combine)]
    public bool OnCombine(Equipment.Combine.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        ApplyCombine(RewardKind.Combine, response.ChangeModel, response.RewardModel);
        return true;
    }

    /// <summary>The combine page raised the blocker when it sent the request; every answer lifts it.</summary>
    [HttpMessage(LobbyApi.Equipment.CombineAll)]
    public bool OnCombineAll(Equipment.CombineAll.Response response)
    {
        // Stays ahead of the refusal check, whose early return would otherwise leave the screen
        // blocked after a refused answer.
        UILockScreen.Instance.OrNull()?.SetVisible(false, 3);
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        ApplyCombine(RewardKind.CombineAll, response.ChangeModel, response.RewardModel);
        return true;
    }

    [HttpMessage(LobbyApi.Expedition.GetInfo)]
    public bool OnGetExpeditonInfo(Expedition.GetInfo.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        MyInfo.Instance.SetExpedition(response.Expedition);
        LobbyViews.Battle?.ShowExpeditionUI();
        return true;
    }

    /// <summary>NO_DATA (nothing gathered yet) still brings the new expedition state, without a reward.</summary>
    [HttpMessage(LobbyApi.Expedition.ReceiveReward)]
    public bool OnReceiveExpeditionReward(Expedition.ReceiveReward.Response response)
    {
        // Accept is not used here because it would treat NO_DATA as a refusal: log it as an error
        // and stop before the new expedition state is stored.
        AnswerRule.WriteNet(response, blankFirst: false);
        switch (response.ErrorCode)
        {
            case ErrorCode.SUCCESS:
                ApplyExpeditionReward(response.RewardModel, response.ChangeModel, response.Level, response.NewExpedition);
                return true;
            case ErrorCode.NO_DATA:
                MyInfo.Instance.SetExpedition(response.NewExpedition);
                LobbyViews.Battle?.UpdateExpeditionUI();
                return true;
            // Codes other than SUCCESS and NO_DATA end here, with the held expedition unchanged.
            default:
                AnswerRule.LogRefusal(response);
                return false;
        }
    }

    [HttpMessage(LobbyApi.Expedition.FastReward)]
    public bool OnReceiveExpeditionFastReward(Expedition.FastReward.Response response)
    {
        AnswerRule.WriteNet(response, blankFirst: false);
        if (response.ErrorCode == ErrorCode.SUCCESS)
        {
            ApplyExpeditionReward(response.RewardModel, response.ChangeModel, response.Level, response.NewExpedition);
            return true;
        }
        // Only adds a message for the player; the flow then goes on to the log and returns false.
        // NOT_ENOUGH_ENERGY therefore gives both a message and an error line, while another
        // refusal, NO_DATA included, gives just the error line.
        if (response.ErrorCode == ErrorCode.NOT_ENOUGH_ENERGY)
            UiShell.Current.SystemMessage.OrNull()?.PushMessage(CodeLocaleManager.GetValue(CodeLocale.UI_ErrorCode_NOT_ENOUGH_ENERGY));
        AnswerRule.LogRefusal(response);
        return false;
    }

    static void ApplyCombine(RewardKind kind, ChangeModel? changeModel, RewardModel? rewardModel)
    {
        ChangeModelHelper.Apply(changeModel, false, true);
        // The change was applied just above, so null goes along; passing it again would apply it
        // twice.
        ShowReward(kind, rewardModel, null, closeAll: true, onEnd: null);
        // Runs as soon as the popup has been asked for, not when the player closes it, so the
        // combine page is already reset behind it.
        LobbyViews.Combine?.Reset();
    }

    /// <summary>The account level and its animation come only when the player closes the reward.</summary>
    static void ApplyExpeditionReward(RewardModel? rewardModel, ChangeModel? changeModel, Rdb.Level? level, Rdb.Expedition? expedition)
    {
        // With no popup manager the end action runs inside this call, so the level is then updated
        // before the expedition is stored below; nothing here may rely on the opposite order.
        ShowReward(RewardKind.RandomBoxOpen, rewardModel, changeModel, closeAll: true, onEnd: () => MyInfo.Instance.UpdateLevel(level, true));
        MyInfo.Instance.SetExpedition(expedition);
        // Follows SetExpedition, so that the page and the badge are refreshed with the new
        // expedition held.
        LobbyViews.Battle?.UpdateExpeditionUI();
        LobbyViews.RedDots?.RefreshModel(RedDotType.ExpeditionIcon);
    }

    static void ShowReward(RewardKind kind, RewardModel? rewardModel, ChangeModel? changeModel, bool closeAll, Action? onEnd) =>
        RewardShow.Show(kind, rewardModel, changeModel, closeAll, onEnd);
}
