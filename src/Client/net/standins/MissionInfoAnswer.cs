using Lib.Common.Engine.Http;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Zor.Service.Controller;
using Mission = Lib.Zor.Protocol.Http.Lobby.Mission;

namespace Zor.Lobby;

/// <summary>
/// Stand-in for the missions' own handler: every applied change asks for the missions again, and their answer
/// must find a binding. Binds only where nothing holds the path; the missions' handler takes it over.
/// </summary>
public sealed class MissionInfoAnswer
{
    public static void Bind()
    {
        if (LobbyApiClient.Instance is not { } client || client.Dispatcher.IsBound(LobbyApi.Mission.GetInfo))
            return;
        client.RegisterHandler(new MissionInfoAnswer());
    }

    [HttpMessage(LobbyApi.Mission.GetInfo)]
    public bool OnMissionInfo(Mission.GetInfo.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        MyInfo.Instance.UpdateMissions(response.Missions);
        MyInfo.Instance.UpdateMissionReward(response.MissionReward);
        return true;
    }
}
