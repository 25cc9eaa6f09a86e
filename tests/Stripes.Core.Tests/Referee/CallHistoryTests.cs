/*
 * Tests the GameUtil helpers that look back over a match's records or choose among several grades.
 * The counting tests fill match.Status with records and ask again as it grows. The grade tests
 * need no match: they pass lists of grades and compare the answers as text through
 * Grades.Describe.
 */
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>The questions the grades ask about the calls already made in the match.</summary>
public class CallHistoryTests
{
    private readonly MatchFixture match = new();

    [Fact]
    public void APlayerNamedInTwoEarlierRecordsHasTooManyFouls()
    {
        var player = match.Home.Players[2];
        var other = match.Away.Players[3];
        var fight = Grades.FoulBy(player, FoulKind.Fight);
        // With this entry the one fight counts for both players.
        fight.PlayerDecisions[other] = new PlayerDecision();
        match.Status.FoulDecisions.Add(fight);

        Assert.Equal(1, GameUtil.GetFoulsCount(player, match.Status));
        Assert.False(GameUtil.IsTooManyFouls(player, match.Status));

        // A record counts for a player by naming him, even if the foul was ignored. The offside
        // adds nothing, so the count goes from 1 to 2.
        var ignored = new FoulDecisionOverview { FoulKind = FoulKind.Tripping, IsIgnored = true };
        ignored.PlayerDecisions[player] = new PlayerDecision();
        match.Status.FoulDecisions.Add(ignored);
        match.Status.FoulDecisions.Add(Grades.IgnoredOffside());

        Assert.Equal(2, GameUtil.GetFoulsCount(player, match.Status));
        Assert.True(GameUtil.IsTooManyFouls(player, match.Status));
        Assert.False(GameUtil.IsTooManyFouls(other, match.Status));
        Assert.Equal(0, GameUtil.GetFoulsCount(match.Home.Players[3], match.Status));
    }

    [Theory]
    [InlineData(2, 5, false)]
    [InlineData(3, 0, true)]
    public void MoreThanTwoIgnoredEpisodesAreTooMany(int ignored, int called, bool tooMany)
    {
        // Protests about goals that the referee let go are not episodes.
        for (var i = 0; i < 3; i++)
        {
            // If these three counted, the first case would reach 3 + 2 = 5 and wrongly be too
            // many.
            match.Status.GoalDecisions.Add(new GoalDecisionOverview { IsIgnored = true, IsAccepted = true });
        }

        Grades.Add(match.Status, called, () => Grades.FoulBy(match.Home.Players[1]));
        Grades.Add(match.Status, ignored, Grades.IgnoredOffside);

        Assert.Equal(tooMany, GameUtil.IsTooManyIgnored(match.Status));
    }

    /// <summary>
    /// In "CW:A", "SW:B", "CW:C" the first stays the worst, because a later equal grade doesn't
    /// replace it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "SW:A", "SW:B" }, "SW:A")]
    [InlineData(new[] { "correct", "SW:A", "CW:B" }, "CW:B")]
    [InlineData(new[] { "CW:A", "SW:B", "CW:C" }, "CW:A")]
    [InlineData(new[] { "correct", "correct" }, "correct")]
    [InlineData(new[] { "correct", "SW:A" }, "SW:A")]
    public void TheWorstGradeWinsAndTheEarliestAmongEquals(string[] grades, string worst) =>
        Assert.Equal(worst, Grades.Describe(GameUtil.GetWorstDecision(grades.Select(Parse).ToArray())));

    [Fact]
    public void ARandomGradeIsDrawnFromTheList()
    {
        RefereeDecisionKind[] kinds = [RefereeDecisionKind.SlightlyWrong("A"), RefereeDecisionKind.CompletelyWrong("A"), RefereeDecisionKind.Correct()];
        using var _ = GameRandom.Use(new ScriptedRandom(2, 0, 1));

        // The draws 2, 0 and 1 serve as positions in the list, giving its third, first and second
        // grade.
        Assert.Equal(["correct", "SW:A", "CW:A"], Enumerable.Range(0, 3).Select(_ => Grades.Describe(GameUtil.GetRandomDecision(GameRandom.Source, kinds))));
    }

    /// <summary>
    /// Turns the text form back into a grade by cutting the three-character prefix. Whatever is
    /// neither "correct" nor "SW:" is taken as completely wrong.
    /// </summary>
    private static RefereeDecisionKind Parse(string grade) => grade switch
    {
        "correct" => RefereeDecisionKind.Correct(),
        _ when grade.StartsWith("SW:", StringComparison.Ordinal) => RefereeDecisionKind.SlightlyWrong(grade[3..]),
        _ => RefereeDecisionKind.CompletelyWrong(grade[3..]),
    };
}
