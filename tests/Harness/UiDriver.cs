using Diorama;

namespace Zor.Testing;

/// <summary>
/// Plays the interface the way a player would: taps, drags, wheel turns and typing aimed at where a control is
/// drawn. A control that is covered by another or lies off the window can't be tapped, and the test fails.
/// </summary>
public sealed class UiDriver(EngineScope engine)
{
    /// <summary>Pointer moves per drag, each in a frame of its own.</summary>
    public const int DragSteps = 8;

    static UISystem System => Engine.System<UISystem>();

    /// <summary>Where a control is drawn, in window pixels with y down.</summary>
    public static RectF ScreenRectOf(Component control)
    {
        System.RefreshLayout();
        return UIRect.Of(control.Node).ScreenRect;
    }

    /// <summary>The point a tap on the control aims at: its centre, checked to land on it.</summary>
    public static Vector2 AimAt(Component control)
    {
        if (!control)
            throw new Xunit.Sdk.XunitException("The control to tap is missing or destroyed.");
        if (!control.Node.ActiveInHierarchy)
            throw new Xunit.Sdk.XunitException($"'{control.Name}' isn't shown.");
        var rect = ScreenRectOf(control);
        var point = rect.Center;
        if (point.X < 0 || point.Y < 0 || point.X >= Screen.Width || point.Y >= Screen.Height)
            throw new Xunit.Sdk.XunitException($"'{control.Name}' is off the window at ({point.X:0}, {point.Y:0}).");
        var hit = System.Raycast(point);
        if (hit == null)
            throw new Xunit.Sdk.XunitException($"Nothing under '{control.Name}' at ({point.X:0}, {point.Y:0}) takes the pointer.");
        if (!hit.Node.IsChildOf(control.Node))
            throw new Xunit.Sdk.XunitException($"'{control.Name}' is covered by '{hit.Name}' ({PathOf(hit.Node)}) at ({point.X:0}, {point.Y:0}).");
        return point;
    }

    static string PathOf(Node node) => node.Parent == null ? node.Name : PathOf(node.Parent) + "/" + node.Name;

    /// <summary>Presses and releases on the control within one frame, then runs that frame.</summary>
    public void Tap(Component control) => TapAt(AimAt(control));

    public void TapAt(Vector2 point)
    {
        Input.PushPointer(PointerPhase.Down, point);
        Input.PushPointer(PointerPhase.Up, point);
        engine.Frames(1);
    }

    /// <summary>Presses on the control, moves by <paramref name="pixels"/> over several frames and releases.</summary>
    public void Drag(Component control, Vector2 pixels, int steps = DragSteps, bool release = true) =>
        DragFrom(AimAt(control), pixels, steps, release);

    public void DragFrom(Vector2 start, Vector2 pixels, int steps = DragSteps, bool release = true)
    {
        Input.PushPointer(PointerPhase.Down, start);
        engine.Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            Input.PushPointer(PointerPhase.Move, start + pixels * i / steps);
            engine.Frames(1);
        }
        if (release)
        {
            Input.PushPointer(PointerPhase.Up, start + pixels);
            engine.Frames(1);
        }
    }

    /// <summary>Turns the wheel over the control; positive turns away from the player.</summary>
    public void Wheel(Component control, float notches)
    {
        var point = AimAt(control);
        Input.PushPointer(PointerPhase.Move, point);
        Input.PushWheel(notches);
        engine.Frames(1);
    }

    /// <summary>Taps a text field to focus it and types into it.</summary>
    public void TypeInto(TextField field, string text)
    {
        if (!field.IsFocused)
            Tap(field);
        Type(text);
    }

    public void Type(string text)
    {
        Input.PushText(text);
        engine.Frames(1);
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Press(Key key)
    {
        Input.PushKey(key, true);
        Input.PushKey(key, false);
        engine.Frames(1);
    }

    /// <summary>Presses a key while another is held, such as Ctrl+V.</summary>
    public void Press(Key modifier, Key key)
    {
        Input.PushKey(modifier, true);
        Input.PushKey(key, true);
        Input.PushKey(key, false);
        engine.Frames(1);
        Input.PushKey(modifier, false);
        engine.Frames(1);
    }
}
