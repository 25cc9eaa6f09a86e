namespace Stripes.Core.Career;

/// <summary>A world-cup group: its teams with their points, and the group rounds played.</summary>
public sealed partial class WorldCupGroup
{
    public List<string> Teams { get; set; } = [];

    /// <summary>Parallel to <see cref="Teams"/>.</summary>
    public List<int> Points { get; set; } = [];

    public int TotalGames { get; set; }

    /// <summary>Every team has played every other once.</summary>
    public bool IsCompleted => Teams.Count == TotalGames + 1;
}
