namespace Stripes.Core.Simulation.Events;

/// <summary>Told by a shot when it scores or when a penalty shot is saved (the match controller).</summary>
public interface IShotOutcomeListener
{
    void OnGoalScore(Team team, ShotEvent shot);

    void OnPenaltyShotSave(Player shooter);
}
