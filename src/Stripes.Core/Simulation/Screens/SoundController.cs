using Core.Audio;
using Engine.Nodes;

namespace Core.Simulation;

/// <summary>The match's ambience: an arena crowd for league and world-cup matches, the street for street hockey, until the final whistle.</summary>
public sealed class SoundController(IGameSounds audio, GameType gameType, GameTime gameTime) : Component
{
    public bool IsStreet => gameType == GameType.Street;

    protected override void Start()
    {
        if (IsStreet)
        {
            audio.PlayStreetAmbience();
        }
        else
        {
            audio.PlayStadiumAmbience();
        }

        gameTime.OnFinish += audio.StopAmbience;
    }

    protected override void OnDestroy()
    {
        gameTime.OnFinish -= audio.StopAmbience;
        audio.StopAmbience();
    }
}
