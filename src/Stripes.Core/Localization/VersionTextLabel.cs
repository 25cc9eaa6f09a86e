/*
 * Feeds the platform's version into the localized text under VersionKey: Awake reads it once, and
 * GetText formats the value held.
 */
using Stripes.Engine.Platform;

namespace Stripes.Core.Localization;

/// <summary>The application's version in its localized frame ("Version {0}").</summary>
public sealed class VersionTextLabel : DynamicTextComponent
{
    public const string VersionKey = "VERSION_TEXT_LABEL";

    /// <summary>
    /// Stays as the shown version when the host offers no IPlatformServices.
    /// </summary>
    private string version = "0.0.0";

    public override string GetText() => LocalizationManager.GetText(VersionKey, version);

    protected override void Awake()
    {
        base.Awake();
        if (Host.Services.TryGet<IPlatformServices>(out var platform))
        {
            version = platform.Version;
        }
    }
}
