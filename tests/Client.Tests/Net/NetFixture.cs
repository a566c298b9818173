/*
 * Sets up the client's process-wide statics (codec, player state, lobby views, service shell, API
 * client, static info) for one test and puts them back when disposed. The fixture registers itself
 * as the shell and as most of the lobby screens, so production code that calls a screen ends up in
 * one ordered list of strings that tests compare whole. Purchase offers to popups, flown icons and
 * top bar changes go to lists of their own. Tests that wait for HTTP work step the engine through
 * Pump. Because the state is static, a fixture must be created before the test touches that state
 * and disposed before the next one starts.
 */
using Lib.Common.Http;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Lib.Zor.StaticInfo;
using Zor.EnumType;
using Zor.Lobby;
using Zor.Service;
using Zor.UI;
using Zor.UI.TopInfo;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Net;

/// <summary>
/// A fresh engine, player state and recording screens for one test; the shell and the screens write what they
/// were asked into <see cref="Calls"/>.
/// </summary>
sealed class NetFixture : IDisposable, IServiceShell, ITopBar, IBattlePage, IInvenPage, IImprintingPage, IShopPage, IRedDots, IFlyingIcons, ILobbyStat, ICombineView
{
    public NetFixture()
    {
        WireCodec.InstallDefault();
        // Opened before the routine host and the inventory node are created; Dispose closes it
        // last.
        Engine = new EngineScope();
        MyInfo.Instance.Release();
        // Has to come before the assignments below, which it would otherwise wipe. A test class
        // that registers a further view must do so after constructing the fixture.
        LobbyViews.Clear();
        ServiceShell.Current = this;
        LobbyApiClient.Release();
        Host = NetRoutineHost.Create();
        InvenModel = new Node("Inven").AddComponent<ZorInvenModel>();
        LobbyViews.InvenModel = InvenModel;
        LobbyViews.Top = this;
        LobbyViews.Battle = this;
        LobbyViews.Inven = this;
        LobbyViews.Imprinting = this;
        LobbyViews.Shop = this;
        LobbyViews.RedDots = this;
        LobbyViews.FlyingIcons = this;
        LobbyViews.Stat = this;
        LobbyViews.Combine = this;
        LobbyViews.Packages = Packages;
        LobbyViews.EnergyShop = Energy;
        // Drops design data left by an earlier test, so records added through Design must come
        // after construction.
        StaticInfo.UnInit();
    }

    /// <summary>Adds the design record of an item key: its slot type and whether it is a material.</summary>
    public void Design(string key, SlotType slot, bool material) =>
        StaticInfo.Instance.EquipmentInfos[key] = new EquipmentInfo { Key = key, SlotType = slot, Material = material };

    public EngineScope Engine { get; }

    /// <summary>Sells the package categories, 101 to 103.</summary>
    public SellingView Packages { get; } = new("Packages", [ShopCategoryType.DailyPackage, ShopCategoryType.WeeklyPackage, ShopCategoryType.MonthlyPackage]);

    /// <summary>
    /// Turns down every category but Energy, yet still records the offer.
    /// </summary>
    public SellingView Energy { get; } = new("Energy", [ShopCategoryType.Energy]);

    public NetRoutineHost Host { get; }

    public ZorInvenModel InvenModel { get; }

    /// <summary>
    /// Tests compare this list in full and in order, so a changed text, or a new entry from a
    /// member that was silent, breaks their expectations.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Icon flights are kept here and not in Calls, so they leave no trace in the call order. The
    /// icon type is dropped.
    /// </summary>
    public List<(string Sprite, int Amount)> Flown { get; } = [];

    /// <summary>
    /// Holds one dictionary for each "Top.Change" entry in Calls, in the same order; it may be
    /// empty.
    /// </summary>
    public List<IReadOnlyDictionary<TopInfoType, (int Old, int New)>> TopChanges { get; } = [];

    /// <summary>
    /// Stands still unless a test sets it: SetServerUtcTime records the call but doesn't move this
    /// value.
    /// </summary>
    public DateTime ServerUtcNow { get; set; } = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Steps frames in real time until the condition holds: the HTTP work runs on worker threads.</summary>
    public void Pump(Func<bool> done, double seconds = 10)
    {
        // Uses the machine's clock, since ServerUtcNow doesn't advance.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            // The condition is tested before the deadline on each round, so one that already holds
            // returns without a frame, and one met by the last frame still passes after the time
            // is up.
            if (DateTime.UtcNow > until)
                throw new TimeoutException("The condition didn't hold in time.");
            // The frame lets engine-side work go on, and the short sleep gives the worker threads
            // time to finish theirs. With the default ten seconds that is at most about 5000
            // rounds.
            Engine.Frames(1);
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        LobbyViews.Clear();
        LobbyApiClient.Release();
        StaticInfo.UnInit();
        ServiceShell.Current = new NetFixtureHeadless();
        MyInfo.Instance.Release();
        // The releases above still run inside the engine scope because it ends last.
        Engine.Dispose();
    }

    /// <summary>
    /// The player state tests find a row with slot 1 in WearSlots[0] and one with slot 2 in
    /// WearSlots[1]; leaving the argument out gives 0.
    /// </summary>
    public static Rdb.Equipment Equipment(uint serial, string key, Lib.Zor.EnumType.Item.GradeType grade, byte slot = 0) =>
        new() { Serial = serial, Key = key, Grade = grade, Slot = slot };

    void Call(string what) => Calls.Add(what);

    public void OnSessionExpired() => Call("SessionExpired");

