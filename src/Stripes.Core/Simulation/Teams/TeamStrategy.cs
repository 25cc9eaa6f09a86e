namespace Stripes.Core.Simulation.Teams;

/// <summary>
/// A team's way of playing. The roles come from the fixed order of the six players: the goalkeeper first,
/// two defenders, three forwards. This base is the state before the match controller gives the team its
/// real strategy: it lines nobody up and makes no steps.
/// </summary>
public class TeamStrategy(Team team)
{
    public Team Team { get; } = team;

    public Player GetGoalkeeper() => Team.Players[0];

    private Player[]? rolesOf;
    private Player[] defenders = [];
    private Player[] forwards = [];

    /// <summary>The two defenders; the array is shared by every caller and must not be changed.</summary>
    public Player[] GetDefenders()
    {
        SplitRoles();
        return defenders;
    }

    /// <summary>The three forwards; the array is shared by every caller and must not be changed.</summary>
    public Player[] GetForwards()
    {
        SplitRoles();
        return forwards;
    }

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

    // The strategies ask for the roles many times in every play step; split them once per team line-up.
    private void SplitRoles()
    {
        if (ReferenceEquals(rolesOf, Team.Players))
        {
            return;
        }

        rolesOf = Team.Players;
        defenders = [.. Team.Players.Skip(1).Take(2)];
        forwards = [.. Team.Players.Skip(3).Take(3)];
    }
}
