using System.Runtime.CompilerServices;
using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Simulation.Substitution;

/// <summary>
/// Replaces an injured skater at the next stop in play: he keeps his place in the team under a new name,
/// healthy again, and his team's notice tells of the change.
/// </summary>
public sealed class SubstitutionController(MatchSession session, PlayerNameController playerNameController, Region region, Log log)
{
    public SubstitutionNotice HomeNotice { get; } = new();

    public SubstitutionNotice AwayNotice { get; } = new();

    public SubstitutionNotice NoticeOf(Team team) => team.IsHomeTeam ? HomeNotice : AwayNotice;

    public bool SubstituteHomeTeam() => DoSubstitution(session.Teams.HomeTeam, HomeNotice);

    public bool SubstituteAwayTeam() => DoSubstitution(session.Teams.AwayTeam, AwayNotice);

    /// <summary>One step of the match: the notices' time runs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Tick(float deltaTime)
    {
        HomeNotice.Tick(deltaTime);
        AwayNotice.Tick(deltaTime);
    }

    /// <summary>At most one player per team; none while the team's notice is still up.</summary>
    public bool DoSubstitution(Team team, SubstitutionNotice notice)
    {
        if (notice.IsActive)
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

        Substitute(injured, name, notice);
        return true;
    }

    /// <summary>The injured player comes back healthy under the new name, and his team's notice goes up.</summary>
    public static void Substitute(Player outPlayer, string inPlayer, SubstitutionNotice notice)
    {
        var outName = outPlayer.Name;
        outPlayer.Injury = InjuryKind.None;
        outPlayer.SetName(inPlayer);
        notice.Show(outName, inPlayer);
    }

    public string? GenerateInPlayer(Team team) =>
        playerNameController.TryGetUniquePlayerName(session.Random, team.Info, session.GameInfo, region, session.UsedPlayers, out var name) ? name : null;
}
