namespace Stripes.Core.Simulation.Strategies;

/// <summary>Decides whether a player gets hurt now, and how badly.</summary>
public interface IInjuryProvider
{
    /// <summary>
    /// Whether <see cref="ProvideInjury"/> could hurt anyone now; when not, it would give none without a draw.
    /// Asking draws nothing, so a player's own tests can wait for it.
    /// </summary>
    bool MayInjure { get; }

    InjuryKind ProvideInjury(Player player);
}
