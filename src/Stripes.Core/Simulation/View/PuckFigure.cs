/*
 * Draws the puck as a node of 11 by 11 units centred on its position, with a plain disc standing
 * in when no sprite is available.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.View;

/// <summary>The puck on the rink, or at a player's stick when attached.</summary>
public sealed class PuckFigure : Node
{
    public PuckFigure()
        : base("Puck")
    {
        Anchor = Anchors.Center;
        Pivot = Anchors.Center;
        Size = new Vector2(11, 11);
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        if (Host?.Sprites.Find("Sprites/Hockey/Puck") is { } puck)
        {
            puck.Draw(canvas, rect, Color.White.WithAlpha(opacity));
            return;
        }

        // Reached with no host or no such sprite; half the width gives a radius of 5.5.
        canvas.FillCircle(rect.Center, rect.Width / 2, Color.Hex("#111418").WithAlpha(opacity));
    }
}
