using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.View;

/// <summary>A coach at his team's bench on the top board: his face on a card edged in the team's colour.</summary>
public sealed class CoachFigure : Node
{
    public const float CardSize = 42;

    /// <summary>How far from the centre line a bench is, in cells: the home bench left of it, the away bench right.</summary>
    public const int BenchColumns = 3;

    public CoachFigure(Coach coach)
        : base("Coach")
    {
        Coach = coach;
        Anchor = Anchors.Top;
        Pivot = Anchors.Center;
        Size = new Vector2(CardSize, CardSize);
    }

    public Coach Coach { get; }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var edge = Color.TryParse(TextUtils.GetTeamColor(Coach.Team.Color), out var parsed) ? parsed : Color.White;
        var shadow = rect.Inset(-4);
        canvas.FillRoundedRect(shadow with { Y = shadow.Y + 2 }, 10, Color.Black.WithAlpha(0.3f * opacity));
        canvas.FillRoundedRect(rect.Inset(-3), 9, edge.WithAlpha(opacity));
        if (Coach.Type is { } type && Host?.Sprites.Find(type) is { } face)
        {
            face.Draw(canvas, rect, Color.White.WithAlpha(opacity));
        }
    }
}
