using Stripes.Core.Audio;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.Screens;

/// <summary>The match's ambience: an arena crowd for league and world-cup matches, the street for street hockey, until the final whistle.</summary>
public sealed class SoundController(IGameSounds audio, GameType gameType, GameStatus gameStatus) : Component
{
    public bool IsStreet => gameType == GameType.Street;

    protected override void Start()
    {
        if (IsStreet)
        {
            audio.PlayStreetAmbience(true, IsPlaying);
        }
        else
        {
            audio.PlayStadiumAmbience(true, IsPlaying);
        }
    }

    private bool IsPlaying() => !gameStatus.GameFinished;
}
