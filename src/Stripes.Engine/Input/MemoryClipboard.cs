/*
 * Keeps clipboard text in a field, storing null as empty text.
 */
namespace Stripes.Engine.Input;

public sealed class MemoryClipboard : IClipboard
{
    private string text = string.Empty;

    public string GetText() => text;

    public void SetText(string text) => this.text = text ?? string.Empty;
}
