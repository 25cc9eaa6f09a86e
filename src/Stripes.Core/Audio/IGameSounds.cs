namespace Stripes.Core.Audio;

/// <summary>The match sounds the play events and the referee's calls ask for; silent when the player switched sound off.</summary>
public interface IGameSounds
{
    void PlayPass();

    void PlayShot();

    void PlayMissShot();

    void PlayStreetGoal();

    void PlayArenaGoal();

    void PlayFoul();

    void PlayOffside();

    /// <summary>
    /// The injured player's cry, looped while <paramref name="predicate"/> answers yes. With
    /// <paramref name="checkSingle"/> a call while it plays changes nothing.
    /// </summary>
    void PlayInjury(bool checkSingle, Func<bool> predicate);

    /// <summary>A crowd in an arena, looped while <paramref name="predicate"/> answers yes.</summary>
    void PlayStadiumAmbience(bool checkSingle, Func<bool> predicate);

    /// <summary>The sounds of a street rink, looped while <paramref name="predicate"/> answers yes.</summary>
    void PlayStreetAmbience(bool checkSingle, Func<bool> predicate);
}
