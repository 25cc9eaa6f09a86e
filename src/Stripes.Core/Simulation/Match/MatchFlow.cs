using System.Collections;
using Stripes.Core.Audio;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// The flow of a match: the start, the clock and the play steps, and every interruption of play with its
/// restart: goals with their review, saved penalty shots, fouls waiting on their marker, offsides and
/// injuries, the period breaks and the final whistle. It holds no screen objects: what the screen must show
/// it announces (a goal to celebrate, a marker to put up, a call to ask, a break, the whistle), and what the
/// referee answers it reads from the <see cref="CallRequest"/> and the <see cref="GoalReview"/>. Its
/// sequences run on the runner it is given, in the order they start.
/// </summary>
public sealed class MatchFlow : IShotOutcomeListener, IFoulListener, IRefereeCalls
{
    public const double GoalAnimationSeconds = 2;
    public const float DefaultFoulWaitTime = 1.5f;

    private readonly GameEventProcessor events;
    private readonly RoutineRunner routines;
    private readonly IRoutineOwner? owner;
    private readonly PowerPlayController powerPlay;
    private readonly SubstitutionController substitutions;
    private readonly FoulEventProvider fouls;
    private readonly AchievementsData achievements;
    private readonly PlayContext context;

    // The session's, asked every frame.
    private readonly GameStatus status;
    private readonly GameTime clock;
    private bool lineUpDone;
    private bool finishing;
    private bool breakRunning;
    private float frameSeconds;
    private CallRequest? markerRequest;

    /// <param name="routines">Where the sequences run: the host's runner on the screen, so that they keep their turn among the events' routines.</param>
    /// <param name="owner">What the sequences end with; none when the runner goes with the match.</param>
    public MatchFlow(
        MatchSession session,
        GameEventProcessor events,
        RoutineRunner routines,
        IRoutineOwner? owner,
        PowerPlayController powerPlay,
        SubstitutionController substitutions,
        FoulEventProvider fouls,
        IInjuryProvider injuries,
        IOffsideWindow offside,
        IGameSounds audio,
        AchievementsData achievements)
    {
        Session = session;
        this.events = events;
        this.routines = routines;
        this.owner = owner;
        this.powerPlay = powerPlay;
        this.substitutions = substitutions;
        this.fouls = fouls;
        Audio = audio;
        this.achievements = achievements;
        status = session.GameStatus;
        clock = session.GameTime;
        session.GameTime.OnHalftime += HalfTime;
        session.GameTime.OnFinish += FinishGame;
        context = new PlayContext(session.IceRink, session.Puck, events, session.GameStatus, session.Teams, this, audio, offside, injuries, fouls, session.GameTime, session.GameInfo.Type, session.Random);
    }

    /// <summary>An episode began: true when it struck on the ice (a goal, a foul), false for the referee's own call of an offside or an injury.</summary>
    public event Action<bool>? EpisodeStarted;

    /// <summary>A goal is celebrated, for <see cref="GoalAnimationSeconds"/>, by its team and scorer.</summary>
    public event Action<Team, Player>? GoalCelebrated;

    public event Action? GoalCelebrationEnded;

    /// <summary>A protested goal waits for the referee's look at the replay.</summary>
    public event Action<GoalReview>? ReviewOpened;

    /// <summary>The referee is asked for a call on this episode (the call screen shows it when it opens).</summary>
    public event Action<CallRequest>? CallAsked;

    /// <summary>The referee called the offside or the injury himself: the call screen opens at once.</summary>
    public event Action? CallScreenOpened;

    /// <summary>A foul's marker goes up beside the whistle cell, replacing any other.</summary>
    public event Action<FoulEventBase>? MarkerPlaced;

    public event Action? MarkerRemoved;

    /// <summary>A frame of a marker's wait: the frame's seconds and the seconds waited so far.</summary>
    public event Action<float, float>? MarkerBeat;

    /// <summary>A call was recorded: the episode, the record, whether the call screen was shown, whether the marker ran out.</summary>
    public event Action<FoulEventBase, FoulDecisionOverview, bool, bool>? CallRecorded;

    public event Action? RateChanged;

    /// <summary>A period break is ready: both teams lined up again, play waiting for the player to go on.</summary>
    public event Action? BreakReached;

    /// <summary>The final whistle: the queue is empty and a drawn match has its shoot-out.</summary>
    public event Action? FinalWhistle;

    public MatchSession Session { get; }

    /// <summary>The penalty box.</summary>
    public PowerPlayController PowerPlay => powerPlay;

    /// <summary>The substitutions of injured skaters at each restart.</summary>
    public SubstitutionController Substitutions => substitutions;

    /// <summary>Where the episodes come from.</summary>
    public FoulEventProvider Fouls => fouls;

