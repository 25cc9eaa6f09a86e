using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Simulation.Substitution;

/// <summary>
/// Replaces an injured skater at the next stop in play: he keeps his place in the team under a new name,
/// healthy again, and his team's notice shows the change.
/// </summary>
public sealed class SubstitutionController(MatchSession session, PlayerNameController playerNameController, Region region, Log log)
{
    public SubstitutionPanel HomeTeamPanel { get; set; } = null!;

    public SubstitutionPanel AwayTeamPanel { get; set; } = null!;

    public bool SubstituteHomeTeam() => DoSubstitution(session.Teams.HomeTeam, HomeTeamPanel);

    public bool SubstituteAwayTeam() => DoSubstitution(session.Teams.AwayTeam, AwayTeamPanel);

    /// <summary>At most one player per team; none while the team's notice is still up.</summary>
    public bool DoSubstitution(Team team, SubstitutionPanel panel)
    {
        if (panel.IsActive)
        {
            return false;
        }

        // The name is drawn before anyone injured is looked for, so every restart uses one up.
        if (GenerateInPlayer(team) is not { } name)
        {
            log.Error("Failed to get unique player name");
            return false;
        }

        var skaters = Utils.Shuffle(session.Random, team.Players.Where(p => p.Role != PlayerRole.Goalkeeper && !p.IsDeleted));
        var injured = skaters.Find(p => p.IsInjured);
        if (injured is null)
        {
            return false;
        }

        panel.Substitute(injured, name);
        return true;
    }

    public string? GenerateInPlayer(Team team) =>
        playerNameController.TryGetUniquePlayerName(session.Random, team.Info, session.GameInfo, region, session.UsedPlayers, out var name) ? name : null;
}
