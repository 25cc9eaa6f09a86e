/*
 * Gives a host backend's callers text copy and paste.
 */
namespace Stripes.Engine.Input;

public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
