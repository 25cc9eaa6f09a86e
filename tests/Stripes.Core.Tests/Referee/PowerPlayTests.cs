/*
 * Checks the penalty box controller by calling its Process methods directly and looking at the
 * players, the clock and the team chances. Time moves when a test sets the clock and then calls
 * ProcessTimeChange; setting the clock alone ends no penalty. Each test starts at 10:50, so a
 * two-minute penalty ends at 12:50 and a five-minute one at 15:50. Random draws are scripted where
 * a result depends on them, and the counter changes records how often the box raised Changed.
 */
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>The penalty box on a small rink, without a screen: who goes off, for how long, who comes back, what it tells the panels, and the team chances.</summary>
public class PowerPlayTests
{
    private readonly MatchFixture match = new();
    private readonly AchievementsData achievements = new();
    private readonly PowerPlayController box;
    private int changes;

    public PowerPlayTests()
    {
        box = new PowerPlayController(match.Clock, match.Rink, match.Teams, achievements);
        match.Clock.Minutes = 10;
        match.Clock.Seconds = 50;
        box.Changed += () => changes++;
    }

    [Fact]
    public void TwoMinutesSendThePlayerOffForAMinorThatAGoalMayEnd()
    {
        var player = match.Home.Players[3];

        box.ProcessPenalties(Decisions((player, Call.TwoMinutes)));

        Assert.True(player.IsDeleted);
        var penalty = box.GetPenalty(player)!;
        Assert.Equal((10, 50, 2, true), (penalty.StartMinute, penalty.StartSeconds, penalty.Length, penalty.CanBeReducedByGoal));
        // The clock's slow-down is 3 while someone is in the box and 1 otherwise; later tests rely
        // on the same two values.
        Assert.Equal(3, match.Clock.SlowDownDelta);
        Assert.True(achievements.MinorPenalty.IsUnlocked);
        Assert.False(achievements.MajorPenalty.IsUnlocked);
    }

    [Fact]
    public void FiveMinutesAreAMajorThatNoGoalEnds()
    {
        var player = match.Away.Players[1];

        box.ProcessPenalties(Decisions((player, Call.FiveMinutes)));
        // Home scores with five skaters against four, which would end a minor. The penalty stands
        // because it is a major.
        box.ProcessGoal(match.Home);

        Assert.True(player.IsDeleted);
        var penalty = box.GetPenalty(player)!;
        Assert.Equal((5, false), (penalty.Length, penalty.CanBeReducedByGoal));
        Assert.True(achievements.MajorPenalty.IsUnlocked);
        Assert.False(achievements.MinorPenalty.IsUnlocked);
    }

    [Fact]
    public void ACallWithoutPenaltySendsNobodyOff()
    {
        // A decision without a penalty still goes through the box, but must leave the players, the
        // clock and the achievements untouched.
        box.ProcessPenalties(Decisions((match.Home.Players[3], Call.None), (match.Away.Players[3], Call.None)));

        Assert.False(box.HasPenalties);
        Assert.DoesNotContain(match.Teams.AllPlayers, p => p.IsDeleted);
        Assert.Equal(1, match.Clock.SlowDownDelta);
        Assert.False(achievements.MinorPenalty.IsUnlocked);
    }

    [Fact]
    public void OfCoincidentalMinorsOnlyTheFirstMayBeEndedByAGoal()
    {
        var first = match.Home.Players[3];
        var second = match.Away.Players[4];

        // Both minors come in one overview, so the order of the arguments decides which is the
        // first.
        box.ProcessPenalties(Decisions((first, Call.TwoMinutes), (second, Call.TwoMinutes)));

        Assert.True(box.GetPenalty(first)!.CanBeReducedByGoal);
        Assert.False(box.GetPenalty(second)!.CanBeReducedByGoal);

        // Four on four: a goal by either team ends no penalty.
        box.ProcessGoal(match.Home);
        box.ProcessGoal(match.Away);
        Assert.True(first.IsDeleted && second.IsDeleted);
    }

