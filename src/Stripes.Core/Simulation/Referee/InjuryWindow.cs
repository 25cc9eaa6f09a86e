using System.Runtime.CompilerServices;
using Stripes.Core.Audio;

namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// The injury call: while a player lies hurt on the ice the call is offered at every tick of the match clock,
/// with an alarm, and withdrawn while play halts; a player who gets up again before the referee stops play
/// counts as an injury let go. The window serves the match's one injury.
/// </summary>
public sealed class InjuryWindow
{
    private readonly GameStatus gameStatus;
    private readonly GameEventProcessor eventProcessor;
    private readonly TeamsController teams;
    private readonly InjuryProvider injuries;
    private readonly IGameSounds audio;
    private readonly IRefereeCalls calls;

    // Made once: the cry is asked for every second of the clock while a player lies hurt.
    private readonly Func<bool> isCrying;
    private bool isProcessed;

    public InjuryWindow(GameStatus gameStatus, GameTime gameTime, GameEventProcessor eventProcessor, TeamsController teams, InjuryProvider injuries, IGameSounds audio, IRefereeCalls calls)
    {
        this.gameStatus = gameStatus;
        this.eventProcessor = eventProcessor;
        this.teams = teams;
        this.injuries = injuries;
        this.audio = audio;
        this.calls = calls;
        isCrying = IsCrying;
        gameTime.OnTimeChanged += OnTimeChanged;
    }

    /// <summary>The hurt player waiting for the call; none before the injury and after the call.</summary>
    public Player? Player { get; private set; }

    /// <summary>The call is on offer now; the injury button shows while it is.</summary>
    public bool IsOffered { get; private set; }

    /// <summary>The share of the hurt player's lying minute still ahead.</summary>
    public float TimeLeft => Player is null ? 0 : injuries.GetLyingTimeLeft(Player);

    /// <summary>The call was offered or withdrawn (<see cref="IsOffered"/> tells which).</summary>
    public event Action? OfferChanged;

    /// <summary>The referee stops play for the hurt player.</summary>
    public void Call() => Finish(ignored: false);

    /// <summary>The hurt player got up unattended.</summary>
    public void LetGo() => Finish(ignored: true);

    /// <summary>
    /// One frame of the injury: <see cref="Step"/>, then the call when <paramref name="calledNow"/> says it was
    /// made this moment (the I key), then the hurt players' healing takes its turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Frame(Func<bool>? calledNow = null)
    {
        // Until a player lies hurt there is neither a call to withdraw nor one to make.
        if (Player is not null || IsOffered)
        {
            StepAndCall(calledNow);
        }

        // The healing takes its turn after the call's; the seeded matches depend on that order.
        injuries.RestoreFromInjury();
    }

    private void StepAndCall(Func<bool>? calledNow)
    {
        Step();
        if (IsOffered && calledNow?.Invoke() == true)
        {
            Call();
        }
    }

    /// <summary>Once a frame: lets the injury go when the player got up, and withdraws the call while play halts.</summary>
    public void Step()
    {
        // A player who got up again counts as let go, also when he healed while the call was withdrawn.
        if (Player is not null && FindHardInjured() is null)
        {
            LetGo();
            return;
        }

        if (IsOffered && (gameStatus.GamePaused || gameStatus.GameFinished || GameUtil.IsFoulEventInQueue(eventProcessor) || GameUtil.IsShotEventInQueue(eventProcessor)))
        {
            SetOffered(false);
        }
    }

    private void OnTimeChanged()
    {
        if (isProcessed || FindHardInjured() is not { } player)
        {
            return;
        }

        Player = player;
        SetOffered(true);
        if (!gameStatus.GameFinished)
        {
            audio.PlayInjury(true, isCrying);
        }
    }

    private void Finish(bool ignored)
    {
        if (Player is not { } player || isProcessed)
        {
            return;
        }

        isProcessed = true;
        Player = null;
        SetOffered(false);
        calls.ProcessInjury(player, ignored);
    }

    private void SetOffered(bool offered)
    {
        IsOffered = offered;
        OfferChanged?.Invoke();
    }

    /// <summary>The cry goes on while the call is offered and the match is still on.</summary>
    private bool IsCrying() => IsOffered && !gameStatus.GameFinished;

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
