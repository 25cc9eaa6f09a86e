using Stripes.Core.Localization;

namespace Stripes.Tour;

internal sealed record TourOptions
{
    public required string OutDirectory { get; init; }

    public LanguageKind? Language { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Stop after this many pictures; all of them when null.</summary>
    public int? MaxViews { get; init; }
}