    /// <summary>
    /// The penalties are given one call after another, a second apart (H2 a home minor, A5 an away major);
    /// the first player a team sends off is its Players[1], the next Players[2] and so on. Freed names the
    /// penalty the goal ends, as its team and its place in the team's penalties (A2: the away team's second).
    /// </summary>
    [Theory]
    [InlineData("5 on 4, the power play scores", "A2", "home", "A1")]
    [InlineData("5 on 4, the short-handed team scores", "A2", "away", "")]
    [InlineData("5 on 4 against a major", "A5", "home", "")]
    [InlineData("5 on 3, the power play scores", "A2 A2", "home", "A1")]
    [InlineData("4 on 4 after coincidental minors, the first team sent off concedes", "H2 A2", "away", "")]
    [InlineData("4 on 4 after coincidental minors, the second team sent off concedes", "H2 A2", "home", "")]
    [InlineData("4 on 4, a minor against a major", "H2 A5", "away", "")]
    [InlineData("4 on 3, the power play scores", "H2 A2 A2", "home", "A2")]
    [InlineData("4 on 3, the short-handed team scores", "H2 A2 A2", "away", "")]
    [InlineData("3 on 3, home scores", "H2 H2 A2 A2", "home", "")]
    [InlineData("3 on 3, away scores", "H2 H2 A2 A2", "away", "")]
    [InlineData("3 on 4, the power play scores", "H2 H2 A2", "away", "H1")]
    public void OnlyAGoalWithMoreSkatersOnTheIceEndsAMinor(string situation, string penalties, string scorer, string freed)
    {
        var sentOff = new List<(string Name, Player Player)>();
        // Each item is a team letter and a length in minutes. "H2 A2 A2" leaves home four skaters
        // and away three, so a home goal ends a penalty, and the row expects the second away one
        // to go: the first followed the home minor and cannot be reduced.
        foreach (var penalty in penalties.Split(' '))
        {
            var team = penalty[0] == 'H' ? match.Home : match.Away;
            // Counts the team's players already sent off and adds one, which passes over the
            // goalkeeper at index 0.
            var player = team.Players[1 + sentOff.Count(p => p.Player.Team == team)];
            box.ProcessPenalties(Decisions((player, penalty[1] == '2' ? Call.TwoMinutes : Call.FiveMinutes)));
            // The count is taken before the entry is added, so the first away player is named A1,
            // not A2.
            sentOff.Add(($"{penalty[0]}{1 + sentOff.Count(p => p.Player.Team == team)}", player));
            // Gives each penalty its own start time, so that "earliest" has one answer. Four
            // penalties take the clock from 10:50 to 10:54, well inside the minute.
            match.Clock.Seconds++;
        }

        box.ProcessGoal(scorer == "home" ? match.Home : match.Away);

        var back = sentOff.Where(p => !p.Player.IsDeleted).Select(p => p.Name);
        Assert.True(string.Join(' ', back) == freed, $"{situation}: back on the ice {string.Join(' ', back)}, expected {freed}");
        // A player is off the ice exactly as long as the box holds a penalty for him; a goal must
        // change both together.
        Assert.All(sentOff, p => Assert.Equal(p.Player.IsDeleted, box.GetPenalty(p.Player) is not null));
    }

    [Fact]
    public void AGoalEndsTheEarliestReducibleMinorOfTheOtherTeamOnly()
    {
        // The roster places 3, 4 and 1 do not follow the order of the penalties, so choosing by
        // place in the team would free the wrong player.
        var early = match.Away.Players[3];
        var sameMinuteLater = match.Away.Players[4];
        var late = match.Away.Players[1];
        box.ProcessPenalties(Decisions((early, Call.TwoMinutes)));
        match.Clock.Seconds = 55;
        box.ProcessPenalties(Decisions((sameMinuteLater, Call.TwoMinutes)));
        // The seconds stay at 55, so the starts are 10:50, 10:55 and 11:55. The first two share a
        // minute and can be told apart only by their seconds.
        match.Clock.Minutes = 11;
        box.ProcessPenalties(Decisions((late, Call.TwoMinutes)));

        // The penalised team scores itself, which ends nothing.
        box.ProcessGoal(match.Away);
        Assert.True(early.IsDeleted);

        box.ProcessGoal(match.Home);
        Assert.False(early.IsDeleted);
        Assert.Null(box.GetPenalty(early));
        Assert.True(sameMinuteLater.IsDeleted);
        Assert.True(late.IsDeleted);

        box.ProcessGoal(match.Home);
        Assert.False(sameMinuteLater.IsDeleted);
        Assert.True(late.IsDeleted);
    }

    [Fact]
    public void AGivenPenaltyReplacesTheOneThePlayerServes()
    {
        var player = match.Home.Players[2];
        box.ProcessPenalties(Decisions((player, Call.TwoMinutes)));
        // At 12:00 the minor has 50 seconds left. It would end at 12:50, so at 13:00 the player
        // would be back if the old penalty still counted beside the new one.
        match.Clock.Minutes = 12;
        match.Clock.Seconds = 0;

        box.ProcessPenalties(Decisions((player, Call.FiveMinutes)));
        match.Clock.Minutes = 13;
        box.ProcessTimeChange();

        var penalty = box.GetPenalty(player)!;
        Assert.Equal((12, 0, 5), (penalty.StartMinute, penalty.StartSeconds, penalty.Length));
        Assert.True(player.IsDeleted);
    }

