using System.Collections;
using Engine.Input;
using Engine.Nodes;

namespace Core.Simulation;

/// <summary>
/// The match screen's controller: the pre-match screen until the start, the clock, the pause, the break
/// sequence and the finish with its shoot-out. Space starts or continues, P or Esc pauses.
/// </summary>
public sealed class SimulationController(MatchSession session, GameEventProcessor eventProcessor) : Component, IShotOutcomeListener
{
    public const double GoalAnimationSeconds = 2;
    private readonly QuietMatchServices quiet = new();
    private bool initialLoad;
    private bool finishing;
    private PlayContext context = null!;

    public MatchSession Session { get; } = session;

    public GameStatusOverlay GameStatusOverlay { get; set; } = null!;

    public HalftimeOverlayCanvas HalfTimeOverlayPanel { get; set; } = null!;

    public PenaltyShootOutResultPanel ShootOutResultPanel { get; set; } = null!;

    /// <summary>The goal celebration, shown for two seconds after a goal.</summary>
    public Node GoalAnimation { get; set; } = null!;

    public int Breaks { get; private set; }

    public int PlaySteps { get; private set; }

    public bool Finished { get; private set; }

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

        status.GamePaused = true;
        GameStatusOverlay.Show();
    }

    public void ResumeGame()
    {
        Session.GameStatus.GamePaused = false;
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

    public void OnGoalScore(Team team, ShotEvent shot)
    {
        Session.GameStatus.GamePaused = true;
        StartRoutine(GoalSequence(team, shot));
    }

    public void OnPenaltyShotSave(Player shooter)
    {
        Session.GameStatus.GamePaused = true;
        StartRoutine(PenaltyShotSaveSequence(shooter));
    }

    /// <summary>One play step: the team with the puck first.</summary>
    public void MakePlayStep()
    {
        PlaySteps++;
        var teams = Session.Teams;
        var first = teams.HomeTeam.HasPossession() ? teams.HomeTeam : teams.AwayTeam;
        first.Strategy.MakePlayStep();
        teams.GetOpponentTeam(first).Strategy.MakePlayStep();
        quiet.ProcessTimeChange();
    }

    public void CreateTeamStrategy(Team team) => team.Strategy = new TeamStrategyImpl(team, context, quiet);

    protected override void Awake()
    {
        Session.GameTime.OnHalftime += HalfTime;
        Session.GameTime.OnFinish += FinishGame;
        context = new PlayContext(Session.IceRink, Session.Puck, eventProcessor, Session.GameStatus, Session.Teams, this, quiet, quiet, quiet, quiet, Session.GameTime, Session.GameInfo.Type);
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

        Session.GameTime.Tick(deltaTime);
        var status = Session.GameStatus;
        if (!status.GamePaused && !status.GameFinished && eventProcessor.IsCompleted())
        {
            MakePlayStep();
        }
    }

    private void HandleKeys()
    {
        var input = Host.Input;
        if (input.WasPressed(Key.Space))
        {
            var status = Session.GameStatus;
            if (!status.GameStarted)
            {
                input.Consume(Key.Space);
                StartGame();
            }
            else if (status.GamePaused && GameStatusOverlay.IsActive())
            {
                input.Consume(Key.Space);
                ResumeGame();
            }
        }

        if (input.WasPressed(Key.P) || input.WasPressed(Key.Escape))
        {
            if (GameStatusOverlay.IsActive() && Session.GameStatus.GameStarted)
            {
                input.Consume(Key.P);
                input.Consume(Key.Escape);
                ResumeGame();
            }
            else if (Host.TopModal is null)
            {
                input.Consume(Key.P);
                input.Consume(Key.Escape);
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
        GoalAnimation.Visible = true;
        yield return Engine.Routines.Wait.Seconds(GoalAnimationSeconds);
        GoalAnimation.Visible = false;
        if (team.IsHomeTeam)
        {
            Session.GameStatus.HomeTeamGoals++;
        }
        else
        {
            Session.GameStatus.AwayTeamGoals++;
        }

        if (Session.GameTime.IsOverTime)
        {
            FinishGame();
            yield break;
        }

        RestartDraw();
        Session.Teams.HomeTeam.Strategy.GenerateStartLineUp();
        Session.Teams.AwayTeam.Strategy.GenerateStartLineUp();
        yield return Engine.Routines.Wait.Seconds(1);
        Session.GameStatus.GamePaused = false;
    }

    private IEnumerator PenaltyShotSaveSequence(Player shooter)
    {
        yield return Engine.Routines.Wait.Seconds(1);
        var spot = Session.IceRink.Info.GetAttackFaceOffCell(shooter);
        RestartDraw();
        Session.Teams.HomeTeam.Strategy.GenerateFaceOffLineUp(spot);
        Session.Teams.AwayTeam.Strategy.GenerateFaceOffLineUp(spot);
        yield return Engine.Routines.Wait.Seconds(1);
        Session.GameStatus.GamePaused = false;
    }

    /// <summary>The puck to the home team on a 50/50 draw, else to the away team, on a cleared rink.</summary>
    private void RestartDraw()
    {
        (Util.Percent.TakeChance(50) ? Session.Teams.HomeTeam : Session.Teams.AwayTeam).SetPossession(true);
        SimulationUtil.FreeAllCells(Session.IceRink);
    }

    private void HalfTime()
    {
        Breaks++;
        Session.GameStatus.GamePaused = true;
        StartRoutine(BreakSequence());
    }

    private IEnumerator BreakSequence()
    {
        eventProcessor.CancelAllEvents();
        yield return eventProcessor.Wait();
        (Util.Percent.TakeChance(50) ? Session.Teams.HomeTeam : Session.Teams.AwayTeam).SetPossession(true);
        SimulationUtil.FreeAllCells(Session.IceRink);
        CreateTeamStrategy(Session.Teams.HomeTeam);
        CreateTeamStrategy(Session.Teams.AwayTeam);
        HalfTimeOverlayPanel.Show();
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
        if (Session.GameStatus.IsDraw())
        {
            Session.GameStatus.ShootOutResult = PenaltyShootOutResult.GenerateRandom();
            ShootOutResultPanel.Show();
        }
    }
}
