using Lib.Common.Engine.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using Zor.Manager;
using Zor.Service;
using StageStart = Lib.Zor.Protocol.Http.Lobby.Stage.StageStart;

namespace Zor.UI;

/// <summary>
/// The stage-start answer: takes the new energy and stage history, then enters the run. While no battle can
/// start the stage, the loading overlay comes up and goes again and a toast says so; the lobby stays as it was.
/// </summary>
public sealed class StageStartAnswer : IWebApiController
{
    /// <summary>Whether a run of the stage can be entered; the battle sets it (it also refuses a stage without waves).</summary>
    public static Func<int, bool> CanStartStage { get; set; } = static _ => false;

    public const string NotReadyKey = "Data.UI.Battle.NotReady";

    public void Register(WebApiClient webApiClient) => webApiClient.RegisterHandler(this);

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    [HttpMessage(LobbyApi.Stage.StageStart)]
    public bool OnStageStart(StageStart.Response response)
    {
        Debug.FilterLog("Net", response.ToString() ?? "");
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            Debug.LogError(string.Format("{0} {1}", response.ErrorCode, response));
            return false;
        }
        MyInfo.Instance.UpdateEnergy(response.Energy);
        MyInfo.Instance.UpdateStageHistory(response.StageHistory);
        if (CanStartStage(response.StageLv))
        {
            GameManager.Instance.OrNull()?.LoadIngame(response.StageLv, false, 0);
            return true;
        }
        Debug.LogWarning("The run of stage " + response.StageLv + " can't start here.");
        Refuse();
        return true;
    }

    static void Refuse()
    {
        if (UILoadingIngame.Instance.OrNull() is { } overlay)
        {
            overlay.In();
            overlay.Out();
        }
        UIContentIcon.Toast(Lib.Common.Locale.LocaleManager.Instance.Get(NotReadyKey, true));
    }
}
