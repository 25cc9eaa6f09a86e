/*
 * Ticks the session's GameTime every frame and turns its two events into flags on GameStatus:
 * halftime starts the Break routine, which holds GamePaused while the banner shows, and the finish
 * sets GameFinished. The player's own pause is kept apart in userPaused, because the break writes
 * the same GamePaused flag.
 */
using System.Collections;
using Engine.Input;
using Engine.Nodes;
using Engine.Routines;

namespace Core.Simulation;

/// <summary>
/// Runs a match's clock each frame through the periods, with a break screen between them, and stops it at
/// the end. Space starts the match and pauses it.
/// </summary>
public sealed class MatchClock(MatchSession session, Node breakBanner, Engine.Widgets.Label breakTitle) : Component
{
    public const double BreakSeconds = 2.5;

    private bool userPaused;
    private Localization.LocalizationManager localization = null!;

    public MatchSession Session { get; } = session;

    public int Breaks { get; private set; }

    public bool Finished { get; private set; }

    public void StartOrTogglePause()
    {
        var status = Session.GameStatus;
        if (!status.GameStarted)
        {
            status.GameStarted = true;
            return;
        }

        // While the banner is up a press is dropped, so userPaused cannot change during a break.
        if (status.GameFinished || breakBanner.Visible)
        {
            return;
        }

        userPaused = !userPaused;
        status.GamePaused = userPaused;
    }

    protected override void Awake()
    {
        localization = Host.Services.Get<Localization.LocalizationManager>();
        // A routine is needed because the break spans many frames, while the event handler must
        // return at once.
        Session.GameTime.OnHalftime += () => StartRoutine(Break());
        Session.GameTime.OnFinish += Finish;
    }

    protected override void Update(float deltaTime)
    {
        if (Host.Input.WasPressed(Key.Space))
        {
            Host.Input.Consume(Key.Space);
            StartOrTogglePause();
        }

        Session.GameTime.Tick(deltaTime);
    }

    private IEnumerator Break()
    {
        Breaks++;
        Session.GameStatus.GamePaused = true;
        breakTitle.Text = localization.GetText(Session.GameTime.IsOverTime ? "EXTRA_TIME_TITLE" : "HALFTIME_TITLE");
        breakBanner.Visible = true;
        yield return Wait.Seconds(BreakSeconds);
        breakBanner.Visible = false;
        // Goes back to the player's own choice rather than plain false, so a pause set before the
        // break outlasts it.
        Session.GameStatus.GamePaused = userPaused;
    }

    private void Finish()
    {
        Finished = true;
        Session.GameStatus.GameFinished = true;
    }
}
