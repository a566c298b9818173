/*
 * Plays the combine page by taps and checks both ends: the client's inventory model and the
 * account the server has stored. OpenCombine starts a lobby, gives it items and walks through the
 * navigation bar and the inventory to the page; each test then disposes the lobby it gets back.
 * Cell finds what to tap by serial, and Stored reads the account again from the server's data
 * folder. Requests are answered over time, so frames must run between a tap and the check of its
 * outcome.
 */
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.Common;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.LobbyServer.Storage;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Inventory;

/// <summary>The combine page in the real lobby, against the real server, played by taps.</summary>
public sealed class CombinePageTests
{
    /// <summary>Puts items into the stored account and into the client's inventory, as a reward would.</summary>
    internal static List<Rdb.Equipment> Give(LobbyTopFixture lobby, params (string Key, GradeType Grade)[] items)
    {
        using var store = new AccountStore(lobby.ServerDataDir);
        // Account 1 is the one the lobby plays as; its last serial is raised for each item, so new
        // rows can't collide with owned ones.
        var data = store.Load(1)!;
        var rows = items.Select(item => new Rdb.Equipment
        {
            AccountId = data.Account.AccountId,
            Serial = ++data.LastEquipmentSerial,
            Key = item.Key,
            Grade = item.Grade,
            Level = 1,
        }).ToList();
        // The stored account gets its own copies, so changes the client makes to its rows can't
        // leak into the server's data.
        data.Equipments.AddRange(rows.Select(row => new Rdb.Equipment(row)));
        store.Save(1, data);
        // Adds the same rows on the client without a request, which keeps both sides equal at the
        // start.
        ChangeModelHelper.Apply(new ChangeModel { Equipments = rows }, false, true);
        return rows;
    }

    /// <summary>
    /// Hands the running lobby to the caller, who must dispose it. The waits after each tap give
    /// the pages time to open before the next one.
    /// </summary>
    static async Task<(LobbyTopFixture Lobby, UIPageCombine Page)> OpenCombine(params (string Key, GradeType Grade)[] items)
    {
        var lobby = await LobbyTopFixture.InLobby();
        Give(lobby, items);
        var bar = Diorama.Scenes.Find<UINavigationBar>()!;
        lobby.Ui.Tap(bar.GetButton(SlidingPageType.INVEN)._Bt!);
        lobby.Run(0.6);
        var inven = (UIPageInven)LobbyViews.Inven!;
        lobby.Ui.Tap(inven._btCombine!);
        lobby.Run(0.3);
        return (lobby, inven.uiPageCombine!);
    }

    /// <summary>
    /// Looks at visible cells only and insists on exactly one, so a serial that is filtered out
    /// throws InvalidOperationException.
    /// </summary>
    internal static UIItemSlot Cell(UIPageCombine page, uint serial) =>
        page.Grid!.Node.GetComponentsInChildren<UIItemSlot>().Single(cell => cell.Node.ActiveInHierarchy && cell.SerialId == (int)serial);

    /// <summary>
    /// Opens a new store on each call, so it returns what has been saved rather than rows held from
    /// before.
    /// </summary>
    static List<Rdb.Equipment> Stored(LobbyTopFixture lobby)
    {
        using var store = new AccountStore(lobby.ServerDataDir);
        return store.Load(1)!.Equipments;
    }

