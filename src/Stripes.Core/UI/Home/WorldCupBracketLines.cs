using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Core.UI.Home;

/// <summary>The bracket's connectors, drawn under the games: bright where a winner has gone on, faint where the next stage is still to come.</summary>
public sealed class WorldCupBracketLines : Node
{
    public WorldCupBracketLines()
        : base(nameof(WorldCupBracketLines))
    {
    }

    public IReadOnlyList<BracketConnector> Connectors { get; set; } = [];

    /// <summary>The connectors are laid out in the coordinates of the node they are drawn over.</summary>
    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var origin = rect.Position;
        foreach (var connector in Connectors)
        {
            var color = connector.Advanced ? Palette.TextSecondary.WithAlpha(0.85f * opacity) : Palette.Divider.WithAlpha(opacity);
            var points = connector.Points;
            for (var i = 1; i < points.Count; i++)
            {
                canvas.DrawLine(origin + points[i - 1], origin + points[i], 2, color);
            }

            // Round joints, so that the corners of a line do not show gaps.
            for (var i = 1; i < points.Count - 1; i++)
            {
                canvas.FillCircle(origin + points[i], 1, color);
            }
        }
    }
}
