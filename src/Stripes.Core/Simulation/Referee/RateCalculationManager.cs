namespace Stripes.Core.Simulation.Referee;

/// <summary>The referee's rating of a match, 0 to 5, from the grades of all its calls so far.</summary>
public sealed class RateCalculationManager(GameStatus gameStatus)
{
    public const float MaxRate = 5;

    /// <summary>
    /// The worst mistakes set a base and a divisor; every correct call then earns back a share of a point.
    /// Without any wrong call the rating is perfect.
    /// </summary>
    public float CalculateRate()
    {
        int completelyWrong = 0, slightlyWrong = 0, correct = 0;
        foreach (var decision in gameStatus.FoulDecisions)
        {
            Count(decision.DecisionKind);
        }

        foreach (var decision in gameStatus.GoalDecisions)
        {
            Count(decision.DecisionKind);
        }

        if (completelyWrong > 0)
        {
            return completelyWrong switch
            {
                1 => GetRate(3, correct, 30),
                2 => GetRate(2, correct, 30),
                _ => GetRate(2, correct, 40),
            };
        }

        return slightlyWrong switch
        {
            0 => MaxRate,
            1 => GetRate(4.75f, correct, 45),
            2 => GetRate(4.5f, correct, 40),
            3 => GetRate(4.25f, correct, 35),
            4 => GetRate(4, correct, 30),
            _ => GetRate(3, correct, 20),
        };

        void Count(RefereeDecisionKind kind)
        {
            if (kind.IsCompletelyWrong)
            {
                completelyWrong++;
            }
            else if (kind.IsSlightlyWrong)
            {
                slightlyWrong++;
            }
            else
            {
                correct++;
            }
        }
    }

    public static float GetRate(float baseValue, float delta, float div) => MathF.Min(MaxRate, baseValue + (delta / div));
}
