namespace Stripes.Core.Career;

/// <summary>The referee's home region; it picks the leagues and the player names. Stored in the save as a whole number.</summary>
public enum Region
{
    USA = 0,
    Canada = 1,
    Finland = 2,
    Sweden = 3,
    Norway = 4,
    Russia = 5,
}
