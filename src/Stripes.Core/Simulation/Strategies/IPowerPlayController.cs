namespace Stripes.Core.Simulation.Strategies;

/// <summary>Keeps the penalty timers and the strengths of the teams; told when a team pulls or returns its goalkeeper.</summary>
public interface IPowerPlayController
{
    void ProcessEmptyNet(bool isEmptyNet);

    /// <summary>Checks the penalty timers after every play step.</summary>
    void ProcessTimeChange();
}
