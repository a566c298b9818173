/*
 * Puts the server's attendance answers into the player state, then has the attendance popup and
 * its badge redraw. Register binds the two marked handlers to a web client, and each runs when its
 * answer arrives. Both go through AnswerRule.Accept first, so a refused answer is logged and
 * stores nothing.
 */
using Lib.Common.Engine.Http;
using Lib.Zor.Protocol.Http;
using Zor.UI;
using Attendance = Lib.Zor.Protocol.Http.Lobby.Attendance;

namespace Zor.Service.Controller;

/// <summary>The attendance answers: the check-in records, and a check-in with its reward.</summary>
public sealed class EventSystemHandler : IWebApiController
{
    public void Register(WebApiClient webApiClient) => webApiClient.RegisterHandler(this);

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    [HttpMessage(LobbyApi.Attendance.GetInfo)]
    public bool OnGetAttendanceInfo(Attendance.GetInfo.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        MyInfo.Instance.SetAttendance(response.AttendaceInfos);
        AttendancePopup().OrNull()?.SetData();
        RedDotManager.Instance.RefreshModel(RedDotType.AttendanceIcon);
        return true;
    }

    [HttpMessage(LobbyApi.Attendance.AttendanceCheck)]
    public bool OnAttendanceCheck(Attendance.AttendanceCheck.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: false))
            return false;
        MyInfo.Instance.SetAttendance(response.AttendanceInfo);
        AttendancePopup().OrNull()?.SetData();
        // The shop refill is passed as the end action, so it waits for the popup's end, while the
        // badge below is refreshed straight away.
        HandlerRule.ShowReward(response.RewardModel, response.ChangeModel, HandlerRule.RefreshShop);
        RedDotManager.Instance.RefreshModel(RedDotType.AttendanceIcon);
        return true;
    }

    static UI.Attendance.UIPopupAttendance? AttendancePopup() => ZorGame.Main.OrNull()?.BattleUI.OrNull()?.AttendancePopup.OrNull();
}
