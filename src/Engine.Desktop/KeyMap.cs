/*
 * Translates the window library's key codes into the engine's through a single switch, which keeps
 * no state.
 */
using Microsoft.Xna.Framework.Input;

namespace Diorama.Desktop;

/// <summary>The window's keys as the engine names them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Keys not listed become Key.None. F1 to F12 are mapped by distance, F5 being Key.F1 + 4, so
    /// the engine's enum must keep those twelve consecutive and in order.
    /// </summary>
    public static Key From(Keys key) => key switch
    {
        Keys.Escape => Key.Escape,
        Keys.Enter => Key.Enter,
        Keys.Back => Key.Backspace,
        Keys.Delete => Key.Delete,
        Keys.Tab => Key.Tab,
        Keys.Space => Key.Space,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.W => Key.W,
        Keys.A => Key.A,
        Keys.S => Key.S,
        Keys.D => Key.D,
        Keys.V => Key.V,
        Keys.C => Key.C,
        Keys.X => Key.X,
        Keys.LeftControl => Key.LeftControl,
        Keys.RightControl => Key.RightControl,
        Keys.LeftShift => Key.LeftShift,
        Keys.RightShift => Key.RightShift,
        >= Keys.F1 and <= Keys.F12 => Key.F1 + (key - Keys.F1),
        _ => Key.None,
    };
}
