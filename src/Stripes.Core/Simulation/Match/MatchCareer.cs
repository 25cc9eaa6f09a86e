using Stripes.Core.Logs;
using Stripes.Core.SaveFile;

namespace Stripes.Core.Simulation.Match;

/// <summary>What a match of a career reports to: the points of its calls, the career step it hands its result to, the saved game, the levels and the in-game log.</summary>
public sealed record MatchCareer(
    ProgressLevelManager Progress,
    CareerStep Step,
    GameDataController GameData,
    LevelManager Levels,
    LogsManager Logs);
