namespace Stripes.Core.Simulation.Referee;

/// <summary>The calls the offside and injury buttons hand to the match controller: made (<c>ignored</c> false) or let go.</summary>
public interface IRefereeCalls
{
    void ProcessOffside(Player playerInOffside, bool ignored);

    void ProcessInjury(Player player, bool ignored);
}
