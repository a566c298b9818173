/*
 * Registers two attendance calls: one returns the account's rows, the other checks in on a board.
 * A check-in passes its refusals first, then opens the day's reward box and moves the row's count
 * and time on. The stored row itself goes into the answer.
 */
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Attendance;

namespace Zor.LobbyServer;

/// <summary>One check-in a day per board; after its last day a board starts again at day 1.</summary>
public static class AttendanceRules
{
    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.Add(LobbyApi.Attendance.GetInfo, ctx => new GetInfo.Response { AttendaceInfos = ctx.Data.Attendances });
        pipeline.Add<AttendanceCheck.Request, AttendanceCheck.Response>(LobbyApi.Attendance.AttendanceCheck, (ctx, request) =>
        {
            var row = ctx.Data.Attendances.Find(a => a.AttendanceId == request.AttendanceId) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
            if (row.LastUpdateTime >= ServerClock.DayStart(ctx.Now))
            {
                throw LobbyContext.Refuse(ErrorCode.ALREADY_RECEIVED);
            }

            var days = ctx.Tables.AttendanceDays(row.AttendanceId);
            if (days.Count == 0)
            {
                throw LobbyContext.Refuse(ErrorCode.NO_DATA);
            }

            // Count is also the index of the next day. With 7 days, Count 6 opens index 6 and
            // becomes 7; Count 7 wraps to index 0 and becomes 1. A negative count reads as 0.
            var day = days[Math.Max(0, (int)row.Count) % days.Count];
            Rewards.OpenAny(ctx, day.FixedRewardboxid);
            row.Count = (short)((Math.Max(0, (int)row.Count) % days.Count) + 1);
            row.LastUpdateTime = ctx.Now;
            return new AttendanceCheck.Response { AttendanceInfo = row, ChangeModel = ctx.Change, RewardModel = ctx.Reward };
        });
    }
}
