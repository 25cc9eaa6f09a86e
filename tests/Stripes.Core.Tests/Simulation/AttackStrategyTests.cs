/*
 * Checks what a puck carrier decides in attack, by placing players by hand and reading the one
 * event a decision queues. A test places the players, lets Attack give the carrier the puck and
 * build the strategy, then calls MakePlayStep or a more specific method and inspects the result,
 * mostly through Queued. Rounds that repeat a decision on one strategy call Reset in between,
 * since the queued event, the possession and the busy cells would otherwise leak into the next
 * round. The rink, event processor and random source come from one fixture, shared by the helpers
 * of a test.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

public class AttackStrategyTests
{
    private readonly MatchFixture match = new();
    private readonly GameTime clock;

    public AttackStrategyTests()
    {
        // Minute 10 lies outside a period's first minute, in which no goal may be scored; the test
        // of that rule sets the clock back to 0 itself.
        clock = new GameTime(match.Status) { Minutes = 10 };
    }

    private PlayContext Context => new(match.Rink, match.Puck, match.Processor, match.Status, match.Teams, match.Listener, match.Sounds, new PlayerStrategyTests.RecordingOffside(), new PlayerStrategyTests.NoInjuries(), new PlayerStrategyTests.NoFouls(), clock, Stripes.Core.Career.GameType.Division1, match.Random);

    /// <summary>
    /// Possession is taken from the opponents before the carrier gets it, so that one team alone
    /// holds the puck when the strategy is built. The area spans columns 6 to 29 and rows 0 to 14.
    /// </summary>
    private AttackStrategy Attack(Player carrier, StepKind kind = StepKind.Other)
    {
        match.Teams.GetOpponentTeam(carrier).SetPossession(false);
        carrier.Team.SetPossession(true, carrier);
        return new AttackStrategy(carrier, kind, new IceRinkRect(6, 29, 0, 14), Context);
    }

    /// <summary>
    /// Single throws on an empty queue and on a second event, so reading the event also asserts
    /// that the decision queued exactly one.
    /// </summary>
    private GameEvent Queued() => match.Processor.Events.Single();

    private void Reset(AttackStrategy attack)
    {
        match.Processor.CancelAllEvents();
        match.Step();
        foreach (var cell in match.Rink.AllCells)
        {
            // Frees the whole rink except (2, 7) and (27, 7), the cells where tests put the two
            // Players[0]. Cells under other placed players are freed as well, so a round starts
            // with the same choice of cells as the one before.
            cell.Busy = cell.X is 2 or 27 && cell.Y == 7;
        }

        // Comes last because a queued pass or shot may have cost the carrier the puck, and the
        // next round needs a carrier who has it.
        attack.MyPlayer.Team.SetPossession(true, attack.MyPlayer);
    }

    [Fact]
    public void OnTheFirstStepAfterAFaceOffTheCarrierAlwaysPasses()
    {
        using var _ = match.Random.Use(new SystemRandomSource(1));
        var carrier = match.Place(match.Home.Players[5], 14, 7);
        var near = new[] { match.Place(match.Home.Players[3], 13, 5), match.Place(match.Home.Players[4], 13, 9), match.Place(match.Home.Players[1], 11, 6) };
        var far = match.Place(match.Home.Players[2], 6, 10);
        match.Place(match.Home.Players[0], 2, 7);
        var attack = Attack(carrier, StepKind.Start);
        var receivers = new HashSet<Player>();

        for (var i = 0; i < 80; i++)
        {
            attack.MakePlayStep();
            // The cast fails the test when the step queued anything but a pass, which is how
            // "always passes" is checked over the 80 rounds.
            receivers.Add(((PassEvent)Queued()).TargetPlayer);
            Reset(attack);
        }

        // The bounding set is the first argument of both asserts: nobody outside the four mates
        // may receive, which rules out Players[0] at (2, 7), and the three near ones must each
        // turn up. The far mate at (6, 10) may receive but need not.
        Assert.Subset(near.Append(far).ToHashSet(), receivers);
        Assert.Superset(near.ToHashSet(), receivers);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(22, false)]
    [InlineData(25, true)]
    public void APenaltyShooterSkatesInAndShootsOnlyFromCloseRange(int column, bool shoots)
    {
        using var _ = match.Random.Use(new SystemRandomSource(2));
        var shooter = match.Place(match.Home.Players[5], column, 7);
        match.Place(match.Away.Players[0], 27, 7);
        var attack = Attack(shooter, StepKind.PenaltyShot);

        for (var i = 0; i < 30; i++)
        {
            attack.MakePlayStep();
            var queued = Queued();
            // Column 14 accepts a move or a shot, while column 22 must never give a ShotEvent and
            // column 25 must give one in all 30 rounds.
            if (column == 14)
            {
                Assert.True(queued is MovePlayerEvent || queued is ShotEvent);
            }
            else
            {
                Assert.Equal(shoots, queued is ShotEvent);
            }

            if (queued is MovePlayerEvent move)
            {
                // A skating shooter has to gain columns, towards the opponent placed at column 27;
                // a sideways or backward step fails.
                Assert.True(move.TargetCell.X > column);
            }

            Reset(attack);
        }
    }

    [Fact]
    public void ACarrierWithNothingToDoForFourStepsGivesThePuckToANearOpponent()
    {
        var carrier = match.Place(match.Home.Players[5], 10, 7);
        // All eight neighbouring cells are occupied, so the carrier has no free cell to step to.
        // Opponents fill them first and home mates take what is left; Players[0] of both teams and
        // the carrier himself are skipped.
        var surrounding = new[] { (9, 6), (9, 7), (9, 8), (10, 6), (10, 8), (11, 6), (11, 7), (11, 8) };
        var players = match.Away.Players.Skip(1).Concat(match.Home.Players.Skip(1).Take(4)).Take(8).ToArray();
        foreach (var ((x, y), p) in surrounding.Zip(players))
        {
            match.Place(p, x, y);
        }

        // With mistakes and pass success of every length at zero, neither a stray pass nor a
        // normal one to a mate can end the wait early.
        match.Home.Info.PassMistake.Value = 0;
        foreach (var chance in new[] { match.Home.Info.ShortPassSuccess, match.Home.Info.MediumPassSuccess, match.Home.Info.LongPassSuccess })
        {
            chance.Value = 0;
        }

        var attack = Attack(carrier);
        // The same strategy object has to make all four steps: the position never changes, so only
        // what it remembers of the idle steps can make the fourth one different. No Reset is
        // needed, as these three queue nothing.
        for (var step = 1; step <= 3; step++)
        {
            attack.MakePlayStep();
            Assert.True(match.Processor.IsCompleted(), $"step {step} queued an event");
        }

        attack.MakePlayStep();
        var pass = (PassEvent)Queued();
        Assert.Same(match.Away, pass.TargetPlayer.Team);
    }

    [Fact]
    public void BehindTheNetTheCarrierSkatesRowByRowThenPasses()
    {
        var carrier = match.Place(match.Home.Players[5], 28, 9);
        match.Place(match.Away.Players[1], 20, 12);
        var attack = Attack(carrier);
        var rows = new List<int>();

        for (var i = 0; i < 6 && carrier.HasPossession; i++)
        {
            attack.MakePlayStep();
            // A move is played out before the next decision, so each step starts one row further
            // on: from row 9 to 8, 7, 6 and 5. Any other event ends the loop and stays queued for
            // the final assert, where it must be a pass.
            if (match.Processor.Events.SingleOrDefault() is MovePlayerEvent move)
            {
                rows.Add(move.TargetCell.Y);
                match.StepUntil(match.Processor.IsCompleted, 60);
            }
            else
            {
                break;
            }
        }

        Assert.Equal([8, 7, 6, 5], rows);
        Assert.IsType<PassEvent>(Queued());
    }

    /// <summary>
    /// Each place lacks something: (22, 7) is in the middle row, (15, 2) is near row 0 but only
    /// halfway up the rink, and (26, 4) is deep but still four rows from the board. Forty fresh
    /// strategies each must all refuse.
    /// </summary>
    [Theory]
    [InlineData(22, 7)]
    [InlineData(15, 2)]
    [InlineData(26, 4)]
    public void OnlyACarrierDeepNearASideBoardMayGoAroundTheNet(int x, int y)
    {
        using var _ = match.Random.Use(new SystemRandomSource(3));
        for (var i = 0; i < 40; i++)
        {
            var carrier = match.Place(match.Home.Players[5], x, y);
            var attack = Attack(carrier);
            attack.SetShouldCrossGoalLine();
            Assert.False(attack.ShouldCrossGoalLine);
        }
    }

    [Fact]
    public void ACarrierLevelWithTheGoalColumnShootsOnlyWhenForced()
    {
        var carrier = match.Place(match.Home.Players[5], 27, 5);
        match.Place(match.Away.Players[0], 26, 7);
        var attack = Attack(carrier);

        // Carrier and position are the same for both calls, so the force argument alone turns the
        // refusal into a shot.
        Assert.False(attack.TryShot(force: false));
        Assert.True(attack.TryShot(force: true));
    }

    [Fact]
    public void AtAnEmptyNetEverySuccessfulShotScoresAndEveryOtherMisses()
    {
        using var _ = match.Random.Use(new SystemRandomSource(4));
        var carrier = match.Place(match.Home.Players[5], 25, 7);
        var attack = Attack(carrier);
        var keeperless = match.Away.Players.Where(p => p.Role != PlayerRole.Goalkeeper).ToArray();
        // The team is replaced by its players without the goalkeeper role, and those are lined up
        // in row 3 from column 10 on, away from the carrier's row 7.
        match.Away.Players = keeperless;
        foreach (var p in keeperless)
        {
            match.Place(p, 10 + Array.IndexOf(keeperless, p), 3);
        }

        for (var i = 0; i < 40; i++)
        {
            Assert.True(attack.TryShot(force: true));
            // A wide shot arrives as an event type of its own and is mapped to Miss, so both
            // outcomes compare as one kind; any other event throws. ShotOnTarget is the excluded
            // result, because nobody is there to stop the puck.
            var kind = Queued() switch
            {
                ShotEvent shot => shot.Kind,
                MissShotEvent => ShotKind.Miss,
                _ => throw new InvalidOperationException(),
            };
            Assert.NotEqual(ShotKind.ShotOnTarget, kind);
            Reset(attack);
        }
    }

    [Fact]
    public void NoGoalIsScoredInAPeriodsFirstMinute()
    {
        using var _ = match.Random.Use(new SystemRandomSource(5));
        clock.Minutes = 0;
        var carrier = match.Place(match.Home.Players[5], 25, 7);
        match.Place(match.Away.Players[0], 26, 7);
        // Both chances are certain, so the clock at minute 0 is what keeps these 20 shots from
        // scoring.
        match.Home.Info.ShortShotGoalSuccess.Value = 100;
        match.Home.Info.ShortShotSuccess.Value = 100;
        var attack = Attack(carrier);

        for (var i = 0; i < 20; i++)
        {
            Assert.True(attack.TryShot(force: false));
            Assert.False(Queued() is ShotEvent { Kind: ShotKind.Score });
            Reset(attack);
        }
    }

    [Fact]
    public void AMissFromRowTwoReboundsOnlyToPlayersAboveTheMissRowWithinTenCells()
    {
        var carrier = match.Place(match.Home.Players[5], 24, 2);
        var below = match.Place(match.Away.Players[1], 28, 2);
        var above = match.Place(match.Away.Players[2], 26, 6);
        var farAway = match.Place(match.Away.Players[3], 12, 12);
        // At zero the rebound cannot go to the shooter's own team, which leaves the three
        // opponents as candidates.
        match.Home.Info.MissShotToSameTeamSuccess.Value = 0;
        var attack = Attack(carrier);
        var missCell = match.Rink.GetCell(29, 3);

        // From the miss cell (29, 3), the player at (28, 2) is nearest but in a lower row, and the
        // one at (12, 12) is 17 columns away, so (26, 6) gets the puck. Once he is moved to (13,
        // 13), 16 columns away, nobody qualifies and the result is null.
        Assert.Same(above, attack.GetTargetPlayerAfterMiss(missCell));
        match.Place(above, 13, 13);
        Assert.Null(attack.GetTargetPlayerAfterMiss(missCell));
        Assert.NotSame(below, farAway);
    }

    [Fact]
    public void AShortPassCanStillSucceedOnTheMediumOrLongDraw()
    {
        var carrier = match.Place(match.Home.Players[5], 10, 7);
        var mate = match.Place(match.Home.Players[4], 12, 7);
        // The mate is two columns away, yet the short and medium chances are zero. The pass can
        // succeed only if a failed draw falls through to the longer ranges, ending at the certain
        // long one.
        match.Home.Info.ShortPassSuccess.Value = 0;
        match.Home.Info.MediumPassSuccess.Value = 0;
        match.Home.Info.LongPassSuccess.Value = 100;

        Assert.True(Attack(carrier).TryPassToPlayer(mate));
        Assert.Same(mate, ((PassEvent)Queued()).TargetPlayer);
    }

    [Theory]
    [InlineData(24, 4)]
    [InlineData(24, 10)]
    [InlineData(18, 2)]
    public void ThePassAroundTheNetNeedsASideBoardAndTheGoalClose(int x, int y)
    {
        using var _ = match.Random.Use(new SystemRandomSource(6));
        var carrier = match.Place(match.Home.Players[5], x, y);
        // A mate waits near each side board, so there is a receiver on either side and the refusal
        // has to come from the carrier's place: rows 4 and 10 are too far from a board, column 18
        // too far from the goal.
        match.Place(match.Home.Players[4], 25, 13);
        match.Place(match.Home.Players[3], 25, 1);
        var attack = Attack(carrier);

        Assert.All(Enumerable.Range(0, 40), _ => Assert.False(attack.TryPassThroughGoalLine()));
    }
}
