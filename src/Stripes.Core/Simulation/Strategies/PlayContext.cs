using Stripes.Core.Audio;
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

/// <summary>
/// The collaborators every strategy of a match works with, handed from the team strategy to the player
/// strategies. The random source is the match's own switch, named as such so that the many draws of a play
/// step are direct calls instead of calls through the interface.
/// </summary>
public sealed record PlayContext(
    IceRink IceRink,
    Puck Puck,
    GameEventProcessor EventProcessor,
    GameStatus GameStatus,
    TeamsController TeamsController,
    IShotOutcomeListener Whistle,
    IGameSounds Audio,
    IOffsideWindow Offside,
    IInjuryProvider InjuryProvider,
    IFoulEventProvider FoulEventProvider,
    GameTime GameTime,
    GameType GameType,
    RandomSourceSwitch Random);
