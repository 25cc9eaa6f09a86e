using System.Numerics;

namespace Stripes.Engine.Graphics;

/// <summary>Font metrics in canvas units, used to lay out text before it is drawn.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of a single line of text.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float size, FontStyle style);

    /// <summary>Distance between the tops of two lines.</summary>
    float LineHeight(float size);
}
