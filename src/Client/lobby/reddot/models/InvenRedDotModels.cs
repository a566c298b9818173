/*
 * Decides the dots for the inventory, combine and imprinting pages from the player's current
 * items, gold and level. Refresh recounts from scratch and writes RedDotCount, and a locked gate
 * gives 0, so an old dot doesn't linger.
 */
using Lib.Zor.EnumType;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>Worn items that can be levelled up now.</summary>
public sealed class InvenRedDotModel() : AbstractRedDotModel(null)
{
    public override RedDotType Type => RedDotType.PageInven;

    public override void Refresh()
    {
        if (RedDotGate.Locked(201) || LobbyViews.InvenModel.OrNull() is not { } inven)
        {
            RedDotCount = 0;
            return;
        }
        // Slots without an item or without a raw row don't count. A Serial beyond the int range
        // wraps here instead of throwing.
        RedDotCount = inven.WearSlots.Count(slot => slot?.Raw is { } row && UIItemDetail.IsLevelupAble(unchecked((int)row.Serial), out _));
    }
}

public sealed class CombineRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.CombinePageButton;

    /// <summary>
    /// Combining is a yes or no question, so the dot is 1 however many items could be combined.
    /// </summary>
    public override void Refresh() => RedDotCount = !RedDotGate.Locked(201) && CombineHelper.CanCombineAll ? 1 : 0;
}

/// <summary>The next small and the next big node, each when the player can afford it: 0, 1 or 2.</summary>
public sealed class ImprintingRedDotModel() : AbstractRedDotModel(null)
{
    public override RedDotType Type => RedDotType.PageImprinting;

    public override void Refresh()
    {
        if (RedDotGate.Locked(301))
        {
            RedDotCount = 0;
            return;
        }
        var info = MyInfo.Instance;
        var level = info.Level.AccountLevel;
        var count = 0;
        // The stored number is the last node taken, so at 4 the row looked up is 5. A null row
        // adds nothing.
        if (Tables.Instance.SmallImprintingInfos[info.Imprinting.SmallImprinting + 1, false] is { } small
            && level >= small.NeedLevel && info.GetMoneyValue(MoneyType.Gold) >= small.NeedGold)
            count++;
        // A missing inventory, item or raw row counts as 0 held, which is short of any positive
        // NeedItemCount.
        if (Tables.Instance.BigImprintingInfos[info.Imprinting.BigImprinting + 1, false] is { } big && level >= big.NeedLevel
            && (LobbyViews.InvenModel.OrNull()?.Materials.GetItem(big.NeedItemId ?? "")?.Raw?.Count ?? 0) >= big.NeedItemCount)
            count++;
        RedDotCount = count;
    }
}
