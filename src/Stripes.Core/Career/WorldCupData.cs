namespace Stripes.Core.Career;

/// <summary>The world cup of twelve national teams: three groups, then the knock-out stages.</summary>
public sealed partial class WorldCupData
{
    public int Year { get; set; }

    public WorldCupGroup GroupA { get; set; } = new();

    public WorldCupGroup GroupB { get; set; } = new();

    public WorldCupGroup GroupC { get; set; } = new();

    public List<WorldCupPlayoffRound>? QualificationRound { get; set; }

    public List<WorldCupPlayoffRound>? QuoterFinalRound { get; set; }

    public List<WorldCupPlayoffRound>? SemiFinalRound { get; set; }

    public WorldCupPlayoffRound? BronzeMedalGame { get; set; }

    public WorldCupPlayoffRound? FinalGame { get; set; }

    /// <summary>The final has been decided; the career ends with it.</summary>
    public bool IsCompleted => FinalGame is { IsCompleted: true };
}
