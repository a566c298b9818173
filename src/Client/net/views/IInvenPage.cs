using Zor.Lobby;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>The inventory page as the inventory model and the change models refresh it.</summary>
public interface IInvenPage
{
    void UpdateAttHpText();

    /// <summary>Six slot items, index = slot type - 1.</summary>
    void UpdateWearSlotsUI(IReadOnlyList<ZorInvenItem<Rdb.Equipment>> wearSlots);

    /// <summary>Removed items (null row) included; the page skips them.</summary>
    void UpdateInvenSlotsUI(List<ZorInvenItem<Rdb.Equipment>> equipments);

    void UpdateMaterialsUI(List<ZorInvenItem<Rdb.Material>> materials);

    void UpdateWearSlotsRedDot();

    /// <summary>Redraws the open equipment detail after a level-up answer.</summary>
    void ResetItemDetailUI();
}
