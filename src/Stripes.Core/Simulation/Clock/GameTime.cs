using System.Runtime.CompilerServices;

namespace Stripes.Core.Simulation.Clock;

/// <summary>
/// The match clock: three periods of 20 game minutes, a 5-minute overtime when level, game seconds from
/// real time. Notifies every clock change, each break and the end.
/// </summary>
public sealed class GameTime(GameStatus gameStatus)
{
    public const float DefaultSecondsPerGameTime = 0.01f;

    public event Action? OnTimeChanged;

    public event Action? OnHalftime;

    public event Action? OnFinish;

    private float secondsPerGameTime = DefaultSecondsPerGameTime;
    private int slowDownDelta = 1;

    // Real seconds of a game second at the speed of the moment, worked out as they change rather than every frame.
    private float secondLength = DefaultSecondsPerGameTime;

    /// <summary>Real seconds per game second at normal speed.</summary>
    public float SecondsPerGameTime
    {
        get => secondsPerGameTime;
        set
        {
            secondsPerGameTime = value;
            secondLength = value * slowDownDelta;
        }
    }

    public int Minutes { get; set; }

    public int Seconds { get; set; }

    public float ElapsedRawTime { get; private set; }

    /// <summary>1 normally, 3 while a penalty runs or a net is empty.</summary>
    public int SlowDownDelta
    {
        get => slowDownDelta;
        set
        {
            slowDownDelta = value;
            secondLength = secondsPerGameTime * value;
        }
    }

    public bool IsFirstPeriod { get; private set; } = true;

    public bool IsSecondPeriod { get; private set; }

    public bool IsThirdPeriod { get; private set; }

    public bool IsOverTime { get; private set; }

    /// <summary>Game seconds since the start of the match.</summary>
    public int TotalSeconds => (Minutes * 60) + Seconds;

    public bool IsOverTimeRequired() => gameStatus.IsDraw();

    /// <summary>One frame of the clock.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Tick(float deltaTime)
    {
        if (!gameStatus.GameStarted || gameStatus.GamePaused || gameStatus.GameFinished)
        {
            return;
        }

        // Most frames fall inside a game second: only the raw time runs on.
        ElapsedRawTime += deltaTime;
        if (ElapsedRawTime >= secondLength)
        {
            Advance(secondLength);
        }
    }

    private void Advance(float secondLength)
    {
        // A frame is far shorter than a game second, so one whole second is the usual: below two seconds'
        // length the division could give nothing else (the doubled length is exact, and the quotient of
        // anything below it rounds below two).
        var whole = ElapsedRawTime < secondLength + secondLength ? 1 : (int)(ElapsedRawTime / secondLength);
        Seconds += whole;
        ElapsedRawTime -= whole * secondLength;
        if (Seconds >= 60)
        {
            Seconds -= 60;
            Minutes++;
        }

        OnTimeChanged?.Invoke();
        CheckPeriodEnd();
    }

    private bool notifiedFirstPeriodBreak;
    private bool notifiedSecondPeriodBreak;
    private bool notifiedRegulationTimeOver;
    private bool notifiedGameFinish;

    private void CheckPeriodEnd()
    {
        if (IsOverTime && Minutes >= 65)
        {
            if (!notifiedGameFinish)
            {
                SetClock(65);
                notifiedGameFinish = true;
                OnFinish?.Invoke();
            }
        }
        else if (IsFirstPeriod && Minutes >= 20)
        {
            if (!notifiedFirstPeriodBreak)
            {
                SetClock(20);
                IsFirstPeriod = false;
                IsSecondPeriod = true;
                notifiedFirstPeriodBreak = true;
                OnHalftime?.Invoke();
            }
        }
        else if (IsSecondPeriod && Minutes >= 40)
        {
            if (!notifiedSecondPeriodBreak)
            {
                SetClock(40);
                IsSecondPeriod = false;
                IsThirdPeriod = true;
                notifiedSecondPeriodBreak = true;
                OnHalftime?.Invoke();
            }
        }
        else if (IsThirdPeriod && Minutes >= 60)
        {
            SetClock(60);
            if (!IsOverTimeRequired() || notifiedRegulationTimeOver)
            {
                if (!notifiedGameFinish)
                {
                    notifiedGameFinish = true;
                    OnFinish?.Invoke();
                }
            }
            else
            {
                notifiedRegulationTimeOver = true;
                IsThirdPeriod = false;
                IsOverTime = true;
                OnHalftime?.Invoke();
            }
        }
    }

    private void SetClock(int minutes)
    {
        ElapsedRawTime = 0;
        Minutes = minutes;
        Seconds = 0;
    }
}
