/*
 * Puts a DefendStrategy on a rink where the test chooses the cells of the puck carrier and the
 * defenders, then reads the outcome from the returned bool and from the events left in the
 * processor. Each test places the carrier and gives him possession before it builds the strategy
 * through Defend. Fouls and injuries come from scripted providers that hand back whatever Next
 * holds, so a test decides them by setting Next.
 */
using System.Collections;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

public class DefendStrategyTests
{
    private readonly MatchFixture match = new();
    private readonly ScriptedFouls fouls = new();
    private readonly ScriptedInjuries injuries = new();
    private readonly PlayerStrategyTests.RecordingOffside offside = new();

    /// <summary>
    /// Built anew on each read, so two Defend calls get different contexts and GameTime objects.
    /// The scripted providers and the fixture's processor are shared by them, which is why a change
    /// to fouls.Next reaches the next strategy.
    /// </summary>
    private PlayContext Context => new(match.Rink, match.Puck, match.Processor, match.Status, match.Teams, match.Listener, match.Sounds, offside, injuries, fouls, new GameTime(match.Status), Stripes.Core.Career.GameType.Division1, match.Random);

    /// <summary>
    /// The filled rectangle runs from row 1 to row 17 for a forward and to row 11 for other roles.
    /// GetIceRinkRow takes the team as well, so the same numbers serve both sides.
    /// </summary>
    private DefendStrategy Defend(Player player) =>
        new(player, StepKind.Other, new IceRinkRect(), new IceRinkRect(IceRink.GetIceRinkRow(1, player.Team), IceRink.GetIceRinkRow(player.Role == PlayerRole.Forward ? 17 : 11, player.Team), 0, 14), Context);

    /// <summary>
    /// The carrier stands at (10, 7). One cell away counts as next to him, also diagonally as at
    /// (11, 8), while both cells at 12 are two away.
    /// </summary>
    [Theory]
    [InlineData(11, 7, true)]
    [InlineData(11, 8, true)]
    [InlineData(12, 9, false)]
    [InlineData(12, 7, false)]
    public void OnlyAPlayerNextToTheCarrierTackles(int x, int y, bool tackles)
    {
        var carrier = match.Place(match.Away.Players[3], 10, 7);
        match.Away.SetPossession(true, carrier);
        var defender = match.Place(match.Home.Players[1], x, y);
        // At 100 the tackle cannot fail by chance, so the result hangs on the distance.
        match.Home.Info.DefenderTackleSuccess.Value = 100;

        Assert.Equal(tackles, Defend(defender).TryTackle());
        Assert.Equal(tackles, match.Processor.Events.OfType<TackleEvent>().Any());
    }

    [Fact]
    public void WithNoTackleChanceOnlyAFoulComesOutOfATackle()
    {
        var carrier = match.Place(match.Away.Players[3], 10, 7);
        match.Away.SetPossession(true, carrier);
        var defender = match.Place(match.Home.Players[1], 9, 7);
        match.Home.Info.DefenderTackleSuccess.Value = 0;

        Assert.False(Defend(defender).TryTackle());
        // With the tackle chance at 0, the first attempt gave false because Next was null. Now a
        // foul is on offer, and TryTackle returns true for it although the carrier keeps the puck.
        fouls.Next = new Whistle(match);
        Assert.True(Defend(defender).TryTackle());
        // Single also shows that no tackle event was queued beside the foul.
        Assert.Same(fouls.Next, match.Processor.Events.Single());
        Assert.True(carrier.HasPossession);
    }

    [Fact]
    public void AForwardBehindTheGoalLineNeverTackles()
    {
        var carrier = match.Place(match.Away.Players[1], 28, 5);
        match.Away.SetPossession(true, carrier);
        // He stands right beside the carrier with a success value of 100, so only where the two
        // are can hold the tackle back.
        var forward = match.Place(match.Home.Players[3], 28, 6);
        match.Home.Info.ForwardTackleSuccess.Value = 100;

        Assert.False(Defend(forward).TryTackle());
    }

