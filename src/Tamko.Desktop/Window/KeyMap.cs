/*
 * Translates a raylib key code into a lower-case name through one stateless switch, so the main
 * and keypad versions of Enter and the digits come out the same.
 */
using Raylib_cs;

namespace Tamko.Desktop.Window;

/// <summary>raylib's keys as the game's fixed key names (see <see cref="Input.KeyInput"/>); null for keys the game ignores.</summary>
public static class KeyMap
{
    /// <summary>
    /// The range arms rely on raylib numbering digits and letters consecutively: C is A + 2, giving
    /// 'a' + 2 = "c", whether or not Shift is held.
    /// </summary>
    public static string? NameOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => "escape",
        KeyboardKey.Enter or KeyboardKey.KpEnter => "enter",
        KeyboardKey.Space => "space",
        KeyboardKey.Backspace => "backspace",
        KeyboardKey.Tab => "tab",
        KeyboardKey.Left => "left",
        KeyboardKey.Right => "right",
        KeyboardKey.Up => "up",
        KeyboardKey.Down => "down",
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => ((char)('0' + (key - KeyboardKey.Kp0))).ToString(),
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('a' + (key - KeyboardKey.A))).ToString(),
        _ => null,
    };
}
