using Stripes.Engine.Nodes;

namespace Stripes.Engine.Input;

/// <summary>
/// Keyboard shortcuts of one scene. A shortcut with an owner fires only while the owner is visible;
/// while a modal node is visible, only shortcuts owned by something inside it fire.
/// </summary>
public sealed class ShortcutMap
{
    private readonly List<Shortcut> shortcuts = [];

    public void Add(Key key, Action action, Node? owner = null, KeyModifiers modifiers = KeyModifiers.None) =>
        shortcuts.Add(new Shortcut(key, modifiers, action, owner));

    public void Clear() => shortcuts.Clear();

    /// <summary>Fires the first matching shortcut; true when one fired.</summary>
    internal bool TryFire(KeyPress press, Node? topModal)
    {
        foreach (var shortcut in shortcuts)
        {
            if (shortcut.Key != press.Key || shortcut.Modifiers != press.Modifiers)
            {
                continue;
            }

            if (shortcut.Owner is { } owner && !owner.IsVisibleInTree)
            {
                continue;
            }

            if (topModal is not null && (shortcut.Owner is null || (shortcut.Owner != topModal && !shortcut.Owner.IsDescendantOf(topModal))))
            {
                continue;
            }

            shortcut.Action();
            return true;
        }

        return false;
    }

    private sealed record Shortcut(Key Key, KeyModifiers Modifiers, Action Action, Node? Owner);
}
