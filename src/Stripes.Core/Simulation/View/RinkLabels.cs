using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// The players' names over the rink, each on a solid backing, laid out together by
/// <see cref="RinkLabelLayout"/> so that none covers another name or a shirt. Drawn above the figures.
/// </summary>
public sealed class RinkLabels(TeamsController teams, Func<IReadOnlyList<Player>> episodePlayers, LocalizationManager localization) : Node("RinkLabels")
{
    public const float NameSize = 13;
    private const float PadX = 4;
    private const float PadY = 2;

    // The disc with the possession ring and the star and injury marks around it.
    private const float DiscMargin = 4;

    private readonly List<Player> shown = [];
    private readonly List<string> shownNames = [];
    private readonly List<RinkLabel> requests = [];
    private readonly List<(Player Player, Rect Rect)> placedLabels = [];
    private readonly List<string> placedNames = [];

    // A player's shown name and its width, made again only when his short name or the language changes:
    // the names are drawn every frame, their letters change a few times a match at most.
    private readonly Dictionary<Player, (string ShortName, LanguageKind Language, string Shown, float Width)> names = [];

    /// <summary>The names with their rectangles as last drawn; names left out are not listed.</summary>
    public IReadOnlyList<(Player Player, Rect Rect)> Shown { get; private set; } = [];

    /// <summary>The names as last drawn, in the order of <see cref="Shown"/>.</summary>
    public IReadOnlyList<string> ShownNames { get; private set; } = [];

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        Layout(canvas, rect);
        for (var i = 0; i < Shown.Count; i++)
        {
            var (player, at) = Shown[i];
            var textColor = player.HasPossession ? Palette.Accent : Palette.Text;
            canvas.FillRoundedRect(at, 4, Palette.PanelSolid.WithAlpha(opacity));
            canvas.DrawText(ShownNames[i], at.Position + new Vector2(PadX, PadY), NameSize, FontStyle.Bold, textColor.WithAlpha(opacity * player.NameOpacity / 255f));
        }
    }

    /// <summary>Lays the names out around the players where they are now; <paramref name="rink"/> is centred on the rink, as the players' places are.</summary>
    private void Layout(ICanvas canvas, Rect rink)
    {
        shown.Clear();
        shownNames.Clear();
        requests.Clear();
        var key = episodePlayers();
        foreach (var player in teams.AllPlayers)
        {
            if (!player.IsOnIce || player.ShortName.Length == 0)
            {
                continue;
            }

            var (name, width) = ShownName(canvas, player);
            shown.Add(player);
            shownNames.Add(name);
            requests.Add(new RinkLabel(rink.Center + player.Position, (Player.FigureSize / 2) + DiscMargin, new Vector2(width + (2 * PadX), NameSize + (2 * PadY) + 1), player.HasPossession || key.Contains(player)));
        }

        var placed = RinkLabelLayout.Place(requests);
        placedLabels.Clear();
        placedNames.Clear();
        for (var i = 0; i < placed.Length; i++)
        {
            if (placed[i] is { } at)
            {
                placedLabels.Add((shown[i], at));
                placedNames.Add(shownNames[i]);
            }
        }

        Shown = placedLabels;
        ShownNames = placedNames;
    }

    private (string Name, float Width) ShownName(ICanvas canvas, Player player)
    {
        var shortName = player.ShortName;
        var language = localization.CurrentLanguage;
        if (!names.TryGetValue(player, out var cached) || cached.ShortName != shortName || cached.Language != language)
        {
            var shownName = localization.PersonName(shortName);
            cached = (shortName, language, shownName, canvas.Text.Measure(shownName, NameSize, FontStyle.Bold).X);
            names[player] = cached;
        }

        return (cached.Shown, cached.Width);
    }
}
