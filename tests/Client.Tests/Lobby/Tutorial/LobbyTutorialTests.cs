/*
 * Plays the lobby's tutorials by taps, from a chosen starting point, against the test's own
 * server. At prepares a lobby with the earlier tutorials done, StartStep sets the current one
 * going, Unlock passes an unlock panel and Stored reads which completions the server holds. Server
 * account and client MyInfo are edited together, so that the client's choice of tutorial and the
 * server's record agree. Progress is followed through the manager's current tutorial, step and
 * target, which change between frames and so are awaited with RunUntil before a tap.
 */
using Lib.Zor;
using Lib.Zor.EnumType;
using Zor.Client.Tests.Lobby.Growth;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.LobbyServer.Storage;
using Zor.Manager;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Tutorial;

/// <summary>The lobby's tutorials played by taps against the real server, from the point a player has reached.</summary>
public class LobbyTutorialTests
{
    /// <summary>
    /// Looked up through ZorGame.Main at each use, so the helpers follow the game now running and
    /// keep nothing from an earlier test.
    /// </summary>
    static TutorialManager Tutorial => ZorGame.Main!.TutorialManager!;

    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    /// <summary>A lobby whose player has finished every tutorial before <paramref name="next"/>, with the server's answers so far.</summary>
    static async Task<LobbyTopFixture> At(TutorialType next, Action<AccountData> server, Action<MyInfo> client)
    {
        // Starts from a new player because the default lobby has finished all tutorials, which
        // would leave nothing to play.
        var lobby = await LobbyTopFixture.InLobby(newPlayer: true);
        // The enum's order is the order of play: values above _UnDefined and below next count as
        // done, under their names as ids. The list is built once because server and client both
        // get it.
        var done = Enum.GetValues<TutorialType>().Where(type => type > TutorialType._UnDefined && type < next).Select(static type => type.ToString()).ToList();
        ProgressLobby.Edit(lobby, account =>
        {
            account.Tutorials.AddRange(done.Select(id => new Rdb.Tutorial { AccountId = account.Account.AccountId, TutorialId = id }));
            server(account);
        }, info =>
        {
            done.ForEach(id => info.UpdateTutorial(new Rdb.Tutorial { TutorialId = id }));
            client(info);
        });
        // Has the manager choose again from the edited record. The assert stops a test that would
        // otherwise begin at another tutorial, for example after a change in the enum's order.
        Tutorial.SetCurTutorial();
        Assert.Equal(next, Tutorial.CurTutorial!.Type);
        return lobby;
    }

    /// <summary>
    /// Reads the ids out of the server's account through the edit helper, changing nothing on
    /// either side. The list is filled at the time of the call, so a later completion needs a new
    /// call.
    /// </summary>
    static List<string> Stored(LobbyTopFixture lobby)
    {
        var ids = new List<string>();
        ProgressLobby.Edit(lobby, account => ids.AddRange(account.Tutorials.Select(static t => t.TutorialId!)), static _ => { });
        return ids;
    }

    /// <summary>Waits for the unlock panel's tap and lets the picture fly home.</summary>
    static void Unlock(LobbyTopFixture lobby, TutorialStepType step)
    {
        var panel = Tutorial._UnlockPanel!;
        // The step begins before the panel takes a tap: its end button becomes active only when
        // the entrance has played, so waiting for the step alone would tap too early.
        lobby.Game.RunUntil(() => Tutorial.GetCurStep() == step && panel._EndBt!.Node.ActiveInHierarchy);
        lobby.Ui.Tap(panel._EndBt!);
        // Returns when the step has moved on, so the caller can check the icon just unlocked or
        // wait for the next panel.
        lobby.Game.RunUntil(() => Tutorial.GetCurStep() != step);
    }

    /// <summary>
    /// Replaces the entry for one kind of money, so the list holds that kind once, whether it had
    /// none, one or several before.
    /// </summary>
    static void SetMoney(MoneyType type, int value, List<Rdb.Money> monies)
    {
        monies.RemoveAll(money => money.MoneyType == type);
        monies.Add(new Rdb.Money(0, type, value));
    }

