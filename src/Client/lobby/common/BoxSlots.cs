/*
 * Queues one fill action per reward and then pairs that queue with the cells by index. A zero
 * amount queues nothing, so later rewards move up instead of leaving a gap. A null box leaves the
 * queue empty, which hides the cells.
 */
using Lib.Zor.EnumType;
using Lib.Zor.Model.StaticData;

namespace Zor.UI;

/// <summary>
/// A fixed reward box shown in item cells: dia, then gold, then energy, then each item. Spare cells are hidden.
/// </summary>
public static class BoxSlots
{
    public static void SetItemSlot(UIItemSlot slot, FixedBoxInfo? box) => SetItemSlots([slot], box);

    public static void SetItemSlots(IReadOnlyList<UIItemSlot?> slots, FixedBoxInfo? box)
    {
        var fills = new List<Action<UIItemSlot>>();
        if (box is not null)
        {
            if (box.RewardDia > 0)
                fills.Add(slot => slot.SetMoney(MoneyType.Dia, box.RewardDia));
            if (box.RewardGold > 0)
                fills.Add(slot => slot.SetMoney(MoneyType.Gold, box.RewardGold));
            if (box.RewardEnergy > 0)
                fills.Add(slot => slot.SetEnergy(box.RewardEnergy));
            foreach (var item in box.Items ?? [])
            {
                if (item.Material)
                    fills.Add(slot => slot.SetConsume(item.ItemKey, item.Count, item.Grade));
                else
                    fills.Add(slot => slot.SetEquipment(item.ItemKey, item.Grade, item.Level, item.Count, Lib.Zor.EnumType.Item.SlotType.Undefined, false));
            }
            foreach (var random in box.RandomBoxes ?? [])
                fills.Add(slot => slot.SetRandomEquipment(random.Count));
        }
        for (var i = 0; i < slots.Count; i++)
        {
            // A cell that is null or tests false is skipped but still uses up its index, so the
            // reward queued there is not moved to the next cell.
            if (slots[i] is not { } slot || !slot)
                continue;
            // With gold and two items in a box and five cells, indexes 0 to 2 are filled and 3 and
            // 4 are hidden. Rewards beyond the last cell are not shown.
            slot.Node.SetActive(i < fills.Count);
            if (i < fills.Count)
                fills[i](slot);
        }
    }
}
