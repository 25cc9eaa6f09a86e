namespace Core.Simulation;

/// <summary>Decides whether a player gets hurt now, and how badly.</summary>
public interface IInjuryProvider
{
    InjuryKind ProvideInjury(Player player);
}
