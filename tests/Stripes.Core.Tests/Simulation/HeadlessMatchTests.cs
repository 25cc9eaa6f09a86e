using Stripes.Core.Localization;
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// A match played on its rules alone, with the headless referee, is the match the screen plays with the auto
/// referee pressing its buttons: the same seed gives the same report, frame for frame, for every kind of referee.
/// </summary>
public class HeadlessMatchTests
{
    [Theory]
    [InlineData(3, RefereeKind.Perfect)]
    [InlineData(1017, RefereeKind.Perfect)]
    [InlineData(1004, RefereeKind.Random)]
    [InlineData(1010, RefereeKind.Random)]
    [InlineData(12, RefereeKind.Lenient)]
    public void TheMatchAloneIsTheMatchTheScreenPlays(int seed, RefereeKind referee)
    {
        var sink = new MemoryLogSink();
        var alone = MatchSimulator.PlayMatch(seed, new Log(sink), referee);
        var screen = OnTheScreen(seed, referee);

        Assert.Empty(sink.Errors);
        Assert.Equal(screen with { CpuMilliseconds = 0 }, alone with { CpuMilliseconds = 0 });
        Assert.True(alone.PlaySteps > 300, $"{alone.PlaySteps} play steps");
    }

    [Theory]
    [InlineData(RefereeKind.Perfect)]
    [InlineData(RefereeKind.Random)]
    [InlineData(RefereeKind.Lenient)]
    public void EveryCallAskedIsAnsweredAndTheMatchEndsOnTime(RefereeKind referee)
    {
        var simulator = new MatchSimulator(new Log());
        for (var seed = 40; seed < 46; seed++)
        {
            var report = simulator.Play(seed, referee);

            // Three periods of a minute's play each, and the stoppages in between.
            Assert.InRange(report.SimulatedSeconds, 180, 600);
            Assert.Equal(report.Fouls + report.Offsides + report.Injuries + report.GoalReviews, report.CorrectCalls + report.WrongCalls);
            Assert.Equal(report.GoalsScored, report.HomeGoals + report.AwayGoals);
            if (referee == RefereeKind.Perfect)
            {
                Assert.Equal(0, report.WrongCalls);
            }
        }
    }

    [Theory]
    [InlineData(1004, RefereeKind.Random)]
    [InlineData(3, RefereeKind.Perfect)]
    public void TheReportOfAMatchOutsideACareerShowsItsRating(int seed, RefereeKind referee)
    {
        using var match = new ScreenMatch(seed, referee, rethrowExceptions: false);
        var controller = match.Controller;
        controller.StartGame();
        for (var frame = 0; frame < MatchSimulator.MaxSteps && !controller.Flow.Finished; frame++)
        {
            match.CloseBreak();
            match.Host.RunFrame();
        }

        if (controller.ShootOutResultPanel.IsActive())
        {
            controller.ShowAfterMatch();
        }

        match.Host.RunFrame();
        var localization = match.Host.Services.Get<LocalizationManager>();
        var rating = controller.Session.GameStatus.RefereeRate;
        Assert.True(controller.GameEndOverviewPanel.IsActive());
        Assert.Equal(controller.Flow.CurrentRate, rating);
        Assert.InRange(rating, 0.1f, RateCalculationManager.MaxRate);
        Assert.Contains(localization.Decimal(rating), controller.GameEndOverviewPanel.Rate.Text);
    }

    /// <summary>The match on the headless host: the match screen built, the auto referee on its buttons, the break closed at once.</summary>
    private static MatchReport OnTheScreen(int seed, RefereeKind referee)
    {
        using var match = new ScreenMatch(seed, referee, rethrowExceptions: false);
        var controller = match.Controller;
        var watch = new MatchWatch(controller.Session, controller.Flow, controller.Events);
        controller.StartGame();
        var start = match.Host.Time;
        for (var frame = 0; frame < MatchSimulator.MaxSteps && !controller.Flow.Finished; frame++)
        {
            match.CloseBreak();
            match.Host.RunFrame();
            watch.Frame();
        }

        return watch.Report(seed, referee, match.Host.Services.Get<LocalizationManager>(), match.Host.Time - start, 0);
    }
}
