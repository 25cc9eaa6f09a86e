namespace Stripes.Core.Career;

/// <summary>Who won a knock-out game: more goals, or at equal goals the shoot-out (the first team is its home side).</summary>
public sealed partial class WorldCupPlayoffRound
{
    public string GetWinner() => Decide(first: true);

    public string GetLooser() => Decide(first: false);

    private string Decide(bool first)
    {
        int firstScore = FirstTeamGoals, secondScore = SecondTeamGoals;
        if (firstScore == secondScore && ShootOutResult is { } shootOut)
        {
            firstScore = shootOut.HomeTeamGoals;
            secondScore = shootOut.AwayTeamGoals;
        }

        if (firstScore == secondScore)
        {
            return string.Empty;
        }

        return (firstScore > secondScore) == first ? FirstTeam! : SecondTeam!;
    }
}
