/*
 * Checks that SeasonTable fills three cells per team, sorted by points with ties left in league
 * order, and that a table can be reset and filled again for another season.
 */
using Core;
using Core.Localization;
using Engine.Hosting;

namespace Stripes.Core.Tests.Career;

public class SeasonTableTests
{
    [Fact]
    public void TheStandingsListPositionNameAndPointsWithTiesInLeagueOrderAndStartFreshAfterAReset()
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        var localization = host.Services.Get<LocalizationManager>();
        var table = host.SceneLayer.AddChild(new SeasonTable());
        // Oslo and Stockholm are level on 4 points; Oslo was inserted first and therefore takes
        // position 2.
        var season = new SeasonData(2030) { TeamPoints = new() { ["OSLO_TEAM"] = 4, ["HELSINKI_TEAM"] = 9, ["STOCKHOLM_TEAM"] = 4 } };

        table.FillTable(season, localization);

        Assert.Equal(
            ["1", localization.GetText("HELSINKI_TEAM"), "9", "2", localization.GetText("OSLO_TEAM"), "4", "3", localization.GetText("STOCKHOLM_TEAM"), "4"],
            table.GeneratedCells.Select(c => c.Text));
        Assert.Equal(3, table.Rows.Items.Count);

        table.ResetTable();
        host.Step();
        table.FillTable(new SeasonData(2031) { TeamPoints = new() { ["OSLO_TEAM"] = 1 } }, localization);
        host.Step();

        // One team makes three cells, so nothing of the nine earlier cells may be left.
        Assert.Equal(3, table.GeneratedCells.Count);
        Assert.Single(table.Rows.Items);
    }
}
