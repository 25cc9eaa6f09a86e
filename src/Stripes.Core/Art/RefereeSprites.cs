using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>The foul markers (round badges in the warning colours of the fouls) and the whistles of the match report.</summary>
public static class RefereeSprites
{
    public const string ColorWhistle = "Sprites/Whistle/Color Whistle";
    public const string GreenWhistle = "Sprites/Whistle/Green Whistle";

    private static readonly (string Name, string Fill, string Rim)[] Warnings =
    [
        ("Yellow", "#FFD23F", "#B88A00"),
        ("Orange", "#FF8C1A", "#B35400"),
        ("Red", "#E0303F", "#8E0C1A"),
        ("Green", "#3CB371", "#1E6B43"),
    ];

    public static string Warning(string colorName) => "Sprites/Warnings/" + colorName;

    public static void Register(SpriteRegistry sprites)
    {
        foreach (var (name, fill, rim) in Warnings)
        {
            sprites.Register(Warning(name), 1, (canvas, r, tint) => DrawWarning(canvas, r, tint, Color.Hex(fill), Color.Hex(rim)));
        }

        sprites.Register(ColorWhistle, 1, (canvas, r, tint) => DrawWhistleIcon(canvas, r, tint, Color.Hex("#FFA500"), Color.Hex("#B35400")));
        sprites.Register(GreenWhistle, 1, (canvas, r, tint) => DrawWhistleIcon(canvas, r, tint, Color.Hex("#3CB371"), Color.Hex("#1E6B43")));
    }

    /// <summary>A round badge in the warning colour with a white whistle on it.</summary>
    private static void DrawWarning(ICanvas canvas, Rect r, Color tint, Color fill, Color rim)
    {
        var size = MathF.Min(r.Width, r.Height);
        var center = r.Center;
        canvas.FillCircle(center + new Vector2(0, size * 0.04f), size * 0.47f, Color.Black.WithAlpha(0.3f).Multiply(tint));
        canvas.FillCircle(center, size * 0.47f, rim.Multiply(tint));
        canvas.FillCircle(center, size * 0.41f, fill.Multiply(tint));
        canvas.FillCircle(center - new Vector2(size * 0.12f, size * 0.14f), size * 0.16f, Color.White.WithAlpha(0.25f).Multiply(tint));
        DrawWhistle(canvas, center + new Vector2(size * 0.02f, size * 0.03f), size * 0.62f, Color.White.Multiply(tint), rim.Multiply(tint));
    }

    /// <summary>A whistle in a colour on a dark round tile: orange for a call on the ice, green for a video review.</summary>
    private static void DrawWhistleIcon(ICanvas canvas, Rect r, Color tint, Color body, Color detail)
    {
        var size = MathF.Min(r.Width, r.Height);
        canvas.FillCircle(r.Center, size * 0.48f, Color.Hex("#0F1B2D").Multiply(tint));
        DrawWhistle(canvas, r.Center + new Vector2(size * 0.03f, size * 0.02f), size * 0.78f, body.Multiply(tint), detail.Multiply(tint));
    }

    /// <summary>A referee's whistle seen from the side: the round chamber, the mouthpiece and the ring for the lanyard.</summary>
    private static void DrawWhistle(ICanvas canvas, Vector2 center, float size, Color body, Color detail)
    {
        var chamber = center + new Vector2(-size * 0.12f, size * 0.08f);
        var radius = size * 0.26f;
        canvas.FillRoundedRect(new Rect(chamber.X - (size * 0.02f), chamber.Y - radius, size * 0.5f, size * 0.22f), size * 0.05f, body);
        canvas.FillCircle(chamber, radius, body);
        canvas.FillCircle(chamber, radius * 0.42f, detail);
        canvas.FillRect(new Rect(chamber.X + (size * 0.06f), chamber.Y - radius + (size * 0.04f), size * 0.12f, size * 0.04f), detail);
        canvas.StrokeCircle(chamber + new Vector2(-radius * 0.9f, -radius * 0.9f), size * 0.08f, size * 0.035f, body);
    }
}
