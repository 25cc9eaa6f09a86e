/*
 * Plays moves, passes, shots, misses, tackles and rim passes on a small match and checks what each
 * leaves behind. A test places its players, sets possession where the play needs a carrier, and
 * only then builds the event. The event goes to the processor, or to match.Run, and the test steps
 * time forward until the processor reports itself completed. The results are read from the shared
 * match: the cells' Busy flags and players, the puck's holder and position, the recorded sounds
 * and the listener's calls. A few tests only ask an event for a time, a column or a sound without
 * running it.
 */
namespace Stripes.Core.Tests.Simulation;

public class PlayEventTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every data row starts with
    /// its own rink, puck and clock, and nothing left busy by one case reaches the next.
    /// </summary>
    private readonly MatchFixture match = new();

    [Fact]
    public void AMoveReservesItsTargetCarriesThePuckAndEndsOnTheCell()
    {
        var carrier = match.Place(match.Home.Players[3], 10, 7);
        match.Home.SetPossession(true, carrier);
        var target = match.Rink.GetCell(11, 8);
        var move = new MovePlayerEvent(carrier, target, match.Puck, match.Status);

        match.Processor.ProcessEvent(move);
        match.Step(5);
        // Five steps in, the move is still under way: the target is reserved before the player
        // arrives, which keeps others from choosing the same cell.
        Assert.True(target.Busy);
        Assert.Same(carrier, match.Puck.Holder);
        // While the puck is held, its position is the offset of the ball place and does not
        // include the carrier's own position.
        Assert.Equal(carrier.GetBallPlace(MoveKind.Top), match.Puck.Position);
        match.StepUntil(match.Processor.IsCompleted, 60);

        // The reservation ends with the arrival; from here the player standing on the cell is what
        // marks it as taken.
        Assert.False(target.Busy);
        Assert.Same(carrier, target.GetPlayer());
        Assert.False(match.Rink.GetCell(10, 7).HasPlayer());
        Assert.Equal(target.DisplayPosition, carrier.Position);
        // The last argument rounds to one decimal, so the frame on which the move happens to end
        // does not matter as long as the time rounds to 0.3.
        Assert.Equal(0.3, match.Time, 1);
    }

    /// <summary>A move the processor makes is made again on one of its moves that ended, never on one cancelled on its way.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMoveOfTheProcessorIsMadeAgainOnlyOnAMoveThatEnded(bool cancelFirst)
    {
        // Collects the started events by reference and in order, so entry 0 is the first move and
        // entry 1 the second, and the two can be compared as objects.
        var started = new List<GameEvent>();
        match.Processor.EventStarted += started.Add;
        var first = match.Place(match.Home.Players[1], 10, 7);
        match.Processor.ProcessMove(first, match.Rink.GetCell(11, 7), match.Puck, match.Status);
        if (cancelFirst)
        {
            match.Step(3);
            // Cancels after three steps, while the move is still on its way; without this branch
            // the same move runs to its end in the StepUntil below.
            match.Processor.CancelAllEvents();
        }

        match.StepUntil(match.Processor.IsCompleted, 60);
        var carrier = match.Place(match.Home.Players[3], 10, 9);
        match.Home.SetPossession(true, carrier);
        var target = match.Rink.GetCell(11, 10);
        match.Processor.ProcessMove(carrier, target, match.Puck, match.Status);
        match.StepUntil(match.Processor.IsCompleted, 60);

        // Without the cancel the two entries must be one object used twice; with it they must be
        // two different objects.
        Assert.Equal(!cancelFirst, ReferenceEquals(started[0], started[1]));
        // When the object is reused, started[0] and started[1] hold the same data, so these checks
        // show that the player, target, possession and end flags were set anew and nothing of the
        // first move remains.
        var second = Assert.IsType<MovePlayerEvent>(started[1]);
        Assert.Same(carrier, second.Player);
        Assert.Same(target, second.TargetCell);
        Assert.True(second.HasPossession && second.IsCompleted && !second.IsCancelled);
        Assert.Same(carrier, target.GetPlayer());
        Assert.Equal(target.DisplayPosition, carrier.Position);
        Assert.Same(carrier, match.Puck.Holder);
    }

    [Fact]
    public void AMoveStandsStillWhilePlayIsPausedAndACancelledMoveKeepsItsTargetBusy()
    {
        var player = match.Place(match.Home.Players[1], 10, 7);
        var target = match.Rink.GetCell(11, 7);
        var move = new MovePlayerEvent(player, target, match.Puck, match.Status);
        match.Processor.ProcessEvent(move);
        match.Step(6);
        match.Status.GamePaused = true;
        // The position is taken after the pause is set and compared a full second later, longer
        // than the 0.3 seconds a whole move takes, so a move that ignored the pause would be seen.
        var stopped = player.Position;
        match.StepSeconds(1);
        Assert.Equal(stopped, player.Position);

        // The cancel comes before play resumes, so the move gets no further step; the 30 steps
        // after it would carry on any move that had survived.
        match.Processor.CancelAllEvents();
        match.Status.GamePaused = false;
        match.Step(30);

        // Cancelling stops the mover but releases nothing: the player still belongs to the cell he
        // left, and the target stays reserved. Code that cancels moves and plays on has to clear
        // Busy itself.
        Assert.True(target.Busy);
        Assert.False(player.Mover.IsMoving);
        Assert.Same(player, match.Rink.GetCell(10, 7).GetPlayer());
    }

    /// <summary>
    /// In straight lines the rows are 1, about 1.41, 7 and about 7.07 cells long. The sound starts
    /// between 1 and 1.41 cells, and the time rises from 0.3 to 0.4 seconds between 7 and 7.07, so
    /// the rows stand on both sides of each limit.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 11, 7, 0.3f, false)]
    [InlineData(10, 7, 11, 8, 0.3f, true)]
    [InlineData(10, 7, 17, 7, 0.3f, true)]
    [InlineData(10, 7, 17, 8, 0.4f, true)]
    public void PassTimeAndSoundFollowTheDistance(int fromX, int fromY, int toX, int toY, float seconds, bool sound)
    {
        var passer = match.Place(match.Home.Players[3], fromX, fromY);
        var receiver = match.Place(match.Home.Players[4], toX, toY);
        match.Home.SetPossession(true, passer);
        var pass = new PassEvent(passer, receiver, 0, match.Puck, match.Sounds, match.Status);

        Assert.Equal(seconds, pass.GetPassMoveTime());
        match.Processor.ProcessEvent(pass);
        // While the puck travels, neither end holds it outright; the passer's transition
        // possession is what makes his team still count as the one with the puck.
        Assert.True(passer.IsTransitionPossession);
        Assert.True(match.Home.HasPossession());
        match.StepUntil(match.Processor.IsCompleted, 60);

        Assert.Equal(sound, match.Sounds.Played.Contains("pass"));
        Assert.True(receiver.HasPossession);
        Assert.False(passer.HasPossession || passer.IsTransitionPossession);
        // The receiver has possession, yet the puck has no holder after a pass: it lies at the
        // receiver's position in rink coordinates, unlike the offset used for a held puck.
        Assert.Null(match.Puck.Holder);
        Assert.Equal(receiver.Position, match.Puck.Position);
    }

    /// <summary>
    /// Only a score leaves the keeper without the puck; a shot on target and a miss both end with
    /// him. A save is reported to the listener for the penalty shot but not for the same shot in
    /// open play.
    /// </summary>
    [Theory]
    [InlineData(ShotKind.Score, false, "goal HOME_TEAM", false)]
    [InlineData(ShotKind.ShotOnTarget, false, null, true)]
    [InlineData(ShotKind.Miss, false, null, true)]
    [InlineData(ShotKind.ShotOnTarget, true, "save HOME_TEAM Forward", true)]
    public void AShotScoresOrEndsWithTheGoalkeeper(ShotKind kind, bool penaltyShot, string? reported, bool keeperHasPuck)
    {
        var shooter = match.Place(match.Home.Players[3], 22, 7);
        var keeper = match.Place(match.Away.Players[0], 26, 7);
        match.Home.SetPossession(true, shooter);
        var shot = new ShotEvent(shooter, kind, penaltyShot, match.Rink, match.Puck, match.Teams, match.Listener, match.Sounds, GameType.Division1, match.Status);

        match.Run(shot);

        // A null in the data row stands for no call at all, so it is compared with an empty list.
        Assert.Equal(reported is null ? [] : [reported], match.Listener.Calls);
        Assert.Equal(keeperHasPuck, keeper.HasPossession);
        Assert.False(shooter.IsTransitionPossession);
        Assert.Contains("shot", match.Sounds.Played);
        Assert.Equal(kind == ShotKind.Score, match.Sounds.Played.Contains("arena goal"));
        var target = kind == ShotKind.Score ? match.Rink.Info.RightShotTargetPosition.DisplayPosition : keeper.Position + keeper.GetBallPlace(MoveKind.None);
        // After a score the puck lies at the right shot target in rink coordinates. Otherwise the
        // keeper holds it and its position is an offset, so his position is added on both sides
        // and the check comes down to the offset being his ball place.
        Assert.Equal(target, kind == ShotKind.Score ? match.Puck.Position : keeper.Position + match.Puck.Position);
    }

    [Fact]
    public void AStreetGoalSoundsLikeTheStreet()
    {
        var shooter = match.Place(match.Home.Players[3], 22, 7);
        match.Place(match.Away.Players[0], 26, 7);
        var shot = new ShotEvent(shooter, ShotKind.Score, false, match.Rink, match.Puck, match.Teams, match.Listener, match.Sounds, GameType.Street, match.Status);

        // The sound is asked for directly and the shot is not run, so the list holds the goal
        // sound alone, without the sound of the shot.
        shot.PlayGoalSound();

        Assert.Equal(["street goal"], match.Sounds.Played);
    }

    /// <summary>
    /// The straight-line lengths are about 4.24, 5, 5 and 7 cells. Two rows of length 5, one
    /// diagonal and one level, give the same 0.3 seconds.
    /// </summary>
    [Theory]
    [InlineData(20, 7, 23, 10, 0.2f)]
    [InlineData(20, 7, 24, 10, 0.3f)]
    [InlineData(20, 7, 25, 7, 0.3f)]
    [InlineData(20, 7, 27, 7, 0.4f)]
    public void AMissedShotsLegTimeFollowsItsLength(int fromX, int fromY, int toX, int toY, float seconds) =>
        Assert.Equal(seconds, MissShotEvent.GetMoveTime(match.Rink.GetCell(fromX, fromY), match.Rink.GetCell(toX, toY)));

    [Fact]
    public void AMissedShotGoesBesideTheGoalThenToTheReboundPlayer()
    {
        var shooter = match.Place(match.Home.Players[3], 20, 7);
        var rebound = match.Place(match.Away.Players[1], 24, 11);
        var missCell = match.Rink.GetCell(27, 10);
        match.Home.SetPossession(true, shooter);

        match.Run(new MissShotEvent(shooter, missCell, rebound, match.Puck, match.Sounds, match.Status));

        Assert.Equal(["miss"], match.Sounds.Played);
        Assert.True(rebound.HasPossession);
        Assert.Same(rebound, match.Puck.Holder);
        // The first leg, 20x7 to 27x10, is about 7.6 cells and takes 0.4 seconds; the second, to
        // 24x11, is about 3.2 cells and takes 0.2. The extra 0.1 leaves room for the steps on
        // which the legs end.
        Assert.InRange(match.Time, 0.4 + 0.2, 0.4 + 0.2 + 0.1);
    }

    [Fact]
    public void ATackleTakesThePuckAtOnce()
    {
        var carrier = match.Place(match.Home.Players[3], 15, 7);
        var tackler = match.Place(match.Away.Players[1], 16, 7);
        match.Home.SetPossession(true, carrier);

        // No step follows, so everything checked below has to happen while the event is being
        // started.
        match.Processor.ProcessEvent(new TackleEvent(carrier, tackler, match.Puck, match.Status));

        Assert.True(tackler.HasPossession);
        Assert.False(carrier.HasPossession);
        Assert.Equal(carrier.Position, match.Puck.Position);
        Assert.Same(match.Away, match.Teams.GetTeamWithPuck());
    }

    /// <summary>
    /// The path starts at the boards in the passer's row and ends in a corner on the receiver's
    /// side: receivers in rows 3 and 4 give row 1, those in rows 9, 10 and 12 give row 13. The left
    /// team plays toward column 28 and the right team toward column 1.
    /// </summary>
    [Theory]
    [InlineData(TeamPlacement.Left, 3, 20, 3, "28x3 28x3 26x1")]
    [InlineData(TeamPlacement.Left, 3, 20, 10, "28x3 28x12 26x13")]
    [InlineData(TeamPlacement.Right, 12, 5, 4, "2x12 1x11 1x3 3x1")]
    [InlineData(TeamPlacement.Right, 12, 5, 12, "2x12 1x11 1x12 3x13")]
    [InlineData(TeamPlacement.Left, 7, 24, 9, "28x7 28x12 26x13")]
    public void ARimPassRunsAlongTheBoardsAndBehindTheGoal(TeamPlacement side, int passerRow, int receiverX, int receiverRow, string path)
    {
        var team = side == TeamPlacement.Left ? match.Home : match.Away;
        // The columns mirror each other on the 30-column rink: 29 - 24 = 5.
        var passerColumn = side == TeamPlacement.Left ? 24 : 5;
        var passer = match.Place(team.Players[3], passerColumn, passerRow);
        var receiver = match.Place(team.Players[4], receiverX, receiverRow);
        team.SetPossession(true, passer);
        var rim = new PassThroughGoalLineEvent(passer, receiver, match.Puck, match.Rink, match.Sounds, match.Status);

        match.Run(rim);

        Assert.Equal(path, string.Join(' ', rim.Path.Select(c => c.ToString())));
        Assert.True(receiver.HasPossession);
        Assert.False(passer.IsTransitionPossession);
        Assert.Equal(["pass", "miss"], match.Sounds.Played);
    }

    /// <summary>
    /// The corners cut the outer rows short: row 1 reaches column 3, row 12 column 2 and row 7
    /// column 1. For the left team the far end is the mirror image, as in 29 - 3 = 26 for row 13.
    /// </summary>
    [Theory]
    [InlineData(TeamPlacement.Right, 1, 3)]
    [InlineData(TeamPlacement.Right, 12, 2)]
    [InlineData(TeamPlacement.Right, 7, 1)]
    [InlineData(TeamPlacement.Left, 13, 26)]
    [InlineData(TeamPlacement.Left, 2, 27)]
    [InlineData(TeamPlacement.Left, 5, 28)]
    public void TheBoardColumnFollowsTheRoundedCorners(TeamPlacement side, int row, int column)
    {
        var team = side == TeamPlacement.Left ? match.Home : match.Away;
        var passer = match.Place(team.Players[3], 14, row);

        // The event is only asked for its column and is not run, so the passer can serve as his
        // own receiver.
        Assert.Equal(column, new PassThroughGoalLineEvent(passer, passer, match.Puck, match.Rink, match.Sounds, match.Status).GetBoardXPosition());
    }
}
