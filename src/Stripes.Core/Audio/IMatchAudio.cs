namespace Stripes.Core.Audio;

/// <summary>
/// The match's sounds as the audio plays them. A sound recorded in several takes is played by the take the
/// match chose (<see cref="Stripes.Core.Simulation.Match.MatchSounds"/>), from 0 to its count of takes − 1.
/// </summary>
public interface IMatchAudio
{
    void PlayPass(int take);

    void PlayShot(int take);

    void PlayMissShot(int take);

    void PlayStreetGoal(int take);

    void PlayArenaGoal(int take);

    void PlayFoul(int take);

    void PlayOffside();

    /// <summary>
    /// The injured player's cry, looped while <paramref name="predicate"/> answers yes. With
    /// <paramref name="checkSingle"/> a call while it plays changes nothing.
    /// </summary>
    void PlayInjury(bool checkSingle, Func<bool> predicate);

    /// <summary>A crowd in an arena, looped while <paramref name="predicate"/> answers yes; with <paramref name="checkSingle"/> nothing changes while a crowd plays.</summary>
    void PlayStadiumAmbience(int take, bool checkSingle, Func<bool> predicate);

    /// <summary>The sounds of a street rink, looped while <paramref name="predicate"/> answers yes.</summary>
    void PlayStreetAmbience(int take, bool checkSingle, Func<bool> predicate);
}
