/*
 * Exercises InjuryWindow, the logic behind offering the referee a chance to stop play for a hurt
 * player. A clock tick makes the offer and starts the looping alarm, Step withdraws it when play
 * halts or the player gets up, and Call or LetGo ends it by reporting to the recorded calls. The
 * tests set injuries, pause flags and clock readings directly and then trigger Step or a tick by
 * hand. What the window told its listeners is collected in the list of offers.
 */
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>The injury window on a small rink, stepped without a host or a button.</summary>
public class InjuryWindowTests
{
    private readonly MatchFixture match = new();
    private readonly RecordingCalls calls = new();
    private readonly InjuryProvider injuries;
    private readonly InjuryWindow window;
    /// <summary>
    /// The state of the offer at the time of each change event, so a test can check the sequence as
    /// well as the last value.
    /// </summary>
    private readonly List<bool> offers = [];

    public InjuryWindowTests()
    {
        injuries = new InjuryProvider(match.Clock, match.Processor, match.Random);
        window = new InjuryWindow(match.Status, match.Clock, match.Processor, match.Teams, injuries, match.Sounds, calls);
        window.OfferChanged += () => offers.Add(window.IsOffered);
    }

    /// <summary>
    /// Step alone does not look for hurt players; the clock tick does. The away player was hurt
    /// first and has the lower index, so finding the home player shows that the home team is
    /// searched first.
    /// </summary>
    [Fact]
    public void AHardInjuryIsOfferedAtTheNextClockTickWithTheAlarmHomeTeamFirst()
    {
        match.Away.Players[2].Injury = InjuryKind.Hard;
        match.Home.Players[4].Injury = InjuryKind.Hard;
        window.Step();
        Assert.False(window.IsOffered);
        Assert.Empty(match.Sounds.Played);

        TickClock();

        Assert.True(window.IsOffered);
        Assert.Same(match.Home.Players[4], window.Player);
        Assert.Equal([true], offers);
        Assert.Equal(["injury"], match.Sounds.Played);
        Assert.True(match.Sounds.IsLooping("injury"));
    }

    /// <summary>
    /// Withdrawing the offer keeps the hurt player in the window, so the same injury can be offered
    /// again. Ending the pause is not enough for that: Step leaves it withdrawn and the next clock
    /// tick brings it back.
    /// </summary>
    [Fact]
    public void WhilePlayHaltsTheCallIsWithdrawnUntilTheClockRunsAgain()
    {
        var player = match.Away.Players[2];
        player.Injury = InjuryKind.Hard;
        TickClock();

        match.Status.GamePaused = true;
        window.Step();
        Assert.False(window.IsOffered);
        Assert.False(match.Sounds.IsLooping("injury"));
        Assert.Same(player, window.Player);

        match.Status.GamePaused = false;
        window.Step();
        Assert.False(window.IsOffered);
        TickClock();
        Assert.True(window.IsOffered);
        Assert.Equal([true, false, true], offers);
        Assert.Empty(calls.Made);
    }

    /// <summary>
    /// Three separate reasons end the offer: the pause flag, the finished flag, and an event
    /// waiting in the processor while neither flag is set by the test.
    /// </summary>
    [Theory]
    [InlineData("paused")]
    [InlineData("finished")]
    [InlineData("foul on the queue")]
    public void TheCallIsWithdrawnWhenPlayHalts(string halt)
    {
        match.Home.Players[3].Injury = InjuryKind.Hard;
        TickClock();

        switch (halt)
        {
            case "paused":
                match.Status.GamePaused = true;
                break;
            case "finished":
                match.Status.GameFinished = true;
                break;
            default:
                match.Processor.ProcessEvent(new OffsideAndInjuryButtonTests.StandingFoul(match.Referee));
                break;
        }

        window.Step();

        Assert.False(window.IsOffered);
        Assert.False(match.Sounds.IsLooping("injury"));
    }

    /// <summary>
    /// The first call empties the window, so a second call or a late letting go finds no player and
    /// reports nothing.
    /// </summary>
    [Fact]
    public void TheCallStopsPlayForTheHurtPlayerOnce()
    {
        var player = match.Away.Players[2];
        player.Injury = InjuryKind.Hard;
        TickClock();

        window.Call();
        window.Call();
        window.LetGo();

        Assert.Equal([$"injury {player.Name} called"], calls.Made);
        Assert.False(window.IsOffered);
        Assert.Null(window.Player);
        Assert.False(match.Sounds.IsLooping("injury"));
    }

    /// <summary>
    /// Letting go is noticed in Step even while play is paused. After that the window is spent:
    /// another hard injury with the clock running is not offered, and Call adds nothing to the one
    /// report.
    /// </summary>
    [Fact]
    public void APlayerWhoGetsUpUnattendedIsLetGoAndTheWindowServesOneInjury()
    {
        var player = match.Away.Players[2];
        player.Injury = InjuryKind.Hard;
        TickClock();
        match.Status.GamePaused = true;
        window.Step();

        // He got up while the call was withdrawn: still let go.
        player.Injury = InjuryKind.Light;
        window.Step();

        Assert.Equal([$"injury {player.Name} let go"], calls.Made);
        match.Status.GamePaused = false;
        match.Home.Players[3].Injury = InjuryKind.Hard;
        TickClock();
        window.Step();
        window.Call();
        Assert.False(window.IsOffered);
        Assert.Single(calls.Made);
    }

    [Fact]
    public void TheTimeLeftFollowsTheHurtPlayersLyingMinute()
    {
        var player = match.Place(match.Home.Players[3], 14, 5);
        match.Clock.Minutes = 10;
        match.Clock.Seconds = 50;
        // The injury has to come from the provider here, since the time left is counted from the
        // moment the provider remembers; setting it on the player alone would give no start.
        using (match.Random.Use(new ScriptedRandom(0)))
        {
            player.Injury = injuries.ProvideInjury(player);
        }

        // Until a tick has brought the player into the window there is nothing to count, and the
        // value is 0 rather than 1.
        Assert.Equal(0, window.TimeLeft);
        TickClock();
        // The tick moves the clock from 10:50 to 10:51, which leaves 59 of 60 seconds. At 11:20
        // half the minute is gone, hence 0.5.
        Assert.Equal(59 / 60f, window.TimeLeft, 0.001);

        match.Clock.Minutes = 11;
        match.Clock.Seconds = 20;
        Assert.Equal(0.5, window.TimeLeft, 0.001);
    }

    /// <summary>One game second on the clock, which tells its listeners.</summary>
    private void TickClock() => match.Clock.Tick(match.Clock.SecondsPerGameTime);
}
