using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests;

/// <summary>How a card holds what is shown on it: nothing runs out of it, and no wide empty band is left inside.</summary>
internal static class CardSpace
{
    /// <summary>The widest empty band across a card a layout may leave: about the space between a text and its buttons.</summary>
    public const float MaxEmptyBand = 40;

    /// <summary>Every visible thing on the card lies within it, and every text within its own box.</summary>
    public static void AssertNothingOverflows(OverlayFrame frame, ITextMeasurer measurer)
    {
        var card = frame.Card.WorldRect;
        foreach (var node in frame.Card.Descendants().Where(n => n.IsVisibleInTree))
        {
            Assert.True(Inside(node.WorldRect, card), $"{node.Name} {node.WorldRect} runs out of the card {card} ({frame.Name})");
            if (node is Label { Text.Length: > 0 } label)
            {
                var text = label.GetLayout(measurer);
                Assert.True(text.Width <= label.WorldRect.Width + 0.5f && text.Height <= label.WorldRect.Height + 0.5f, $"the text of {label.Name} ({text.Width}×{text.Height}) runs out of its box {label.WorldRect.Size}: \"{label.PlainText}\"");
            }
        }
    }

    /// <summary>
    /// The tallest band across the container, from its top to its bottom, with nothing drawn in it: texts count
    /// as tall as their lines, anything stretched over the whole container (a page, a background) not at all.
    /// </summary>
    public static float LargestEmptyBand(Node container, ITextMeasurer measurer)
    {
        var area = container.WorldRect;
        var bands = container.Descendants()
            .Where(n => n.IsVisibleInTree && !n.Stretch && !(n is Image { Sprite: null }))
            .Select(n => Extent(n, measurer))
            .Where(b => b.Bottom > b.Top)
            .OrderBy(b => b.Top)
            .ToList();
        var largest = 0f;
        var reached = area.Y;
        foreach (var (top, bottom) in bands)
        {
            largest = MathF.Max(largest, top - reached);
            reached = MathF.Max(reached, bottom);
        }

        return MathF.Max(largest, area.Bottom - reached);
    }

    private static (float Top, float Bottom) Extent(Node node, ITextMeasurer measurer)
    {
        var rect = node.WorldRect;
        if (node is not Label label)
        {
            return (rect.Y, rect.Bottom);
        }

        if (label.Text.Length == 0)
        {
            return (0, 0);
        }

        var height = label.GetLayout(measurer).Height;
        var top = label.VerticalAlign switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Bottom - height,
            _ => rect.Y + ((rect.Height - height) / 2),
        };
        return (top, top + height);
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
