namespace Stripes.Core.Simulation.Strategies;

/// <summary>Decides whether a player gets hurt now, and how badly.</summary>
public interface IInjuryProvider
{
    InjuryKind ProvideInjury(Player player);
}
