/*
 * Builds one playable run by hand and lets a test drive it step by step. The constructor writes
 * the tables to its own bundle folder, then creates the logic, spawn, drop and loader components
 * and points them at one another and at the same characters and Links. A test calls Start once,
 * moves time on with RunUntil or RunFor, and reads what the run told its screens from the lists in
 * Links. The bundle service is global state, so the fixture has to be disposed before another test
 * relies on it.
 */
using Lib.Common.Engine.Asset;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http.Lobby.Stage;
using Lib.Zor.StaticInfo;
using Zor.Ingame;

namespace Zor.Client.Tests.Battle.Run;

/// <summary>
/// A run in a running engine: the character fixture's hero and slimes, the run logic, the stage driver and the
/// drops, on a stage read from a spawn file. The screens are a recording seam; drops are bare triggers.
/// </summary>
public sealed class RunFixture : IDisposable
{
    public const int Stage = 1;

    /// <summary>Radius of the hero's pickup trigger.</summary>
    public const float PickupRadius = 2f;

    /// <summary>
    /// Owns the engine and the characters; the other components borrow Battle.Chars, so it is
    /// created before they are wired.
    /// </summary>
    public readonly BattleFixture Battle;
    public readonly ZorIngameLogic Logic;
    public readonly ZorSpawnManager Spawn;
    public readonly ZorDroptemManager Drops;
    public readonly ZorIngameLoader Loader;
    public readonly Screens Links = new();
    /// <summary>
    /// World names in the order the loader asked for them, added by the WorldSource hook.
    /// </summary>
    public readonly List<string> Worlds = [];
    readonly BundleFolder folder = new();

    public RunFixture(string spawnJson, int seed = 1)
    {
        folder.File("cdata/spawn", Stage + ".json", spawnJson);
        // One row spans values 1 to 99999, so experience gems in that range share a single look.
        folder.File("cdata/json", "DropExpData.json", """{ "items": [{ "Id": 1, "min": 1, "max": 99999, "resource": "prdropexp" }] }""");
        Battle = new BattleFixture(seed);
        // The folder is filled and put in place as the bundle source before the experience table
        // is initialised on the next line.
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(folder.Root));
        Assert.True(ClientStaticData.DropExpDatas.Init(null));
        var levels = StaticInfo.Instance.CharLevelInfos;
        // Totals are cumulative, not per level: 25 experience passes 10 and 20 and gives level 3,
        // while 1000 keeps level 4 out of reach of small gems.
        foreach (var (level, total) in new[] { (1, 0), (2, 10), (3, 20), (4, 1000) })
            levels[level] = new CharLevelInfo { Level = level, TotalExp = total };

        var root = new Node("Run");
        Logic = root.AddComponent<ZorIngameLogic>();
        var spawnNode = new Node("Spawn");
        spawnNode.AddComponent<ZorSpawnPosition>();
        Spawn = spawnNode.AddComponent<ZorSpawnManager>();
        Drops = new Node("Drops").AddComponent<ZorDroptemManager>();
        // Visuals bypass pooling: each one taken is a new node and each one returned is destroyed,
        // so the requests to prepare or grow a stock do nothing.
        Drops.TakeVisual = static _ => DropVisual();
        Drops.ReturnVisual = static node => Node.Destroy(node);
        Drops.WantVisuals = static (_, _) => { };
        Drops.GrowVisuals = static _ => { };
        Drops.Logic = Logic;
        Drops.Chars = Battle.Chars;
        // Logic and Spawn must hold the same characters, drops and links, and each other, or one
        // would act on state the other never sees.
        Logic.Chars = Spawn.Chars = Battle.Chars;
        Logic.Spawn = Spawn;
        Logic.Drops = Spawn.Drops = Drops;
        Spawn.Logic = Logic;
        Logic.Links = Spawn.Links = Links;
        // Gives the hero 100 health, so a hit of 10 leaves 90.
        Logic.FallbackStat = new OptionStat.PlayerStat { Hp = 100 };
        Loader = new Node("Loader").AddComponent<ZorIngameLoader>();
        Loader.Chars = Battle.Chars;
        Loader.Drops = Drops;
        Loader.Spawn = Spawn;
        Loader.Links = Links;
        Loader.ResetPools = static () => { };
        // Stands in for world loading: records the name and returns a node carrying only a world
        // controller, with no tiles set here.
        Loader.WorldSource = name =>
        {
            Worlds.Add(name);
            var world = new Node("World" + name);
            world.AddComponent<ZorWorldController>();
            return world;
        };
        Logic.Loader = Loader;

