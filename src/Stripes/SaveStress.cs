using System.Globalization;
using Stripes.Core.Logs;
using Stripes.Core.SaveFile;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes;

/// <summary>
/// "stripes save stress": saves a changing game again and again through the game's own save path, so that
/// a test can kill the process at any moment and check what is left on disk. Each game is made from its
/// generation number alone, and the generation is the game's match count; every save is announced before
/// it starts ("saving N") and after the rename ("saved N").
/// </summary>
internal static class SaveStress
{
    public static int Run(string? dataDirectory, int saves, TextWriter output, TextWriter errors)
    {
        var directory = AppDirectories.Resolve(dataDirectory, Environment.GetEnvironmentVariable).DataDirectory;
        var failures = new ErrorCounter();
        var log = new Log(failures);
        var controller = new GameDataController(directory, log, new LogsManager(new MemorySettingsStore()));
        controller.Load();
        var generation = controller.Data.Statistics.TotalGames;

        // Compiled before the first save, so that a kill at a random moment lands in the saves rather than in the compiler.
        SaveFileFormat.ToBytes(Game(generation + 1));
        for (var i = 0; i < saves && failures.First is null; i++)
        {
            generation++;
            controller.Data = Game(generation);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saving {generation}"));
            output.Flush();
            controller.Save();
            if (failures.First is null)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {generation}"));
                output.Flush();
            }
        }

        if (failures.First is { } error)
        {
            errors.WriteLine(error);
            return 1;
        }

        return 0;
    }

    /// <summary>The game of one generation: a career whose size and values change from one generation to the next.</summary>
    public static GameData Game(int generation)
    {
        var data = new GameData();
        var region = (Region)(generation % 6);
        data.CreateNewPlayer(string.Create(CultureInfo.InvariantCulture, $"Referee №{generation}"), generation % 8, region, new GameInfo
        {
            HomeTeam = "TORONTO_TEAM",
            AwayTeam = "MONTREAL_TEAM",
            HomeTeamColor = (TeamColor)(generation % 6),
            Viewers = generation * 11,
            Type = GameType.Division1,
        });
        data.Player.Level = 1 + (generation % 5);
        data.Player.Points = generation % 700;
        data.Statistics.TotalGames = generation;
        data.Statistics.Money = (int)(generation * 7_919L % 1_000_000);
        data.Statistics.SocialNetworkSubscribers = generation * 13;
        data.Statistics.Rates.AddRange(Enumerable.Range(0, generation % 250).Select(i => (i + generation) % 50 / 10f));

        // News and mail fill up to their limits and then start again, so the file grows and shrinks.
        var date = new DateTime(2026, 9, 1, 19, 0, 0, DateTimeKind.Local);
        for (var i = 0; i < generation % (GameData.MaxNews + 1); i++)
        {
            data.AddNews(new NewspaperData { TitleKey = $"NEWS_{i % 17}_TITLE", ContentKey = $"NEWS_{(i + generation) % 23}_CONTENT", IsViewed = i % 3 == 0, Date = date.AddDays(i) });
        }

        for (var i = 0; i < generation % (GameData.MaxEmails + 1); i++)
        {
            data.AddEmail(i % 2 == 0
                ? new BribeEmailData { PlayerName = $"Player {i}", Team = "OTTAWA_TEAM", Money = 1_000 * (i + 1), PointsOnReject = 5, PointsOnFail = -100 }
                : new MarketingOfferEmailData { Cost = generation, NewSubscribers = i, Earn = 2 * i });
        }

        data.Season = new SeasonData(2026 + (generation % 9)) { MatchDay = 1 + (generation % 30) };
        for (var i = 0; i < 8 + (generation % 5); i++)
        {
            data.Season.TeamPoints[$"CLUB_{i}_TEAM"] = (generation + (i * 3)) % 90;
        }

        data.WorldCup.Year = 2030;
        foreach (var (group, first) in new[] { (data.WorldCup.GroupA, 0), (data.WorldCup.GroupB, 2), (data.WorldCup.GroupC, 4) })
        {
            group.Teams = [WorldCupData.StrongTeams[first], WorldCupData.StrongTeams[first + 1], WorldCupData.WeakTeams[first], WorldCupData.WeakTeams[first + 1]];
            group.Points = [.. group.Teams.Select((_, i) => (generation + i) % 10)];
            group.TotalGames = generation % 4;
        }

        for (var i = 0; i < generation % 20; i++)
        {
            data.SocialNetwork.Posts.Add(new SocialNetworkPost
            {
                Kind = PostKind.TRIP,
                Text = "TRIP_COMMENT",
                Likes = generation + i,
                TotalComments = i,
                Comments = [.. Enumerable.Range(0, i % 4).Select(c => new SocialNetworkPostComment { NickName = $"fan_{c}", Text = "AGREE_COMMENT" })],
            });
        }

        return data;
    }

    /// <summary>Keeps the first error the save path logs: a save that failed must not be announced as done.</summary>
    private sealed class ErrorCounter : ILogSink
    {
        public string? First { get; private set; }

        public void Write(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                First ??= entry.Message;
            }
        }
    }
}
