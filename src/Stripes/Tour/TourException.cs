namespace Stripes.Tour;

/// <summary>The tour cannot go on: a screen is not where the tour expects it, or did not come up in time.</summary>
internal sealed class TourException(string message) : Exception(message);
