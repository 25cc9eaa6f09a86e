namespace Core.Simulation;

/// <summary>Offers the referee an offside call on a player (the offside button of the match screen).</summary>
public interface IOffsideButtonController
{
    void Show(Player player);
}
