namespace Core.Audio;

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

    /// <summary>The injury alarm; looped until it is stopped with <c>false</c>.</summary>
    void PlayInjury(bool loop);

    /// <summary>A crowd in an arena, looped; a second call while it plays changes nothing.</summary>
    void PlayStadiumAmbience();

    /// <summary>The sounds of a street rink, looped; a second call while they play changes nothing.</summary>
    void PlayStreetAmbience();

    void StopAmbience();
}
