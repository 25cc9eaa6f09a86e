using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Engine.Nodes;
using Stripes.Engine.Platform;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// The match screen's controller: it steps the match's <see cref="MatchFlow"/> each frame,
/// and shows what the flow announces: the pre-match screen until the start, the pause and break screens, the
/// goal banner and the replay of a protested goal, the foul marker and the call screen, the finish with its
/// shoot-out and report, and it hands the match to the career at the final whistle. Space starts, continues
/// or opens a waiting foul marker; P or Esc pauses.
/// </summary>
public sealed class SimulationController(MatchSession session, GameEventProcessor eventProcessor) : Component
{
    public const double GoalAnimationSeconds = MatchFlow.GoalAnimationSeconds;
    public const float DefaultFoulWaitTime = MatchFlow.DefaultFoulWaitTime;
    public const string StartHintKey = "MATCH_START_HINT";
    public const string MarkerHintKey = "FOUL_MARKER_HINT";
    private bool careerStepFinished;
    private MatchFlow? flow;
    private LocalizationManager localization = null!;
    private FoulEventButton? foulMarker;
    private IPlatformServices? platform;
    private KeysCard? keysCard;

    public MatchSession Session { get; } = session;

    /// <summary>The queue of the match's timed events.</summary>
    public GameEventProcessor Events => eventProcessor;

    /// <summary>The match's flow, given when the screen is built.</summary>
    public MatchFlow Flow
    {
        get => flow ?? throw new InvalidOperationException("The match screen is built with its flow");
        set => flow = value;
    }

    public GameStatusOverlay GameStatusOverlay { get; set; } = null!;

    public HalftimeOverlayCanvas HalfTimeOverlayPanel { get; set; } = null!;

    public PenaltyShootOutResultPanel ShootOutResultPanel { get; set; } = null!;

    public WinnersOverlayPanel WinnersOverlayPanel { get; set; } = null!;

    public GameEndOverviewPanel GameEndOverviewPanel { get; set; } = null!;

    public LevelUpOverlayCanvas LevelUpOverlayCanvas { get; set; } = null!;

    public FoulOverlayPanel FoulOverlayPanel { get; set; } = null!;

    public VideoReplayOverlay VideoReplayOverlay { get; set; } = null!;

    public VibrationController? Vibration { get; set; }

    /// <summary>Where the foul marker is placed: the rink's pitch area.</summary>
    public Node FoulMarkerLayer { get; set; } = null!;

    public Label? RateTextLabel { get; set; }

    /// <summary>The referee's career this match counts for; none for a sample match without a career.</summary>
    public MatchCareer? Career { get; set; }

    /// <summary>The keys hint at the bottom; it tells how to open the call while a foul marker waits.</summary>
    public TextComponent? KeysHint { get; set; }

    /// <summary>The notice after each call and the right face-off spot; none on a screen without it.</summary>
    public CallFeedback? Feedback { get; set; }

    /// <summary>The first-match tips; none past a career's first match or on a sample match.</summary>
    public MatchTips? Tips { get; set; }

    /// <summary>Play and the referee's clocks wait while a tip or the list of keys is read.</summary>
    public bool IsHeld => Tips?.IsShowing == true || keysCard?.IsActive() == true;

    /// <summary>The goal celebration, shown for two seconds after a goal.</summary>
    public GoalBanner GoalAnimation { get; set; } = null!;

    /// <summary>What a career match handed over at its final whistle; none before, and none for a sample match.</summary>
    public MatchResult? Result { get; private set; }

    /// <summary>The foul marker while it waits on the rink.</summary>
    public FoulEventButton? FoulMarker => foulMarker;

    public void StartGame()
    {
        Flow.Start();
        GameStatusOverlay.Hide();
    }

    public void PauseGame()
    {
        if (Flow.Pause())
        {
            GameStatusOverlay.Show();
        }
    }

    public void ResumeGame()
    {
        Flow.Resume();
        GameStatusOverlay.Hide();
    }

    /// <summary>Before the start: keeps the pre-match screen up; true until the player starts the match.</summary>
    public bool ShowGamePreviewBeforeStart()
    {
        if (Session.GameStatus.GameStarted)
        {
            return false;
        }

        if (!GameStatusOverlay.IsActive())
        {
            GameStatusOverlay.Show();
        }

        return true;
    }

