/*
 * Checks the offside window itself, without the button that normally drives it. The Frames helper
 * plays the button's part by stepping the match, refreshing the offer and running the window,
 * while BreakAt pushes the clock over a period break. Results are read from three places: the
 * window's own state, the calls recorded in calls.Made, and the list told, which notes each Opened
 * and Closed event. The constructor attaches those listeners before a test opens anything.
 */
using Stripes.Core.Tests.Simulation;

namespace Stripes.Core.Tests.Referee;

/// <summary>
/// The offside window on a small rink, stepped without a host or a button: a frame offers the call, then
/// lets the window run, as the offside button does around the referee's key.
/// </summary>
public class OffsideWindowTests
{
    private readonly MatchFixture match = new();
    private readonly RecordingCalls calls = new();
    private readonly OffsideWindow window;
    private readonly List<string> told = [];

    public OffsideWindowTests()
    {
        window = new OffsideWindow(match.Status, match.Processor, match.Sounds, match.Clock, calls);
        window.Opened += () => told.Add("opened");
        // Takes its snapshot while the event is being raised. The text "offered False, 0 calls"
        // therefore proves that the offer is already withdrawn when Closed fires, and that the
        // call is made after it.
        window.Closed += () => told.Add($"closed, offered {window.IsOffered}, {calls.Made.Count} calls");
    }

    private Player Offender => match.Home.Players[4];

    [Fact]
    public void AnOffsideOpensTheWindowWithItsWholeTimeAndTheWhistle()
    {
        Assert.False(window.IsOpen);
        Assert.Equal(0, window.TimeLeft);

        window.Open(Offender);

        Assert.True(window.IsOpen);
        Assert.Same(Offender, window.Player);
        // TimeLeft is a share of the whole time, not seconds: 1 when just opened, 0 when closed.
        Assert.Equal(1, window.TimeLeft);
        Assert.False(window.IsOffered);
        Assert.Equal(["opened"], told);
        Assert.Equal(["offside"], match.Sounds.Played);
        Assert.True(window.UpdateOffer());
    }

    [Fact]
    public void TheWindowRunsOverRunningPlayOnlyAndLetsTheOffsideGoAfterTwoSeconds()
    {
        window.Open(Offender);
        Frames(1.2);
        // 1.2 of 2 seconds are used, which leaves 0.8 / 2 = 0.4. The tolerance of 0.02 covers a
        // frame, which is worth about 0.008.
        Assert.Equal(0.4, window.TimeLeft, 0.02);

        match.Status.GamePaused = true;
        Frames(3);
        Assert.False(window.IsOffered);
        Assert.Equal(0.4, window.TimeLeft, 0.02);

        match.Status.GamePaused = false;
        var foul = new OffsideAndInjuryButtonTests.StandingFoul(match.Referee);
        match.Processor.ProcessEvent(foul);
        Frames(3);
        Assert.False(window.IsOffered);
        Assert.Equal(0.4, window.TimeLeft, 0.02);

        foul.Cancel();
        // Running play now adds up to 1.9 seconds, and the 0.2 below makes it 2.1. The six halted
        // seconds in between count for nothing.
        Frames(0.7);
        Assert.True(window.IsOffered);
        Assert.Empty(calls.Made);

        Frames(0.2);
        Assert.Equal([$"offside {Offender.Name} let go"], calls.Made);
        Assert.False(window.IsOpen);
        Assert.Equal(0, window.TimeLeft);
        Assert.Equal(["opened", "closed, offered False, 0 calls"], told);

        Frames(3);
        Assert.Single(calls.Made);
    }

