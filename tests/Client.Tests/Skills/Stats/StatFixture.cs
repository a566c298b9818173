/*
 * Builds the surroundings in which ZorStatManager computes lobby and run stats, without real
 * content files or game scenes. A test chains Wear and Imprint to describe the gear, then calls
 * Lobby to load the tables and compute the lobby stat, and then StartRun to begin play. Tables are
 * kept as JSON text in a dictionary and served through TextAssetSource. FakeRun and FakeHero stand
 * in for the run, and the hero records the calls it gets. MyInfo, LobbyViews and the tables are
 * shared state, so the fixture clears them on the way in or out.
 */
using System.Collections;
using System.Text.Json;
using Lib.Common.Engine;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Zor.Lobby;
using Zor.OptionStat;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Client.Tests.Skills.Stats;

/// <summary>
/// A fresh engine, tables served from memory, an inventory, a stat manager and a run with a hero that records what
/// it was told. Hero "Hero" has 500 HP, 1000 attack, speed 300 and 10 percent critical chance; every weapon has base
/// value 100 + 10 per level, every chest 50 + 5 per level.
/// </summary>
sealed class StatFixture : IDisposable
{
    readonly Dictionary<string, string> files = [];
    /// <summary>
    /// Design records become the EquipmentInfo table, while worn holds the player's items; the two
    /// are joined by Key.
    /// </summary>
    readonly List<EquipmentInfo> equipment = [];
    readonly List<Rdb.Equipment> worn = [];

    public StatFixture()
    {
        Engine = new EngineScope();
        MyInfo.Instance.Release();
        LobbyViews.Clear();
        // Must equal the Key of the CharBaseInfo row below, which supplies the hero's base values.
        MyInfo.Instance.CharKey = "Hero";
        Table("CharBaseInfo", new[] { new { Key = "Hero", BaseSpeed = 300, BaseHp = 500, BaseAtt = 1000, BaseCriProb = 10 } });
        // Weapons have rows for Normal, Good and Epic, chests only for Normal. A test that wears
        // another grade needs a row here first.
        Table("EquipmentStatInfo", new object[]
        {
            new { Key = 1, SlotType = (int)SlotType.Weapon, Special = 0, Grade = (int)GradeType.Normal, InitVal = 100, LvAdd = 10 },
            new { Key = 2, SlotType = (int)SlotType.Weapon, Special = 0, Grade = (int)GradeType.Good, InitVal = 100, LvAdd = 10 },
            new { Key = 4, SlotType = (int)SlotType.Weapon, Special = 0, Grade = (int)GradeType.Epic, InitVal = 100, LvAdd = 10 },
            new { Key = 3, SlotType = (int)SlotType.Chest, Special = 0, Grade = (int)GradeType.Normal, InitVal = 50, LvAdd = 5 },
        });
        Inven = new Node("Inven").AddComponent<ZorInvenModel>();
        LobbyViews.InvenModel = Inven;
        Manager = new Node("Stat").AddComponent<ZorStatManager>();
        Manager.Run = Run;
        Manager.ResetContext();
    }

    public EngineScope Engine { get; }

    public ZorInvenModel Inven { get; }

    public ZorStatManager Manager { get; }

    public FakeRun Run { get; } = new();

    public FakeHero Hero => Run.TheHero;

    public static OptInfo Opt(string name, int val1 = 0, int val2 = 0, bool isSkill = false) =>
        new() { opt = name, val1 = val1, val2 = val2, isSkill = isSkill };

    /// <summary>Adds a design record and wears an item of it.</summary>
    public StatFixture Wear(string key, SlotType slot, GradeType grade, ushort level, string baseOpt, params OptInfo[] options)
    {
        equipment.Add(new EquipmentInfo { Key = key, SlotType = slot, BaseOpt = baseOpt, OptionInfo = [.. options] });
        // Serials count up from 1, so each worn item has its own.
        worn.Add(new Rdb.Equipment { Serial = (uint)(worn.Count + 1), Key = key, Grade = grade, Level = level, EquipSlot = slot });
        return this;
    }

