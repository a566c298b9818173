namespace Diorama;

public enum PointerPhase : byte
{
    Down,
    Move,
    Up,
}

/// <summary>A pointer event. Positions are window pixels with y down from the top-left corner.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position);

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    W,
    A,
    S,
    D,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
    V,
    C,
    X,
}

/// <summary>
/// Pointer, keys and typed text. The host (or a test) pushes events from any thread between frames; each frame
/// sees those that arrived before it began, in order, so a press and release inside one frame are both seen.
/// The mouse is the touch: one pointer.
/// </summary>
public static class Input
{
    static readonly Lock gate = new();
    static readonly List<PointerEvent> pendingPointer = [];
    static readonly List<(Key Key, bool Down)> pendingKeys = [];
    static readonly System.Text.StringBuilder pendingText = new();
    static float pendingWheel;

    static readonly List<PointerEvent> pointerEvents = [];
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly HashSet<Key> released = [];

    /// <summary>This frame's pointer events in the order they happened.</summary>
    public static IReadOnlyList<PointerEvent> PointerEvents => pointerEvents;

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the pointer is down once this frame's events are applied.</summary>
    public static bool PointerHeld { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Wheel movement this frame, in notches; positive scrolls content up.</summary>
    public static float Wheel { get; private set; }

    public static bool GetKey(Key key) => held.Contains(key);

    public static bool GetKeyDown(Key key) => pressed.Contains(key);

    public static bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>The device's back key, which is Escape here.</summary>
    public static bool BackPressed => pressed.Contains(Key.Escape);

    public static void PushPointer(PointerPhase phase, Vector2 position)
    {
        lock (gate)
            pendingPointer.Add(new PointerEvent(phase, position));
    }

    public static void PushKey(Key key, bool down)
    {
        lock (gate)
            pendingKeys.Add((key, down));
    }

    public static void PushText(string text)
    {
        lock (gate)
            pendingText.Append(text);
    }

    public static void PushWheel(float notches)
    {
        lock (gate)
            pendingWheel += notches;
    }

    internal static void BeginFrame()
    {
        pointerEvents.Clear();
        pressed.Clear();
        released.Clear();
        lock (gate)
        {
            pointerEvents.AddRange(pendingPointer);
            pendingPointer.Clear();
            foreach (var (key, down) in pendingKeys)
            {
                if (down)
                {
                    if (held.Add(key))
                        pressed.Add(key);
                }
                else if (held.Remove(key))
                {
                    released.Add(key);
                }
            }
            pendingKeys.Clear();
            TypedText = pendingText.ToString();
            pendingText.Clear();
            Wheel = pendingWheel;
            pendingWheel = 0;
        }
        foreach (var e in pointerEvents)
        {
            PointerPosition = e.Position;
            PointerHeld = e.Phase switch
            {
                PointerPhase.Down => true,
                PointerPhase.Up => false,
                _ => PointerHeld,
            };
        }
    }

    internal static void Reset()
    {
        lock (gate)
        {
            pendingPointer.Clear();
            pendingKeys.Clear();
            pendingText.Clear();
            pendingWheel = 0;
        }
        pointerEvents.Clear();
        held.Clear();
        pressed.Clear();
        released.Clear();
        PointerHeld = false;
        TypedText = "";
        Wheel = 0;
    }
}
