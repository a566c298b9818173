/*
 * Runs the interface's pointer state: Process replays the frame's events in order, and each
 * updates the shared Data before handlers see it. Press looks up the press and click handlers and
 * the drag candidates and holds them until Release, so a press ends at the component where it
 * began, wherever the pointer has gone. Move refreshes hover through MoveTo, then starts or
 * continues a drag. Events reach handlers through Call, which contains their exceptions.
 */
namespace Diorama;

/// <summary>
/// Turns the frame's pointer events into interface events. A press goes to the first pressable component on the
/// node under the pointer or its ancestors; a release over the same clickable component, with no drag taken in
/// between, is a click. Once the pointer has moved past <see cref="UISystem.DragThreshold"/>, the drag goes to the nearest
/// drag target that accepts the first movement, and the press can no longer click.
/// </summary>
internal sealed class PointerRouter(UISystem system)
{
    /// <summary>Window pixels the pointer must move before a press becomes a drag, unless the game sets its own.</summary>
    public const float DefaultDragThreshold = 10;

    readonly List<IPointerHover> hovered = [];
    readonly List<IDragTarget> dragCandidates = [];
    IPointerPress? pressHandler;
    IPointerClick? clickHandler;
    IDragTarget? dragHandler;

    public PointerData Data { get; } = new();

    public void Process()
    {
        foreach (var e in Input.PointerEvents)
        {
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    // A second press without a release ends the first one where the pointer last
                    // was, so its handlers still get their closing events.
                    if (Data.IsPressed)
                        Release(Data.Position);
                    Press(e.Position);
                    break;
                case PointerPhase.Move:
                    Move(e.Position);
                    break;
                case PointerPhase.Up:
                    Release(e.Position);
                    break;
            }
        }
        if (Input.Wheel != 0)
            Wheel(Input.PointerPosition, Input.Wheel);
    }

    void Press(Vector2 position)
    {
        MoveTo(position);
        var hit = system.Raycast(position);
        Data.Hit = hit;
        Data.PressPosition = position;
        Data.IsPressed = true;
        Data.IsDragging = false;
        Data.DragTarget = null;
        Data.Wheel = 0;

        // Done before OnPointerDown goes out, so a control that takes focus in that handler isn't
        // blurred by the same press.
        if (system.Focused is { } focused && (hit is null || !hit.Node.IsChildOf(focused.Node)))
            focused.Blur();

        pressHandler = First<IPointerPress>(hit);
        clickHandler = First<IPointerClick>(hit);
        dragHandler = null;
        dragCandidates.Clear();
        // Walking upward puts the candidates nearest the hit first, which is the order BeginDrag
        // asks them in.
        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is IDragTarget target && Wants(component))
                    dragCandidates.Add(target);
            }
        }
        Data.PressTarget = pressHandler as Component;
        Data.CanClick = clickHandler is not null;
        if (pressHandler is not null)
            Call(pressHandler, static (handler, data) => handler.OnPointerDown(data));
    }

    void Move(Vector2 position)
    {
        MoveTo(position);
        if (!Data.IsPressed)
            return;
        // With a threshold of 10, going from (100, 100) to (106, 108) is a distance of exactly 10
        // and starts a drag with movement (6, 8). The same move then also sends OnDrag, after
        // OnBeginDrag.
        if (!Data.IsDragging && Vector2.Distance(position, Data.PressPosition) >= system.DragThreshold)
            BeginDrag(position - Data.PressPosition);
        if (Data.IsDragging && dragHandler is not null && Alive(dragHandler))
            Call(dragHandler, static (handler, data) => handler.OnDrag(data));
    }

    void BeginDrag(Vector2 movement)
    {
        foreach (var candidate in dragCandidates)
        {
            if (!Alive(candidate) || !candidate.AcceptsDrag(movement))
                continue;
            dragHandler = candidate;
            Data.IsDragging = true;
            Data.DragTarget = candidate as Component;
            Data.CanClick = false;
            Call(candidate, static (handler, data) => handler.OnBeginDrag(data));
            return;
        }
        // Nobody takes the drag: the press stays a press, but moving away has still ended the click.
        Data.IsDragging = true;
        // IsDragging without a drag handler keeps Move from asking the candidates again until the
        // next press.
        Data.CanClick = false;
    }

    void Release(Vector2 position)
    {
        // A release at a new position counts as a move first, so it can start a drag and lose the
        // click; at an unchanged position no extra OnDrag is sent.
        if (position != Data.Position)
            Move(position);
        var hit = system.Raycast(position);
        Data.Hit = hit;
        Data.IsPressed = false;
        // Each handler is checked just before its call, since an earlier one may have destroyed or
        // disabled it.
        if (pressHandler is not null && Alive(pressHandler))
            Call(pressHandler, static (handler, data) => handler.OnPointerUp(data));
        if (Data.CanClick && clickHandler is not null && Alive(clickHandler) && ReferenceEquals(First<IPointerClick>(hit), clickHandler))
            Call(clickHandler, static (handler, data) => handler.OnPointerClick(data));
        if (dragHandler is not null && Alive(dragHandler))
            Call(dragHandler, static (handler, data) => handler.OnEndDrag(data));
        // Cleared only after the calls, so handlers can still read the targets from Data; a
        // release without a press finds nulls here and sends no press, click or drag events.
        pressHandler = null;
        clickHandler = null;
        dragHandler = null;
        dragCandidates.Clear();
        Data.IsDragging = false;
        Data.DragTarget = null;
        Data.PressTarget = null;
        Data.CanClick = false;
    }

    void Wheel(Vector2 position, float notches)
    {
        var hit = system.Raycast(position);
        if (First<IWheelTarget>(hit) is not { } target)
            return;
        // Holds the notches just for this call, so later events don't carry an old wheel value.
        Data.Wheel = notches;
        Call(target, static (handler, data) => handler.OnWheel(data));
        Data.Wheel = 0;
    }

    /// <summary>Moves the pointer and tells hover targets it came or went.</summary>
    void MoveTo(Vector2 position)
    {
        Data.Delta = position - Data.Position;
        Data.Position = position;
        var hit = system.Raycast(position);
        // Ancestors of the node under the pointer count as hovered too, so moving from a parent
        // onto its child sends the parent no exit.
        var now = new List<IPointerHover>();
        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is IPointerHover hover && Wants(component))
                    now.Add(hover);
            }
        }
        foreach (var gone in hovered.ToArray())
        {
            // Handlers that were destroyed or disabled drop out of the list without an exit event.
            if (!now.Contains(gone) && Alive(gone))
                Call(gone, static (handler, data) => handler.OnPointerExit(data));
        }
        foreach (var come in now)
        {
            if (!hovered.Contains(come))
                Call(come, static (handler, data) => handler.OnPointerEnter(data));
        }
        hovered.Clear();
        hovered.AddRange(now);
    }

    static T? First<T>(Graphic? hit) where T : class
    {
        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T wanted && Wants(component))
                    return wanted;
            }
        }
        return null;
    }

    /// <summary>
    /// Scripts must also be active and enabled; for other components being alive is enough.
    /// </summary>
    static bool Wants(Component component) => component.IsAlive && (component is not Script script || script.IsActiveAndEnabled);

    static bool Alive(object handler) => handler is Component component && Wants(component);

    void Call<T>(T handler, Action<T, PointerData> call)
    {
        // A failing handler is logged and the caller goes on, so Release still clears its state
        // and MoveTo still updates the hover list.
        try
        {
            call(handler, Data);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{handler?.GetType().Name} failed to handle the pointer: {exception.Message}");
        }
    }
}
