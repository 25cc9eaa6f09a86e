namespace Core;

/// <summary>One match of the referee: the two teams and their shirt colours, the audience and the kind of match.</summary>
public sealed class GameInfo
{
    public string? HomeTeam { get; set; }

    public TeamColor HomeTeamColor { get; set; } = TeamColor.Black;

    public string? AwayTeam { get; set; }

    public TeamColor AwayTeamColor { get; set; } = TeamColor.Black;

    public int Viewers { get; set; }

    public GameType Type { get; set; } = GameType.Street;
}