    /// <summary>The foul marker was clicked: the call screen opens.</summary>
    public void StartFoulCheck()
    {
        if (!FoulOverlayPanel.IsActive())
        {
            FoulOverlayPanel.Show();
        }
    }

    /// <summary>
    /// The marker stands off the whistle cell towards its upper right, half a cell each way: its edge stops
    /// short of the centres of that cell and the cells around it, so the players there keep their numbers in sight.
    /// </summary>
    public static readonly System.Numerics.Vector2 FoulMarkerOffset = new(18, -18);

    /// <summary>Places the pulsing foul marker beside the whistle cell.</summary>
    public FoulEventButton SpawnFoulEventButton(IceRinkCell cell, FoulKind foulKind, FoulAreaZone foulAreaZone)
    {
        var marker = FoulMarkerLayer.AddChild(new FoulEventButton(StartFoulCheck) { Tooltip = localization.GetText("FOUL_MARKER_HINT") });
        marker.Place(Anchors.Center, Anchors.Center, cell.DisplayPosition + FoulMarkerOffset, marker.Size);
        marker.SetFoulKind(foulKind, foulAreaZone, Host.Sprites);
        ClickSounds.Attach(marker);
        return marker;
    }

    protected override void Awake()
    {
        localization = Host.Services.Get<LocalizationManager>();
        var match = Flow;
        match.EpisodeStarted += OnEpisodeStarted;
        match.GoalCelebrated += (team, scorer) => GoalAnimation.Show(team, scorer, localization);
        match.GoalCelebrationEnded += () => GoalAnimation.Visible = false;
        match.ReviewOpened += review => VideoReplayOverlay.Show(review);
        match.CallAsked += request => FoulOverlayPanel.SetFoulEvent(request);
        match.CallScreenOpened += () => FoulOverlayPanel.Show();
        match.MarkerPlaced += PlaceFoulMarker;
        match.MarkerRemoved += RemoveFoulMarker;
        match.MarkerBeat += OnMarkerBeat;
        match.CallRecorded += (call, record, screenShown, missed) => Feedback?.OnCallRecorded(call, record, screenShown, missed);
        match.RateChanged += UpdateRateLabel;
        match.BreakReached += () => HalfTimeOverlayPanel.Show();
        match.FinalWhistle += OnFinalWhistle;
        localization.LanguageChanged += OnLanguageChanged;
        UpdateRateLabel();
        platform = Host.Services.TryGet<IPlatformServices>(out var services) ? services : null;
        keysCard = Host.Services.TryGet<KeysCard>(out var keys) ? keys : null;
    }

    /// <summary>Nobody touches the mouse while watching a match: the screen is kept from blanking for as long as it is open.</summary>
    protected override void Start()
    {
        if (platform is not null)
        {
            platform.KeepScreenAwake = true;
        }
    }

    /// <summary>A match counted at its whistle is never lost: left or closed before its report was, it finishes the season first.</summary>
    protected override void OnDestroy()
    {
        localization.LanguageChanged -= OnLanguageChanged;
        if (platform is not null)
        {
            platform.KeepScreenAwake = false;
        }

        if (flow?.Finished == true)
        {
            FinishCareerStep(PromotionChoice.Decline);
        }
    }

    protected override void Update(float deltaTime)
    {
        HandleKeys();
        Flow.Step(deltaTime);
        ShowGamePreviewBeforeStart();
    }

    private void OnLanguageChanged(LanguageKind language) => UpdateRateLabel();

    private void UpdateRateLabel()
    {
        if (RateTextLabel is not null)
        {
            RateTextLabel.Text = UIUtil.GetRateText(Flow.CurrentRate, localization);
        }
    }

    private void OnEpisodeStarted(bool onTheIce)
    {
        Feedback?.OnEpisodeStarted();
        if (onTheIce)
        {
            Vibration?.Vibrate();
        }
    }

    private void HandleKeys()
    {
        var input = Host.Input;
        if (GameKeys.StartOrCall.WasPressed(input))
        {
            var status = Session.GameStatus;
            if (!status.GameStarted)
            {
                GameKeys.StartOrCall.Consume(input);
                StartGame();
            }
            else if (status.GamePaused && GameStatusOverlay.IsActive())
            {
                GameKeys.StartOrCall.Consume(input);
                ResumeGame();
            }
            else if (foulMarker is not null && Host.TopModal is null)
            {
                GameKeys.StartOrCall.Consume(input);
                StartFoulCheck();
            }
        }

        if (GameKeys.Pause.WasPressed(input))
        {
            if (GameStatusOverlay.IsActive() && Session.GameStatus.GameStarted)
            {
                GameKeys.Pause.Consume(input);
                ResumeGame();
            }
            else if (Host.TopModal is null)
            {
                GameKeys.Pause.Consume(input);
                PauseGame();
            }
        }
    }

