using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// The players on the rink: a jersey seen from above as a disc with a darker rim and a trim band.
/// The middle stays plain because the number is printed over it.
/// </summary>
public static class ShirtSprites
{
    private static readonly Dictionary<string, ShirtKit> Kits = new(StringComparer.Ordinal)
    {
        ["Black"] = new(Color.Hex("#1B1F26"), Color.Hex("#07090C"), Color.Hex("#C9D6E2"), Color.Hex("#262B33")),
        ["White"] = new(Color.Hex("#F4F8FB"), Color.Hex("#9FB3C8"), Color.Hex("#1F5AA6"), Color.Hex("#F4F8FB")),
        ["Green"] = new(Color.Hex("#2E8B57"), Color.Hex("#1A5535"), Color.Hex("#F4F8FB"), Color.Hex("#2E8B57")),
        ["Yellow"] = new(Color.Hex("#FFD700"), Color.Hex("#B89400"), Color.Hex("#1B1F26"), Color.Hex("#FFD700")),
        ["Red"] = new(Color.Hex("#DC143C"), Color.Hex("#8E0C26"), Color.Hex("#F4F8FB"), Color.Hex("#DC143C")),
        ["Blue"] = new(Color.Hex("#1F5AA6"), Color.Hex("#12386B"), Color.Hex("#F4F8FB"), Color.Hex("#1F5AA6")),
    };

    public static void Register(SpriteRegistry sprites)
    {
        foreach (var (name, kit) in Kits)
        {
            sprites.Register($"Sprites/Player Icons/{name}", 1, (c, r, t) => Draw(c, r, t, kit.Main, kit.Dark, kit.Trim));
        }
    }

    /// <summary>The colours of a team's shirt by its name ("Black", "White", ...).</summary>
    internal static ShirtKit Kit(string name) => Kits[name];

    private static void Draw(ICanvas canvas, Rect r, Color tint, Color shirt, Color rim, Color stripes)
    {
        var center = r.Center;
        var radius = MathF.Min(r.Width, r.Height) * 0.46f;
        canvas.FillCircle(center + new Vector2(0, radius * 0.08f), radius * 1.02f, Color.Black.WithAlpha(0.25f).Multiply(tint));
        canvas.FillCircle(center, radius, rim.Multiply(tint));
        canvas.FillCircle(center, radius * 0.86f, shirt.Multiply(tint));

        // A trim band all round: bands on the left and right only would frame the number like brackets.
        canvas.FillCircle(center, radius * 0.8f, stripes.Multiply(tint));
        canvas.FillCircle(center, radius * 0.7f, shirt.Multiply(tint));

        // A soft light from the top left.
        canvas.FillCircle(center - new Vector2(radius * 0.2f, radius * 0.24f), radius * 0.4f, Color.White.WithAlpha(0.07f).Multiply(tint));
    }

    /// <summary>A shirt's main colour, its darker rim and collar, the stripe colour and the helmet.</summary>
    internal sealed record ShirtKit(Color Main, Color Dark, Color Trim, Color Helmet);
}