    /// <summary>
    /// Steps are numbered from 1 in array order, and a missing array makes an empty table. Call it
    /// before Lobby, which loads the tables.
    /// </summary>
    public StatFixture Imprint(ushort small, ushort big, OptInfo[]? smallSteps = null, OptInfo[]? bigSteps = null)
    {
        Table("SmallImprintingInfo", (smallSteps ?? []).Select((o, i) => new { Step = i + 1, OptionInfo = o }));
        Table("BigImprintingInfo", (bigSteps ?? []).Select((o, i) => new { Step = i + 1, OptionInfo = o }));
        MyInfo.Instance.UpdateImprinting(new Rdb.Imprinting { SmallImprinting = small, BigImprinting = big });
        return this;
    }

    /// <summary>Loads the tables, fills the inventory and computes the lobby stat.</summary>
    public StatFixture Lobby()
    {
        // Written this late so that it holds every item added by Wear.
        Table("EquipmentInfo", equipment);
        // A table the fixture does not define reads as an empty list, so loading gets through
        // without it.
        TextAssetSource.Bundle = address => files.TryGetValue(address, out var text) ? text : "[]";
        Tables.UnInit();
        // The items and the stat below depend on the loaded tables, so loading runs to its end
        // first.
        Step(Tables.Instance.Init("data/json:", false));
        Inven.Equipments.Refresh(worn, false);
        Manager.RefreshLobbyStat();
        return this;
    }

    /// <summary>Starts a run with these chosen-skill options.</summary>
    public StatFixture StartRun(params OptInfo[] ingameOptions)
    {
        // Comes first because FakeRun hands out its hero only while IsPlay is true.
        Run.IsPlay = true;
        Manager.UpdateSkillOptionInfos([.. ingameOptions]);
        Manager.RefreshLobbyStat();
        Manager.RefreshIngameStat();
        return this;
    }

    public void KillMobs(int count)
    {
        for (var i = 0; i < count; i++)
            Manager.OnCharRemove(new FakeChar(false));
    }

    /// <summary>
    /// The key must match the address the loader asks for under the "data/json:" prefix passed to
    /// Init. A second call with the same name replaces the table.
    /// </summary>
    void Table<T>(string name, IEnumerable<T> rows) =>
        files["data/json:/" + name + ".json"] = JsonSerializer.Serialize(rows.ToList());

    /// <summary>
    /// Drives the loading coroutine by hand, ignoring what it yields. The short sleep gives
    /// background work time to finish; there is no time limit.
    /// </summary>
    static void Step(IEnumerator routine)
    {
        while (routine.MoveNext())
            Thread.Sleep(1);
    }

    public void Dispose()
    {
        Manager.ResetContext();
        LobbyViews.Clear();
        MyInfo.Instance.Release();
        Tables.UnInit();
        // The engine goes last, after the manager and the shared state have been reset.
        Engine.Dispose();
    }

    public sealed class FakeRun : IStatRun
    {
        public bool IsPlay { get; set; }

        public FakeHero TheHero { get; } = new();

        /// <summary>The hero exists only while the run plays, as the run logic promises.</summary>
        public IStatHero? Hero => IsPlay ? TheHero : null;
    }

    public sealed class FakeHero : IStatHero
    {
        public int HpRate { get; set; } = 100;

        /// <summary>
        /// Counts the reads, so a test can tell whether a refresh asked for the hero's HP at all.
        /// </summary>
        public int HpRateReads { get; private set; }

        public List<string> Calls { get; } = [];

        public int GetCurHpRate()
        {
            HpRateReads++;
            return HpRate;
        }

        /// <summary>
        /// Invariant formatting keeps the recorded text the same under any system culture, so tests
        /// can compare it exactly.
        /// </summary>
        public void SetPickupScale(float scale) => Calls.Add(FormattableString.Invariant($"Pickup {scale}"));

        public void SetAutoHeal(int tick, int rcvPercent) => Calls.Add(FormattableString.Invariant($"AutoHeal {tick} {rcvPercent}"));

        public void ShowArmor(bool show) => Calls.Add("Armor " + show);
    }

    public sealed record FakeChar(bool IsMyChar) : IStatChar;
}
