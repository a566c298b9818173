using Lib.Common.Engine;
using Lib.Common.Engine.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.Manager;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;
using Stage = Lib.Zor.Protocol.Http.Lobby.Stage;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Service.Controller;

/// <summary>
/// The stage answers: a run's start enters the battle, its end fills the result screen, applies the rewards and
/// queues newly unlocked stages, a chapter's star reward goes to the chapter choice, and a diamond revival raises
/// the hero. Each writes its "Net" line after one blank; a refused answer is logged with its code.
/// </summary>
public sealed class StageHandler : IWebApiController
{
    public void Register(WebApiClient webApiClient) => webApiClient.RegisterHandler(this);

    // The client that carries the start on its way; a restart makes a new client, and the old start is forgotten.
    static WebApiClient? startSentOn;

    /// <summary>
    /// Asks for a run's start once: while a start is on its way, or a run is loading or under way, a further tap
    /// sends nothing, so that two quick taps, or a tap through the loading cover, neither start two runs nor pay twice.
    /// </summary>
    public static void RequestStart(Stage.StageStart.Request request, WebApiClient.OnError onError)
    {
        var client = LobbyApiClient.Instance;
        if (client == null || ReferenceEquals(startSentOn, client) || GameManager.Instance.OrNull() is { CurGameState: not GameState.Lobby })
        {
            Debug.Log("A run's start is already under way.");
            return;
        }
        startSentOn = client;
        client.Request(LobbyApi.Stage.StageStartApi, Lib.Common.Http.MessagePackData.Make(request), (message, api) =>
        {
            startSentOn = null;
            onError(message, api);
        });
    }

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    [HttpMessage(LobbyApi.Stage.StageStart)]
    public bool OnStageStart(Stage.StageStart.Response response)
    {
        startSentOn = null;
        if (!AnswerRule.Accept(response, blankFirst: true))
            return false;
        var info = MyInfo.Instance;
        info.UpdateEnergy(response.Energy);
        info.UpdateStageHistory(response.StageHistory);
        LobbyViews.RedDots?.RefreshModel(RedDotType.InfinityWave);
        LobbyViews.RedDots?.RefreshModel(RedDotType.DungeonIcon);
        GameManager.Instance.OrNull()?.LoadIngame(response.StageLv, false, 0);
        SingularManager.Instance.OnStageStart(response.StageLv);
        LobbyApiClient.Instance?.Request(LobbyApi.Mission.GetInfoApi, null);
        return true;
    }

    [HttpMessage(LobbyApi.Stage.StageEnd)]
    public bool OnStageEnd(Stage.StageEnd.Response response)
    {
        AnswerRule.WriteNet(response, blankFirst: true);
        UILockScreen.Instance.OrNull()?.SetVisible(false, 3);
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            LobbyViews.RunResult?.SetResultItem(new RewardModel());
            LobbyApiClient.Instance?.Request(LobbyApi.Mission.GetInfoApi, null);
            AnswerRule.LogRefusal(response);
            return false;
        }
        UserStateManager.Instance.OnRefreshToken(response.Token);
        ChangeModelHelper.Apply(response.ChangeModel, false, true);
        var info = MyInfo.Instance;
        info.UpdateLevel(response.Level, true);
        var refreshChapter = RecordUnlockedStages(response.ChangeModel?.Licenses);
        info.UpdateLicenses(response.ChangeModel?.Licenses);
        if (refreshChapter)
            LobbyViews.Battle?.RefreshChapter();
        LobbyViews.RunResult?.SetResultItem(response.RewardModel ?? new RewardModel());
        SingularManager.Instance.OnStageEnd(response.StageLv, response.Clear);
        return true;
    }

    /// <summary>The top bar's unlock panel, which shows the queued stages one by one after the return to the lobby.</summary>
    static UnlockChapter? Banner => ZorGame.Main.OrNull()?.TopUI.OrNull()?.UnlockChapter;

    /// <summary>Queues the stages this answer unlocks, before its licenses are taken; true when the battle page must reload its chapter.</summary>
    public static bool RecordUnlockedStages(List<Rdb.License>? licenses)
    {
        var info = MyInfo.Instance;
        var mark = PrefsManager.Get(PrefsKey.User.UnlockStageLv, 1);
        var chapterStages = Tables.Instance.StageInfos.GetInfos().Values.Count(stage => stage.StageType == Lib.Zor.EnumType.Stage.StageType.Chapter);
        var heldChapters = info.Licenses.Values.Count(license => license.IsChapter());
        if (mark != 0 && chapterStages == heldChapters)
        {
            PrefsManager.Set(PrefsKey.User.UnlockStageLv, 0);
            Banner.OrNull()?.AddNewStageLv(0);
            return true;
        }
        var refreshChapter = true;
        foreach (var license in licenses ?? [])
        {
            var stageLv = (int)license.StageLv;
            if (stageLv == mark || info.Licenses.ContainsKey(stageLv))
                continue;
            Banner.OrNull()?.AddNewStageLv(stageLv);
            if (license.IsChapter())
            {
                info.SelectedStageLevel = stageLv;
                PrefsManager.Set(PrefsKey.User.StageLv, stageLv);
                refreshChapter = false;
            }
        }
        return refreshChapter;
    }

    [HttpMessage(LobbyApi.Stage.RequestReward)]
    public bool OnRequestReward(Stage.RequestReward.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: true))
            return false;
        LobbyViews.ChapterSelect?.OnRequestReward(response, static () =>
        {
            LobbyViews.Shop?.RefreshShopInfo();
            LobbyViews.RedDots?.RefreshModel(RedDotType.ChapterIcon);
        });
        return true;
    }

    [HttpMessage(LobbyApi.Stage.Revival)]
    public bool OnRevival(Stage.Revival.Response response)
    {
        AnswerRule.WriteNet(response, blankFirst: true);
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            ZorGame.Main.OrNull()?.SpawnMgr.OrNull()?.EndofStage(ResultKind.LOOSE, 0f);
            AnswerRule.LogRefusal(response);
            return false;
        }
        ChangeModelHelper.Apply(response.ChangeModel, false, false);
        LobbyViews.RunResult?.OnDiaRevival();
        ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.PlayerRevival(100);
        return true;
    }
}
