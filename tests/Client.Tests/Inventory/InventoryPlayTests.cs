/*
 * Plays whole visits to the inventory by taps against a running server: wearing a weapon, buying
 * and resetting levels, resetting a grade and combining. A test first gives the account its items,
 * and gold and scrolls where it needs them, then opens the page from the navigation bar. After
 * each request it waits with RunUntil until the client shows the answer, and only then reads the
 * store, because the answer comes some frames after the tap. Tests that check a restart compare
 * the Totals text from before and after it.
 */
using Lib.Common.Utility;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.Ingame;
using Zor.LobbyServer.Storage;
using Zor.UI;
using Zor.UI.TopInfo;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Inventory;

/// <summary>
/// A player's visit to the inventory against the real server, by taps: another hero's weapon, levels bought and
/// given back, and combining at every grade; each ends with what the server stored.
/// </summary>
public sealed class InventoryPlayTests
{
    /// <summary>Gold and the scrolls of every slot, in the stored account and in the client, as a reward would give.</summary>
    static void GiveMoney(LobbyTopFixture lobby, int gold, int scrolls)
    {
        // The same amounts go to the stored account and to the client, so both sides agree on what
        // the player can pay. Changing one alone would let the page and the server disagree.
        using var store = new AccountStore(lobby.ServerDataDir);
        var data = store.Load(1)!;
        var money = data.Monies.Single(m => m.MoneyType == MoneyType.Gold);
        money.Value = gold;
        // A slot without a scroll gives a null key, which OfType drops, and Distinct leaves one
        // key where slots share a scroll. Each key thus gets one stack.
        var materials = Enum.GetValues<SlotType>().Where(slot => slot != SlotType.Undefined)
            .Select(MaterialInfo.GetScrollKey).OfType<string>().Distinct()
            .Select(key => new Rdb.Material { AccountId = data.Account.AccountId, Key = key, Count = scrolls }).ToList();
        // The old stacks are taken out first, so the given count replaces what was there and
        // doesn't add to it.
        data.Materials.RemoveAll(m => materials.Any(given => given.Key == m.Key));
        // The store gets copies, so the rows handed to the client below are separate objects.
        data.Materials.AddRange(materials.Select(m => new Rdb.Material(m)));
        store.Save(1, data);
        ChangeModelHelper.Apply(new ChangeModel { Monies = [new Rdb.Money(money)], Materials = materials }, false, true);
    }

    /// <summary>The reward list of a reset applies what came back when the player closes it.</summary>
    static void CloseReward(LobbyTopFixture lobby)
    {
        // The list opens only after the server has answered, and OrNull covers the frames in which
        // it doesn't exist yet. A caller that skips this close would wait in vain for the refund
        // to reach the client.
        lobby.Game.RunUntil(() => Diorama.Scenes.Find<UIRewardItemResult>().OrNull()?.Node.ActiveInHierarchy == true);
        lobby.Run(0.5);
        lobby.Ui.Tap(Diorama.Scenes.Find<UIRewardItemResult>()!._btClose!);
    }

    static UIPageInven OpenInven(LobbyTopFixture lobby)
    {
        var bar = Diorama.Scenes.Find<UINavigationBar>()!;
        lobby.Ui.Tap(bar.GetButton(SlidingPageType.INVEN)._Bt!);
        lobby.Run(0.6);
        return (UIPageInven)LobbyViews.Inven!;
    }

    /// <summary>
    /// Finds the visible cell of an item. Hidden cells are passed over, and Single throws when the
    /// item is missing or shown twice. Cells keep the serial as an int, hence the cast.
    /// </summary>
    static UIItemSlot GridCell(UIPageInven page, uint serial) =>
        page._Grid!.Node.GetComponentsInChildren<UIItemSlot>().Single(cell => cell.Node.ActiveInHierarchy && cell.SerialId == (int)serial);

    /// <summary>
    /// Opens the store anew for each read and closes it again, so nothing is held open while the
    /// lobby goes on running.
    /// </summary>
    static Rdb.Equipment StoredItem(LobbyTopFixture lobby, uint serial)
    {
        using var store = new AccountStore(lobby.ServerDataDir);
        return store.Load(1)!.Equipments.Single(e => e.Serial == serial);
    }

    static int StoredGold(LobbyTopFixture lobby)
    {
        using var store = new AccountStore(lobby.ServerDataDir);
        return store.Load(1)!.Monies.Single(m => m.MoneyType == MoneyType.Gold).Value;
    }

