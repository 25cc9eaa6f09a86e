namespace Stripes.Tour;

/// <summary>
/// The rest of the match with the clock moved on: the breaks, the overtime and the shoot-out of a level
/// match, the match report, the champions and the promotion choice, which leads on to the interview.
/// </summary>
internal sealed class MatchEndLeg(TourContext tour)
{
    public IEnumerable<TourStep> Visit()
    {
        var match = new MatchParts(tour);
        var controller = match.Controller;
        var breakScreen = controller.HalfTimeOverlayPanel;
        foreach (var minute in new[] { 20, 40 })
        {
            yield return TourContext.Until("running play", () => match.IsPlayRunning);
            match.Clock.Minutes = minute - 1;
            match.Clock.Seconds = 59;
            yield return TourContext.Until("the break", breakScreen.IsActive);
            if (minute == 20)
            {
                yield return TourContext.Picture("match-break");
            }

            tour.Press(breakScreen.ContinueButton);
        }

        // A level score after the third period brings the overtime, and after it the shoot-out.
        yield return TourContext.Until("running play", () => match.IsPlayRunning);
        var goals = Math.Max(match.Status.HomeTeamGoals, match.Status.AwayTeamGoals);
        match.Status.HomeTeamGoals = goals;
        match.Status.AwayTeamGoals = goals;
        match.Clock.Minutes = 59;
        match.Clock.Seconds = 59;
        yield return TourContext.Until("the overtime break", breakScreen.IsActive);
        yield return TourContext.Picture("match-overtime");
        tour.Press(breakScreen.ContinueButton);
        match.Clock.Minutes = 64;
        match.Clock.Seconds = 59;
        yield return TourContext.Until("the shoot-out", controller.ShootOutResultPanel.IsActive);
        yield return TourContext.Picture("match-shoot-out");
        tour.Press(controller.ShootOutResultPanel.CloseButton);

        var report = controller.GameEndOverviewPanel;
        var winners = controller.WinnersOverlayPanel;
        yield return TourContext.Until("the match report", () => report.IsActive() || winners.IsActive());
        var crowned = winners.IsActive();
        if (crowned)
        {
            yield return TourContext.Picture("match-winners");
            tour.Press(winners.ContinueButton);
        }

        // The points bar fills in over a second.
        yield return TourContext.Picture("match-review", 1.5);
        foreach (var step in Champions(match, crowned))
        {
            yield return step;
        }

        foreach (var step in Promotion(match))
        {
            yield return step;
        }
    }

    /// <summary>The champions screen, shown for the match's winner when the match did not decide a title itself.</summary>
    private IEnumerable<TourStep> Champions(MatchParts match, bool crowned)
    {
        if (crowned)
        {
            yield break;
        }

        // The champions come before the report, as after a final; closing them brings the report back.
        var winners = match.Controller.WinnersOverlayPanel;
        var info = match.Session.GameInfo;
        match.Controller.GameEndOverviewPanel.Hide();
        var winner = match.Status.GetWinner(info)!;
        winners.Set(winner, info.GetTournamentKind(tour.Texts, tour.Data), info.ColorOf(winner));
        winners.Show();
        yield return TourContext.Picture("match-winners");
        tour.Press(winners.ContinueButton);
    }

    /// <summary>The promotion choice; finishing the season goes on to the next match and the interview.</summary>
    private IEnumerable<TourStep> Promotion(MatchParts match)
    {
        var levelUp = match.Controller.LevelUpOverlayCanvas;
        var next = Math.Min(tour.Data.Player.Level + 1, LevelManager.MaxLevel);
        levelUp.Show(tour.Levels.GetLevelInfo(next).Description);
        yield return TourContext.Picture("match-level-up");
        tour.Press(levelUp.ContinueCurrentSeasonButton);
    }
}
