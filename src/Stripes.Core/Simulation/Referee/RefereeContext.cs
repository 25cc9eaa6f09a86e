using Stripes.Core.Audio;
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Referee;

/// <summary>The collaborators of the refereeing episodes of a match: what they read to grade a call, and the whistle that tells the match.</summary>
public sealed record RefereeContext(
    GameStatus GameStatus,
    IceRink IceRink,
    GameTime GameTime,
    TeamsController TeamsController,
    GameEventProcessor EventProcessor,
    IGameSounds Audio,
    IFoulListener Whistle,
    IRandomSource Random);
