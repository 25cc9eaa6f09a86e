using Core.Audio;
using Core.UI.Keys;
using Engine.Nodes;
using Engine.Widgets;

namespace Core.Simulation;

/// <summary>
/// The injury call: while a player lies hurt on the ice the button (or the I key) lights up with an alarm;
/// a player who gets up again before the referee stops play counts as an injury let go.
/// </summary>
public sealed class InjuryButtonController(GameStatus gameStatus, GameTime gameTime, GameEventProcessor eventProcessor, TeamsController teams, IGameSounds audio) : Component
{
    private Player? playerWithInjury;
    private bool isProcessed;

    // Made once: the cry is asked for every second of the clock while a player lies hurt.
    private Func<bool>? isCrying;

    public Button Button { get; set; } = null!;

    public IRefereeCalls SimulationController { get; set; } = null!;

    /// <summary>Where the hurt player's lying minute is kept, for the bar that drains on the button.</summary>
    public InjuryProvider? Injuries { get; set; }

    public TimeLeftBar? TimeBar { get; set; }

    public void ProcessInjury() => Finish(ignored: false);

    public void IgnoreInjury() => Finish(ignored: true);

    protected override void Awake()
    {
        Button.Clicked += ProcessInjury;
        gameTime.OnTimeChanged += OnTimeChanged;
    }

    protected override void OnDestroy()
    {
        gameTime.OnTimeChanged -= OnTimeChanged;
    }

    protected override void Update(float deltaTime)
    {
        // A player who got up again counts as let go, also when he healed while the button was hidden.
        if (playerWithInjury is not null && FindHardInjured() is null)
        {
            IgnoreInjury();
            return;
        }

        if (!Button.Visible)
        {
            return;
        }

        if (gameStatus.GamePaused || gameStatus.GameFinished || GameUtil.IsFoulEventInQueue(eventProcessor) || GameUtil.IsShotEventInQueue(eventProcessor))
        {
            Hide();
            return;
        }

        if (TimeBar is not null && Injuries is not null && playerWithInjury is not null)
        {
            TimeBar.Fraction = Injuries.GetLyingTimeLeft(playerWithInjury);
        }

        if (GameKeys.Injury.WasPressed(Host.Input) && Host.TopModal is null)
        {
            GameKeys.Injury.Consume(Host.Input);
            ProcessInjury();
        }
    }

    private void OnTimeChanged()
    {
        if (isProcessed || FindHardInjured() is not { } player)
        {
            return;
        }

        playerWithInjury = player;
        Button.Visible = true;
        if (!gameStatus.GameFinished)
        {
            audio.PlayInjury(true, isCrying ??= IsCrying);
        }
    }

    private void Finish(bool ignored)
    {
        if (playerWithInjury is not { } player || isProcessed)
        {
            return;
        }

        isProcessed = true;
        playerWithInjury = null;
        Hide();
        SimulationController.ProcessInjury(player, ignored);
    }

    private void Hide() => Button.Visible = false;

    /// <summary>The cry goes on while the button is up and the match is still on.</summary>
    private bool IsCrying() => Button.Visible && !gameStatus.GameFinished;

    private Player? FindHardInjured() => FindHardInjured(teams.HomeTeam.Players) ?? FindHardInjured(teams.AwayTeam.Players);

    // A plain loop: this is asked every second of the match clock, and every frame while a player lies hurt.
    private static Player? FindHardInjured(Player[] players)
    {
        foreach (var player in players)
        {
            if (player.Injury == InjuryKind.Hard)
            {
                return player;
            }
        }

        return null;
    }
}
