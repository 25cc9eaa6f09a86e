namespace Stripes.Core.Career;

/// <summary>
/// The saved game: everything that outlives a match. The game data controller owns the one instance;
/// every feature reads and changes it in place.
/// </summary>
public sealed partial class GameData
{
    public const int MaxEmails = 10;
    public const int MaxNews = 100;

    public SettingsData Settings { get; set; } = new();

    public PlayerData Player { get; set; } = new();

    public StatisticsData Statistics { get; set; } = new();

    /// <summary>Oldest first; at most <see cref="MaxNews"/> kept.</summary>
    public List<NewspaperData> News { get; set; } = [];

    /// <summary>Oldest first; at most <see cref="MaxEmails"/> kept.</summary>
    public List<EmailData> Emails { get; set; } = [];

    public AchievementsData Achievements { get; set; } = new();

    /// <summary>The interview waiting after a match, if any.</summary>
    public InterviewData? Interview { get; set; }

    /// <summary>Every interview topic ever chosen except the debut, in order.</summary>
    public List<InterviewKind> AllGeneratedInterviews { get; set; } = [];

    /// <summary>Absent only in a save older than seasons, until <see cref="Fix"/> runs.</summary>
    public SeasonData Season { get; set; } = new();

    public WorldCupData WorldCup { get; set; } = new();

    public ShopData Shop { get; set; } = new();

    public SocialNetworkData SocialNetwork { get; set; } = new();

    /// <summary>True while no career has been started.</summary>
    public bool IsDefault() => string.IsNullOrEmpty(Player?.Name);

    /// <summary>Starts a referee's career; nothing else of the game changes.</summary>
    public void CreateNewPlayer(string playerName, int personIndex, Region region, GameInfo firstGame)
    {
        Player = new PlayerData
        {
            Name = playerName,
            TypeIndex = personIndex,
            Region = region,
            Level = 1,
            Points = 0,
            Status = RefereeStatus.NoName,
            JudgeKind = RefereeJudgeKind.Calm,
            IsLevelProgressViewed = false,
            NextGameInfo = firstGame,
        };
    }

    /// <summary>Adds an email; only the newest <see cref="MaxEmails"/> stay.</summary>
    public void AddEmail(EmailData email)
    {
        Emails.Add(email);
        if (Emails.Count > MaxEmails)
        {
            Emails.RemoveRange(0, Emails.Count - MaxEmails);
        }
    }

    /// <summary>Adds an article; only the newest <see cref="MaxNews"/> stay.</summary>
    public void AddNews(NewspaperData news)
    {
        News.Add(news);
        if (News.Count > MaxNews)
        {
            News.RemoveRange(0, News.Count - MaxNews);
        }
    }

    /// <summary>
    /// Gives a game loaded from an older save the parts it lacks. Returns true when a season had to be
    /// created, so the caller starts it.
    /// </summary>
    public bool Fix(Stripes.Engine.Logging.Log log)
    {
        var seasonCreated = false;
        if (Season is null)
        {
            log.Info("Fixing Season data");
            Season = new SeasonData();
            seasonCreated = true;
        }

        Shop ??= new ShopData();
        SocialNetwork ??= new SocialNetworkData();
        AllGeneratedInterviews ??= [];
        WorldCup ??= new WorldCupData();
        return seasonCreated;
    }
}
