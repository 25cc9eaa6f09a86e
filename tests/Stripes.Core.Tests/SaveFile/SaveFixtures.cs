/*
 * Builds game objects in memory for the save-file tests, with fixed values so that the tests can
 * assert on them. FullyPopulated aims at variety, LateCareer starts from its result and adds bulk,
 * and PostsSharingOneArray makes a game that is small as a file but huge when printed. Each call
 * builds a new GameData, so a test may change what it gets. Tests refer to entries by position and
 * count, so insertions in the middle of a list can break them.
 */
using Stripes.Core.SaveFile;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>Saved games for the save-file tests.</summary>
internal static class SaveFixtures
{
    /// <summary>Every saved class at least once, lists, the dictionary, shared objects, null members and non-Latin text.</summary>
    public static GameData FullyPopulated()
    {
        var data = new GameData();
        data.Settings.Sound = false;
        // Called before the Player fields below are assigned, so those assignments have the last
        // word on level, points and status.
        data.CreateNewPlayer("Ирина Лебедева", 3, Region.Finland, new GameInfo
        {
            HomeTeam = "HELSINKI_TEAM",
            HomeTeamColor = TeamColor.Blue,
            AwayTeam = "OSLO_TEAM",
            AwayTeamColor = TeamColor.Red,
            Viewers = 14_000,
            Type = GameType.Division1,
        });
        data.Player.Level = 4;
        data.Player.MaxAchievedLevel = 4;
        data.Player.Points = 137;
        data.Player.Status = RefereeStatus.Professional;
        data.Player.JudgeKind = RefereeJudgeKind.Firm;
        data.Player.IsLevelProgressViewed = true;
        data.Statistics.TotalGames = 3;
        data.Statistics.Rates.AddRange([4.5f, 3.25f, 5f]);
        data.Statistics.Money = 987_654;
        data.Statistics.SocialNetworkSubscribers = 1_234;
        // This must stay the first news item: tests read its date at index 0 and expect both this
        // time and the Local kind.
        data.AddNews(new NewspaperData { TitleKey = "NEWS_PERFECT_GAME_TITLE", ContentKey = "NEWS_PERFECT_GAME_CONTENT", IsViewed = true, Date = new DateTime(2026, 12, 1, 18, 30, 0, DateTimeKind.Local) });
        // The null ContentKey puts a missing string into the save.
        data.AddNews(new NewspaperData { TitleKey = "NEWS_PERFECT_GAME_TITLE", ContentKey = null });
        // Order and length matter: tests expect ten emails with the bribe at index 4. Changing
        // either means changing those assertions.
        EmailData[] emails =
        [
            new DevsEmailData { IsViewed = true },
            new SpamEmailData(),
            new CharityEmailData { Money = 500, SubscribersDelta = 20, SelectedAction = EmailActionKind.Accept },
            new CharitySuccessEmailData { Subscribers = 20 },
            new BribeEmailData { PlayerName = "Jānis Bērziņš", Team = "BARS_TEAM", Money = 25_000, PointsOnReject = 5, PointsOnFail = -150, SelectedAction = EmailActionKind.Reject, IsProcessed = true },
            new SuccessBribeEmailData { Team = "BARS_TEAM", Money = 25_000 },
            new FailBribeEmailData { Delta = -120 },
            new RejectBribeEmailData { Delta = 5 },
            new HackerEmailData { Money = 3_000 },
            new LotteryEmailData { Won = true },
        ];
        foreach (var email in emails)
        {
            data.AddEmail(email);
        }

        data.Interview = new InterviewData { Kind = InterviewKind.FightOpinion };
        data.AllGeneratedInterviews.AddRange([InterviewKind.PerfectGame, InterviewKind.Lottery, InterviewKind.DeclinedClearGoal]);
        data.Achievements.FirstGame.IsUnlocked = true;
        data.Achievements.VAR.IsUnlocked = true;
        data.Season = new SeasonData(2026) { MatchDay = 36 };
        // The insertion order is asserted after loading, and the last key takes non-Latin text
        // through the dictionary.
        foreach (var (team, points) in new[] { ("HELSINKI_TEAM", 61), ("OSLO_TEAM", 58), ("STOCKHOLM_TEAM", 40), ("Ёлки_TEAM", 12) })
        {
            data.Season.TeamPoints[team] = points;
        }

        // Held in a variable because the same instance is used twice, as the first quarter-final
        // and as the final. Two equal objects would fail the identity check after loading.
        var final = new PlayoffRoundSeries { FirstTeam = "HELSINKI_TEAM", SecondTeam = "OSLO_TEAM", FirstTeamWins = 3, SecondTeamWins = 2 };
        data.Season.QuoterFinalSeries = [final, new PlayoffRoundSeries { FirstTeam = "STOCKHOLM_TEAM", SecondTeam = "Ёлки_TEAM", FirstTeamWins = 4 }];
        // Covers a null list member; the round-trip test expects null back, not an empty list.
        data.Season.SemiFinalSeries = null;

        // The final is the same object as the first quarter-final: shared, so written once.
        data.Season.FinalSeries = final;
        data.WorldCup.Year = 2027;
        // Teams and Points are matched by index: Canada has 6 points and Latvia 0.
        data.WorldCup.GroupA.Teams.AddRange(["CANADA_TEAM", "LATVIA_TEAM"]);
        data.WorldCup.GroupA.Points.AddRange([6, 0]);
        data.WorldCup.GroupA.TotalGames = 1;
        // A 2:2 draw settled 3:1 on penalties, so that the nested ShootOutResult is present. The
        // decoder test looks for it in the first entry of this round.
        data.WorldCup.QualificationRound = [new WorldCupPlayoffRound { FirstTeam = "CZECH_TEAM", SecondTeam = "GERMANY_TEAM", FirstTeamGoals = 2, SecondTeamGoals = 2, ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = 3, AwayTeamGoals = 1 } }];
        data.WorldCup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "CANADA_TEAM", SecondTeam = "USA_TEAM" };
        data.Shop.Car.IsBought = true;
        data.Shop.Gold.BoughtItems = 7;
        data.Shop.Business.IsBought = true;
        data.Shop.Blog.IsBought = true;
        data.Shop.Lottery.IsBought = true;
        data.Shop.Lottery.IsWon = true;
        data.SocialNetwork.IsViewed = false;
        // The round-trip test takes the two comments of this first post and puts a null between
        // them, so both are needed. TotalComments is a number of its own and need not match the
        // array length.
        data.SocialNetwork.Posts.Add(new SocialNetworkPost
        {
            Kind = PostKind.YACHT,
            Text = "MINE_COMMENT",
            Likes = 420,
            TotalComments = 17,
            Comments = [new SocialNetworkPostComment { NickName = "erik.lind", Text = "AGREE_COMMENT" }, new SocialNetworkPostComment { NickName = "ольга_к", Text = "DESERVE_IT_COMMENT" }],
        });
        data.SocialNetwork.Posts.Add(new SocialNetworkPost { Kind = PostKind.DEBUT, Text = "MY_DEBUT_COMMENT" });
        return data;
    }

    /// <summary>Twenty thousand posts that point at one array of the most comments an array may hold, all the same comment.</summary>
    public static GameData PostsSharingOneArray()
    {
        var comment = new SocialNetworkPostComment { NickName = "fan", Text = "AGREE_COMMENT" };
        // The array is as long as the reader's limit allows, and each slot refers to the one
        // comment object. The limit is taken from the reader so that the fixture follows it if it
        // changes.
        var comments = Enumerable.Repeat(comment, SaveFileReader.MaxArrayLength).ToArray();
        var data = new GameData();
        for (var i = 0; i < 20_000; i++)
        {
            // Sharing keeps the file small, since the array is stored once. The JSON view has to
            // print it again under each post, which gives 20,000 times MaxArrayLength comments and
            // drives it past its value limit.
            data.SocialNetwork.Posts.Add(new SocialNetworkPost { Text = "TRIP_COMMENT", Comments = comments });
        }

        return data;
    }

    /// <summary>A game late in a career: full news and inbox, a season with playoffs, a whole world cup, 17 posts.</summary>
    public static GameData LateCareer()
    {
        // Whatever is not replaced below stays as FullyPopulated set it, such as the
        // quarter-finals, the shop and the world cup final.
        var data = FullyPopulated();
        for (var i = 0; i < 120; i++)
        {
            // The keys cycle through nine numbers, so item 10 gets NEWS_1_TITLE and repeated
            // strings occur; even items are viewed.
            data.AddNews(new NewspaperData { TitleKey = $"NEWS_{i % 9}_TITLE", ContentKey = $"NEWS_{i % 9}_CONTENT", IsViewed = i % 2 == 0 });
        }

        for (var i = 0; i < 6; i++)
        {
            // Cost runs from 0 to 5,000 over the six rounds, so the first offer is free.
            data.AddEmail(new MarketingOfferEmailData { Cost = 1_000 * i, NewSubscribers = 50, Earn = 200 });
            data.AddEmail(new RefereeConflictEmailData { RefereeName = "Mikko Salo", PlayerName = "Lars Berg", Delta = -10, MinimumRate = 3.5f });
        }

        // Without this the four teams from FullyPopulated would remain beside the ten clubs,
        // giving 14 entries.
        data.Season.TeamPoints.Clear();
        for (var i = 0; i < 10; i++)
        {
            // Points fall by 5 for each club, from 80 for CLUB_0 to 35 for CLUB_9.
            data.Season.TeamPoints[$"CLUB_{i}_TEAM"] = 80 - (i * 5);
        }

        data.Season.SemiFinalSeries = [new PlayoffRoundSeries { FirstTeam = "CLUB_0_TEAM", SecondTeam = "CLUB_3_TEAM", FirstTeamWins = 4 }, new PlayoffRoundSeries { FirstTeam = "CLUB_1_TEAM", SecondTeam = "CLUB_2_TEAM", SecondTeamWins = 4 }];
        foreach (var group in new[] { data.WorldCup.GroupA, data.WorldCup.GroupB, data.WorldCup.GroupC })
        {
            // Assigned rather than added to, so the two teams already in group A are dropped and
            // the three groups end up alike.
            group.Teams = ["A_TEAM", "B_TEAM", "C_TEAM", "D_TEAM"];
            group.Points = [9, 6, 3, 0];
            group.TotalGames = 3;
        }

        data.WorldCup.QualificationRound = [.. Enumerable.Range(0, 4).Select(i => new WorldCupPlayoffRound { FirstTeam = $"Q{i}_TEAM", SecondTeam = $"R{i}_TEAM", FirstTeamGoals = 3, SecondTeamGoals = 1 })];
        // Each game is a 1:1 draw won 2:0 on penalties, so all four entries carry a
        // ShootOutResult.
        data.WorldCup.QuoterFinalRound = [.. Enumerable.Range(0, 4).Select(i => new WorldCupPlayoffRound { FirstTeam = $"S{i}_TEAM", SecondTeam = $"T{i}_TEAM", FirstTeamGoals = 1, SecondTeamGoals = 1, ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = 2 } })];
        // The U teams lose both games 0:2, which is why U0 and U1 meet in the bronze medal game
        // below.
        data.WorldCup.SemiFinalRound = [.. Enumerable.Range(0, 2).Select(i => new WorldCupPlayoffRound { FirstTeam = $"U{i}_TEAM", SecondTeam = $"V{i}_TEAM", SecondTeamGoals = 2 })];
        data.WorldCup.BronzeMedalGame = new WorldCupPlayoffRound { FirstTeam = "U0_TEAM", SecondTeam = "U1_TEAM", FirstTeamGoals = 4 };
        // FullyPopulated leaves two posts, so 15 are added. Each gets its own comment array,
        // unlike in PostsSharingOneArray.
        while (data.SocialNetwork.Posts.Count < 17)
        {
            data.SocialNetwork.Posts.Add(new SocialNetworkPost { Kind = PostKind.TRIP, Text = "TRIP_COMMENT", Likes = 30, TotalComments = 3, Comments = [new SocialNetworkPostComment { NickName = "fan", Text = "AGREE_COMMENT" }] });
        }

        // Joins the three ratings already there, 83 in all.
        data.Statistics.Rates.AddRange(Enumerable.Repeat(4.2f, 80));
        return data;
    }
}