    public void OnDuplicatedSession() => Call("DuplicatedSession");

    public void OnInvalidVersion() => Call("InvalidVersion");

    public void OnMaintenance() => Call("Maintenance");

    public void OnNetworkError() => Call("NetworkError");

    public void OnLoginFailed() => Call("LoginFailed");

    public void OnFatal(string reason) => Call("Fatal " + reason);

    public void ShowLockScreen(WebApi api) => Call("Lock " + api);

    public void HideLockScreen(WebApi api) => Call("Unlock " + api);

    public void SetServerUtcTime(DateTime utcNow, TimeSpan utcOffset) => Call("ServerTime");

    public void RequestServerTime() => Call("RequestServerTime");

    public void SetAccountInfoReady() => Call("AccountInfoReady");

    public void OnLoginDone() => Call("LoginDone");

    public void InitUserState(WebApiClient client) => Call("UserState");

    public void OnCharacterLevelUp() => Call("LevelUpEvent");

    public void OnSetNicknameResult() => Call("NicknameEvent");

    public void SetData() => Call("Top.SetData");

    /// <summary>
    /// Only isLogin reaches the text, so a test can't tell from Calls whether an animation was
    /// asked for.
    /// </summary>
    public void UpdateEnergyUI(bool showAnimation, bool isLogin) => Call($"Top.Energy {isLogin}");

    public void ChangeTopInfos(IReadOnlyDictionary<TopInfoType, (int Old, int New)> changes, bool isFlyingMotion)
    {
        // Stores the caller's dictionary itself, not a copy.
        TopChanges.Add(changes);
        Call($"Top.Change {isFlyingMotion}");
    }

    public void UpdateLevelUI(bool updateUi) => Call($"Top.Level {updateUi}");

    public void UpdateBattleButton() => Call("Battle.Button");

    public void RefreshChapter() => Call("Battle.Chapter");

    public void UpdateAttHpText() => Call("Inven.AttHp");

    public void UpdateWearSlotsUI(IReadOnlyList<ZorInvenItem<Rdb.Equipment>> wearSlots) => Call("Inven.WearSlots");

    public void UpdateInvenSlotsUI(List<ZorInvenItem<Rdb.Equipment>> equipments) => Call("Inven.Slots");

    public void UpdateMaterialsUI(List<ZorInvenItem<Rdb.Material>> materials) => Call("Inven.Materials");

    public void UpdateWearSlotsRedDot() => Call("Inven.WearRedDot");

    public void UpdateImprinting() => Call("Imprinting.Update");

    public void RefreshShopInfo() => Call("Shop.Refresh");

    /// <summary>The shop page sells categories 1 to 6.</summary>
    public bool OnPurchase(Purchase.Response response)
    {
        // Written before the answer is decided, so a declined offer shows up in Calls too.
        Call("Shop.Purchase " + response.Type);
        // DailyPackage is 101, for example, so the page answers false for it, and the Packages
        // view is the one that accepts it.
        return (int)response.Type is >= 1 and <= 6;
    }

    public void UpdateTop(TopInfoType type) => Call("Top.Update " + type);

    public void RefreshButtons() => Call("Battle.Icons");

    public void ShowExpeditionUI() => Call("Battle.ShowExpedition");

    public void UpdateExpeditionUI() => Call("Battle.UpdateExpedition");

    public void ResetItemDetailUI() => Call("Inven.Detail");

    public void Reset() => Call("Combine.Reset");

    /// <summary>A popup that sells some categories and writes what it was offered into <see cref="Offered"/>.</summary>
    public sealed class SellingView(string name, ShopCategoryType[] sells) : IPackagePopup
    {
        public List<string> Offered { get; } = [];

        public bool OnPurchase(Purchase.Response response)
        {
            // Recorded whatever the answer. Offering DailyPackage to both views adds "Packages
            // DailyPackage" to one with true and "Energy DailyPackage" to the other with false.
            Offered.Add(name + " " + response.Type);
            return sells.Contains(response.Type);
        }

        /// <summary>
        /// Shares the list with the offers, so a test can see whether the refresh came before or
        /// after a purchase.
        /// </summary>
        public void RefreshData() => Offered.Add(name + ".Refresh");
    }

    public void RefreshModel(RedDotType type) => Call("RedDot " + type);

    public void Show(string commonSprite, MoveIconType type, int amount) => Flown.Add((commonSprite, amount));

    public void RefreshLobbyStat() => Call("Stat");

    /// <summary>Answers nothing once the fixture is gone, so static state left behind cannot reach a disposed test.</summary>
    sealed class NetFixtureHeadless : IServiceShell
    {
        /// <summary>
        /// Follows the real clock, unlike the fixed time of the fixture.
        /// </summary>
        public DateTime ServerUtcNow => DateTime.UtcNow;

        public void OnSessionExpired() { }

        public void OnDuplicatedSession() { }

        public void OnInvalidVersion() { }

        public void OnMaintenance() { }

        public void OnNetworkError() { }

        public void OnLoginFailed() { }

        public void OnFatal(string reason) { }

        public void ShowLockScreen(WebApi api) { }

        public void HideLockScreen(WebApi api) { }

        public void SetServerUtcTime(DateTime utcNow, TimeSpan utcOffset) { }

        public void RequestServerTime() { }

        public void SetAccountInfoReady() { }

        public void OnLoginDone() { }

        public void InitUserState(WebApiClient client) { }

        public void OnCharacterLevelUp() { }

        public void OnSetNicknameResult() { }
    }
}
