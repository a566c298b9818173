using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.EnumType.Stage;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.Rdb;
using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Stage;
using MessagePack;
using Zor.LobbyServer.Storage;

namespace Zor.LobbyServer;

/// <summary>Stage start and end, chapter star rewards and paid revival.</summary>
public static class StageRules
{
    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.Add<StageStart.Request, StageStart.Response>(LobbyApi.Stage.StageStart, Start);
        pipeline.Add<StageEnd.Request, StageEnd.Response>(LobbyApi.Stage.StageEnd, End, token: (response, token) => response.Token = token);
        pipeline.Add<RequestReward.Request, RequestReward.Response>(LobbyApi.Stage.RequestReward, StarReward);
        pipeline.Add<Revival.Request, Revival.Response>(LobbyApi.Stage.Revival, Revive);
    }

    /// <summary>Checks licence, energy and the daily limit; replaces any open run.</summary>
    private static StageStart.Response Start(LobbyContext ctx, StageStart.Request request)
    {
        var stage = ctx.Tables.Stage(request.StageLv) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        if (!ctx.HasLicense(stage.Level))
        {
            throw LobbyContext.Refuse(ErrorCode.NO_PERMISSION);
        }

        var history = ctx.Data.StageHistories.Find(h => h.StageLv == stage.Level);
        if (stage.DailyLimitCount > 0 && history is not null && history.Count >= stage.DailyLimitCount)
        {
            throw LobbyContext.Refuse(ErrorCode.OVERFLOW);
        }

        ctx.SpendEnergy(stage.NeedEnergy);
        if (history is null)
        {
            history = new StageHistory { AccountId = ctx.AccountId, StageLv = (uint)stage.Level };
            ctx.Data.StageHistories.Add(history);
        }

        history.Count = Clamp.ToUShort(history.Count + 1);
        history.LastUpdateTime = ctx.Now;
        ctx.Data.OpenRun = new OpenRun { StageLv = stage.Level, Started = ctx.Now };
        MissionRules.Count(ctx, stage.StageType switch
        {
            StageType.Chapter => CompleteType.EnterMainStage,
            StageType.Daily => CompleteType.EnterDailyStage,
            _ => CompleteType.EnterSubStage,
        }, 1);
        return new StageStart.Response { Energy = ctx.Data.Energy, StageLv = stage.Level, StageHistory = history };
    }

    /// <summary>
    /// Pays the run by the stage's rules (the gold the run's display showed: wave gold, the waves' extra gold and what
    /// was picked up), clamping what the report claims instead of refusing it. Without an open run, a report equal to
    /// the last one is a retry and gets the same answer.
    /// </summary>
    private static StageEnd.Response End(LobbyContext ctx, StageEnd.Request request)
    {
        var body = MessagePackSerializer.Serialize(request, WireCodec.Options);
        var run = ctx.Data.OpenRun;
        if (run is null || run.StageLv != request.StageLv)
        {
            if (ctx.Data.LastStageEndBody is { } last && last.AsSpan().SequenceEqual(body) && ctx.Data.LastStageEndAnswer is { } answer)
            {
                var replay = MessagePackSerializer.Deserialize<StageEnd.Response>(answer, WireCodec.Options);
                replay.ChangeModel = AsTheyAreNow(ctx, replay.ChangeModel);
                replay.Level = ctx.Data.Level;
                return replay;
            }

            throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
        }

        var stage = ctx.Tables.Stage(run.StageLv)!;
        ctx.Data.OpenRun = null;
        var wave = Math.Clamp(request.WaveNum, 0, Math.Max(0, stage.MaxWaveNum));
        var picked = Math.Max(0, request.GainGold);
        if (stage.MaxGainGold > 0)
        {
            picked = Math.Min(picked, stage.MaxGainGold);
        }

        var (waveGold, waveExp) = ctx.Tables.WaveReward(stage.Level, wave);
        var extra = ctx.Tables.CumulativeWaveReward(stage.Level, wave);
        ctx.GrantMoney(MoneyType.Gold, (long)waveGold + extra.Gold + picked);
        ctx.GrantMoney(MoneyType.Dia, extra.Dia);
        foreach (var (scroll, count) in extra.RandomScrolls)
        {
            ctx.GrantMaterial(scroll, count);
        }

        ctx.GrantExp(waveExp);
        // Only the boxes the stage's monsters drop, and no more than it can drop: a stage that lists none drops
        // none, so a report cannot open shop boxes.
        var allowed = stage.RandomBoxKeyCheckIds ?? [];
        var keys = (request.RandomBoxKeys ?? [])
            .Where(allowed.Contains)
            .Take(Math.Max(0, stage.MaxRandomBoxKeyCount));
        foreach (var key in keys)
        {
            Rewards.OpenAny(ctx, key);
        }

        // A win reports the last wave played, which is below the stage's wave count (reaching the end wave ends
        // the run before it is played), and a timed stage can be won before its last wave: the reported result
        // decides the clear, and the wave only what it pays.
        var clear = request.Clear;
        if (stage.StageType == StageType.Chapter)
        {
            var stars = ctx.Tables.StarsMet(stage.Level, Math.Max(0, request.ClearTime), wave, clear);
            var license = ctx.Data.Licenses.Find(l => l.StageLv == stage.Level);
            if (license is not null && license.UpdateAchievementCount((byte)Math.Min(stars, 255)))
            {
                ctx.Change.Merge(license);
            }

            if (clear)
            {
                foreach (var next in stage.RewardLicenses ?? [])
                {
                    ctx.GrantLicense(next);
                }

                ShopRules.GrantProgressPasses(ctx, stage.Chapter);
            }
        }

        MissionRules.Count(ctx, CompleteType.KillMonster, Math.Max(0, request.MonsterKillCount));
        MissionRules.Count(ctx, CompleteType.KillEliteMonster, Math.Max(0, request.EliteKillCount));
        MissionRules.Count(ctx, CompleteType.KillBossMonster, Math.Max(0, request.BossKillCount));
        if (clear)
        {
            MissionRules.Count(ctx, stage.StageType == StageType.InfiniteWave ? CompleteType.ClearInfiniteWave : CompleteType.ClearMainStage, 1);
        }

        ctx.Change.Merge(ctx.Data.Energy);
        var response = new StageEnd.Response
        {
            ChangeModel = ctx.Change,
            RewardModel = ctx.Reward,
            Level = ctx.Data.Level,
            StageLv = stage.Level,
            Clear = clear,
        };
        ctx.Data.LastStageEndBody = body;
        ctx.Data.LastStageEndAnswer = MessagePackSerializer.Serialize(response, WireCodec.Options);
        return response;
    }

    /// <summary>
    /// The rows a stored answer changed, with the values they hold now. The run's reward stays as it was, but its change
    /// rows carry final values the client writes over its own, so a retry after other requests (an item from the run
    /// equipped, gold spent) must not send the old ones back.
    /// </summary>
    private static ChangeModel? AsTheyAreNow(LobbyContext ctx, ChangeModel? stored)
    {
        if (stored is null)
        {
            return null;
        }

        var now = new ChangeModel();
        if (stored.Account is not null)
        {
            now.Merge(ctx.Data.Account);
        }

        foreach (var money in stored.Monies ?? [])
        {
            now.Merge(ctx.Data.Monies.Find(m => string.Equals(m.Type, money.Type, StringComparison.Ordinal)) ?? new Money { AccountId = ctx.AccountId, Type = money.Type });
        }

        foreach (var item in (stored.Equipments ?? []).Concat(stored.RemoveEquipments ?? []))
        {
            var current = ctx.Data.Equipments.Find(e => e.Serial == item.Serial);
            now.Merge(current ?? item, remove: current is null);
        }

        foreach (var material in stored.Materials ?? [])
        {
            now.Merge(ctx.Data.Materials.Find(m => string.Equals(m.Key, material.Key, StringComparison.Ordinal)) ?? new Material(ctx.AccountId, material.Key, 0));
        }

        foreach (var license in stored.Licenses ?? [])
        {
            now.Merge(ctx.Data.Licenses.Find(l => l.StageLv == license.StageLv) ?? license);
        }

        if (stored.Energy is not null)
        {
            now.Merge(ctx.Data.Energy);
        }

        return now;
    }

    /// <summary>Claims the next earned star reward of a chapter stage.</summary>
    private static RequestReward.Response StarReward(LobbyContext ctx, RequestReward.Request request)
    {
        var license = ctx.Data.Licenses.Find(l => l.StageLv == request.StageLv) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        var rewards = ctx.Tables.Stage(request.StageLv)?.AchievementRewards ?? [];
        if (license.AcquiredRewardCount >= license.AchievementCount || license.AcquiredRewardCount >= rewards.Count)
        {
            throw LobbyContext.Refuse(ErrorCode.ALREADY_RECEIVED);
        }

        // Every star earned and not yet claimed pays at once, as the claim panel lists them.
        while (license.AcquiredRewardCount < license.AchievementCount && license.AcquiredRewardCount < rewards.Count)
        {
            Rewards.OpenAny(ctx, rewards[license.AcquiredRewardCount].FixedBoxId);
            license.AcquiredRewardCount++;
        }

        ctx.Change.Merge(license);
        return new RequestReward.Response { ChangeModel = ctx.Change, RewardModel = ctx.Reward };
    }

    /// <summary>
    /// The revival screen sends no type (0) and the selected chapter, also in practice runs, so the price comes from
    /// the open run when there is one. A type of 0 is the diamond option.
    /// </summary>
    private static Revival.Response Revive(LobbyContext ctx, Revival.Request request)
    {
        var run = ctx.Data.OpenRun;
        var stage = ctx.Tables.Stage(run?.StageLv ?? request.StageLv) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        if (request.RevivalType == RevivalType.Ads)
        {
            if (run is not null && run.AdRevivals >= stage.RevivalAdsCount)
            {
                throw LobbyContext.Refuse(ErrorCode.OVERFLOW);
            }

            if (run is not null)
            {
                run.AdRevivals++;
            }
        }
        else if (request.RevivalType is RevivalType.UseDia or RevivalType.Undefined)
        {
            if (run is not null && run.DiaRevivals >= stage.RevivalDiaCount)
            {
                throw LobbyContext.Refuse(ErrorCode.OVERFLOW);
            }

            ctx.SpendDiamonds(Math.Max(0, stage.RevivalDiaAmount));
            if (run is not null)
            {
                run.DiaRevivals++;
            }
        }
        else
        {
            throw LobbyContext.Refuse(ErrorCode.INVALID_PARAMS);
        }

        return new Revival.Response { ChangeModel = ctx.Change };
    }
}
