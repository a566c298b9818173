namespace Zor.UI;

/// <summary>Which axes a joystick reports.</summary>
public enum AxisOptions : byte
{
    Both,
    Horizontal,
    Vertical,
}

/// <summary>
/// An on-screen stick: a press on its area starts it, the pointer's offset from the background's centre over the
/// background's radius is its input, and the handle follows within the handle range. Input inside the dead zone
/// reads as zero and input past the rim as a unit vector. Derived sticks hook in at <see cref="HandleInput"/>.
/// </summary>
public abstract class Joystick : Script, IPointerPress
{
    public UIRect? background;
    public UIRect? handle;

    /// <summary>How far the handle may leave the centre, in background radii.</summary>
    public float handleRange = 1f;

    /// <summary>Input below this length reads as zero.</summary>
    public float deadZone;

    public AxisOptions axisOptions = AxisOptions.Both;
    public bool snapX;
    public bool snapY;

    [NotCopied] protected Vector2 input;
    [NotCopied] bool held;
    [NotCopied] Vector2 lastPointer = new(float.NaN);

    public float Horizontal => snapX ? SnapFloat(input.X, AxisOptions.Horizontal) : input.X;

    public float Vertical => snapY ? SnapFloat(input.Y, AxisOptions.Vertical) : input.Y;

    public Vector2 Input2 => new(Horizontal, Vertical);

    /// <summary>Whether the pointer holds the stick now.</summary>
    public bool IsHeld => held;

    protected override void Start()
    {
        if (handle != null)
            handle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The pointer moves the stick every frame while it holds it, not only after a drag begins.</summary>
    protected override void Update()
    {
        if (!held)
            return;
        var pointer = Diorama.Input.PointerPosition;
        if (pointer != lastPointer)
            OnDrag(pointer);
    }

    public void OnPointerDown(PointerData pointer)
    {
        held = true;
        OnPointerDown(pointer.Position);
    }

    public void OnPointerUp(PointerData pointer)
    {
        if (!held)
            return;
        held = false;
        OnPointerUp();
    }

    /// <summary>A press at a window point (pixels, y down).</summary>
    public virtual void OnPointerDown(Vector2 pointer) => OnDrag(pointer);

    /// <summary>The pointer at a window point while it holds the stick.</summary>
    public virtual void OnDrag(Vector2 pointer)
    {
        lastPointer = pointer;
        if (background == null || !background.ScreenToLocal(pointer, out var local))
            return;
        var radius = background.Size / 2f;
        if (radius.X <= 0 || radius.Y <= 0)
            return;
        input = FormatInput(local / radius);
        HandleInput(input.Length(), input.Length() > 0 ? Vector2.Normalize(input) : Vector2.Zero, radius);
        if (handle != null)
            handle.AnchoredPosition = input * radius * handleRange;
    }

    /// <summary>The release: input and handle back to zero.</summary>
    public virtual void OnPointerUp()
    {
        held = false;
        lastPointer = new Vector2(float.NaN);
        input = Vector2.Zero;
        if (handle != null)
            handle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Dead zone and rim: called with the input of this drag before either applies.</summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (magnitude > deadZone)
        {
            if (magnitude > 1)
                input = normalised;
        }
        else
        {
            input = Vector2.Zero;
        }
    }

    Vector2 FormatInput(Vector2 raw) => axisOptions switch
    {
        AxisOptions.Horizontal => new Vector2(raw.X, 0f),
        AxisOptions.Vertical => new Vector2(0f, raw.Y),
        _ => raw,
    };

    /// <summary>An axis snapped to -1, 0 or 1, by which side of the diagonal the stick is on.</summary>
    protected float SnapFloat(float value, AxisOptions snapAxis)
    {
        if (value == 0)
            return value;
        if (axisOptions != AxisOptions.Both)
            return value > 0 ? 1 : -1;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(input), Vector2.UnitY), -1f, 1f)) * MathX.Rad2Deg;
        var horizontal = snapAxis == AxisOptions.Horizontal;
        if (horizontal ? angle is < 22.5f or > 157.5f : angle is > 67.5f and < 112.5f)
            return 0;
        return value > 0 ? 1 : -1;
    }

    /// <summary>A window point as an anchored position of <paramref name="rect"/> in its parent.</summary>
    protected static Vector2 ScreenPointToAnchoredPosition(UIRect rect, Vector2 pointer)
    {
        if (rect.Node.Parent is not { } parentNode || !UIRect.Of(parentNode).ScreenToLocal(pointer, out var local))
            return rect.AnchoredPosition;
        var parent = UIRect.Of(parentNode).Rect;
        var anchorCentre = parent.Min + new Vector2(parent.Width, parent.Height) * ((rect.AnchorMin + rect.AnchorMax) / 2f);
        return local - anchorCentre;
    }
}