    /// <summary>
    /// The penalty starts at 10:50. At 12:49 119 seconds are served and the player stays off; at
    /// 12:50 it is 120 and he returns. The 13:10 row shows that a clock which jumps past the end
    /// works as well.
    /// </summary>
    [Theory]
    [InlineData(2, 12, 49, false)]
    [InlineData(2, 12, 50, true)]
    [InlineData(2, 13, 10, true)]
    [InlineData(5, 15, 49, false)]
    [InlineData(5, 15, 50, true)]
    public void APenaltyEndsAtTheFirstStepAfterItsTime(int minutes, int clockMinute, int clockSecond, bool ended)
    {
        var player = match.Home.Players[4];
        box.ProcessPenalties(Decisions((player, minutes == 5 ? Call.FiveMinutes : Call.TwoMinutes)));
        match.Clock.Minutes = clockMinute;
        match.Clock.Seconds = clockSecond;

        box.ProcessTimeChange();

        Assert.Equal(!ended, player.IsDeleted);
        Assert.Equal(ended, box.GetPenalty(player) is null);
        Assert.Equal(ended ? 1 : 3, match.Clock.SlowDownDelta);
    }

    /// <summary>
    /// A low and a high draw pin two corners of the area where a player may return: column 8, row 0
    /// and column 21, row 2.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 0)]
    [InlineData(100, 21, 2)]
    public void AReturningPlayerComesBackOnTheBenchSideOfTheNeutralZone(int draw, int column, int row)
    {
        var player = match.Away.Players[3];
        box.ProcessPenalties(Decisions((player, Call.TwoMinutes)));
        match.Clock.Minutes = 13;

        // The scripted draw is in force for the returning step alone, so the draws made when the
        // penalty was given do not use it.
        using (match.Random.Use(new ScriptedRandom(draw)))
        {
            box.ProcessTimeChange();
        }

        Assert.Equal((column, row), (player.Cell!.X, player.Cell.Y));
        // The player and the cell refer to each other, and both sides have to agree after the
        // return.
        Assert.Same(player, match.Rink.GetCell(column, row).GetPlayer());
    }

    [Fact]
    public void NoPenaltyRunsOutDuringAPenaltyShot()
    {
        var player = match.Home.Players[3];
        box.ProcessPenalties(Decisions((player, Call.TwoMinutes)));
        // The penalty ran out at 12:50, so at 14:00 it is overdue and nothing but the penalty shot
        // holds it back.
        match.Clock.Minutes = 14;
        var strategy = match.Away.Strategy;
        match.Away.Strategy = new PenaltyShotStrategy(match.Away);

        box.ProcessTimeChange();
        Assert.True(player.IsDeleted);
        Assert.Equal(3, match.Clock.SlowDownDelta);

        match.Away.Strategy = strategy;
        // The away team gets its own strategy back and home takes the shot instead: a shot by
        // either team must hold the penalties.
        match.Home.Strategy = new PenaltyShotStrategy(match.Home);
        box.ProcessTimeChange();
        Assert.True(player.IsDeleted);

        // With no shot left, the next time change ends the overdue penalty at once.
        match.Home.Strategy = new TeamStrategy(match.Home);
        box.ProcessTimeChange();
        Assert.False(player.IsDeleted);
    }

