using Stripes.Engine.Input;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Keys;

/// <summary>
/// Every key the game answers, in the order the list of keys shows them. The screens read their keys from
/// here; the few that the engine's widgets and the window answer themselves are named here as they do.
/// </summary>
public static class GameKeys
{
    public static readonly Shortcut KeysCard = new(ShortcutPlace.Everywhere, "KEYS_SHOW_LIST", new KeyPress(Key.F1));

    public static readonly Shortcut Fullscreen = new(ShortcutPlace.Everywhere, "KEYS_FULLSCREEN", new KeyPress(Key.F11), new KeyPress(Key.Enter, KeyModifiers.Alt));

    public static readonly Shortcut Screenshot = new(ShortcutPlace.Everywhere, "KEYS_SCREENSHOT", WindowKeys.Screenshot);

    /// <summary>Answered by the host: Tab walks the buttons of the topmost panel.</summary>
    public static readonly Shortcut NextButton = new(ShortcutPlace.Everywhere, "KEYS_NEXT_BUTTON", new KeyPress(Key.Tab), new KeyPress(Key.Tab, KeyModifiers.Shift));

    /// <summary>Answered by the focused button or switch.</summary>
    public static readonly Shortcut PressButton = new(ShortcutPlace.Everywhere, "KEYS_PRESS_BUTTON", new KeyPress(Key.Enter), new KeyPress(Key.Space));

    public static readonly Shortcut Back = new(ShortcutPlace.Everywhere, "KEYS_BACK", new KeyPress(Key.Escape));

    public static readonly Shortcut StartOrCall = new(ShortcutPlace.Match, "KEYS_START_OR_CALL", new KeyPress(Key.Space));

    public static readonly Shortcut Pause = new(ShortcutPlace.Match, "KEYS_PAUSE", new KeyPress(Key.P), new KeyPress(Key.Escape));

    public static readonly Shortcut Offside = new(ShortcutPlace.Match, "KEYS_OFFSIDE", new KeyPress(Key.O));

    public static readonly Shortcut Injury = new(ShortcutPlace.Match, "KEYS_INJURY", new KeyPress(Key.I));

    public static readonly Shortcut FastForward = new(ShortcutPlace.Match, "KEYS_FAST_FORWARD", new KeyPress(Key.F));

    public static readonly Shortcut CloseTip = new(ShortcutPlace.Match, "KEYS_CLOSE_TIP", new KeyPress(Key.Space), new KeyPress(Key.Enter), new KeyPress(Key.Escape));

    public static readonly Shortcut Replay = new(ShortcutPlace.CallScreen, "KEYS_REPLAY", new KeyPress(Key.R));

    public static readonly Shortcut StopReplay = new(ShortcutPlace.CallScreen, "KEYS_STOP_REPLAY", new KeyPress(Key.R), new KeyPress(Key.Escape));

    /// <summary>Answered by a focused slider.</summary>
    public static readonly Shortcut MoveSlider = new(ShortcutPlace.Fields, "KEYS_SLIDER", Slider.StepDown, Slider.StepUp);

    // The rest are answered by a focused text field.
    public static readonly Shortcut MoveInText = new(ShortcutPlace.Fields, "KEYS_TEXT_MOVE", new KeyPress(Key.Left), new KeyPress(Key.Right), new KeyPress(Key.Home), new KeyPress(Key.End));

    public static readonly Shortcut SelectText = new(ShortcutPlace.Fields, "KEYS_TEXT_SELECT", new KeyPress(Key.Left, KeyModifiers.Shift), new KeyPress(Key.Right, KeyModifiers.Shift), new KeyPress(Key.A, KeyModifiers.Control));

    public static readonly Shortcut EraseText = new(ShortcutPlace.Fields, "KEYS_TEXT_ERASE", new KeyPress(Key.Backspace), new KeyPress(Key.Delete));

    public static readonly Shortcut Clipboard = new(ShortcutPlace.Fields, "KEYS_TEXT_CLIPBOARD", new KeyPress(Key.C, KeyModifiers.Control), new KeyPress(Key.X, KeyModifiers.Control), new KeyPress(Key.V, KeyModifiers.Control));

    public static readonly Shortcut ConfirmText = new(ShortcutPlace.Fields, "KEYS_TEXT_CONFIRM", new KeyPress(Key.Enter));

    public static readonly IReadOnlyList<Shortcut> All =
    [
        KeysCard, Fullscreen, Screenshot, NextButton, PressButton, Back,
        StartOrCall, Pause, Offside, Injury, FastForward, CloseTip,
        Replay, StopReplay,
        MoveSlider, MoveInText, SelectText, EraseText, Clipboard, ConfirmText,
    ];
}
