using Stripes.Engine.Graphics;

namespace Stripes.Core.UI;

/// <summary>Fits one line of plain text into a width by cutting it and ending it with "…".</summary>
public static class TextFit
{
    public const string Ellipsis = "…";

    public static string Ellipsize(string text, float width, float size, FontStyle style, ITextMeasurer measurer)
    {
        if (measurer.Measure(text, size, style).X <= width)
        {
            return text;
        }

        for (var length = text.Length - 1; length > 0; length--)
        {
            var cut = text[..length].TrimEnd(' ', '-', '.') + Ellipsis;
            if (measurer.Measure(cut, size, style).X <= width)
            {
                return cut;
            }
        }

        return Ellipsis;
    }
}
