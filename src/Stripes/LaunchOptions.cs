/*
 * Carries the launch choices, fixed once initialised, that DesktopRun reads to set up and steer a
 * run.
 */
namespace Stripes;

internal sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    public int? Seed { get; init; }

    public string Scene { get; init; } = Stripes.Core.UI.SceneNames.MainMenu;

    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Used only with ScreenshotPath; DesktopRun treats values below 1 as 1.
    /// </summary>
    public int Frames { get; init; } = 30;

    public bool Fullscreen { get; init; }

    public bool AutoStart { get; init; }

    public float Speed { get; init; } = 1f;

    public string? UiProbePath { get; init; }

    public Stripes.Core.Localization.LanguageKind? Language { get; init; }
}
