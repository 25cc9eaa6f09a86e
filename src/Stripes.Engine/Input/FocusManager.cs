using Stripes.Engine.Nodes;

namespace Stripes.Engine.Input;

/// <summary>Which node receives keys and typed text; Tab and Shift+Tab move through focusable nodes.</summary>
public sealed class FocusManager
{
    public Node? Focused { get; private set; }

    public void Focus(Node? node)
    {
        if (node == Focused)
        {
            return;
        }

        var previous = Focused;
        Focused = node;
        previous?.HandleFocusChanged(false);
        node?.HandleFocusChanged(true);
    }

    /// <summary>Moves focus to the next (or previous) visible focusable node under <paramref name="scope"/>.</summary>
    public void MoveFocus(Node scope, bool backwards)
    {
        var candidates = scope.Descendants().Where(n => n.Focusable && n.IsVisibleInTree).ToList();
        if (candidates.Count == 0)
        {
            return;
        }

        var index = Focused is null ? -1 : candidates.IndexOf(Focused);
        int next;
        if (index < 0)
        {
            next = backwards ? candidates.Count - 1 : 0;
        }
        else
        {
            next = (index + (backwards ? candidates.Count - 1 : 1)) % candidates.Count;
        }

        Focus(candidates[next]);
    }

    /// <summary>Drops focus from a node that was destroyed or hidden.</summary>
    internal void Validate()
    {
        if (Focused is { } node && (!node.IsVisibleInTree || node.Host is null))
        {
            Focus(null);
        }
    }
}