    [Fact]
    public async Task Three_normal_copies_combine_by_taps_into_one_good_copy_on_both_sides()
    {
        var (lobby, page) = await OpenCombine(("Eq_Weapon_DB", GradeType.Normal), ("Eq_Weapon_DB", GradeType.Normal), ("Eq_Weapon_DB", GradeType.Normal));
        await using var _ = lobby;
        // OfType drops entries whose row is null, which removed items leave behind.
        var serials = LobbyViews.InvenModel!.Equipments.GetList().Select(e => e.Raw).OfType<Rdb.Equipment>().Where(r => r.Key == "Eq_Weapon_DB").Select(r => r.Serial).ToList();
        Assert.True(page.IsShown);
        Assert.False(Zor.Manager.UiSeams.CombinePage is null);
        Assert.False(UILockScreen.Instance!.IsVisible);
        Assert.True(page._BtCombineAllRequest!.Enabled);
        Assert.True(page._NoneDesc!.ActiveSelf);

        // The first tap on an empty page picks the target, and later taps add materials. A Normal
        // bow needs two more copies, hence the two-slot group and the "×2" text.
        lobby.Ui.Tap(Cell(page, serials[0])._BtSlot!);
        Assert.Equal(serials[0], (uint)page._TargetItemSlot!.SerialId);
        Assert.True(page._ResultItemSlot!.Node.ActiveSelf);
        Assert.True(page.MaterialGroup!._MaterialsCount_2_Group!.ActiveSelf);
        Assert.Equal("Material: Normal Daybreak Bow ×2", page._NeedItemText!.localeText);

        // The same candidate twice is placed once; two make the combination complete.
        lobby.Ui.Tap(Cell(page, serials[1])._BtSlot!);
        lobby.Ui.Tap(Cell(page, serials[1])._BtSlot!);
        Assert.Equal(1, page.MaterialGroup.GetMaterialCount());
        Assert.False(page._BtCombineRequest!.Enabled);
        lobby.Ui.Tap(Cell(page, serials[2])._BtSlot!);
        Assert.True(page._BtCombineRequest.Enabled);

        // A placed material gives itself back when pressed, and can be placed again.
        lobby.Ui.Tap(page.MaterialGroup._MaterialSlot2_1!._BtSlot!);
        Assert.Equal(1, page.MaterialGroup.GetMaterialCount());
        Assert.False(page._BtCombineRequest.Enabled);
        lobby.Ui.Tap(Cell(page, serials[1])._BtSlot!);
        // The item placed again fills the freed first slot, so it comes before the one that stayed
        // in the second.
        Assert.Equal([serials[1], serials[2]], page.MaterialGroup.GetMaterialItemSerials());

        lobby.Ui.Tap(page._BtCombineRequest);
        // Waits for the answer: the page must have let go of the target and the used material must
        // be gone from the model.
        lobby.Game.RunUntil(() => page._TargetItemSlot.IsEmpty() && LobbyViews.InvenModel.Equipments.GetItem(serials[1])?.Raw is null);

        // The target keeps its serial and rises a grade, while both materials disappear.
        var kept = LobbyViews.InvenModel.Equipments.GetItem(serials[0])!.Raw!;
        Assert.Equal(GradeType.Good, kept.Grade);
        Assert.Null(LobbyViews.InvenModel.Equipments.GetItem(serials[2])?.Raw);
        var stored = Stored(lobby).Where(e => e.Key == "Eq_Weapon_DB").ToList();
        Assert.Equal(GradeType.Good, Assert.Single(stored).Grade);
        // A single Good copy has nothing left to combine with.
        Assert.False(page._BtCombineAllRequest.Enabled);

        // Popups left by the result are closed first so that the close button can be tapped.
        UIPopupManager.Instance!.CloseAllPopup();
        lobby.Run(0.3);
        lobby.Ui.Tap(page._BtClose!);
        Assert.False(page.IsShown);
        Assert.True(UIPageManager.Instance!.CurrentPage is UIPageInven);
        Assert.True(Diorama.Scenes.Find<UINavigationBar>()!.Node.ActiveInHierarchy);
    }

