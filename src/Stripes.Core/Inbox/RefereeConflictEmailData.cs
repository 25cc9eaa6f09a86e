namespace Core;

/// <summary>The league warns about a conflict with another referee.</summary>
public sealed class RefereeConflictEmailData : EmailData
{
    public string? RefereeName { get; set; }

    public string? PlayerName { get; set; }

    public int Delta { get; set; }

    public float MinimumRate { get; set; }

    public override string GetSender() => "NHL_SENDER";

    public override string GetTitleKey() => "REFEREE_CONFLICT_TITLE";

    public override string GetContentKey() => "REFEREE_CONFLICT_CONTENT";
}
