namespace Stripes.Core.Career;

/// <summary>The referee: name, looks, region and the career so far.</summary>
public sealed class PlayerData
{
    /// <summary>Empty until a career is started.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The chosen appearance, one-based once a referee is created.</summary>
    public int TypeIndex { get; set; }

    public bool GameEndViewed { get; set; }

    public Region Region { get; set; } = Region.Russia;

    public int Level { get; set; } = 1;

    public bool IsLevelProgressViewed { get; set; }

    public int MaxAchievedLevel { get; set; } = 1;

    public int Points { get; set; }

    public RefereeStatus Status { get; set; } = RefereeStatus.NoName;

    public RefereeJudgeKind JudgeKind { get; set; } = RefereeJudgeKind.Calm;

    public GameInfo NextGameInfo { get; set; } = new();
}
