/*
 * Shows the standing of one group as a card with a fixed set of four rows. The constructor creates
 * and places the nodes with no content, and Fill writes a group's current teams into those same
 * nodes, so it can be called again whenever the points change. The order of the rows is the one
 * GetOrderedTeams returns; nothing is sorted here.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>A world-cup group: its name and four rows of flag, country and points, most points first.</summary>
public sealed class WorldCupGroupObject : Node
{
    public WorldCupGroupObject(string name)
        : base(name)
    {
        AddChild(new Panel("Background") { Fill = Palette.Card, Radius = 10, BlocksPointer = false }).FillParent();
        NameLabel = AddChild(new Label(string.Empty, Theme.SmallText, "Name") { Wrap = false, Style = FontStyle.Bold, Color = Palette.Accent });
        NameLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(12, 6), new Vector2(300, 22));
        Rows = new (Image Icon, Label Country, Label Points)[4];
        for (var i = 0; i < Rows.Length; i++)
        {
            // Rows are 32 high and 33 apart, so they start at 32, 65, 98 and 131, and the last
            // ends at 163. A flag is 24 high, so y + 4 centres it in its row.
            var y = 32 + (i * 33);
            var icon = AddChild(new Image($"Icon{i}"));
            icon.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(12, y + 4), new Vector2(36, 24));
            var country = AddChild(new Label(string.Empty, Theme.SmallText, $"CountryName{i}") { Wrap = false });
            country.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(58, y), new Vector2(180, 32));
            var points = AddChild(new Label(string.Empty, Theme.SmallText, $"Points{i}") { Wrap = false, Align = TextAlign.End });
            points.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-12, y), new Vector2(90, 32));
            Rows[i] = (icon, country, points);
        }
    }

    /// <summary>The group's name ("Group A").</summary>
    public Label NameLabel { get; }

    public (Image Icon, Label Country, Label Points)[] Rows { get; }

    public void Fill(WorldCupGroup group, string groupName, LocalizationManager localizationManager, SpriteRegistry sprites)
    {
        NameLabel.Text = localizationManager.GetText("GROUP_NAME_LABEL", groupName);
        var ordered = group.GetOrderedTeams();
        for (var i = 0; i < Rows.Length; i++)
        {
            // Rows without a team are hidden and keep their old content; teams after the fourth
            // are not shown.
            var visible = i < ordered.Count;
            Rows[i].Icon.Visible = Rows[i].Country.Visible = Rows[i].Points.Visible = visible;
            if (visible)
            {
                var (team, points) = ordered[i];
                // The same team string finds the flag and is the localization key of the country's
                // name.
                Rows[i].Icon.Sprite = Utils.GetCountryIcon(sprites, team);
                Rows[i].Country.Text = localizationManager.GetText(team);
                Rows[i].Points.Text = localizationManager.GetText("POINTS_LABEL", points.ToString(CultureInfo.InvariantCulture));
            }
        }
    }
}