    [Fact]
    public async Task Chapter_by_chapter_the_lobby_opens_its_menus_in_order_up_to_the_growth_fund()
    {
        // Holding these licenses from the start keeps the chain from stopping for a stage not yet
        // cleared. 1000 is the one the challenge tutorial waits for, as the two tests of the day's
        // popups show.
        uint[] stages = [2, 3, 4, 1000];
        await using var lobby = await At(TutorialType.MenuOpen1, account =>
        {
            account.Licenses.AddRange(stages.Select(stage => new Rdb.License(account.Account.AccountId) { StageLv = stage }));
            account.Level.AccountLevel = 5;
        }, info =>
        {
            foreach (var stage in stages)
                info.UpdateLicense(new Rdb.License { StageLv = stage });
            info.Level.AccountLevel = 5;
        });
        // Still locked although the licenses are there: it is the tutorial step that opens the
        // icon, not the progress alone.
        Assert.True(Page.AttendanceIcon!.locked);

        Tutorial.StartStep();
        Unlock(lobby, TutorialStepType.AttendanceIconOpen);
        Assert.False(Page.AttendanceIcon.locked);
        // Icons open one at a time, so the next one must still be locked here.
        Assert.True(Page.MonthlyFeeIcon!.locked);
        Unlock(lobby, TutorialStepType.MonthlyFeeIconOpen);
        Unlock(lobby, TutorialStepType.EventIconOpen);
        Unlock(lobby, TutorialStepType.ExpeditionIconOpen);
        Assert.False(Page.ExpeditionIcon!.locked);

        // The first menus' completion starts the next tutorial at once.
        Unlock(lobby, TutorialStepType.MissionIconOpen);
        Unlock(lobby, TutorialStepType.FastExpeditionOpen);
        Unlock(lobby, TutorialStepType.DungeonIconOpen);
        // The hand reaches the icon some frames after the panel's step has ended, so the tap waits
        // until the icon is the target.
        lobby.Game.RunUntil(() => Tutorial.Target == Page.DungeonIcon!.Node);
        lobby.Ui.Tap(Page.DungeonIcon!.Button!);
        Assert.True(Page.UIDailyDungeonPopup!.Node.ActiveSelf);
        Assert.Null(Tutorial.Target);

        // The dungeon's completion waits for the next start, as the popup closing back on the battle page gives.
        lobby.Game.RunUntil(() => Tutorial.CurTutorial?.Type == TutorialType.MenuOpen3);
        Page.UIDailyDungeonPopup.ClosePopup();
        Tutorial.StartStep();
        Unlock(lobby, TutorialStepType.PacakagePopupIconOpen);
        Unlock(lobby, TutorialStepType.PageChallengeIconOpen);
        var challengeButton = TutorialManager.Navigation!.GetButton(SlidingPageType.CHALLENGE);
        Assert.False(challengeButton.Locked);
        lobby.Game.RunUntil(() => Tutorial.Target == challengeButton.Node);
        lobby.Ui.Tap(challengeButton._Bt!);
        // Single fails the test if the page is missing or there twice, instead of tapping on a
        // wrong one.
        var challenge = UIPageManager.Instance!.SlidingPages.OfType<UIPageChallenge>().Single();
        lobby.Game.RunUntil(() => Tutorial.Target == challenge.InfiniteWaveBt!.Node);
        lobby.Ui.Tap(challenge.InfiniteWaveBt!);
        // Back where it stood, among its siblings.
        Assert.Same(challenge.Node, challenge.InfiniteWaveBt!.Node.Parent!.GetComponentInParent<UIPageChallenge>()!.Node);

        lobby.Game.RunUntil(() => Tutorial.CurTutorial?.Type == TutorialType.GrowthFound);
        // As after the dungeon, the popup is closed, here only if there is one, and StartStep then
        // sets the next tutorial going.
        challenge.UIInfiniteWave.OrNull()?.ClosePopup();
        Tutorial.StartStep();
        Unlock(lobby, TutorialStepType.GrowthFoundIconOpen);
        lobby.Game.RunUntil(() => Tutorial.IsDone);
        // GetNames goes by value, so Skip(1) drops _UnDefined. Both sides are sorted because only
        // the set of ids matters, yet an id stored twice would still fail.
        Assert.Equal(Enum.GetNames<TutorialType>().Skip(1).Order(), Stored(lobby).Order());
        Assert.All(TutorialManager.Navigation.Buttons, static button => Assert.False(button.Locked));
        Assert.False(Tutorial._BG!.ActiveSelf);
    }

