namespace Stripes.Core.Simulation.Referee;

/// <summary>Told by a whistled foul when it runs (the match's flow).</summary>
public interface IFoulListener
{
    void OnFoul(FoulEventBase foulEvent);
}
