namespace Stripes.Core.Press;

/// <summary>A newspaper article about the last match.</summary>
public sealed class NewspaperData
{
    public string? TitleKey { get; set; }

    public string? ContentKey { get; set; }

    public bool IsViewed { get; set; }

    /// <summary>The day the article was written; older saves keep the default, an article without a date.</summary>
    public DateTime Date { get; set; }
}
