/*
 * Bit flags: combine styles with |, test one with & as ApproximateTextMeasurer does.
 */
namespace Stripes.Engine.Graphics;

[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
}