        // Wraps the battle's own links with the run's, which is possible only once Logic and Spawn
        // exist.
        Battle.Chars.Links = new RunBattleLinks(Logic, Spawn, null, Battle.Links);
    }

    static void AddPickup(ZorChar hero)
    {
        // The tag marks this trigger as the one that collects drops. Parenting without keeping the
        // world place centres it on the hero's model, so the model must already exist.
        var checker = new Node("Pickup") { Tag = "ItemChecker" };
        checker.AddComponent<CircleCollider>().Radius = PickupRadius;
        checker.GetComponent<CircleCollider>()!.IsTrigger = true;
        checker.SetParent(hero.Model!.Node, keepWorldPlace: false);
    }

    static Node DropVisual()
    {
        var node = new Node("Drop");
        var trigger = node.AddComponent<CircleCollider>();
        // At unit scale, a drop touches the pickup trigger once their centres are within 2 + 0.3 =
        // 2.3 units.
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        node.AddComponent<ZorDroptemCollision>();
        return node;
    }

    /// <summary>
    /// Looked up on each call, so it follows the current hero; it is usable only after Start has
    /// prepared the run.
    /// </summary>
    public ZorChar Hero => Battle.Chars.MyChar()!;

    /// <summary>Loads the stage and starts the run as the in-game loader does.</summary>
    public void Start(bool practice = false, int continueWave = 0)
    {
        // Both resets come first so nothing from an earlier run leaks in. PrepareIngame brings in
        // the hero, which AddPickup needs, and the trigger is attached before the run begins.
        Logic.ResetIngame();
        Spawn.ResetContext();
        Assert.True(Logic.PrepareIngame(Stage, BattleFixture.Hero, practice, continueWave));
        AddPickup(Hero);
        Logic.StartIngame(continueWave);
    }

    /// <summary>Runs frames of one fixed step each until the condition holds, failing after the given seconds.</summary>
    public void RunUntil(Func<bool> done, float seconds, Action? eachStep = null)
    {
        // The condition is tested before each step, so one that already holds costs no step; the
        // check after the loop accepts one met by the very last step.
        for (var t = 0f; t < seconds; t += Time.FixedDeltaTime)
        {
            if (done())
                return;
            // Runs ahead of the step, so that step already sees whatever the callback changed.
            eachStep?.Invoke();
            Battle.Steps(1);
        }
        Assert.True(done(), "not reached within " + seconds + " s");
    }

    /// <summary>Runs frames of one fixed step each for the given seconds.</summary>
    public void RunFor(float seconds, Action? eachStep = null)
    {
        // A partial step counts as a whole one, and zero seconds runs nothing.
        for (var t = 0f; t < seconds; t += Time.FixedDeltaTime)
        {
            eachStep?.Invoke();
            Battle.Steps(1);
        }
    }

    /// <summary>Kills every live monster now; the removal counts at the next step.</summary>
    public int KillMonsters()
    {
        var killed = 0;
        foreach (var chr in Battle.Chars.GetRawList())
        {
            // The raw list can hold entries no longer in use, so availability is checked as well
            // as life and team; the team check spares the hero.
            if (chr is { isAvailable: true, IsLive: true, TeamID: Ingame.Core.ZorConst.Local_TeamMob })
            {
                chr.Damage(100000);
                killed++;
            }
        }
        return killed;
    }

    public void Dispose()
    {
        // The finally block clears the global bundle source and removes the folder even if the
        // battle's teardown throws. The source goes first, so it never points at a deleted folder.
        try
        {
            Battle.Dispose();
        }
        finally
        {
            ZorAssetBundleManager.Use(null);
            folder.Dispose();
        }
    }

    /// <summary>The in-game screens and shell, as far as the run shows and asks.</summary>
    public sealed class Screens : IIngameLinks
    {
        /// <summary>
        /// Set when a choice is shown and never cleared here; a test sets it to false to act as the
        /// player picking a skill.
        /// </summary>
        public bool ChoiceOpen;
        public bool LobbyClient;
        public readonly List<int> Choices = [];
        public readonly List<int> Waves = [];
        public readonly List<(ResultKind Result, int WaveNo)> Results = [];
        public readonly List<int> PlayTimes = [];
        public readonly List<RewardModel> Rewards = [];
        public readonly List<StageEnd.Request> Sent = [];
        public readonly List<(bool Practice, int Hp, int Wave)> Saves = [];
        /// <summary>Each wave's boss gauge: the boss kind it names, or null while the gauge is hidden.</summary>
        public readonly List<string?> BossGauges = [];
        public int CastsStopped;
        public int HpBarShown;
        /// <summary>
        /// Supplies the values SaveRun records, read at the moment of saving; while it is null,
        /// saves leave no trace.
        /// </summary>
        public Func<(bool Practice, int Hp, int Wave)>? Snapshot;

        public bool IsSkillSelectShown => ChoiceOpen;

        public void ShowSkillSelect(int level)
        {
            Choices.Add(level);
            ChoiceOpen = true;
        }

        public void SetWave(int stageNo, int waveNo, int endKillCount, int endEliteKillCount) => Waves.Add(waveNo);

        /// <summary>
        /// A gauge shown without a boss is also recorded as null, the same as a hidden one.
        /// </summary>
        public void ShowBossGauge(bool show, WaveMob? boss) => BossGauges.Add(show ? boss?.mob_id : null);

        public void SetResult(ResultKind result, int killCount, int playTime, int stageNo, int waveNo)
        {
            Results.Add((result, waveNo));
            PlayTimes.Add(playTime);
        }

        public void SetResultItem(RewardModel reward) => Rewards.Add(reward);

        public bool HasLobbyClient => LobbyClient;

        /// <summary>
        /// Only records the request; onError is never called, so a test sees no failed send.
        /// </summary>
        public void SendStageEnd(StageEnd.Request request, Action<string, string> onError) => Sent.Add(request);

        public void SaveRun()
        {
            if (Snapshot is { } take)
                Saves.Add(take());
        }

        public void StopAllCasts() => CastsStopped++;

        /// <summary>
        /// Counts calls whether they show or hide the bar.
        /// </summary>
        public void ShowHpBar(bool show) => HpBarShown++;
    }
}
