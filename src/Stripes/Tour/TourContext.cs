using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Tour;

/// <summary>What every leg of the tour reaches for: the open scene, its parts, its buttons, and the steps to wait with.</summary>
internal sealed class TourContext(GameHost host)
{
    /// <summary>Long enough for a panel's 150 ms fade and a frame or two more.</summary>
    public const double SettleSeconds = 0.35;

    public GameHost Host => host;

    public Node Root => host.Scenes.Current?.Root ?? throw new TourException("no scene is open");

    public GameData Data => host.Services.Get<GameDataController>().Data;

    public LocalizationManager Texts => host.Services.Get<LocalizationManager>();

    public LevelManager Levels => host.Services.Get<LevelManager>();

    public static TourStep Picture(string name, double settleSeconds = SettleSeconds) => new TourStep.Picture(name, settleSeconds);

    public static TourStep Pause(double seconds) => new TourStep.Pause(seconds);

    public static TourStep Until(string what, Func<bool> condition, double timeoutSeconds = 10) => new TourStep.Until(what, condition, timeoutSeconds);

    /// <summary>Waits until the scene is open and done loading.</summary>
    public TourStep Scene(string name) =>
        Until($"the {name} scene", () => host.Scenes.Current?.Name == name && !host.Scenes.IsLoading, 30);

    /// <summary>Waits until the button can be pressed; some come up only with the next frame.</summary>
    public static TourStep Ready(Button button) =>
        Until($"'{button.Name}' to be ready", () => button.Interactable && button.IsVisibleInTree, 5);

    public T Node<T>(string name)
        where T : Node =>
        Root.Find<T>(name) ?? throw new TourException($"the {host.Scenes.Current?.Name} scene has no {typeof(T).Name} '{name}'");

    /// <summary>The scene's component of the kind, on its root or anywhere below.</summary>
    public T Part<T>()
        where T : Component =>
        Root.GetComponent<T>()
        ?? Root.Descendants().Select(n => n.GetComponent<T>()).FirstOrDefault(c => c is not null)
        ?? throw new TourException($"the {host.Scenes.Current?.Name} scene has no {typeof(T).Name}");

    /// <summary>Presses the button as a click would; a button a player could not press now stops the tour.</summary>
    public void Press(Button button)
    {
        if (!button.Interactable || !button.IsVisibleInTree)
        {
            throw new TourException($"'{button.Name}' cannot be pressed now");
        }

        button.Press();
    }

    public void Press(string name) => Press(Node<Button>(name));

    /// <summary>Presses the close button of a panel or dialog.</summary>
    public void Close(Node overlay) =>
        Press(overlay.Find<Button>("CloseButton") ?? throw new TourException($"'{overlay.Name}' has no close button"));
}
