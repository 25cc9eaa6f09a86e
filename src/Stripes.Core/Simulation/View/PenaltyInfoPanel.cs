using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// A small strength panel by the rink: "Power play: 5 on 4", "4-4" or "Empty net", and below it the team's
/// players in the box with the time each has left. Hidden while there is nothing to show.
/// </summary>
public sealed class PenaltyInfoPanel : Panel
{
    /// <summary>The width of the column beside the rink.</summary>
    public const float Width = 106;
    private const float Pad = 6;
    private const float StrengthHeight = 40;
    private const float PlayerLineHeight = 36;
    private Vector2 placedAt;
    private int playerCount;

    public PenaltyInfoPanel(string name)
        : base(name)
    {
        Fill = Palette.Card;
        Border = Palette.Accent;
        Radius = 10;
        Visible = false;
        BlocksPointer = false;
        Size = new Vector2(Width, (2 * Pad) + StrengthHeight);
        Text = AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Text") { Style = FontStyle.Bold, Align = TextAlign.Center, Color = Palette.Accent });
        Players = AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Players") { Wrap = false, VerticalAlign = VerticalAlign.Top, Color = Palette.Text });
    }

    public Label Text { get; }

    /// <summary>The team's penalised players, two lines each: "#17 · 1:42" and the surname.</summary>
    public Label Players { get; }

    /// <summary>A panel that, while shown, stands above this one and pushes it down.</summary>
    public PenaltyInfoPanel? Above { get; set; }

    public void SetText(bool isPowerPlay, int powerPlayTeamPlayers, int shortHandTeamPlayers, LocalizationManager localizationManager) =>
        Text.Text = isPowerPlay
            ? localizationManager.GetText("POWER_PLAY_LABEL", powerPlayTeamPlayers, shortHandTeamPlayers)
            : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", powerPlayTeamPlayers, shortHandTeamPlayers);

    public void SetEmptyNetText(LocalizationManager localizationManager) => Text.Text = localizationManager.GetText("EMPTY_NET_LABEL");

    /// <summary>Lists the players in the box with their seconds left; an empty list clears it.</summary>
    public void SetPlayers(IReadOnlyList<PlayerInBox> players, LocalizationManager localizationManager)
    {
        var measurer = Host?.TextMeasurer ?? new ApproximateTextMeasurer();
        var width = Size.X - (2 * Pad);
        var lines = new List<string>(players.Count * 2);
        foreach (var (player, secondsLeft) in players)
        {
            var left = Math.Max(0, secondsLeft);
            lines.Add(string.Format(CultureInfo.InvariantCulture, "#{0} · {1}:{2:00}", player.Number, left / 60, left % 60));
            lines.Add(TextFit.Ellipsize(Surname(localizationManager.PersonName(player.Name)), width, Players.FontSize, Players.Style, measurer));
        }

        Players.Text = string.Join('\n', lines);
        playerCount = players.Count;
    }

    /// <summary>Shows the panel while it has a strength line or a player to show.</summary>
    public void Show() => Visible = Text.Text.Length > 0 || playerCount > 0;

    public void Hide() => Visible = false;

    /// <summary>Sizes the panel to its lines and moves it below <see cref="Above"/> while that one is shown.</summary>
    public void Arrange()
    {
        var strength = Text.Text.Length > 0 ? StrengthHeight : 0;
        Text.Visible = strength > 0;
        Text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Pad, Pad), new Vector2(Size.X - (2 * Pad), StrengthHeight));
        Players.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Pad, Pad + strength), new Vector2(Size.X - (2 * Pad), playerCount * PlayerLineHeight));
        Size = new Vector2(Size.X, (2 * Pad) + strength + (playerCount * PlayerLineHeight));
        Position = placedAt + (Above is { Visible: true } above ? new Vector2(0, above.Size.Y + Pad) : Vector2.Zero);
    }

    /// <summary>Places the panel; its height follows its lines.</summary>
    public PenaltyInfoPanel At(Vector2 anchor, Vector2 offset)
    {
        Place(anchor, anchor, offset, Size);
        placedAt = offset;
        Arrange();
        return this;
    }

    private static string Surname(string name)
    {
        var trimmed = name.Trim();
        var space = trimmed.LastIndexOf(' ');
        return space < 0 ? trimmed : trimmed[(space + 1)..];
    }
}
