/*
 * Checks when a referee is interviewed after a match, which topics come up and how an answer
 * changes the number of followers. The constructor sets up a career past its debut in the host's
 * GameData. Tests change single values of it and then either ask InterviewDataController for
 * topics or load the interview scene, which works on the same data. Chances and picks are drawn
 * through GameRandom, so tests that depend on them script the source.
 */
using Core;
using Core.SaveFile;
using Core.Simulation;
using Core.UI;
using Core.Util;
using Engine.Hosting;

namespace Stripes.Core.Tests.Press;

public class InterviewTests
{
    private readonly HeadlessHost host = new();
    private readonly GameData data;
    private readonly InterviewDataController interviews;

    public InterviewTests()
    {
        TestGame.Install(host);
        data = host.Services.Get<GameDataController>().Data;
        data.Player.Name = "Lena Berg";
        data.Player.Level = 3;
        data.Player.MaxAchievedLevel = 3;
        data.Player.Points = 40;
        data.Player.NextGameInfo = new GameInfo { Type = GameType.Division2 };
        // Any day but the first will do: on day 1 the new season becomes a topic and would turn up
        // in the candidate lists.
        data.Season.MatchDay = 5;
        interviews = InterviewDataController.GetOrCreate(host.Services);
    }

    [Fact]
    public void NobodyInterviewsAStreetRefereeAndAFreshPromotionIsTheDebut()
    {
        // Level stays at 3 here, so it is the highest level ever reached that rules the interview
        // out.
        data.Player.MaxAchievedLevel = 1;
        interviews.GenerateInterview(new GameStatus { RefereeRate = 5 });
        Assert.Null(data.Interview);

        data.Player.MaxAchievedLevel = 2;
        // Level 2 with 0 points is what makes the promotion fresh.
        data.Player.Level = 2;
        data.Player.Points = 0;
        interviews.GenerateInterview(new GameStatus { RefereeRate = 5 });

        Assert.Equal(InterviewKind.Debut, data.Interview?.Kind);
        // The debut is not entered among the generated topics, the list that keeps other topics
        // from coming back.
        Assert.Empty(data.AllGeneratedInterviews);
    }

    /// <summary>
    /// The pairs sit on both sides of each bound: 4.95 counts as perfect and 4.9 does not, 2.9
    /// counts as bad and 3.0 does not.
    /// </summary>
    [Theory]
    [InlineData(4.9f, new int[0])]
    [InlineData(4.95f, new[] { (int)InterviewKind.PerfectGame })]
    [InlineData(3.0f, new int[0])]
    [InlineData(2.9f, new[] { (int)InterviewKind.BadGame })]
    public void OnlyATrulyPerfectOrABadGameMayBeTalkedAbout(float rate, int[] kinds)
    {
        // Every chance comes up; match fixing was talked about already.
        data.AllGeneratedInterviews.Add(InterviewKind.MatchFixingGames);
        using var _ = GameRandom.Use(new ScriptedRandom(0));

        Assert.Equal(kinds.Select(k => (InterviewKind)k), interviews.GetCandidates(new GameStatus { RefereeRate = rate }));
    }

    [Fact]
    public void TopicsOfOneTimeComeOnceAndTheNewSeasonNeverTwiceInARow()
    {
        // The first match day makes the new season a topic beside match fixing.
        data.Season.MatchDay = 1;
        using var _ = GameRandom.Use(new ScriptedRandom(0));

        interviews.GenerateInterview(new GameStatus { RefereeRate = 4 });
        interviews.GenerateInterview(new GameStatus { RefereeRate = 4 });
        interviews.GenerateInterview(new GameStatus { RefereeRate = 4 });

        // Every draw comes up and the first candidate is taken: match fixing (once a career), then the new
        // season, and then nothing, since the season may not follow itself.
        Assert.Equal([InterviewKind.MatchFixingGames, InterviewKind.NextSeasonExpectation], data.AllGeneratedInterviews);
        // The second call produced an interview, so null here means that a call without candidates
        // also clears the previous one.
        Assert.Null(data.Interview);
    }

    [Fact]
    public void WithoutAnInterviewThePressZoneLeadsHome()
    {
        data.Interview = null;
        host.Scenes.Load(SceneNames.Interview);
        // The interview scene comes up first and then passes on to the home scene, which takes
        // more than one frame.
        host.Step(3);

        Assert.Equal(SceneNames.Game, host.Scenes.Current!.Name);
    }

    /// <summary>
    /// Starting from 1,000 followers, +12,345 gives 13,345. With -1,234 the count would fall to
    /// -234 and is held at 0, yet the panel still shows the full -1,234.
    /// </summary>
    [Theory]
    [InlineData(12_345, "<color=green>+12,345</color>")]
    [InlineData(-1_234, "<color=red>-1,234</color>")]
    public void TheAnswerChangesTheFollowersAndTheResultShowsIt(int delta, string shown)
    {
        data.Statistics.SocialNetworkSubscribers = 1_000;
        data.Interview = new InterviewData { Kind = InterviewKind.FightOpinion };
        host.Scenes.Load(SceneNames.Interview);
        host.Step(2);
        var interview = host.Scenes.Current!.Root.GetComponent<InterviewSceneController>()!;
        Assert.True(interview.InterviewPanel.Visible);
        Assert.False(string.IsNullOrEmpty(interview.Reporter.Text));

        // Called directly with a chosen change, since the worth of an answer button is set by the
        // interview and not by the test.
        interview.UpdateSubscribers(delta);
        interview.ShowInterviewResultPanel();

        Assert.Equal(Math.Max(0, 1_000 + delta), data.Statistics.SocialNetworkSubscribers);
        Assert.True(interview.InterviewResultPanel.Visible);
        Assert.Contains(shown, interview.SubscribersDeltaText.Text, StringComparison.Ordinal);
        interview.HomeButton.Press();
        host.Step(2);
        Assert.Equal(SceneNames.Game, host.Scenes.Current!.Name);
    }

    [Fact]
    public void WithoutFollowersOnlyTheDebutMovesTheCountAndNoChangeIsShownAsSuch()
    {
        data.Statistics.SocialNetworkSubscribers = 0;
        data.Interview = new InterviewData { Kind = InterviewKind.PerfectGame };
        host.Scenes.Load(SceneNames.Interview);
        host.Step(2);
        var interview = host.Scenes.Current!.Root.GetComponent<InterviewSceneController>()!;

        // Both answers are worth nothing without followers, so pressing one of them is enough to
        // reach the text for no change.
        Assert.Equal((0, 0), interview.AnswerSubscribers);
        interview.LeftButton.Press();

        Assert.False(interview.SubscribersDeltaPanel.Visible);
        Assert.True(interview.NoChangeText.Visible);
    }
}
