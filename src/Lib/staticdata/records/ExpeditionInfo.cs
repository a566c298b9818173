/*
 * Turns idle time into expedition rewards using the row of the stage level; a level without a row
 * gives all zeros.
 */
using Lib.Common.StaticInfo;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.StaticData;

/// <summary>Idle expedition rewards for a stage level.</summary>
public class ExpeditionInfo : IKeyValueData<int>
{
    public int Key { get; set; }

    /// <summary>Per full 10 minutes.</summary>
    public int GoldReward { get; set; }

    /// <summary>Per full 10 minutes.</summary>
    public int ExpReward { get; set; }

    public int ScrollRewardIntervalMinutes { get; set; }

    public string? ScrollRewarddBoxId { get; set; }

    public int EquipmentRewardIntervalMinutes { get; set; }

    public string? EquipmentRewardBoxId { get; set; }

    public static (int gold, int exp, int scrollBoxes, int equipmentBoxes) GetRewardInfo(int stageLv, int elaspedMinutes)
    {
        if (!Tables.Instance.ExpeditionInfos.TryGet(stageLv, out var info))
            return (0, 0, 0, 0);
        // Integer division drops the unfinished part: 125 minutes give 12 tens, so a GoldReward of
        // 30 pays 360.
        var tens = elaspedMinutes / 10;
        // Boxes count full intervals from the same total minutes, so 125 minutes at an interval of
        // 60 give 2. An interval of 0 means no boxes and also avoids a division by zero. Gold and
        // experience wrap on overflow instead of throwing.
        return (
            unchecked(info.GoldReward * tens),
            unchecked(info.ExpReward * tens),
            info.ScrollRewardIntervalMinutes == 0 ? 0 : elaspedMinutes / info.ScrollRewardIntervalMinutes,
            info.EquipmentRewardIntervalMinutes == 0 ? 0 : elaspedMinutes / info.EquipmentRewardIntervalMinutes);
    }
}
