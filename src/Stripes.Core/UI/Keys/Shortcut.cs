using Stripes.Engine.Input;
using Stripes.Engine.Nodes;

namespace Stripes.Core.UI.Keys;

/// <summary>
/// One line of the list of keys: what it does (a text key), where, and the keys that do it. The code that
/// answers the keys asks the same object, so the list shows what the game really does.
/// </summary>
public sealed class Shortcut
{
    // An array rather than the list it is shown as: screens ask every frame, and a loop over it makes no garbage.
    private readonly KeyPress[] keys;

    public Shortcut(ShortcutPlace place, string textKey, params KeyPress[] keys)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(textKey);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A shortcut needs at least one key", nameof(keys));
        }

        Place = place;
        TextKey = textKey;
        this.keys = keys;
    }

    public ShortcutPlace Place { get; }

    /// <summary>The text that says what the keys do.</summary>
    public string TextKey { get; }

    /// <summary>Each key does the same; any of them will do.</summary>
    public IReadOnlyList<KeyPress> Keys => keys;

    /// <summary>True when one of the keys went down this frame with its modifiers, and nobody took it yet.</summary>
    public bool WasPressed(InputState input)
    {
        foreach (var key in keys)
        {
            if (input.WasPressed(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes all of the keys for this frame, so that nothing else answers the one that was pressed.</summary>
    public void Consume(InputState input)
    {
        foreach (var key in keys)
        {
            input.Consume(key.Key);
        }
    }

    /// <summary>True when one of the keys went down this frame and nobody took it yet; then it is taken.</summary>
    public bool Take(InputState input)
    {
        if (!WasPressed(input))
        {
            return false;
        }

        Consume(input);
        return true;
    }

    /// <summary>Puts each of the keys into a scene's or the host's shortcuts.</summary>
    public void AddTo(ShortcutMap shortcuts, Action action, Node? owner = null)
    {
        foreach (var key in keys)
        {
            shortcuts.Add(key.Key, action, owner, key.Modifiers);
        }
    }
}
