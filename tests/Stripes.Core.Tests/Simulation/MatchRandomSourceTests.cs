/*
 * Plays whole matches from given seeds and compares their traces to show that all chance in a
 * match comes from its own source. `Play` builds the session, loop and model afresh, answers every
 * review and call at once, and samples the score and the players' cells as it steps. The matches
 * run while the game-wide source is replaced by `NoDraws`, which throws on any draw, so a stray
 * use of it fails the test. A second test covers the scoped switch that makes such a replacement
 * possible.
 */
using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// A match draws only from the source it was made with: none from the game-wide one, the same play from the
/// same seed, and another play from another seed.
/// </summary>
public sealed class MatchRandomSourceTests
{
    /// <summary>
    /// At one sample every 60 frames this gives a trace of 100 entries.
    /// </summary>
    private const int Frames = 6000;
    private static readonly string[] NameList = [.. Enumerable.Range(1, 40).Select(i => $"Sam Skater{i}")];

    [Fact]
    public void AMatchWithItsOwnSourceDrawsNothingFromTheGameWideOneAndTheSameSeedPlaysAlike()
    {
        List<string> first, second, other;
        using (GameRandom.Use(new NoDraws()))
        {
            first = Play(seed: 7);
            second = Play(seed: 7);
            other = Play(seed: 8);
        }

        Assert.True(first.Count > 50, "the match hardly played");
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void TheSourceCanBeSwitchedForAScopeAndComesBackAfterwards()
    {
        var random = new RandomSourceSwitch(new SystemRandomSource(3));
        using (random.Use(new ScriptedRandom(4)))
        {
            Assert.Equal(4, random.Next(0, 10));
        }

        // The expected value is the first draw of a fresh source with the same seed, so the draw
        // made inside the scope must not have advanced the source beneath it.
        Assert.Equal(new SystemRandomSource(3).Next(0, 1000), random.Next(0, 1000));
    }

    // Plays a while with every call let go and every protested goal allowed; the trace is every player's cell
    // and the score once a second.
    private static List<string> Play(int seed)
    {
        var log = new Log(new MemoryLogSink());
        var localization = LocalizationManager.FromShippedTables(new MemorySettingsStore(), log);
        var names = MatchFixture.Names(("AMERICA", NameList));
        // The game is written out in full, so all seeds start from the same teams and a differing
        // trace comes from the play.
        var info = new GameInfo { HomeTeam = "TAMPA_TEAM", AwayTeam = "TORONTO_TEAM", AwayTeamColor = TeamColor.Red, Type = GameType.Division1, Viewers = 10_000 };
        var session = new MatchSession(info, Region.USA, names, log, new SystemRandomSource(seed));
        var loop = new MatchLoop(session.GameStatus, session.Teams, log);
        // The sounds draw their takes from the match's source too, so those draws are part of what
        // the seed decides.
        var model = new MatchModel(session, loop.Events, loop.Routines, null, new MatchSounds(session.Random), localization, names, Region.USA, new AchievementsData(), log);
        var flow = model.Flow;
        loop.Rules = model.Step;
        // Both handlers are attached before the start and answer at once, so no frame is spent
        // waiting for a player's decision.
        flow.ReviewOpened += review => review.Answer(GoalCall.Allow);
        flow.CallAsked += request => request.Answer(new CallDecision.LetGo());
        flow.Start();

        var trace = new List<string>();
        for (var frame = 1; frame <= Frames; frame++)
        {
            loop.Step(MatchFixture.StepSeconds60);
            if (frame % 60 == 0)
            {
                // A player without a cell, such as one off the ice, is written as a dash, which
                // keeps his place in the line.
                var cells = string.Join(' ', session.Teams.AllPlayers.Select(p => p.Cell?.ToString() ?? "-"));
                trace.Add($"{session.GameStatus.HomeTeamGoals}:{session.GameStatus.AwayTeamGoals} {cells}");
            }
        }

        Assert.True(flow.PlaySteps > 0);
        return trace;
    }

    private sealed class NoDraws : IRandomSource
    {
        public int Next(int minInclusive, int maxExclusive) => throw new InvalidOperationException("A draw from the game-wide source");

        public float NextFloat(float min, float max) => throw new InvalidOperationException("A draw from the game-wide source");
    }
}
