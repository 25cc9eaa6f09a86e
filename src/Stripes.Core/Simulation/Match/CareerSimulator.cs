using System.Globalization;
using System.Text;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Plays a whole career on the headless host: a new referee, then match after match through every screen a
/// player passes (the match, the report, the promotion choice), saving as the game does, until the world cup
/// is over or the match limit is reached. Tells the career's path as it goes.
/// </summary>
public static class CareerSimulator
{
    public const int FramesPerMatchLimit = 400_000;
    public const string DefaultRefereeName = "Sim Referee";

    /// <summary>
    /// Plays the career and returns its summary; each step of the path goes to <paramref name="path"/>.
    /// <paramref name="refereeOfMatch"/>, when given, picks who calls each match by its number from 1;
    /// <paramref name="promotion"/> says whether a promotion offered in a running season is taken.
    /// </summary>
    public static CareerReport Run(int seed, Region region, RefereeKind referee, int maxMatches, string dataDirectory, Log log, Action<string> path, Action<CareerMatch, GameData>? afterMatch = null, MailAnswer mail = MailAnswer.Random, Func<int, RefereeKind>? refereeOfMatch = null, PromotionChoice promotion = PromotionChoice.Take, string refereeName = DefaultRefereeName)
    {
        var answers = new Random(seed);
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        var host = new HeadlessHost(log, rethrowExceptions: false);
        host.Backend.Draw = false;
        var settings = new MemorySettingsStore();

        // The built-in referee needs no tips, and a match waiting on one would not be the match it plays.
        new LearningSettings(settings).MarkAllShown();
        StripesGame.Install(host, settings, dataDirectory);
        var games = host.Services.Get<GameDataController>();
        var levels = host.Services.Get<LevelManager>();
        var localization = host.Services.Get<LocalizationManager>();
        games.Reset();
        var data = games.Data;
        data.Season.StartNewSeason(data, levels);
        data.CreateNewPlayer(refereeName, 1, region, levels.GenerateNextGame(null));
        data.WorldCup.StartWorldCup(data.Season.Year);
        games.Save();
        path(string.Create(CultureInfo.InvariantCulture, $"New referee from {region}: level 1, season {data.Season.Year}"));

        var played = 0;
        var calls = new CareerCalls();
        while (played < maxMatches && !data.WorldCup.IsCompleted)
        {
            data = games.Data;
            var before = (data.Player.Level, data.Season.Year, data.Player.Points);
            var info = data.Player.NextGameInfo;
            var kind = info.GetGameKind(localization, data);
            var auto = new AutoReferee(refereeOfMatch?.Invoke(played + 1) ?? referee, seed + played) { TakesPromotions = promotion == PromotionChoice.Take };
            var (status, tally, finishedSeason) = PlayMatch(host, auto, localization);
            var rate = status.RefereeRate;
            var goals = tally.Standing(status);
            calls.Add(status, tally);
            played++;
            var interview = GiveInterview(host, answers);
            data = games.Data;
            afterMatch?.Invoke(new CareerMatch(played, info.Type, before.Level, before.Points, before.Year, status.PointsDelta, data.Player.Level, data.Player.Points, data.Season.Year, status.HomeTeamGoals, status.AwayTeamGoals, goals), data);
            path(MatchLine(played, info, kind, status, rate, data, localization));
            if (finishedSeason is not null)
            {
                path(finishedSeason);
            }

            TellWorldCup(info, data, localization, path);
            if (interview is not null)
            {
                path(interview);
            }

            ReadNews(data, localization, path);
            ReadPosts(data, localization, path);
            ReadMail(data, localization, mail, answers, path);
            if (data.Player.Level != before.Level)
            {
                path(string.Create(CultureInfo.InvariantCulture, $"  Level {before.Level} -> {data.Player.Level} ({levels.GetGameType()}), season {data.Season.Year}"));
            }
            else if (data.Season.Year != before.Year)
            {
                path(string.Create(CultureInfo.InvariantCulture, $"  New season {data.Season.Year} on level {data.Player.Level}"));
            }
        }

        var statistics = games.Data.Statistics;
        return new CareerReport(
            played,
            games.Data.Player.Level,
            games.Data.WorldCup.IsCompleted,
            games.Data.WorldCup.FinalGame is { IsCompleted: true } final ? localization.GetText(final.GetWinner()) : null,
            statistics.Money,
            statistics.SocialNetworkSubscribers,
            statistics.GetAverageRate(),
            calls.FoulsByKind,
            calls.Correct,
            calls.SlightlyWrong,
            calls.CompletelyWrong,
            calls.PowerPlayGoals);
    }

