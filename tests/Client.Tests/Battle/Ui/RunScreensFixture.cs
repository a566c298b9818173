using Lib.Common.Engine.Asset;
using Lib.Common.Locale;
using Zor.Client.Tests.Battle.Wiring;
using Zor.Ingame;
using Zor.Ingame.Core;
using Zor.Manager;
using Zor.Templates.Shell;
using Zor.UI;

namespace Zor.Client.Tests.Battle.Ui;

/// <summary>
/// Stage 1 started through the real loaders, with the run's screens the in-game loader makes, the repository's
/// tables and texts; only the world and the drops are bare stand-ins. Sounds are counted, not played.
/// </summary>
sealed class RunScreensFixture : IDisposable
{
    /// <summary>
    /// Registering and unregistering both go through this list, so an address added here is also
    /// cleaned up.
    /// </summary>
    static readonly string[] DropAddresses = ["prop:exp_small", "prop:exp_medium", "prop:exp_large", "prop:exp_huge"];

    public EngineScope Engine { get; } = new(3);

    public UiDriver Ui { get; }

    public List<string> Sounds { get; } = [];

    public ZorManagerSet Set { get; }

    /// <summary>
    /// This and the two properties below read the set afresh on each use, and hold a value once the
    /// constructor has started the run.
    /// </summary>
    public UIIngameScreens Screens => Set.IngameUI!;

    public ZorIngameLogic Logic => Set.IngameLogic!;

    public ZorChar Hero => Set.CharMgr!.MyChar()!;

    public RunScreensFixture()
    {
        Ui = new UiDriver(Engine);
        // A static hook: sound keys are written to the list instead of being played, until Dispose
        // puts the real player back.
        UiSound.Player = (key, _, _) => Sounds.Add(key);
        var locale = LocaleManager.Instance;
        locale.Init(SystemLanguage.English);
        locale.AddLocaleData(File.ReadAllText(Path.Combine(RepoContent.Folder, "Locale", "English.csv")));
        // Has to come before StartRun, which looks up the world and the drops by these addresses.
        RegisterStandIns();
        Set = ShippedContent.LoadGame();
        Engine.Frames(1);
        MyInfo.Instance.SelectedStageLevel = 1;
        LobbyHooks.Current.StartRun(1, isPractice: false, continueWave: 0);
        // Gives the loader frames to finish, so that tests find the screens and the hero in place.
        Engine.Frames(2);
    }

    /// <summary>The player's free diamonds, none paid.</summary>
    public static void SetDia(int amount) => MyInfo.Instance.SetMonies(
    [
        new Lib.Zor.Model.Rdb.Money { AccountId = MyInfo.Instance.AccountId, MoneyType = Lib.Zor.EnumType.MoneyType.Dia, Value = amount },
    ]);

    public void Dispose()
    {
        try
        {
            // OrNull lets a run that has no loader be skipped. The finally block still restores
            // the static state if unloading throws.
            Set.IngameLoader.OrNull()?.UnloadIngame();
        }
        finally
        {
            UiSound.Player = UiSound.SoundManager;
            // Tests put their own sender here; clearing it keeps one test's handler from receiving
            // another's requests.
            UIIngameRevival.SendDia = null;
            UnregisterStandIns();
            ShippedContent.Unload();
            // The engine goes last, after the content that was living in it has been unloaded.
            Engine.Dispose();
        }
    }


    static void RegisterStandIns()
    {
        BundleTemplates.Register("world:prworld1", static () =>
        {
            var world = Node.Template("prworld1");
            world.AddComponent<ZorWorldController>();
            return world;
        });
        foreach (var address in DropAddresses)
        {
            // The loop variable is new in each round, so each factory keeps its own address
            // although it runs later.
            BundleTemplates.Register(address, () =>
            {
                var drop = Node.Template(address);
                var trigger = drop.AddComponent<CircleCollider>();
                trigger.Radius = 0.3f;
                trigger.IsTrigger = true;
                drop.AddComponent<ZorDroptemCollision>();
                return drop;
            });
        }
    }

    static void UnregisterStandIns()
    {
        BundleTemplates.Unregister("world:prworld1");
        foreach (var address in DropAddresses)
            BundleTemplates.Unregister(address);
        // The character templates are removed too, although RegisterStandIns did not add them.
        BattleWiringTests.UnregisterCharacters();
    }
}
