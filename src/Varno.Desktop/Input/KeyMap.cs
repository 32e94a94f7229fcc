/*
 * Builds one table from raylib's key codes to the game's by passing each defined code through a
 * switch. Codes without a counterpart are left out, so a failed lookup means that the key is
 * ignored. KeyboardAndMouse looks up pressed keys in it and walks all of it to find released ones.
 */
using Raylib_cs;

namespace Varno.Desktop.Input;

/// <summary>Raylib's keys in the game's numbering.</summary>
static class KeyMap
{
    /// <summary>
    /// GetValues repeats a value that has two names, and the dictionary's constructor throws on a
    /// duplicate key, hence Distinct.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> Keys = new(
        Enum.GetValues<KeyboardKey>()
            .Distinct()
            .Select(key => KeyValuePair.Create(key, Translate(key)))
            .Where(pair => pair.Value != Key.None)
    );

    /// <summary>
    /// Ranges rely on both numberings having the same order: F3 is F1 + 2 in each. Space to Grave
    /// is cast unchanged, so the numbers must agree there. Letters lie inside that range and so
    /// have to be matched before it.
    /// </summary>
    static Key Translate(KeyboardKey key) =>
        key switch
        {
            >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
            >= KeyboardKey.Space and <= KeyboardKey.Grave => (Key)key,
            >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
            >= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual => Key.Keypad0 + (key - KeyboardKey.Kp0),
            KeyboardKey.Escape => Key.Escape,
            KeyboardKey.Enter => Key.Return,
            KeyboardKey.Tab => Key.Tab,
            KeyboardKey.Backspace => Key.Backspace,
            KeyboardKey.Insert => Key.Insert,
            KeyboardKey.Delete => Key.Delete,
            KeyboardKey.Right => Key.RightArrow,
            KeyboardKey.Left => Key.LeftArrow,
            KeyboardKey.Down => Key.DownArrow,
            KeyboardKey.Up => Key.UpArrow,
            KeyboardKey.PageUp => Key.PageUp,
            KeyboardKey.PageDown => Key.PageDown,
            KeyboardKey.Home => Key.Home,
            KeyboardKey.End => Key.End,
            KeyboardKey.CapsLock => Key.CapsLock,
            KeyboardKey.ScrollLock => Key.ScrollLock,
            KeyboardKey.NumLock => Key.Numlock,
            KeyboardKey.PrintScreen => Key.Print,
            KeyboardKey.Pause => Key.Pause,
            KeyboardKey.LeftShift => Key.LeftShift,
            KeyboardKey.RightShift => Key.RightShift,
            KeyboardKey.LeftControl => Key.LeftControl,
            KeyboardKey.RightControl => Key.RightControl,
            KeyboardKey.LeftAlt => Key.LeftAlt,
            KeyboardKey.RightAlt => Key.RightAlt,
            KeyboardKey.KeyboardMenu => Key.Menu,
            _ => Key.None,
        };
}
