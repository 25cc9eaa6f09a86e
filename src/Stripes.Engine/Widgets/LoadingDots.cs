/*
 * Dims its parent's area, blocks the pointer there and draws three dots whose size and opacity
 * follow the host's time.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Widgets;

/// <summary>Three pulsing dots over a dimmed canvas, shown while a scene loads.</summary>
public sealed class LoadingDots : Node
{
    public LoadingDots()
        : base(nameof(LoadingDots))
    {
        FillParent();
        BlocksPointer = true;
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        canvas.FillRect(rect, Color.Black.WithAlpha(0.55f * opacity));
        var time = Host?.Time ?? 0;
        for (var i = 0; i < 3; i++)
        {
            // Maps the sine from -1..1 to 0..1, each dot lagging the one before by 0.8 radians;
            // the radius thus runs from 6 to 10.
            var phase = (float)((Math.Sin((time * 6) - (i * 0.8)) + 1) / 2);
            var center = rect.Center + new Vector2((i - 1) * 28, 0);
            canvas.FillCircle(center, 6 + (4 * phase), Theme.Accent.WithAlpha((0.4f + (0.6f * phase)) * opacity));
        }
    }
}
