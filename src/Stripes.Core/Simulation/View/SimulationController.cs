using System.Collections;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Engine.Nodes;
using Stripes.Engine.Platform;
using Stripes.Engine.Routines;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// The match screen's controller: the pre-match screen until the start, the clock, the pause, the break
/// sequence and the finish with its shoot-out, and every interruption of play: goals with their review,
/// saved penalty shots, fouls with the marker and the call screen, offsides and injuries. Space starts,
/// continues or opens a waiting foul marker; P or Esc pauses.
/// </summary>
public sealed class SimulationController(MatchSession session, GameEventProcessor eventProcessor) : Component, IShotOutcomeListener, IFoulListener, IRefereeCalls
{
    public const double GoalAnimationSeconds = 2;
    public const float DefaultFoulWaitTime = 1.5f;
    public const string StartHintKey = "MATCH_START_HINT";
    public const string MarkerHintKey = "FOUL_MARKER_HINT";
    private bool initialLoad;
    private bool finishing;
    private bool breakRunning;
    private bool careerStepFinished;
    private PlayContext context = null!;
    private LocalizationManager localization = null!;
    private FoulEventButton? foulMarker;
    private IPlatformServices? platform;
    private KeysCard? keysCard;

    public MatchSession Session { get; } = session;

    /// <summary>The queue of the match's timed events.</summary>
    public GameEventProcessor Events => eventProcessor;

    public GameStatusOverlay GameStatusOverlay { get; set; } = null!;

    public HalftimeOverlayCanvas HalfTimeOverlayPanel { get; set; } = null!;

    public PenaltyShootOutResultPanel ShootOutResultPanel { get; set; } = null!;

    public WinnersOverlayPanel WinnersOverlayPanel { get; set; } = null!;

    public GameEndOverviewPanel GameEndOverviewPanel { get; set; } = null!;

    public LevelUpOverlayCanvas LevelUpOverlayCanvas { get; set; } = null!;

    public FoulOverlayPanel FoulOverlayPanel { get; set; } = null!;

    public VideoReplayOverlay VideoReplayOverlay { get; set; } = null!;

    public PowerPlayController PowerPlayController { get; set; } = null!;

    public SubstitutionController SubstitutionController { get; set; } = null!;

    public FoulEventProvider FoulEventProvider { get; set; } = null!;

    public IInjuryProvider InjuryProvider { get; set; } = null!;

    public IOffsideWindow OffsideWindow { get; set; } = null!;

    public IGameSounds Audio { get; set; } = new SilentGameSounds();

    public VibrationController? Vibration { get; set; }

    public AchievementsData Achievements { get; set; } = new();

    /// <summary>Where the foul marker is placed: the rink's pitch area.</summary>
    public Node FoulMarkerLayer { get; set; } = null!;

    public Label? RateTextLabel { get; set; }

    /// <summary>The referee's career this match counts for; none for a sample match without a career.</summary>
    public MatchCareer? Career { get; set; }

    /// <summary>The keys hint at the bottom; it tells how to open the call while a foul marker waits.</summary>
    public TextComponent? KeysHint { get; set; }

    /// <summary>Real seconds the referee has to open the call screen from the foul marker.</summary>
    public float FoulWaitTime { get; set; } = DefaultFoulWaitTime;

    /// <summary>The notice after each call and the right face-off spot; none on a screen without it.</summary>
    public CallFeedback? Feedback { get; set; }

    /// <summary>The first-match tips; none past a career's first match or on a sample match.</summary>
    public MatchTips? Tips { get; set; }

    /// <summary>Play and the referee's clocks wait while a tip or the list of keys is read.</summary>
    public bool IsHeld => Tips?.IsShowing == true || keysCard?.IsActive() == true;

    /// <summary>The goal celebration, shown for two seconds after a goal.</summary>
    public GoalBanner GoalAnimation { get; set; } = null!;

    /// <summary>The team whose goal is celebrated or under review; the scoreboard counts it already.</summary>
    public Team? GoalUnderWay { get; private set; }

    public int Breaks { get; private set; }

    /// <summary>What a career match handed over at its final whistle; none before, and none for a sample match.</summary>
    public MatchResult? Result { get; private set; }

