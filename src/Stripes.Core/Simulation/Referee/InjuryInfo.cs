namespace Stripes.Core.Simulation.Referee;

/// <summary>The match clock when a player got hurt.</summary>
public sealed record InjuryInfo(int Minute, int Seconds)
{
    public int TotalSeconds => (Minute * 60) + Seconds;
}
