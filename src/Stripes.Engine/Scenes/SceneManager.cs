using System.Collections;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Scenes;

/// <summary>
/// Builds scenes by name. A scene is built off-screen and then replaces the current one, whose nodes are
/// destroyed; services stay. A load asked for during a frame happens at the end of that frame. A load in
/// the background shows the loading indicator and spreads a staged builder over several frames.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, SceneDefinition> definitions = new(StringComparer.Ordinal);
    private readonly GameHost host;
    private string? pending;

    internal SceneManager(GameHost host) => this.host = host;

    public event Action<Scene>? SceneLoaded;

    public Scene? Current { get; private set; }

    public bool IsLoading { get; private set; }

    public IReadOnlyCollection<string> Names => definitions.Keys;

    /// <summary>Makes the node shown while a scene loads in the background.</summary>
    public Func<Node> LoadingIndicator { get; set; } = () => new Stripes.Engine.Widgets.LoadingDots();

    /// <summary>Registers a scene built in one go.</summary>
    public void Register(string name, Action<Scene> build) =>
        Register(name, scene => Once(build, scene));

    /// <summary>Registers a scene whose builder yields between stages (each stage runs in its own frame when loaded in the background).</summary>
    public void Register(string name, Func<Scene, IEnumerable> buildInStages)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!definitions.TryAdd(name, new SceneDefinition(buildInStages)))
        {
            throw new InvalidOperationException($"Scene '{name}' is already registered");
        }
    }

    public bool Contains(string name) => definitions.ContainsKey(name);

    /// <summary>Loads the scene now, or at the end of the current frame when a frame is running.</summary>
    public void Load(string name)
    {
        EnsureKnown(name);
        if (host.IsInFrame)
        {
            pending = name;
        }
        else
        {
            Activate(name, BuildAll(name));
        }
    }

    /// <summary>
    /// Shows the loading indicator, builds the scene over the next frames, then shows it. A scene that
    /// shows an indicator of its own passes <paramref name="showIndicator"/> false.
    /// </summary>
    public void LoadInBackground(string name, bool showIndicator = true)
    {
        EnsureKnown(name);
        if (IsLoading)
        {
            return;
        }

        IsLoading = true;
        host.Routines.Start(LoadInStages(name, showIndicator));
    }

    /// <summary>Destroys the current scene without a next one.</summary>
    internal void Close()
    {
        Current?.Root.Destroy();
        Current = null;
    }

    internal void ApplyPending()
    {
        if (pending is { } name)
        {
            pending = null;
            Activate(name, BuildAll(name));
        }
    }

    private IEnumerator LoadInStages(string name, bool showIndicator)
    {
        var indicator = showIndicator ? host.OverlayLayer.AddChild(LoadingIndicator()) : null;
        yield return null;
        var scene = new Scene(name, host);
        var stages = definitions[name].Build(scene).GetEnumerator();
        try
        {
            while (stages.MoveNext())
            {
                yield return null;
            }
        }
        finally
        {
            (stages as IDisposable)?.Dispose();
            indicator?.Destroy();
            IsLoading = false;
        }

        Activate(name, scene);
    }

    private Scene BuildAll(string name)
    {
        var scene = new Scene(name, host);
        foreach (var _ in definitions[name].Build(scene))
        {
        }

        return scene;
    }

    private void Activate(string name, Scene scene)
    {
        Current?.Root.Destroy();
        host.Focus.Focus(null);
        Current = scene;
        host.SceneLayer.AddChild(scene.Root);
        host.Log.Info("Scene loaded: {0}", name);
        SceneLoaded?.Invoke(scene);
    }

    private void EnsureKnown(string name)
    {
        if (!definitions.ContainsKey(name))
        {
            throw new ArgumentException($"Unknown scene '{name}'", nameof(name));
        }
    }

    private static IEnumerable Once(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

    private sealed record SceneDefinition(Func<Scene, IEnumerable> Build);
}
