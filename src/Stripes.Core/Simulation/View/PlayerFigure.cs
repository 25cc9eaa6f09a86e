using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;

namespace Core.Simulation;

/// <summary>A player on the rink: the shirt disc with its number and the star and injury marks; <see cref="RinkLabels"/> writes the names.</summary>
public sealed class PlayerFigure : Node
{
    private const string SuperStarIcon = "Sprites/Icons/SuperStar";
    private const string InjuryIcon = "Sprites/Icons/Injury";
    private readonly Player player;

    public PlayerFigure(Player player)
        : base("Player")
    {
        this.player = player;
        Anchor = Anchors.Center;
        Pivot = Anchors.Center;
        Size = new Vector2(30, 30);
    }

    /// <summary>The name shown beside the shirt: the surname.</summary>
    public string ShortName
    {
        get
        {
            var name = player.Name.Trim();
            var space = name.LastIndexOf(' ');
            return space < 0 ? name : name[(space + 1)..];
        }
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var sprites = Host?.Sprites;
        var shirtAlpha = opacity * player.ShirtOpacity;
        canvas.FillCircle(rect.Center + new Vector2(0, rect.Height * 0.1f), rect.Width * 0.52f, Color.Black.WithAlpha(0.25f * opacity));
        if (sprites?.Find(player.ShirtSprite) is { } shirt)
        {
            shirt.Draw(canvas, rect, Color.White.WithAlpha(shirtAlpha));
        }
        else
        {
            canvas.FillCircle(rect.Center, rect.Width / 2, Color.Hex("#808080").WithAlpha(shirtAlpha));
        }

        if (player.HasPossession)
        {
            canvas.StrokeCircle(rect.Center, (rect.Width / 2) + 3, 2, Color.Hex("#FFA500").WithAlpha(opacity));
        }

        var number = player.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Two digits a little smaller, so they stay clear of the shoulder stripes.
        var numberSize = rect.Height * (number.Length > 1 ? 0.42f : 0.5f);
        var measured = canvas.Text.Measure(number, numberSize, FontStyle.Bold);
        canvas.DrawText(number, rect.Center - (measured / 2), numberSize, FontStyle.Bold, player.NumberColor.WithAlpha(opacity));

        var mark = rect.Width * 0.42f;
        if (player.IsSuperStar && sprites?.Find(SuperStarIcon) is { } star)
        {
            star.Draw(canvas, new Rect(rect.X - (mark * 0.35f), rect.Y - (mark * 0.35f), mark, mark), Color.White.WithAlpha(opacity));
        }

        if (player.IsInjured && sprites?.Find(InjuryIcon) is { } injury)
        {
            injury.Draw(canvas, new Rect(rect.Right - (mark * 0.65f), rect.Y - (mark * 0.35f), mark, mark), Color.White.WithAlpha(opacity));
        }
    }
}
