namespace Stripes.Engine.Raylib;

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

    /// <summary>A window nobody sees, for drawing pictures into files.</summary>
    public bool Hidden { get; init; }

    /// <summary>
    /// Multisampling of the shapes drawn straight to the screen. Off by default: the pictures are drawn
    /// from bitmaps, which it does not touch, and on a software renderer the multisampled frame buffer
    /// alone costs some 28 MB with no visible difference.
    /// </summary>
    public bool Antialiasing { get; init; }
}
