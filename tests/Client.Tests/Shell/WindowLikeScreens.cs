using Zor.Manager;

namespace Zor.Client.Tests.Shell;

/// <summary>
/// Headless screens that treat the lobby as the window's screens do: they hide its bars and pages for a run and show
/// them after, wait for its pages and choose the battle page when it loads, and announce the end of its loading.
/// Boxes, the loading page and the lock screen stay headless.
/// </summary>
public sealed class WindowLikeScreens : HeadlessShellScreens
{
    readonly UiShellScreens window = new();

    public override void SetLobbyHudVisible(bool visible) => window.SetLobbyHudVisible(visible);

    public override void SetPageManagerActive(bool active) => window.SetPageManagerActive(active);

    public override bool AllPagesRegistered => window.AllPagesRegistered;

    public override void SelectBattlePage() => window.SelectBattlePage();

    public override void LobbyLoadingComplete() => window.LobbyLoadingComplete();
}
