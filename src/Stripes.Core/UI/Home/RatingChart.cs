/*
 * Draws the latest ratings as a connected line with a coloured dot for each match. Everything is
 * computed from Rates at each draw, so a new list only has to be assigned. The background and the
 * two marks appear even when there are no ratings.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;

namespace Core.UI.Home;

/// <summary>The ratings of the career's matches as a line over the 0–5 scale, the last forty at most, with the 3 and 4 marks.</summary>
public sealed class RatingChart : Node
{
    public const int MaxPoints = 40;

    public RatingChart()
        : base(nameof(RatingChart))
    {
    }

    public IReadOnlyList<float> Rates { get; set; } = [];

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        canvas.FillRoundedRect(rect, 10, Palette.Card.WithAlpha(opacity));
        var plot = rect.Inset(14);
        // Maps a rating to a height, with 0 at the bottom, 5 at the top and 2.5 halfway; ratings
        // outside the scale are clamped to its edges.
        float Y(float rate) => plot.Bottom - (Math.Clamp(rate, 0, 5) / 5 * plot.Height);
        canvas.DrawLine(new Vector2(plot.X, Y(4)), new Vector2(plot.Right, Y(4)), 1, Palette.Correct.WithAlpha(0.5f * opacity));
        canvas.DrawLine(new Vector2(plot.X, Y(3)), new Vector2(plot.Right, Y(3)), 1, Palette.Wrong.WithAlpha(0.5f * opacity));
        var count = Math.Min(MaxPoints, Rates.Count);
        if (count == 0)
        {
            return;
        }

        // Skips the older ratings: with 100 of them, first is 60 and entries 60 to 99 are drawn.
        var first = Rates.Count - count;
        // A single rating has no gap to divide by, so the step is 0 and its dot sits at the left
        // edge.
        var step = count > 1 ? plot.Width / (count - 1) : 0;
        var previous = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            var rate = Rates[first + i];
            var point = new Vector2(plot.X + (i * step), Y(rate));
            if (i > 0)
            {
                canvas.DrawLine(previous, point, 2.5f, Palette.Accent.WithAlpha(opacity));
            }

            var dot = rate >= 4 ? Palette.Correct : rate >= 3 ? Palette.Gold : Palette.Wrong;
            canvas.FillCircle(point, 4, dot.WithAlpha(opacity));
            previous = point;
        }
    }
}