    [Fact]
    public void WhileHeldTheCallStaysOfferedAndTheTimeStandsStill()
    {
        var held = true;
        // The window gets a function rather than a value, so changing the local variable later
        // takes effect without setting IsHeld again.
        window.IsHeld = () => held;
        window.Open(Offender);

        Frames(5);
        Assert.True(window.IsOffered);
        Assert.Equal(1, window.TimeLeft);
        Assert.Empty(calls.Made);

        held = false;
        // Five held seconds used up nothing, so 1.9 more still fit and the following 0.2 do not.
        Frames(1.9);
        Assert.Empty(calls.Made);
        Frames(0.2);
        Assert.Single(calls.Made);
    }

    [Fact]
    public void ANewOffsideReplacesTheWaitingOneWithTwoFreshSeconds()
    {
        var other = match.Away.Players[5];
        window.Open(Offender);
        Frames(1.5);

        window.Open(other);
        // If the 1.5 seconds of the first offside carried over, the window would have closed
        // during these frames.
        Frames(1.9);
        Assert.Empty(calls.Made);
        Frames(0.2);

        Assert.Equal([$"offside {other.Name} let go"], calls.Made);
    }

    [Fact]
    public void TheCallIsMadeOnceAndClosesTheWindow()
    {
        window.Open(Offender);
        Frames(0.5);

        window.Call();
        // The first Call closes the window, so this second one and the LetGo after it find nothing
        // pending and must do nothing.
        window.Call();
        window.LetGo();
        Frames(3);

        Assert.Equal([$"offside {Offender.Name} called"], calls.Made);
        Assert.False(window.IsOpen);
        Assert.False(window.IsOffered);
        Assert.Equal(["opened", "closed, offered False, 0 calls"], told);
    }

    [Fact]
    public void NothingIsCalledOrLetGoWithoutAnOffside()
    {
        window.Call();
        window.LetGo();
        Frames(3);
        BreakAt(20);

        Assert.Empty(calls.Made);
        Assert.Empty(told);
    }

    [Fact]
    public void AnOffsideWaitingAtABreakIsLetGoAfterTheMatchHasHeardOfTheBreak()
    {
        var order = new List<string>();
        // Added after the window was built, yet it must still see 0 calls: the window lets the
        // offside go after the clock's halftime listeners have run, whatever the order they joined
        // in.
        match.Clock.OnHalftime += () => order.Add($"break, {calls.Made.Count} calls");
        window.Open(Offender);
        // Opening twice must not make the break let the offside go twice.
        window.Open(Offender);
        Frames(0.5);

        BreakAt(20);

        Assert.Equal([$"offside {Offender.Name} let go"], calls.Made);
        Assert.Equal(["break, 0 calls"], order);
        Assert.False(window.IsOpen);

        // A break with no offside waiting lets nothing go; the next offside waiting at a break is let go once.
        BreakAt(40);
        Assert.Single(calls.Made);
        window.Open(match.Away.Players[3]);
        BreakAt(60);
        Assert.Equal([$"offside {Offender.Name} let go", $"offside {match.Away.Players[3].Name} let go"], calls.Made);
    }

    /// <summary>Frames of a sixtieth of a second for the given time, each offering the call and then letting the window run, as the button does.</summary>
    private void Frames(double seconds)
    {
        // Adding sixtieths builds up rounding error, so a sum may end a hair below the target. The
        // small margin keeps that from adding a frame: 0.5 seconds is 30 frames, not 31.
        for (var t = 0.0; t < seconds - 1e-9; t += MatchFixture.StepSeconds60)
        {
            // The match steps first and the offer is refreshed before the window runs, so a pause
            // or a queued foul stops the time in the same frame.
            match.Step();
            window.UpdateOffer();
            window.Run(MatchFixture.StepSeconds60);
        }
    }

    /// <summary>The clock runs into the break at the given minute.</summary>
    private void BreakAt(int minute)
    {
        match.Clock.Minutes = minute - 1;
        match.Clock.Seconds = 59;
        match.Clock.Tick(match.Clock.SecondsPerGameTime);
        // Guards the helper itself: if the tick did not reach the break, the test would otherwise
        // go on without one.
        Assert.Equal(minute, match.Clock.Minutes);
    }
}
