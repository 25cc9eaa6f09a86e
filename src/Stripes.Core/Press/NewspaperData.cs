namespace Core;

/// <summary>A newspaper article about the last match.</summary>
public sealed class NewspaperData
{
    public string? TitleKey { get; set; }

    public string? ContentKey { get; set; }

    public bool IsViewed { get; set; }

    /// <summary>Never set when an article is written; kept at its default.</summary>
    public DateTime Date { get; set; }
}
