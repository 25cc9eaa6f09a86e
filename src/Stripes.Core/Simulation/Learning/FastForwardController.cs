using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Learning;

/// <summary>
/// Fast-forward: the button or F plays at double speed by running two of the host's updates for every
/// drawn frame, so each update is the one a normal frame would run and the match plays exactly as it would
/// have. It drops back to normal speed whenever something starts asking for the referee: a whistle, a
/// foul marker, the offside or injury button, or any screen over the match.
/// </summary>
public sealed class FastForwardController(SimulationController controller) : Component
{
    public const int Speed = 2;
    private bool wasAsking;

    public Button Button { get; set; } = null!;

    public Button? OffsideButton { get; set; }

    public Button? InjuryButton { get; set; }

    public bool IsOn { get; private set; }

    /// <summary>On in a running match, never while the referee is asked for something: that would halve his time for it.</summary>
    public void Toggle()
    {
        var status = controller.Session.GameStatus;
        SetOn(!IsOn && status.GameStarted && !status.GameFinished && !IsWaitingForReferee());
    }

    /// <summary>A foul marker, a lit call button or a screen over the match waits for the referee.</summary>
    public bool IsWaitingForReferee() =>
        controller.FoulMarker is not null || OffsideButton?.Visible == true || InjuryButton?.Visible == true || Host.TopModal is not null;

    /// <summary>Play has stopped (a whistle, a goal, a break, the end) or something waits for the referee.</summary>
    public bool IsAsking()
    {
        var status = controller.Session.GameStatus;
        return status.GamePaused || status.GameFinished || !status.GameStarted || IsWaitingForReferee();
    }

    protected override void Awake() => Button.Clicked += Toggle;

    protected override void Update(float deltaTime)
    {
        if (GameKeys.FastForward.WasPressed(Host.Input) && Host.TopModal is null)
        {
            GameKeys.FastForward.Consume(Host.Input);
            Toggle();
        }

        // Only a new call for attention drops the speed: turned on during a stoppage, it plays on after it.
        var asking = IsAsking();
        if (asking && !wasAsking && IsOn)
        {
            SetOn(false);
        }

        wasAsking = asking;
        Button.Interactable = controller.Session.GameStatus.GameStarted && !controller.Session.GameStatus.GameFinished;
    }

    protected override void OnDestroy()
    {
        if (IsOn)
        {
            Host.UpdatesPerFrame = 1;
        }
    }

    private void SetOn(bool on)
    {
        IsOn = on;
        Host.UpdatesPerFrame = on ? Speed : 1;
        Button.Fill = on ? Palette.Accent : Palette.Card;
        Button.Caption.Color = on ? Palette.PanelSolid : Palette.Text;
    }
}
