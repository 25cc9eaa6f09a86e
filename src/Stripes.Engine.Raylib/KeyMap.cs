/*
 * Translates raylib's key codes into the engine's keys through a table built once; the backend
 * looks up presses and repeats in it, and drops a press that maps to Key.None.
 */
using Raylib_cs;
using Stripes.Engine.Input;

namespace Stripes.Engine.Raylib;

internal static class KeyMap
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = Build();

    /// <summary>Keys that repeat while held, for editing text.</summary>
    public static readonly KeyboardKey[] Repeating =
    [
        KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
    ];

    public static Key Map(KeyboardKey key) => Keys.GetValueOrDefault(key, Key.None);

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        // Relies on both enums numbering the letters in one unbroken run: i = 2 pairs
        // KeyboardKey.A + 2 with Key.A + 2.
        for (var i = 0; i < 26; i++)
        {
            map[KeyboardKey.A + i] = Key.A + i;
        }

        for (var i = 0; i < 10; i++)
        {
            map[KeyboardKey.Zero + i] = Key.Digit0 + i;
            // Keypad digits share the top row's keys, so Kp0 + 7 and Zero + 7 both give Digit0 +
            // 7.
            map[KeyboardKey.Kp0 + i] = Key.Digit0 + i;
        }

        for (var i = 0; i < 12; i++)
        {
            map[KeyboardKey.F1 + i] = Key.F1 + i;
        }

        map[KeyboardKey.Space] = Key.Space;
        map[KeyboardKey.Enter] = Key.Enter;
        map[KeyboardKey.KpEnter] = Key.Enter;
        map[KeyboardKey.Escape] = Key.Escape;
        map[KeyboardKey.Tab] = Key.Tab;
        // Backspace, Delete and the arrows need entries here: the backend adds the repeats of
        // Repeating without checking for Key.None.
        map[KeyboardKey.Backspace] = Key.Backspace;
        map[KeyboardKey.Delete] = Key.Delete;
        map[KeyboardKey.Left] = Key.Left;
        map[KeyboardKey.Right] = Key.Right;
        map[KeyboardKey.Up] = Key.Up;
        map[KeyboardKey.Down] = Key.Down;
        map[KeyboardKey.Home] = Key.Home;
        map[KeyboardKey.End] = Key.End;
        map[KeyboardKey.PageUp] = Key.PageUp;
        map[KeyboardKey.PageDown] = Key.PageDown;
        return map;
    }
}