    [Fact]
    public async Task The_unlock_panel_plays_its_entrance_on_its_animator_and_takes_the_tap_once_the_clips_have_played_even_with_time_stopped()
    {
        await using var lobby = await At(TutorialType.MenuOpen1, static account =>
            account.Licenses.Add(new Rdb.License(account.Account.AccountId) { StageLv = 2 }),
            static info => info.UpdateLicense(new Rdb.License { StageLv = 2 }));
        var panel = Tutorial._UnlockPanel!;
        // The panel's own waiting time has to equal the sum of its clips' lengths, or the tap
        // would be taken too early or too late.
        var clips = panel._Animator!.Clips.Sum(static clip => clip.Length);
        Assert.Equal(clips, panel.lockAnimationLength);

        // A run stopped by a level-up choice stops scaled time; the panel goes on regardless.
        Time.TimeScale = 0;
        try
        {
            Tutorial.StartStep();
            lobby.Game.RunUntil(() => panel.Node.ActiveInHierarchy);
            Assert.Equal(UnlockPanel.PlayState, panel._Animator.CurrentState.Name);
            // 0.1 s into the entrance the body is still being scaled and the end button is off.
            lobby.Run(0.1);
            Assert.False(panel._EndBt!.Node.ActiveInHierarchy);
            Assert.True(panel._Body!.LocalScale.X < 1.1f && panel._Body.LocalScale.X > 0.3f);
            // The clips' full length on top of the 0.1 s already run is past their end, where the
            // scale has settled at one and the tap is taken.
            lobby.Run(clips);
            Assert.True(panel._EndBt.Node.ActiveInHierarchy);
            Assert.Equal(Vector3.One, panel._Body.LocalScale);
        }
        finally
        {
            // The time scale is static, so it is set back even when an assert fails; a later test
            // would otherwise begin with time stopped.
            Time.TimeScale = 1;
        }
    }

    [Fact]
    public async Task A_tutorial_waiting_for_its_start_leaves_the_days_popups_to_the_player_and_one_on_screen_holds_them()
    {
        // The challenge tutorial waits for the endless waves' first clear.
        await using var lobby = await At(TutorialType.ChallengeMode, static _ => { }, static _ => { });
        // Invokes by hand what follows the loading page. Without the license for stage 1000 the
        // tutorial does not start, so both popups may open.
        Manager.LobbyHud.LoadingComplete?.Invoke();
        Assert.False(Tutorial.CurTutorial!.Started);
        Assert.True(Page.AttendancePopup!.Node.ActiveSelf);
        Assert.True(Page.UIEventPopup!.Node.ActiveSelf);
    }

    [Fact]
    public async Task A_tutorial_on_screen_keeps_the_days_popups_back()
    {
        // The license for stage 1000 is the one difference from the test above: it lets the
        // tutorial start, and a started tutorial holds both popups back.
        await using var lobby = await At(TutorialType.ChallengeMode,
            static account => account.Licenses.Add(new Rdb.License(account.Account.AccountId) { StageLv = 1000 }),
            static info => info.UpdateLicense(new Rdb.License { StageLv = 1000 }));
        Manager.LobbyHud.LoadingComplete?.Invoke();
        Assert.True(Tutorial.CurTutorial!.Started);
        Assert.False(Page.AttendancePopup!.Node.ActiveSelf);
        Assert.False(Page.UIEventPopup!.Node.ActiveSelf);
    }

