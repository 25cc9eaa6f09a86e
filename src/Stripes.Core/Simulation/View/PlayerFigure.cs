using System.Numerics;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.View;

/// <summary>A player on the rink: the shirt disc with its number and the star and injury marks; <see cref="RinkLabels"/> writes the live names.</summary>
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
        Size = new Vector2(Player.FigureSize, Player.FigureSize);
    }

    public Player Player => player;

    /// <summary>In a replay, whether the player had the puck in the moment shown; null on the live rink, which shows whether he has it now.</summary>
    public bool? RecordedPossession { get; set; }

    /// <summary>A player of the episode in a replay: a gold ring picks him out.</summary>
    public bool IsMarked { get; set; }

    /// <summary>A replay's copy: the surname it writes beside the shirt, as the shown language spells it.</summary>
    public string? ReplayName { get; init; }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        var sprites = Host?.Sprites;
        var hasPuck = RecordedPossession ?? player.HasPossession;
        var shirtAlpha = opacity * (RecordedPossession is { } had ? (had ? Player.FocusPlayerOpacity : Player.NonFocusPlayerOpacity) : player.ShirtOpacity);
        if (IsMarked)
        {
            canvas.FillCircle(rect.Center, (rect.Width / 2) + 9, Color.Hex("#FFD700").WithAlpha(0.3f * opacity));
            canvas.StrokeCircle(rect.Center, (rect.Width / 2) + 7, 3, Color.Hex("#FFD700").WithAlpha(opacity));
        }

        canvas.FillCircle(rect.Center + new Vector2(0, rect.Height * 0.1f), rect.Width * 0.52f, Color.Black.WithAlpha(0.25f * opacity));
        if (sprites?.Find(player.ShirtSprite) is { } shirt)
        {
            shirt.Draw(canvas, rect, Color.White.WithAlpha(shirtAlpha));
        }
        else
        {
            canvas.FillCircle(rect.Center, rect.Width / 2, Color.Hex("#808080").WithAlpha(shirtAlpha));
        }

        if (hasPuck)
        {
            canvas.StrokeCircle(rect.Center, (rect.Width / 2) + 3, 2, Color.Hex("#FFA500").WithAlpha(opacity));
        }

        var number = player.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Two digits a little smaller, so they stay clear of the shoulder stripes.
        var numberSize = rect.Height * (number.Length > 1 ? 0.42f : 0.5f);
        var measured = canvas.Text.Measure(number, numberSize, FontStyle.Bold);
        canvas.DrawText(number, rect.Center - (measured / 2), numberSize, FontStyle.Bold, player.NumberColor.WithAlpha(opacity));

        // On the live rink the names are laid out together over all the figures; a replay's copies name only
        // the players it is about and the puck carrier, which keeps a crowded moment readable.
        if (RecordedPossession is { } held && (held || IsMarked) && ReplayName is { Length: > 0 } name)
        {
            var nameWidth = canvas.Text.Measure(name, RinkLabels.NameSize, FontStyle.Bold).X;
            var nameAt = new Vector2(rect.Center.X - (nameWidth / 2), rect.Bottom + 3);
            canvas.FillRoundedRect(new Rect(nameAt.X - 4, nameAt.Y - 2, nameWidth + 8, RinkLabels.NameSize + 5), 4, Palette.PanelSolid.WithAlpha(opacity));
            canvas.DrawText(name, nameAt, RinkLabels.NameSize, FontStyle.Bold, (held ? Palette.Accent : Palette.Text).WithAlpha(opacity));
        }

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
