using Stripes.Core.UI.Keys;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// The offside button: shown while the offside window offers the call, with a bar that drains over its two
/// seconds; the button or the O key makes the call.
/// </summary>
public sealed class OffsideButtonController : Component
{
    // Made once: the window asks it every frame.
    private readonly Func<bool> keyPressed;

    public OffsideButtonController(OffsideWindow window, Button button)
    {
        Window = window;
        Button = button;
        keyPressed = KeyPressed;
        Button.Clicked += window.Call;

        // Sleeps between offsides: it has nothing to show until the next one.
        window.Opened += () => Enabled = true;
        window.Closed += () => Button.Visible = false;
    }

    public OffsideWindow Window { get; }

    public Button Button { get; }

    /// <summary>The bar on the button that drains over the two seconds; none on a screen without it.</summary>
    public TimeLeftBar? TimeBar { get; init; }

    protected override void Update(float deltaTime)
    {
        Button.Visible = Window.Frame(deltaTime, keyPressed);
        if (!Window.IsAwake)
        {
            Enabled = false;
            return;
        }

        if (TimeBar is not null && Window.IsOffered)
        {
            TimeBar.Fraction = Window.TimeLeft;
        }
    }

    private bool KeyPressed() => Host.TopModal is null && GameKeys.Offside.Take(Host.Input);
}
