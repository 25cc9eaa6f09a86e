using Core.Audio;

namespace Core.Simulation;

/// <summary>
/// The match's stand-ins for the parts that come with the refereeing rules, the power play and the sound:
/// no fouls, no injuries, no offside calls offered, no penalty timers, no sound.
/// </summary>
public sealed class QuietMatchServices : IFoulEventProvider, IInjuryProvider, IOffsideButtonController, IPowerPlayController, IGameSounds
{
    public FoulEventBase? GenerateFoulDuringTackle(Player defender, Player forward) => null;

    public FoulEventBase? TryFoulDuringDefend(Player defender, Player forward) => null;

    public InjuryKind ProvideInjury(Player player) => InjuryKind.None;

    public void Show(Player player)
    {
    }

    public void ProcessEmptyNet(bool isEmptyNet)
    {
    }

    public void ProcessTimeChange()
    {
    }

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
}
