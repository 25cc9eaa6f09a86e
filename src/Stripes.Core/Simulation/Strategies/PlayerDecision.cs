namespace Stripes.Core.Simulation.Strategies;

/// <summary>The referee's penalty for one player of a foul.</summary>
public sealed class PlayerDecision
{
    public PlayerDecision()
    {
    }

    public PlayerDecision(Penalty penalty) => Penalty = penalty;

    public Penalty Penalty { get; private set; }

    /// <summary>Sent off for two minutes; setting it true gives that penalty.</summary>
    public bool IsDeletedFor2Minutes
    {
        get => Penalty == Penalty.TwoMinutes;
        init => Choose(Penalty.TwoMinutes, value);
    }

    /// <summary>Sent off for five minutes; setting it true gives that penalty.</summary>
    public bool IsDeletedFor5Minutes
    {
        get => Penalty == Penalty.FiveMinutes;
        init => Choose(Penalty.FiveMinutes, value);
    }

    private void Choose(Penalty penalty, bool given)
    {
        if (given)
        {
            Penalty = penalty;
        }
        else if (Penalty == penalty)
        {
            Penalty = Penalty.None;
        }
    }
}
