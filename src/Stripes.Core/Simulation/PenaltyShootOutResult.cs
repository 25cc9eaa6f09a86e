using Stripes.Core.Util;

namespace Stripes.Core.Simulation;

/// <summary>The drawn result of a shoot-out; never level, never more than five goals a side.</summary>
public sealed class PenaltyShootOutResult
{
    public int HomeTeamGoals { get; set; }

    public int AwayTeamGoals { get; set; }

    public static PenaltyShootOutResult GenerateRandom()
    {
        var homeWins = Percent.TakeChance(50);
        var winner = GameRandom.Range(3, 6);
        var loser = GameRandom.Range(winner - 2, winner);
        return homeWins
            ? new PenaltyShootOutResult { HomeTeamGoals = winner, AwayTeamGoals = loser }
            : new PenaltyShootOutResult { HomeTeamGoals = loser, AwayTeamGoals = winner };
    }

    public string? GetWinner(GameInfo info) => HomeTeamGoals > AwayTeamGoals ? info.HomeTeam : info.AwayTeam;

    public string? GetLooser(GameInfo info) => HomeTeamGoals < AwayTeamGoals ? info.HomeTeam : info.AwayTeam;
}
