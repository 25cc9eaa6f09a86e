/*
 * Builds the standings as a fixed header above a scroll list of three-cell rows. FillTable sorts
 * the teams and hands their texts one at a time to GenerateTableRow, which works out row and
 * column from the number of cells made so far. That count and the current row are shared state, so
 * cells must arrive in the order position, team, points. ResetTable clears both along with the
 * rows, and is needed before the table is filled again.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Career.Screens;

/// <summary>
/// The standings of a season: position, team and points, most points first (teams level on points keep
/// their league order), under a header that stays put while the zebra rows scroll with the wheel.
/// </summary>
public sealed class SeasonTable : Node
{
    public const int CellsPerRow = 3;
    private readonly List<Label> generatedCells = [];
    private readonly ScrollList rows;
    private Panel? currentRow;

    public SeasonTable(string name = nameof(SeasonTable))
        : base(name)
    {
        Header = AddChild(new Panel("Header") { Fill = Palette.Divider, BlocksPointer = false });
        // The width stays 0 until OnLayout sets it from the table's real width.
        Header.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(0, Theme.RowHeight));
        rows = AddChild(new ScrollList("Rows") { Spacing = 0 });
        rows.FillParent(new Insets(0, Theme.RowHeight, 0, 0));
        var place = Header.AddChild(new Label(string.Empty, Theme.SmallText, "PlaceHeader") { Wrap = false, Align = TextAlign.End, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize("SEASON_TABLE_POSITION");
        place.Place(Anchors.Left, Anchors.Left, new Vector2(8, 0), new Vector2(40, Theme.RowHeight));
        var team = Header.AddChild(new Label(string.Empty, Theme.SmallText, "TeamHeader") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize("SEASON_TABLE_TEAM");
        // The side insets clear the neighbouring columns: position ends at 8 + 40 = 48, before 64,
        // and points takes 16 + 72 = 88 of the 96 on the right. The cells in GenerateTableRow
        // repeat these numbers and must change with them.
        team.FillParent(new Insets(64, 0, 96, 0));
        var points = Header.AddChild(new Label(string.Empty, Theme.SmallText, "PointsHeader") { Wrap = false, Align = TextAlign.End, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize("SEASON_TABLE_POINTS");
        points.Place(Anchors.Right, Anchors.Right, new Vector2(-16, 0), new Vector2(72, Theme.RowHeight));
    }

    /// <summary>The column names above the rows.</summary>
    public Panel Header { get; }

    public IReadOnlyList<Label> GeneratedCells => generatedCells;

    public ScrollList Rows => rows;

    /// <summary>
    /// Appends without clearing: a second call with no ResetTable between adds the teams again
    /// below, numbered from 1.
    /// </summary>
    public void FillTable(SeasonData seasonData, LocalizationManager localizationManager)
    {
        var position = 1;
        foreach (var (team, points) in seasonData.TeamPoints.OrderByDescending(pair => pair.Value))
        {
            GenerateTableRow(position.ToString(CultureInfo.InvariantCulture));
            GenerateTableRow(localizationManager.GetText(team));
            GenerateTableRow(points.ToString(CultureInfo.InvariantCulture));
            // Teams level on points still get different, consecutive positions.
            position++;
        }
    }

    protected override void OnLayout(Rect rect)
    {
        Header.Size = new Vector2(rect.Width, Theme.RowHeight);
    }

    /// <summary>
    /// The cell list must be emptied with the rows, because its count decides where the next cell
    /// goes.
    /// </summary>
    public void ResetTable()
    {
        rows.Clear();
        generatedCells.Clear();
        currentRow = null;
    }

    /// <summary>The next cell in row order: position, team name, points; a new zebra row every three cells.</summary>
    public Label GenerateTableRow(string text)
    {
        // With 7 cells made, the next has column 7 % 3 = 1 and belongs to row 7 / 3 = 2, the third
        // row.
        var column = generatedCells.Count % CellsPerRow;
        if (column == 0)
        {
            var index = generatedCells.Count / CellsPerRow;
            currentRow = rows.AddItem(new Panel($"Row{index}") { Fill = index % 2 == 0 ? Palette.Card : Palette.CardAlternate, BlocksPointer = false, Size = new Vector2(0, Theme.RowHeight) });
        }

        // The row is never null here, since column 0 comes first after construction or a reset and
        // creates it.
        var cell = currentRow!.AddChild(new Label(text, Theme.BodyText, "SeasonTableCell") { Wrap = false, Align = column == 1 ? TextAlign.Start : TextAlign.End });
        switch (column)
        {
            case 0:
                cell.Place(Anchors.Left, Anchors.Left, new Vector2(8, 0), new Vector2(40, Theme.RowHeight));
                break;
            case 1:
                cell.FillParent(new Insets(64, 0, 96, 0));
                break;
            default:
                cell.Place(Anchors.Right, Anchors.Right, new Vector2(-16, 0), new Vector2(72, Theme.RowHeight));
                break;
        }

        generatedCells.Add(cell);
        return cell;
    }
}
