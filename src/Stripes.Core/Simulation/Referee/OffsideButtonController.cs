using Core.Audio;
using Core.UI.Keys;
using Engine.Nodes;
using Engine.Widgets;

namespace Core.Simulation;

/// <summary>
/// The offside call: when a player goes offside the button (or the O key) offers the call for two seconds
/// of running play; an offside not called by then, or still pending at a period break, is let go.
/// </summary>
public sealed class OffsideButtonController(GameStatus gameStatus, GameEventProcessor eventProcessor, IGameSounds audio, GameTime gameTime) : Component, IOffsideButtonController
{
    public const float MaxTime = 2;
    private float elapsedTime;
    private bool isProcessed = true;
    private Player? currentPlayerInOffside;

    public Button Button { get; set; } = null!;

    public IRefereeCalls SimulationController { get; set; } = null!;

    /// <summary>The bar on the button that drains over the two seconds; none on a screen without it.</summary>
    public TimeLeftBar? TimeBar { get; set; }

    /// <summary>True while the window must not run, as while a tip is read.</summary>
    public Func<bool>? IsHeld { get; set; }

    /// <summary>The share of the window still left to call the offside.</summary>
    public float TimeLeft => isProcessed ? 0 : Math.Clamp(1 - (elapsedTime / MaxTime), 0, 1);

    public void Show(Player player)
    {
        currentPlayerInOffside = player;
        elapsedTime = 0;
        isProcessed = false;
        Enabled = true;
        audio.PlayOffside();
    }

    public bool IsSomePlayerInOffside() => currentPlayerInOffside is not null && !isProcessed;

    /// <summary>The referee calls the offside.</summary>
    public void Process()
    {
        if (!IsSomePlayerInOffside())
        {
            return;
        }

        isProcessed = true;
        Button.Visible = false;
        SimulationController.ProcessOffside(currentPlayerInOffside!, false);
    }

    public void Ignore()
    {
        if (!IsSomePlayerInOffside())
        {
            return;
        }

        Button.Visible = false;
        isProcessed = true;
        SimulationController.ProcessOffside(currentPlayerInOffside!, true);
    }

    protected override void Awake()
    {
        Button.Clicked += Process;
        gameTime.OnHalftime += Ignore;
    }

    protected override void OnDestroy() => gameTime.OnHalftime -= Ignore;

    protected override void Update(float deltaTime)
    {
        if (isProcessed)
        {
            // Nothing to offer until the next offside.
            Button.Visible = false;
            Enabled = false;
            return;
        }

        if (gameStatus.GamePaused || GameUtil.IsFoulEventInQueue(eventProcessor) || GameUtil.IsShotEventInQueue(eventProcessor))
        {
            Button.Visible = false;
            return;
        }

        Button.Visible = true;
        if (GameKeys.Offside.WasPressed(Host.Input) && Host.TopModal is null)
        {
            GameKeys.Offside.Consume(Host.Input);
            Process();
            return;
        }

        if (IsHeld?.Invoke() == true)
        {
            return;
        }

        elapsedTime += deltaTime;
        if (TimeBar is not null)
        {
            TimeBar.Fraction = TimeLeft;
        }

        if (elapsedTime > MaxTime)
        {
            Ignore();
        }
    }
}
