using System.Collections;
using System.Globalization;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http.Lobby.Stage;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor;

/// <summary>The stage's one end: the result, and the report to the lobby with its retries.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public partial class ZorSpawnManager
{
    /// <summary>Ends the stage once: every monster dies uncounted, the waves and the clock stop.</summary>
    public void EndofStage(ResultKind result, float end_delay)
    {
        if (stageEnd)
            return;
        stageEnd = true;
        Chars.OrNull()?.AllkillMonster(true);
        StopAllRoutines();
        timer = false;
        StartRoutine(coEndofStage(result, end_delay));
    }

    IEnumerator coEndofStage(ResultKind result, float end_delay)
    {
        if (end_delay > 0f)
            yield return Wait.Seconds(end_delay);
        resultTaken = true;
        var data = curSpawnData;
        var stageNo = data?.stage_no ?? 0;
        var waveNo = curWave?.wave_no ?? 0;
        // A timed stage counts the whole seconds gone from its limit: 12.7 s left of 300 is 288 played.
        var playTime = data is null ? 0 : data.IsInfiniteStage ? (int)curTime : data.limit_time - (int)curTime;
        if (_isPractice)
        {
            links.SetResult(ResultKind.PRACTICE, totalKillCount, playTime, stageNo, waveNo);
            links.SetResultItem(new RewardModel());
            yield break;
        }
        links.SetResult(result, totalKillCount, playTime, stageNo, waveNo);
        // A win is always reported, even from the first wave without a box.
        if (result == ResultKind.WIN || randomBoxKeys.Count > 0 || waveNo > 0)
        {
            if (links.HasLobbyClient)
            {
                var request = new StageEnd.Request
                {
                    StageLv = stageNo,
                    Clear = result == ResultKind.WIN,
                    ClearTime = playTime,
                    RandomBoxKeys = [.. randomBoxKeys],
                    WaveNum = waveNo,
                    MonsterKillCount = totalKillCount,
                    EliteKillCount = totalEliteKillCount,
                    BossKillCount = totalBossKillCount,
                    NormalSkillIds = links.NormalSkillIds,
                    AssistantSkillIds = links.AssistantSkillIds,
                    InGameLevel = Logic.OrNull()?.PlayerLv ?? 1,
                    GainGold = GainGold,
                };
                links.ShowLock(30f);
                StartRoutine(coStageEndRequest(request, 0f));
            }
            else
            {
                links.SetResultItem(OfflineReward());
            }
        }
        else
        {
            links.SetResultItem(new RewardModel());
        }
    }

    /// <summary>The one equipment of the fixed reward of a run played without a lobby server: a weapon of the tables.</summary>
    internal const string OfflineRewardWeapon = "Eq_Weapon_DB";

    static RewardModel OfflineReward()
    {
        var reward = new RewardModel().AddExp(1000);
        reward.Add(new Rdb.Money(0, Lib.Zor.EnumType.MoneyType.Gold, 300));
        reward.Equipments = [new Rdb.Equipment { Key = OfflineRewardWeapon, Serial = 0, Level = 1 }];
        return reward;
    }

    IEnumerator coStageEndRequest(StageEnd.Request request, float delaysecond)
    {
        if (delaysecond > 0f)
            yield return Wait.RealSeconds(delaysecond);
        Debug.Log("coStageEndRequest Active");
        links.ClearSavedRun();
        links.SendStageEnd(request, (errorMessage, api) =>
        {
            if (_retryCount < MaxRetry)
            {
                _retryCount++;
                Debug.FilterLog("http", string.Format(CultureInfo.InvariantCulture, "StageEndApi request Error {0} {1}, _retryCount : {2}", api, errorMessage, _retryCount));
                StartRoutine(coStageEndRequest(request, 3f));
            }
            else
            {
                links.HideLock();
                Debug.FilterLog("http", string.Format(CultureInfo.InvariantCulture, "StageEndApi retry {0} failed. Error {1} {2}", _retryCount, api, errorMessage));
                links.OnNetworkError();
            }
        });
    }

    /// <summary>Gold picked up once the result is taken is not paid, so it counts nowhere, the HUD included.</summary>
    public void AddGainGold(int gold)
    {
        if (!resultTaken)
            GainGold += gold;
    }
}
#pragma warning restore IDE1006