    [Fact]
    public async Task A_box_the_player_cannot_afford_ends_the_box_and_the_weapon_tutorials()
    {
        await using var lobby = await At(TutorialType.OpenShopBox, account =>
        {
            // Stage 2 lets the tutorial begin, while zero dia puts the box out of reach. Both
            // sides get the same two changes, so client and server agree on what the player can
            // pay.
            account.Licenses.Add(new Rdb.License(account.Account.AccountId) { StageLv = 2 });
            SetMoney(MoneyType.Dia, 0, account.Monies);
        }, info =>
        {
            info.UpdateLicense(new Rdb.License { StageLv = 2 });
            // ToList makes a separate list, so the change reaches MyInfo only when SetMonies hands
            // the whole set back.
            var monies = info.Monies.Values.ToList();
            SetMoney(MoneyType.Dia, 0, monies);
            info.SetMonies(monies);
        });
        Tutorial.StartStep();
        Unlock(lobby, TutorialStepType.FirstBuyIconOpen);
        Unlock(lobby, TutorialStepType.PageShopIconOpen);
        var shopButton = TutorialManager.Navigation!.GetButton(SlidingPageType.SHOP);
        lobby.Game.RunUntil(() => Tutorial.Target == shopButton.Node);
        lobby.Ui.Tap(shopButton._Bt!);

        // No hand over a box that can't be bought: both tutorials end, and the imprinting one waits for level 2.
        lobby.Game.RunUntil(() => Tutorial.CurTutorial?.Type == TutorialType.Imprinting);
        Assert.False(Tutorial._BG!.ActiveSelf);
        Assert.Contains(nameof(TutorialType.OpenShopBox), Stored(lobby));
        Assert.Contains(nameof(TutorialType.EquipWeapon), Stored(lobby));
        // The inventory menu is open although no unlock panel was tapped for it: a tutorial ended
        // early must not leave its menu locked.
        Assert.False(TutorialManager.Navigation.GetButton(SlidingPageType.INVEN).Locked);
    }

    [Fact]
    public async Task The_box_bought_in_the_shop_leads_to_the_inventory_button()
    {
        await using var lobby = await At(TutorialType.OpenShopBox, static account =>
            account.Licenses.Add(new Rdb.License(account.Account.AccountId) { StageLv = 2 }),
            static info => info.UpdateLicense(new Rdb.License { StageLv = 2 }));
        Tutorial.StartStep();
        Unlock(lobby, TutorialStepType.FirstBuyIconOpen);
        Unlock(lobby, TutorialStepType.PageShopIconOpen);
        var shopButton = TutorialManager.Navigation!.GetButton(SlidingPageType.SHOP);
        lobby.Game.RunUntil(() => Tutorial.Target == shopButton.Node);
        lobby.Ui.Tap(shopButton._Bt!);
        var shop = UIPageManager.Instance!.SlidingPages.OfType<UIPageShop>().Single();
        // The step can be reached before there is a target, so both are awaited; the tap below
        // relies on the target not being null.
        lobby.Game.RunUntil(() => Tutorial.GetCurStep() == TutorialStepType.EquipmentBoxOpenButton && Tutorial.Target != null);
        lobby.Run(1);
        // The target is read again after the extra second, not kept from the wait, so the tap goes
        // to whatever is pointed at now.
        lobby.Ui.Tap(Tutorial.Target!.GetComponent<Button>()!);

        // The box opens, then its reward popup; closing that starts the weapon tutorial on the shop page.
        lobby.Game.RunUntil(() => shop.uiPopupBoxOpen!.Node.ActiveSelf, 5);
        // Closed from code instead of by a tap; the reward popup comes up after it and is awaited
        // next.
        shop.uiPopupBoxOpen!.ClosePopup();
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveInHierarchy);
        lobby.Run(0.5);
        lobby.Ui.Tap(reward._btClose!);
        lobby.Game.RunUntil(() => Tutorial.CurTutorial?.Type == TutorialType.EquipWeapon);
        Unlock(lobby, TutorialStepType.PageInvenIconOpen);

