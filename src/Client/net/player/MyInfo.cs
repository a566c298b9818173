/*
 * Takes rows from the answer handlers, stores them, then tells the lobby views that exist to
 * refresh; a missing view is skipped while the state is kept. Null in an answer usually means
 * nothing new and leaves the held value, but UpdateImprinting and SetExpedition let null take
 * effect. Most list setters feed a single-row setter through Each, so they merge, whereas monies
 * and mails are replaced whole. Order matters for money: sign-in sets AccountId, SetMonies builds
 * the entries, and only then can ChangeMoney apply anything.
 */
using Lib.Common.Utility;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Cache;
using Lib.Zor.Model.Helper;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Zor.EnumType;
using Zor.Service;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor;

/// <summary>
/// The signed-in player's server state as the server sent it, plus a few choices of the client. Rows are the
/// response objects themselves, never copies. Maps keep first-insertion order and lose no key, except that
/// <see cref="SetMonies"/> clears <see cref="Monies"/>. Equipment and materials live in the inventory model.
/// Setters refresh the screens directly.
/// </summary>
public sealed class MyInfo : Singleton<MyInfo>
{
    public string? DeviceId { get; set; }

    /// <summary>
    /// Stays 0 until sign-in. SetMonies writes it into the zero rows it makes, so it must be set
    /// before the monies arrive.
    /// </summary>
    public uint AccountId { get; set; }

    public string? Token { get; set; }

    public string? Nickname { get; set; }

    public UserState? UserState { get; set; }

    public int SelectedStageLevel { get; set; }

    public string CharKey { get; set; } = "DemonBlade";

    public int WeaponSpecial { get; set; }

    public bool ShowVantorNews { get; set; } = true;

    /// <summary>
    /// Empty until SetMonies has run; up to then GetMoneyValue gives 0 for any kind and ChangeMoney
    /// finds no entry to change.
    /// </summary>
    public OrderedDictionary<MoneyType, Rdb.Money> Monies { get; } = [];

    public Rdb.Account Account { get; set; } = new();

    public Rdb.Energy Energy { get; private set; } = new();

    public Rdb.Imprinting Imprinting { get; private set; } = new();

    public Rdb.Level Level { get; private set; } = new();

    public List<Rdb.Mission> Missions { get; } = [];

    public Rdb.MissionReward MissionReward { get; set; } = new();

    /// <summary>
    /// Keyed by the stage level as a number. Replacing a held license keeps its place, so order
    /// tells when a level first arrived, not when it was last sent. With chapters inserted as 1, 3,
    /// 2, GetLastChapterId gives 2 and GetMaxChapterId gives 3.
    /// </summary>
    public OrderedDictionary<int, Rdb.License> Licenses { get; } = [];

    public OrderedDictionary<string, Rdb.Tutorial> Tutorials { get; } = [];

    public OrderedDictionary<string, Rdb.Attendance> Attendances { get; } = [];

    /// <summary>
    /// The list object is swapped by SetMail, so read it through this property each time instead of
    /// keeping a reference.
    /// </summary>
    public List<Rdb.Mail> Mails { get; private set; } = [];

    public OrderedDictionary<int, Rdb.GrowthFound> GrowthFounds { get; } = [];

    public Rdb.Expedition? Expedition { get; set; }

    public FirstPurchaseType FirstPurchaseType { get; set; }

    public Dictionary<int, Rdb.MonthlyFee> MonthlyFees { get; } = [];

    public List<Rdb.StageHistory> StageHistories { get; } = [];

    public OrderedDictionary<string, Rdb.Event> Events { get; } = [];

    public OrderedDictionary<int, int> InfinityWaveNos { get; } = [];

    public OrderedDictionary<int, int> PracticeInfinityWaveNos { get; } = [];

    public Dictionary<int, ProductContext> ProductContexts { get; set; } = [];

    public List<int> RandomDailyShopProductIds { get; set; } = [];

    public List<Rdb.ShopCeiling> ShopCeilings { get; set; } = [];

    /// <summary>While the premium monthly pass holds by server time, ads grant their reward without showing.</summary>
    public bool SkipADs => MonthlyFeeHelper.SkipAds(MonthlyFees, ServiceShell.Current.ServerUtcNow);

