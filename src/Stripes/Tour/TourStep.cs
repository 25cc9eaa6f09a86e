namespace Stripes.Tour;

/// <summary>What the tour waits for before its next move: some seconds of play, a condition, or a picture of the canvas.</summary>
internal abstract record TourStep
{
    /// <summary>Lets the game run on for a while.</summary>
    public sealed record Pause(double Seconds) : TourStep;

    /// <summary>Lets the game run until the condition holds; the tour fails when it does not within the time.</summary>
    public sealed record Until(string What, Func<bool> Condition, double TimeoutSeconds) : TourStep;

    /// <summary>A picture of the canvas, taken once the screen has had <paramref name="SettleSeconds"/> to fade in.</summary>
    public sealed record Picture(string Name, double SettleSeconds) : TourStep;
}