    /// <summary>Answers the interview after the match, if there is one, at random, and leaves for home.</summary>
    private static string? GiveInterview(HeadlessHost host, Random answers)
    {
        // Returns null when the match did not lead to the interview screen, and the caller then
        // writes no line.
        if (host.Scenes.Current?.Name != SceneNames.Interview)
        {
            return null;
        }

        host.Step();
        // The scene is read and checked again because the step just taken may have changed it.
        var scene = host.Scenes.Current;
        if (scene.Name != SceneNames.Interview || scene.Root.GetComponent<InterviewSceneController>() is not { } interview)
        {
            return null;
        }

        // Without an interview (the street league has none) the screen only leads home.
        if (host.Services.Get<GameDataController>().Data.Interview?.Kind is not { } kind)
        {
            interview.HomeButton.Press();
            host.Step();
            return null;
        }

        var left = answers.Next(2) == 0;
        (left ? interview.LeftButton : interview.RightButton).Press();
        // The text is built after the answer was pressed, which sets the change in subscribers,
        // and before the screen is left. The format shows 12 as +12, -3 as -3 and zero as 0.
        var text = string.Create(CultureInfo.InvariantCulture, $"  Interview: {kind} -> {(left ? "first" : "second")} answer, subscribers {interview.SubscribersDelta:+#;-#;0}");
        interview.HomeButton.Press();
        host.Step();
        return text;
    }

    /// <summary>The posts published since the profile was last opened, then opens it.</summary>
    private static void ReadPosts(GameData data, LocalizationManager localization, Action<string> path)
    {
        if (data.SocialNetwork.IsViewed)
        {
            return;
        }

        data.SocialNetwork.IsViewed = true;
        // Only the newest post is told, even if several were published. An unviewed network must
        // therefore hold at least one post.
        var post = data.SocialNetwork.Posts[^1];
        path(string.Create(CultureInfo.InvariantCulture, $"  Post: {post.Kind} \"{TextUtils.GetTextWithLimit(localization.GetText(post.Text!), 50)}\" — {post.Likes} likes, {post.TotalComments} comments"));
    }

    /// <summary>The newest article, read as the home screen's news button would open it.</summary>
    private static void ReadNews(GameData data, LocalizationManager localization, Action<string> path)
    {
        // The count is checked first because taking the last item of an empty list would throw.
        // Older unread articles are left as they are.
        if (data.News.Count > 0 && data.News[^1] is { IsViewed: false } article)
        {
            article.IsViewed = true;
            path($"  News: {Engine.Text.RichTextParser.StripTags(TextUtils.GetNewsText(article.TitleKey!, localization, data))}");
        }
    }

    /// <summary>Opens every new email and answers those that ask, as the inbox lets a player; the answers count after the next match.</summary>
    private static void ReadMail(GameData data, LocalizationManager localization, MailAnswer mail, Random answers, Action<string> path)
    {
        foreach (var email in data.Emails)
        {
            if (email.IsViewed)
            {
                continue;
            }

            email.IsViewed = true;
            var answer = EmailActionKind.None;
            if (email.GetActions() != EmailActionKind.None)
            {
                answer = mail switch
                {
                    MailAnswer.Accept => EmailActionKind.Accept,
                    MailAnswer.Reject => EmailActionKind.Reject,
                    MailAnswer.Ignore => EmailActionKind.None,
                    _ => answers.Next(2) == 0 ? EmailActionKind.Accept : EmailActionKind.Reject,
                };
                email.SelectedAction = answer;
            }

            var title = TextUtils.GetTextWithLimit(Stripes.Engine.Text.RichTextParser.StripTags(email.GetTitleText(localization)), 60);
            path(answer == EmailActionKind.None ? $"  Mail: {title}" : $"  Mail: {title} -> {answer.ToString().ToLowerInvariant()}");
        }
    }

