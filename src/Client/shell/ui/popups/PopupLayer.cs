namespace Zor.UI;

/// <summary>The two layers popups sit on; the system layer draws above every other popup and the loading page.</summary>
public enum PopupLayer
{
    Popup = 0,
    SystemPopup = 1,
}