    [Fact]
    public void TheBoxListsItsPlayersWithTheSecondsTheyStillServeAndTellsOfEachChange()
    {
        var first = match.Away.Players[3];
        var second = match.Away.Players[1];
        box.ProcessPenalties(Decisions((first, Call.TwoMinutes)));
        match.Clock.Seconds = 55;
        box.ProcessPenalties(Decisions((second, Call.FiveMinutes)));

        Assert.Equal(2, changes);
        // The clock stands at 10:55, so the first player has served 5 of his 120 seconds and the
        // second none of his 300.
        Assert.Equal([new PlayerInBox(first, 115), new PlayerInBox(second, 300)], box.InBox(match.Away));
        Assert.Empty(box.InBox(match.Home));
        Assert.Equal((5, 3), (PowerPlayController.SkatersOnIce(match.Home), PowerPlayController.SkatersOnIce(match.Away)));

        // Every step counts the time down while anyone is in the box.
        match.Clock.Minutes = 11;
        match.Clock.Seconds = 35;
        box.ProcessTimeChange();
        Assert.Equal(3, changes);
        // At 11:35 the first has served 45 seconds, leaving 75, and the second 40, leaving 260.
        Assert.Equal([new PlayerInBox(first, 75), new PlayerInBox(second, 260)], box.InBox(match.Away));

        // The first penalty ends on this second. The second has run for 115 seconds, which leaves
        // 185.
        match.Clock.Minutes = 12;
        match.Clock.Seconds = 50;
        box.ProcessTimeChange();
        Assert.Equal(4, changes);
        Assert.Equal([new PlayerInBox(second, 185)], box.InBox(match.Away));
        Assert.Equal(4, PowerPlayController.SkatersOnIce(match.Away));

        // The goal ends no penalty, since a major is left, but the box still reports a change.
        box.ProcessGoal(match.Home);
        Assert.Equal(5, changes);
        Assert.Equal([new PlayerInBox(second, 185)], box.InBox(match.Away));
    }

    [Fact]
    public void NothingIsToldWhileNobodyIsInTheBoxAndBothNetsAreGuarded()
    {
        box.ProcessPenalties(Decisions((match.Home.Players[3], Call.None)));
        box.ProcessTimeChange();
        // A long jump of the clock is no change either when there is nothing to count down.
        match.Clock.Minutes = 30;
        box.ProcessTimeChange();

        Assert.Equal(0, changes);
    }

    [Fact]
    public void AnEmptyNetSlowsTheClockAndCountsAsAChangeEachStepUntilTheGoalkeeperIsBack()
    {
        match.Away.Players[0].Role = PlayerRole.Forward;

        box.ProcessEmptyNet(true);
        Assert.Equal((3, 1), (match.Clock.SlowDownDelta, changes));
        // While the net is empty, a time change counts as a change although nobody is in the box.
        box.ProcessTimeChange();
        Assert.Equal((3, 2), (match.Clock.SlowDownDelta, changes));

        match.Away.Players[0].Role = PlayerRole.Goalkeeper;
        // This call and the time change after it add one change between them, from 2 to 3: once
        // the goalkeeper is back, the box goes quiet.
        box.ProcessEmptyNet(false);
        box.ProcessTimeChange();
        Assert.Equal((1, 3), (match.Clock.SlowDownDelta, changes));
    }

    /// <summary>
    /// Two things slow the clock here, the empty net and the penalty. Normal speed may return when
    /// both are gone, so the goalkeeper's return must not reset it while the penalty lasts.
    /// </summary>
    [Fact]
    public void TheClockStaysSlowWhenTheGoalkeeperIsBackWhileSomeoneIsInTheBox()
    {
        match.Home.Players[0].Role = PlayerRole.Forward;
        box.ProcessEmptyNet(true);
        box.ProcessPenalties(Decisions((match.Away.Players[3], Call.TwoMinutes)));

        match.Home.Players[0].Role = PlayerRole.Goalkeeper;
        box.ProcessEmptyNet(false);
        Assert.Equal(3, match.Clock.SlowDownDelta);

        match.Clock.Minutes = 13;
        box.ProcessTimeChange();
        Assert.Equal(1, match.Clock.SlowDownDelta);
    }

    /// <summary>
    /// A draw of 0 comes out as 1, and a draw of 100 as 14, or as 6 against a five-minute penalty,
    /// so the rows pin both ends of the range. Zero minutes get the same upper end as a minor.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 100, 14)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 100, 6)]
    [InlineData(0, 100, 14)]
    public void AnAdjustmentIsSmallerAgainstAMajorPenalty(int penaltyMinutes, int draw, int amount)
    {
        using var _ = match.Random.Use(new ScriptedRandom(draw));

        Assert.Equal(new PowerPlayController.TeamInfoPenaltyDelta(amount, amount, amount, amount), PowerPlayController.CreateRandomDelta(match.Random, penaltyMinutes));
    }