        var button = TutorialManager.Navigation!.GetButton(SlidingPageType.INVEN);
        lobby.Game.RunUntil(() => Tutorial.Target == button.Node);
        // A second later the button must still be the target with the overlay up, so a hand that
        // only passed over it would fail.
        lobby.Run(1);
        Assert.Same(button.Node, Tutorial.Target);
        Assert.True(Tutorial._BG!.ActiveInHierarchy);
        lobby.Ui.Tap(button._Bt!);
        var page = UIPageManager.Instance.SlidingPages.OfType<UIPageInven>().Single();
        lobby.Game.RunUntil(() => UIPageManager.Instance.CurrentPage == page);
    }

    [Fact]
    public async Task A_tutorial_weapon_already_worn_sends_the_lost_completion()
    {
        // The first item of the new account is already worn, so changing its key on both sides is
        // enough to make it a worn tutorial weapon. The assert below confirms that it is worn.
        await using var lobby = await At(TutorialType.EquipWeapon,
            static account => account.Equipments[0].Key = Constant.Tutorial.TutorialWeapon,
            static _ => LobbyViews.InvenModel!.Equipments.GetList()[0].Raw!.Key = Constant.Tutorial.TutorialWeapon);
        Assert.True(LobbyViews.InvenModel!.Equipments.GetList()[0].Raw!.IsEquipped());

        Tutorial.StartStep();
        // No tap is made after the start: with the weapon worn there is nothing to point at, and
        // starting alone must get the completion stored.
        lobby.Game.RunUntil(() => Tutorial.CurTutorial?.Type == TutorialType.Imprinting);
        Assert.Contains(nameof(TutorialType.EquipWeapon), Stored(lobby));
        Assert.Null(Tutorial.Target);
    }

    [Fact]
    public async Task An_imprinting_node_the_player_cannot_afford_ends_its_tutorial()
    {
        await using var lobby = await At(TutorialType.Imprinting, static account =>
        {
            // Level 2 is what this tutorial waits for; gold at zero then makes the node too dear.
            account.Level.AccountLevel = 2;
            SetMoney(MoneyType.Gold, 0, account.Monies);
        }, static info =>
        {
            info.Level.AccountLevel = 2;
            var monies = info.Monies.Values.ToList();
            SetMoney(MoneyType.Gold, 0, monies);
            info.SetMonies(monies);
        });
        Tutorial.StartStep();
        Unlock(lobby, TutorialStepType.PageImprintingOpen);
        var button = TutorialManager.Navigation!.GetButton(SlidingPageType.IMPRINTING);
        lobby.Game.RunUntil(() => Tutorial.Target == button.Node);
        lobby.Ui.Tap(button._Bt!);
        var page = UIPageManager.Instance!.SlidingPages.OfType<UIPageImprinting>().Single();
        var node = page.GetSmallImprintingButton()!;
        lobby.Game.RunUntil(() => Tutorial.Target == node.Node);
        // Unlike at the shop's box, the hand does come to the node here. It is the tap without
        // enough gold that has to end the tutorial.
        lobby.Ui.Tap(node);

        lobby.Game.RunUntil(() => Tutorial.CurTutorial?.Type == TutorialType.MenuOpen1);
        Assert.Contains(nameof(TutorialType.Imprinting), Stored(lobby));
        Assert.False(Tutorial._BG!.ActiveSelf);
        // The node must be back under its own page once the tutorial has let go of it, or it would
        // be missing from the page's layout.
        Assert.Same(page.Node, node.Node.Parent!.GetComponentInParent<UIPageImprinting>()!.Node);
    }

    [Fact]
    public async Task The_hand_leads_from_the_inventory_button_to_the_weapon_and_on_to_equip_it()
    {
        // One record serves both sides: the server gets a copy with its account id, the client
        // this object, so key and serial match when the equip request names the weapon.
        var weapon = new Rdb.Equipment { Serial = 2, Key = Constant.Tutorial.TutorialWeapon, Level = 1 };
        await using var lobby = await At(TutorialType.EquipWeapon, account =>
        {
            account.Equipments.Add(new Rdb.Equipment(weapon) { AccountId = account.Account.AccountId });
            // Raised along with the item, so that the next item the server gives does not get
            // serial 2 again.
            account.LastEquipmentSerial = weapon.Serial;
        }, _ => LobbyViews.InvenModel!.Equipments.Change([weapon], true));

        Tutorial.StartStep();
        Unlock(lobby, TutorialStepType.PageInvenIconOpen);
        var button = TutorialManager.Navigation!.GetButton(SlidingPageType.INVEN);
        lobby.Game.RunUntil(() => Tutorial.Target == button.Node);
        Assert.True(Tutorial._BG!.ActiveInHierarchy);
        lobby.Ui.Tap(button._Bt!);
        var page = UIPageManager.Instance!.SlidingPages.OfType<UIPageInven>().Single();

        // The page slides in before its grid holds the weapon: the overlay stays while the hand waits for the cell.
        var lifted = false;
        UIItemSlot? cell = null;
        lobby.Game.RunUntil(() =>
        {
            // The flag gathers over the frames: one frame with the overlay off leaves it true,
            // which a check after the wait would miss.
            lifted |= !Tutorial._BG!.ActiveSelf;
            // Searched again in each check because the grid fills late; the result stays null
            // until an active slot carries the serial.
            cell = page._Grid!.slots.FirstOrDefault(slot => slot.SerialId == (int)weapon.Serial && slot.Node.ActiveInHierarchy);
            return cell != null && Tutorial.Target == cell.Node;
        });
        Assert.False(lifted);
        Assert.Equal(TutorialStepType.InvenWeaponButton, Tutorial.GetCurStep());
        lobby.Ui.Tap(cell!);
        var detail = page.UIItemDetail!;
        // The detail opens on the weapon; the hand shows its own skill, then its first weapon skill if it has
        // one, each explained by a tooltip that a tap anywhere closes.
        var tooltip = Page.UIPopupToolTip!;
        // The weapon skill's slot is inactive when there is no such skill, so the loop runs once
        // or twice. The assert that follows keeps it from passing without the weapon's own skill.
        var slots = new[] { detail.ExclusiveSkillSlot!, detail.WeaponSkillSlots[0]! }.Where(static slot => slot.Node.ActiveInHierarchy).ToList();
        Assert.Contains(detail.ExclusiveSkillSlot, slots);
        foreach (var slot in slots)
        {
            lobby.Game.RunUntil(() => Tutorial.Target == slot.Node);
            Assert.True(Tutorial._BG!.ActiveInHierarchy);
            // The row the slot left keeps its label where it was laid out, clear of the lifted slot.
            var label = detail._GrWeaponInfo!.GetComponentInChildren<Label>()!;
            Assert.False(UiDriver.ScreenRectOf(label).Overlaps(UiDriver.ScreenRectOf(slot)));
            lobby.Ui.Tap(slot);
            // The tap on the slot moves the target to the tooltip's close area, and the hand is
            // hidden while the player reads.
            lobby.Game.RunUntil(() => Tutorial.Target == tooltip._TouchClose!.Node);
            lobby.Run(0.5);
            Assert.True(tooltip.Node.ActiveSelf);
            Assert.False(Tutorial._Hand!.ActiveSelf);
            var panel = UiDriver.ScreenRectOf(tooltip._Rect!);
            // Taps in the half of the screen that the panel's centre is not in. With a height of
            // 1000, a centre at 300 gives a tap at 850 and a centre at 700 one at 100.
            lobby.Ui.TapAt(new Vector2(panel.Center.X, panel.Center.Y < Screen.Height / 2f ? Screen.Height * 0.85f : Screen.Height * 0.1f));
            lobby.Game.RunUntil(() => !tooltip.Node.ActiveSelf);
        }
        // With the last tooltip closed, the hand moves on to the equip button, while the item
        // detail and the overlay must both still be up.
        lobby.Game.RunUntil(() => Tutorial.Target == detail._BtEquip!.Node);
        // The tooltip's close area went back into the tooltip.
        Assert.Same(tooltip.Node, tooltip._TouchClose!.Node.Parent);
        Assert.True(detail.Node.ActiveInHierarchy);
        Assert.True(Tutorial._BG!.ActiveInHierarchy);
        lobby.Ui.Tap(detail._BtEquip!);
        // The completion and the equip are two answers; either may come first.
        lobby.Game.RunUntil(() => Tutorial.CurTutorial?.Type == TutorialType.Imprinting
            && LobbyViews.InvenModel!.Equipments.GetList().Single(static item => item.Raw?.Key == Constant.Tutorial.TutorialWeapon).Raw!.IsEquipped());
        Assert.Contains(nameof(TutorialType.EquipWeapon), Stored(lobby));
    }
}
