using Stripes.Engine.Graphics;

namespace Stripes.Engine.Text;

/// <summary>
/// A piece of text with one style. <see cref="Size"/> is an absolute size from a size tag, else the
/// label's size is used; <see cref="SizeScale"/> multiplies it (percent sizes).
/// </summary>
public sealed record RichTextRun(string Text, Color? Color, FontStyle Style, float? Size, float SizeScale, string? Link)
{
    public float ResolveSize(float baseSize) => (Size ?? baseSize) * SizeScale;
}
