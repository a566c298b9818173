/*
 * Counts mission progress and pays for it in two stages. Count raises the counters of matching
 * missions; Complete checks a counter, pays Dia and medals, and moves the mission on; the three
 * Receive endpoints share Medal, which opens the reward box of a medal threshold. They change the
 * account held by the context, which the pipeline saves once the rule returns. Event missions also
 * depend on the event's times: progress counts until End, while completion is checked against
 * RewardEnd.
 */
using Lib.Zor;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Model.Rdb;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Mission;

namespace Zor.LobbyServer;

/// <summary>Mission progress (counted by the server for every goal), completion and the medal rewards.</summary>
public static class MissionRules
{
    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.Add(LobbyApi.Mission.GetInfo, ctx => new GetInfo.Response { Missions = ctx.Data.Missions, MissionReward = ctx.Data.MissionReward });
        pipeline.Add<Complete.Request, Complete.Response>(LobbyApi.Mission.Complete, Complete);
        pipeline.Add<ReceiveDailyReward.Request, ReceiveDailyReward.Response>(LobbyApi.Mission.ReceiveDailyReward, (ctx, request) =>
        {
            Medal(ctx, MissionType.Daily, request.MedalCount);
            return new ReceiveDailyReward.Response { MissionReward = ctx.Data.MissionReward, ChangeModel = ctx.Change, RewardModel = ctx.Reward };
        });
        pipeline.Add<ReceiveWeeklyReward.Request, ReceiveWeeklyReward.Response>(LobbyApi.Mission.ReceiveWeeklyReward, (ctx, request) =>
        {
            Medal(ctx, MissionType.Weekly, request.MedalCount);
            return new ReceiveWeeklyReward.Response { MissionReward = ctx.Data.MissionReward, ChangeModel = ctx.Change, RewardModel = ctx.Reward };
        });
        pipeline.Add<ReceiveEventReward.Request, ReceiveEventReward.Response>(LobbyApi.Mission.ReceiveEventReward, (ctx, request) =>
        {
            Medal(ctx, MissionType.Event, request.MedalCount);
            return new ReceiveEventReward.Response { MissionReward = ctx.Data.MissionReward, ChangeModel = ctx.Change, RewardModel = ctx.Reward };
        });
    }

    /// <summary>Adds progress to every open mission whose current step counts this goal.</summary>
    public static void Count(LobbyContext ctx, CompleteType type, long amount)
    {
        // Zero or negative amounts are ignored, so this method never lowers a counter.
        if (amount <= 0)
        {
            return;
        }

        foreach (var mission in ctx.Data.Missions)
        {
            // Looked up by the current step, because each step can have its own goal and required
            // count.
            var info = ctx.Tables.Mission(mission.MissionId, mission.Step);
            if (mission.IsComplete || info is null || info.CompleteType != type)
            {
                continue;
            }

            // Left until last because it searches the event day lists, which is needless for
            // missions that don't match.
            if (info.MissionType == MissionType.Event && !EventMissionOpen(ctx, mission.MissionId))
            {
                continue;
            }

            // The sum is computed as a long, so it can't wrap around the uint range before the cap
            // is applied.
            mission.Count = (uint)Math.Min(Constant.Mission.MaxCount, mission.Count + amount);
            mission.LastUpdateTime = ctx.Now;
        }
    }

    /// <summary>
    /// Completes one step per call. The checks come before the first grant, and a refusal thrown
    /// from here rolls the request back.
    /// </summary>
    private static Complete.Response Complete(LobbyContext ctx, Complete.Request request)
    {
        var mission = ctx.Data.Missions.Find(m => m.MissionId == request.MissionId) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        var info = ctx.Tables.Mission(mission.MissionId, mission.Step) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        if (mission.IsComplete)
        {
            throw LobbyContext.Refuse(ErrorCode.ALREADY_COMPLETE);
        }

        if (mission.Count < info.CompleteCount)
        {
            throw LobbyContext.Refuse(ErrorCode.NOT_ENOUGH);
        }

        // The pattern fails when no event lists the mission, which is refused like an expired one.
        // Both bounds are inclusive: a claim at exactly Start or RewardEnd passes.
        if (info.MissionType == MissionType.Event
            && (EventOf(ctx, mission.MissionId) is not var (running, _) || ctx.Now < running.Start || ctx.Now > running.RewardEnd))
        {
            throw LobbyContext.Refuse(ErrorCode.ALREADY_EXPIRED);
        }

        ctx.GrantMoney(MoneyType.Dia, info.DiaCount);
        var medals = ctx.Data.MissionReward;
        // A negative medal count in the table is taken as 0, so completing a mission can't reduce
        // the medals.
        var earned = Math.Max(0, info.RewardMedalCount);
        switch (info.MissionType)
        {
            case MissionType.Daily:
                medals.DailyEarnedMedal = Clamp.ToUShort(medals.DailyEarnedMedal + earned);
                medals.DailyLastUpdateTime = ctx.Now;
                break;
            case MissionType.Weekly:
                medals.WeeklyEarnedMedal = Clamp.ToUShort(medals.WeeklyEarnedMedal + earned);
                medals.WeeklyLastUpdateTime = ctx.Now;
                break;
            case MissionType.Event:
                medals.EventEarnedMedal = Clamp.ToUShort(medals.EventEarnedMedal + earned);
                medals.EventLastUpdateTime = ctx.Now;
                break;
        }

        // A stepped mission moves to its next step and keeps its count; the last step stays complete.
        if (ctx.Tables.Mission(mission.MissionId, mission.Step + 1) is not null)
        {
            // With steps that need 10 and 20 and a count of 25, this call moves to the second
            // step, and the next call can complete it without new progress.
            mission.Step++;
        }
        else
        {
            // From here on Count skips the mission and Complete refuses it.
            mission.IsComplete = true;
        }

        mission.LastUpdateTime = ctx.Now;
        return new Complete.Response { Mission = mission, MissionReward = medals, ChangeModel = ctx.Change, RewardModel = ctx.Reward };
    }

    private static void Medal(LobbyContext ctx, MissionType type, int medalCount)
    {
        // The client's number must equal a threshold in the table for this mission type; anything
        // else is NO_DATA, so the client can't choose its own reward.
        var info = ctx.Tables.MissionRewards.Find(r => r.MissionType == type && r.MedalCount == medalCount) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        var medals = ctx.Data.MissionReward;
        // The last arm serves Event, the only other type the callers pass.
        var (earned, received) = type switch
        {
            MissionType.Daily => (medals.DailyEarnedMedal, medals.IsDailyAlreadyReceived(medalCount)),
            MissionType.Weekly => (medals.WeeklyEarnedMedal, medals.IsWeeklyAlreadyReceived(medalCount)),
            _ => (medals.EventEarnedMedal, medals.IsEventAlreadyReceived(medalCount)),
        };
        if (received)
        {
            throw LobbyContext.Refuse(ErrorCode.ALREADY_RECEIVED);
        }

        // Reaching the threshold exactly is enough: 20 earned medals allow the reward for 20.
        if (earned < medalCount)
        {
            throw LobbyContext.Refuse(ErrorCode.NOT_ENOUGH);
        }

        Rewards.OpenAny(ctx, info.RewardBoxId);
        // Records the claim in the same transaction as the box contents, so neither is stored
        // without the other.
        switch (type)
        {
            case MissionType.Daily:
                medals.UpdateDailyRewardMedal(medalCount);
                break;
            case MissionType.Weekly:
                medals.UpdateWeeklyRewardMedal(medalCount);
                break;
            default:
                medals.UpdateEventRewardMedal(medalCount);
                break;
        }
    }

    /// <summary>The event whose day lists hold the mission, with those lists.</summary>
    private static (EventInfo Info, EventMissionInfo Days)? EventOf(LobbyContext ctx, string? missionId)
    {
        // The first event that lists the mission wins; one whose day list matches but that has no
        // entry in the event table is passed over.
        foreach (var days in ctx.Tables.Info.EventMissionInfos.GetList())
        {
            if (days.DailyMissionInfos?.Any(day => day.Contains(missionId ?? "")) == true && ctx.Tables.Event(days.Id) is { } info)
            {
                return (info, days);
            }
        }

        return null;
    }

    /// <summary>An event mission counts while its event runs and once its day, from the player's start, has come.</summary>
    private static bool EventMissionOpen(LobbyContext ctx, string? missionId)
    {
        // A mission that no event lists is closed. Start and End themselves still count as open.
        if (EventOf(ctx, missionId) is not var (info, days) || ctx.Now < info.Start || ctx.Now > info.End)
        {
            return false;
        }

        // Without an event record for this account the start is now, which makes today 0 and opens
        // only the first day's missions.
        var start = ctx.Data.Events.Find(e => e.EventId == info.Id)?.LastUpdateTime ?? ctx.Now;
        // Counts day boundaries rather than elapsed hours, since both times are first taken back
        // to the start of their day.
        var today = (ServerClock.DayStart(ctx.Now) - ServerClock.DayStart(start)).Days;
        // Zero-based index of the first day list that holds the mission; EventOf has already found
        // it in one of these lists.
        var firstDay = days.DailyMissionInfos!.FindIndex(day => day.Contains(missionId!));
        // Earlier days stay open: when today is 2, the missions of lists 0, 1 and 2 count and
        // those first listed at 3 don't.
        return firstDay <= today;
    }
}
