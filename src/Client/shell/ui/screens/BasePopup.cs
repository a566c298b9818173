namespace Zor.UI;

/// <summary>A lobby popup: created once, hidden, and shown and closed only through the popup manager.</summary>
public abstract class BasePopup : BaseUI
{
    /// <summary>The device back key may close the popup.</summary>
    public bool AllowBackBtClose = true;

    /// <summary>Popups are shown and closed only through <see cref="ShowPopup"/> and <see cref="ClosePopup"/>.</summary>
    public override void SetVisible(bool visible) => Debug.LogError("dont use Setvisible in popup");

    public virtual void ShowPopup()
    {
        var manager = UIPopupManager.Instance;
        if (!manager)
            return;
        manager!.ShowPopup(this);
        if (_MyCanvas != null && manager.LayerCanvas(PopupLayer.Popup).OrNull() is { } layer)
            UIRect.Of(_MyCanvas.Node).SetSize(UIRect.Of(layer.Node).Size);
    }

    public virtual bool ClosePopup()
    {
        UIPopupManager.Instance.OrNull()?.ClosePopup(this);
        Node.SetActive(false);
        return true;
    }

    public virtual void OnBackButton()
    {
        if (AllowBackBtClose)
            ClosePopup();
    }
}
