namespace Stripes.Core.Audio;

/// <summary>What a sound is for, which sets how loud it plays: each kind has its own <see cref="LoudnessTarget"/>.</summary>
public enum SoundKind
{
    /// <summary>The puck, sticks, boards, goals and players: the match itself.</summary>
    Play,

    /// <summary>The referee's whistle: the player's own voice on the ice.</summary>
    Whistle,

    /// <summary>The crowd or the street under a match, heard all the time.</summary>
    Ambience,

    /// <summary>The menu's clicks and chimes.</summary>
    Interface,
}
