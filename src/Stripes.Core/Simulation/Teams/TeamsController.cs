using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Teams;

/// <summary>The two teams of a match and the puck, and the questions about both.</summary>
public sealed class TeamsController
{
    public TeamsController(Team homeTeam, Team awayTeam, Puck puck)
    {
        HomeTeam = homeTeam;
        AwayTeam = awayTeam;
        Puck = puck;
        homeTeam.Teams = this;
        awayTeam.Teams = this;
        puck.Glides = Glides;
    }

    /// <summary>The glides of the players and the puck, which the match's frames of play run on.</summary>
    public Glides Glides { get; } = new();

    public Team HomeTeam { get; }

    public Team AwayTeam { get; }

    public Puck Puck { get; }

    public IEnumerable<Player> AllPlayers => HomeTeam.Players.Concat(AwayTeam.Players);

    public Team GetRandomTeam() => Percent.TakeChance(HomeTeam.Random, 50) ? HomeTeam : AwayTeam;

    public Team GetOpponentTeam(Team team) => team == HomeTeam ? AwayTeam : HomeTeam;

    public Team GetOpponentTeam(Player player) => GetOpponentTeam(player.Team);

    public TeamInfo GetOpponentTeamInfo(TeamInfo teamInfo) => teamInfo == HomeTeam.Info ? AwayTeam.Info : HomeTeam.Info;

    /// <summary>
    /// The away team is the fallback: it is returned whenever the home team lacks possession, even
    /// if neither team has the puck.
    /// </summary>
    public Team GetTeamWithPuck() => HomeTeam.HasPossession() ? HomeTeam : AwayTeam;

    /// <summary>How many of the team's players are sent off.</summary>
    public static int GetDeletedPlayers(Team team) => team.SentOff;

    /// <summary>
    /// Fewer deleted players means the advantage: with 1 deleted against 2 this is true, with 1
    /// against 1 it is false for both.
    /// </summary>
    public bool HasPowerPlay(Team team) => GetDeletedPlayers(team) < GetDeletedPlayers(GetOpponentTeam(team));

    public bool IsShortHanded(Team team) => !IsEqualSquads() && !HasPowerPlay(team);

    public bool IsEqualSquads() => GetDeletedPlayers(HomeTeam) == GetDeletedPlayers(AwayTeam);
}
