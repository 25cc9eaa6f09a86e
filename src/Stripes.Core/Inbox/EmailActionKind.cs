namespace Stripes.Core.Inbox;

/// <summary>The answers of an email, as bit flags: an email offers <c>Reject | Accept</c> or none.</summary>
[Flags]
public enum EmailActionKind
{
    None = 0,
    Reject = 2,
    Accept = 4,
}
