/*
 * Builds a localization manager from a small XML table written in memory, so a test depends on no
 * resource file and sees only its own texts.
 */
using System.Security;
using Stripes.Core.Localization;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Referee;

/// <summary>A localization manager holding only the English texts a test gives, each with an optional tag.</summary>
internal static class Texts
{
    /// <summary>
    /// For tests that do not look at the log; the other overload takes the sink so that the caller
    /// can read it afterwards.
    /// </summary>
    public static LocalizationManager With(params (string Key, string Text, string? Tag)[] texts) => With(new MemoryLogSink(), texts);

    public static LocalizationManager With(MemoryLogSink log, params (string Key, string Text, string? Tag)[] texts)
    {
        var manager = new LocalizationManager(new MemorySettingsStore(), new Log(log));
        // Only the text is escaped. Key and tag go into attributes as given, so they must already
        // be valid there; a null tag leaves the attribute out.
        var entries = texts.Select(t =>
            $"<text key=\"{t.Key}\"{(t.Tag is null ? string.Empty : $" tag=\"{t.Tag}\"")}><en>{SecurityElement.Escape(t.Text)}</en></text>");
        manager.LoadTable($"<data>{string.Concat(entries)}</data>");
        return manager;
    }
}
