namespace Stripes.Core.Simulation.Catalogue;

/// <summary>The names and appearances already handed out in one match, so that they do not repeat.</summary>
public sealed class UsedPlayersData
{
    public HashSet<string> UsedPlayerNames { get; } = new(StringComparer.Ordinal);

    public HashSet<string> UsedPlayerTypes { get; } = new(StringComparer.Ordinal);

    public void UseName(string name) => UsedPlayerNames.Add(name);

    public bool IsNameUsed(string name) => UsedPlayerNames.Contains(name);

    public void UseType(string type) => UsedPlayerTypes.Add(type);

    public bool IsTypeUsed(string type) => UsedPlayerTypes.Contains(type);
}
