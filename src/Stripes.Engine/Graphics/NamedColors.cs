/*
 * Resolves a colour name through one table, filled once by parsing hex literals with Color.Hex.
 * Color.TryParse asks here only after hex parsing has failed.
 */
namespace Stripes.Engine.Graphics;

/// <summary>The colour names that rich text accepts in colour tags.</summary>
public static class NamedColors
{
    /// <summary>
    /// Letter case is ignored, so "Red" finds "red". A malformed literal would make Color.Hex throw
    /// while the type initializes, and every later lookup would then fail too.
    /// </summary>
    private static readonly Dictionary<string, Color> Colors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.Hex("#00FFFF"),
        ["black"] = Color.Hex("#000000"),
        ["blue"] = Color.Hex("#0000FF"),
        ["brown"] = Color.Hex("#A52A2A"),
        ["cyan"] = Color.Hex("#00FFFF"),
        ["darkblue"] = Color.Hex("#0000A0"),
        ["fuchsia"] = Color.Hex("#FF00FF"),
        ["gold"] = Color.Hex("#FFD700"),
        ["green"] = Color.Hex("#008000"),
        ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"),
        ["lightblue"] = Color.Hex("#ADD8E6"),
        ["lime"] = Color.Hex("#00FF00"),
        ["magenta"] = Color.Hex("#FF00FF"),
        ["maroon"] = Color.Hex("#800000"),
        ["navy"] = Color.Hex("#000080"),
        ["olive"] = Color.Hex("#808000"),
        ["orange"] = Color.Hex("#FFA500"),
        ["purple"] = Color.Hex("#800080"),
        ["red"] = Color.Hex("#FF0000"),
        ["silver"] = Color.Hex("#C0C0C0"),
        ["teal"] = Color.Hex("#008080"),
        ["white"] = Color.Hex("#FFFFFF"),
        ["yellow"] = Color.Hex("#FFFF00"),
    };

    /// <summary>
    /// An unknown name gives false and the default colour, whose four channels are all 0.
    /// </summary>
    public static bool TryGet(string name, out Color color) => Colors.TryGetValue(name, out color);
}
