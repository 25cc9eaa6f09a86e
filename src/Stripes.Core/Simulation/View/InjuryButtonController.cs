using Stripes.Core.UI.Keys;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// The injury button: shown while the injury window offers the call, with a bar that drains over the hurt
/// player's lying minute; the button or the I key makes the call. It also gives the hurt player's healing
/// its turn each frame.
/// </summary>
public sealed class InjuryButtonController : Component
{
    private readonly InjuryProvider injuries;

    public InjuryButtonController(InjuryWindow window, InjuryProvider injuries, Button button)
    {
        Window = window;
        Button = button;
        this.injuries = injuries;
        Button.Clicked += window.Call;
        window.OfferChanged += () => Button.Visible = window.IsOffered;
    }

    public InjuryWindow Window { get; }

    public Button Button { get; }

    public TimeLeftBar? TimeBar { get; init; }

    protected override void Update(float deltaTime)
    {
        Window.Step();
        if (Window.IsOffered)
        {
            if (TimeBar is not null)
            {
                TimeBar.Fraction = Window.TimeLeft;
            }

            if (GameKeys.Injury.WasPressed(Host.Input) && Host.TopModal is null)
            {
                GameKeys.Injury.Consume(Host.Input);
                Window.Call();
            }
        }

        // The healing takes its turn after the button's, as when it ran on its own right after it; the
        // seeded matches depend on that order.
        injuries.RestoreFromInjury();
    }
}
