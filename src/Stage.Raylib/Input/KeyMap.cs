/*
 * Translates engine keys to Raylib keys through one switch, which also runs over the whole Key
 * enum at type initialisation to fill a table of pairs.
 */
using Raylib_cs;

namespace Stage.Raylib;

/// <summary>Which Raylib key stands for each of the engine's keys.</summary>
static class KeyMap
{
    /// <summary>Every engine key but <see cref="Key.None"/>, with its Raylib key, in the engine's order.</summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] All =
        [.. Enum.GetValues<Key>().Where(static k => k != Key.None).Select(static k => (k, ToRaylib(k)))];

    /// <summary>
    /// The F keys, letters and digits map by offset, so both enums must keep each of these runs
    /// consecutive and in the same order: two past Key.A gives KeyboardKey.A + 2, which is C. A key
    /// without an arm gives KeyboardKey.Null and still has its pair in All.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        _ => KeyboardKey.Null,
    };
}
