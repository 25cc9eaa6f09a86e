using Stripes.Core.UI.Creation;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Audio;

/// <summary>Gives every button and switch under a node its click sound, unless it already has a click of its own.</summary>
public static class ClickSounds
{
    public static void Attach(Node subtree)
    {
        Add(subtree);
        foreach (var node in subtree.Descendants())
        {
            Add(node);
        }
    }

    private static void Add(Node node)
    {
        if (node.GetComponent<ButtonClickBase>() is not null)
        {
            return;
        }

        switch (node)
        {
            case SelectionItem:
                node.AddComponent(new ItemSelectionClick());
                break;
            case Button:
                node.AddComponent(new ButtonClick());
                break;
            case Switch:
                node.AddComponent(new SwitchButtonClick());
                break;
        }
    }
}
