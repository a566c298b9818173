/*
 * Keeps a number within two bounds and shows it through the anchors of a fill and a handle.
 * Pointer presses and drags go through FollowPointer, which turns the position into a share of the
 * track and sets NormalizedValue. That, Value and the range setters all end in Set, which clamps,
 * stores, calls ShowValue and then notifies. Changing the direction or the two rectangles only
 * redraws, since the value stays the same.
 */
namespace Diorama;

public enum SliderDirection : byte
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching a fill rectangle and
/// moving a handle along the slider's area; pressing or dragging sets it from the pointer.
/// </summary>
public class Slider : Selectable, IDragTarget
{
    float minValue;
    float maxValue = 1;
    float value;
    bool wholeNumbers;
    SliderDirection direction;
    UIRect? fill;
    UIRect? handle;

    [NotCopied] readonly UIEvent<float> onValueChanged = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Clamps the current value to the new range, which may change it and raise the event.
            // With a value of 0 in 0 to 1, setting the minimum to 10 and then the maximum to 20
            // raises it twice, with 1 and then 10. The parameter hides the field here, hence the
            // this.
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShowValue();
        }
    }

    /// <summary>Stretched from the start to the value; its anchors are set by the slider.</summary>
    public UIRect? FillRect
    {
        get => fill;
        set
        {
            fill = value;
            ShowValue();
        }
    }

    /// <summary>Anchored at the value.</summary>
    public UIRect? HandleRect
    {
        get => handle;
        set
        {
            handle = value;
            ShowValue();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, in [0, 1].</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so an empty range counts as 0.
        get => MathX.Approximately(minValue, maxValue) ? 0 : MathX.InverseLerp(minValue, maxValue, value);
        // Goes through Value, so the result is clamped, rounded if asked for, and announced.
        set => Value = MathX.Lerp(minValue, maxValue, value);
    }

    public UIEvent<float> OnValueChanged => onValueChanged;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>
    /// Takes only drags that begin along the slider's own axis, leaving the others to, say, a
    /// surrounding scroll view. A tie goes to a vertical slider.
    /// </summary>
    bool IDragTarget.AcceptsDrag(Vector2 firstMovement) =>
        IsInteractable && (direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft
            ? MathF.Abs(firstMovement.X) > MathF.Abs(firstMovement.Y)
            : MathF.Abs(firstMovement.Y) >= MathF.Abs(firstMovement.X));

    public override void OnPointerDown(PointerData pointer)
    {
        // The base call records the press for the visual state; the value then jumps to the
        // pointer without waiting for a drag.
        base.OnPointerDown(pointer);
        FollowPointer(pointer);
    }

    public virtual void OnBeginDrag(PointerData pointer) => FollowPointer(pointer);

    public virtual void OnDrag(PointerData pointer) => FollowPointer(pointer);

    /// <summary>
    /// Nothing is left to do, as each move has already set the value.
    /// </summary>
    public virtual void OnEndDrag(PointerData pointer) { }

    void FollowPointer(PointerData pointer)
    {
        if (!IsInteractable)
            return;
        // The fill's anchors are shares of its parent's rectangle, so the pointer is measured
        // against that same rectangle to keep the fill's edge under it. Without a fill the
        // slider's own rectangle serves.
        var area = fill is not null && fill && fill.Node.Parent is { } parent ? UIRect.Of(parent) : UIRect.Of(Node);
        if (!area.ScreenToLocal(pointer.Position, out var local))
            return;
        var rect = area.Rect;
        // For a track starting at 10 and 200 wide, a pointer at 60 gives 0.25 from the left and
        // 0.75 from the right.
        var share = direction switch
        {
            SliderDirection.LeftToRight => (local.X - rect.X) / rect.Width,
            SliderDirection.RightToLeft => (rect.XMax - local.X) / rect.Width,
            SliderDirection.BottomToTop => (local.Y - rect.Y) / rect.Height,
            _ => (rect.YMax - local.Y) / rect.Height,
        };
        // A track with no length divides by zero, and the infinity or NaN is taken as 0. Pointers
        // beyond the ends are held to them.
        NormalizedValue = MathX.Clamp01(float.IsFinite(share) ? share : 0);
    }

    void Set(float wanted, bool notify)
    {
        // The bounds may be the wrong way round, for instance between setting one and the other,
        // and Math.Clamp throws when its low end is above its high end.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var next = Math.Clamp(wanted, low, high);
        if (wholeNumbers)
            next = MathF.Round(next);
        var changed = next != value;
        value = next;
        // Runs even when the value is unchanged, because a new range alters its share. It comes
        // before the event, so listeners find the visuals up to date.
        ShowValue();
        if (changed && notify)
            onValueChanged.Invoke(value);
    }

    /// <summary>
    /// Expresses the share as anchors. At 0.25 from left to right, the fill spans 0 to 0.25 of its
    /// parent's width; from right to left it spans 0.75 to 1.
    /// </summary>
    void ShowValue()
    {
        var share = NormalizedValue;
        var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fill is not null && fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (horizontal)
            {
                if (reversed)
                    min.X = 1 - share;
                else
                    max.X = share;
            }
            else if (reversed)
            {
                min.Y = 1 - share;
            }
            else
            {
                max.Y = share;
            }
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (handle is not null && handle)
        {
            // The handle's two anchors meet at the value along the slider's axis and stretch from
            // 0 to 1 across it.
            var at = reversed ? 1 - share : share;
            var anchor = horizontal ? new Vector2(at, 0) : new Vector2(0, at);
            var anchorMax = horizontal ? new Vector2(at, 1) : new Vector2(1, at);
            handle.AnchorMin = anchor;
            handle.AnchorMax = anchorMax;
        }
    }

    internal override void Attached()
    {
        base.Attached();
        // Lines the fill and handle up with the stored value on attaching, without raising the
        // event.
        ShowValue();
    }
}
