namespace Zor.UI;

/// <summary>The base of every screen: shown and hidden by activating its object.</summary>
public abstract class BaseUI : Script
{
    /// <summary>The screen's own canvas, when it has one.</summary>
    public Canvas? _MyCanvas;

    public virtual void SetVisible(bool visible) => Node.SetActive(visible);
}
