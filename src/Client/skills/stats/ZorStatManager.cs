using Lib.Zor.Model.StaticData;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.OptionStat;

/// <summary>
/// The hero's stats in three layers: the worn base (hero base values plus every worn item's base value), the lobby
/// stat (worn base plus the worn items' and the unlocked imprinting steps' options) and the in-game stat (lobby stat
/// plus the options of the skills chosen in the running stage). Battle code reads the in-game layer. The run-wide
/// counters and caps are static: one set for the process, cleared before every stage.
/// </summary>
public sealed class ZorStatManager : Script, ILobbyStat, IIngameContext
{
    /// <summary>The big imprinting option that raises every worn item's base value instead of a stat.</summary>
    public const string AllEquipStatRise = "AllEqstatRise";

#pragma warning disable CA2211 // The run-wide values are one process-wide set that the run logic and the handlers share.
    public static int RevivalCnt;
    public static int BarrierCnt;
    public static int FinalBarrierCnt;
    public static int BossDamRiseMax;
    public static int KillCooltimeCnt;
    public static int KillCriProbAddCnt;
    public static int KillDamRiseCnt;
    public static int KillSpdRiseCnt;
    public static int KillCooltimeMax;
    public static int KillCriProbAddMax;
    public static int KillDamRiseMax;
    public static int KillSpdRiseMax;
    public static int RationsCriProbAddCnt;
    public static int RationsSpdRiseCnt;
    public static int RationsAttRiseCnt;
    public static int RationsCriDamAddCnt;
    public static int RationsMeatMagAddCnt;
    public static int RationsCriProbAddMax;
    public static int RationsSpdRiseMax;
    public static int RationsAttRiseMax;
    public static int RationsCriDamAddMax;
    public static int RationsMeatMagAddMax;
    public static int CurKillArmor;
    public static int CurKillArmorKillCnt;
#pragma warning restore CA2211

    readonly List<OptInfo> lobbyOptions = [];
    readonly List<OptInfo> ingameOptions = [];
    readonly List<Action> onRefreshIngameStat = [];
    readonly OptionContext runContext = new();
    PlayerStat wearBaseStat = new();
    PlayerStat lobbyStat = new();
    PlayerStat ingameStat = new();

    /// <summary>Something besides the kill counters changed since the in-game stat was last computed.</summary>
    bool ingameStale = true;

    IStatHero? pushedHero;
    float pushedPickupScale;
    (int Tick, int Rcv) pushedAutoHeal;

    /// <summary>What the shipped configuration lists, for a battle started without one.</summary>
    public static readonly IReadOnlyList<string> DefaultDummyOpts = ["Blank"];

    /// <summary>
    /// Option names the client configuration accepts without effect, taken from it by <see cref="UseClientConfig"/>
    /// when the loading scene reads the client tables, before any stat manager starts.
    /// </summary>
    public static IReadOnlyList<string> DummyOpts { get; set; } = DefaultDummyOpts;

    /// <summary>Takes the dummy option names of the client configuration; without one the defaults stay.</summary>
    public static void UseClientConfig(ClientConfig? config)
    {
        if (config is not null)
            DummyOpts = [.. config.DummyOpts];
    }

    /// <summary>The run logic, set by it when the battle loads; the in-game layer is computed only while it plays.</summary>
    public IStatRun? Run { get; set; }

    static ZorOptionProcessor Processor
    {
        get
        {
            var processor = ZorOptionProcessor.Instance;
            processor.BindAll(DummyOpts);
            return processor;
        }
    }

    protected override void Start() => _ = Processor;

    public PlayerStat GetLobbyStat() => lobbyStat;

    /// <summary>Replaced by a new object at every refresh: read it again rather than keep it.</summary>
    public PlayerStat GetIngameStat() => ingameStat;

    public PlayerStat GetWearBaseStat() => wearBaseStat;

    public List<OptInfo> GetLobbyOptions() => lobbyOptions;

    public void AddOnRefreshIngame(Action callback) => onRefreshIngameStat.Add(callback);

    public void RemoveOnRefreshIngame(Action callback) => onRefreshIngameStat.Remove(callback);

