namespace Diorama;

/// <summary>
/// Base of the controls: interactable (itself and every group above), with a visual state that tints its target
/// graphic and optionally scales its node while pressed.
/// </summary>
public abstract class Selectable : Script, IPointerPress, IPointerHover
{
    bool interactable = true;
    Graphic? targetGraphic;
    Color normalColor = Color.White;
    Color pressedColor = new(0.78f, 0.78f, 0.78f);
    Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    float pressedScale = 1;

    [NotCopied] bool pressed;
    [NotCopied] bool hovering;
    [NotCopied] Vector3 restScale;
    [NotCopied] bool scaled;

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>The graphic tinted by the state; the node's own graphic when none is set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Color NormalColor
    {
        get => normalColor;
        set => normalColor = value;
    }

    public Color PressedColor
    {
        get => pressedColor;
        set => pressedColor = value;
    }

    public Color DisabledColor
    {
        get => disabledColor;
        set => disabledColor = value;
    }

    /// <summary>The node's scale while pressed, relative to its scale at rest; 1 leaves it alone.</summary>
    public float PressedScale
    {
        get => pressedScale;
        set => pressedScale = value;
    }

    /// <summary>Interactable itself and under groups that are interactable.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && UISpace.StateOf(Node).Interactable;

    /// <summary>Held down by the pointer and still under it, with no drag taken.</summary>
    public bool IsPressed => pressed && hovering && IsInteractable;

    public virtual void OnPointerDown(PointerData pointer)
    {
        pressed = true;
        hovering = true;
    }

    public virtual void OnPointerUp(PointerData pointer) => pressed = false;

    public virtual void OnPointerEnter(PointerData pointer) => hovering = true;

    public virtual void OnPointerExit(PointerData pointer) => hovering = false;

    internal override void Activate()
    {
        base.Activate();
        var list = Engine.System<UISystem>().selectables;
        if (!list.Contains(this))
            list.Add(this);
    }

    internal override void Teardown()
    {
        Engine.FindSystem<UISystem>()?.selectables.Remove(this);
        base.Teardown();
    }

    internal override void Deactivate()
    {
        pressed = false;
        hovering = false;
        RestoreScale();
        Engine.FindSystem<UISystem>()?.selectables.Remove(this);
        base.Deactivate();
    }

    /// <summary>Applies the visual state; the interface runs it every frame after layout.</summary>
    internal void RefreshVisual(PointerData pointer)
    {
        var interactableNow = IsInteractable;
        var down = pressed && hovering && interactableNow && (!pointer.IsDragging || ReferenceEquals(pointer.DragTarget, this));
        if (TargetGraphic is { } graphic)
            graphic.stateTint = !interactableNow ? disabledColor : down ? pressedColor : normalColor;
        if (pressedScale == 1)
            return;
        if (down && !scaled)
        {
            restScale = Node.LocalScale;
            Node.LocalScale = restScale * pressedScale;
            scaled = true;
        }
        else if (!down)
        {
            RestoreScale();
        }
    }

    void RestoreScale()
    {
        if (!scaled)
            return;
        Node.LocalScale = restScale;
        scaled = false;
    }
}
