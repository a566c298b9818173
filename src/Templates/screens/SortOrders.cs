namespace Zor.Templates;

/// <summary>
/// Draw orders of the lobby's canvases. The system popup layer sits above the loading pages so that a fatal box
/// raised while loading is seen, and the blockers above everything they block.
/// </summary>
public static class SortOrders
{
    public const int PageManager = 1;
    public const int NavigationBar = 6;
    public const int TopBar = 9;
    public const int Popup = 10;
    public const int ToolTip = 19;
    public const int Toast = 22;
    public const int LoadingPage = 30;
    public const int SystemPopup = 40;
    public const int LockScreen = 50;
    public const int TouchEffect = 100;
}
