/*
 * Drives the referee's offside and injury buttons through a simulated host and checks which calls
 * come out. Most tests build one button on the shared small rink with NewOffsideButton or
 * NewInjuryButton, open a window or injure a player, step frames or tick the clock, and compare
 * the texts collected in calls.Made. The last three tests build a whole MatchDayRig instead and
 * read the decision from its match status, because there the rig's own controller takes the call
 * rather than the recorder. xUnit creates a new instance per test, so the rink and the recorder
 * start fresh each time.
 */
using System.Collections;
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;
using Stripes.Engine.Input;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Referee;

/// <summary>The offside and injury call buttons on a small rink: when they offer the call, and what they hand the match controller.</summary>
public class OffsideAndInjuryButtonTests
{
    private readonly MatchFixture match = new();
    private readonly RecordingCalls calls = new();

    [Fact]
    public void AnOffsideNotCalledWithinTwoSecondsOfPlayIsLetGo()
    {
        var offside = NewOffsideButton();
        var player = match.Home.Players[4];

        offside.Window.Open(player);
        match.Host.Step();
        Assert.True(offside.Button.IsVisibleInTree);
        Assert.True(offside.Window.IsOpen);
        Assert.Contains("offside", match.Sounds.Played);
        // This stops roughly a tenth of a second short of the limit, and the 0.15 seconds below
        // carry the window over it. The margins on both sides leave room for frame rounding.
        match.Host.StepSeconds(OffsideWindow.MaxTime - 0.1);
        Assert.Empty(calls.Made);

        match.Host.StepSeconds(0.15);

        Assert.Equal([$"offside {player.Name} let go"], calls.Made);
        Assert.False(offside.Button.IsVisibleInTree);
        Assert.False(offside.Window.IsOpen);
        // Three more seconds exceed a whole window, so a let-go that repeated itself would show up
        // as a second call.
        match.Host.StepSeconds(3);
        Assert.Single(calls.Made);
    }

    [Fact]
    public void TimeWhilePausedOrWithAFoulOnTheQueueDoesNotCount()
    {
        var offside = NewOffsideButton();
        offside.Window.Open(match.Home.Players[4]);
        // Uses 1.2 of the two seconds. The halts below last three seconds each, so if either one
        // counted, the window would run out before the check that no call was made.
        match.Host.StepSeconds(1.2);

        match.Status.GamePaused = true;
        match.Host.StepSeconds(3);
        Assert.False(offside.Button.IsVisibleInTree);
        match.Status.GamePaused = false;
        var foul = new StandingFoul(match.Referee);
        // The foul never finishes by itself, so the queue stays occupied until Cancel.
        match.Processor.ProcessEvent(foul);
        match.Host.StepSeconds(3);
        Assert.False(offside.Button.IsVisibleInTree);
        foul.Cancel();
        // Brings the counted time to 1.2 + 0.6 = 1.8 seconds, still inside the window; the 0.3
        // seconds further down make it 2.1 and end it.
        match.Host.StepSeconds(0.6);
        Assert.Empty(calls.Made);
        Assert.True(offside.Button.IsVisibleInTree);

        match.Host.StepSeconds(0.3);
        Assert.Single(calls.Made);
    }

    [Fact]
    public void ANewOffsideReplacesThePendingOneWithTwoFreshSeconds()
    {
        var offside = NewOffsideButton();
        offside.Window.Open(match.Home.Players[4]);
        match.Host.StepSeconds(1.5);

        offside.Window.Open(match.Away.Players[5]);
        // Three seconds have now passed since the first offside but 1.5 since the second, so an
        // empty list shows that the time started over. The next 0.6 seconds bring the second one
        // to 2.1.
        match.Host.StepSeconds(1.5);
        Assert.Empty(calls.Made);
        match.Host.StepSeconds(0.6);

        Assert.Equal([$"offside {match.Away.Players[5].Name} let go"], calls.Made);
    }

