using Core.Logs;
using Core.SaveFile;

namespace Core.Simulation;

/// <summary>What a match of a career reports to at its end: the points, the statistics, the saved game, the in-game log, the mail, the newspaper, the interviews and the names of the people who write.</summary>
public sealed record MatchCareer(
    ProgressLevelManager Progress,
    StatisticsDataController Statistics,
    GameDataController GameData,
    LevelManager Levels,
    LogsManager Logs,
    EmailDataController Emails,
    NewspaperDataController Newspaper,
    PlayerNameController Names,
    InterviewDataController Interviews);
