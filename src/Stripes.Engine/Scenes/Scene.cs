using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Scenes;

/// <summary>One loaded scene: its root node (the whole canvas) and its keyboard shortcuts.</summary>
public sealed class Scene
{
    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
        Root = new Node(name).FillParent();
    }

    public string Name { get; }

    public GameHost Host { get; }

    public ServiceRegistry Services => Host.Services;

    public Node Root { get; }

    public ShortcutMap Shortcuts { get; } = new();
}
