using System.Runtime.InteropServices;

namespace Diorama.Desktop;

/// <summary>
/// Mouse buttons, motion, wheel and window state taken from SDL as each event is queued. Polling the mouse once a
/// frame misses a press and release that both fall inside the frame (a trackpad tap); these don't.
/// </summary>
internal static unsafe class PointerWatch
{
    internal enum Kind : byte
    {
        Down,
        Up,
        Move,
        Wheel,
        Minimised,
        Restored,
        FocusGained,
        FocusLost,
    }

    internal readonly record struct Event(Kind Kind, int X, int Y);

    static readonly Lock gate = new();
    static readonly List<Event> pending = [];
    static bool installed;

    public static void Install()
    {
        if (installed)
            return;
        Sdl.AddEventWatch(&OnEvent, IntPtr.Zero);
        installed = true;
    }

    public static void Uninstall()
    {
        if (!installed)
            return;
        Sdl.DelEventWatch(&OnEvent, IntPtr.Zero);
        installed = false;
        lock (gate)
            pending.Clear();
    }

    /// <summary>Takes what arrived since the last call, in order.</summary>
    public static void Drain(List<Event> into)
    {
        lock (gate)
        {
            into.AddRange(pending);
            pending.Clear();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static int OnEvent(IntPtr userData, byte* e)
    {
        try
        {
            // Offsets of SDL 2's event structures: type, timestamp, window id, then per kind.
            var type = *(uint*)e;
            switch (type)
            {
                case Sdl.MouseButtonDown or Sdl.MouseButtonUp when e[16] == 1:
                    Add(new Event(type == Sdl.MouseButtonDown ? Kind.Down : Kind.Up, *(int*)(e + 20), *(int*)(e + 24)));
                    break;
                case Sdl.MouseMotion:
                    Add(new Event(Kind.Move, *(int*)(e + 20), *(int*)(e + 24)));
                    break;
                case Sdl.MouseWheel:
                    Add(new Event(Kind.Wheel, *(int*)(e + 16), *(int*)(e + 20) * (*(uint*)(e + 24) == 1 ? -1 : 1)));
                    break;
                case Sdl.WindowEvent:
                    var kind = e[12] switch
                    {
                        Sdl.WindowMinimized => Kind.Minimised,
                        Sdl.WindowRestored or Sdl.WindowMaximized => Kind.Restored,
                        Sdl.WindowFocusGained => Kind.FocusGained,
                        Sdl.WindowFocusLost => Kind.FocusLost,
                        _ => (Kind?)null,
                    };
                    if (kind is { } k)
                        Add(new Event(k, 0, 0));
                    break;
            }
        }
        catch
        {
            // Nothing may unwind into native code.
        }
        return 1;
    }

    static void Add(Event e)
    {
        lock (gate)
        {
            // Many motion events can arrive in one frame; only the latest position matters between button changes.
            if (e.Kind == Kind.Move && pending.Count > 0 && pending[^1].Kind == Kind.Move)
                pending[^1] = e;
            else
                pending.Add(e);
        }
    }
}