    /// <summary>Recomputes the worn base stat, the lobby options and the lobby stat from the hero, the wear slots and the imprinting.</summary>
    public void RefreshLobbyStat()
    {
        var processor = Processor;
        var wornRows = WornRows();
        RefreshWearBaseStat(processor, wornRows);

        lobbyOptions.Clear();
        foreach (var row in wornRows)
        {
            if (row.EquipmentInfo?.OptionInfo is not { } options)
                continue;
            var count = Math.Min(options.Count, ZorUtility.GradeOptionCnt(row.Grade));
            for (var i = 0; i < count; i++)
                lobbyOptions.Add(options[i]);
        }
        var imprinting = MyInfo.Instance.Imprinting;
        if (imprinting is not null)
        {
            for (var step = 1; step <= imprinting.SmallImprinting; step++)
                if (Tables.Instance.SmallImprintingInfos.TryGet(step, out var small) && small?.OptionInfo is { } option)
                    lobbyOptions.Add(option);
            for (var step = 1; step <= imprinting.BigImprinting; step++)
                if (Tables.Instance.BigImprintingInfos.TryGet(step, out var big) && big?.OptionInfo is { } option)
                    lobbyOptions.Add(option);
        }

        processor.ApplyOptions(ref lobbyStat, wearBaseStat, lobbyOptions, ContextNow());
        ingameStale = true;
        ReportUnboundOptions(processor, wornRows);
    }

    /// <summary>
    /// Recomputes the lobby and in-game layers (not the worn base) while a run is played, hands the hero what it
    /// keeps of the finished stat, then calls the listeners. Does nothing outside a run.
    /// </summary>
    public void RefreshIngameStat()
    {
        if (Run is not { IsPlay: true })
            return;
        var processor = Processor;
        var context = ContextNow();
        processor.ApplyOptions(ref lobbyStat, wearBaseStat, lobbyOptions, context);
        processor.ApplyOptions(ref ingameStat, lobbyStat, ingameOptions, context);
        ingameStale = false;
        if (context.Hero is { } hero)
            PushToHero(hero, ingameStat);
        // By index: a listener may add another, which then hears this refresh too.
        for (var i = 0; i < onRefreshIngameStat.Count; i++)
            onRefreshIngameStat[i]();
    }

    /// <summary>The per-run reset, before a stage loads.</summary>
    public void ResetContext()
    {
        ResetAll();
        ingameStale = true;
    }

    /// <summary>Every run-wide counter and cap back to 0.</summary>
    public static void ResetAll()
    {
        RevivalCnt = BarrierCnt = FinalBarrierCnt = BossDamRiseMax = 0;
        KillCooltimeCnt = KillCriProbAddCnt = KillDamRiseCnt = KillSpdRiseCnt = 0;
        KillCooltimeMax = KillCriProbAddMax = KillDamRiseMax = KillSpdRiseMax = 0;
        RationsCriProbAddCnt = RationsSpdRiseCnt = RationsAttRiseCnt = RationsCriDamAddCnt = RationsMeatMagAddCnt = 0;
        RationsCriProbAddMax = RationsSpdRiseMax = RationsAttRiseMax = RationsCriDamAddMax = RationsMeatMagAddMax = 0;
        CurKillArmor = CurKillArmorKillCnt = 0;
    }

    public void ResetLobby()
    {
        lobbyStat.Reset();
        lobbyOptions.Clear();
        ingameStale = true;
    }

    public void ResetIngame()
    {
        ingameStat.Reset();
        ingameOptions.Clear();
        ingameStale = true;
    }

    public void AddLobbyOption(OptInfo option)
    {
        lobbyOptions.Add(option);
        ingameStale = true;
    }

    public void AddIngameOption(OptInfo option)
    {
        ingameOptions.Add(option);
        ingameStale = true;
    }

    /// <summary>The in-game options become a copy of the chosen skills' options.</summary>
    public void UpdateSkillOptionInfos(List<OptInfo> options)
    {
        ingameOptions.Clear();
        ingameOptions.AddRange(options);
        ingameStale = true;
    }

    /// <summary>
    /// Counts a kill for the kill options and the kill armor. The stat is recomputed only when a kill bonus steps
    /// up or something else changed since the last refresh: a kill between steps leaves every value as it was.
    /// </summary>
    public void OnCharRemove(IStatChar? chr)
    {
        if (chr is null || chr.IsMyChar)
            return;
        var stat = ingameStat;
        var stepped = false;
        if (stat.KillCooltime)
            stepped |= runContext.StepsAt(KillCounter.Cooltime, ++KillCooltimeCnt);
        if (stat.KillCriProbAdd)
            stepped |= runContext.StepsAt(KillCounter.CriProb, ++KillCriProbAddCnt);
        if (stat.KillDamRise)
            stepped |= runContext.StepsAt(KillCounter.Dam, ++KillDamRiseCnt);
        if (stat.KillSpdRise)
            stepped |= runContext.StepsAt(KillCounter.Spd, ++KillSpdRiseCnt);

        if (stat.KillArmorDura > 0 && CurKillArmor == 0 && ++CurKillArmorKillCnt >= stat.KillArmorKillAmount)
        {
            CurKillArmor = stat.KillArmorDura;
            HeroInPlay()?.ShowArmor(true);
            CurKillArmorKillCnt = 0;
        }

        if (stepped || ingameStale)
            RefreshIngameStat();
    }

