namespace Diorama;

/// <summary>
/// Something drawn on a canvas in its node's rectangle: an image or a text. It is drawn when its node is active and
/// it is enabled, and, when it is a pointer target, it is what presses land on.
/// </summary>
public abstract class Graphic : Script
{
    Color color = Color.White;
    bool pointerTarget = true;

    [NotCopied] internal Color stateTint = Color.White;
    [NotCopied] UIRect? rect;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Whether presses can land on this graphic; a transparent one still catches them.</summary>
    public bool PointerTarget
    {
        get => pointerTarget;
        set => pointerTarget = value;
    }

    public UIRect Rect => rect is { } known && known ? known : rect = UIRect.Of(Node);

    /// <summary>The size the graphic would like, in layout units, for layouts and fitters.</summary>
    public virtual Vector2 PreferredSize => Rect.Size;

    /// <summary>Adds the graphic's quads; the writer maps its own space to the window.</summary>
    internal abstract void Build(QuadWriter writer);

    internal override void Attached()
    {
        base.Attached();
        UIRect.Of(Node);
    }
}
