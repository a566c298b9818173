using System.Globalization;
using Zor.Ingame;
using Zor.Ingame.Core;
using Zor.OptionStat;

namespace Zor;

/// <summary>
/// Brings a stage into the running scene and takes it out again: clears what the last run left, shows and hides
/// the in-game screens, makes the stage's world, reads its spawn table and adds the hero. Its marked members are
/// the templates of the in-game managers, made under it when the loading scene runs the loaders.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorIngameLoader : ZorLoader
{
    /// <summary>The endless stage, played in one of seven worlds drawn at each load.</summary>
    public const int InfiniteStage = 1000;
    const string InfiniteVariants = "abcdefg";

    [AutoInstanceTemplate] public ZorProjectileManager? prProjectileManager;
    [AutoInstanceTemplate] public ZorDroptemManager? prDroptemManager;
    [AutoInstanceTemplate] public ZorSpawnManager? prSpawnManager;
    [AutoInstanceTemplate] public ZorSkillManager? zorSkillManager;
    [AutoInstanceTemplate] public ZorIngameLogic? prIngameLogic;
    [AutoInstanceTemplate] public ZorCameraManager? prCameraManager;
    [AutoInstanceTemplate] public UI.UIGameController? ControllerUI;
    [AutoInstanceTemplate] public UI.Ingame.UIIngameDamageFont? prUIIngameDamageFont;
    [AutoInstanceTemplate] public UI.UIIngameDPS? prUIIngameDPS;
    [AutoInstanceTemplate] public UI.UIIngameScreens? prIngameUI;

    [NotCopied] public ZorWorldController? prCurrentWorld;
    [NotCopied] public readonly List<Node> ingameObjectList = [];
    [NotCopied] Node? worldObject;
    [NotCopied] IIngameLinks links = IIngameLinks.None;

    [field: NotCopied] public ZorCharManager? Chars { get; set; }

    [field: NotCopied] public ZorDroptemManager? Drops { get; set; }

    [field: NotCopied] public ZorSpawnManager? Spawn { get; set; }

    [field: NotCopied] public ZorStatManager? Stats { get; set; }

    /// <summary>Removes every projectile (the projectile manager's clear).</summary>
    [field: NotCopied] public Action? ClearProjectiles { get; set; }

    /// <summary>Makes a world by name.</summary>
    [field: NotCopied] public Func<string, Node?> WorldSource { get; set; } = ZorResourceManager.GetWorld;

    /// <summary>Resets the drop and projectile pools between runs.</summary>
    [field: NotCopied] public Action ResetPools { get; set; } = ZorResourceManager.Reset;

    public IIngameLinks Links
    {
        get => links;
        set => links = value ?? IIngameLinks.None;
    }

    /// <summary>The instantiated in-game managers become reachable and are tied together.</summary>
    protected override void Start()
    {
        ZorGame.RefreshManagerSet();
        BattleWiring.Connect(ZorGame.Main);
    }

    public static string WorldName(int stage) => stage == InfiniteStage
        ? "1000" + InfiniteVariants[Rand.Range(0, InfiniteVariants.Length)].ToString()
        : stage.ToString(CultureInfo.InvariantCulture);

    void clearIngame()
    {
        Debug.FilterLog("Ingame", "------ clear");
        links.ResetRunScreens();
        Spawn.OrNull()?.ResetContext();
        Stats.OrNull()?.ResetContext();
        ClearProjectiles?.Invoke();
        Chars.OrNull()?.ClearAll();
        // The last run's kinds may not come again: its kept monster models go with the pools.
        Chars.OrNull()?.factory.ReleaseIdleModels();
        Drops.OrNull()?.ClearAll();
        ResetPools();
        Debug.FilterLog("Ingame", "------ end of clear");
    }

    /// <summary>Makes the stage's world and reads its spawn table; false when either is missing, so the run must not start.</summary>
    public bool LoadIngame(int stage)
    {
        clearIngame();
        Debug.FilterLog("Ingame", "Load Scene -------------------------------");
        Time.TimeScale = 1f;
        Node.SetActive(true);
        links.ShowRunScreens();
        if (ClientStaticData.LoadStage(stage) is null)
        {
            Debug.LogError("LoadIngame : no spawn table for stage " + stage.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        var world = WorldSource(WorldName(stage)).OrNull();
        worldObject = world;
        prCurrentWorld = world.OrNull()?.GetComponentInChildren<ZorWorldController>(includeInactive: true);
        if (!prCurrentWorld)
        {
            if (world)
                Destroy(world!);
            worldObject = null;
            Debug.LogError("LoadIngame : no world for stage " + stage.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        prCurrentWorld!.Chars = Chars;
        if (Spawn)
            Spawn!.World = prCurrentWorld;
        ZorGame.RefreshManagerSet();
        return true;
    }

    public ZorChar? LoadPlayer(string protoID) => Chars.OrNull()?.AddPlayer(protoID);

    public void UnloadIngame()
    {
        clearIngame();
        if (worldObject)
            Destroy(worldObject!);
        worldObject = null;
        prCurrentWorld = null;
        Debug.FilterLog("Ingame", "UnLoad Scene ----------------------------------");
        Time.TimeScale = 1f;
        Node.SetActive(false);
        links.HideRunScreens();
    }
}
#pragma warning restore IDE1006
