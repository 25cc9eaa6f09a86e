namespace Stripes.Core.Simulation.Match;

/// <summary>What the referee of a career was asked to judge, match by match: the episodes by kind, the grades of his calls and the power-play goals.</summary>
public sealed class CareerCalls
{
    private readonly SortedDictionary<FoulKind, int> foulsByKind = [];

    public IReadOnlyDictionary<FoulKind, int> FoulsByKind => foulsByKind;

    public int Correct { get; private set; }

    public int SlightlyWrong { get; private set; }

    public int CompletelyWrong { get; private set; }

    public int PowerPlayGoals { get; private set; }

    /// <summary>Counts a finished match: every foul, offside and injury episode and goal review with its grade.</summary>
    public void Add(GameStatus status, GoalTally goals)
    {
        foreach (var foul in status.FoulDecisions)
        {
            foulsByKind[foul.FoulKind] = foulsByKind.GetValueOrDefault(foul.FoulKind) + 1;
            Grade(foul.DecisionKind);
        }

        foreach (var review in status.GoalDecisions)
        {
            Grade(review.DecisionKind);
        }

        PowerPlayGoals += goals.PowerPlayGoals;
    }

    private void Grade(RefereeDecisionKind grade)
    {
        switch (grade.GetMistakeLevel())
        {
            case 0:
                Correct++;
                break;
            case 1:
                SlightlyWrong++;
                break;
            default:
                CompletelyWrong++;
                break;
        }
    }
}
