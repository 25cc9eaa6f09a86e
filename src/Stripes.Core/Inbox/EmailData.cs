namespace Core;

/// <summary>
/// An email in the referee's inbox. Each kind knows its sender, title and content keys and the answers it
/// offers; the answer takes effect after the next match.
/// </summary>
public abstract class EmailData
{
    /// <summary>The player's answer; none until answered.</summary>
    public EmailActionKind SelectedAction { get; set; }

    public bool IsViewed { get; set; }

    /// <summary>Set once the email's consequence has been applied (saved as "isProcessed").</summary>
    public bool IsProcessed { get; set; }

    public abstract string GetSender();

    public abstract string GetTitleKey();

    public abstract string GetContentKey();

    public virtual EmailActionKind GetActions() => EmailActionKind.None;
}
