/*
 * Checks the game clock and the match state around it: penalties, the shoot-out, the winner,
 * referee decisions and pauses. The clock tests share one clock whose events write to a journal,
 * so an assert can compare which events came, in what order and at what time. Instead of playing
 * whole periods, they set the clock just before a boundary and tick across it. GoToThirdPeriod
 * does this twice, because the clock changes period only by ticking past a break.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

public class ClockTests
{
    /// <summary>
    /// The clock counts only in a started match, so without this flag no tick would do anything.
    /// </summary>
    private readonly GameStatus status = new() { GameStarted = true };
    private readonly List<string> journal = [];
    private readonly GameTime clock;

    public ClockTests()
    {
        clock = new GameTime(status);
        clock.OnTimeChanged += () => journal.Add("time");
        // The time is written while the event is raised, so the entry shows what a listener would
        // read at that moment.
        clock.OnHalftime += () => journal.Add($"break {clock.Minutes:00}:{clock.Seconds:00}");
        clock.OnFinish += () => journal.Add($"finish {clock.Minutes:00}:{clock.Seconds:00}");
    }

    [Theory]
    [InlineData(1, 12.0)]
    [InlineData(3, 36.0)]
    public void AFirstPeriodLastsTwelveHundredGameSeconds(int slowDown, double realSeconds)
    {
        // A game second takes 0.01 real seconds times the slow-down: 1200 of them last 12 seconds
        // at 1 and 36 seconds at 3.
        clock.SlowDownDelta = slowDown;
        var frames = 0;
        while (!journal.Exists(j => j.StartsWith("break", StringComparison.Ordinal)))
        {
            clock.Tick(0.005f);
            frames++;
        }

        // Compared to one decimal, since adding up thousands of float frames may shift the break
        // by a frame or so.
        Assert.Equal(realSeconds, frames * 0.005, 1);
        Assert.Equal("break 20:00", journal.Single(j => j.StartsWith("break", StringComparison.Ordinal)));
        Assert.True(clock.IsSecondPeriod);
    }

    [Fact]
    public void ALongFrameCarriesSeveralSecondsAndOneMinute()
    {
        clock.Seconds = 50;

        // 0.255 seconds hold 25 game seconds and a rest of 0.005, so 0:50 becomes 1:15. The whole
        // jump raises one time event, not one per second.
        clock.Tick(0.255f);

        Assert.Equal((1, 15), (clock.Minutes, clock.Seconds));
        Assert.Equal(0.005f, clock.ElapsedRawTime, 4);
        Assert.Equal(["time"], journal);
    }

    /// <summary>Frames up to the edge of two game seconds: the clock counts the seconds the raw time divides into, and keeps the rest.</summary>
    [Theory]
    [InlineData(0.01f, 1)]
    [InlineData(0.05f, 1)]
    [InlineData(0.05f, 3)]
    [InlineData(0.0333f, 1)]
    [InlineData(0.7f, 1)]
    public void FramesAtTheEdgeOfTwoSecondsCountTheWholeSecondsTheyDivideInto(float secondsPerGameTime, int slowDown)
    {
        var length = secondsPerGameTime * slowDown;
        var twice = length + length;
        // Tries the smallest float steps around one and two lengths, where a clock that subtracts
        // or rounds differently from a plain division would be a second off.
        foreach (var raw in new[] { length, MathF.BitIncrement(length), MathF.BitDecrement(MathF.BitDecrement(twice)), MathF.BitDecrement(twice), twice, MathF.BitIncrement(twice) })
        {
            // A new clock for each value, since the rest kept from the previous one would add to
            // the next tick.
            var fresh = new GameTime(status) { SecondsPerGameTime = secondsPerGameTime, SlowDownDelta = slowDown };

            fresh.Tick(raw);

            var whole = (int)(raw / length);
            Assert.Equal(whole, fresh.Seconds);
            // Compared without tolerance, so the rest must come from the same float calculation as
            // here.
            Assert.Equal(raw - (whole * length), fresh.ElapsedRawTime);
        }
    }

    [Fact]
    public void ABreakSetsAnOvershootBackToTheExactPeriodEnd()
    {
        clock.Minutes = 19;
        clock.Seconds = 58;

        // Five seconds from 19:58 would give 20:03. The clock is set back to 20:00 and drops the
        // rest, so the next period starts without borrowed time.
        clock.Tick(0.05f);

        Assert.Equal(["time", "break 20:00"], journal);
        Assert.Equal((20, 0, 0f), (clock.Minutes, clock.Seconds, clock.ElapsedRawTime));
    }

    [Theory]
    [InlineData(2, 2, "break 60:00")]
    [InlineData(3, 2, "finish 60:00")]
    public void AtSixtyMinutesALevelScoreGoesToOvertime(int home, int away, string expected)
    {
        GoToThirdPeriod();
        status.HomeTeamGoals = home;
        status.AwayTeamGoals = away;
        clock.Minutes = 59;
        clock.Seconds = 59;
        // Reaching the third period has already written two breaks to the journal.
        journal.Clear();

        clock.Tick(0.01f);

        // The same tick to 60:00 raises a break and starts overtime at 2-2, but finishes the match
        // at 3-2.
        Assert.Equal(["time", expected], journal);
        Assert.Equal(home == away, clock.IsOverTime);
    }

    [Fact]
    public void TheOvertimeEndsAtSixtyFiveMinutesWhateverTheScoreAndOnlyOnce()
    {
        GoToThirdPeriod();
        status.HomeTeamGoals = status.AwayTeamGoals = 1;
        clock.Minutes = 59;
        clock.Seconds = 59;
        // Crosses 60:00 at 1-1, which is what puts the clock into overtime; setting the minutes to
        // 64 alone would not.
        clock.Tick(0.01f);
        clock.Minutes = 64;
        clock.Seconds = 59;
        journal.Clear();

        clock.Tick(0.01f);
        // Time still runs after the finish and raises its event, but the finish must not be raised
        // again.
        clock.Tick(0.5f);

        Assert.Equal(["time", "finish 65:00", "time"], journal);
    }

    [Fact]
    public void TheClockStandsStillUnlessTheMatchRuns()
    {
        var before = new GameTime(new GameStatus());
        before.Tick(5);
        // One condition at a time stops the clock: not started, paused, finished. The pause is
        // lifted before the match is finished, so that it cannot hide a missing check; a running
        // clock would count 500 seconds per tick.
        status.GamePaused = true;
        clock.Tick(5);
        status.GamePaused = false;
        status.GameFinished = true;
        clock.Tick(5);

        Assert.Equal((0, 0), (before.Minutes, before.Seconds));
        Assert.Equal((0, 0), (clock.Minutes, clock.Seconds));
        Assert.Empty(journal);
    }

    /// <summary>
    /// The end itself no longer counts: from 10:30, two minutes are active at 12:29 and over at
    /// 12:30. The start at 10:50 checks the carry, as 13:10 is past the end at 12:50 although its
    /// seconds are lower.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 2, 12, 29, true)]
    [InlineData(10, 30, 2, 12, 30, false)]
    [InlineData(10, 50, 2, 13, 10, false)]
    [InlineData(10, 50, 2, 12, 49, true)]
    [InlineData(55, 0, 5, 59, 59, true)]
    [InlineData(55, 0, 5, 60, 0, false)]
    public void APenaltyRunsForItsLengthInGameSeconds(int startMinute, int startSeconds, int length, int minute, int second, bool active)
    {
        var penalty = new PenaltyInfo { StartMinute = startMinute, StartSeconds = startSeconds, Length = length };

        Assert.Equal(active, penalty.IsActive(new GameTime(status) { Minutes = minute, Seconds = second }));
    }

    [Fact]
    public void AShootOutIsNeverLevelAndNeverMoreThanFiveGoals()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(21));
        var results = Enumerable.Range(0, 2000).Select(_ => PenaltyShootOutResult.GenerateRandom()).ToList();

        Assert.All(results, r =>
        {
            // The result is ordered into winner and loser first, so the limits hold for either
            // side: the winner has 3 to 5 goals and leads by one or two.
            var (winner, loser) = (Math.Max(r.HomeTeamGoals, r.AwayTeamGoals), Math.Min(r.HomeTeamGoals, r.AwayTeamGoals));
            Assert.InRange(winner, 3, 5);
            Assert.InRange(winner - loser, 1, 2);
        });
        // The 2000 results must also reach every winning total and both winners, or a generator
        // stuck on one score would pass.
        Assert.Equal([3, 4, 5], results.Select(r => Math.Max(r.HomeTeamGoals, r.AwayTeamGoals)).Distinct().Order());
        Assert.Contains(results, r => r.HomeTeamGoals > r.AwayTeamGoals);
        Assert.Contains(results, r => r.HomeTeamGoals < r.AwayTeamGoals);
    }

    [Theory]
    [InlineData(3, 2, null, "HOME", "AWAY")]
    [InlineData(1, 4, null, "AWAY", "HOME")]
    [InlineData(3, 3, "3-4", "AWAY", "HOME")]
    [InlineData(3, 3, "5-3", "HOME", "AWAY")]
    public void TheWinnerIsDecidedByGoalsThenByTheShootOut(int home, int away, string? shootOut, string winner, string looser)
    {
        var info = new GameInfo { HomeTeam = "HOME", AwayTeam = "AWAY" };
        status.HomeTeamGoals = home;
        status.AwayTeamGoals = away;
        if (shootOut is not null)
        {
            var goals = shootOut.Split('-').Select(int.Parse).ToArray();
            status.ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = goals[0], AwayTeamGoals = goals[1] };
        }

        Assert.Equal(winner, status.GetWinner(info));
        Assert.Equal(looser, status.GetLooser(info));
        // The difference counts goals from play only, so a match decided by a shoot-out gives 0.
        Assert.Equal(Math.Abs(home - away), status.GetScoreDifference());
    }

    [Fact]
    public void CallRecordsGiveTheirGradesInOrder()
    {
        // With no decisions recorded the answer is true. One ignored foul and one other decision
        // make it false below.
        Assert.True(status.AllFoulsIgnored());
        status.FoulDecisions.Add(new FoulDecisionOverview { DecisionKind = RefereeDecisionKind.SlightlyWrong("IGNORED_FOUL"), IsIgnored = true });
        status.FoulDecisions.Add(new FoulDecisionOverview { DecisionKind = RefereeDecisionKind.Correct() });

        Assert.Equal([1, 0], status.GetAllDecisionKinds().Select(k => k.GetMistakeLevel()));
        Assert.False(status.AllFoulsIgnored());
        Assert.Equal(2, RefereeDecisionKind.CompletelyWrong("INCORRECT_FACE_OFF").GetMistakeLevel());
    }

    [Fact]
    public void PlayIsHaltedForAReasonAndRunsWithNone()
    {
        var seen = new List<(bool, PauseReason)>();
        // Records the flag and the reason together, since neither may change without the other
        // fitting it.
        void See() => seen.Add((status.GamePaused, status.PausedFor));

        See();
        status.ChangePauseReason(PauseReason.Review);
        See();
        status.Pause(PauseReason.Goal);
        See();
        status.ChangePauseReason(PauseReason.Review);
        status.GamePaused = true;
        See();
        status.GamePaused = false;
        See();
        status.GamePaused = true;
        See();

        // A reason set while play runs is ignored, and one set during a pause replaces the old.
        // Setting GamePaused again keeps the reason, clearing it resets the reason to None, and
        // pausing through the flag alone gives Halted.
        Assert.Equal([(false, PauseReason.None), (false, PauseReason.None), (true, PauseReason.Goal), (true, PauseReason.Review), (false, PauseReason.None), (true, PauseReason.Halted)], seen);
        Assert.Throws<ArgumentOutOfRangeException>(() => status.Pause(PauseReason.None));
    }

    /// <summary>
    /// Ticks across 20:00 and 40:00 to change the period twice. Both breaks end up in the journal,
    /// so callers that compare it have to clear it afterwards.
    /// </summary>
    private void GoToThirdPeriod()
    {
        clock.Minutes = 19;
        clock.Seconds = 59;
        clock.Tick(0.01f);
        clock.Minutes = 39;
        clock.Seconds = 59;
        clock.Tick(0.01f);
        Assert.True(clock.IsThirdPeriod);
    }
}
