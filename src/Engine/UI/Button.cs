namespace Diorama;

/// <summary>A control that reports a click: a press and a release on it, without a drag in between.</summary>
public class Button : Selectable, IPointerClick
{
    [NotCopied] readonly UIEvent onClick = new();

    public UIEvent OnClick => onClick;

    public virtual void OnPointerClick(PointerData pointer)
    {
        if (IsInteractable)
            onClick.Invoke();
    }

    /// <summary>Clicks from code, as the player would: nothing happens while it isn't interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
            onClick.Invoke();
    }
}
