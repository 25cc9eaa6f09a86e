using System.Runtime.CompilerServices;
using Stripes.Core.Audio;

namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// The offside call: when a player goes offside the referee has two seconds of running play to call it; an
/// offside not called by then, or still waiting at a period break, is let go. Time while the match is
/// paused, a foul or shot is on its way or the window is held (a tip is read) does not count.
/// </summary>
public sealed class OffsideWindow(GameStatus gameStatus, GameEventProcessor eventProcessor, IGameSounds audio, GameTime gameTime, IRefereeCalls calls) : IOffsideWindow
{
    /// <summary>Seconds of running play the referee has to call the offside.</summary>
    public const float MaxTime = 2;
    private float elapsedTime;
    private bool isProcessed = true;
    private bool watchesBreaks;

    /// <summary>The player reported offside last; he waits for the call while <see cref="IsOpen"/>.</summary>
    public Player? Player { get; private set; }

    public bool IsOpen => Player is not null && !isProcessed;

    /// <summary>From the window's opening until a frame finds it closed: only then has <see cref="Frame"/> anything to do.</summary>
    public bool IsAwake { get; private set; }

    /// <summary>The call is on offer now: the window is open and play runs. The offside button shows while it is.</summary>
    public bool IsOffered { get; private set; }

    /// <summary>The share of the window still left to call the offside.</summary>
    public float TimeLeft => isProcessed ? 0 : Math.Clamp(1 - (elapsedTime / MaxTime), 0, 1);

    /// <summary>True while the window must not run, as while a tip is read.</summary>
    public Func<bool>? IsHeld { get; set; }

    /// <summary>A player was reported offside: the window opens, or starts afresh for him.</summary>
    public event Action? Opened;

    /// <summary>The call was made or let go; the offer is withdrawn before the match hears of it.</summary>
    public event Action? Closed;

    /// <summary>The call was offered or withdrawn (<see cref="IsOffered"/> tells which).</summary>
    public event Action? OfferChanged;

    public void Open(Player player)
    {
        Player = player;
        elapsedTime = 0;
        isProcessed = false;

        // Listens for the break only while open, so the match's own break handling, which listens from the
        // start, runs first; the seeded matches depend on that order.
        if (!watchesBreaks)
        {
            watchesBreaks = true;
            gameTime.OnHalftime += LetGo;
        }

        IsAwake = true;
        Opened?.Invoke();
        audio.PlayOffside();
    }

    /// <summary>
    /// One frame of the window while it is awake: it offers the call while open and play runs, takes the
    /// call when <paramref name="calledNow"/> says it was made this moment (the O key), and otherwise lets its
    /// time run. Answers whether the call is on offer after the frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Frame(float deltaTime, Func<bool>? calledNow = null) => IsAwake ? AwakeFrame(deltaTime, calledNow) : IsOffered;

    private bool AwakeFrame(float deltaTime, Func<bool>? calledNow)
    {
        UpdateOffer();
        if (!IsOpen)
        {
            IsAwake = false;
            return false;
        }

        if (!IsOffered)
        {
            return false;
        }

        if (calledNow?.Invoke() == true)
        {
            Call();
            return IsOffered;
        }

        Run(deltaTime);
        return IsOffered;
    }

    /// <summary>
    /// Once a frame before the referee may call: offers the call while the window is open and play runs,
    /// and withdraws it otherwise. Returns whether it is on offer.
    /// </summary>
    public bool UpdateOffer()
    {
        var offered = IsOpen && !gameStatus.GamePaused && !GameUtil.IsFoulEventInQueue(eventProcessor) && !GameUtil.IsShotEventInQueue(eventProcessor);
        if (offered != IsOffered)
        {
            SetOffered(offered);
        }

        return offered;
    }

    /// <summary>Once a frame after the referee had his chance to call: the offered window runs for the frame and lets the offside go when its time is up.</summary>
    public void Run(float deltaTime)
    {
        if (!IsOffered || IsHeld?.Invoke() == true)
        {
            return;
        }

        elapsedTime += deltaTime;
        if (elapsedTime > MaxTime)
        {
            LetGo();
        }
    }

    /// <summary>The referee calls the offside.</summary>
    public void Call() => Close(ignored: false);

    /// <summary>The offside goes uncalled: its time is up or a break came.</summary>
    public void LetGo() => Close(ignored: true);

    private void Close(bool ignored)
    {
        if (!IsOpen)
        {
            return;
        }

        isProcessed = true;
        if (IsOffered)
        {
            SetOffered(false);
        }

        watchesBreaks = false;
        gameTime.OnHalftime -= LetGo;
        Closed?.Invoke();
        calls.ProcessOffside(Player!, ignored);
    }

    private void SetOffered(bool offered)
    {
        IsOffered = offered;
        OfferChanged?.Invoke();
    }
}
