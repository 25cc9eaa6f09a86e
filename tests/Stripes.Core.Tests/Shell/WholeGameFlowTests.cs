/*
 * Plays a new career from the main menu through player creation and matches until an interview
 * comes up, then starts a second host on the same storage and checks that Continue restores that
 * career. Start builds both hosts, which have only the data directory, settings store and log in
 * common, so what the second one knows of the career must come from storage. PlayMatchByClicks
 * handles one match and leaves the host on whichever scene follows it.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Creation;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Shell;

/// <summary>The whole game as a player goes through it, by pointer clicks and typing only.</summary>
public class WholeGameFlowTests
{
    private readonly string dataDirectory = TestGame.NewDataDirectory();
    private readonly MemorySettingsStore settings = new();
    private readonly MemoryLogSink log = new();

    private static T Find<T>(HeadlessHost host, string name)
        where T : Node => host.Scenes.Current!.Root.Find<T>(name) ?? throw new InvalidOperationException($"{name} is not on {host.Scenes.Current.Name}");

    /// <summary>Steps until the scene is up and has run its first frames.</summary>
    private static void WaitForScene(HeadlessHost host, string scene)
    {
        // The name alone is not enough: a scene can be current while a load is still under way,
        // and clicks would then go to a screen about to be replaced.
        host.StepUntil(() => host.Scenes.Current?.Name == scene && !host.Scenes.IsLoading, maxFrames: 30);
        host.Step(2);
    }

    [Fact]
    public void FromTheMenuThroughAMatchAndTheInterviewHomeAndBackIntoTheSameCareerAfterARestart()
    {
        var host = Start();
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        Assert.False(Find<Button>(host, "ContinueButton").Interactable);

        host.Click(Find<Button>(host, "NewGameButton"));
        WaitForScene(host, SceneNames.PlayerCreation);
        var creation = host.Scenes.Current!.Root.GetComponent<PlayerCreationController>()!;
        host.Click(creation.PlayerName);
        // Selects the text already in the field, so that typing replaces it instead of adding to
        // it.
        host.PressKey(Key.A, KeyModifiers.Control);
        host.TypeText("Mira Kovač");
        host.Click(creation.PlayerNameContinueButton);
        // Index 3 is the fourth type; the saved TypeIndex counts from 1, so the reload below
        // expects 4.
        host.Click(creation.PlayerTypes[3]);
        host.Click(creation.PlayerTypeContinueButton);
        host.Click(creation.Regions.Single(r => r.Region == Region.Finland));
        host.Click(creation.RegionContinueButton);
        host.Click(Find<Button>(host, "StartButton"));
        WaitForScene(host, SceneNames.Game);
        Assert.Equal("Mira Kovač", Find<Label>(host, "PlayerNameLabel").Text);

        // Matches until the press asks for an interview; the calls are clicked on the match screen.
        var matches = 0;
        var interviewed = false;
        // Not every match leads to an interview, so up to eight are played, each with its own
        // number as seed, which varies the referee's calls. TotalGames must grow by exactly one
        // each time, whichever way the match leads home.
        while (!interviewed && matches < 8)
        {
            PlayMatchByClicks(host, seed: matches);
            matches++;
            Assert.Equal(matches, host.Services.Get<GameDataController>().Data.Statistics.TotalGames);
            if (host.Scenes.Current!.Name == SceneNames.Interview)
            {
                interviewed = true;
                host.Click(Find<Button>(host, "LeftButton"));
                host.Click(Find<Button>(host, "HomeButton"));
            }

            WaitForScene(host, SceneNames.Game);
        }

        Assert.True(interviewed, $"no interview in {matches} matches");
        // Checked on top of the other asserts because errors that are only logged would not fail
        // the test by themselves.
        Assert.Empty(log.Errors);

        var again = Start();
        again.Scenes.Load(SceneNames.MainMenu);
        again.Step(2);
        Assert.True(Find<Button>(again, "ContinueButton").Interactable);
        again.Click(Find<Button>(again, "ContinueButton"));
        WaitForScene(again, SceneNames.Game);
        var reloaded = again.Services.Get<GameDataController>().Data;
        Assert.Equal("Mira Kovač", reloaded.Player.Name);
        Assert.Equal(4, reloaded.Player.TypeIndex);
        Assert.Equal(Region.Finland, reloaded.Player.Region);
        Assert.Equal(matches, reloaded.Statistics.TotalGames);
    }

    private static void PlayMatchByClicks(HeadlessHost host, int seed)
    {
        host.Click(Find<Button>(host, "MatchGameButton"));
        WaitForScene(host, SceneNames.MatchDay);
        Button? next = null;
        // The referee only notes the button it wants pressed; the click itself is made from the
        // loop below, between frames, so it passes through the host's pointer input like a
        // player's.
        host.Scenes.Current!.Root.AddComponent(new AutoReferee(RefereeKind.Perfect, seed) { Press = button => next = button });
        host.Click(Find<Button>(host, "StartGameButton"));
        host.StepUntil(
            () =>
            {
                if (next is { } button)
                {
                    // Cleared before the click, so one request gives one click and a request
                    // raised during the click is not wiped out.
                    next = null;
                    host.Click(button);
                }

                // Leaving the match day ends the loop, whether the next scene is the interview or
                // home; the caller tells them apart by name.
                return host.Scenes.Current!.Name != SceneNames.MatchDay;
            },
            maxFrames: 60_000);
        WaitForScene(host, host.Scenes.Current!.Name);
    }

    private HeadlessHost Start()
    {
        // A fresh host holds none of the earlier one's services, which makes a second call equal
        // to restarting the game.
        var host = new HeadlessHost(new Log(log));
        host.Backend.Draw = false;
        StripesGame.Install(host, settings, dataDirectory);
        return host;
    }
}