    [Fact]
    public void APowerPlayMakesOneTeamBetterAndTheOtherWorseUntilStrengthIsEqualAgain()
    {
        // The chances are copied before anything changes, because the box alters the team info in
        // place.
        var home = Chances(match.Home.Info);
        var away = Chances(match.Away.Info);

        // Home's adjustment: tackle 3, shoot 5, pass 7, dribble 9; then away's: 2, 4, 6, 8. The eight draws
        // after each are spent applying it.
        var random = new ScriptedRandom([3, 5, 7, 9, .. Enumerable.Repeat(0, 8), 2, 4, 6, 8, .. Enumerable.Repeat(0, 8)]);
        using var _ = match.Random.Use(random);
        box.ProcessPenalties(Decisions((match.Away.Players[3], Call.TwoMinutes)));

        Assert.Equal(Shifted(home, tackle: 3, shoot: 5, pass: 7, dribble: 9), Chances(match.Home.Info));
        Assert.Equal(Shifted(away, tackle: -2, shoot: -4, pass: -6, dribble: -8), Chances(match.Away.Info));

        // Remembers how many draws were used. Going from five on four to five on three must
        // neither draw again nor stack a second adjustment on the first.
        var draws = random.Draws;
        box.ProcessPenalties(Decisions((match.Away.Players[4], Call.TwoMinutes)));

        Assert.Equal(draws, random.Draws);
        Assert.Equal(Shifted(home, tackle: 3, shoot: 5, pass: 7, dribble: 9), Chances(match.Home.Info));

        // Each goal frees one of the two away players. After the second it is five on five, and
        // the adjustment must be undone to the exact starting values.
        box.ProcessGoal(match.Home);
        box.ProcessGoal(match.Home);

        Assert.Equal(home, Chances(match.Home.Info));
        Assert.Equal(away, Chances(match.Away.Info));
    }

    [Fact]
    public void TheAdjustmentFollowsTheLongestPenaltyOfTheShortHandedTeam()
    {
        var tackle = match.Away.Info.DefenderTackleSuccess.Value;
        // A draw of 100 yields the top of the range, which tells the cases apart: 6 against a
        // major, 14 against a minor.
        using var _ = match.Random.Use(new ScriptedRandom(100));

        // Home serves two and five minutes at once. The five decide, so the away team gains 6,
        // whichever penalty was given first.
        box.ProcessPenalties(Decisions((match.Home.Players[1], Call.TwoMinutes), (match.Home.Players[2], Call.FiveMinutes)));

        Assert.Equal(tackle + 6, match.Away.Info.DefenderTackleSuccess.Value);
        Assert.Equal(5, box.GetMaxPenaltyMinutes(match.Home));
        Assert.Equal(0, box.GetMaxPenaltyMinutes(match.Away));
    }

    /// <summary>
    /// Builds the overview the box expects, with one graded decision per player. Assigning through
    /// the indexer means that a player named twice keeps his last call instead of causing an error.
    /// It is internal because PenaltyPanelsTests uses it too.
    /// </summary>
    internal static FoulDecisionOverview Decisions(params (Player Player, Call Call)[] calls)
    {
        var overview = new FoulDecisionOverview();
        foreach (var (player, call) in calls)
        {
            overview.PlayerDecisions[player] = Grades.Decision(call);
        }

        return overview;
    }

    /// <summary>
    /// Copies the values into a plain array, which Assert.Equal compares item by item. Shifted
    /// depends on this order: tackle at 0, the shots at 1 to 3, the passes at 4 to 6, pass mistakes
    /// at 7 and dribbling at 8.
    /// </summary>
    private static int[] Chances(TeamInfo info) =>
    [
        info.DefenderTackleSuccess.Value, info.ShortShotGoalSuccess.Value, info.MediumShotGoalSuccess.Value, info.LongShotGoalSuccess.Value,
        info.ShortPassSuccess.Value, info.MediumPassSuccess.Value, info.LongPassSuccess.Value, info.PassMistake.Value, info.DribbleSuccess.Value,
    ];

    /// <summary>
    /// Pass mistakes move against the rest, since a better team makes fewer: with pass at 7, the
    /// three pass chances rise by 7 and the mistakes fall by 7. Negative amounts describe the
    /// weakened team.
    /// </summary>
    private static int[] Shifted(int[] chances, int tackle, int shoot, int pass, int dribble) =>
        [chances[0] + tackle, chances[1] + shoot, chances[2] + shoot, chances[3] + shoot, chances[4] + pass, chances[5] + pass, chances[6] + pass, chances[7] - pass, chances[8] + dribble];

    /// <summary>
    /// Reports a penalty shot as the kind of step and keeps the rest of the normal strategy.
    /// Assigning it to a team is all a test needs to put the match into a penalty shot.
    /// </summary>
    private sealed class PenaltyShotStrategy(Team team) : TeamStrategy(team)
    {
        public override StepKind GetStepKind() => StepKind.PenaltyShot;
    }
}
