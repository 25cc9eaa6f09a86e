/*
 * Checks the season standings widget against a headless host: what FillTable puts in the cells,
 * what ResetTable clears, and how header and rows are laid out. Both tests install the game on the
 * host first, because the table then joins its scene layer and the localization manager comes from
 * its services.
 */
using Stripes.Core.Localization;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Career;

public class SeasonTableTests
{
    [Fact]
    public void TheStandingsListPositionNameAndPointsWithTiesInLeagueOrderAndStartFreshAfterAReset()
    {
        // Nine points lead, and the two teams on four stay in the order they entered the
        // dictionary, Oslo before Stockholm. Cells are one flat list, three to a row.
        var host = new HeadlessHost();
        TestGame.Install(host);
        var localization = host.Services.Get<LocalizationManager>();
        var table = host.SceneLayer.AddChild(new SeasonTable());
        var season = new SeasonData(2030) { TeamPoints = new() { ["OSLO_TEAM"] = 4, ["HELSINKI_TEAM"] = 9, ["STOCKHOLM_TEAM"] = 4 } };

        table.FillTable(season, localization);

        Assert.Equal(
            ["1", localization.GetText("HELSINKI_TEAM"), "9", "2", localization.GetText("OSLO_TEAM"), "4", "3", localization.GetText("STOCKHOLM_TEAM"), "4"],
            table.GeneratedCells.Select(c => c.Text));
        Assert.Equal(3, table.Rows.Items.Count);

        // The refill must leave three cells and one row; leftovers of the first fill would make it
        // twelve and four.
        table.ResetTable();
        host.Step();
        table.FillTable(new SeasonData(2031) { TeamPoints = new() { ["OSLO_TEAM"] = 1 } }, localization);
        host.Step();

        Assert.Equal(3, table.GeneratedCells.Count);
        Assert.Single(table.Rows.Items);
    }

    [Fact]
    public void TheHeaderNamesTheColumnsAndStaysAboveTheRows()
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        var table = host.SceneLayer.AddChild(new SeasonTable());
        // Given a 400 by 300 box, the header must span all 400 after the step, with the rows
        // starting at or below its bottom edge.
        table.Place(Stripes.Engine.Nodes.Anchors.TopLeft, Stripes.Engine.Nodes.Anchors.TopLeft, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 300));
        table.FillTable(new SeasonData(2030) { TeamPoints = new() { ["OSLO_TEAM"] = 4 } }, host.Services.Get<LocalizationManager>());
        host.Step();

        var header = table.Header.Descendants().OfType<Stripes.Engine.Widgets.Label>().Select(l => l.Text);
        Assert.Equal(["#", "Team", "Pts"], header);
        Assert.True(table.Rows.WorldRect.Y >= table.Header.WorldRect.Bottom);
        Assert.Equal(400, table.Header.WorldRect.Width);
    }
}
