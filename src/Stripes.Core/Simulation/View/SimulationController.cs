using System.Collections;
using Engine.Input;
using Engine.Nodes;

namespace Core.Simulation;

/// <summary>
/// The match screen's controller: the pre-match screen until the start, the clock, the pause, the break
/// sequence and the finish with its shoot-out. Space starts or continues, P or Esc pauses.
/// </summary>
public sealed class SimulationController(MatchSession session, GameEventProcessor eventProcessor) : Component
{
    private bool initialLoad;

    public MatchSession Session { get; } = session;

    public GameStatusOverlay GameStatusOverlay { get; set; } = null!;

    public HalftimeOverlayCanvas HalfTimeOverlayPanel { get; set; } = null!;

    public PenaltyShootOutResultPanel ShootOutResultPanel { get; set; } = null!;

    public int Breaks { get; private set; }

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

    protected override void Awake()
    {
        Session.GameTime.OnHalftime += HalfTime;
        Session.GameTime.OnFinish += FinishGame;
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

    private void GiveThePuckToARandomTeam()
    {
        Session.Teams.GetRandomTeam().SetPossession(true);
        Session.LineUpForStart();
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
        GiveThePuckToARandomTeam();
        HalfTimeOverlayPanel.Show();
    }

    private void FinishGame()
    {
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
