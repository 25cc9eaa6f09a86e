using Stripes.Core.UI.Keys;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// The injury button: shown while the injury window offers the call, with a bar that drains over the hurt
/// player's lying minute; the button or the I key makes the call. It also gives the hurt player's healing
/// its turn each frame (<see cref="InjuryWindow.Frame"/>).
/// </summary>
public sealed class InjuryButtonController : Component
{
    // Made once: the window asks it every frame.
    private readonly Func<bool> keyPressed;

    public InjuryButtonController(InjuryWindow window, Button button)
    {
        Window = window;
        Button = button;
        keyPressed = KeyPressed;
        Button.Clicked += window.Call;
        window.OfferChanged += () => Button.Visible = window.IsOffered;
    }

    public InjuryWindow Window { get; }

    public Button Button { get; }

    public TimeLeftBar? TimeBar { get; init; }

    protected override void Update(float deltaTime)
    {
        Window.Frame(keyPressed);
        if (Window.IsOffered && TimeBar is not null)
        {
            TimeBar.Fraction = Window.TimeLeft;
        }
    }

    private bool KeyPressed() => Host.TopModal is null && GameKeys.Injury.Take(Host.Input);
}
