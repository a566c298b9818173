/*
 * Rolls stored account rows forward to the current day and week by comparing each row's own
 * timestamp with the boundaries from ServerClock. A row older than its boundary is cleared and
 * stamped with the current time, so a later call in the same period leaves it alone. Apply first
 * adds missing mission rows, then works through the account's other data and ends with the shop's
 * daily draw. Everything happens in place on ctx.Data, and nothing is returned.
 */
using Lib.Zor.EnumType.Event;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Model.Rdb;

namespace Zor.LobbyServer;

/// <summary>
/// The daily, weekly and monthly resets, applied on every request before its rule. Reset rows keep their place and
/// get the time of the reset, so the client replaces its copy and does not ask again at once.
/// </summary>
public static class Resets
{
    public static void Apply(LobbyContext ctx)
    {
        var data = ctx.Data;
        var now = ctx.Now;
        var day = ServerClock.DayStart(now);
        var week = ServerClock.WeekStart(now);
        ctx.RestoreEnergy();

        // Must come before the loop: it adds to data.Missions, which may not change while a
        // foreach walks it. The rows it adds carry the current time, so the loop leaves them
        // alone.
        EnsureMissions(ctx);
        foreach (var mission in data.Missions)
        {
            // Text that does not parse becomes Undefined. Like event missions, it falls to
            // DateTime.MinValue below, and no time is earlier than that, so such a row is never
            // reset.
            var type = Enum.TryParse<MissionType>(mission.Type, out var t) ? t : MissionType.Undefined;
            var due = type switch
            {
                MissionType.Daily => day,
                MissionType.Weekly => week,
                _ => DateTime.MinValue,
            };
            if (mission.LastUpdateTime < due)
            {
                mission.Count = 0;
                mission.IsComplete = false;
                mission.Step = ctx.Tables.FirstStep(mission.MissionId);
                mission.LastUpdateTime = now;
            }
        }

        var medals = data.MissionReward;
        if (medals.DailyLastUpdateTime < day)
        {
            medals.DailyEarnedMedal = 0;
            medals.DailyRewardMedal = null;
            medals.DailyLastUpdateTime = now;
        }

        if (medals.WeeklyLastUpdateTime < week)
        {
            medals.WeeklyEarnedMedal = 0;
            medals.WeeklyRewardMedal = null;
            medals.WeeklyLastUpdateTime = now;
        }

        foreach (var history in data.StageHistories)
        {
            // A stage that is missing from the tables or has no daily limit keeps its count across
            // days.
            if (ctx.Tables.Stage((int)history.StageLv) is { DailyLimitCount: > 0 } && history.LastUpdateTime < day)
            {
                history.Count = 0;
                history.LastUpdateTime = now;
            }
        }

        if (data.Expedition.LastInstantTime < day)
        {
            data.Expedition.InstantCountByAd = 0;
            data.Expedition.InstantCountByEnergy = 0;
            data.Expedition.LastInstantTime = now;
        }

        foreach (var board in ctx.Tables.Attendances)
        {
            if (!data.Attendances.Exists(a => a.AttendanceId == board.Id))
            {
                data.Attendances.Add(new Attendance { AccountId = ctx.AccountId, AttendanceId = board.Id, LastUpdateTime = DateTime.MinValue });
            }
        }

        data.Mails.RemoveAll(m => m.ExpirationDateTime <= now);
        ShopRules.DrawDailyOffers(ctx);
    }

    /// <summary>Every mission of the tables has a row, at its first step; a running event mission gets its event row.</summary>
    private static void EnsureMissions(LobbyContext ctx)
    {
        var data = ctx.Data;
        foreach (var info in ctx.Tables.FirstSteps())
        {
            // Event missions are left to the second loop, which adds them only while their event
            // runs.
            if (info.MissionType == MissionType.Event || data.Missions.Exists(m => m.MissionId == info.Id))
            {
                continue;
            }

            data.Missions.Add(NewMission(ctx, info.Id, info.Step, info.MissionType));
        }

        foreach (var info in ctx.Tables.Events.Where(e => e.EventType == EventType.EventMission && e.Start <= ctx.Now && ctx.Now <= e.End))
        {
            var row = data.Events.Find(e => e.EventId == info.Id);
            if (row is null)
            {
                // The player's start of the event; it never moves.
                row = new Event { AccountId = ctx.AccountId, EventId = info.Id, LastUpdateTime = ctx.Now };
                data.Events.Add(row);
            }

            // The event's progress: the day of its missions the player has reached, from 1.
            var days = ctx.Tables.EventMissions(info.Id);
            // Counts calendar days, not spans of 24 hours: a start at 23:00 and a request at 01:00
            // the next morning already give day 2.
            var reached = (ServerClock.DayStart(ctx.Now) - ServerClock.DayStart(row.LastUpdateTime)).Days + 1;
            // The upper bound is MaxDay, else the number of daily lists, else 1. The inner Max
            // keeps it at 1 or more, since Math.Clamp throws when the minimum exceeds the maximum.
            row.Count = Math.Clamp(reached, 1, Math.Max(1, days?.MaxDay ?? days?.DailyMissionInfos?.Count ?? 1));

            // Rows are added for the missions of all days at once, not just the days reached; ids
            // without a first step in the tables are skipped.
            foreach (var id in ctx.Tables.EventMissions(info.Id)?.DailyMissionInfos?.SelectMany(d => d) ?? [])
            {
                if (!data.Missions.Exists(m => m.MissionId == id) && ctx.Tables.FirstSteps().FirstOrDefault(m => m.Id == id) is { } first)
                {
                    data.Missions.Add(NewMission(ctx, id, first.Step, MissionType.Event));
                }
            }
        }
    }

    private static Mission NewMission(LobbyContext ctx, string id, int step, MissionType type) => new()
    {
        AccountId = ctx.AccountId,
        MissionId = id,
        Step = step,
        Type = type.ToString(),
        LastUpdateTime = ctx.Now,
    };
}