    /// <summary>Counts one eaten meat for the meat options; the caller refreshes the in-game stat afterwards.</summary>
    public void UpdateRationsCount()
    {
        var stat = ingameStat;
        if (stat.RationsCriProbAdd)
            RationsCriProbAddCnt++;
        if (stat.RationsSpdRise)
            RationsSpdRiseCnt++;
        if (stat.RationsAttRise)
            RationsAttRiseCnt++;
        if (stat.RationsCriDamAdd)
            RationsCriDamAddCnt++;
        if (stat.RationsMeatMagAdd)
            RationsMeatMagAddCnt++;
        ingameStale = true;
    }

    void RefreshWearBaseStat(ZorOptionProcessor processor, List<Rdb.Equipment> wornRows)
    {
        wearBaseStat.Reset();
        if (Tables.Instance.CharBaseInfos.TryGet(MyInfo.Instance.CharKey, out var hero) && hero is not null)
        {
            wearBaseStat.Hp = hero.BaseHp;
            wearBaseStat.Att = hero.BaseAtt;
            wearBaseStat.Spd = hero.BaseSpeed;
            wearBaseStat.CriProb = hero.BaseCriProb;
        }

        var raise = AllEquipStatRisePercent();
        foreach (var row in wornRows)
        {
            if (row.EquipmentInfo is not { } info)
                continue;
            var value = ZorBaseStat.GetBaseStat(row);
            if (raise is { } percent)
                value += percent * value / 100;
            if (value >= 0 && processor.GetAddProc(info.BaseOpt) is { } add)
                add(ref wearBaseStat, new OptInfo { opt = info.BaseOpt, val1 = value }, OptionContext.Lobby);
        }
    }

    /// <summary>The last unlocked big imprinting step that raises every item's base value wins; steps don't add up.</summary>
    static int? AllEquipStatRisePercent()
    {
        int? raise = null;
        var steps = MyInfo.Instance.Imprinting?.BigImprinting ?? 0;
        for (var step = 1; step <= steps; step++)
            if (Tables.Instance.BigImprintingInfos.TryGet(step, out var row) && row?.OptionInfo is { opt: AllEquipStatRise } option)
                raise = option.val1;
        return raise;
    }

    /// <summary>The worn items' rows in slot order; empty slots and removed items are left out.</summary>
    static List<Rdb.Equipment> WornRows()
    {
        var rows = new List<Rdb.Equipment>(6);
        if (LobbyViews.InvenModel.OrNull() is { } inven)
            foreach (var slot in inven.WearSlots)
                if (slot.Raw is { } row)
                    rows.Add(row);
        return rows;
    }

    /// <summary>Worn items whose option names nothing serves are a data fault: reported whenever the worn set is read.</summary>
    static void ReportUnboundOptions(ZorOptionProcessor processor, List<Rdb.Equipment> wornRows)
    {
        foreach (var row in wornRows)
            foreach (var option in row.EquipmentInfo?.OptionInfo ?? [])
                if (!processor.IsKnown(option.opt))
                    Debug.LogError("@@ " + row.Key + " option cannot found OptionProcess " + option.opt);
    }

    IStatHero? HeroInPlay() => Run is { IsPlay: true } run ? run.Hero : null;

    /// <summary>The hero is visible to the handlers only while a run is played.</summary>
    OptionContext ContextNow()
    {
        if (Run is not { IsPlay: true } run)
            return OptionContext.Lobby;
        runContext.Clear();
        runContext.Hero = run.Hero;
        return runContext;
    }

    /// <summary>
    /// The pick-up radius and the automatic heal follow the finished stat, so an option that is gone (a replaced
    /// artifact) takes its effect with it. Only changes are handed on.
    /// </summary>
    void PushToHero(IStatHero hero, PlayerStat stat)
    {
        var fresh = !ReferenceEquals(hero, pushedHero);
        pushedHero = hero;
        var scale = stat.GetItemRange(1f);
        if (fresh || scale != pushedPickupScale)
            hero.SetPickupScale(pushedPickupScale = scale);
        var autoHeal = (stat.AutoHealTick, stat.AutoHealRcv);
        if (fresh || autoHeal != pushedAutoHeal)
        {
            pushedAutoHeal = autoHeal;
            hero.SetAutoHeal(autoHeal.AutoHealTick, autoHeal.AutoHealRcv);
        }
    }
}