    [Fact]
    public void TheLastManBackCoversTheCarrierEvenOutOfFormation()
    {
        var carrier = match.Place(match.Away.Players[3], 12, 7);
        match.Away.SetPossession(true, carrier);
        var last = match.Place(match.Home.Players[1], 9, 7);
        match.Place(match.Home.Players[3], 15, 7);

        Assert.True(Defend(last).TryCoverPlayerWithPuckWithLastDefender());

        // Drops what the successful call queued, so that it has no bearing on the checks that
        // follow.
        match.Processor.CancelAllEvents();
        // A team-mate at 8 is now deeper than the player at 9, who therefore no longer covers. The
        // new deepest man gets false too, so being last is not enough by itself.
        match.Place(match.Home.Players[2], 8, 10);
        Assert.False(Defend(last).TryCoverPlayerWithPuckWithLastDefender());
        Assert.False(Defend(match.Home.Players[2]).TryCoverPlayerWithPuckWithLastDefender());
    }

    [Fact]
    public void NoInjuryWhileTheCarrierIsInsideHisAttackZone()
    {
        injuries.Next = InjuryKind.Light;
        var carrier = match.Place(match.Away.Players[3], 8, 7);
        match.Away.SetPossession(true, carrier);
        var player = match.Place(match.Home.Players[3], 14, 3);

        Assert.False(Defend(player).TryInjury());

        // The injury is scripted as Light throughout; moving the carrier from 8 to 14 is the one
        // thing that changes the answer.
        match.Place(carrier, 14, 7);
        Assert.True(Defend(player).TryInjury());
        Assert.Equal(InjuryKind.Light, player.Injury);
    }

    [Fact]
    public void AnIdlePlayerNearHisAreasMiddleStaysWithinThatCircle()
    {
        using var _ = match.Random.Use(new SystemRandomSource(5));
        var carrier = match.Place(match.Away.Players[3], 25, 3);
        match.Away.SetPossession(true, carrier);
        var defender = match.Place(match.Home.Players[1], 6, 7);
        var strategy = Defend(defender);
        var middle = strategy.DefendRect.GetMiddleCell(match.Rink);

        for (var i = 0; i < 40; i++)
        {
            strategy.MakePlayStep();
            // A round without a move event passes as well, since the check covers the moves that
            // were queued.
            Assert.All(match.Processor.Events.OfType<MovePlayerEvent>(), m => Assert.True(m.TargetCell.GetDistance(middle) < 3));
            match.Processor.CancelAllEvents();
            match.Step();
            // The moves were cancelled midway, so every cell is freed by hand to let the next
            // round start with none marked busy.
            foreach (var cell in match.Rink.AllCells)
            {
                cell.Busy = false;
            }
        }
    }

    /// <summary>
    /// Both ways of asking for a foul return the same Next, and null stands for no foul.
    /// </summary>
    private sealed class ScriptedFouls : IFoulEventProvider
    {
        public FoulEventBase? Next { get; set; }

        public FoulEventBase? GenerateFoulDuringTackle(Player defender, Player forward) => Next;

        public FoulEventBase? TryFoulDuringDefend(Player defender, Player forward) => Next;
    }

    private sealed class ScriptedInjuries : IInjuryProvider
    {
        public InjuryKind Next { get; set; }

        public bool MayInjure => true;

        public InjuryKind ProvideInjury(Player player) => Next;
    }

    private sealed class Whistle(MatchFixture match) : FoulEventBase(FoulKind.Holding, "whistle", FoulAreaZone.NeutralZone, match.Referee)
    {
        public override IceRinkCell GetFoulWhistleCell() => IceRink.Info.MiddleCell;

        public override IceRinkCell GetCorrectResumeCell() => IceRink.Info.MiddleCell;

        public override RefereeDecisionKind Ignore() => RefereeDecisionKind.Correct();

        protected override IEnumerator DoRun()
        {
            yield return null;
        }
    }
}
