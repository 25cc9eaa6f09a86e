/*
 * Checks the layout of the world-cup bracket and the panel that shows it. Cups are simulated with
 * a seeded random source up to a chosen knock-out stage, so a failing seed can be replayed. The
 * layout tests build a bracket from such a cup and compare its rectangles and connectors with the
 * cup's own results, sharing the helpers for joined lines and overlaps. The panel test puts a cup
 * into the save data, loads the game scene and checks that scores, winner marks and lines agree
 * with the data and the layout.
 */
using System.Numerics;
using Stripes.Core.UI;
using Stripes.Core.UI.Home;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Home;

/// <summary>The world-cup bracket: games between their feeders, lines that join each game to the one its winner plays next, winners marked.</summary>
public class WorldCupBracketTests
{
    /// <summary>
    /// The rectangle handed to the layout; games and headers must stay inside its edges, 312 to
    /// 1132 across and 44 to 508 down.
    /// </summary>
    private static readonly Rect Area = new(312, 44, 820, 464);

    /// <summary>A world cup played by the game's own rules through its groups and the given number of knock-out stages.</summary>
    private static WorldCupData Cup(int seed, int stages)
    {
        // The seeded source stays in use until the method returns, so the same seed and stage
        // count give the same cup.
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        var cup = new WorldCupData();
        cup.StartWorldCup(2030);
        for (var round = 0; round < 3; round++)
        {
            cup.SimulateRound(new GameStatus(), new GameInfo());
        }

        // Draws the first knock-out games from the group results, so a cup with zero stages has a
        // qualification round drawn but not played.
        cup.GeneratePlayoffRounds();
        // Each pass plays the games that are drawn and then draws what follows. Three stages leave
        // the final and the bronze game drawn with the final unplayed, and five complete the cup.
        for (var stage = 0; stage < stages; stage++)
        {
            cup.SimulateRound(new GameStatus(), new GameInfo());
            cup.GeneratePlayoffRounds();
        }

        return cup;
    }

    /// <summary>
    /// Gives null for a round that is not drawn yet or an index past its end, which lets callers
    /// ask about any place in the bracket at any stage.
    /// </summary>
    private static WorldCupPlayoffRound? Game(WorldCupData cup, BracketStage stage, int index) => stage switch
    {
        BracketStage.Qualification => cup.QualificationRound?.ElementAtOrDefault(index),
        BracketStage.QuarterFinal => cup.QuoterFinalRound?.ElementAtOrDefault(index),
        BracketStage.SemiFinal => cup.SemiFinalRound?.ElementAtOrDefault(index),
        BracketStage.Final => cup.FinalGame,
        _ => cup.BronzeMedalGame,
    };

    /// <summary>
    /// Lists the twelve places of the bracket, 4 + 4 + 2 + 1 + 1, whether or not their games are
    /// drawn yet.
    /// </summary>
    private static IEnumerable<(BracketStage Stage, int Index)> AllGames() =>
        Enumerable.Range(0, 4).Select(i => (BracketStage.Qualification, i))
            .Concat(Enumerable.Range(0, 4).Select(i => (BracketStage.QuarterFinal, i)))
            .Concat(Enumerable.Range(0, 2).Select(i => (BracketStage.SemiFinal, i)))
            .Append((BracketStage.Final, 0)).Append((BracketStage.Bronze, 0));