    public void SetAccount(Rdb.Account account) => Account = account;

    /// <summary>Afterwards Dia, Gold and PaidDia always have an entry; the money change relies on that.</summary>
    public void SetMonies(List<Rdb.Money>? list)
    {
        // Has to come before the clear, or an answer without monies would wipe the held amounts.
        if (list is null)
            return;
        Monies.Clear();
        // Zero rows go in first, in ascending order of kind, so a kind the list leaves out reads
        // as 0 instead of being absent. If only Gold 500 is sent, Dia and PaidDia are still held
        // at 0.
        foreach (var type in Enum.GetValues<MoneyType>().Where(type => type > MoneyType.Undefined))
            Monies[type] = new Rdb.Money(AccountId, type, 0);
        // Overwrites the zero rows in place, which keeps the order made above. If a kind comes
        // twice, the later row wins.
        foreach (var money in list)
            Monies[money.MoneyType] = money;
        LobbyViews.Top?.SetData();
    }

    /// <summary>
    /// Hands the rows to the inventory model, whose container rebuilds the wear slots after a
    /// refresh. Without a model the rows are dropped; nothing here keeps them for later.
    /// </summary>
    public void SetEquipments(List<Rdb.Equipment>? list) => LobbyViews.InvenModel.OrNull()?.Equipments.Refresh(list, true);

    public void SetMaterials(List<Rdb.Material>? list) => LobbyViews.InvenModel.OrNull()?.Materials.Refresh(list, true);

    /// <summary>
    /// The sign-in form: it passes isLogin as true and leaves the battle button alone. Later energy
    /// answers go through UpdateEnergy or ChangeEnergy.
    /// </summary>
    public void SetEnergy(Rdb.Energy? energy)
    {
        if (energy is null)
            return;
        Energy = energy;
        LobbyViews.Top?.UpdateEnergyUI(showAnimation: false, isLogin: true);
    }

    public void UpdateEnergy(Rdb.Energy? energy)
    {
        if (energy is null)
            return;
        Energy = energy;
        LobbyViews.Top?.UpdateEnergyUI(showAnimation: false, isLogin: false);
        // Told after Energy is replaced, so that a button reading the held energy sees the new
        // value.
        LobbyViews.Battle?.UpdateBattleButton();
    }

    /// <summary>The top bar is told even when the value did not change.</summary>
    public void ChangeEnergy(Rdb.Energy? energy, bool isFlyingMotion)
    {
        if (energy is null)
            return;
        // Must be worked out before Energy is replaced, since the old value comes from the held
        // row. Going from 30 to 25 gives (30, 25); an equal value leaves the map empty.
        var changes = new Dictionary<TopInfoType, (int Old, int New)>();
        if (energy.Value != Energy.Value)
            changes[TopInfoType.Energy] = (Energy.Value, energy.Value);
        Energy = energy;
        LobbyViews.Top?.ChangeTopInfos(changes, isFlyingMotion);
        LobbyViews.Battle?.UpdateBattleButton();
    }

    /// <summary>
    /// Stores each money row and tells the top bar old and new amounts by its kind; free and paid gems count as one.
    /// A row of a kind that has no held entry is ignored.
    /// </summary>
    public void ChangeMoney(List<Rdb.Money>? list, bool isFlyingMotion)
    {
        if (list is null)
            return;
        // Gathers the changes of the whole list, so the top bar gets one call after the last row
        // is stored.
        var changes = new Dictionary<TopInfoType, (int Old, int New)>();
        foreach (var money in list)
        {
            var type = money.MoneyType;
            if (!Monies.TryGetValue(type, out var held))
                continue;
            if (money.Value != held.Value)
            {
                // For gems both numbers are totals of free and paid, and the kind that is not in
                // this row comes from Monies. With Dia 100 and PaidDia 50 held, a Dia row of 80
                // gives (150, 130); a Gold row going from 500 to 700 gives (500, 700).
                var pair = type switch
                {
                    MoneyType.Dia => (GetDia(), GetMoneyValue(MoneyType.PaidDia) + money.Value),
                    MoneyType.PaidDia => (GetDia(), GetMoneyValue(MoneyType.Dia) + money.Value),
                    _ => (held.Value, money.Value),
                };
                changes[TopInfoHelper.ToTopInfoType(type)] = pair;
            }
            // Comes after the pair, because GetDia still has to see the old amount there. An equal
            // amount is stored too, so the newest row object is the one held.
            Monies[type] = money;
        }
        LobbyViews.Top?.ChangeTopInfos(changes, isFlyingMotion);
    }

