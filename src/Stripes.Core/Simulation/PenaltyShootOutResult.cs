using Stripes.Core.Util;

namespace Stripes.Core.Simulation;

/// <summary>The drawn result of a shoot-out; never level, never more than five goals a side.</summary>
public sealed class PenaltyShootOutResult
{
    public int HomeTeamGoals { get; set; }

    public int AwayTeamGoals { get; set; }

    /// <summary>A shoot-out of a match played elsewhere, drawn on the game-wide source.</summary>
    public static PenaltyShootOutResult GenerateRandom() => GenerateRandom(GameRandom.Source);

    public static PenaltyShootOutResult GenerateRandom(IRandomSource random)
    {
        var homeWins = Percent.TakeChance(random, 50);
        var winner = random.Next(3, 6);
        var loser = random.Next(winner - 2, winner);
        return homeWins
            ? new PenaltyShootOutResult { HomeTeamGoals = winner, AwayTeamGoals = loser }
            : new PenaltyShootOutResult { HomeTeamGoals = loser, AwayTeamGoals = winner };
    }

    public string? GetWinner(GameInfo info) => HomeTeamGoals > AwayTeamGoals ? info.HomeTeam : info.AwayTeam;

    public string? GetLooser(GameInfo info) => HomeTeamGoals < AwayTeamGoals ? info.HomeTeam : info.AwayTeam;
}
