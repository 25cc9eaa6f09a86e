using Stripes.Engine.Graphics;

namespace Stripes.Engine.Text;

/// <summary>A laid-out piece of text, relative to the label's top-left corner.</summary>
public readonly record struct PlacedRun(string Text, float X, float Y, float Width, float Height, float Size, FontStyle Style, Color? Color, string? Link, int Line)
{
    public Rect Bounds => new(X, Y, Width, Height);
}
