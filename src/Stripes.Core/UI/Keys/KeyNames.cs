using Stripes.Core.Localization;
using Stripes.Engine.Input;

namespace Stripes.Core.UI.Keys;

/// <summary>How a key is written on the list of keys: as on the key cap, with the modifiers first.</summary>
public static class KeyNames
{
    /// <summary>"Ctrl+Shift+A"; the space bar in the player's language, the arrows as arrows.</summary>
    public static string Of(KeyPress press, LocalizationManager localization)
    {
        var name = Name(press.Key, localization);
        if (press.Alt)
        {
            name = "Alt+" + name;
        }

        if (press.Shift)
        {
            name = "Shift+" + name;
        }

        if (press.Control)
        {
            name = "Ctrl+" + name;
        }

        return name;
    }

    private static string Name(Key key, LocalizationManager localization) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.F1 and <= Key.F12 => key.ToString(),
        Key.Space => localization.GetText("KEY_SPACE"),
        Key.Escape => "Esc",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.None => throw new ArgumentOutOfRangeException(nameof(key), key, "No key to name"),
        _ => key.ToString(),
    };
}
