namespace Stripes.Core.Simulation.Strategies;

/// <summary>Decides whether a defender's tackle or his play near an opponent turns into a foul.</summary>
public interface IFoulEventProvider
{
    FoulEventBase? GenerateFoulDuringTackle(Player defender, Player forward);

    FoulEventBase? TryFoulDuringDefend(Player defender, Player forward);
}
