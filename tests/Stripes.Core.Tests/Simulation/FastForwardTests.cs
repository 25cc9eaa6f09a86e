/*
 * Switches fast-forward by key and by button on a running match, then checks what turns it off and
 * that it leaves the outcome of a seeded match alone. IsAsking tells when the referee has
 * something to answer; fast-forward cannot be switched on then, so the tests step until it is
 * false before they try. The last test plays one seed at both speeds and compares a summary of
 * each match.
 */
using Stripes.Core.Tests.Referee;
using Stripes.Core.Util;
using Stripes.Engine.Input;

namespace Stripes.Core.Tests.Simulation;

/// <summary>Fast-forward on the match screen: twice the play per drawn frame, back to normal whenever the referee is asked for something.</summary>
public class FastForwardTests
{
    [Fact]
    public void FDoublesThePlayPerFrameAndAFoulMarkerDropsItBack()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(21));
        var rig = new MatchDayRig();
        var fast = rig.Root.GetComponent<FastForwardController>()!;
        // Before StartGame the key has no effect.
        rig.Host.PressKey(Key.F);
        rig.Host.Step();
        Assert.False(fast.IsOn);

        rig.Controller.StartGame();
        rig.Host.StepUntil(() => !fast.IsAsking(), 600);
        rig.Host.PressKey(Key.F);
        rig.Host.Step();
        Assert.True(fast.IsOn);
        var time = rig.Host.Time;
        // Thirty drawn frames cover a full second of play, where normal speed would cover half a
        // second.
        rig.Host.Step(30);
        Assert.Equal(1.0, rig.Host.Time - time, 1e-6);

        rig.Controller.Flow.OnFoul(rig.Tripping());
        rig.Host.Step();
        Assert.False(fast.IsOn);
        Assert.Equal(1, rig.Host.UpdatesPerFrame);
        // The foul is still waiting for an answer, so the key must not turn it on again.
        rig.Host.PressKey(Key.F);
        rig.Host.Step();
        Assert.False(fast.IsOn);
    }

    [Fact]
    public void TheOffsideButtonDropsItBackAndTheButtonTurnsItOffAgain()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(22));
        var rig = new MatchDayRig();
        var fast = rig.Root.GetComponent<FastForwardController>()!;
        rig.Controller.StartGame();
        rig.Host.StepUntil(() => !fast.IsAsking(), 600);
        rig.Host.Click(fast.Button);
        Assert.True(fast.IsOn);
        rig.Host.Click(fast.Button);
        Assert.False(fast.IsOn);
        // Leaves it on, so that there is something to drop when the offside button appears.
        rig.Host.Click(fast.Button);
        Assert.True(fast.IsOn);

        rig.Host.StepUntil(() => !fast.IsAsking(), 600);
        rig.Offside.Window.Open(rig.Home.Players[3]);
        rig.Host.StepUntil(() => rig.Offside.Button.Visible, 60);
        rig.Host.Step();
        Assert.False(fast.IsOn);
    }

    /// <summary>A referee who keeps it on from start to end sees the very match a referee at normal speed sees.</summary>
    [Fact]
    public void AFastForwardedSeededMatchEndsAsAtNormalSpeed()
    {
        var normal = PlaySeeded(31, fastForward: false);
        var fast = PlaySeeded(31, fastForward: true);

        // Half the frames would be the ideal, but each question to the referee brings back normal
        // speed for a while, so a cut of more than a quarter is asked for.
        Assert.True(fast.Frames < normal.Frames * 0.75, $"{fast.Frames} frames fast, {normal.Frames} at normal speed");
        Assert.Equal(normal.Result, fast.Result);
    }

    private static (string Result, int Frames) PlaySeeded(int seed, bool fastForward)
    {
        using var match = new ScreenMatch(seed, RefereeKind.Perfect);
        var host = match.Host;
        var controller = match.Controller;
        var fast = match.Root.GetComponent<FastForwardController>()!;
        controller.StartGame();
        var frames = 0;
        for (; frames < 200_000 && !controller.Flow.Finished; frames++)
        {
            match.CloseBreak();

            // Every question switches it off, so it is switched on again on the first frame with
            // nothing to answer.
            if (fastForward && !fast.IsOn && !fast.IsAsking())
            {
                fast.Toggle();
            }

            host.RunFrame();
        }

        var status = controller.Session.GameStatus;
        // Minute, kind and correctness of each call go into the summary, so two matches with the
        // same score but different fouls do not pass as equal.
        var calls = string.Join(",", status.FoulDecisions.Select(d => $"{d.Minute}{d.FoulKind}{d.DecisionKind.IsCorrect}"));
        return ($"{status.HomeTeamGoals}:{status.AwayTeamGoals} {controller.Flow.PlaySteps} {controller.Flow.Breaks} {controller.Flow.CurrentRate} {calls}", frames);
    }
}
