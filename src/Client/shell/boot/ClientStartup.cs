using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Zor.Event;
using Zor.Manager;
using Zor.Service;
using Zor.Tcp;
using Zor.UI;
using Zor.UI.TopInfo;

namespace Zor.EntryPoint;

/// <summary>
/// The whole wiring of the game on one page: every seam through which the screens and services meet is filled here,
/// the services before the entry scene first loads (<see cref="Install"/>) and the screens once the loading scene
/// has made the lobby's and the run's objects (<see cref="ConnectScreens"/>). A seam that may stay empty says why
/// where it is declared.
/// </summary>
public static class ClientStartup
{
    /// <summary>The shell's services and the battle's hooks; binding again changes nothing.</summary>
    public static void Install()
    {
        // Templates and texts from the asset service, and the typed settings onto the engine's store.
        EngineSeams.Bind();
        ServiceShell.Current = new ShellServiceBridge();
        UiShell.Current = new ShellUiBridge();
        ShellScreens.Current = new UiShellScreens();
        ConnectorEvents.Sink = new ConnectorEventRelay();
        InstallBattle();
    }

    /// <summary>The battle's hooks.</summary>
    public static void InstallBattle()
    {
        // The scene flow starts runs through the battle; the run reaches its result and the saved run its records
        // through the manager set; pooled drops and projectiles are kept under their managers.
        LobbyHooks.Current = new BattleLobbyHooks();
        LobbyViews.RunResult = new RunScreenViews(static () => ZorGame.Main);
        ZorGameSaveManager.Battle = new RunSaveRecords(static () => ZorGame.Main);
        ZorResourceManager.PoolRoots = static () => (ZorGame.Main.OrNull()?.DroptemMgr.OrNull()?.Node, ZorGame.Main.OrNull()?.ProjMgr.OrNull()?.Node);
    }

    /// <summary>
    /// The lobby's and the run's screens, once the loaders have made them and the manager set has found them: what the
    /// player state, the inventory model and the answers refresh, and what one screen opens of another.
    /// </summary>
    public static void ConnectScreens(ZorManagerSet set)
    {
        var battle = set.BattleUI.OrNull();
        var top = set.TopUI.OrNull();
        var tutorial = set.TutorialManager.OrNull();
        var run = set.IngameUI.OrNull();

        LobbyViews.Top = top;
        LobbyViews.Battle = battle;
        LobbyViews.Inven = set.InvenUI.OrNull();
        LobbyViews.Imprinting = set.ImprintingUI.OrNull();
        LobbyViews.Shop = set.ShopUI.OrNull();
        LobbyViews.Combine = set.CombineUI.OrNull();
        LobbyViews.InvenModel = set.InvenModel.OrNull();
        LobbyViews.Stat = set.StatMgr.OrNull();
        LobbyViews.Tutorial = tutorial;
        LobbyViews.RedDots = RedDotManager.Instance;
        LobbyViews.FlyingIcons = set.HudUI.OrNull()?.UIMoveIcons.OrNull();
        LobbyViews.EnergyShop = top.OrNull()?.UIPopupEnergy.OrNull();
        LobbyViews.Packages = battle.OrNull()?.UIPopupPackage.OrNull();
        LobbyViews.GrowthFound = battle.OrNull()?.UIGrowthFound.OrNull();
        LobbyViews.MonthlyFee = battle.OrNull()?.UIMonthlyFee.OrNull();
        LobbyViews.NicknamePopup = battle.OrNull()?.UIChangeNickName.OrNull();
        LobbyViews.ChapterSelect = battle.OrNull()?.ChapterSelectPopup.OrNull();

        UiSeams.Tutorial = tutorial;
        UiSeams.CombinePage = set.CombineUI.OrNull();
        UiSeams.Battle = run;
        UIContentIcon.LockState = tutorial != null ? tutorial.LockState : static _ => false;

        LobbyHud.SetVisible = set.HudUI.OrNull() is { } hud ? hud.SetVisible : null;
        LobbyHud.LoadingComplete = battle != null ? battle.LoadingComplete : null;
        IngamePause.Show = run != null ? run.ShowPause : null;

        UITop.ShowMoneyPanel = set.ShopUI.OrNull() is { } shop ? _ => shop.ShowMoneyPanel() : null;
        UITop.ShowProfile = (battle.OrNull()?.UIProfile).OrNull() is { } profile ? profile.ShowPopup : null;
        MissionMove.OpenInfiniteWave = set.Challenge.OrNull() is { } challenge ? challenge.OnClick_InfiniteWave : null;
    }

    /// <summary>Forgets every screen, as the full restart does before the old scene goes.</summary>
    public static void DisconnectScreens()
    {
        var runResult = LobbyViews.RunResult;
        LobbyViews.Clear();
        LobbyViews.RunResult = runResult;
        UiSeams.Tutorial = null;
        UiSeams.CombinePage = null;
        UiSeams.Battle = null;
        UIContentIcon.LockState = static _ => false;
        LobbyHud.SetVisible = null;
        LobbyHud.LoadingComplete = null;
        IngamePause.Show = null;
        UITop.ShowMoneyPanel = null;
        UITop.ShowProfile = null;
        MissionMove.OpenInfiniteWave = null;
    }
}