    private void PlaceFoulMarker(FoulEventBase foul)
    {
        RemoveFoulMarker();
        foulMarker = SpawnFoulEventButton(foul.GetFoulWhistleCell(), foul.Kind, foul.Area);
        SetKeysHint(MarkerHintKey);
    }

    private void OnMarkerBeat(float deltaTime, float waited)
    {
        foulMarker?.Pulse(deltaTime);
        foulMarker?.SetWaited(waited, Flow.FoulWaitTime);
    }

    private void RemoveFoulMarker()
    {
        foulMarker?.Destroy();
        foulMarker = null;
        SetKeysHint(StartHintKey);
    }

    private void SetKeysHint(string key)
    {
        if (KeysHint is not null)
        {
            KeysHint.Key = key;
        }
    }

    /// <summary>The final whistle: a career match is counted at once, then the shoot-out or what comes after the match is shown.</summary>
    private void OnFinalWhistle()
    {
        try
        {
            if (Career is { } career)
            {
                career.Progress.UpdateProgressAfterGame();
                Result = TakeResult();
                career.Step.Count(Result);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Host.Log.Error("Update GameData: {0}", e);
            Career?.Logs.LogException(e, "Update GameData");
        }

        if (Session.GameStatus.ShootOutResult is not null)
        {
            ShootOutResultPanel.Show();
        }
        else
        {
            ShowAfterMatch();
        }
    }

    /// <summary>After the final whistle (and the shoot-out): the champions when the match decided a tournament, then the match report.</summary>
    public void ShowAfterMatch()
    {
        if (Career is { } career
            && GameUtil.TryGetTournamentWinner(Session.GameInfo, Session.GameStatus, career.GameData.Data) is { } winner)
        {
            WinnersOverlayPanel.Set(winner, Session.GameInfo.GetTournamentKind(localization, career.GameData.Data), Session.GameInfo.ColorOf(winner));
            WinnersOverlayPanel.Show();
            return;
        }

        GameEndOverviewPanel.Show();
    }

    /// <summary>
    /// Leaving the match report finishes the career step; in a running season with a promotion due the
    /// referee is asked first whether he moves up now.
    /// </summary>
    public void OnReviewContinued()
    {
        if (Career is { } career && !careerStepFinished && career.Step.IsPromotionOffered())
        {
            LevelUpOverlayCanvas.Show(career.Levels.GetLevelInfo(career.GameData.Data.Player.Level + 1).Description);
            return;
        }

        FinishCareerStep(PromotionChoice.Decline);
        LoadNextScene();
    }

    /// <summary>The promotion choice: up now, or finish the season first; either way on to the next match.</summary>
    public void OnLevelUpChosen(bool levelUp)
    {
        FinishCareerStep(levelUp ? PromotionChoice.Take : PromotionChoice.Decline);
        LoadNextScene();
    }

    /// <summary>The match as it stands, with the rating and the points of its calls already in its status.</summary>
    private MatchResult TakeResult() => MatchResult.Take(Session.GameInfo, Session.GameStatus, Session.Teams);

    /// <summary>
    /// The second half of the career step with its save, once. A match whose result could not be taken at
    /// the whistle hands over what it has now, so that the career still moves on to its next match.
    /// </summary>
    private void FinishCareerStep(PromotionChoice promotion)
    {
        if (Career is not { } career || careerStepFinished)
        {
            return;
        }

        careerStepFinished = true;
        career.Step.Finish(Result ?? TakeResult(), promotion);
    }

    /// <summary>The interview after a match, or the first screen there is on the way home.</summary>
    private void LoadNextScene()
    {
        // Without a question waiting, the press zone would only pass the player on: go home at once.
        var interviewWaiting = Career?.GameData.Data.Interview is not null;
        foreach (var scene in (ReadOnlySpan<string>)[SceneNames.Interview, SceneNames.Game, SceneNames.MainMenu])
        {
            if (Host.Scenes.Contains(scene) && (interviewWaiting || scene != SceneNames.Interview))
            {
                SceneLoader.Of(Node).Load(scene);
                return;
            }
        }
    }
}