    [Fact]
    public void AnOffsidePendingAtAPeriodBreakIsLetGo()
    {
        var offside = NewOffsideButton();
        var player = match.Home.Players[4];
        offside.Window.Open(player);
        match.Host.Step();
        match.Clock.Minutes = 19;
        match.Clock.Seconds = 59;

        // One game second takes the clock from 19:59 to 20:00. No frame is stepped afterwards, so
        // the let-go has to happen within the tick itself, not in the button's next update.
        match.Clock.Tick(match.Clock.SecondsPerGameTime);

        Assert.Equal(20, match.Clock.Minutes);
        Assert.Equal([$"offside {player.Name} let go"], calls.Made);
        Assert.False(offside.Window.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOffsideIsCalledWithTheButtonOrTheOKey(bool key)
    {
        var offside = NewOffsideButton();
        var player = match.Home.Players[4];
        offside.Window.Open(player);
        match.Host.Step();

        if (key)
        {
            match.Host.PressKey(Key.O);
        }
        else
        {
            match.Host.Click(offside.Button);
        }

        Assert.Equal([$"offside {player.Name} called"], calls.Made);
        Assert.False(offside.Button.IsVisibleInTree);
        // The wait and the second key press both come after the window has closed, so neither may
        // add a let-go or another call.
        match.Host.StepSeconds(3);
        match.Host.PressKey(Key.O);
        Assert.Single(calls.Made);
    }

    [Fact]
    public void TheInjuryButtonLightsUpOnAClockChangeForAHardInjuredPlayerHomeTeamFirst()
    {
        var injury = NewInjuryButton();
        // The away player is injured first, so the home player's turn coming first below cannot
        // result from the order of the injuries.
        match.Away.Players[2].Injury = InjuryKind.Hard;
        match.Home.Players[4].Injury = InjuryKind.Hard;
        // Frames alone must not light the button; the injury is noticed when the clock changes.
        match.Host.Step(3);
        Assert.False(injury.Button.IsVisibleInTree);

        TickClock();

        Assert.True(injury.Button.IsVisibleInTree);
        Assert.Equal(["injury"], match.Sounds.Played);
        match.Host.PressKey(Key.I);
        Assert.Equal([$"injury {match.Home.Players[4].Name} called"], calls.Made);
        Assert.False(injury.Button.IsVisibleInTree);
        // The list still holds one entry after the call: the alarm was started once and looped,
        // and calling the injury stops the loop without playing it again.
        Assert.Equal(["injury"], match.Sounds.Played);
        Assert.False(match.Sounds.IsLooping("injury"));
    }

    [Fact]
    public void TheInjuryButtonHidesWhilePlayIsHaltedAndComesBackWithTheClock()
    {
        var injury = NewInjuryButton();
        var player = match.Away.Players[2];
        player.Injury = InjuryKind.Hard;
        TickClock();

        match.Status.GamePaused = true;
        match.Host.Step();
        Assert.False(injury.Button.IsVisibleInTree);
        match.Status.GamePaused = false;
        // Ending the pause is not enough. The button stays hidden over these frames until the next
        // clock change offers the injury again.
        match.Host.Step(3);
        Assert.False(injury.Button.IsVisibleInTree);
        TickClock();
        Assert.True(injury.Button.IsVisibleInTree);

        match.Host.Click(injury.Button);
        Assert.Equal([$"injury {player.Name} called"], calls.Made);
    }

    [Fact]
    public void APlayerWhoHealsUnattendedCountsAsAnInjuryLetGoAndTheButtonServesOneInjury()
    {
        var injury = NewInjuryButton();
        var player = match.Away.Players[2];
        player.Injury = InjuryKind.Hard;
        TickClock();

        // Going from Hard to Light is what counts as healing here, and a single frame is enough to
        // notice it, without a clock tick.
        player.Injury = InjuryKind.Light;
        match.Host.Step();

        Assert.Equal([$"injury {player.Name} let go"], calls.Made);
        Assert.False(injury.Button.IsVisibleInTree);
        // A second hard injury, followed by a clock change, would light a fresh button. This one
        // has already served its injury and must stay dark.
        match.Home.Players[3].Injury = InjuryKind.Hard;
        TickClock();
        match.Host.Step(3);
        Assert.False(injury.Button.IsVisibleInTree);
        Assert.Single(calls.Made);
    }

    [Fact]
    public void TheInjuryAlarmStopsWhenTheMatchEnds()
    {
        var injury = NewInjuryButton();
        match.Away.Players[2].Injury = InjuryKind.Hard;
        TickClock();
        Assert.Equal(["injury"], match.Sounds.Played);
        Assert.True(match.Sounds.IsLooping("injury"));

        // Nobody calls the injury or lets it go, so the end of the match alone has to silence the
        // loop.
        match.Status.GameFinished = true;
        match.Host.Step(3);

        Assert.False(match.Sounds.IsLooping("injury"));
    }

    [Fact]
    public void AnOffsideLeftOnTheMatchScreenIsRecordedAsSlightlyWrong()
    {
        // A fixed seed gives the simulated match the same random draws on each run.
        using var _ = GameRandom.Use(new SystemRandomSource(21));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.Step(3);

        rig.Offside.Window.Open(rig.Home.Players[4]);
        rig.Host.StepUntil(() => rig.Status.FoulDecisions.Exists(d => d.FoulKind == FoulKind.Offside), 600);

        var record = rig.Status.FoulDecisions.Find(d => d.FoulKind == FoulKind.Offside)!;
        Assert.True(record.IsIgnored);
        Assert.Equal((true, "OFFSIDE_IGNORED_HINT"), (record.DecisionKind.IsSlightlyWrong, record.DecisionKind.HintKey));
        // Letting an offside go records the decision without opening the panel.
        Assert.False(rig.Panel.IsActive());
    }

    [Fact]
    public void AnOffsideLetGoAtTheBreakKeepsTheIntermission()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(23));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.Step(3);
        rig.Clock.Minutes = 19;
        rig.Clock.Seconds = 59;
        // Opened at 19:59, so the break arrives while the offside is still pending.
        rig.Offside.Window.Open(rig.Home.Players[4]);

        rig.Host.StepUntil(rig.Controller.HalfTimeOverlayPanel.IsActive, 600);
        // Keeps running after the overlay appears, so that a let-go which closed the intermission
        // or resumed play a little later would be caught. The clock must still read 20 * 60 = 1200
        // seconds.
        rig.Host.StepSeconds(2);

        var record = Assert.Single(rig.Status.FoulDecisions);
        Assert.Equal((FoulKind.Offside, true), (record.FoulKind, record.IsIgnored));
        Assert.True(rig.Controller.HalfTimeOverlayPanel.IsActive());
        Assert.True(rig.Status.GamePaused);
        Assert.Equal(20 * 60, rig.Clock.TotalSeconds);
    }

