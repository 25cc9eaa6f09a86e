/*
 * Covers the press interview from both ends: which topic the data controller picks after a match,
 * and what the interview scene does with it. The constructor installs the game on a headless host
 * and sets up an ordinary career in the shared save data. Topic tests then call the controller
 * directly, while scene tests put an interview into that data, load the scene, step the host and
 * read the scene's controller. Setting the data must come before the load, since the scene works
 * from what it finds there.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;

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
        // Level 3 with 40 points is well past a promotion, and match day 5 keeps the new season
        // topic away, so a test has to ask for either case by changing these values.
        data.Player.Name = "Lena Berg";
        data.Player.Level = 3;
        data.Player.MaxAchievedLevel = 3;
        data.Player.Points = 40;
        data.Player.NextGameInfo = new GameInfo { Type = GameType.Division2 };
        data.Season.MatchDay = 5;
        interviews = host.Services.Get<InterviewDataController>();
    }

    [Fact]
    public void NobodyInterviewsAStreetRefereeAndAFreshPromotionIsTheDebut()
    {
        // With 1 as the highest level reached, even a perfect rating of 5 brings no interview.
        data.Player.MaxAchievedLevel = 1;
        interviews.GenerateInterview(new GameStatus { RefereeRate = 5 });
        Assert.Null(data.Interview);

        data.Player.MaxAchievedLevel = 2;
        data.Player.Level = 2;
        data.Player.Points = 0;
        interviews.GenerateInterview(new GameStatus { RefereeRate = 5 });

        Assert.Equal(InterviewKind.Debut, data.Interview?.Kind);
        // The debut stays out of this list, which is the memory that keeps topics from coming
        // back.
        Assert.Empty(data.AllGeneratedInterviews);
    }

    /// <summary>
    /// The rates sit in pairs around the two limits: 4.9 is not yet perfect but 4.95 is, and 3.0 is
    /// not yet bad but 2.9 is.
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
        data.Season.MatchDay = 1;
        using var _ = GameRandom.Use(new ScriptedRandom(0));

        interviews.GenerateInterview(new GameStatus { RefereeRate = 4 });
        interviews.GenerateInterview(new GameStatus { RefereeRate = 4 });
        interviews.GenerateInterview(new GameStatus { RefereeRate = 4 });

        // Every draw comes up and the first candidate is taken: match fixing (once a career), then the new
        // season, and then nothing, since the season may not follow itself.
        Assert.Equal([InterviewKind.MatchFixingGames, InterviewKind.NextSeasonExpectation], data.AllGeneratedInterviews);
        // Null also shows that a call without candidates clears the interview left by the call
        // before it.
        Assert.Null(data.Interview);
    }

    [Fact]
    public void TheRefereeAnswersAtThePressTableAndEveryWordStandsOnASolidCard()
    {
        data.Player.TypeIndex = 4;
        data.Interview = new InterviewData { Kind = InterviewKind.FightOpinion };
        host.Scenes.Load(SceneNames.Interview);
        host.Step(2);
        var root = host.Scenes.Current!.Root;
        var interview = root.GetComponent<InterviewSceneController>()!;

        // The press room fills the whole canvas at its own proportions.
        var room = root.Find<Stripes.Engine.Widgets.Image>("Background")!;
        Assert.Same(host.Sprites.Find(Stripes.Core.Art.PressSprites.Room), room.Sprite);
        Assert.Equal(new Stripes.Engine.Graphics.Rect(0, 0, 1280, 720), room.WorldRect);
        // The picture must have the canvas's ratio of about 1.778 itself, or filling the canvas
        // would stretch it.
        Assert.Equal(1280f / 720, room.Sprite!.AspectRatio, 0.001f);

        // The referee sits behind the table: his picture ends under its top and is drawn before it.
        var table = root.Find<Stripes.Engine.Widgets.Image>("Table")!;
        Assert.Same(host.Sprites.Find(Stripes.Core.Art.RefereePortraitSprites.Cutout(4)), interview.PlayerIcon.Sprite);
        Assert.True(interview.PlayerIcon.WorldRect.Bottom > Stripes.Core.Art.PressSprites.TableTop);
        Assert.True(root.Children.ToList().IndexOf(interview.PlayerIcon) < root.Children.ToList().IndexOf(table));

        // Hidden and empty labels need no card. The two Contains checks prove that the filter kept
        // the labels that matter, because Assert.All passes on an empty list.
        var labels = interview.InterviewPanel.Descendants().OfType<Stripes.Engine.Widgets.Label>().Where(l => l.Visible && !string.IsNullOrEmpty(l.Text)).ToList();
        Assert.Contains(interview.Text, labels);
        Assert.Contains(interview.LeftButton.Caption, labels);
        Assert.All(labels, label =>
        {
            var backing = Backing(label);
            Assert.True(backing is not null, $"{label.Name} stands on the picture");
            var rect = label.WorldRect;
            Assert.True(backing.WorldRect.X <= rect.X && backing.WorldRect.Right >= rect.Right && backing.WorldRect.Y <= rect.Y && backing.WorldRect.Bottom >= rect.Bottom, $"{label.Name} runs off its card");
        });
    }

    /// <summary>The nearest opaque card or button under a label.</summary>
    private static Stripes.Engine.Nodes.Node? Backing(Stripes.Engine.Nodes.Node label)
    {
        // Starts at the parent, so the label can't back itself, and climbs past panels and buttons
        // whose alpha is below 255. Null means the root was reached without meeting a solid one.
        for (var node = label.Parent; node is not null; node = node.Parent)
        {
            if ((node is Stripes.Engine.Widgets.Panel { Fill.A: 255 }) || (node is Stripes.Engine.Widgets.Button { Fill.A: 255 }))
            {
                return node;
            }
        }

        return null;
    }

    [Fact]
    public void WithoutAnInterviewThePressZoneLeadsHome()
    {
        data.Interview = null;
        host.Scenes.Load(SceneNames.Interview);
        // The test presses nothing: the scene has to leave for the game by itself within three
        // steps.
        host.Step(3);

        Assert.Equal(SceneNames.Game, host.Scenes.Current!.Name);
    }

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

        // The change is applied before the result panel opens, because the panel reports it.
        interview.UpdateSubscribers(delta);
        interview.ShowInterviewResultPanel();

        // The first case stores 1,000 + 12,345 = 13,345. The second would give -234 and must be
        // stored as 0, while the text still shows the whole -1,234.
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

        // A perfect game is an ordinary topic, so with no followers both prepared changes are 0,
        // and pressing an answer must show the no-change text in place of the delta panel.
        Assert.Equal((0, 0), interview.AnswerSubscribers);
        interview.LeftButton.Press();

        Assert.False(interview.SubscribersDeltaPanel.Visible);
        Assert.True(interview.NoChangeText.Visible);
    }
}
