namespace Stripes.Core.Simulation.Referee;

/// <summary>The offside and injury calls the windows hand to the match's flow: made (<c>ignored</c> false) or let go.</summary>
public interface IRefereeCalls
{
    void ProcessOffside(Player playerInOffside, bool ignored);

    void ProcessInjury(Player player, bool ignored);
}
