/*
 * Passes clipboard text to and from Raylib, turning null into an empty string both ways.
 */
using Raylib_cs;
using Stripes.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Stripes.Engine.Raylib;

internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Rl.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => Rl.SetClipboardText(text ?? string.Empty);
}
