/*
 * Bridges the engine's clipboard interface to raylib, with null becoming empty text both ways.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => Raylib.SetClipboardText(text ?? string.Empty);
}
