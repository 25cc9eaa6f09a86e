namespace Stripes.Core.Tests.SaveFile;

/// <summary>What became of a save the game was started on.</summary>
public enum SaveOutcome
{
    /// <summary>The career went on: home, then a match.</summary>
    Played,

    /// <summary>A readable save of a game without a career: the main menu offers only a new game.</summary>
    NoCareer,

    /// <summary>Refused: the file was moved aside and the main menu says so.</summary>
    KeptAside,
}