    [Fact]
    public async Task Equipping_another_heros_weapon_changes_the_avatar_portrait_stats_and_the_next_runs_first_skill()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var given = CombinePageTests.Give(lobby, ("Eq_Weapon_MS", GradeType.Rare))[0];
        var page = OpenInven(lobby);
        var avatar = page._ZorInvenChar!;
        // Keeps the hero, model, attack text and portrait from before the swap. The model and
        // portrait are later compared by reference, so they must be different objects, not just
        // changed ones.
        var before = (Chr: avatar.selectedChr, Model: avatar.curModelController!, Att: page._TxtAtt!.Label!.Text,
            Portrait: ((UITop)LobbyViews.Top!).Account!.PlayerImage!.Sprite);
        Assert.Equal(MyInfo.Instance.CharKey, before.Chr);
        // The avatar's camera draws into a texture and the picture shows that very texture; two
        // different ones would leave the picture without the hero.
        Assert.True(avatar._InvenCam!.TargetTexture is { IsRenderTarget: true });
        Assert.Same(avatar.TargetTexture, avatar._Picture!.Sprite!.Texture);

        // Dragging across the picture turns the hero, and a second drag goes on from where the first ended.
        lobby.Ui.Drag(avatar._Picture, new Vector2(-60, 0));
        var turned = avatar._Pivot!.LocalEulerAngles.Y;
        Assert.InRange(turned, 20, 90);
        lobby.Ui.Drag(avatar._Picture, new Vector2(-60, 0));
        // If the first drag ended at 45 degrees, the second must end between 65 and 135. A drag
        // that began again from zero would stop near 45 and fail.
        Assert.InRange(avatar._Pivot.LocalEulerAngles.Y, turned + 20, turned + 90);

        lobby.Ui.Tap(GridCell(page, given.Serial)._BtSlot!);
        lobby.Run(0.3);
        lobby.Ui.Tap(page.UIItemDetail!._BtEquip!);
        // The worn slot takes the new serial once the server has agreed, so this is the sign that
        // the swap is done.
        lobby.Game.RunUntil(() => page._WearSlot[0]!.SerialId == (int)given.Serial);
        lobby.Run(0.2);

        Assert.Equal("MoonMage", MyInfo.Instance.CharKey);
        Assert.Equal("MoonMage", avatar.selectedChr);
        // The new hero gets a new model, which must be put on the avatar layer again, and the
        // pivot goes back to 0, undoing both drags.
        Assert.NotSame(before.Model, avatar.curModelController);
        Assert.Equal(ZorInvenChar.AvatarLayer, avatar.curModelController!.Node.Layer);
        Assert.Equal(0f, avatar._Pivot.LocalEulerAngles.Y, 0.01f);
        Assert.NotEqual(before.Att, page._TxtAtt.Label.Text);
        Assert.NotSame(before.Portrait, ((UITop)LobbyViews.Top!).Account!.PlayerImage!.Sprite);
        Assert.Equal(SlotType.Weapon, StoredItem(lobby, given.Serial).EquipSlot);

        // The detail of the new weapon shows its own skill, the one a run now starts with.
        var exclusive = ClientStaticData.WeaponSkillDatas["Eq_Weapon_MS"]!.ExclusiveSkillId;
        lobby.Ui.Tap(page._WearSlot[0]!._BtSlot!);
        lobby.Run(0.3);
        Assert.Equal(exclusive, page.UIItemDetail._ExclusiveSkillSlot!.skillData!.Id);
        // The open detail is closed before the navigation bar is tapped again.
        UIPopupManager.Instance!.CloseAllPopup();