    public IGameSounds Audio { get; }

    // Most matches are never held: the frame then asks no delegate.
    internal static readonly Func<bool> NeverHeld = () => false;

    /// <summary>Play and the marker's wait stand still while this holds (a tip or the list of keys being read).</summary>
    public Func<bool> IsHeld { get; init; } = NeverHeld;

    /// <summary>Whether a screen of the player's is up that resumes play itself when it closes (the pause, the break).</summary>
    public Func<bool> PlayerScreenOpen { get; init; } = () => false;

    /// <summary>Real seconds the referee has to open the call from the foul marker.</summary>
    public float FoulWaitTime { get; set; } = DefaultFoulWaitTime;

    /// <summary>The team whose goal is celebrated or under review; the scoreboard counts it already.</summary>
    public Team? GoalUnderWay { get; private set; }

    public int Breaks { get; private set; }

    public int PlaySteps { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>The referee's rating of the match so far; 5 until the first wrong call.</summary>
    public float CurrentRate { get; private set; } = RateCalculationManager.MaxRate;

    /// <summary>The call the referee was asked for last: the episode whose marker waits or whose call is open, and its answer.</summary>
    public CallRequest? CallRequest { get; private set; }

    /// <summary>The call whose foul marker waits on the rink.</summary>
    public CallRequest? MarkerRequest => markerRequest;

    /// <summary>Seconds the latest marker has waited.</summary>
    public float MarkerWaited { get; private set; }

    /// <summary>
    /// One frame of the match's flow: the substitution notices' time runs; on the first frame the match takes the ice (<see cref="TakeTheIce"/>); once the
    /// match has started and nothing holds it, the clock runs and, while play runs and the queue is idle, one
    /// play step is made.
    /// </summary>
    public void Step(float deltaTime)
    {
        frameSeconds = deltaTime;
        substitutions.Tick(deltaTime);
        if (!lineUpDone)
        {
            lineUpDone = true;
            TakeTheIce();
        }

        if (!status.GameStarted || (IsHeld != NeverHeld && IsHeld()))
        {
            return;
        }

        clock.Tick(deltaTime);
        if (!status.GamePaused && !status.GameFinished && events.IsCompleted())
        {
            MakePlayStep();
        }
    }

    public void Start() => Session.GameStatus.GameStarted = true;

    /// <summary>The player's pause; false when there is nothing to pause (before the start, after the end, already paused).</summary>
    public bool Pause()
    {
        var status = Session.GameStatus;
        if (!status.GameStarted || status.GameFinished || status.GamePaused)
        {
            return false;
        }

        status.Pause(PauseReason.Player);
        return true;
    }

    public void Resume() => Session.GameStatus.GamePaused = false;

    /// <summary>
    /// The end of an interruption: play goes on, unless a period break has begun meanwhile or the player has
    /// paused (their screens resume play when they close) or the match is over.
    /// </summary>
    public void ResumePlay()
    {
        if (breakRunning || PlayerScreenOpen() || Session.GameStatus.GameFinished)
        {
            return;
        }

        Session.GameStatus.GamePaused = false;
    }

    public void OnGoalScore(Team team, ShotEvent shot)
    {
        Session.GameStatus.Pause(PauseReason.Goal);
        EpisodeStarted?.Invoke(true);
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
        EpisodeStarted?.Invoke(true);
        StartRoutine(FoulSequence(foulEvent));
    }

    public void ProcessOffside(Player playerInOffside, bool ignored)
    {
        Session.GameStatus.Pause(PauseReason.Call);
        var offside = fouls.GenerateOffsideEvent(playerInOffside);
        var request = PrepareCall(offside, ignored);
        if (!ignored)
        {
            achievements.OffsideCall.IsUnlocked = true;
        }

        StartRoutine(ProcessCall(request));
    }

    public void ProcessInjury(Player player, bool ignored)
    {
        Session.GameStatus.Pause(PauseReason.Call);
        var injury = fouls.GenerateInjuryEvent(player);
        StartRoutine(ProcessCall(PrepareCall(injury, ignored)));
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
        RateChanged?.Invoke();
    }

    /// <summary>One play step: the team with the puck first, then the penalty timers.</summary>
    public void MakePlayStep()
    {
        PlaySteps++;
        var teams = Session.Teams;
        var first = teams.HomeTeam.HasPossession() ? teams.HomeTeam : teams.AwayTeam;
        first.Strategy.MakePlayStep();
        teams.GetOpponentTeam(first).Strategy.MakePlayStep();
        powerPlay.ProcessTimeChange();
    }

    public void CreateTeamStrategy(Team team) => team.Strategy = new TeamStrategyImpl(team, context, powerPlay);

    private void StartRoutine(IEnumerator routine) => routines.Start(routine, owner);

    /// <summary>
    /// The match's first frame: the stands behind the rink are chosen, the puck goes to a random team, both
    /// line up, and the crowd (or the street) is heard until the final whistle.
    /// </summary>
    private void TakeTheIce()
    {
        Session.ChooseBackdrop();
        GiveThePuckToARandomTeam();
        var status = Session.GameStatus;
        if (Session.GameInfo.Type == GameType.Street)
        {
            Audio.PlayStreetAmbience(true, () => !status.GameFinished);
        }
        else
        {
            Audio.PlayStadiumAmbience(true, () => !status.GameFinished);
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
        events.CancelAllEventsExcept(shot);
        yield return events.Wait();
        GoalUnderWay = team;
        GoalCelebrated?.Invoke(team, shot.Player);
        yield return Wait.Seconds(GoalAnimationSeconds);
        GoalCelebrationEnded?.Invoke();

        var counts = true;
        if (team.Strategy.GetStepKind() != StepKind.PenaltyShot
            && GoalReview.TryOpen(Session.Random, team, shot.Player, Session.Teams, Session.GameStatus, Session.GameTime) is { } review)
        {
            Session.GameStatus.ChangePauseReason(PauseReason.Review);
            ReviewOpened?.Invoke(review);

            // The review stays open until the call is made.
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
            powerPlay.ProcessGoal(team);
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
        markerRequest = request;
        MarkerWaited = 0;
        MarkerPlaced?.Invoke(foul);
        var waited = 0f;
        while (waited < FoulWaitTime && !request.IsOpen && !request.IsAnswered && !request.IsWithdrawn)
        {
            yield return null;
            waited += IsHeld() ? 0 : frameSeconds;
            MarkerWaited = waited;
            MarkerBeat?.Invoke(frameSeconds, waited);
        }

        var missed = !request.IsOpen && !request.IsAnswered && !request.IsWithdrawn;

        // A later episode's marker stays for it.
        if (markerRequest == request)
        {
            RemoveMarker();
        }

        yield return ProcessCall(request, missed);
    }

    private void RemoveMarker()
    {
        markerRequest = null;
        MarkerRemoved?.Invoke();
    }

    /// <summary>Asks the referee for a call on the episode; a call still waiting for an earlier episode is withdrawn, the screen going on with this one.</summary>
    private CallRequest Ask(FoulEventBase episode)
    {
        CallRequest?.Withdraw();
        var request = new CallRequest(episode, Session.GameTime);
        CallRequest = request;
        CallAsked?.Invoke(request);
        return request;
    }

    private CallRequest PrepareCall(FoulEventBase call, bool ignored)
    {
        EpisodeStarted?.Invoke(false);
        var request = Ask(call);
        if (!ignored)
        {
            CallScreenOpened?.Invoke();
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
        CallRecorded?.Invoke(call, record, screenShown, missed);
        if (record.ResumeKind != GameResumeKind.PenaltyShot)
        {
            powerPlay.ProcessPenalties(record);
        }

        if (record.IsIgnored)
        {
            yield return Wait.Seconds(0.2);
            UpdateCurrentRate();
            ResumePlay();
            yield break;
        }

        events.CancelAllEventsExcept(call);
        yield return events.Wait();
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
            achievements.PenaltyShoot.IsUnlocked = true;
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

    /// <summary>The puck to the home team on a 50/50 draw, else to the away team.</summary>
    private void RestartDraw() =>
        (Stripes.Core.Util.Percent.TakeChance(Session.Random, 50) ? Session.Teams.HomeTeam : Session.Teams.AwayTeam).SetPossession(true);

    /// <summary>Every cell free, then an injured skater of each team replaced, home first.</summary>
    private void ClearRink()
    {
        SimulationUtil.FreeAllCells(Session.IceRink);
        substitutions.SubstituteHomeTeam();
        substitutions.SubstituteAwayTeam();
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
        events.CancelAllEvents();
        yield return events.Wait();
        RestartDraw();
        SimulationUtil.FreeAllCells(Session.IceRink);
        CreateTeamStrategy(Session.Teams.HomeTeam);
        CreateTeamStrategy(Session.Teams.AwayTeam);
        UpdateCurrentRate();
        BreakReached?.Invoke();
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
        events.CancelAllEvents();
        yield return events.Wait();
        Finished = true;
        RemoveMarker();
        if (Session.GameStatus.IsDraw())
        {
            Session.GameStatus.ShootOutResult = PenaltyShootOutResult.GenerateRandom(Session.Random);
        }

        // Every match is rated at its final whistle, in a career or not: the report shows the rating.
        Session.GameStatus.RefereeRate = new RateCalculationManager(Session.GameStatus).CalculateRate();
        FinalWhistle?.Invoke();
    }
}
