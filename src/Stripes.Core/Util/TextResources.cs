using System.Reflection;

namespace Stripes.Core.Util;

/// <summary>
/// The text resources shipped inside the game (tables, name lists), by resource path such as
/// "Resources/Localization/texts_ui.xml".
/// </summary>
public static class TextResources
{
    private static readonly Assembly Owner = typeof(TextResources).Assembly;

    // Resource names carry the build machine's path separator; look them up with forward slashes.
    private static readonly Dictionary<string, string> Names =
        Owner.GetManifestResourceNames().ToDictionary(n => n.Replace('\\', '/'), n => n, StringComparer.Ordinal);

    public static IEnumerable<string> Paths => Names.Keys.Order(StringComparer.Ordinal);

    /// <summary>The text of the resource, or null when the game has no such resource.</summary>
    public static string? Read(string path)
    {
        if (!Names.TryGetValue(path.Replace('\\', '/'), out var name))
        {
            return null;
        }

        using var stream = Owner.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
