/*
 * Counts the dots of the lobby's progress features: chapter stars, expedition, attendance, monthly
 * fees, growth fund and first purchase. Refresh reads the player's state from MyInfo and the
 * static tables, and writes RedDotCount anew, with 0 while a feature's gate is locked; chapters
 * have no gate. Attendance and monthly fees go by the server's clock and offset, the expedition by
 * the device's.
 */
using Lib.Common.Model;
using Lib.Zor.EnumType.Shop;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>Chapter stages whose earned stars still hold rewards.</summary>
public sealed class ChapterRewardRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.ChapterIcon;

    public override void Refresh()
    {
        var licenses = MyInfo.Instance.Licenses;
        // Stages are counted, not rewards: 3 achievements with 1 reward acquired add one dot, 3
        // with 3 acquired add none. A stage without a license is skipped.
        RedDotCount = Tables.Instance.StageInfos.GetList().Count(stage =>
            licenses.TryGetValue(stage.Level, out var license) && license.AchievementCount != 0 && license.AchievementCount != license.AcquiredRewardCount);
    }
}

/// <summary>An expedition whose first reward is ready; the device clock decides, as the expedition popup's does.</summary>
public sealed class ExpeditionRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    /// <summary>Seconds of expedition before the badge lights; the elapsed time is capped at a day.</summary>
    public const int ReadySeconds = 660;

    /// <summary>
    /// The clock can be replaced, which lets a caller set the time the expedition is measured
    /// against. The setter is static, so a replacement holds for all instances.
    /// </summary>
    public static Func<DateTime> DeviceUtcNow { get; set; } = static () => DateTime.UtcNow;

    public override RedDotType Type => RedDotType.ExpeditionIcon;

    public override void Refresh()
    {
        if (RedDotGate.Locked(404) || MyInfo.Instance.Expedition is not { } expedition)
        {
            RedDotCount = 0;
            return;
        }
        // The cast drops fractions, so 659.9 seconds is 659 and not ready, while 660 is. A start
        // time ahead of the device clock gives a negative number and no dot.
        var seconds = Math.Min((long)(DeviceUtcNow() - expedition.StartTime).TotalSeconds, 86400);
        RedDotCount = seconds >= ReadySeconds ? 1 : 0;
    }
}

/// <summary>A check-in is due: the daily reset after the last one has passed. Without a record day 1 is due.</summary>
public sealed class AttendanceRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public const string AttendanceId = "attendance_1";

    public override RedDotType Type => RedDotType.AttendanceIcon;

    public override void Refresh() => RedDotCount = !RedDotGate.Locked(401) && IsDue() ? 1 : 0;

    /// <summary>
    /// Works without the gate, which Refresh checks first. A reset falling exactly on the server's
    /// present moment already counts as due.
    /// </summary>
    public static bool IsDue()
    {
        if (!MyInfo.Instance.Attendances.TryGetValue(AttendanceId, out var record))
            return true;
        var shell = UiShell.Current;
        return new LocalTimeComparer(shell.ServerUtcOffset, 0).GetNextResetTime(record.LastUpdateTime) <= shell.ServerUtcNow;
    }
}

public sealed class MonthlyFeeRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.MonthlyFeeIcon;

    public override void Refresh()
    {
        var shell = UiShell.Current;
        // Fees are counted, not rewards: a fee adds one for whatever positive number it returns.
        RedDotCount = RedDotGate.Locked(402) ? 0
            : MyInfo.Instance.MonthlyFees.Values.Count(fee => fee.IsDailyRewardReceiveable(shell.ServerUtcNow, shell.ServerUtcOffset) > 0);
    }
}

/// <summary>Growth-fund rewards reached by the account level and not yet taken on any track the player holds.</summary>
public sealed class GrowthFoundRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.GrowthFoundIcon;

    public override void Refresh()
    {
        if (RedDotGate.Locked(901))
        {
            RedDotCount = 0;
            return;
        }
        var info = MyInfo.Instance;
        // A player without a growth-fund record is counted against a temporary one, on the page of
        // the first table row or page 1 if the table is empty. It isn't added to MyInfo.
        IEnumerable<Lib.Zor.Model.Rdb.GrowthFound> pages = info.GrowthFounds.Count > 0 ? info.GrowthFounds.Values
            : [new(info.AccountId, Tables.Instance.GrowthFoundInfos.GetList().FirstOrDefault()?.Page ?? 1)];
        var level = info.Level.AccountLevel;
        // A reward level adds one even if several tracks are open. At account level 10, a level 5
        // reward with the free part taken but an active normal part not taken counts 1; a level 15
        // reward counts 0. The normal and premium tracks matter only while active.
        RedDotCount = pages.Sum(page => Tables.Instance.GrowthFoundRewardInfos.GetList().Count(reward =>
            reward.Page == unchecked((byte)page.Page) && level >= reward.Level
            && (!page.IsAlreadyAcquired(GrowthFoundType.Free, reward.Level)
                || (page.IsActiveNormal && !page.IsAlreadyAcquired(GrowthFoundType.Normal, reward.Level))
                || (page.IsActivePremium && !page.IsAlreadyAcquired(GrowthFoundType.Premium, reward.Level)))));
    }
}

public sealed class FirstBuyRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.FirstBuyIcon;

    /// <summary>
    /// Only the Acquireable state lights the dot; any other purchase state gives 0.
    /// </summary>
    public override void Refresh() => RedDotCount = !RedDotGate.Locked(101) && MyInfo.Instance.FirstPurchaseType == FirstPurchaseType.Acquireable ? 1 : 0;
}
