namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// The call in front of the referee, as the call screen (or the headless referee) holds it: the latest
/// request the match asked, open while the call is shown. A newer request takes the older one's place and
/// closes it, opening at once if the call is shown; a call made is told through <see cref="Answered"/>.
/// </summary>
public sealed class CallInFront
{
    public CallRequest? Request { get; private set; }

    /// <summary>The call is shown.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The request in front was answered.</summary>
    public event Action? Answered;

    public void Take(CallRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (Request is not null)
        {
            Request.Answered -= OnAnswered;
            Request.Close();
        }

        Request = request;
        request.Answered += OnAnswered;
        if (IsOpen)
        {
            request.Open();
        }
    }

    public void Open()
    {
        IsOpen = true;
        Request?.Open();
    }

    public void Close()
    {
        IsOpen = false;
        Request?.Close();
    }

    private void OnAnswered(CallRequest answered) => Answered?.Invoke();
}
