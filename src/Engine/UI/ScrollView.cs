/*
 * Scrolls a content rectangle by writing its AnchoredPosition, which drags, the wheel, the
 * normalised setters and Step all change. The drag callbacks place the content straight from the
 * pointer, while Step does the timed part: it measures speed during a drag, then coasts or springs
 * back afterwards. Limits come from Offset, which compares the content's bounds, widened by
 * Extent, with the viewport's rectangle. An active view sits in the UI system's scrollViews list,
 * joined in Activate and left in Deactivate or Teardown. Drag and wheel moves raise no event
 * themselves; ReportIfMoved announces them at the next Step.
 */
namespace Diorama;

public enum ScrollMovement : byte
{
    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,

    /// <summary>
    /// Offset answers zero in this mode, so nothing stops the content or pulls it back, and the
    /// normalised position can leave [0, 1].
    /// </summary>
    Unrestricted,
}

/// <summary>
/// Moves a content rectangle inside a viewport by dragging, with inertia, elastic ends and the mouse wheel. A
/// view that scrolls along one axis only takes drags that begin along that axis, so lists inside a pager work.
/// <see cref="OnValueChanged"/> fires with the normalised position whenever the content moves, by the player or by
/// code. Content positions are in the viewport's space, in layout units.
/// </summary>
public class ScrollView : Script, IDragTarget, IWheelTarget
{
    UIRect? content;
    UIRect? viewport;
    bool horizontal;
    bool vertical = true;
    ScrollMovement movement = ScrollMovement.Elastic;
    float elasticity = 0.1f;
    bool inertia = true;
    float decelerationRate = 0.135f;
    float wheelSensitivity = 60;

    [NotCopied] readonly UIEvent<Vector2> onValueChanged = new();
    [NotCopied] Vector2 velocity;
    /// <summary>
    /// While set, Step neither coasts nor springs, so the drag alone decides where the content is.
    /// </summary>
    [NotCopied] bool dragging;
    /// <summary>
    /// Press point in the viewport's space; OnDrag adds the pointer's whole travel from here to
    /// contentStart instead of summing small steps, so errors don't build up.
    /// </summary>
    [NotCopied] Vector2 pointerStart;
    [NotCopied] Vector2 contentStart;
    /// <summary>
    /// Where the content stood at the end of the last Step, from which the drag speed is measured.
    /// </summary>
    [NotCopied] Vector2 previousPosition;
    /// <summary>
    /// The state last seen by ReportIfMoved; null until the first report, which is recorded without
    /// raising the event.
    /// </summary>
    [NotCopied] (Vector2 Position, RectF Content, RectF View)? reported;

    /// <summary>
    /// The setter only stores the reference. With no content, drags are refused and the wheel and
    /// Step do nothing.
    /// </summary>
    public UIRect? Content
    {
        get => content;
        set => content = value;
    }

    /// <summary>The visible area; the scroll view's own rectangle when none.</summary>
    public UIRect Viewport
    {
        // The second test uses the object's own conversion to bool, so a reference that isn't null
        // can still count as missing and fall back to this node's rectangle.
        get => viewport is not null && viewport ? viewport : UIRect.Of(Node);
        set => viewport = value;
    }

    public bool Horizontal
    {
        get => horizontal;
        set => horizontal = value;
    }

    public bool Vertical
    {
        get => vertical;
        set => vertical = value;
    }

    public ScrollMovement Movement
    {
        get => movement;
        set => movement = value;
    }

    /// <summary>Seconds, roughly, that the content takes to spring back from past an end.</summary>
    public float Elasticity
    {
        get => elasticity;
        set => elasticity = value;
    }

    /// <summary>
    /// When off, a drag's speed isn't measured and leftover speed is dropped in Step, but elastic
    /// ends still spring back.
    /// </summary>
    public bool Inertia
    {
        get => inertia;
        set => inertia = value;
    }

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate
    {
        get => decelerationRate;
        set => decelerationRate = value;
    }

    /// <summary>Layout units moved per wheel notch.</summary>
    public float WheelSensitivity
    {
        get => wheelSensitivity;
        set => wheelSensitivity = value;
    }

    /// <summary>The content's speed in layout units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public UIEvent<Vector2> OnValueChanged => onValueChanged;

