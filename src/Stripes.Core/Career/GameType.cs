namespace Stripes.Core.Career;

/// <summary>The kind of a match, one per career level. Stored in the save as a whole number.</summary>
public enum GameType
{
    Street = 0,
    Division3 = 1,
    Division2 = 2,
    Division1 = 3,
    WorldCup = 4,
}
