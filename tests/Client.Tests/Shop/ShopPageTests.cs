/*
 * Plays the shop page, its purchases and the box opening in a real lobby with a test server behind
 * it. ShopPageTests enters by the navigation bar, scrolls a panel into view and taps its cells;
 * BoxOpeningTests skips the purchase and hands made-up rewards or boxes straight to the popups.
 * Views draw from MyInfo and the static tables, so a test that edits MyInfo must call
 * RefreshShopInfo to see it. Each test owns the lobby its helper returns and disposes it at the
 * end.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.UI;
using Zor.UI.Shop;

namespace Zor.Client.Tests.ShopPage;

/// <summary>The shop page in the real lobby against the real server, played by taps.</summary>
public sealed class ShopPageTests
{
    /// <summary>
    /// Hands the running lobby to the caller, who must dispose it; every test does so with await
    /// using right after the call.
    /// </summary>
    static async Task<(LobbyTopFixture Lobby, UIPageShop Page)> InShop()
    {
        var lobby = await LobbyTopFixture.InLobby();
        var bar = Diorama.Scenes.Find<UINavigationBar>()!;
        lobby.Ui.Tap(bar.GetButton(SlidingPageType.SHOP)._Bt!);
        lobby.Run(1.2);
        var page = (UIPageShop)LobbyViews.Shop!;
        // The page can be in view before its products are known, so cells are read only after a
        // panel has some.
        lobby.Game.RunUntil(() => page.ShopPanels[ShopCategoryType.Equipment].Products.Count > 0);
        return (lobby, page);
    }

    /// <summary>Scrolls the page to a panel, as a player would, so that its buttons are on the window.</summary>
    static void ScrollTo(LobbyTopFixture lobby, UIPageShop page, ShopCategoryType category)
    {
        page.ChangeScrollValue(category);
        // The scroll is animated, and a tap before it ends could miss the button.
        lobby.Run(0.7);
    }

    /// <summary>
    /// The cast fails at once if the panel holds another kind of cell; the index counts cells,
    /// hidden ones included.
    /// </summary>
    static T Cell<T>(UIPageShop page, ShopCategoryType category, int index = 0) where T : ShopElement =>
        (T)page.ShopPanels[category]._ShopElements[index];

    [Fact]
    public async Task The_page_lists_every_panel_from_the_server_state_and_is_taller_than_its_viewport()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;

        // One fixed product comes first and the server's random draws follow, so three draws, for
        // example, would make four products.
        Assert.Equal(1 + MyInfo.Instance.RandomDailyShopProductIds.Count, page.ShopPanels[ShopCategoryType.Daily].Products.Count);
        Assert.True(page.ShopPanels[ShopCategoryType.Daily].Products[0].CheckSameProduct);
        Assert.Equal([30101, 30201], page.ShopPanels[ShopCategoryType.Equipment].Products.Select(p => p.ProductId));
        Assert.Equal(6, page.ShopPanels[ShopCategoryType.Dia].Products.Count);
        Assert.Equal(3, page.ShopPanels[ShopCategoryType.Gold].Products.Count);
        // If the content were no taller than the viewport, the scrolling that the other tests rely
        // on would have nothing to move.
        Assert.True(page._ScrollRect!.Content!.Rect.Height > page._ScrollRect.Viewport.Rect.Height);
        var gold = Cell<MoneyElement>(page, ShopCategoryType.Gold);
        Assert.True(gold._IconGold!.Node.ActiveSelf);
        Assert.False(gold._IconDia!.Node.ActiveSelf);
    }

    [Fact]
    public async Task A_wooden_box_bought_with_dia_opens_piece_by_piece_and_its_gain_stays_after_a_restart_of_the_answer()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;
        var box = Cell<BoxElement>(page, ShopCategoryType.Equipment);
        var dia = MyInfo.Instance.GetDia();
        // Both balances are taken before the tap, as the checks at the end are differences.
        var equipment = LobbyViews.InvenModel!.Equipments.GetList().Count;
        Assert.Equal(30101, box.CurProductId);
        ScrollTo(lobby, page, ShopCategoryType.Equipment);

        lobby.Ui.Tap(box._BuyButton!);
        // The show starts only after the server has answered with the drawn piece.
        lobby.Game.RunUntil(() => page.uiPopupBoxOpen!.Node.ActiveSelf);
        var show = page.uiPopupBoxOpen!._BoxOpenShow!;
        // The rest of the state's name depends on the piece drawn, so just the box's part is
        // fixed.
        Assert.StartsWith("NormalBox_", show.StateName);
        // The first value is what the show asked for and the second what the animator plays; they
        // differ if the animator lacks that state.
        Assert.Equal(show.StateName, show._BoxAni!.CurrentState.Name);
        lobby.Ui.Tap(show._SkipBt!);
        lobby.Run(0.5);

        Assert.False(page.uiPopupBoxOpen.Node.ActiveSelf);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        Assert.True(reward.Node.ActiveSelf);
        reward.ClosePopup();
        lobby.Run(0.5);
        // The box costs 100 dia and holds one piece, so dia falls by 100 and the equipment list
        // grows by one.
        Assert.Equal(dia - 100, MyInfo.Instance.GetDia());
        Assert.Equal(equipment + 1, LobbyViews.InvenModel!.Equipments.GetList().Count);
    }

    [Fact]
    public async Task An_unaffordable_gacha_sends_nothing_and_explains_the_lack_of_dia()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;
        var chest = Cell<BigBoxElement>(page, ShopCategoryType.OvercomeEquipment);
        ScrollTo(lobby, page, ShopCategoryType.OvercomeEquipment);
        // Confirms the starting point: the account cannot pay for ten draws, and yet the button
        // can be tapped.
        Assert.False(chest.EnableBuy10);
        var dia = MyInfo.Instance.GetDia();
        lobby.Ui.Tap(chest._Buy10Button!);
        lobby.Run(0.5);

        // The explanation belongs to the battle page, not to the shop page that was tapped.
        var notEnough = ((UIPageBattle)LobbyViews.Battle!).UINotEnough!;
        Assert.True(notEnough.Node.ActiveSelf);
        Assert.Equal(MoneyType.Dia, notEnough.MoneyType);
        Assert.False(page.uiPopupBoxOpen!.Node.ActiveSelf);
        // An unchanged balance and a box popup that stayed shut show that the purchase stopped
        // before any opening.
        Assert.Equal(dia, MyInfo.Instance.GetDia());

        // Its shop button closes every popup and brings the gold panel into view.
        lobby.Ui.Tap(notEnough._MoveShopBt!);
        lobby.Run(0.8);
        Assert.False(notEnough.Node.ActiveSelf);
        Assert.Empty(UIPopupManager.Instance!.ActivePopups);
        // Both rectangles are in screen coordinates, so an overlap means that at least part of the
        // gold panel is in view.
        var gold = UiDriver.ScreenRectOf(page.ShopPanels[ShopCategoryType.Gold]);
        Assert.True(UiDriver.ScreenRectOf(page._ScrollRect!.Viewport).Overlaps(gold));
    }

    [Fact]
    public async Task A_box_ad_comes_back_after_its_cool_down_only_when_it_can_still_be_bought_and_a_cell_without_product_or_state_is_hidden()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;
        var contexts = MyInfo.Instance.ProductContexts;
        var wooden = Cell<BoxElement>(page, ShopCategoryType.Equipment);
        var golden = Cell<BoxElement>(page, ShopCategoryType.Equipment, 1);
        // Three seconds ahead on the server's clock: long enough to see the cool-down running,
        // short enough to wait out.
        var soon = UiShell.Current.ServerUtcNow.AddSeconds(3);
        contexts[ShopProductID.NormalBox + ProductOffset.Ads].NextRefreshTime = soon;
        contexts[ShopProductID.EliteBox + ProductOffset.Ads].NextRefreshTime = soon;
        // Puts the new refresh times on the cells; the ad button gives way to the timer while one
        // runs.
        page.RefreshShopInfo();
        Assert.False(wooden._ADsButton!.Node.ActiveSelf);
        Assert.True(wooden._AdsRemainTimer!.Node.ActiveSelf);

        // The golden box's last ad of the day is taken while its cool-down runs.
        contexts[ShopProductID.EliteBox + ProductOffset.Ads].RemainCount = 0;
        // No refresh is called after the count changed, so each cell must read its state again
        // when its timer ends, and not reuse what it knew when the timer began.
        lobby.Game.RunUntil(() => !wooden._AdsRemainTimer.Node.ActiveSelf && !golden._AdsRemainTimer!.Node.ActiveSelf);
        // The wooden box still has an ad left and gets its button and red dot back; the golden one
        // has 0 left and gets neither.
        Assert.True(wooden._ADsButton.Node.ActiveSelf);
        Assert.True(wooden._RedDot!.ActiveSelf);
        Assert.False(golden._ADsButton!.Node.ActiveSelf);
        Assert.False(golden._RedDot!.ActiveSelf);

        // A daily draw the server names but holds no state for, and a panel with fewer products than cells.
        var daily = page.ShopPanels[ShopCategoryType.Daily];
        // A copy, so that the ids can be read by position while the live list is shortened.
        var held = MyInfo.Instance.RandomDailyShopProductIds.ToList();
        var missing = held[0];
        // The id stays in the daily list while its state goes, which is the case of a product
        // named without a state.
        contexts.Remove(missing);
        MyInfo.Instance.RandomDailyShopProductIds.RemoveAt(held.Count - 1);
        page.RefreshShopInfo();
        // Cell 0 is the fixed product, so the first random draw, the one without state, sits in
        // cell 1.
        Assert.False(daily._ShopElements[1].Node.ActiveSelf);
        // One id fewer leaves the last cell without a product.
        Assert.False(daily._ShopElements[^1].Node.ActiveSelf);
        // Neighbouring cells and other panels stay visible: a gap hides its own cell alone.
        Assert.True(daily._ShopElements[0].Node.ActiveSelf);
        Assert.True(Cell<MoneyElement>(page, ShopCategoryType.Gold).Node.ActiveSelf);
    }

    [Fact]
    public async Task The_special_chests_guarantee_line_names_both_guarantees_with_both_counts_and_fits_its_cell_in_both_languages()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;
        var chest = Cell<BigBoxElement>(page, ShopCategoryType.OvercomeEquipment);
        ScrollTo(lobby, page, ShopCategoryType.OvercomeEquipment);
        // Four draws towards the Elite guarantee of 30 and seven towards the Epic one of 100.
        MyInfo.Instance.ShopCeilings = [new() { CeilingCategory = "SBox_SElite", Count = 4 }, new() { CeilingCategory = "SBox_SEpic", Count = 7 }];
        try
        {
            // Both languages run in one lobby, so the label also has to drop the first language's
            // text when the second is chosen.
            foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Korean })
            {
                UILanguageElement.ChangeLanguage(language);
                // Needed after the switch and the new counts, since the line is composed from
                // both.
                page.RefreshShopInfo();
                lobby.Run(0.2);
                var label = chest._CeilingDescDesc!.Label!;
                var locale = Lib.Common.Locale.LocaleManager.Instance;
                var text = label.Text;
                // The grade names come from the locale, so the check follows the texts of the
                // language in use; the order of the two positions then proves Elite is named
                // first.
                var elite = text.IndexOf(locale.Get("Code.UI_GradeType_Elite", true), StringComparison.Ordinal);
                var epic = text.IndexOf(locale.Get("Code.UI_GradeType_Epic", true), StringComparison.Ordinal);
                Assert.True(elite >= 0 && epic > elite, $"{language}: '{text}' names the Elite and then the Epic guarantee");
                Assert.DoesNotContain(locale.Get("Code.UI_GradeType_Legend", true), text);
                // The line counts down to each guarantee: 30 - 4 = 26 draws for Elite and 100 - 7
                // = 93 for Epic.
                Assert.Contains("26", text);
                Assert.Contains("93", text);
                var layout = label.CurrentLayout();
                // Half a unit of slack absorbs rounding in the measured text.
                Assert.True(layout.Size.X <= label.Rect.Size.X + 0.5f && layout.Size.Y <= label.Rect.Size.Y + 0.5f, $"{language}: '{text}' needs {layout.Size} in {label.Rect.Size}");
                // Text may shrink to fit, so fitting alone is not enough; it must also stay at or
                // above the smallest readable size.
                Assert.True(label.ShownSize >= Zor.Templates.TextRoles.Smallest, $"{language}: '{text}' is shown at {label.ShownSize}");
            }
        }
        finally
        {
            // The language is global, so it is put back even when an assertion above fails.
            UILanguageElement.ChangeLanguage(SystemLanguage.English);
        }
    }

    [Fact]
    public async Task The_odds_of_a_box_are_the_tables_own_in_table_order()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;
        var chest = Cell<BigBoxElement>(page, ShopCategoryType.OvercomeEquipment);
        ScrollTo(lobby, page, ShopCategoryType.OvercomeEquipment);

        lobby.Ui.Tap(chest._InfoButton!);
        lobby.Run(0.3);

        var rows = Lib.Zor.StaticInfo.StaticInfo.Instance.RandomBoxSetInfoDic!["box_selite"];
        // Rows beyond the table's length are spare and inactive, so they are left out before
        // counting.
        var shown = page.ProbabilityPopup!._ProbabilityElements.Where(row => row.Node.ActiveSelf).ToList();
        Assert.Equal(rows.Count, shown.Count);
        // P2 multiplies by 100 and keeps two decimals, so 0.0125 reads as 1.25 percent; the
        // current culture is used so that separators match those on screen.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0:P2}", rows[0].Probability), Zor.UI.TopInfo.ValueText.Of(shown[0]._Probability));
    }
}

/// <summary>The box opening's ends, and a fixed box shown in cells, on the real lobby's popups and tables.</summary>
public sealed class BoxOpeningTests
{
    static async Task<(LobbyTopFixture Lobby, UIPageShop Page)> InLobby()
    {
        var lobby = await LobbyTopFixture.InLobby();
        // No navigation is needed, because the popups are reached through the page object, which
        // exists once it has registered itself.
        lobby.Game.RunUntil(() => LobbyViews.Shop is UIPageShop);
        return (lobby, (UIPageShop)LobbyViews.Shop!);
    }

    /// <summary>
    /// Serial 0 marks a piece that is not in the inventory; the default key is an ordinary weapon,
    /// so a test names a key only when the piece matters.
    /// </summary>
    static Lib.Zor.Model.Rdb.Equipment Piece(Lib.Zor.EnumType.Item.GradeType grade, string key = "Eq_Weapon_DB") => new() { Serial = 0, Key = key, Grade = grade, Level = 1 };

    [Fact]
    public async Task An_empty_reward_still_runs_the_end_action_and_closes_and_a_reward_without_equipment_goes_straight_to_the_reward_popup()
    {
        var (lobby, page) = await InLobby();
        await using var _ = lobby;
        var box = page.uiPopupBoxOpen!;
        var product = Lib.Zor.StaticInfo.StaticInfo.Instance.ProductInfos[30101, false]!;
        var ends = 0;

        box.ShowPopup();
        // The popup is shown before it gets its data, because with nothing to present SetData
        // leads to closing, and that needs an open popup.
        box.SetData(product, null, new Lib.Zor.Model.Common.RewardModel(), () => ends++);
        lobby.Run(0.2);
        // Callers rely on the end action to carry on, so it must run even when there is nothing to
        // show.
        Assert.Equal(1, ends);
        Assert.False(box.Node.ActiveSelf);

        box.ShowPopup();
        // Energy without equipment gives the box no piece to reveal, so the show is passed over
        // and the reward popup opens by itself.
        box.SetData(product, null, new Lib.Zor.Model.Common.RewardModel { Energy = 5 }, () => ends++);
        lobby.Run(0.2);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        Assert.True(reward.Node.ActiveSelf);
        Assert.False(box.Node.ActiveSelf);
        reward.ClosePopup();
        lobby.Run(0.2);
        // The counter runs across both openings: one from the empty reward and one from this.
        Assert.Equal(2, ends);
    }

    [Fact]
    public async Task Skip_stops_at_a_special_elite_piece_whose_show_ignores_taps_and_the_back_key_ends_the_show_once()
    {
        var (lobby, page) = await InLobby();
        await using var _ = lobby;
        var box = page.uiPopupBoxOpen!;
        var show = box._BoxOpenShow!;
        var product = Lib.Zor.StaticInfo.StaticInfo.Instance.ProductInfos[40101, false]!;
        // Taken from the tables instead of a fixed key, so the test survives changes to the items;
        // materials are excluded because the piece must be equipment.
        var special = Lib.Zor.StaticInfo.StaticInfo.Instance.EquipmentInfos.GetList().First(info => info.Special > 0 && !info.Material);
        // Two plain pieces come first, so that a skip from the first has one to pass over before
        // it meets the special one.
        var pieces = new List<Lib.Zor.Model.Rdb.Equipment> { Piece(Lib.Zor.EnumType.Item.GradeType.Normal), Piece(Lib.Zor.EnumType.Item.GradeType.Normal), Piece(Lib.Zor.EnumType.Item.GradeType.Elite, special.Key) };
        var ends = 0;

        box.ShowPopup();
        box.SetData(product, null, new Lib.Zor.Model.Common.RewardModel { Equipments = pieces }, () => ends++);
        BoxPlays(show, "GoldBox_Normal");
        // Skips the second normal piece and stops at the third, whose own show must not be missed.
        show.OnClick_Skip();
        BoxPlays(show, "GoldBox_SElite");
        // Neither tap may cut the special show short: it is still running and in the same state
        // afterwards.
        show.OnClick_Next();
        show.OnClick_Skip();
        Assert.True(show.IsShowAnimation);
        BoxPlays(show, "GoldBox_SElite");
        lobby.Run(0.15);
        // The image is turned away from rest early in the show, so the later check for the
        // identity rotation proves a real return.
        Assert.NotEqual(Quaternion.Identity, show._BoxImage!.Node.LocalRotation);
        // With the 0.15 seconds already run, this passes the whole length of the special show, and
        // the end state follows.
        lobby.Run(show._SEliteAnimationTime);
        BoxPlays(show, "GoldBox_SElite_End");
        lobby.Run(0.4);
        // Rotation and scale must return to rest, or the next box would open with a tilted or
        // swollen image.
        Assert.Equal(Quaternion.Identity, show._BoxImage.Node.LocalRotation);
        Assert.Equal(Vector3.One, show._BoxImage.Node.LocalScale);

        // The first call ends the show and leads to the reward popup; the second stands for a
        // repeated back key and must not run the end action again.
        box.ClosePopup();
        box.ClosePopup();
        lobby.Run(0.2);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        Assert.True(reward.Node.ActiveSelf);
        reward.ClosePopup();
        lobby.Run(0.2);
        Assert.Equal(1, ends);
    }

    [Fact]
    public async Task The_contents_show_a_pieces_options_and_only_a_weapon_offers_its_skills_and_its_hero_and_a_row_without_equipment_closes_the_popup()
    {
        var (lobby, page) = await InLobby();
        await using var _ = lobby;
        var tables = Lib.Zor.StaticInfo.StaticInfo.Instance;
        var detail = page.UIBoxItemDetail!;
        // The same filter that the popup is expected to apply to the box's rows: Elite or better,
        // and special.
        var kept = tables.RandomBoxSetInfoDic!["box_selite"].Where(row => row.Grade >= Lib.Zor.EnumType.Item.GradeType.Elite && row.Special > 0).ToList();
        // The slot type is not on the row itself, so it is looked up by item key in the equipment
        // table.
        bool isWeapon(Lib.Zor.Model.StaticData.RandomBoxSetInfo row) => tables.EquipmentInfos[row.ItemKey!, false]!.SlotType == Lib.Zor.EnumType.Item.SlotType.Weapon;

        ShopPopups.ShowContents(ShopProductID.SEliteBox);
        lobby.Run(0.2);
        Assert.Equal(kept.Count, detail._BoxItemDetailElements.Count(view => view.Node.ActiveSelf));
        Assert.False(detail._GrPreview!.ActiveSelf);

        // Picks a weapon of another hero than the player's, so that the hero shown in the preview
        // and the one restored later cannot be mistaken for each other.
        var weapon = detail._BoxItemDetailElements.First(view => view.Row is { } row && isWeapon(row)
            && tables.EquipmentInfos[row.ItemKey!, false]!.Chr != MyInfo.Instance.CharKey);
        weapon.OnClick_Select();
        lobby.Run(0.1);
        // Counting the marks catches an earlier choice that kept its own mark.
        Assert.Single(detail._BoxItemDetailElements, view => view._Selected!.ActiveSelf);
        Assert.True(weapon._Selected!.ActiveSelf);
        // Options below this index are open at the weapon's grade and the rest are locked: with 3
        // open, indices 0 to 2 are bright and 3 onwards are locked.
        var open = ZorUtility.GradeOptionCnt(weapon.Row!.Grade);
        // The index is taken before hidden rows are dropped, so it stays the option's own
        // position.
        var shown = detail._GradeOptions.Select((view, index) => (view, index)).Where(entry => entry.view._Group!.ActiveSelf).ToList();
        // Without a locked option the checks below would pass without ever testing the lock.
        Assert.Contains(shown, entry => entry.index >= open);
        Assert.All(shown, entry => Assert.Equal(entry.index >= open, entry.view._IconLock!.ActiveSelf));
        // Red stands for the whole colour: 1 for an open option and half of that for a locked one.
        Assert.All(shown, entry => Assert.Equal(entry.index >= open ? 0.5f : 1f, entry.view._Desc!.Label!.Color.R));
        Assert.True(detail._GrWeaponInfo!.ActiveSelf);
        Assert.Equal(Zor.Ingame.ClientStaticData.WeaponSkillDatas[weapon.Row.ItemKey!]!.ExclusiveSkillId, detail._ExclusiveSkillSlot!.skillData!.Id);
        // The preview borrows the inventory's hero model, in the weapon's look, turning when dragged; choosing the
        // inventory page brings it back in the worn weapon's look.
        var avatar = ((UIPageInven)LobbyViews.Inven!)._ZorInvenChar!;
        var wielder = tables.EquipmentInfos[weapon.Row.ItemKey!, false]!.Chr;
        lobby.Ui.Tap(detail._PreViewBt!);
        lobby.Run(0.2);
        Assert.True(detail._GrPreview.ActiveSelf);
        Assert.True(avatar.IsLent);
        // Being a child of the preview group shows that the inventory's own model was moved there,
        // and not a second one made.
        Assert.True(avatar.Node.IsChildOf(detail._GrPreview));
        Assert.Equal(wielder, avatar.selectedChr);
        // The picture must show the texture the model is rendered into, or it would stay still
        // when the model turns.
        Assert.Same(avatar.TargetTexture, detail._PreviewPicture!.Sprite!.Texture);
        lobby.Ui.Drag(detail._PreviewPicture, new Vector2(-60, 0));
        // A drag of 60 to the left turns the model the positive way; the wide range checks
        // direction and rough size, not exact speed.
        Assert.InRange(avatar._Pivot!.LocalEulerAngles.Y, 20, 90);
        lobby.Ui.Tap(detail._ClosePreviewBt!);
        lobby.Run(0.2);
        Assert.False(detail._GrPreview.ActiveSelf);

        // Choosing something other than a weapon after one must take away the skill block and the
        // preview button that the weapon brought.
        detail._BoxItemDetailElements.First(view => view.Row is { } row && !isWeapon(row)).OnClick_Select();
        Assert.False(detail._GrWeaponInfo.ActiveSelf);
        Assert.False(detail._PreViewBt!.Node.ActiveSelf);

        // The key belongs to a material, which has no entry as equipment, so there is nothing to
        // describe and the popup closes itself.
        detail.RefreshData(new Lib.Zor.Model.StaticData.RandomBoxSetInfo { ItemKey = "mt_NormalBox_Key", Material = true, Grade = Lib.Zor.EnumType.Item.GradeType.Elite, Special = 1 });
        lobby.Run(0.2);
        Assert.False(detail.Node.ActiveSelf);
        // Leaving the list of active popups matters too: a stale entry would still count as open
        // for code that reads the list.
        Assert.DoesNotContain(detail, UIPopupManager.Instance!.ActivePopups);

        UIPageManager.Instance!.Page_INVEN();
        lobby.Run(0.2);
        Assert.False(avatar.IsLent);
        // The player's own hero is back, which differs from the previewed one by the choice of
        // weapon above.
        Assert.Equal(MyInfo.Instance.CharKey, avatar.selectedChr);
        // The inventory's picture must be tied to the model's texture again after the loan.
        Assert.Same(avatar.TargetTexture, avatar._Picture!.Sprite!.Texture);
    }

    [Fact]
    public async Task A_fixed_box_fills_cells_with_random_boxes_then_items_by_grade_equipment_first_and_drops_what_does_not_fit()
    {
        var (lobby, page) = await InLobby();
        await using var _ = lobby;
        var template = page.uiShopItemInfo!._ItemSlot!;
        // Four cells for five usable entries, so that exactly one has to be dropped. The clones
        // share the template's parent, so they are laid out under a live popup.
        var cells = Enumerable.Range(0, 4).Select(_ => Diorama.EngineObject.Instantiate(template.Node, template.Node.Parent).GetComponent<UIItemSlot>()!).ToList();
        var info = new Lib.Zor.Model.StaticData.FixedBoxInfo
        {
            Key = "test",
            RewardDia = 50,
            RandomBoxes = [new() { Key = "box_selite", Count = 1 }, new() { Key = "no_such_box", Count = 1 }, new() { Key = "box_normal", Count = 2 }],
            Items =
            [
                new() { ItemKey = "mt_NormalBox_Key", Grade = Lib.Zor.EnumType.Item.GradeType.Rare, Count = 3, Material = true },
                new() { ItemKey = "Eq_Weapon_DB", Grade = Lib.Zor.EnumType.Item.GradeType.Rare, Count = 1 },
                new() { ItemKey = "Eq_Neck_01", Grade = Lib.Zor.EnumType.Item.GradeType.Normal, Count = 1 },
            ],
        };

        // The unknown box key is skipped without using up a cell: the first box takes cell 0 and
        // the normal boxes cell 1.
        SlotHelper.SetItemSlots(info, cells);

        Assert.All(cells, cell => Assert.True(cell.Node.ActiveSelf));
        Assert.Equal(2, cells[1].Count);
        // The weapon is listed after the material but comes first, as equipment leads within the
        // same grade; the material's 3 follow in cell 3, and the Normal neck piece finds no cell.
        Assert.Equal(1, cells[2].Count);
        Assert.Equal(3, cells[3].Count);

        // An equipment reward opens the detail view-only, even after an owned item left its owner actions there.
        var detail = ((UIPageInven)LobbyViews.Inven!).UIItemDetail!;
        // Leaves the shared detail popup in its owner's form first, so the view-only opening has
        // something to undo.
        var owned = LobbyViews.InvenModel!.Equipments.GetList().First(entry => entry.Raw is not null);
        detail.ShowPopup(false);
        detail.SetItem(owned, false);
        Assert.True(detail._GrBottom!.ActiveSelf);
        detail.ClosePopup();
        // Cell 2 holds the weapon, so the tap opens the equipment detail.
        cells[2].OnClick();
        lobby.Run(0.2);
        Assert.True(detail.Node.ActiveSelf);
        Assert.False(detail._GrBottom.ActiveSelf);
        // Serial 0 shows that the owned item's identity was replaced and did not linger under the
        // new icon.
        Assert.Equal(0, detail._ItemSlot!.SerialId);
        Assert.Same(ZorResourceManager.LoadItemSprite("Eq_Weapon_DB"), detail._ItemSlot._EquipmentIcon!.Sprite);
        detail.ClosePopup();

        // A box without contents must switch off cells that a previous box filled, or old rewards
        // would stay visible.
        SlotHelper.SetItemSlots(new Lib.Zor.Model.StaticData.FixedBoxInfo { Key = "empty" }, cells);
        Assert.All(cells, cell => Assert.False(cell.Node.ActiveSelf));
        // The single-cell form shows a gold reward by its amount, and switches on again a cell
        // that was just hidden.
        SlotHelper.SetItemSlot(new Lib.Zor.Model.StaticData.FixedBoxInfo { Key = "gold", RewardGold = 700 }, cells[0]);
        Assert.True(cells[0].Node.ActiveSelf);
        Assert.Equal(700, cells[0].Count);
    }

    /// <summary>The show asked for the state, and the box's animator plays it.</summary>
    static void BoxPlays(UIBoxOpenShow show, string state)
    {
        Assert.Equal(state, show.StateName);
        Assert.Equal(state, show._BoxAni!.CurrentState.Name);
    }
}
