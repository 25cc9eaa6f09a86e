namespace Core.Simulation;

/// <summary>
/// A team's way of playing. The roles come from the fixed order of the six players: the goalkeeper first,
/// two defenders, three forwards. This base is the state before the match controller gives the team its
/// real strategy: it lines nobody up and makes no steps.
/// </summary>
public class TeamStrategy(Team team)
{
    public Team Team { get; } = team;

    public Player GetGoalkeeper() => Team.Players[0];

    public Player[] GetDefenders() => Team.Players.Skip(1).Take(2).ToArray();

    public Player[] GetForwards() => Team.Players.Skip(3).Take(3).ToArray();

    public virtual void GenerateStartLineUp()
    {
    }

    public virtual void GenerateFaceOffLineUp(IceRinkCell cell)
    {
    }

    public virtual void GeneratePenaltyShotLineUp()
    {
    }

    public virtual void MakePlayStep()
    {
    }

    public virtual StepKind GetStepKind() => StepKind.Other;
}
