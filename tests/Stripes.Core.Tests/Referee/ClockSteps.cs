namespace Stripes.Core.Tests.Referee;

/// <summary>Sets a fresh match clock to a minute of the right period.</summary>
internal static class ClockSteps
{
    /// <summary>Runs the clock through the period breaks up to the minute (a level score goes to overtime).</summary>
    public static void MoveTo(this GameTime clock, int minute)
    {
        foreach (var end in new[] { 20, 40, 60 }.Where(end => minute > end || (minute == end && end < 60)))
        {
            clock.Minutes = end - 1;
            clock.Seconds = 59;
            clock.Tick(GameTime.DefaultSecondsPerGameTime);
        }

        clock.Minutes = minute;
        clock.Seconds = 0;
    }
}
