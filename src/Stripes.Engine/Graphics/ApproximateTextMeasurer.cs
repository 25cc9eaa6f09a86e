using System.Numerics;

namespace Stripes.Engine.Graphics;

/// <summary>
/// Fixed-advance metrics close to DejaVu Sans, for the headless host where no font is loaded.
/// Layout in tests is then stable on every machine.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, float size, FontStyle style)
    {
        var advance = (style & FontStyle.Bold) != 0 ? 0.66f : 0.6f;
        return new Vector2(text.Length * size * advance, size);
    }

    public float LineHeight(float size) => size * 1.25f;
}
