namespace Stripes.Core.UI;

/// <summary>The scenes of the game, by the names the game loads them with.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string PlayerCreation = "PlayerCreation";
    public const string Game = "Game";
    public const string MatchDay = "MatchDay";
    public const string Interview = "Interview";
    public const string Settings = "Settings";
    public const string Credits = "Credits";
}
