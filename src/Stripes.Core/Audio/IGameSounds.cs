namespace Core.Audio;

/// <summary>The match sounds the play events ask for; silent when the player switched sound off.</summary>
public interface IGameSounds
{
    void PlayPass();

    void PlayShot();

    void PlayMissShot();

    void PlayStreetGoal();

    void PlayArenaGoal();
}