    /// <summary>0 shows the left or bottom end, 1 the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        // Both axes are set before the one report, so listeners get a single event with the final
        // position.
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
            ReportIfMoved();
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set
        {
            SetNormalized(0, value);
            ReportIfMoved();
        }
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set
        {
            SetNormalized(1, value);
            ReportIfMoved();
        }
    }

    /// <summary>Stops coasting and springing.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// The first movement decides who gets the drag. An exact diagonal goes to the vertical view,
    /// because only its test accepts a tie; a view that scrolls both ways takes any direction, and
    /// one that scrolls neither way takes none.
    /// </summary>
    bool IDragTarget.AcceptsDrag(Vector2 firstMovement)
    {
        if (content is null || !content)
            return false;
        if (horizontal && !vertical)
            return MathF.Abs(firstMovement.X) > MathF.Abs(firstMovement.Y);
        if (vertical && !horizontal)
            return MathF.Abs(firstMovement.Y) >= MathF.Abs(firstMovement.X);
        return horizontal || vertical;
    }

    public virtual void OnBeginDrag(PointerData pointer)
    {
        // Measured from the press, so that the content stays under the finger.
        if (content is null || !content || !Viewport.ScreenToLocal(pointer.PressPosition, out pointerStart))
            return;
        // Catching moving content stops it, so old coasting speed doesn't blend into the speed
        // measured from this drag.
        velocity = Vector2.Zero;
        contentStart = content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerData pointer)
    {
        // A drag whose start was rejected leaves dragging false, so its later moves are ignored
        // here.
        if (!dragging || content is null || !content || !Viewport.ScreenToLocal(pointer.Position, out var local))
            return;
        var moved = local - pointerStart;
        var position = contentStart + moved;
        // An axis that doesn't scroll keeps its current coordinate, whatever the pointer does.
        position = Mask(position, content.AnchoredPosition);
        // Offset measures the content where it is now, so it is given the planned move rather than
        // the planned position. Adding the result puts the content exactly at the end it would
        // have passed.
        var offset = Offset(position - content.AnchoredPosition);
        position += offset;
        if (movement == ScrollMovement.Elastic)
        {
            // Past an end the content follows the pointer less and less.
            var view = Viewport.Rect;
            // The content now rests at its end and is let back out by a damped share of the
            // overshoot. The sign works out because offset points back into the view, so
            // subtracting moves outward.
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, view.Height);
        }
        content.AnchoredPosition = position;
    }

    /// <summary>
    /// Velocity is kept, so the next Step carries on with the speed measured during the drag.
    /// </summary>
    public virtual void OnEndDrag(PointerData pointer) => dragging = false;

    /// <summary>
    /// Moves at once, with no animation. A view that scrolls both ways uses the wheel for its
    /// vertical axis. Elastic content is held at its ends here just as clamped content is, so the
    /// wheel never pushes it past them.
    /// </summary>
    public virtual void OnWheel(PointerData pointer)
    {
        if (content is null || !content)
            return;
        // A wheel turned away from the player goes toward the start of the list: the top, or the left end.
        var delta = vertical ? new Vector2(0, -pointer.Wheel * wheelSensitivity) : new Vector2(pointer.Wheel * wheelSensitivity, 0);
        var position = content.AnchoredPosition + delta;
        if (movement != ScrollMovement.Unrestricted)
            position += Offset(position - content.AnchoredPosition);
        content.AnchoredPosition = position;
        velocity = Vector2.Zero;
    }

    internal override void Activate()
    {
        base.Activate();
        // The check keeps the view from being listed twice if it is activated again.
        var list = Engine.System<UISystem>().scrollViews;
        if (!list.Contains(this))
            list.Add(this);
    }

    internal override void Teardown()
    {
        // FindSystem may give null, in which case there is no list to leave. Removing a view that
        // Deactivate already took out does nothing.
        Engine.FindSystem<UISystem>()?.scrollViews.Remove(this);
        base.Teardown();
    }

    internal override void Deactivate()
    {
        // A drag cut short by deactivation would otherwise leave the flag set, and Step would hold
        // off coasting and springing after the view comes back.
        dragging = false;
        velocity = Vector2.Zero;
        Engine.FindSystem<UISystem>()?.scrollViews.Remove(this);
        base.Deactivate();
    }

    /// <summary>Coasting, springing back and the change event; run by the interface after layout.</summary>
    internal void Step(float deltaTime)
    {
        if (content is null || !content)
            return;
        var position = content.AnchoredPosition;
        // With no extra move, this is how far the content is past an end right now; zero means it
        // lies within its limits.
        var offset = Offset(Vector2.Zero);
        if (!dragging && deltaTime > 0 && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (var axis = 0; axis < 2; axis++)
            {
                if (!Scrolls(axis))
                {
                    // Speed can be set from outside through Velocity, so it is cleared on an axis
                    // that doesn't scroll.
                    velocity = With(velocity, axis, 0);
                    continue;
                }
                var speed = Get(velocity, axis);
                // Past an end the spring replaces coasting on that axis, starting from the current
                // speed, so fast content still runs on a little before it turns back.
                if (movement == ScrollMovement.Elastic && Get(offset, axis) != 0)
                {
                    var current = Get(position, axis);
                    var target = current + Get(offset, axis);
                    var next = SmoothDamp(current, target, ref speed, elasticity, deltaTime);
                    // The spring only nears its target by ever smaller steps, so the last half
                    // unit is jumped to bring it to rest.
                    if (MathF.Abs(next - target) < 0.5f)
                    {
                        next = target;
                        speed = 0;
                    }
                    position = With(position, axis, next);
                }
                else if (inertia)
                {
                    // Raising the rate to the elapsed time makes the slowdown independent of frame
                    // rate: at 0.135, a speed of 1000 falls to 135 after one second, however many
                    // steps that took. Below one unit per second it is cut to zero, since decay
                    // alone would not end.
                    speed *= MathF.Pow(decelerationRate, deltaTime);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    position = With(position, axis, Get(position, axis) + speed * deltaTime);
                }
                else
                {
                    speed = 0;
                }
                velocity = With(velocity, axis, speed);
            }
            // Checked after the move, so content that would coast past an end lands on it. Speed
            // is dropped only on the axis that was stopped, and the other keeps coasting.
            if (movement == ScrollMovement.Clamped)
            {
                var clamp = Offset(position - content.AnchoredPosition);
                position += clamp;
                if (clamp.X != 0)
                    velocity.X = 0;
                if (clamp.Y != 0)
                    velocity.Y = 0;
            }
            content.AnchoredPosition = position;
        }
        if (dragging && inertia && deltaTime > 0)
        {
            // Speed is taken from the content's real movement, so damping past an end counts.
            // Blending evens out jitter: a step of 0.02 s moves velocity a fifth of the way to the
            // measured speed, and steps of 0.1 s or more replace it outright.
            var measured = (content.AnchoredPosition - previousPosition) / deltaTime;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1, deltaTime * 10));
        }
        // Stored on each step, dragging or not, so the first speed measured in a new drag covers
        // one step and not the time since the last drag.
        previousPosition = content.AnchoredPosition;
        ReportIfMoved();
    }

    void ReportIfMoved()
    {
        if (content is null || !content)
            return;
        // The bounds and the view are compared as well as the position, so resizing either one
        // also raises the event: the normalised position may differ though the content never
        // moved.
        var now = (content.AnchoredPosition, ContentBounds(), Viewport.Rect);
        if (reported == now)
            return;
        var first = reported is null;
        // Recorded before the event is raised, so a listener that sets the position again is
        // compared with the new state and doesn't set off a repeat for this one.
        reported = now;
        if (!first)
            onValueChanged.Invoke(NormalizedPosition);
    }

    bool Scrolls(int axis) => axis == 0 ? horizontal : vertical;

    Vector2 Mask(Vector2 wanted, Vector2 current) => new(horizontal ? wanted.X : current.X, vertical ? wanted.Y : current.Y);

    /// <summary>The content's rectangle in the viewport's space.</summary>
    RectF ContentBounds()
    {
        if (content is null || !content)
            return default;
        var contentState = UISpace.StateOf(content.Node);
        var viewState = UISpace.StateOf(Viewport.Node);
        // A view whose transform can't be inverted, such as one scaled to zero, gives an empty
        // rectangle.
        if (!Matrix3x2.Invert(viewState.ToScreen, out var toView))
            return default;
        // The left matrix applies first: content space to screen, then screen to the view's space.
        var toViewport = contentState.ToScreen * toView;
        var rect = contentState.Rect;
        var a = Vector2.Transform(rect.Min, toViewport);
        var b = Vector2.Transform(rect.Max, toViewport);
        // A negative scale swaps the corners, so they are put back in order here.
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The content bounds grown to the view's size about the content's pivot when smaller than the view.</summary>
    (float Min, float Max) Extent(int axis, RectF bounds, RectF view)
    {
        var min = axis == 0 ? bounds.X : bounds.Y;
        var max = axis == 0 ? bounds.XMax : bounds.YMax;
        var excess = (axis == 0 ? view.Width : view.Height) - (max - min);
        if (excess > 0 && content is not null)
        {
            // The pivot decides which side takes the spare room. Content 60 high in a view of 100
            // with pivot Y at 1 gains all 40 below its bottom edge, so it rests against the top of
            // the view.
            var pivot = axis == 0 ? content.Pivot.X : content.Pivot.Y;
            min -= excess * pivot;
            max += excess * (1 - pivot);
        }
        return (min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must go back to fill the view.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var bounds = ContentBounds();
        var view = Viewport.Rect;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
                continue;
            var (min, max) = Extent(axis, bounds, view);
            min += Get(delta, axis);
            max += Get(delta, axis);
            var viewMin = axis == 0 ? view.X : view.Y;
            var viewMax = axis == 0 ? view.XMax : view.YMax;
            // Thanks to Extent the range is at least as long as the view, so one end at most can
            // leave a gap. For a view of 0 to 100 and content moved to -150 to 50, the answer is
            // +50, which brings the far end back to 100.
            if (min > viewMin)
                offset = With(offset, axis, viewMin - min);
            else if (max < viewMax)
                offset = With(offset, axis, viewMax - max);
        }
        return offset;
    }

    /// <summary>
    /// The share of the hidden length that lies before the view's start. Content 300 high in a view
    /// of 100 hides 200; with its bottom at -200 the top is showing and the result is 1, and with
    /// its bottom at 0 it is 0.
    /// </summary>
    float GetNormalized(int axis)
    {
        var bounds = ContentBounds();
        var view = Viewport.Rect;
        var (min, max) = Extent(axis, bounds, view);
        var viewMin = axis == 0 ? view.X : view.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var range = max - min - viewSize;
        // Content that fits has nothing to scroll, and dividing by so small a range would give
        // wild values, so only the two ends are answered.
        if (range <= 0.001f)
            return viewMin > min ? 1 : 0;
        return (viewMin - min) / range;
    }

    void SetNormalized(int axis, float value)
    {
        if (content is null || !content)
            return;
        var bounds = ContentBounds();
        var view = Viewport.Rect;
        var (min, max) = Extent(axis, bounds, view);
        var viewMin = axis == 0 ? view.X : view.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var range = max - min - viewSize;
        // The inverse of GetNormalized: with 200 hidden and a view starting at 0, a value of 0.5
        // asks for a start of -100. The value isn't clamped, so one outside [0, 1] puts the
        // content past an end.
        var wantedMin = viewMin - value * range;
        var delta = wantedMin - min;
        if (MathF.Abs(delta) < 0.001f)
            return;
        content.AnchoredPosition = With(content.AnchoredPosition, axis, Get(content.AnchoredPosition, axis) + delta);
        velocity = With(velocity, axis, 0);
        // Moves the reference point along with the content, so Step doesn't take a jump made by
        // code for drag speed.
        previousPosition = content.AnchoredPosition;
    }

    /// <summary>
    /// Nearly proportional for small pulls, and always short of the view's size however far the
    /// pointer goes. In a view of 100, a pull of 100 past the end shows about 35.5.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring toward the target; <paramref name="speed"/> carries over between frames.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime)
    {
        // Keeps a zero or negative elasticity from dividing by zero; the spring then acts almost
        // at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        // Approximates exp(-x) and stays between 0 and 1 for positive x, so long frames don't make
        // the spring blow up. With a smooth time of 0.1 and a step of 0.02, x is 0.4 and decay
        // about 0.67; from rest, a gap of 50 shrinks to about 46.9.
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * deltaTime;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // True when the step has reached or crossed the target from the side it started on. The
        // result is then pinned there and the speed becomes zero, so the spring doesn't swing
        // through.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = (result - target) / deltaTime;
        }
        return result;
    }

    static float Get(Vector2 value, int axis) => axis == 0 ? value.X : value.Y;

    static Vector2 With(Vector2 value, int axis, float component) => axis == 0 ? value with { X = component } : value with { Y = component };
}