    /// <summary>
    /// The flag is only passed on to the top bar; the level is stored and the bar is told whether
    /// it is true or false.
    /// </summary>
    public void UpdateLevel(Rdb.Level? level, bool updateUi)
    {
        if (level is null)
            return;
        Level = level;
        LobbyViews.Top?.UpdateLevelUI(updateUi);
    }

    public void UpdateImprinting(Rdb.Imprinting? imprinting)
    {
        // Null resets to a blank row instead of keeping the old one, so Imprinting is never null
        // and both screens are refreshed either way.
        Imprinting = imprinting ?? new Rdb.Imprinting();
        LobbyViews.Imprinting?.UpdateImprinting();
        LobbyViews.Inven?.UpdateAttHpText();
    }

    public void UpdateMission(Rdb.Mission? mission)
    {
        if (mission is null)
            return;
        // Matches the id exactly, by case and without culture rules. A known mission is replaced
        // at its index, so the list keeps its order; an unknown one goes to the end.
        var index = Missions.FindIndex(held => string.Equals(held.MissionId, mission.MissionId, StringComparison.Ordinal));
        if (index >= 0)
            Missions[index] = mission;
        else
            Missions.Add(mission);
    }

    /// <summary>
    /// Merges: a mission held here but absent from the list stays as it was.
    /// </summary>
    public void UpdateMissions(List<Rdb.Mission>? list) => Each(list, UpdateMission);

    public void UpdateMissionReward(Rdb.MissionReward? reward)
    {
        if (reward is not null)
            MissionReward = reward;
    }

    public void UpdateLicense(Rdb.License? license)
    {
        if (license is not null)
            Licenses[(int)license.StageLv] = license;
    }

    public void UpdateLicenses(List<Rdb.License>? list) => Each(list, UpdateLicense);

    public void UpdateTutorial(Rdb.Tutorial? tutorial)
    {
        // A row without an id is filed under the empty string, because a dictionary key may not be
        // null; a second such row replaces the first.
        if (tutorial is not null)
            Tutorials[tutorial.TutorialId ?? ""] = tutorial;
    }

    public void UpdateTutorials(List<Rdb.Tutorial>? list) => Each(list, UpdateTutorial);

    public void UpdateStageHistory(Rdb.StageHistory? history)
    {
        if (history is null)
            return;
        // One row per stage level: the linear search keeps the list free of duplicates, which a
        // plain Add would not.
        var index = StageHistories.FindIndex(held => held.StageLv == history.StageLv);
        if (index >= 0)
            StageHistories[index] = history;
        else
            StageHistories.Add(history);
    }

    public void UpdateStageHistories(List<Rdb.StageHistory>? list) => Each(list, UpdateStageHistory);

    /// <summary>
    /// Each picks the single-row overload below, so this does not call itself.
    /// </summary>
    public void SetAttendance(List<Rdb.Attendance>? list) => Each(list, SetAttendance);

    public void SetAttendance(Rdb.Attendance? attendance)
    {
        if (attendance is not null)
            Attendances[attendance.AttendanceId ?? ""] = attendance;
    }

    /// <summary>
    /// Null is stored as it is and means that no expedition is held.
    /// </summary>
    public void SetExpedition(Rdb.Expedition? expedition) => Expedition = expedition;

    /// <summary>Empties the list object held so far (a screen holding it sees it empty), then holds the given one.</summary>
    public void SetMail(List<Rdb.Mail>? list)
    {
        if (list is null)
            return;
        // The given list must be a different object from the held one, since clearing would
        // otherwise empty it before it is taken over.
        Mails.Clear();
        Mails = list;
    }

    public void SetMail(Rdb.Mail? mail)
    {
        if (mail is null)
            return;
        // The serial identifies a mail. The search runs on the list taken over from the answer, so
        // a replace or an add changes that same object.
        var index = Mails.FindIndex(held => held.Serial == mail.Serial);
        if (index >= 0)
            Mails[index] = mail;
        else
            Mails.Add(mail);
    }

