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
}