    [Fact]
    public void AnInjuredSuperstarLeftUntilHeHealsIsACompletelyWrongCall()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(22));
        var rig = new MatchDayRig();
        var player = rig.Away.Players[3];
        player.IsSuperStar = true;
        rig.Controller.StartGame();
        rig.Host.Step(3);
        var button = rig.Root.Find<Button>("InjuryButton")!;

        player.Injury = InjuryKind.Hard;
        // Waits until the injury is on offer, so that the healing below lets go a call the referee
        // could see.
        rig.Host.StepUntil(() => button.IsVisibleInTree, 600);
        player.Injury = InjuryKind.Light;
        rig.Host.StepUntil(() => rig.Status.FoulDecisions.Exists(d => d.FoulKind == FoulKind.Injury), 60);

        var record = rig.Status.FoulDecisions.Find(d => d.FoulKind == FoulKind.Injury)!;
        Assert.True(record.IsIgnored);
        Assert.Equal((true, "IGNORED_INJURY_HINT"), (record.DecisionKind.IsCompletelyWrong, record.DecisionKind.HintKey));
    }

    /// <summary>
    /// Builds a hidden button, a window that reports to the recorder, and the controller that joins
    /// them. The controller is added as a component of the button, so stepping the host drives it
    /// and it decides when the button shows.
    /// </summary>
    private OffsideButtonController NewOffsideButton()
    {
        var button = match.Host.SceneLayer.AddChild(new Button("Offside", "OffsideButton") { Visible = false });
        button.Place(Anchors.Bottom, Anchors.Bottom, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 48));
        var window = new OffsideWindow(match.Status, match.Processor, match.Sounds, match.Clock, calls);
        return button.AddComponent(new OffsideButtonController(window, button));
    }

    /// <summary>
    /// Works like the offside version, but the window also needs an injury provider, which shares
    /// the fixture's clock, event processor and random source.
    /// </summary>
    private InjuryButtonController NewInjuryButton()
    {
        var button = match.Host.SceneLayer.AddChild(new Button("Injury", "InjuryButton") { Visible = false });
        button.Place(Anchors.Bottom, Anchors.Bottom, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 48));
        var injuries = new InjuryProvider(match.Clock, match.Processor, match.Random);
        var window = new InjuryWindow(match.Status, match.Clock, match.Processor, match.Teams, injuries, match.Sounds, calls);
        return button.AddComponent(new InjuryButtonController(window, button));
    }

    /// <summary>One game second on the clock, which tells its listeners.</summary>
    private void TickClock() => match.Clock.Tick(match.Clock.SecondsPerGameTime);

    /// <summary>A whistled foul that stays on the queue until it is cancelled.</summary>
    internal sealed class StandingFoul(RefereeContext context) : FoulEventBase(FoulKind.Holding, "Holding", FoulAreaZone.NeutralZone, context)
    {
        public override IceRinkCell GetFoulWhistleCell() => IceRink.Info.MiddleCell;

        public override IceRinkCell GetCorrectResumeCell() => IceRink.Info.MiddleCell;

        public override RefereeDecisionKind Ignore() => RefereeDecisionKind.Correct();

        protected override IEnumerator DoRun()
        {
            // The loop has no exit. Each yield hands control back to the processor, so the event
            // stays unfinished without blocking the frame; a loop without the yield would hang the
            // test.
            while (true)
            {
                yield return null;
            }
        }
    }
}
