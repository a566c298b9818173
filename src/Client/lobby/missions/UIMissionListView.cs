/*
 * Builds the rows for one mission type from the player state. Init sets the type that Refresh
 * filters by, so it has to come first. Refresh sorts the matching missions, hides the existing
 * rows and refills them from the front, calling CreateElement when they run out. Rows use
 * GetCondition too, so their order and look follow the same rule.
 */
using Lib.Zor.EnumType.Mission;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>The rows of one mission type, those the player can act on first. Rows are reused, never destroyed.</summary>
public sealed class UIMissionListView : BaseUI
{
    public UIMissionElement? _PrElement;
    public Node? _RootTrans;

    [NotCopied] readonly List<Rdb.Mission> missions = [];
    [NotCopied] readonly List<UIMissionElement> uIMissionElements = [];
    [NotCopied] MissionType missionType;

    public IReadOnlyList<UIMissionElement> Elements => uIMissionElements;

    public void Init(MissionType missionType) => this.missionType = missionType;

    /// <summary>The static record of a row; none when its id or step is not in the table.</summary>
    public static Lib.Zor.Model.StaticData.MissionInfo? FindInfo(Rdb.Mission mission) =>
        Tables.Instance.MissionInfoDic is { } dic && dic.TryGetValue(mission.MissionId ?? "", out var steps) && steps.TryGetValue(mission.Step, out var info)
            ? info
            : null;

    /// <summary>
    /// The order of checks matters: a missing static record gives Close even for a completed
    /// mission, and completion outranks the count. With a goal of 10, count 0 is Open, 4 is
    /// Inprogress and 10 is Completable.
    /// </summary>
    public static MissionCondition GetCondition(Rdb.Mission mission)
    {
        if (FindInfo(mission) is not { } info)
            return MissionCondition.Close;
        if (mission.IsComplete)
            return MissionCondition.Completed;
        if (mission.Count < info.CompleteCount)
            return mission.Count == 0 ? MissionCondition.Open : MissionCondition.Inprogress;
        return MissionCondition.Completable;
    }

    /// <summary>A stable sort by condition: rows of one condition keep the player state's order.</summary>
    public static List<Rdb.Mission> Sorted(IEnumerable<Rdb.Mission> rows) => [.. rows.OrderBy(GetCondition)];

    public void Refresh(Action? onComplete)
    {
        missions.Clear();
        var name = missionType.ToString();
        // The player state holds the type as text, which must equal the enum member's name,
        // including case.
        missions.AddRange(Sorted(MyInfo.Instance.Missions.Where(mission => string.Equals(mission.Type, name, StringComparison.Ordinal))));
        foreach (var element in uIMissionElements)
            element.Node.SetActive(false);
        var index = 0;
        foreach (var mission in missions)
        {
            // Skipped before index advances, so a mission without a static record leaves no gap
            // between rows.
            if (FindInfo(mission) is not { } info)
                continue;
            // CreateElement appends the new row itself, which makes uIMissionElements[index] valid
            // below.
            if (index >= uIMissionElements.Count && CreateElement() == null)
                return;
            var element = uIMissionElements[index++];
            element.SetData(mission, info, onComplete);
            element.Node.SetActive(true);
        }
    }

    public UIMissionElement? CreateElement()
    {
        if (_PrElement == null || _RootTrans == null)
            return null;
        var element = Instantiate(_PrElement, _RootTrans, false);
        uIMissionElements.Add(element);
        return element;
    }
}
