namespace Stripes.Core.Simulation.Clock;

/// <summary>The timer of one player's penalty.</summary>
public sealed class PenaltyInfo
{
    public int StartMinute { get; set; }

    public int StartSeconds { get; set; }

    /// <summary>Length in game minutes, 2 or 5.</summary>
    public int Length { get; set; }

    /// <summary>A goal of the other team ends this penalty early.</summary>
    public bool CanBeReducedByGoal { get; set; }

    /// <summary>Active while the clock is below the start plus the length, counted in whole game seconds.</summary>
    public bool IsActive(GameTime gameTime) =>
        gameTime.TotalSeconds < (StartMinute * 60) + StartSeconds + (Length * 60);
}
