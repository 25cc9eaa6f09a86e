using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;

namespace Stripes.Tour;

/// <summary>
/// The career the tour looks at: a referee played through real matches by the built-in referee (mostly
/// right, now and then at random), then the league run on into its semi-finals and the world cup through
/// its groups, and the latest mail, article and post left unread, so that every panel has something to show.
/// </summary>
internal static class TourCareer
{
    public const int Matches = 20;
    public const string RefereeName = "Mika Laine";

    /// <summary>
    /// Plays the career's matches headless and leaves its save in the directory. A careless match comes
    /// only when the referee has points to lose, so that he keeps climbing with a few low ratings on the way.
    /// </summary>
    public static void Play(string directory, int seed, Log log)
    {
        var points = 0;
        CareerSimulator.Run(
            seed,
            Region.Canada,
            RefereeKind.Perfect,
            Matches,
            directory,
            log,
            line =>
            {
                if (!line.StartsWith("  ", StringComparison.Ordinal))
                {
                    log.Info("{0}", line);
                }
            },
            (_, data) => points = data.Player.Points,
            refereeOfMatch: number => number % 3 == 0 && points > 90 ? RefereeKind.Random : RefereeKind.Perfect,
            refereeName: RefereeName);
    }

    /// <summary>Moves the loaded career on to where the tour wants it, and saves it.</summary>
    public static void MoveOn(GameHost host)
    {
        var games = host.Services.Get<GameDataController>();
        var data = games.Data;
        PlayLeagueIntoSemiFinals(data, host.Services.Get<LevelManager>(), host.Log);
        PlayWorldCupGroups(data.WorldCup);
        LeaveLatestUnread(data);
        games.Save();
    }

    /// <summary>The referee's next matches are counted with made-up scores while the rest of the league plays on.</summary>
    private static void PlayLeagueIntoSemiFinals(GameData data, LevelManager levels, Log log)
    {
        var season = data.Season;
        while (season.SemiFinalSeries is null)
        {
            var next = data.Player.NextGameInfo;
            var score = new GameStatus { HomeTeamGoals = GameRandom.Range(0, 6), AwayTeamGoals = GameRandom.Range(0, 6) };
            season.SimulateSeasonGame(score, next, 3, log);
            data.Player.NextGameInfo = levels.GenerateNextGame(next);
        }
    }

    /// <summary>The three group rounds and the qualification, with no match of the referee among them.</summary>
    private static void PlayWorldCupGroups(WorldCupData cup)
    {
        var none = new GameInfo();
        var status = new GameStatus();
        for (var round = 0; round < 3; round++)
        {
            cup.SimulateRound(status, none);
        }

        cup.GeneratePlayoffRounds();
        cup.SimulateRound(status, none);
        cup.GeneratePlayoffRounds();
    }

    /// <summary>
    /// The latest question is left new and unanswered, so the inbox offers its answers; an older one, a bribe
    /// where there is one, is left unanswered past its match, so it shows as expired.
    /// </summary>
    private static void LeaveLatestUnread(GameData data)
    {
        var questions = data.Emails.Where(e => e.GetActions() != EmailActionKind.None).ToList();
        if (questions is [.. var older, var latest])
        {
            latest.SelectedAction = EmailActionKind.None;
            latest.IsProcessed = false;
            latest.IsViewed = false;
            if ((older.FindLast(e => e is BribeEmailData) ?? older.LastOrDefault()) is { } expired)
            {
                expired.SelectedAction = EmailActionKind.None;
                expired.IsProcessed = true;
            }
        }

        if (data.News.Count > 0)
        {
            data.News[^1].IsViewed = false;
        }

        data.SocialNetwork.IsViewed = false;
    }
}
