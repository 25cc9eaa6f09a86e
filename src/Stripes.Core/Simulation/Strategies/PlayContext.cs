using Stripes.Core.Audio;
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

/// <summary>The collaborators every strategy of a match works with, handed from the team strategy to the player strategies.</summary>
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
    IRandomSource Random);
