namespace Core.Simulation;

/// <summary>Offers the referee an offside call on a player (the offside button of the match screen).</summary>
public interface IOffsideButtonController
{
    void Show(Player player);

    /// <summary>A player was shown in offside and the call has not been made or let go yet.</summary>
    bool IsSomePlayerInOffside();
}
