namespace Stripes.Core.Simulation.Match;

/// <summary>How the built-in referee of a simulated career answers the emails that offer a choice.</summary>
public enum MailAnswer
{
    /// <summary>Accepts or rejects at random, with the career's seed.</summary>
    Random,

    Accept,

    Reject,

    /// <summary>Reads every email and answers none.</summary>
    Ignore,
}
