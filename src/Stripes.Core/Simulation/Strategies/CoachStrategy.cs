namespace Stripes.Core.Simulation.Strategies;

/// <summary>A coach's part in his team's step: he is provoked while his team trails by two or more without the puck. Raises no event.</summary>
public sealed class CoachStrategy(Coach coach, StepKind stepKind, PlayContext context)
{
    public Coach MyCoach { get; } = coach;

    public StepKind StepKind { get; } = stepKind;

    /// <summary>Whether the coach was provoked in the last step.</summary>
    public bool IsProvoked { get; private set; }

    public void MakePlayStep()
    {
        if (!MyCoach.Team.HasPossession())
        {
            IsProvoked = CanGenerateBehaviourFoul();
        }
    }

    public bool CanGenerateBehaviourFoul() =>
        MyCoach.Team.IsTrailing(context.GameStatus) && context.GameStatus.GetScoreDifference() > 1;
}