    private static float CentreY(Rect rect) => rect.Y + (rect.Height / 2);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(23)]
    public void EveryGameSitsHalfwayBetweenItsFeedersAndIsJoinedToThem(int seed)
    {
        var cup = Cup(seed, stages: 5);
        Assert.True(cup.IsCompleted);

        var bracket = WorldCupBracketLayout.Build(cup, Area);

        // Quarter-finals are left out here because their teams may come straight from the groups,
        // so they do not have to have two feeders.
        foreach (var target in AllGames().Where(g => g.Stage is BracketStage.SemiFinal or BracketStage.Final))
        {
            var feeders = bracket.Connectors.Where(c => c.To == target).OrderBy(c => c.ToRow).ToList();
            // Row 0 is the first team and row 1 the second, so a game needs exactly one line into
            // each.
            Assert.Equal([0, 1], feeders.Select(c => c.ToRow));
            var upper = bracket.Of(feeders[0].From.Stage, feeders[0].From.Index);
            var lower = bracket.Of(feeders[1].From.Stage, feeders[1].From.Index);
            // Compared to two decimals. With feeders centred at 100 and 200, the next game must be
            // centred at 150.
            Assert.Equal((CentreY(upper) + CentreY(lower)) / 2, CentreY(bracket.Of(target.Stage, target.Index)), 2);
            Assert.True(upper.Bottom <= lower.Y, $"{target}: its first team's game is above the second's");
        }

        // Every game after the groups comes from somewhere: each quarter-final row whose team won a qualification game is fed by it.
        foreach (var quarter in Enumerable.Range(0, 4))
        {
            var game = cup.QuoterFinalRound![quarter];
            // Counts the qualification winners among the two teams of this quarter-final, which
            // gives 0, 1 or 2 and must equal the number of lines leading in.
            var fromQualification = cup.QualificationRound!.Count(q => q.GetWinner() == game.FirstTeam || q.GetWinner() == game.SecondTeam);
            Assert.Equal(fromQualification, bracket.Connectors.Count(c => c.To == (BracketStage.QuarterFinal, quarter)));
        }

        // With the cup complete, the game after each line is known, so no line may remain unlit.
        Assert.All(bracket.Connectors, c => Assert.True(c.Advanced));
        AssertConnectorsJoinWinnersToTheirRows(cup, bracket);
        AssertNothingOverlaps(bracket);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ABracketStillBeingPlayedKeepsItsShapeAndLightsOnlyTheLinesOfDrawnGames(int stages)
    {
        // Six seeds for each stage count vary which group teams and winners meet, and with them
        // the lines into the quarter-finals.
        for (var seed = 1; seed <= 6; seed++)
        {
            var cup = Cup(seed, stages);

            var bracket = WorldCupBracketLayout.Build(cup, Area);

            AssertNothingOverlaps(bracket);
            AssertConnectorsJoinWinnersToTheirRows(cup, bracket);
            var semiFinal = bracket.Of(BracketStage.SemiFinal, 0);
            var final = bracket.Of(BracketStage.Final, 0);
            // Two lines into the final and four into the semi-finals must exist from the start,
            // even while those games are not drawn. Drawing a round changes whether its lines are
            // lit, not how many there are.
            Assert.Equal(2, bracket.Connectors.Count(c => c.To == (BracketStage.Final, 0)));
            Assert.Equal(4, bracket.Connectors.Count(c => c.To?.Stage == BracketStage.SemiFinal));
            Assert.All(bracket.Connectors.Where(c => c.To?.Stage == BracketStage.SemiFinal), c => Assert.Equal(cup.SemiFinalRound is not null, c.Advanced));
            Assert.All(bracket.Connectors.Where(c => c.To?.Stage == BracketStage.Final), c => Assert.Equal(cup.FinalGame is not null, c.Advanced));

            // Before the quarter-finals are drawn, each qualification game only points on, to no game yet.
            var qualification = bracket.Connectors.Where(c => c.From.Stage == BracketStage.Qualification).ToList();
            Assert.Equal(4, qualification.Count);
            Assert.All(qualification, c => Assert.Equal(cup.QuoterFinalRound is null, c.To is null));
            // The rounds stand in columns from left to right, each starting beyond the right edge
            // of the one before.
            Assert.True(semiFinal.X > bracket.Of(BracketStage.QuarterFinal, 0).Right && final.X > semiFinal.Right);
        }
    }

    [Fact]
    public void ThePanelMarksEachWinnerAndShowsTheGoalsOnlyOfGamesPlayed()
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        var data = host.Services.Get<Stripes.Core.SaveFile.GameDataController>().Data;
        // The seeded source covers creating the season and the player; it is released before the
        // cup is built, which brings its own.
        using (GameRandom.Use(new SystemRandomSource(5)))
        {
            data.Season.StartNewSeason(data, host.Services.Get<LevelManager>());
            data.CreateNewPlayer("Lena Berg", 1, Region.Norway, host.Services.Get<LevelManager>().GenerateNextGame(null));
        }

        data.WorldCup = Cup(5, stages: 3);
        // A level score forces the decision onto the shoot-out, where 2 to 3 makes the second team
        // the winner. Its score must then read as its goals followed by "(3)".
        data.WorldCup.BronzeMedalGame!.SecondTeamGoals = data.WorldCup.BronzeMedalGame.FirstTeamGoals;
        data.WorldCup.BronzeMedalGame.ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = 2, AwayTeamGoals = 3 };
        // The cup is stored before the scene is loaded, so the panel finds it in place when it is
        // shown.
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);
        var panel = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<WorldCupOverlayPanel>()).First(p => p is not null)!;

        panel.Show();
        host.Step();

        var bronze = data.WorldCup.BronzeMedalGame;
        Assert.Equal($"{bronze.SecondTeamGoals} (3)", panel.Bronze.SecondScore.Text);
        Assert.True(panel.Bronze.SecondWinnerMark.Visible);
        // After three stages the final is drawn but not played, so both its scores are empty and
        // neither team is marked.
        Assert.Equal(string.Empty, panel.Final.FirstScore.Text + panel.Final.SecondScore.Text);
        Assert.False(panel.Final.FirstWinnerMark.Visible || panel.Final.SecondWinnerMark.Visible);
        // These three rounds are played in full after three stages, so each pair has a winner to
        // mark. The winner's name is bold and the loser's is regular.
        foreach (var pair in panel.Qualification.Concat(panel.QuoterFinal).Concat(panel.SemiFinal))
        {
            var game = pair.Round!;
            var firstWon = game.GetWinner() == game.FirstTeam;
            Assert.Equal((firstWon, !firstWon), (pair.FirstWinnerMark.Visible, pair.SecondWinnerMark.Visible));
            Assert.Equal(firstWon ? FontStyle.Bold : FontStyle.Regular, pair.FirstCountryName.Style);
            Assert.Equal(firstWon ? FontStyle.Regular : FontStyle.Bold, pair.SecondCountryName.Style);
            Assert.Equal(firstWon ? Palette.TextSecondary : Palette.Text, pair.SecondCountryName.Color);
            Assert.Equal((game.FirstTeamGoals.ToString(System.Globalization.CultureInfo.InvariantCulture), game.SecondTeamGoals.ToString(System.Globalization.CultureInfo.InvariantCulture)), (pair.FirstScore.Text, pair.SecondScore.Text));
            // Game boxes share one size across the rounds, so the first qualification game serves
            // as the measure for them.
            Assert.Equal(panel.Bracket.Of(BracketStage.Qualification, 0).Size, pair.WorldRect.Size);
        }

        // The games stand where the bracket put them, and the lines are drawn from the same layout.
        Assert.Equal(panel.Bracket.Of(BracketStage.Final, 0).Position, panel.Final.Position);
        // The same list instance, not an equal copy, so the drawn lines cannot drift from the
        // layout that placed the games.
        Assert.Same(panel.Bracket.Connectors, panel.Lines.Connectors);
    }

    /// <summary>Each line runs from the right edge of its game, in steps across and down, to the left edge of the next game at the row of the team that won.</summary>
    private static void AssertConnectorsJoinWinnersToTheirRows(WorldCupData cup, WorldCupBracketLayout bracket)
    {
        foreach (var connector in bracket.Connectors)
        {
            var from = bracket.Of(connector.From.Stage, connector.From.Index);
            Assert.Equal(new Vector2(from.Right, CentreY(from)), connector.Points[0]);
            // Pairs each point with the next and compares coordinates exactly, so the layout must
            // reuse the same x or y value along a segment and not compute it twice with rounding.
            Assert.All(connector.Points.Zip(connector.Points.Skip(1)), s => Assert.True(s.First.X == s.Second.X || s.First.Y == s.Second.Y, "a segment is straight across or down"));
            // A line without a target belongs to a game whose next opponent is still open, so it
            // has a start to check but no end.
            if (connector.To is not { } to)
            {
                continue;
            }

            var target = bracket.Of(to.Stage, to.Index);
            Assert.Equal(new Vector2(target.X, WorldCupBracketLayout.RowY(target, connector.ToRow)), connector.Points[^1]);
            // The winner can be compared only when the line is lit, the next game is drawn and the
            // feeding game is completed; otherwise just the geometry is checked.
            if (connector.Advanced && Game(cup, to.Stage, to.Index) is { } next && Game(cup, connector.From.Stage, connector.From.Index) is { IsCompleted: true } played)
            {
                Assert.Equal(played.GetWinner(), connector.ToRow == 0 ? next.FirstTeam : next.SecondTeam);
            }
        }
    }

    /// <summary>
    /// Collects seventeen rectangles, twelve games and five headers, and checks that each lies in
    /// the area and that no two of them overlap.
    /// </summary>
    private static void AssertNothingOverlaps(WorldCupBracketLayout bracket)
    {
        var rects = AllGames().Select(g => bracket.Of(g.Stage, g.Index))
            .Concat(Enumerable.Range(0, 3).Select(bracket.ColumnHeader))
            .Append(bracket.HeaderAbove(BracketStage.Final)).Append(bracket.HeaderAbove(BracketStage.Bronze)).ToList();
        for (var i = 0; i < rects.Count; i++)
        {
            Assert.True(rects[i].X >= Area.X && rects[i].Y >= Area.Y && rects[i].Right <= Area.Right + 0.01f && rects[i].Bottom <= Area.Bottom + 0.01f, $"{rects[i]} leaves the bracket");
            // Starting after i compares each pair once and keeps a rectangle from being compared
            // with itself.
            for (var j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i];
                var b = rects[j];
                // The comparisons are strict, so rectangles that merely touch pass: one ending at
                // x 100 and another starting at 100 do not overlap.
                Assert.False(a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom, $"{a} overlaps {b}");
            }
        }
    }
}
