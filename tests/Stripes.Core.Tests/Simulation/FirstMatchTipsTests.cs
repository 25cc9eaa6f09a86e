/*
 * Plays the match scene with its tips on a headless host whose settings live in memory. NewCareer
 * fills in the career, LoadMatch opens the scene and returns its controller, and the controller's
 * Tips is null when no tips are due. Which tips were read is kept in the settings store, so the
 * tests look there as well as on the screen. xUnit makes a new instance per test, so store and
 * host start fresh each time.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Simulation;

/// <summary>The tips of a new career's first match: each at its moment, once, with play waiting while it is read.</summary>
public class FirstMatchTipsTests
{
    private readonly MemorySettingsStore store = new();
    private readonly HeadlessHost host = new();

    public FirstMatchTipsTests()
    {
        host.Backend.Draw = false;
        TestGame.Install(host, store);
    }

    /// <summary>
    /// A new reader over the same store on each use, so checks see what the game has written there.
    /// </summary>
    private LearningSettings Settings => new(store);

    [Fact]
    public void ANewCareersFirstMatchIsPlayedThroughItsTipsEachShownOnceAndPlayWaitsForThem()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(3));
        NewCareer();
        var controller = LoadMatch();
        var tips = controller.Tips!;
        controller.StartGame();
        host.StepUntil(() => tips.IsShowing, 600);
        Assert.Equal(MatchTip.Pause, tips.Current);
        Assert.StartsWith("The match is on. P or Esc pauses it", tips.Text.PlainText, StringComparison.Ordinal);
        var clock = controller.Session.GameTime.TotalSeconds;
        var steps = controller.Flow.PlaySteps;
        // Neither the match clock nor the count of play steps may move during these 120 frames.
        host.Step(120);
        Assert.Equal((clock, steps), (controller.Session.GameTime.TotalSeconds, controller.Flow.PlaySteps));
        // P normally pauses, but while a tip is up it must not bring the pause overlay; Space
        // closes the tip and records it as shown.
        host.PressKey(Key.P);
        Assert.False(controller.GameStatusOverlay.IsActive());
        host.PressKey(Key.Space);
        Assert.False(tips.IsShowing);
        Assert.True(Settings.WasShown(MatchTip.Pause));

        // The pause tip was closed by hand above, so it is entered here; the referee's Press adds
        // the later ones.
        var shown = new List<MatchTip> { MatchTip.Pause };
        // A value outside the range checked at the end, so the test also fails if the marker tip
        // never comes.
        var markerWaitAtTip = -1f;
        var referee = new AutoReferee(RefereeKind.Perfect, 3);
        // Takes over the referee's button presses. The tip has to be noted before the button is
        // pressed, because closing it clears what is showing.
        referee.Press = button =>
        {
            if (button == tips.OkButton)
            {
                var tip = tips.Current!.Value;
                shown.Add(tip);
                Assert.DoesNotContain("TIP_", tips.Text.PlainText, StringComparison.Ordinal);
                if (tip == MatchTip.FoulMarker)
                {
                    markerWaitAtTip = controller.FoulMarker!.TimeLeft;
                }
            }

            button.Press();
        };
        host.Scenes.Current!.Root.AddComponent(referee);
        for (var frame = 0; frame < 200_000 && !controller.Flow.Finished; frame++)
        {
            host.RunFrame();
        }

        Assert.True(controller.Flow.Finished);
        // Comparing the list with its distinct copy fails as soon as a tip comes a second time.
        Assert.Equal(shown.Distinct(), shown);
        Assert.Contains(MatchTip.FoulMarker, shown);
        Assert.Contains(MatchTip.CallChoices, shown);
        Assert.Contains(MatchTip.FaceOffSpot, shown);
        Assert.All(shown, t => Assert.True(Settings.WasShown(t)));

        // The marker's ring stood still while its tip was read: the referee still had almost all of it.
        Assert.InRange(markerWaitAtTip, 0.9f, 1f);

        var next = LoadMatch();
        Assert.Null(next.Tips);
    }

    [Fact]
    public void TheTipsComeBackInALaterMatchOnlyWhenAskedForInTheSettings()
    {
        NewCareer();
        // Two reasons against tips are set up, games already played and every tip marked as shown,
        // and the settings button has to overrule both.
        host.Services.Get<GameDataController>().Data.Statistics.TotalGames = 4;
        Settings.MarkAllShown();
        Assert.Null(LoadMatch().Tips);

        host.Scenes.Load(SceneNames.Settings);
        host.Step(2);
        var again = host.Scenes.Current!.Root.Find<Button>("TipsAgainButton")!;
        host.Click(again);
        Assert.False(again.Interactable);
        Assert.Equal("Tips in the next match", again.Caption.PlainText);

        var controller = LoadMatch();
        Assert.NotNull(controller.Tips);
        controller.StartGame();
        host.StepUntil(() => controller.Tips!.IsShowing, 600);
        Assert.Equal(MatchTip.Pause, controller.Tips!.Current);
    }

    [Fact]
    public void TheGradeAfterACallIsOnByDefaultAndItsSwitchIsKeptInTheSettingsFile()
    {
        host.Scenes.Load(SceneNames.Settings);
        host.Step(2);
        var feedback = host.Scenes.Current!.Root.Find<Switch>("CallFeedbackSwitch")!;
        Assert.True(feedback.IsOn);
        Assert.True(Settings.CallFeedback);

        host.Click(feedback);

        Assert.False(feedback.IsOn);
        Assert.False(Settings.CallFeedback);
        // The fallback passed in is 1, so a 0 can only come from a stored value.
        Assert.Equal(0, store.GetInt(LearningSettings.CallFeedbackKey, 1));
        // Loading the scene again builds a new switch, which has to take its state from the store.
        host.Scenes.Load(SceneNames.Settings);
        host.Step(2);
        Assert.False(host.Scenes.Current!.Root.Find<Switch>("CallFeedbackSwitch")!.IsOn);
    }

    /// <summary>
    /// In the last case the spaces are ignored, and the unknown name, the empty entry and 42 are
    /// passed over. The expected tips stand in enum order because the test walks the enum's values,
    /// so FoulMarker comes before Offside although it is stored after it.
    /// </summary>
    [Theory]
    [InlineData("", new MatchTip[0])]
    [InlineData("Pause,Injury", new[] { MatchTip.Pause, MatchTip.Injury })]
    [InlineData(" Offside ,Unknown,,42,FoulMarker", new[] { MatchTip.FoulMarker, MatchTip.Offside })]
    public void TheShownTipsAreReadFromTheSettingsPassingOverNamesItDoesNotKnow(string stored, MatchTip[] expected)
    {
        store.SetString(LearningSettings.TipsShownKey, stored);
        Assert.Equal(expected, Enum.GetValues<MatchTip>().Where(Settings.WasShown));
    }

    /// <summary>
    /// Run it before LoadMatch, so that the career is in place when the match scene is built.
    /// </summary>
    private void NewCareer()
    {
        var data = host.Services.Get<GameDataController>().Data;
        var levels = host.Services.Get<LevelManager>();
        data.Season.StartNewSeason(data, levels);
        data.CreateNewPlayer("Lena Berg", 1, Region.Norway, levels.GenerateNextGame(null));
    }

    private SimulationController LoadMatch()
    {
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        return host.Scenes.Current!.Root.GetComponent<SimulationController>()!;
    }
}
