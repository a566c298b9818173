/*
 * Brings the server's mission answers into the player state, then tells the views and badges.
 * Fetched and claimed missions go through AnswerRule.Accept, while the daily, weekly and event
 * medal rewards write their own "Net" line and share OnReceiveMissionReward. The missions and the
 * medal record are stored before a reward, event or badge refresh follows. Listeners hear of
 * changes through EventDispatcher: OnUpdateMission after a fetch, OnCompleteMission after a claim.
 */
using Lib.Common.Engine.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.Event;
using Zor.UI;
using Mission = Lib.Zor.Protocol.Http.Lobby.Mission;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Service.Controller;

/// <summary>The mission answers: the missions and medals, a claimed mission and the claimed medal milestones.</summary>
public sealed class MissionHandler : IWebApiController
{
    public void Register(WebApiClient webApiClient) => webApiClient.RegisterHandler(this);

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    [HttpMessage(LobbyApi.Mission.GetInfo)]
    public bool OnGetMissionInfo(Mission.GetInfo.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        MyInfo.Instance.UpdateMissions(response.Missions);
        MyInfo.Instance.UpdateMissionReward(response.MissionReward);
        // The badges, listeners and event popup are handed no missions from here, so both updates
        // above must come first for them to work with the new state.
        MissionRedDotHelper.RefreshMissionModels();
        EventDispatcher.Instance.SendMessage(_EventType.OnUpdateMission, null);
        EventMissionRedDotHelper.RefreshEventMissionModels();
        RefreshEventMissionPopup();
        return true;
    }

    [HttpMessage(LobbyApi.Mission.Complete)]
    public bool OnCompleteMission(Mission.Complete.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        MyInfo.Instance.UpdateMission(response.Mission);
        MyInfo.Instance.UpdateMissionReward(response.MissionReward);
        HandlerRule.ShowReward(response.RewardModel, response.ChangeModel, null);
        // Sent as soon as the reward has been asked for; listeners cannot take it to mean that the
        // popup has closed.
        EventDispatcher.Instance.SendMessage(_EventType.OnCompleteMission, null);
        RefreshEventMissionPopup();
        // Which badge to refresh depends on the mission. The var pattern keeps the looked-up type
        // and the test after it drops _Undefined, so a mission without a badge type, or an answer
        // without a mission, refreshes nothing on the next line.
        if (response.Mission is { } mission && RedDotTypeHelper.GetRedDotType(mission) is var type and not RedDotType._Undefined)
            RedDotManager.Instance.RefreshModel(type);
        EventMissionRedDotHelper.RefreshEventMissionModels();
        return true;
    }

    /// <summary>Bound, though this client never sends it.</summary>
    [HttpMessage(LobbyApi.Mission.CompleteAll)]
    public bool OnCompleteAllMission(Mission.CompleteAll.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        MyInfo.Instance.UpdateMissions(response.Missions);
        MyInfo.Instance.UpdateMissionReward(response.MissionReward);
        HandlerRule.ShowReward(response.RewardModel, response.ChangeModel, null);
        EventDispatcher.Instance.SendMessage(_EventType.OnCompleteMission, null);
        return true;
    }

    [HttpMessage(LobbyApi.Mission.ReceiveDailyReward)]
    public bool OnReceiveDailyReward(Mission.ReceiveDailyReward.Response response)
    {
        // Written here because the shared method receives the code and the models but not the
        // response itself.
        AnswerRule.WriteNet(response, blankFirst: false);
        return OnReceiveMissionReward(response.ErrorCode, response.MissionReward, response.ChangeModel, response.RewardModel);
    }

    [HttpMessage(LobbyApi.Mission.ReceiveWeeklyReward)]
    public bool OnReceiveWeeklyReward(Mission.ReceiveWeeklyReward.Response response)
    {
        AnswerRule.WriteNet(response, blankFirst: false);
        return OnReceiveMissionReward(response.ErrorCode, response.MissionReward, response.ChangeModel, response.RewardModel);
    }

    [HttpMessage(LobbyApi.Mission.ReceiveEventReward)]
    public bool OnReceiveEventReward(Mission.ReceiveEventReward.Response response)
    {
        AnswerRule.WriteNet(response, blankFirst: false);
        return OnReceiveMissionReward(response.ErrorCode, response.MissionReward, response.ChangeModel, response.RewardModel);
    }

    /// <summary>The medal milestones' shared answer. An empty reward shows no popup; its change is still applied.</summary>
    public static bool OnReceiveMissionReward(ErrorCode errorCode, Rdb.MissionReward? missionReward, ChangeModel? changeModel, RewardModel? rewardModel)
    {
        if (errorCode != ErrorCode.SUCCESS)
        {
            // The code alone is enough here, since the three handlers above have already written
            // the whole response to the "Net" line.
            Debug.LogError(errorCode.ToString());
            return false;
        }
        MyInfo.Instance.UpdateMissionReward(missionReward);
        HandlerRule.ShowReward(rewardModel, changeModel, HandlerRule.RefreshShop);
        return true;
    }

    /// <summary>
    /// A missing link anywhere in the chain ends the call quietly, so an answer that arrives with
    /// no event popup is still handled.
    /// </summary>
    static void RefreshEventMissionPopup() =>
        ZorGame.Main.OrNull()?.BattleUI.OrNull()?.UIEventPopup.OrNull()?.UIEventMission.OrNull()?.RefreshData(0);
}
