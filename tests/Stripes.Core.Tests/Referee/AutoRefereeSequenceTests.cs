/*
 * Plays four seeded matches on a headless match screen with the perfect automatic referee, then
 * reads the session's records to see that no call was graded wrong and the rating stayed at its
 * maximum. The test steps the host up to a break or the end, closes the break and goes on.
 */
using Stripes.Core.Tests.Simulation;
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.Referee;

/// <summary>The built-in referee of the simulation tool, over whole matches on the match screen.</summary>
public class AutoRefereeSequenceTests
{
    [Theory]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(103)]
    [InlineData(104)]
    public void APerfectRefereeGetsEveryCallRightAndFinishesOnFive(int seed)
    {
        var sink = new MemoryLogSink();
        using var match = new ScreenMatch(seed, RefereeKind.Perfect, new Log(sink));
        var controller = match.Controller;

        controller.StartGame();
        // Ten rounds cap the loop, so a match that never finishes fails the test instead of
        // running on.
        for (var round = 0; round < 10 && !controller.Flow.Finished; round++)
        {
            match.Host.StepUntil(() => controller.Flow.Finished || controller.HalfTimeOverlayPanel.IsActive(), 20_000);
            match.CloseBreak();
        }

        var status = controller.Session.GameStatus;
        Assert.True(controller.Flow.Finished);
        Assert.Empty(sink.Errors);
        // Without at least one foul call, the check for wrong calls would prove nothing.
        Assert.NotEmpty(status.FoulDecisions);
        var wrong = status.FoulDecisions.Where(d => !d.DecisionKind.IsCorrect).Select(d => $"{d.FoulKind} {d.FoulArea} at {d.Minute}: {d.DecisionKind.HintKey}")
            .Concat(status.GoalDecisions.Where(d => !d.DecisionKind.IsCorrect).Select(d => $"goal at {d.Minute}: {d.DecisionKind.HintKey}"));
        Assert.Empty(wrong);
        Assert.Equal(RateCalculationManager.MaxRate, controller.Flow.CurrentRate);
        Assert.Equal("Rating: 5.0", controller.RateTextLabel!.PlainText);
    }
}
