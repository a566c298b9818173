using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.Lobby;
using Zor.Service;
using Zor.UI.TopInfo;

namespace Zor.UI;

/// <summary>
/// Applies one change model: equipment and materials to the inventory, monies and energy to the player state,
/// then the badges and pages that hang on them, the missions asked for again and the shop page. Its account and
/// licenses are left to the handlers that expect them.
/// </summary>
public static class ChangeModelHelper
{
    /// <summary>Steps after the inventory run for every non-null model, even one whose lists are all empty.</summary>
    public static void Apply(ChangeModel? changeModel, bool isFlyingMotion, bool refreshCombineData)
    {
        if (changeModel is null)
            return;
        ApplyInven(changeModel, refreshCombineData, out _, out var materialChanged);
        var moneyChanged = ApplyMoney(changeModel, isFlyingMotion);
        ApplyEnergy(changeModel, isFlyingMotion);
        if (moneyChanged || materialChanged)
        {
            LobbyViews.RedDots?.RefreshModel(RedDotType.PageImprinting);
            LobbyViews.Imprinting?.UpdateImprinting();
        }
        LobbyViews.RedDots?.RefreshModel(RedDotType.PageInven);
        LobbyViews.Inven?.UpdateWearSlotsRedDot();
        // No error callback: a failure is dropped, and a request still pending refuses this one.
        LobbyApiClient.Instance?.Request(LobbyApi.Mission.GetInfoApi, null);
        LobbyViews.Shop?.RefreshShopInfo();
    }

    /// <summary>Every non-null model counts as an equipment change.</summary>
    public static bool ApplyInven(ChangeModel? changeModel, bool refreshCombineData, out bool isEquipmentchanged, out bool isMaterialchanged)
    {
        isEquipmentchanged = false;
        isMaterialchanged = false;
        if (changeModel is null)
            return false;
        isEquipmentchanged = EquipmentChange(changeModel);
        isMaterialchanged = MaterialChange(changeModel);
        LobbyViews.InvenModel.OrNull()?.UIUpdate();
        if (refreshCombineData)
            CombineHelper.RefreshData();
        return true;
    }

    /// <summary>A row whose design record is a material flies one icon group of 2 into the bag.</summary>
    public static bool EquipmentChange(ChangeModel changeModel)
    {
        if (changeModel.Equipments is { } equipments)
        {
            LobbyViews.InvenModel.OrNull()?.Equipments.Change(equipments, false);
            foreach (var row in equipments)
            {
                if (row.EquipmentInfo is { Material: true })
                    LobbyViews.FlyingIcons?.Show(row.Key ?? "", MoveIconType.Material, 2);
            }
        }
        LobbyViews.InvenModel.OrNull()?.Equipments.Remove(changeModel.RemoveEquipments, false);
        return true;
    }

    /// <summary>Gains fly their difference into the bag, compared before any count is stored; spending flies nothing.</summary>
    public static bool MaterialChange(ChangeModel changeModel)
    {
        if (changeModel.Materials is not { } materials)
            return false;
        foreach (var row in materials)
        {
            var held = LobbyViews.InvenModel.OrNull()?.Materials.GetItem(row.Key ?? "")?.Raw?.Count ?? 0;
            var gain = row.Count - held;
            if (gain > 0)
                LobbyViews.FlyingIcons?.Show(row.Key ?? "", MoveIconType.Material, gain);
        }
        LobbyViews.InvenModel.OrNull()?.Materials.Change(materials, false);
        return true;
    }

    public static bool ApplyMoney(ChangeModel changeModel, bool isFlyingMotion)
    {
        if (changeModel.Monies is not { Count: > 0 } monies)
            return false;
        MyInfo.Instance.ChangeMoney(monies, isFlyingMotion);
        return true;
    }

    public static bool ApplyEnergy(ChangeModel changeModel, bool isFlyingMotion)
    {
        if (changeModel.Energy is null)
            return false;
        MyInfo.Instance.ChangeEnergy(changeModel.Energy, isFlyingMotion);
        return true;
    }
}