    public int PlaySteps { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>The referee's rating of the match so far; 5 until the first wrong call.</summary>
    public float CurrentRate { get; private set; } = RateCalculationManager.MaxRate;

    /// <summary>The foul marker while it waits on the rink.</summary>
    public FoulEventButton? FoulMarker => foulMarker;

    /// <summary>The call the referee was asked for last: the episode whose marker waits or whose call is open, and its answer.</summary>
    public CallRequest? CallRequest { get; private set; }

    public void StartGame()
    {
        Session.GameStatus.GameStarted = true;
        GameStatusOverlay.Hide();
    }

    public void PauseGame()
    {
        var status = Session.GameStatus;
        if (!status.GameStarted || status.GameFinished || status.GamePaused)
        {
            return;
        }

        status.Pause(PauseReason.Player);
        GameStatusOverlay.Show();
    }

    public void ResumeGame()
    {
        Session.GameStatus.GamePaused = false;
        GameStatusOverlay.Hide();
    }

    /// <summary>
    /// The end of an interruption: play goes on, unless a period break has begun meanwhile or the player has
    /// paused (their screens resume play when they close) or the match is over.
    /// </summary>
    public void ResumePlay()
    {
        if (breakRunning || HalfTimeOverlayPanel.IsActive() || GameStatusOverlay.IsActive() || Session.GameStatus.GameFinished)
        {
            return;
        }

        Session.GameStatus.GamePaused = false;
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

    public void OnGoalScore(Team team, ShotEvent shot)
    {
        Session.GameStatus.Pause(PauseReason.Goal);
        Feedback?.OnEpisodeStarted();
        Vibration?.Vibrate();
        StartRoutine(GoalSequence(team, shot));
    }

    public void OnPenaltyShotSave(Player shooter)
    {
        Session.GameStatus.Pause(PauseReason.Save);
        StartRoutine(PenaltyShotSaveSequence(shooter));
    }

    public void OnFoul(FoulEventBase foulEvent)
    {
        Session.GameStatus.Pause(PauseReason.Call);
        Feedback?.OnEpisodeStarted();
        Vibration?.Vibrate();
        StartRoutine(FoulSequence(foulEvent));
    }

    /// <summary>The foul marker was clicked: the call screen opens.</summary>
    public void StartFoulCheck()
    {
        if (!FoulOverlayPanel.IsActive())
        {
            FoulOverlayPanel.Show();
        }
    }

    public void ProcessOffside(Player playerInOffside, bool ignored)
    {
        Session.GameStatus.Pause(PauseReason.Call);
        var offside = FoulEventProvider.GenerateOffsideEvent(playerInOffside);
        var request = PrepareCall(offside, ignored);
        if (!ignored)
        {
            Achievements.OffsideCall.IsUnlocked = true;
        }

        StartRoutine(ProcessCall(request));
    }

    public void ProcessInjury(Player player, bool ignored)
    {
        Session.GameStatus.Pause(PauseReason.Call);
        var injury = FoulEventProvider.GenerateInjuryEvent(player);
        StartRoutine(ProcessCall(PrepareCall(injury, ignored)));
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

    public void UpdateScore(Team scoredTeam)
    {
        if (scoredTeam.IsHomeTeam)
        {
            Session.GameStatus.HomeTeamGoals++;
        }
        else
        {
            Session.GameStatus.AwayTeamGoals++;
        }
    }

    public void UpdateCurrentRate()
    {
        CurrentRate = new RateCalculationManager(Session.GameStatus).CalculateRate();
        UpdateRateLabel();
    }

    /// <summary>One play step: the team with the puck first, then the penalty timers.</summary>
    public void MakePlayStep()
    {
        PlaySteps++;
        var teams = Session.Teams;
        var first = teams.HomeTeam.HasPossession() ? teams.HomeTeam : teams.AwayTeam;
        first.Strategy.MakePlayStep();
        teams.GetOpponentTeam(first).Strategy.MakePlayStep();
        PowerPlayController.ProcessTimeChange();
    }

    public void CreateTeamStrategy(Team team) => team.Strategy = new TeamStrategyImpl(team, context, PowerPlayController);

    protected override void Awake()
    {
        localization = Host.Services.Get<LocalizationManager>();
        Session.GameTime.OnHalftime += HalfTime;
        Session.GameTime.OnFinish += FinishGame;
        localization.LanguageChanged += OnLanguageChanged;
        context = new PlayContext(Session.IceRink, Session.Puck, eventProcessor, Session.GameStatus, Session.Teams, this, Audio, OffsideWindow, InjuryProvider, FoulEventProvider, Session.GameTime, Session.GameInfo.Type);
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

        if (Finished)
        {
            FinishCareerStep(PromotionChoice.Decline);
        }
    }

    protected override void Update(float deltaTime)
    {
        HandleKeys();
        if (!initialLoad)
        {
            initialLoad = true;
            GiveThePuckToARandomTeam();
        }

        if (ShowGamePreviewBeforeStart())
        {
            return;
        }

        if (IsHeld)
        {
            return;
        }

        Session.GameTime.Tick(deltaTime);
        var status = Session.GameStatus;
        if (!status.GamePaused && !status.GameFinished && eventProcessor.IsCompleted())
        {
            MakePlayStep();
        }
    }

    private void OnLanguageChanged(LanguageKind language) => UpdateRateLabel();

    private void UpdateRateLabel()
    {
        if (RateTextLabel is not null)
        {
            RateTextLabel.Text = UIUtil.GetRateText(CurrentRate, localization);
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

    /// <summary>The puck to a random team, then fresh strategies (which line both teams up for the start).</summary>
    private void GiveThePuckToARandomTeam()
    {
        Session.Teams.GetRandomTeam().SetPossession(true);
        SimulationUtil.FreeAllCells(Session.IceRink);
        CreateTeamStrategy(Session.Teams.HomeTeam);
        CreateTeamStrategy(Session.Teams.AwayTeam);
    }

    private IEnumerator GoalSequence(Team team, ShotEvent shot)
    {
        eventProcessor.CancelAllEventsExcept(shot);
        yield return eventProcessor.Wait();
        GoalUnderWay = team;
        GoalAnimation.Show(team, shot.Player, localization);
        yield return Wait.Seconds(GoalAnimationSeconds);
        GoalAnimation.Visible = false;

        var counts = true;
        if (team.Strategy.GetStepKind() != StepKind.PenaltyShot
            && GoalReview.TryOpen(team, shot.Player, Session.Teams, Session.GameStatus, Session.GameTime) is { } review)
        {
            Session.GameStatus.ChangePauseReason(PauseReason.Review);
            VideoReplayOverlay.Show(review);

            // The screen stays open until the call is made.
            while (!review.IsAnswered)
            {
                yield return Wait.Seconds(0.5);
            }

            Session.GameStatus.ChangePauseReason(PauseReason.Goal);
            var decision = review.GetDecision();
            Session.GameStatus.GoalDecisions.Add(decision);
            counts = decision.IsIgnored || decision.IsAccepted;
        }

        GoalUnderWay = null;
        if (counts)
        {
            PowerPlayController.ProcessGoal(team);
            UpdateScore(team);
            UpdateCurrentRate();
            if (Session.GameTime.IsOverTime)
            {
                FinishGame();
                yield break;
            }

            RestartDraw();
            ClearRink();
            Session.Teams.HomeTeam.Strategy.GenerateStartLineUp();
            Session.Teams.AwayTeam.Strategy.GenerateStartLineUp();
        }
        else
        {
            // The face-off is in the zone the scoring team attacked.
            var spot = Session.IceRink.Info.GetAttackFaceOffCell(team.Players[0]);
            RestartDraw();
            ClearRink();
            UpdateCurrentRate();
            Session.Teams.HomeTeam.Strategy.GenerateFaceOffLineUp(spot);
            Session.Teams.AwayTeam.Strategy.GenerateFaceOffLineUp(spot);
        }

        yield return Wait.Seconds(1);
        ResumePlay();
    }

    private IEnumerator PenaltyShotSaveSequence(Player shooter)
    {
        yield return Wait.Seconds(1);
        var spot = Session.IceRink.Info.GetAttackFaceOffCell(shooter);
        RestartDraw();
        ClearRink();
        Session.Teams.HomeTeam.Strategy.GenerateFaceOffLineUp(spot);
        Session.Teams.AwayTeam.Strategy.GenerateFaceOffLineUp(spot);
        yield return Wait.Seconds(1);
        UpdateCurrentRate();
        ResumePlay();
    }

    /// <summary>The marker waits on the whistle cell for <see cref="FoulWaitTime"/> or until it is opened; a foul not opened by then is let go.</summary>
    private IEnumerator FoulSequence(FoulEventBase foul)
    {
        var request = Ask(foul);
        RemoveFoulMarker();
        var marker = foulMarker = SpawnFoulEventButton(foul.GetFoulWhistleCell(), foul.Kind, foul.Area);
        SetKeysHint(MarkerHintKey);
        var waited = 0f;
        while (waited < FoulWaitTime && !request.IsOpen && !request.IsAnswered && !request.IsWithdrawn)
        {
            yield return null;
            waited += IsHeld ? 0 : Host.DeltaTime;
            foulMarker?.Pulse(Host.DeltaTime);
            foulMarker?.SetWaited(waited, FoulWaitTime);
        }

        var missed = !request.IsOpen && !request.IsAnswered && !request.IsWithdrawn;

        // A later episode's marker stays for it.
        if (foulMarker == marker)
        {
            RemoveFoulMarker();
        }

        yield return ProcessCall(request, missed);
    }

    /// <summary>Asks the referee for a call on the episode; a call still waiting for an earlier episode is withdrawn, the screen going on with this one.</summary>
    private CallRequest Ask(FoulEventBase episode)
    {
        CallRequest?.Withdraw();
        var request = new CallRequest(episode, Session.GameTime);
        CallRequest = request;
        FoulOverlayPanel.SetFoulEvent(request);
        return request;
    }

    private CallRequest PrepareCall(FoulEventBase call, bool ignored)
    {
        Feedback?.OnEpisodeStarted();
        var request = Ask(call);
        if (!ignored)
        {
            FoulOverlayPanel.Show();
        }

        return request;
    }

    /// <summary>
    /// Waits for the call, records it, sends players off and restarts play as the call says;
    /// <paramref name="missed"/> when the foul marker ran out before anyone opened it.
    /// </summary>
    private IEnumerator ProcessCall(CallRequest request, bool missed = false)
    {
        // A call already finished (quickly, from the marker) stands; only an episode never opened is let go.
        var screenShown = request.IsOpen || request.IsAnswered;
        if (!screenShown)
        {
            request.Answer(new CallDecision.LetGo());
        }

        while (request.IsOpen)
        {
            yield return Wait.Seconds(0.5);
        }

        // A later episode took the call over: its own sequence restarts play.
        if (request.IsWithdrawn)
        {
            yield break;
        }

        // A call closed without a call made (an episode the screen does not know) leaves play as it was.
        if (request.Record is not { } record)
        {
            ResumePlay();
            yield break;
        }

        var call = request.Episode;
        Session.GameStatus.FoulDecisions.Add(record);
        Feedback?.OnCallRecorded(call, record, screenShown, missed);
        if (record.ResumeKind != GameResumeKind.PenaltyShot)
        {
            PowerPlayController.ProcessPenalties(record);
        }

        if (record.IsIgnored)
        {
            yield return Wait.Seconds(0.2);
            UpdateCurrentRate();
            ResumePlay();
            yield break;
        }

        eventProcessor.CancelAllEventsExcept(call);
        yield return eventProcessor.Wait();
        ClearRink();
        if (record.ResumeKind == GameResumeKind.PenaltyShot)
        {
            // The step that drew the whistle may have taken the puck from the fouled forward (a tackle, a
            // pass cancelled in flight); without a shooter both teams would line up to defend and play
            // would stand still until the period ends.
            if (call.PenaltyShooter is { } shooter)
            {
                shooter.Team.SetPossession(true, shooter);
            }

            Session.Teams.HomeTeam.Strategy.GeneratePenaltyShotLineUp();
            Session.Teams.AwayTeam.Strategy.GeneratePenaltyShotLineUp();
            Achievements.PenaltyShoot.IsUnlocked = true;
        }
        else
        {
            // Without a chosen spot play restarts at the centre.
            var spot = Session.IceRink.Info.GetFaceOffCell(record.FaceOffPlacementKind) ?? Session.IceRink.Info.MiddleCell;
            RestartDraw();
            Session.Teams.HomeTeam.Strategy.GenerateFaceOffLineUp(spot);
            Session.Teams.AwayTeam.Strategy.GenerateFaceOffLineUp(spot);
        }

        yield return Wait.Seconds(1);
        UpdateCurrentRate();
        ResumePlay();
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

    /// <summary>The puck to the home team on a 50/50 draw, else to the away team.</summary>
    private void RestartDraw() =>
        (Stripes.Core.Util.Percent.TakeChance(50) ? Session.Teams.HomeTeam : Session.Teams.AwayTeam).SetPossession(true);

    /// <summary>Every cell free, then an injured skater of each team replaced, home first.</summary>
    private void ClearRink()
    {
        SimulationUtil.FreeAllCells(Session.IceRink);
        SubstitutionController.SubstituteHomeTeam();
        SubstitutionController.SubstituteAwayTeam();
    }

    private void HalfTime()
    {
        Breaks++;
        breakRunning = true;
        Session.GameStatus.Pause(PauseReason.Break);
        StartRoutine(BreakSequence());
    }

    private IEnumerator BreakSequence()
    {
        eventProcessor.CancelAllEvents();
        yield return eventProcessor.Wait();
        (Stripes.Core.Util.Percent.TakeChance(50) ? Session.Teams.HomeTeam : Session.Teams.AwayTeam).SetPossession(true);
        SimulationUtil.FreeAllCells(Session.IceRink);
        CreateTeamStrategy(Session.Teams.HomeTeam);
        CreateTeamStrategy(Session.Teams.AwayTeam);
        UpdateCurrentRate();
        HalfTimeOverlayPanel.Show();
        breakRunning = false;
    }

    private void FinishGame()
    {
        if (Finished || finishing)
        {
            return;
        }

        finishing = true;
        Session.GameStatus.GameFinished = true;
        StartRoutine(FinishSequence());
    }

    private IEnumerator FinishSequence()
    {
        eventProcessor.CancelAllEvents();
        yield return eventProcessor.Wait();
        Finished = true;
        RemoveFoulMarker();
        try
        {
            if (Session.GameStatus.IsDraw())
            {
                Session.GameStatus.ShootOutResult = PenaltyShootOutResult.GenerateRandom();
            }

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