    /// <summary>
    /// One match of the career through its screens, until the game leaves the match screen. A season that
    /// this match finishes is told as it stands then: leaving the report starts the next one in its place.
    /// </summary>
    private static (GameStatus Status, GoalTally Tally, string? FinishedSeason) PlayMatch(HeadlessHost host, AutoReferee referee, LocalizationManager localization)
    {
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var scene = host.Scenes.Current!;
        var controller = scene.Root.GetComponent<SimulationController>()
            ?? throw new InvalidOperationException("The match screen has no controller");
        scene.Root.AddComponent(referee);
        var tally = GoalTally.Follow(scene);
        var games = host.Services.Get<GameDataController>();
        string? finishedSeason = null;
        controller.StartGame();
        var status = controller.Session.GameStatus;
        for (var frame = 0; frame < FramesPerMatchLimit && host.Scenes.Current == scene; frame++)
        {
            host.RunFrame();
            if (finishedSeason is null && games.Data.Season.IsSeasonCompleted)
            {
                finishedSeason = SeasonLine(games.Data.Season, localization);
            }
        }

        if (host.Scenes.Current == scene)
        {
            throw new InvalidOperationException("The match screen was never left");
        }

        return (status, tally, finishedSeason);
    }

    private static string MatchLine(int number, GameInfo info, string kind, GameStatus status, float rate, GameData data, LocalizationManager localization)
    {
        // Adds the shoot-out score, such as " (2-1 SO)", and nothing when the match had none.
        var shootOut = status.ShootOutResult is { } so ? string.Create(CultureInfo.InvariantCulture, $" ({so.HomeTeamGoals}-{so.AwayTeamGoals} SO)") : string.Empty;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"#{number,-3} {kind}: {localization.GetText(info.HomeTeam!)} {status.HomeTeamGoals}-{status.AwayTeamGoals}{shootOut} {localization.GetText(info.AwayTeam!)}: rating {rate:F1}, {status.PointsDelta:+#;-#;0} points -> level {data.Player.Level} with {data.Player.Points}, money {Utils.ToPrettyNumber(data.Statistics.Money)}, subscribers {Utils.ToPrettyNumber(data.Statistics.SocialNetworkSubscribers)}");
    }

    /// <summary>The world champion, once the world cup's final is played.</summary>
    private static void TellWorldCup(GameInfo info, GameData data, LocalizationManager localization, Action<string> path)
    {
        if (info.Type == GameType.WorldCup && data.WorldCup.FinalGame is { IsCompleted: true } final)
        {
            path($"  World champion: {Name(final.GetWinner(), localization)}; bronze: {Name(data.WorldCup.BronzeMedalGame?.GetWinner(), localization)}");
        }
    }

    /// <summary>A finished season: the standings of the regular championship, every playoff series and the champion.</summary>
    private static string SeasonLine(SeasonData season, LocalizationManager localization)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"  Season {season.Year} over. Standings: ");
        text.AppendJoin(", ", season.TeamPoints.OrderByDescending(p => p.Value).Select((p, i) => string.Create(CultureInfo.InvariantCulture, $"{i + 1}. {Name(p.Key, localization)} {p.Value}")));
        text.Append(". Playoffs: ");
        var series = (season.QuoterFinalSeries ?? []).Concat(season.SemiFinalSeries ?? []).Append(season.FinalSeries!);
        text.AppendJoin("; ", series.Select(s => string.Create(CultureInfo.InvariantCulture, $"{Name(s.FirstTeam, localization)} {s.FirstTeamWins}-{s.SecondTeamWins} {Name(s.SecondTeam, localization)}")));
        text.Append(CultureInfo.InvariantCulture, $". Champion: {Name(season.FinalSeries!.GetWinner(), localization)}");
        return text.ToString();
    }

    private static string Name(string? key, LocalizationManager localization) => key is null ? "?" : localization.GetText(key);
}
