using Stripes.Core.Audio;

namespace Stripes.Core.Simulation.Match;

/// <summary>The match sounds while the game has no audio device behind them: every sound is silent.</summary>
public sealed class SilentGameSounds : IGameSounds
{
    public void PlayPass()
    {
    }

    public void PlayShot()
    {
    }

    public void PlayMissShot()
    {
    }

    public void PlayStreetGoal()
    {
    }

    public void PlayArenaGoal()
    {
    }

    public void PlayFoul()
    {
    }

    public void PlayOffside()
    {
    }

    public void PlayInjury(bool checkSingle, Func<bool> predicate)
    {
    }

    public void PlayStadiumAmbience(bool checkSingle, Func<bool> predicate)
    {
    }

    public void PlayStreetAmbience(bool checkSingle, Func<bool> predicate)
    {
    }
}
