using Stripes.Engine.Nodes;

namespace Stripes.Core.UI;

/// <summary>Finds the parts every scene carries (its loader, its audio) from any node inside the scene.</summary>
public static class SceneParts
{
    /// <summary>The root of the scene that holds the node (the node itself when it is not in a scene yet).</summary>
    public static Node RootOf(Node node)
    {
        var root = node;
        while (root.Parent is { } parent && parent != root.Host?.SceneLayer)
        {
            root = parent;
        }

        return root;
    }

    /// <summary>The component of the kind on the scene's root or on one of the root's children.</summary>
    public static T Find<T>(Node node)
        where T : Component
    {
        var root = RootOf(node);
        if (root.GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in root.Children)
        {
            if (child.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"The scene of '{node.Name}' has no {typeof(T).Name}");
    }
}
