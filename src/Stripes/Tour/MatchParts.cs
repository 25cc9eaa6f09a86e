using Stripes.Engine.Widgets;

namespace Stripes.Tour;

/// <summary>The parts of the open match screen that the tour works with, found once.</summary>
internal sealed class MatchParts(TourContext tour)
{
    public SimulationController Controller { get; } = tour.Part<SimulationController>();

    public GameEventProcessor Processor => Controller.Events;

    public OffsideButtonController Offside { get; } = tour.Part<OffsideButtonController>();

    public Button InjuryButton { get; } = tour.Part<InjuryButtonController>().Button;

    public MatchSession Session => Controller.Session;

    public GameStatus Status => Session.GameStatus;

    public GameTime Clock => Session.GameTime;

    public Team Home => Session.Teams.HomeTeam;

    public Team Away => Session.Teams.AwayTeam;

    public FoulOverlayPanel CallScreen => Controller.FoulOverlayPanel;

    public RefereeContext Referee => new(Status, Session.IceRink, Clock, Session.Teams, Processor, Controller.Flow.Audio, Controller.Flow, Session.Random);

    /// <summary>True while the teams play: nothing paused, no marker waiting, no screen over the rink.</summary>
    public bool IsPlayRunning => Status.GameStarted && !Status.GamePaused && Controller.FoulMarker is null && tour.Host.TopModal is null;

    /// <summary>A skater of either team with the puck on his stick, if there is one now.</summary>
    public Player? Carrier => Session.Teams.AllPlayers.FirstOrDefault(p => p.HasPossession && p.Role != PlayerRole.Goalkeeper && p.Cell is not null);

    /// <summary>The face-off spot the episode's rules call right (or the first one), or one they call wrong.</summary>
    public FaceOffButton Spot(FoulEventBase episode, bool right = true)
    {
        var cell = episode.GetCorrectResumeCell();
        bool IsRight(FaceOffButton b) => Session.IceRink.Info.GetFaceOffCell(b.Kind) == cell;
        return CallScreen.FaceOffButtons.FirstOrDefault(b => IsRight(b) == right) ?? CallScreen.FaceOffButtons[0];
    }

    /// <summary>Stops play on the call screen and restarts it with a face-off on the right spot or a wrong one.</summary>
    public IEnumerable<TourStep> StopPlayAndFaceOff(FoulEventBase episode, bool rightSpot = true)
    {
        tour.Press(CallScreen.InterruptGameButton);
        yield return TourContext.Ready(CallScreen.FinishEpisodeButton);
        tour.Press(CallScreen.FinishEpisodeButton);
        yield return TourContext.Ready(CallScreen.FaceOffButtons[0]);
        tour.Press(Spot(episode, rightSpot));
        yield return TourContext.Ready(CallScreen.FaceOffContinueButton);
        tour.Press(CallScreen.FaceOffContinueButton);
    }
}
