namespace Stripes.Core.Career;

/// <summary>A best-of-seven playoff series; the first team is the higher seed and plays at home.</summary>
public sealed class PlayoffRoundSeries
{
    public string? FirstTeam { get; set; }

    public string? SecondTeam { get; set; }

    public int FirstTeamWins { get; set; }

    public int SecondTeamWins { get; set; }

    /// <summary>Either side has four wins.</summary>
    public bool IsComplete => FirstTeamWins == 4 || SecondTeamWins == 4;

    public string? GetWinner() => FirstTeamWins == 4 ? FirstTeam
        : SecondTeamWins == 4 ? SecondTeam
        : throw new InvalidOperationException("Failed to get winner");

    /// <summary>The referee's match is a game of this series: the same home and away teams.</summary>
    public bool IsPlayedByPlayer(GameInfo info) => FirstTeam == info.HomeTeam && SecondTeam == info.AwayTeam;
}
