namespace Stripes.Core.Career;

/// <summary>The league season: match days, the standings and the playoffs.</summary>
public sealed partial class SeasonData
{
    public SeasonData()
        : this(DateTime.Now.Year - 1)
    {
    }

    public SeasonData(int year) => Year = year;

    public int Year { get; set; }

    public int MatchDay { get; set; } = 1;

    /// <summary>Every team of the league with its points, in the order the teams were entered.</summary>
    public Dictionary<string, int> TeamPoints { get; set; } = [];

    public List<PlayoffRoundSeries>? QuoterFinalSeries { get; set; }

    public List<PlayoffRoundSeries>? SemiFinalSeries { get; set; }

    public PlayoffRoundSeries? FinalSeries { get; set; }

    /// <summary>Every team plays once on every match day: 4 × teams − 4 match days.</summary>
    public int TotalMatchDays => (4 * TeamPoints.Count) - 4;

    public bool IsRegularChampionshipCompleted => MatchDay == TotalMatchDays;

    public bool IsSeasonCompleted => FinalSeries is { IsComplete: true };
}
