namespace Stripes.Tour;

/// <summary>Names the tour's pictures in the order they are taken ("03-settings.png") and stops after a given number.</summary>
internal sealed class TourAlbum(string directory, int? maxViews)
{
    private readonly List<string> files = [];

    public IReadOnlyList<string> Files => files;

    public bool IsFull => maxViews is { } max && files.Count >= max;

    /// <summary>The path for the next picture.</summary>
    public string Add(string name)
    {
        var path = Path.Combine(directory, $"{files.Count + 1:00}-{name}.png");
        files.Add(path);
        return path;
    }
}
