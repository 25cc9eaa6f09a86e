/*
 * Draws a small card that shows a centred dash until Set is called, then the two teams above their
 * win counts. Set can be called again with newer results, as it overwrites the texts.
 */
using System.Globalization;
using Stripes.Core.Localization;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>One playoff series on the season panel: the two teams and the series score.</summary>
public sealed class PlayoffRoundPair : Panel
{
    public PlayoffRoundPair(string name)
        : base(name)
    {
        Fill = Palette.Card;
        Radius = 8;
        BlocksPointer = false;
        // Until the pair is known the dash sits in the middle of the card.
        Title = AddChild(new Label("—", Theme.SmallText, "Title") { Wrap = false, Align = TextAlign.Center, Color = Palette.TextSecondary });
        Title.FillParent(new Insets(6, 4, 6, 4));
        SeriesResult = AddChild(new Label(string.Empty, Theme.SmallText, "SeriesResult") { Wrap = false, Align = TextAlign.Center, Color = Palette.Accent, Style = FontStyle.Bold });
        SeriesResult.FillParent(new Insets(6, 26, 6, 4));
    }

    public Label Title { get; }

    public Label SeriesResult { get; }

    public void Set(PlayoffRoundSeries roundSeries, LocalizationManager localizationManager)
    {
        // Raising the bottom inset from 4 to 26 frees the lower half for the score: on a card 50
        // high the title takes 4 to 24 and the score 26 to 46.
        Title.FillParent(new Insets(6, 4, 6, 26));
        Title.Color = Palette.Text;
        // Team names are localization keys, and a missing one is looked up as an empty key.
        Title.Text = string.Format(CultureInfo.InvariantCulture, "{0} - {1}", localizationManager.GetText(roundSeries.FirstTeam ?? string.Empty), localizationManager.GetText(roundSeries.SecondTeam ?? string.Empty));
        // The localized text is itself the format string, with {0} for the first team's wins and
        // {1} for the second's.
        SeriesResult.Text = string.Format(CultureInfo.InvariantCulture, localizationManager.GetText("SERIES_LABEL"), roundSeries.FirstTeamWins, roundSeries.SecondTeamWins);
    }
}
