/*
 * Registers the expedition's info, idle reward and fast reward calls. Both reward calls end in
 * Pay, which turns minutes into gold, experience and boxes according to the account's highest
 * chapter stage. The idle reward takes its minutes from StartTime and restarts it; the fast reward
 * pays a fixed number of minutes, is limited by two counters and leaves StartTime alone. Effects
 * supplies the monthly fee bonuses to both the fast reward limit and the gold.
 */
using Lib.Zor;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Model.Helper;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Expedition;

namespace Zor.LobbyServer;

/// <summary>The idle expedition: rewards accumulate from its start time, for at most a day.</summary>
public static class ExpeditionRules
{
    public static readonly TimeSpan MinimumElapsed = TimeSpan.FromSeconds(600);

    /// <summary>Minutes of expedition that one fast reward pays at once: the five hours that the client previews.</summary>
    public const int FastRewardMinutes = 300;

    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.Add(LobbyApi.Expedition.GetInfo, ctx => new GetInfo.Response { Expedition = ctx.Data.Expedition });
        pipeline.Add(LobbyApi.Expedition.ReceiveReward, ctx =>
        {
            var expedition = ctx.Data.Expedition;
            var elapsed = ctx.Now - expedition.StartTime;
            // This answer is returned, not thrown like the other refusals. A start time later than
            // now gives a negative span and ends here too.
            if (elapsed < MinimumElapsed)
            {
                // The refusal still carries the row, so the popup can show its timer.
                return new ReceiveReward.Response { ErrorCode = ErrorCode.NO_DATA, NewExpedition = expedition };
            }

            // The cap is applied before the cast to int, so a very old start time cannot overflow
            // it.
            Pay(ctx, (int)Math.Min(Constant.Expedition.MaxMinutes, elapsed.TotalMinutes));
            // The clock restarts at now, so minutes too few for a full period or box are not
            // carried over.
            expedition.StartTime = ctx.Now;
            MissionRules.Count(ctx, CompleteType.ExpeditionReward, 1);
            return new ReceiveReward.Response { NewExpedition = expedition, ChangeModel = ctx.Change, RewardModel = ctx.Reward, Level = ctx.Data.Level };
        });
        pipeline.Add<FastReward.Request, FastReward.Response>(LobbyApi.Expedition.FastReward, (ctx, request) =>
        {
            var expedition = ctx.Data.Expedition;
            var (_, extraFast) = Effects(ctx);
            if (request.IsFree)
            {
                if (expedition.InstantCountByAd >= Constant.Expedition.InstantMaxAdCount)
                {
                    throw LobbyContext.Refuse(ErrorCode.OVERFLOW);
                }

                expedition.InstantCountByAd++;
            }
            else
            {
                if (expedition.InstantCountByEnergy >= Constant.Expedition.InstantMaxCount + extraFast)
                {
                    throw LobbyContext.Refuse(ErrorCode.OVERFLOW);
                }

                // Spending throws when energy is short, so the counter below moves only for a paid
                // reward. The monthly fee bonus raises this limit, not the free one.
                ctx.SpendEnergy(Constant.Expedition.FastRewardConsumeEnergy);
                expedition.InstantCountByEnergy++;
            }

            expedition.LastInstantTime = ctx.Now;
            Pay(ctx, FastRewardMinutes);
            MissionRules.Count(ctx, CompleteType.ExpeditionFastReward, 1);
            return new FastReward.Response { NewExpedition = expedition, ChangeModel = ctx.Change, RewardModel = ctx.Reward, Level = ctx.Data.Level };
        });
    }

    private static (int Rate, int ExtraFast) Effects(LobbyContext ctx)
    {
        return MonthlyFeeHelper.GetExpeditionEffect(ctx.Data.MonthlyFees, ctx.Now);
    }

    private static void Pay(LobbyContext ctx, int minutes)
    {
        // The highest licensed chapter stage sets the pay; licences for other stage types are
        // passed over, and an account with none counts as stage 1.
        var stageLv = ctx.Data.Licenses.Where(l => ctx.Tables.Stage((int)l.StageLv) is { StageType: Lib.Zor.EnumType.Stage.StageType.Chapter })
            .Select(l => (int)l.StageLv).DefaultIfEmpty(1).Max();
        ctx.Data.Expedition.StageLv = Clamp.ToUShort(stageLv);
        // Takes the last row at or below the stage: with keys 1, 5 and 10, stage 7 uses row 5.
        // Without such a row nothing is paid.
        var info = ctx.Tables.Expeditions.Where(e => e.Key <= stageLv).OrderBy(e => e.Key).LastOrDefault();
        if (info is null)
        {
            return;
        }

        var (rate, _) = Effects(ctx);
        // Whole division: only full periods count, for gold and experience alike.
        var periods = minutes / Constant.Expedition.RewardCumulativeStandardMinutes;
        // The rate is a percentage on top, for gold only: 1000 gold, 3 periods and a rate of 20
        // give 3600. The long keeps the product from overflowing an int.
        var gold = (long)info.GoldReward * periods * (100 + rate) / 100;
        ctx.GrantMoney(MoneyType.Gold, gold);
        ctx.GrantExp((long)info.ExpReward * periods);
        MissionRules.Count(ctx, CompleteType.ExpeditionRewardGold, gold);
        // A zero interval means no such box and also keeps the division from failing. With 300
        // minutes and an interval of 120, two boxes are opened.
        if (info.ScrollRewardIntervalMinutes > 0)
        {
            Rewards.OpenAny(ctx, info.ScrollRewarddBoxId, minutes / info.ScrollRewardIntervalMinutes);
        }

        if (info.EquipmentRewardIntervalMinutes > 0)
        {
            Rewards.OpenAny(ctx, info.EquipmentRewardBoxId, minutes / info.EquipmentRewardIntervalMinutes);
        }
    }
}
