namespace Engine.Desktop;

public sealed record RaylibBackendOptions
{
    public string Title { get; init; } = "Stripes";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>A TTF file to use instead of the DejaVu Sans found on the system.</summary>
    public string? FontPath { get; init; }

    public string? BoldFontPath { get; init; }

    /// <summary>Where F12 writes screenshots.</summary>
    public string ScreenshotDirectory { get; init; } = ".";

    public bool Fullscreen { get; init; }
}
