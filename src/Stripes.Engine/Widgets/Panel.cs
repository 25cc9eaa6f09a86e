/*
 * Paints a background rectangle in two steps, first the fill and then an optional border on top of
 * it. FillBottom and Radius choose the canvas call for the fill, Radius alone the one for the
 * border, and Tint and opacity apply to both.
 */
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Widgets;

/// <summary>A filled, optionally rounded and bordered rectangle; blocks the pointer by default.</summary>
public class Panel : Node
{
    public Panel(string name = nameof(Panel))
        : base(name) => BlocksPointer = true;

    public Color Fill { get; set; } = Theme.Panel;

    /// <summary>When set, the panel is a vertical gradient from <see cref="Fill"/> to this colour.</summary>
    public Color? FillBottom { get; set; }

    public float Radius { get; set; }

    public Color? Border { get; set; }

    public float BorderThickness { get; set; } = 1;

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var fill = Fill.Multiply(Tint).WithAlpha(opacity);
        // The gradient is tested first, so Radius shapes the fill only while FillBottom is null.
        if (FillBottom is { } bottom)
        {
            canvas.FillRectGradient(rect, fill, bottom.Multiply(Tint).WithAlpha(opacity));
        }
        else if (Radius > 0)
        {
            canvas.FillRoundedRect(rect, Radius, fill);
        }
        else
        {
            canvas.FillRect(rect, fill);
        }

        if (Border is { } border)
        {
            var color = border.Multiply(Tint).WithAlpha(opacity);
            // Tests Radius again, on its own, because the border is drawn after whichever fill was
            // chosen.
            if (Radius > 0)
            {
                canvas.StrokeRoundedRect(rect, Radius, BorderThickness, color);
            }
            else
            {
                canvas.StrokeRect(rect, BorderThickness, color);
            }
        }
    }
}
