using Lib.Common.Http;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Zor.UI;
using Api = Lib.Zor.Protocol.Http.Lobby.Equipment;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Lobby;

/// <summary>
/// The player's equipment and materials in the lobby, and the sender of the seven equipment requests. Their answers
/// are applied by the equipment handlers, never here.
/// </summary>
public sealed class ZorInvenModel : Script
{
    const int SlotCount = 6;

    // Each copy builds its own containers and their callbacks, which point at the copy.
    [NotCopied] readonly List<ZorInvenItem<Rdb.Equipment>> wearSlots = [];
    [NotCopied] readonly ZorInvenCategory<uint, Rdb.Equipment> equipments = new();
    [NotCopied] readonly ZorInvenCategory<string, Rdb.Material> materials = new();

    public ZorInvenModel()
    {
        equipments.UpdateUIMethod = UpdateEquipmentViews;
        materials.UpdateUIMethod = UpdateMaterialViews;
        equipments.AfterRefresh = RebuildWearSlots;
        equipments.GetKeyFunc = row => row.Serial;
        materials.GetKeyFunc = row => row.Key ?? "";
        for (var i = 0; i < SlotCount; i++)
            wearSlots.Add(new ZorInvenItem<Rdb.Equipment>(null));
    }

    /// <summary>Index = slot type - 1: Weapon 0, Chest 1, Neck 2, Belt 3, Hand 4, Foot 5.</summary>
    public IReadOnlyList<ZorInvenItem<Rdb.Equipment>> WearSlots => wearSlots;

    public ZorInvenCategory<uint, Rdb.Equipment> Equipments => equipments;

    public ZorInvenCategory<string, Rdb.Material> Materials => materials;

    /// <summary>The first held item worn in the weapon slot, in container order.</summary>
    public ZorInvenItem<Rdb.Equipment>? GetWeaponItem() =>
        equipments.GetList().FirstOrDefault(item => item.Raw is { } row && row.EquipSlot == SlotType.Weapon);

    /// <summary>Wear slots, then the lobby stats that read them, then the views.</summary>
    public void UIUpdate()
    {
        Debug.FilterLog("inven", "UIUpdate");
        RebuildWearSlots();
        LobbyViews.Stat?.RefreshLobbyStat();
        UpdateEquipmentViews();
        UpdateMaterialViews();
    }

    public void RequestEquip(int serialId) =>
        Send(LobbyApi.Equipment.EquipApi, MessagePackData.Make(new Api.Equip.Request { EquipmentSerial = (uint)serialId }));

    public void RequestUnEquip(int serialId) =>
        Send(LobbyApi.Equipment.UnEquipApi, MessagePackData.Make(new Api.UnEquip.Request { EquipmentSerial = (uint)serialId }));

    public void RequestLevelUp(int serialId, bool batch) =>
        Send(LobbyApi.Equipment.LevelUpApi, MessagePackData.Make(new Api.LevelUp.Request { EquipmentSerial = (uint)serialId, Batch = batch }));

    public void RequestLevelInit(int serialId) =>
        Send(LobbyApi.Equipment.LevelInitApi, MessagePackData.Make(new Api.LevelInit.Request { EquipmentSerial = (uint)serialId }));

    public void RequestDownGrade(int serialId) =>
        Send(LobbyApi.Equipment.DowngradeApi, MessagePackData.Make(new Api.Downgrade.Request { EquipmentSerial = (uint)serialId }));

    /// <summary>The given list object itself is sent as the material serials.</summary>
    public void RequestCombine(int serialId, List<uint> targetSerialIds) =>
        Send(LobbyApi.Equipment.CombineApi, MessagePackData.Make(new Api.Combine.Request
        {
            EquipmentSerial = (uint)serialId,
            TargetSerials = targetSerialIds,
            CombineMaterialCount = targetSerialIds.Count,
        }));

    /// <summary>No body at all, not an empty record. <paramref name="onError"/> runs when the request gets no answer.</summary>
    public void RequestCombineAll(Action? onError = null) => Send(LobbyApi.Equipment.CombineAllApi, null, onError);

    static void Send(WebApi api, MessagePackData? data, Action? onError = null) =>
        LobbyApiClient.Instance?.Request(api, data, (message, _) =>
        {
            Debug.FilterLog("http", "Error " + api + " " + message);
            onError?.Invoke();
        });

    void RebuildWearSlots()
    {
        foreach (var slot in wearSlots)
            slot.Raw = null;
        foreach (var item in equipments.GetList())
        {
            if (item.Raw is not { } row || !row.IsEquipped())
                continue;
            var index = (int)row.EquipSlot - 1;
            wearSlots[index].Raw = row;
            Debug.FilterLog("TempLog", string.Format("Wear slot{0} serial {1}", index, row.Serial));
        }
    }

    void UpdateEquipmentViews()
    {
        Debug.FilterLog("inven", "updateUIEquipment");
        if (LobbyViews.Inven is not { } page)
            return;
        page.UpdateWearSlotsUI(wearSlots);
        page.UpdateInvenSlotsUI(equipments.GetList());
    }

    void UpdateMaterialViews()
    {
        Debug.FilterLog("inven", "updateUIMaterial");
        LobbyViews.Inven?.UpdateMaterialsUI(materials.GetList());
    }
}
