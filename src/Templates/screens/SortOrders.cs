namespace Zor.Templates;

/// <summary>
/// Draw orders of the lobby's canvases. The system popup layer sits above the loading pages so that a fatal box
/// raised while loading is seen, and the blockers above everything they block.
/// </summary>
public static class SortOrders
{
    public const int PageManager = 1;

    /// <summary>
    /// The battle's stick, the numbers over characters and the run's top bar, under every in-game screen. The
    /// numbers pass under the top bar, so a hit near the top of the field never covers the clock.
    /// </summary>
    public const int BattleJoystick = 2;
    public const int BattleNumbers = 3;
    public const int BattleHud = 4;
    public const int NavigationBar = 6;
    public const int TopBar = 9;
    public const int Popup = 10;
    public const int DamageMeter = 16;
    public const int ToolTip = 19;

    /// <summary>The tutorial's overlay and the control it lifts, over every popup and under the toasts.</summary>
    public const int Tutorial = 21;
    public const int Toast = 22;
    public const int LoadingPage = 30;
    public const int SystemPopup = 40;
    public const int LockScreen = 50;
    public const int TouchEffect = 100;
}