    public void SetGrwothFound(List<Rdb.GrowthFound>? list) => Each(list, SetGrwothFound);

    public void SetGrwothFound(Rdb.GrowthFound? growthFound)
    {
        if (growthFound is not null)
            GrowthFounds[growthFound.Page] = growthFound;
    }

    public void SetFirstPurchaseType(FirstPurchaseType type) => FirstPurchaseType = type;

    public void SetMonthlyFee(List<Rdb.MonthlyFee>? list) => Each(list, SetMonthlyFee);

    public void SetMonthlyFee(Rdb.MonthlyFee? monthlyFee)
    {
        // Keyed by product, so a renewed fee replaces the old row. SkipADs reads this map at each
        // call and sees the change at once.
        if (monthlyFee is not null)
            MonthlyFees[monthlyFee.ProductID] = monthlyFee;
    }

    /// <summary>
    /// Each argument is judged alone: null keeps the held collection, anything else replaces it
    /// whole, with no merge. An empty list therefore does clear the held one.
    /// </summary>
    public void UpdateShopDatas(Dictionary<int, ProductContext>? productContexts, List<int>? randomDailyShopProductIds, List<Rdb.ShopCeiling>? shopCeilings)
    {
        if (productContexts is not null)
            ProductContexts = productContexts;
        if (randomDailyShopProductIds is not null)
            RandomDailyShopProductIds = randomDailyShopProductIds;
        if (shopCeilings is not null)
            ShopCeilings = shopCeilings;
    }

    public void SetEvent(List<Rdb.Event>? list)
    {
        if (list is null)
            return;
        // Merges by event id, so events missing from the list remain held.
        foreach (var item in list)
            Events[item.EventId ?? ""] = item;
    }

    /// <summary>
    /// Practice and normal runs have separate maps, so the same stage level can hold two wave
    /// numbers. The new number overwrites the old one even when it is lower.
    /// </summary>
    public void SetInfinityWaveNos(bool isPractice, int stageLv, int waveNo) =>
        (isPractice ? PracticeInfinityWaveNos : InfinityWaveNos)[stageLv] = waveNo;

    /// <summary>
    /// Gives 0 for a stage level that has no entry in the chosen map.
    /// </summary>
    public int GetInfinityWaveNos(bool isPractice, int stageLv) =>
        (isPractice ? PracticeInfinityWaveNos : InfinityWaveNos).TryGetValue(stageLv, out var wave) ? wave : 0;

    public int GetMoneyValue(MoneyType type) => Monies.TryGetValue(type, out var money) ? money.Value : 0;

    /// <summary>
    /// Returns the held row itself or null when the kind has no entry; use GetMoneyValue where 0
    /// will do.
    /// </summary>
    public Rdb.Money? GetMoney(MoneyType type) => Monies.TryGetValue(type, out var money) ? money : null;

    /// <summary>Free and paid gems always count as one amount.</summary>
    public int GetDia() => GetMoneyValue(MoneyType.Dia) + GetMoneyValue(MoneyType.PaidDia);

    /// <summary>The chapter license inserted last; 1 when there is none.</summary>
    public int GetLastChapterId() => Licenses.Values.LastOrDefault(license => license.IsChapter()) is { } last ? (int)last.StageLv : 1;

    /// <summary>The highest chapter license; 0 when there is none.</summary>
    public int GetMaxChapterId() => Licenses.Values.Where(license => license.IsChapter()).Select(license => (int)license.StageLv).DefaultIfEmpty(0).Max();

    /// <summary>The license inserted last, chapter or not; 1 when there is none.</summary>
    public int GetMaxStageLv() => Licenses.Count == 0 ? 1 : Licenses.GetAt(Licenses.Count - 1).Key;

    /// <summary>
    /// Shared loop of the merging setters: a null list does nothing, and null rows are passed on
    /// for the single-row setter to skip.
    /// </summary>
    static void Each<TRow>(List<TRow>? list, Action<TRow?> apply)
    {
        if (list is null)
            return;
        foreach (var row in list)
            apply(row);
    }
}
