namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// The match asking the referee for a call on one episode: it waits (behind the foul marker, or with the call
/// open in front of the referee) until it is answered with a <see cref="CallDecision"/>, which it grades by
/// the episode's rules; or until a later episode takes the call over, which withdraws it unanswered.
/// </summary>
public sealed class CallRequest(FoulEventBase episode, GameTime clock)
{
    public FoulEventBase Episode { get; } = episode;

    /// <summary>The call is in front of the referee (the call screen shows it).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The referee's call, once made.</summary>
    public CallDecision? Decision { get; private set; }

    /// <summary>The graded record of the call, once made.</summary>
    public FoulDecisionOverview? Record { get; private set; }

    public bool IsAnswered => Record is not null;

    /// <summary>A later episode took the call over before this one was answered; this one is never answered.</summary>
    public bool IsWithdrawn { get; private set; }

    /// <summary>Told once, when the call is made and graded.</summary>
    public event Action<CallRequest>? Answered;

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    /// <summary>
    /// Makes the call and grades it at the clock's minute; false, and nothing recorded, when the request is
    /// no longer waiting for a call or the episode's kind has no rules for this one.
    /// </summary>
    public bool Answer(CallDecision decision)
    {
        ArgumentNullException.ThrowIfNull(decision);
        if (IsAnswered || IsWithdrawn)
        {
            return false;
        }

        if (CallGrading.GetRefereeDecision(Episode, decision, clock.Minutes) is not { } record)
        {
            return false;
        }

        Decision = decision;
        Record = record;
        Answered?.Invoke(this);
        return true;
    }

    public void Withdraw()
    {
        if (!IsAnswered)
        {
            IsWithdrawn = true;
            IsOpen = false;
        }
    }
}
