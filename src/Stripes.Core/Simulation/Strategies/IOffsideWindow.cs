namespace Stripes.Core.Simulation.Strategies;

/// <summary>Where the play reports a player going offside, and asks whether an offside still waits for the referee's call.</summary>
public interface IOffsideWindow
{
    /// <summary>Offers the referee the offside of the player; a new one replaces one still waiting.</summary>
    void Open(Player player);

    /// <summary>A player was reported offside and the call has not been made or let go yet.</summary>
    bool IsOpen { get; }
}
