using System.Text.Json;

namespace Stripes.Desktop.Tests;

/// <summary>
/// The real executable in its window, played with X mouse and keyboard events: a new referee, a match with
/// calls made by clicking, the way home, quitting, and Continue into the same career after a restart.
/// </summary>
public sealed class EndToEndTests : IDisposable
{
    // Buttons a player presses to get through the match screens, the first one shown wins: leave the
    // break and report screens, settle the face-off, finish a call (a minor penalty when one is offered),
    // settle a goal review, blow the whistle on a foul marker, answer the press; a first-match tip is read first.
    private static readonly string[] MatchPriorities =
    [
        "TipOkButton", "StartGameButton", "ContinueGameButton", "ContinueButton", "CloseButton", "LevelUpButton",
        "FaceOffContinueButton", "FinishEpisodeButton", "PenaltyFor2Minutes", "IgnoreEpisodeButton",
        "AcceptButton", "ReplayButton", "FoulEventButton", "InjuryButton", "OffsideButton",
        "LeftButton", "HomeButton",
    ];

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("stripes-e2e-").FullName;

    [Fact]
    public void ANewCareerIsPlayedThroughAMatchByMouseAndKeyboardAndContinuedAfterARestart()
    {
        Assert.True(WindowDriver.IsAvailable(), "xdotool is needed to drive the window (apt-get install xdotool)");

        using (var game = WindowDriver.Start(dataDirectory, "--speed", "4", "--seed", "3"))
        {
            game.WaitForScene("MainMenu");
            Assert.Null(game.Current.Find("ContinueButton"));
            game.Click("NewGameButton");
            game.WaitForScene("PlayerCreation");
            game.Click("PlayerName");
            game.Chord("ctrl", "a");
            game.Type("Mira Berg");
            game.Click("PlayerNameContinueButton");
            game.Click("PlayerType3");
            game.Click("PlayerTypeContinueButton");
            game.Click("RegionFinland");
            game.Click("RegionContinueButton");
            game.Click("StartButton");
            game.WaitForScene("Game");
            Assert.Equal("Mira Berg", game.WaitFor(p => p.Labels.ContainsKey("PlayerNameLabel"), TimeSpan.FromSeconds(5), "the referee's name").Labels["PlayerNameLabel"]);

            game.Click("MatchGameButton");
            game.WaitForScene("MatchDay");
            PlayUntilHome(game);
            game.Key("F12");
            game.Click("MainMenuButton");
            game.WaitForScene("MainMenu");
            game.Click("QuitButton");
            game.Click("OkButton");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not quit");
            Assert.Equal(0, game.ExitCode);
        }

        var log = File.ReadAllText(Path.Combine(dataDirectory, "stripes.log"));
        Assert.DoesNotContain(" ERROR ", log, StringComparison.Ordinal);
        Assert.DoesNotContain("No audio device", log, StringComparison.Ordinal);
        var shot = Directory.GetFiles(dataDirectory, "*.png").Single();
        Assert.True(new FileInfo(shot).Length > 20_000, "the home screen's screenshot looks empty");
        var (exitCode, output) = StripesProcess.Run("save", "dump", "--data-dir", dataDirectory);
        Assert.Equal(0, exitCode);
        using (var save = JsonDocument.Parse(output))
        {
            var player = save.RootElement.GetProperty("Player");
            Assert.Equal("Mira Berg", player.GetProperty("Name").GetString());
            Assert.Equal("Finland", player.GetProperty("Region").GetString());
            Assert.Equal(4, player.GetProperty("TypeIndex").GetInt32());
            var statistics = save.RootElement.GetProperty("Statistics");
            Assert.Equal(1, statistics.GetProperty("TotalGames").GetInt32());
            // The calls clicked on the match screen were graded.
            Assert.True(statistics.GetProperty("CorrectDecisions").GetInt32() + statistics.GetProperty("WrongDecisions").GetInt32() > 0);
        }

        using (var again = WindowDriver.Start(dataDirectory))
        {
            again.WaitForScene("MainMenu");
            again.Click("ContinueButton");
            again.WaitForScene("Game");
            Assert.Equal("Mira Berg", again.WaitFor(p => p.Labels.ContainsKey("PlayerNameLabel"), TimeSpan.FromSeconds(5), "the referee's name").Labels["PlayerNameLabel"]);
        }
    }

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    /// <summary>Clicks through the match, its calls and the screens after it, until the home screen is back.</summary>
    private static void PlayUntilHome(WindowDriver game)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromMinutes(6))
        {
            var probe = game.WaitFor(_ => true, TimeSpan.FromSeconds(10), "the match screen");
            if (probe.Scene == "Game" && !probe.Loading && probe.Buttons.Count > 0)
            {
                return;
            }

            var next = MatchPriorities.Select(probe.Find).FirstOrDefault(b => b is not null)
                ?? probe.Buttons.FirstOrDefault(b => b.Name.StartsWith("FaceOff", StringComparison.Ordinal));
            if (next is not null && !probe.Loading)
            {
                game.ClickAt(next, probe.Scene);
            }
            else
            {
                Thread.Sleep(100);
            }
        }

        throw new TimeoutException($"The match did not lead home; last seen: {game.Current}");
    }
}
