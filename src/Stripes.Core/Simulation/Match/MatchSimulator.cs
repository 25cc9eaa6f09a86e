using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Logging;
using Stripes.Engine.Platform;
using Stripes.Engine.Storage;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Plays whole matches without a screen, as fast as the processor allows: the match's rules alone on a
/// <see cref="MatchLoop"/> stepped a sixtieth of a second at a time, as the screen's frames step them, with the
/// <see cref="HeadlessReferee"/> making the calls and the break's screen closed at once; and reports what
/// happened. A seeded match here is the one the match screen plays with the auto referee.
/// </summary>
public sealed class MatchSimulator
{
    /// <summary>The step of the match: a frame of the screen.</summary>
    public const float StepSeconds = 1f / 60f;

    /// <summary>Steps after which a match that has not ended is reported as it stands.</summary>
    public const int MaxSteps = 200_000;

    private readonly Log log;
    private readonly LocalizationManager localization;
    private readonly PlayerNameController names;

    /// <summary>A simulator with the shipped texts and names, shared by every match it plays.</summary>
    public MatchSimulator(Log log)
        : this(log, LocalizationManager.FromShippedTables(new MemorySettingsStore(), log), PlayerNameController.Shipped(log))
    {
    }

    public MatchSimulator(Log log, LocalizationManager localization, PlayerNameController names)
    {
        this.log = log;
        this.localization = localization;
        this.names = names;
    }

    /// <summary>One match of a fresh simulator.</summary>
    public static MatchReport PlayMatch(int seed, Log log, RefereeKind referee = RefereeKind.Perfect) => new MatchSimulator(log).Play(seed, referee);

    /// <summary>Plays the sample match of the seed (two clubs of a top league) to its end.</summary>
    public MatchReport Play(int seed, RefereeKind refereeKind = RefereeKind.Perfect)
    {
        // Processor time of this thread only: on a busy machine a stopwatch would also count the waits for a core.
        var cpuAtStart = ThreadCpuClock.Now;
        var random = new SystemRandomSource(seed);
        var session = new MatchSession(MatchSession.SampleGame(localization, random), Region.USA, names, log, random);
        var loop = new MatchLoop(session.GameStatus, session.Teams, log, rethrow: false);
        HeadlessReferee? referee = null;
        var model = new MatchModel(
            session,
            loop.Events,
            loop.Routines,
            null,
            new MatchSounds(session.Random),
            localization,
            names,
            Region.USA,
            new AchievementsData(),
            log,
            playerScreenOpen: () => referee!.BreakScreenUp);
        referee = new HeadlessReferee(refereeKind, seed, model);
        loop.Rules = model.Step;
        var watch = new MatchWatch(session, model.Flow, loop.Events);

        // The first step lines the teams up before the match starts; the referee comes in after it.
        loop.Step(StepSeconds);
        loop.RefereeTurn = referee.Act;
        model.Flow.Start();
        var start = loop.Time;
        for (var frame = 0; frame < MaxSteps && !model.Flow.Finished; frame++)
        {
            if (referee.BreakScreenUp)
            {
                referee.CloseBreakScreen();
            }

            loop.Step(StepSeconds);
            watch.Frame();
        }

        return watch.Report(seed, refereeKind, localization, loop.Time - start, (ThreadCpuClock.Now - cpuAtStart).TotalMilliseconds);
    }
}
