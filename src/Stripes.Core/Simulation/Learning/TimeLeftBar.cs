using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.Learning;

/// <summary>A thin bar along the foot of a call button that drains as the time to press it runs out.</summary>
public sealed class TimeLeftBar : Node
{
    public const float Height = 5;

    public TimeLeftBar()
        : base(nameof(TimeLeftBar)) => BlocksPointer = false;

    /// <summary>From 1 (the whole window left) to 0.</summary>
    public float Fraction { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Along the bottom edge of <paramref name="button"/>, inside its rounded corners.</summary>
    public static TimeLeftBar AddTo(Node button)
    {
        var bar = button.AddChild(new TimeLeftBar());
        bar.Place(Anchors.BottomLeft, Anchors.BottomLeft, new System.Numerics.Vector2(10, -5), new System.Numerics.Vector2(button.Size.X - 20, Height));
        return bar;
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        canvas.FillRoundedRect(rect, Height / 2, Color.Hex("#0F1B2D").WithAlpha(0.6f * opacity));
        if (Fraction > 0)
        {
            canvas.FillRoundedRect(new Rect(rect.X, rect.Y, rect.Width * Fraction, rect.Height), Height / 2, Color.White.WithAlpha(opacity));
        }
    }
}
