using Stripes.Core.UI;
using Stripes.Core.UI.Home;

namespace Stripes.Tour;

/// <summary>
/// The end of the career: the rest of the world cup is played to its final, and the home screen, opened
/// again, tells the referee once that his career has reached its peak.
/// </summary>
internal sealed class CareerEndLeg(TourContext tour)
{
    // Qualification to final is five stages; a few more than that stop a cup that never ends.
    private const int MaxStages = 8;

    public IEnumerable<TourStep> Visit()
    {
        // The home screen the interview led to has had its first frame, so it is not the one to tell.
        yield return TourContext.Pause(TourContext.SettleSeconds);
        // The referee is moved up to the world cup he has refereed to its end, as a finished career leaves him.
        var player = tour.Data.Player;
        PlayWorldCupToItsEnd(tour.Data.WorldCup);
        player.Level = LevelManager.MaxLevel;
        player.Points = 0;
        player.NextGameInfo = tour.Levels.GenerateNextGame(player.NextGameInfo);
        player.GameEndViewed = false;
        SceneLoader.Of(tour.Root).LoadGame();
        yield return tour.Scene(SceneNames.Game);
        var dialog = tour.Part<HomeGameController>().GameEndDialog;
        yield return TourContext.Until("the end of the career", () => dialog.IsOpen);
        yield return TourContext.Picture("career-end");
        tour.Press(dialog.OkButton);
    }

    /// <summary>Every stage left, with no match of the referee among them.</summary>
    private static void PlayWorldCupToItsEnd(WorldCupData cup)
    {
        var none = new GameInfo();
        var status = new GameStatus();
        for (var stage = 0; stage < MaxStages && !cup.IsCompleted; stage++)
        {
            cup.GeneratePlayoffRounds();
            cup.SimulateRound(status, none);
        }

        if (!cup.IsCompleted)
        {
            throw new TourException("the world cup did not reach its final");
        }
    }
}
