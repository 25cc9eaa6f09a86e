namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// The referee's call on an episode: let play go on, stop play (an offside, an injury) and restart, or
/// penalise the judged players and restart with a face-off or a penalty shot.
/// </summary>
public abstract record CallDecision
{
    private CallDecision()
    {
    }

    /// <summary>Play goes on: no whistle, nobody penalised.</summary>
    public sealed record LetGo : CallDecision;

    /// <summary>Play stopped without a penalty.</summary>
    public sealed record StopPlay(Restart Restart) : CallDecision;

    /// <summary>A penalty for each judged player (none for one let off), then the restart.</summary>
    public sealed record Penalise(IReadOnlyDictionary<Player, Penalty> Penalties, Restart Restart) : CallDecision;

    /// <summary>
    /// The call made on the call screen: the penalties for the episode's judged players (the first and, in a
    /// fight, the second) with the restart; for an episode nobody is judged in (an offside, an injury), play stopped.
    /// </summary>
    public static CallDecision Of(FoulEventBase episode, Penalty first, Penalty second, Restart restart) => episode switch
    {
        PlayerFoulEvent foul => new Penalise(new Dictionary<Player, Penalty> { [foul.Player] = first }, restart),
        PlayerToPlayerFoulEvent fight => new Penalise(new Dictionary<Player, Penalty> { [fight.Defender] = first, [fight.Forward] = second }, restart),
        _ => new StopPlay(restart),
    };
}
