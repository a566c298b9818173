using Lib.Zor.Model.Common;

namespace Zor.UI;

/// <summary>
/// A grid of reward cells filled from a reward model: experience first when above 0, then energy, then each
/// money, equipment and material row. Cells are copied from the first one as needed; spare ones are hidden.
/// </summary>
public class UIRewardSlotGroup : Script
{
    public UIRewardCell? _CellTemplate;
    public Node? _Content;
    public Sprite? _ExpIcon;
    public Sprite? _EnergyIcon;
    public Sprite? _GoldIcon;
    public Sprite? _DiaIcon;
    public Sprite? _EquipmentIcon;
    public Sprite? _MaterialIcon;

    /// <summary>Frames by grade step, lowest first.</summary>
    public Sprite?[] _GradeFrames = [];

    [NotCopied] readonly List<UIRewardCell> cells = [];

    public IReadOnlyList<UIRewardCell> Cells => cells;

    public virtual void UpdateRewardSlot(RewardModel rewardModel)
    {
        var index = 0;
        if (rewardModel.Exp > 0)
            Fill(index++, _ExpIcon, 0, rewardModel.Exp);
        if (rewardModel.Energy > 0)
            Fill(index++, _EnergyIcon, 1, rewardModel.Energy);
        foreach (var money in rewardModel.Monies ?? [])
            Fill(index++, IsGold(money.Type) ? _GoldIcon : _DiaIcon, IsGold(money.Type) ? 4 : 2, money.Value);
        // Each piece and material shows its own picture; the generic ones stand in for a key without one.
        foreach (var equipment in rewardModel.Equipments ?? [])
            Fill(index++, Either(ZorResourceManager.LoadItemSprite(equipment.Key ?? ""), _EquipmentIcon), GradeStep(equipment.GradeNo), 1);
        foreach (var material in rewardModel.Materials ?? [])
            Fill(index++, Either(ZorResourceManager.LoadCommonSprite(material.Key), _MaterialIcon), 0, material.Count);
        for (var i = index; i < cells.Count; i++)
            cells[i].Node.SetActive(false);
    }

    static Sprite? Either(Sprite? own, Sprite? generic) => own != null ? own : generic;

    static bool IsGold(string? type) => string.Equals(type, "Gold", StringComparison.OrdinalIgnoreCase);

    /// <summary>Grade numbers run in tens (0 normal to 50 legend); frames go one step per ten.</summary>
    static int GradeStep(int gradeNo) => Math.Clamp(gradeNo / 10, 0, 5);

    void Fill(int index, Sprite? icon, int grade, int amount)
    {
        if (_CellTemplate == null)
            return;
        while (cells.Count <= index)
        {
            var cell = cells.Count == 0 ? _CellTemplate : Instantiate(_CellTemplate, (_Content.OrNull() ?? _CellTemplate.Node.Parent)!, false);
            cells.Add(cell);
        }
        var target = cells[index];
        target.Node.SetActive(true);
        target.Set(icon, _GradeFrames.Length > 0 ? _GradeFrames[Math.Clamp(grade, 0, _GradeFrames.Length - 1)] : null,
            amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
    }
}
