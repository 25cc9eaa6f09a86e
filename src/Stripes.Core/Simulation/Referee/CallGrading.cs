namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// Grades the referee's call on an episode by the episode's own rules and writes the record of it: the
/// penalty of every judged player, how play restarts, the grade and the right call.
/// </summary>
public static class CallGrading
{
    /// <summary>
    /// The record of <paramref name="decision"/> on <paramref name="episode"/> at the clock's
    /// <paramref name="minute"/>; null for an episode whose kind has no rules for a call beyond letting it go.
    /// </summary>
    public static FoulDecisionOverview? GetRefereeDecision(FoulEventBase episode, CallDecision decision, int minute)
    {
        ArgumentNullException.ThrowIfNull(episode);
        ArgumentNullException.ThrowIfNull(decision);
        var (penalties, restart) = decision switch
        {
            CallDecision.Penalise penalise => (penalise.Penalties, penalise.Restart),
            CallDecision.StopPlay stop => (NoPenalties, stop.Restart),
            _ => (NoPenalties, Restart.FaceOff(FaceOffPlacementKind.None)),
        };

        // The grade comes first: some rules draw a random number for it.
        if (Grade(episode, decision, penalties, restart) is not { } grade)
        {
            return null;
        }

        var record = new FoulDecisionOverview
        {
            DecisionKind = grade,
            FoulKind = episode.Kind,
            FoulArea = episode.Area,
            Minute = minute,
            ResumeKind = restart.Kind,
            FaceOffPlacementKind = restart.Spot,
            RightCall = episode.RightCall,
        };

        // The defender before the forward: the power play sends them off in this order.
        foreach (var player in JudgedPlayers(episode))
        {
            record.PlayerDecisions[player] = new PlayerDecision(penalties.GetValueOrDefault(player));
        }

        // A foul called with neither a penalty nor a penalty shot lets it go all the same.
        record.IsIgnored = decision is CallDecision.LetGo
            || (record.PlayerDecisions.Count > 0 && restart.Kind != GameResumeKind.PenaltyShot && record.PlayerDecisions.Values.All(d => d.Penalty == Penalty.None));
        return record;
    }

    /// <summary>The players a call penalises on the episode: the fouler, or both fighters; none for offside and injury.</summary>
    public static IReadOnlyList<Player> JudgedPlayers(FoulEventBase episode) => episode switch
    {
        PlayerToPlayerFoulEvent fight => [fight.Defender, fight.Forward],
        PlayerFoulEvent foul => [foul.Player],
        _ => [],
    };

    private static readonly IReadOnlyDictionary<Player, Penalty> NoPenalties = new Dictionary<Player, Penalty>();

    private static RefereeDecisionKind? Grade(FoulEventBase episode, CallDecision decision, IReadOnlyDictionary<Player, Penalty> penalties, Restart restart)
    {
        if (decision is CallDecision.LetGo)
        {
            return episode.Ignore();
        }

        PlayerDecision For(Player player) => new(penalties.GetValueOrDefault(player));
        return episode switch
        {
            OffsideEvent offside => offside.Process(restart.Kind, restart.Spot),
            InjuryEvent injury => injury.Process(restart.Kind, restart.Spot),
            PlayerFoulEvent foul => foul.Process(For(foul.Player), restart.Kind, restart.Spot),
            PlayerToPlayerFoulEvent fight => fight.Process(For(fight.Defender), For(fight.Forward), restart.Kind, restart.Spot),
            _ => null,
        };
    }
}
