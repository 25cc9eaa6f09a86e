namespace Stripes.Core.Career;

/// <summary>Points in a group and its standings.</summary>
public sealed partial class WorldCupGroup
{
    public void AddTeam(string team)
    {
        Teams.Add(team);
        Points.Add(0);
    }

    public void AddPoints(string team, int points) => Points[Teams.IndexOf(team)] += points;

    public int GetPoints(string team) => Points[Teams.IndexOf(team)];

    /// <summary>Most points first; teams level on points keep the group's order.</summary>
    public List<(string Team, int Points)> GetOrderedTeams() =>
        [.. Teams.Select((team, i) => (team, Points[i])).OrderByDescending(pair => pair.Item2)];
}
