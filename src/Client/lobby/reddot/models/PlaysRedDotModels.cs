using Lib.Common.Model;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>Plays left today of the endless wave. It keeps its count while locked or without the stage's record.</summary>
public sealed class InfinityWaveRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public const int StageLevel = 1000;

    public override RedDotType Type => RedDotType.InfinityWave;

    public override void Refresh()
    {
        if (RedDotGate.Locked(801) || RemainingPlays.Of(StageLevel) is not { } remaining)
            return;
        RedDotCount = remaining;
    }
}

/// <summary>Plays left today of the two daily dungeons.</summary>
public sealed class DungeonRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.DungeonIcon;

    public override void Refresh() => RedDotCount = (RemainingPlays.Of(2000) ?? 0) + (RemainingPlays.Of(2001) ?? 0);
}

public static class RemainingPlays
{
    /// <summary>
    /// The daily limit less today's plays, clamped to the limit; none without the stage's record. A history last
    /// written before today's reset counts as no plays.
    /// </summary>
    public static int? Of(int stageLevel)
    {
        if (!Tables.Instance.StageInfos.TryGet(stageLevel, out var stage) || stage is null)
            return null;
        var limit = stage.DailyLimitCount;
        var history = MyInfo.Instance.StageHistories.Find(entry => entry.StageLv == stageLevel);
        var shell = UiShell.Current;
        var played = history is not null && new LocalTimeComparer(shell.ServerUtcOffset, 0).GetNextResetTime(history.LastUpdateTime) > shell.ServerUtcNow
            ? history.Count
            : 0;
        return Math.Clamp(limit - played, 0, limit);
    }
}
