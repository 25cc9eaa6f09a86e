using Stripes.Engine.Nodes;
using Stripes.Engine.Scenes;

namespace Stripes.Core.UI;

/// <summary>
/// Switches scenes. With a loading indicator the next scene is built in the background behind it;
/// without one it is built at once.
/// </summary>
public sealed class SceneLoader : Component
{
    /// <summary>The scene's loading indicator, or null to load at once.</summary>
    public LoadingBar? Loading { get; set; }

    /// <summary>
    /// Puts a scene loader on the scene's root, with a loading indicator unless <paramref name="withLoading"/>
    /// is false. Called last by a scene's builder, so the indicator covers everything.
    /// </summary>
    public static SceneLoader AddTo(Scene scene, bool withLoading = true)
    {
        var holder = scene.Root.AddChild(new Node(nameof(SceneLoader)).FillParent());
        var loader = holder.AddComponent(new SceneLoader());
        if (withLoading)
        {
            loader.Loading = LoadingBar.Create(holder);
        }

        return loader;
    }

    /// <summary>The scene loader of the scene that holds the node.</summary>
    public static SceneLoader Of(Node node) => SceneParts.Find<SceneLoader>(node);

    public void LoadMainMenu() => Load(SceneNames.MainMenu);

    public void LoadPlayerCreation() => Load(SceneNames.PlayerCreation);

    public void LoadGame() => Load(SceneNames.Game);

    public void LoadMatchDay() => Load(SceneNames.MatchDay);

    public void LoadInterview() => Load(SceneNames.Interview);

    public void LoadSettings() => Load(SceneNames.Settings);

    public void LoadCredits() => Load(SceneNames.Credits);

    public void Load(string scene)
    {
        if (Loading is null)
        {
            Host.Log.Info("Loading scene in sync way");
            Host.Scenes.Load(scene);
            return;
        }

        if (Host.Scenes.IsLoading)
        {
            return;
        }

        // The indicator belongs to this scene: it covers it, takes the clicks, and goes with it.
        Loading.Show();
        Host.Scenes.LoadInBackground(scene, showIndicator: false);
    }
}