    [Fact]
    public async Task A_special_material_asks_first_and_cancel_clears_the_target_but_keeps_the_filter()
    {
        var (lobby, page) = await OpenCombine(("Eq_Weapon_DB", GradeType.Epic), ("Eq_Weapon_EC_S", GradeType.Epic), ("Eq_Chest_01", GradeType.Legend1));
        await using var _ = lobby;
        var rows = LobbyViews.InvenModel!.Equipments.GetList().Select(e => e.Raw).OfType<Rdb.Equipment>().ToList();
        var legend = rows.Single(r => r.Grade == GradeType.Legend1);

        // A Legend+1 item is as high as it goes.
        lobby.Ui.Tap(Cell(page, legend.Serial)._BtSlot!);
        Assert.True(page._TargetItemSlot!.IsEmpty());

        lobby.Ui.Tap(page._SortingButton!);
        Assert.True(page._SortingList!.ActiveSelf);
        lobby.Ui.Tap(page._SortingButtons[(int)SlotType.Weapon]!);
        Assert.Equal(SlotType.Weapon, page.SortingSlotType);
        Assert.False(page._SortingList.ActiveSelf);
        // The weapon filter has taken the chest item out of the grid, so looking up its cell
        // fails.
        Assert.Throws<InvalidOperationException>(() => Cell(page, legend.Serial));

        var target = rows.Single(r => r.Key == "Eq_Weapon_DB");
        var special = rows.Single(r => r.Key == "Eq_Weapon_EC_S");
        lobby.Ui.Tap(Cell(page, target.Serial)._BtSlot!);
        Assert.True(page.MaterialGroup!._MaterialsCount_1_Group!.ActiveSelf);
        // The material has a different key from the target: an Epic bow takes one special weapon
        // of the same grade here.
        lobby.Ui.Tap(Cell(page, special.Serial)._BtSlot!);
        lobby.Ui.Tap(page._BtCombineRequest!);
        lobby.Run(0.3);

        var box = Diorama.Scenes.Find<MessageBox>()!;
        Assert.Equal("You are about to combine special equipment. Continue?", box._messageText!.localeText);
        lobby.Ui.Tap(box._CancelButton!);
        lobby.Run(0.3);

        Assert.True(page._TargetItemSlot.IsEmpty());
        Assert.Equal(SlotType.Weapon, page.SortingSlotType);
        // All three given items are still stored, so cancelling sent nothing that used them up.
        Assert.Equal(3, Stored(lobby).Count(e => e.Grade == GradeType.Epic || e.Grade == GradeType.Legend1));
    }

    [Fact]
    public async Task A_short_material_list_is_not_sent_and_a_lost_combine_all_lifts_the_blocker()
    {
        var (lobby, page) = await OpenCombine(("Eq_Neck_01", GradeType.Normal), ("Eq_Neck_01", GradeType.Normal), ("Eq_Neck_01", GradeType.Normal));
        await using var _ = lobby;
        var serials = LobbyViews.InvenModel!.Equipments.GetList().Select(e => e.Raw).OfType<Rdb.Equipment>().Where(r => r.Key == "Eq_Neck_01").Select(r => r.Serial).ToList();
        lobby.Ui.Tap(Cell(page, serials[0])._BtSlot!);
        lobby.Ui.Tap(Cell(page, serials[1])._BtSlot!);

        // One of two materials is placed, which leaves the button disabled. The page's method is
        // called directly to reach its own count check, which logs this error and keeps the
        // target.
        lobby.Game.Engine.ExpectError("materialItemSerials count is not same needMaterialCount. 2");
        page.btCombineRequest();
        lobby.Run(0.5);
        Assert.Equal(3, Stored(lobby).Count(e => e.Key == "Eq_Neck_01"));
        Assert.Equal(serials[0], (uint)page._TargetItemSlot!.SerialId);

        // The three necklaces are still uncombined, so combine-all remains enabled; with the
        // server gone its request can only time out.
        await lobby.StopServer();
        lobby.Game.Engine.ExpectError("Timeout occured");
        lobby.Game.Engine.ExpectError("Request Timeout");
        lobby.Ui.Tap(page._BtCombineAllRequest!);
        Assert.True(UILockScreen.Instance!.IsVisible);
        // The lock screen has to go away on the timeout alone, as no answer will come.
        lobby.Game.RunUntil(() => !UILockScreen.Instance.IsVisible);
    }
}