        var battleBar = Diorama.Scenes.Find<UINavigationBar>()!;
        lobby.Ui.Tap(battleBar.GetButton(SlidingPageType.BATTLE)._Bt!);
        lobby.Run(0.6);
        lobby.Ui.Tap(((UIPageBattle)LobbyViews.Battle!).BtBattle!);
        // The managers of the run come into being one after another while it loads, so each link
        // in the chain may still be missing and is guarded by OrNull.
        lobby.Game.RunUntil(() => ZorGame.Main.OrNull()?.SkillMgr.OrNull()?.Select.OrNull()?.selectNormalSkillIds.Count > 0, 40);
        // The run must begin with exactly one normal skill, and it has to be the one that belongs
        // to the new weapon.
        Assert.Equal(exclusive, Assert.Single(ZorGame.Main!.SkillMgr!.Select!.selectNormalSkillIds).Key);
    }

    [Fact]
    public async Task Levels_bought_singly_and_in_a_batch_come_back_as_exactly_the_previewed_refund_and_survive_a_restart()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var item = CombinePageTests.Give(lobby, ("Eq_Chest_01", GradeType.Rare))[0];
        GiveMoney(lobby, gold: 100_000, scrolls: 100);
        var page = OpenInven(lobby);
        var detail = page.UIItemDetail!;
        lobby.Ui.Tap(GridCell(page, item.Serial)._BtSlot!);
        lobby.Run(0.3);

        lobby.Ui.Tap(detail._BtLevelUp!);
        lobby.Game.RunUntil(() => LobbyViews.InvenModel!.Equipments.GetItem(item.Serial)!.Raw!.Level == 2);
        lobby.Run(0.2);
        Assert.Equal("Lv.2/" + StaticInfo.Instance.EquipmentMaxLevelInfos[GradeType.Rare, false]!.MaxLevel, detail._Level!.localeText);
        Assert.Equal(UIItemDetail.LevelUpTrigger, detail._LevelUpAnimator!.CurrentState.Name);
        lobby.Ui.Tap(detail._BtLevelUpBatch!);
        // How far a batch goes is not fixed here, so the wait takes any level above 2. The level
        // reached is then read back and used to work out the refund.
        lobby.Game.RunUntil(() => LobbyViews.InvenModel!.Equipments.GetItem(item.Serial)!.Raw!.Level > 2);
        lobby.Run(0.2);
        var level = LobbyViews.InvenModel!.Equipments.GetItem(item.Serial)!.Raw!.Level;
        Assert.Equal(level, StoredItem(lobby, item.Serial).Level);

        lobby.Ui.Tap(detail._BtRecycle!);
        lobby.Run(0.3);
        var reset = detail.uIItemLevelAndGradeDown!;
        Assert.True(reset._grDownLevel!.ActiveSelf);
        // The expected refund is calculated from the level actually reached; for level 5 it would
        // be 420 gold and 4 scrolls. In the preview, slot 1 holds the gold and slot 2 the scrolls.
        var (refundGold, refundScrolls) = EquipmentLevelUpInfo.CalcLevelInit(level);
        Assert.Equal(refundGold, reset._DownLevelResultSlots[1]!.Count);
        Assert.Equal(refundScrolls, reset._DownLevelResultSlots[2]!.Count);
        // Read after both purchases and just before the reset, so the difference is the refund and
        // nothing else.
        var goldBefore = StoredGold(lobby);
        lobby.Ui.Tap(reset._BtRequestDownLevel!);
        CloseReward(lobby);
        // The level falls in the client after the reward list is closed, so this wait has to come
        // after CloseReward.
        lobby.Game.RunUntil(() => LobbyViews.InvenModel!.Equipments.GetItem(item.Serial)!.Raw!.Level == 1);

        Assert.Equal(goldBefore + refundGold, StoredGold(lobby));
        Assert.Equal(goldBefore + refundGold, MyInfo.Instance.GetMoneyValue(MoneyType.Gold));
        Assert.Equal(1, StoredItem(lobby, item.Serial).Level);

        // Before the restart the client's totals are the sum of changes applied one by one;
        // afterwards they are loaded afresh. Equal texts show that no change was lost or applied
        // twice.
        var totals = Totals();
        await lobby.Restart();
        Assert.Equal(totals, Totals());
    }

    [Fact]
    public async Task A_grade_reset_gives_back_the_previewed_material_equipment()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var item = CombinePageTests.Give(lobby, ("Eq_Neck_01", GradeType.Epic2))[0];
        var page = OpenInven(lobby);
        var detail = page.UIItemDetail!;
        lobby.Ui.Tap(GridCell(page, item.Serial)._BtSlot!);
        lobby.Run(0.3);
        lobby.Ui.Tap(detail._BtRecycle!);
        lobby.Run(0.3);
        var reset = detail.uIItemLevelAndGradeDown!;
        // The popup opens on the level tab, so the grade tab has to be tapped first.
        lobby.Ui.Tap(reset._BtDownGrade!);
        Assert.True(reset._grDownGrade!.ActiveSelf);
        var preview = reset._DownGradeResultSlots[1]!;
        var materialKey = EquipmentInfo.GetCombineMaterialKey(SlotType.Neck);
        // Epic2 stands two steps above Epic and previews two pieces of material equipment.
        Assert.Equal(2, preview.Count);

        lobby.Ui.Tap(reset._BtRequestDownGrade!);
        // The reward list shows the pieces that came back by their own picture.
        lobby.Game.RunUntil(() => Diorama.Scenes.Find<UIRewardItemResult>().OrNull()?.Node.ActiveInHierarchy == true);
        var shown = Diorama.Scenes.Find<UIRewardItemResult>()!._UiItemSlotGroup!.Cells.Where(cell => cell.Node.ActiveSelf).Select(cell => cell._Icon!.Sprite);
        Assert.Contains(ZorResourceManager.LoadItemSprite(materialKey!), shown);
        CloseReward(lobby);
        lobby.Game.RunUntil(() => LobbyViews.InvenModel!.Equipments.GetItem(item.Serial)!.Raw!.Grade == GradeType.Epic);

        using var store = new AccountStore(lobby.ServerDataDir);
        var stored = store.Load(1)!.Equipments;
        Assert.Equal(GradeType.Epic, stored.Single(e => e.Serial == item.Serial).Grade);
        // The pieces come back as separate Epic items, not as a count on one row, so the stored
        // rows are counted against the preview.
        Assert.Equal(preview.Count, stored.Count(e => e.Key == materialKey && e.Grade == GradeType.Epic));
    }

    /// <summary>Each grade's rule: the target, what it takes, and the grade it becomes.</summary>
    public static TheoryData<GradeType, string[], GradeType[]> CombineRules => new()
    {
        { GradeType.Normal, ["Eq_Chest_01", "Eq_Chest_01"], [GradeType.Normal, GradeType.Normal] },
        { GradeType.Good, ["Eq_Chest_01", "Eq_Chest_01"], [GradeType.Good, GradeType.Good] },
        { GradeType.Rare, ["Eq_Chest_01", "Eq_Chest_01"], [GradeType.Rare, GradeType.Rare] },
        { GradeType.Elite, ["Eq_Chest_02"], [GradeType.Elite] },
        { GradeType.Elite1, ["Eq_Chest_02", "Eq_Chest_03"], [GradeType.Elite, GradeType.Elite] },
        { GradeType.Elite2, ["Eq_Chest_01"], [GradeType.Elite2] },
        { GradeType.Epic, ["Eq_Chest_02"], [GradeType.Epic] },
        { GradeType.Epic1, ["Eq_Chest_03"], [GradeType.Epic] },
        { GradeType.Epic2, ["Eq_Chest_02"], [GradeType.Epic] },
        { GradeType.Epic3, ["Eq_Chest_01", "Eq_Chest_01"], [GradeType.Epic, GradeType.Epic] },
        { GradeType.Legend, ["Eq_Chest_02"], [GradeType.Legend] },
    };

    /// <summary>
    /// Each row of the table is one run. Its two arrays describe the materials, key and grade
    /// paired by position, while the expected grade is worked out in the test. Zip stops at the
    /// shorter array, so a row with unequal lengths would quietly lose a material.
    /// </summary>
    [Theory]
    [MemberData(nameof(CombineRules))]
    public async Task Every_grade_combines_by_taps_into_the_next_with_its_own_materials(GradeType grade, string[] keys, GradeType[] grades)
    {
        var lobby = await LobbyTopFixture.InLobby();
        await using var _ = lobby;
        // The target comes first and its materials follow: the Elite1 row gives an Elite1
        // Eq_Chest_01, then Eq_Chest_02 and Eq_Chest_03, both Elite. The checks below count on
        // this order, with rows[0] as the survivor.
        var rows = CombinePageTests.Give(lobby, [("Eq_Chest_01", grade), .. keys.Zip(grades)]);
        var page = OpenInven(lobby);
        lobby.Ui.Tap(page._btCombine!);
        lobby.Run(0.3);
        var combine = page.uiPageCombine!;

        // The order of taps matters: the first cell becomes the target and the later ones its
        // materials. The request turns on when the last one is in.
        foreach (var row in rows)
            lobby.Ui.Tap(CombinePageTests.Cell(combine, row.Serial)._BtSlot!);
        Assert.True(combine._BtCombineRequest!.Enabled);
        lobby.Ui.Tap(combine._BtCombineRequest);
        // Waits for both signs of the answer, an emptied target slot and the first material gone
        // from the client. The null check holds whether the entry is missing or has lost its row.
        lobby.Game.RunUntil(() => combine._TargetItemSlot!.IsEmpty() && LobbyViews.InvenModel!.Equipments.GetItem(rows[1].Serial)?.Raw is null);

        // The result is the next value of the grade enum, so Normal becomes Good. The client and
        // the store are both held to it.
        var next = EnumInfo<GradeType>.Next(grade);
        Assert.Equal(next, LobbyViews.InvenModel!.Equipments.GetItem(rows[0].Serial)!.Raw!.Grade);
        using var store = new AccountStore(lobby.ServerDataDir);
        var stored = store.Load(1)!.Equipments;
        Assert.Equal(next, stored.Single(e => e.Serial == rows[0].Serial).Grade);
        // The materials must be gone from the stored account by serial, since items of the same
        // key may rightly remain.
        Assert.DoesNotContain(stored, e => rows.Skip(1).Any(m => m.Serial == e.Serial));
    }

    [Fact]
    public async Task Combine_all_joins_every_group_of_three_low_copies_and_the_totals_survive_a_restart()
    {
        var lobby = await LobbyTopFixture.InLobby();
        await using var _ = lobby;
        // The feet and the hands each make one full group of three and should become a single item
        // one grade higher. The two belts are one short and must stay as they are.
        CombinePageTests.Give(lobby,
            ("Eq_Foot_01", GradeType.Normal), ("Eq_Foot_01", GradeType.Normal), ("Eq_Foot_01", GradeType.Normal),
            ("Eq_Hand_01", GradeType.Good), ("Eq_Hand_01", GradeType.Good), ("Eq_Hand_01", GradeType.Good),
            ("Eq_Belt_01", GradeType.Normal), ("Eq_Belt_01", GradeType.Normal));
        var page = OpenInven(lobby);
        lobby.Ui.Tap(page._btCombine!);
        lobby.Run(0.3);
        var combine = page.uiPageCombine!;

        lobby.Ui.Tap(combine._BtCombineAllRequest!);
        // Several items change at once, so the end of the request is taken from the lock screen
        // going away and not from one item.
        lobby.Game.RunUntil(() => !UILockScreen.Instance!.IsVisible);
        lobby.Run(0.3);

        var held = LobbyViews.InvenModel!.Equipments.GetList().Select(e => e.Raw).OfType<Rdb.Equipment>().ToList();
        Assert.Equal(GradeType.Good, Assert.Single(held, e => e.Key == "Eq_Foot_01").Grade);
        Assert.Equal(GradeType.Rare, Assert.Single(held, e => e.Key == "Eq_Hand_01").Grade);
        Assert.Equal(2, held.Count(e => e.Key == "Eq_Belt_01" && e.Grade == GradeType.Normal));
        // No group of three is left to join, so the button must go off by itself.
        Assert.False(combine._BtCombineAllRequest!.Enabled);

        var totals = Totals();
        await lobby.Restart();
        Assert.Equal(totals, Totals());
    }

    /// <summary>What the client holds: every item by key, grade and level, and the money.</summary>
    static string Totals()
    {
        // The entries are sorted by ordinal text, so a different list order after a restart makes
        // no difference. Serial and worn slot are part of each entry, so a swapped or unequipped
        // item shows up too.
        var items = LobbyViews.InvenModel!.Equipments.GetList().Select(e => e.Raw).OfType<Rdb.Equipment>()
            .Select(e => $"{e.Serial}:{e.Key}:{e.Grade}:{e.Level}:{e.EquipSlot}").Order(StringComparer.Ordinal);
        // Material rows that are null are left out, as with the items above; a stack whose count
        // is 0 would still be listed.
        var materials = LobbyViews.InvenModel!.Materials.GetList().Select(m => m.Raw).OfType<Rdb.Material>()
            .Select(m => $"{m.Key}:{m.Count}").Order(StringComparer.Ordinal);
        return string.Join(" ", [.. items, .. materials, MyInfo.Instance.GetMoneyValue(MoneyType.Gold).ToString(System.Globalization.CultureInfo.InvariantCulture)]);
    }
}
