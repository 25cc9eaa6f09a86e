using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.UI.Home;

/// <summary>
/// Where the knock-out games of the world cup go: four columns (qualification, quarter-finals, semi-finals,
/// final) with the bronze-medal game at the foot of the last. The quarter-finals are spread over the height;
/// each later game sits halfway between the two games that feed it, and the games are shown in the order
/// that makes every pair of feeders neighbours. A qualification game sits as close as it can to the row its
/// winner took in the quarter-finals. Connectors join every game to the one its winner plays next.
/// </summary>
public sealed class WorldCupBracketLayout
{
    public const float HeaderHeight = 20;
    public const float HeaderGap = 6;
    public const float CardSpacing = 8;
    public const int Columns = 4;
    private const float W = WorldCupPlayoffPairObject.Width;
    private const float H = WorldCupPlayoffPairObject.Height;

    private readonly Dictionary<(BracketStage Stage, int Index), Rect> games = [];
    private readonly List<BracketConnector> connectors = [];

    private WorldCupBracketLayout(Rect area) => Area = area;

    /// <summary>Headers on top, then the games, in canvas units of the panel's body.</summary>
    public Rect Area { get; }

    public float Gap => (Area.Width - (Columns * W)) / (Columns - 1);

    public float CardsTop => Area.Y + HeaderHeight + HeaderGap;

    public IReadOnlyList<BracketConnector> Connectors => connectors;

    /// <summary>The header above a column of the first three, at the top of the bracket.</summary>
    public Rect ColumnHeader(int column) => new(ColumnX(column), Area.Y, W, HeaderHeight);

    /// <summary>The header right above a game (the final and the bronze-medal game have their own).</summary>
    public Rect HeaderAbove(BracketStage stage)
    {
        var game = Of(stage, 0);
        return new Rect(game.X, game.Y - HeaderGap - HeaderHeight, W, HeaderHeight);
    }

    /// <summary>The rectangle of pair object <paramref name="index"/> of a stage (the object that shows game <paramref name="index"/>).</summary>
    public Rect Of(BracketStage stage, int index) => games[(stage, index)];

    /// <summary>The vertical centre of a team's row in a game.</summary>
    public static float RowY(Rect game, int row) => game.Y + (row == 0 ? WorldCupPlayoffPairObject.FirstRowCentre : WorldCupPlayoffPairObject.SecondRowCentre);

    public float ColumnX(int column) => Area.X + (column * (W + Gap));

    public static WorldCupBracketLayout Build(WorldCupData cup, Rect area)
    {
        var layout = new WorldCupBracketLayout(area);
        layout.Lay(cup);
        return layout;
    }

    private static bool Won(WorldCupPlayoffRound game, string? team) => team is not null && game.IsCompleted && game.GetWinner() == team;

    /// <summary>
    /// For each slot of a column (two a target game, first team's feeder first), the index of the feeder game
    /// shown there: the game whose winner plays in that row; games that feed no row fill the slots left, in order.
    /// </summary>
    private static int[] OrderFeeders(List<WorldCupPlayoffRound>? feeders, IReadOnlyList<WorldCupPlayoffRound?> targets, int slots)
    {
        var order = Enumerable.Repeat(-1, slots).ToArray();
        var used = new HashSet<int>();
        for (var slot = 0; slot < slots && feeders is not null; slot++)
        {
            var target = slot / 2 < targets.Count ? targets[slot / 2] : null;
            var team = slot % 2 == 0 ? target?.FirstTeam : target?.SecondTeam;
            var feeder = feeders.FindIndex(f => Won(f, team));
            if (feeder >= 0 && feeder < slots && used.Add(feeder))
            {
                order[slot] = feeder;
            }
        }

        var left = Enumerable.Range(0, slots).Where(i => !used.Contains(i)).GetEnumerator();
        for (var slot = 0; slot < slots; slot++)
        {
            if (order[slot] < 0 && left.MoveNext())
            {
                order[slot] = left.Current;
            }
        }

        return order;
    }

    private static WorldCupPlayoffRound? At(List<WorldCupPlayoffRound>? round, int index) => round is not null && index < round.Count ? round[index] : null;

    private Rect Card(int column, float centre) => new(ColumnX(column), centre - (H / 2), W, H);

    private void Lay(WorldCupData cup)
    {
        var semiOrder = OrderFeeders(cup.SemiFinalRound, [cup.FinalGame], 2);
        var quarterOrder = OrderFeeders(cup.QuoterFinalRound, [.. semiOrder.Select(i => At(cup.SemiFinalRound, i))], 4);

        var spread = (Area.Bottom - CardsTop - H) / 3;
        var quarter = Enumerable.Range(0, 4).Select(slot => CardsTop + (H / 2) + (slot * spread)).ToArray();
        var semi = new[] { (quarter[0] + quarter[1]) / 2, (quarter[2] + quarter[3]) / 2 };
        for (var slot = 0; slot < 4; slot++)
        {
            games[(BracketStage.QuarterFinal, quarterOrder[slot])] = Card(1, quarter[slot]);
        }

        for (var slot = 0; slot < 2; slot++)
        {
            games[(BracketStage.SemiFinal, semiOrder[slot])] = Card(2, semi[slot]);
        }

        games[(BracketStage.Final, 0)] = Card(3, (semi[0] + semi[1]) / 2);
        games[(BracketStage.Bronze, 0)] = Card(3, Area.Bottom - (H / 2));
        LayQualification(cup, quarterOrder, quarter);

        for (var slot = 0; slot < 4; slot++)
        {
            Join((BracketStage.QuarterFinal, quarterOrder[slot]), (BracketStage.SemiFinal, semiOrder[slot / 2]), slot % 2, cup.SemiFinalRound is not null);
        }

        for (var slot = 0; slot < 2; slot++)
        {
            Join((BracketStage.SemiFinal, semiOrder[slot]), (BracketStage.Final, 0), slot, cup.FinalGame is not null);
        }
    }

    /// <summary>
    /// Once the quarter-finals are drawn, each qualification game goes beside the row its winner took, as near
    /// as the games above and below it leave room for; before that, one beside each quarter-final.
    /// </summary>
    private void LayQualification(WorldCupData cup, int[] quarterOrder, float[] quarter)
    {
        var qualification = cup.QualificationRound;
        var drawn = cup.QuoterFinalRound is not null;
        var rowOf = new int[4];
        for (var game = 0; game < 4; game++)
        {
            rowOf[game] = -1;
            for (var row = 0; drawn && row < 8; row++)
            {
                var target = At(cup.QuoterFinalRound, quarterOrder[row / 2]);
                var team = row % 2 == 0 ? target?.FirstTeam : target?.SecondTeam;
                if (At(qualification, game) is { } played && Won(played, team))
                {
                    rowOf[game] = row;
                }
            }
        }

        var order = Enumerable.Range(0, 4).OrderBy(g => rowOf[g] < 0 ? 8 + g : rowOf[g]).ToArray();
        var centres = order.Select((game, slot) => rowOf[game] < 0 ? quarter[slot] : RowY(Card(1, quarter[rowOf[game] / 2]), rowOf[game] % 2)).ToArray();
        var top = CardsTop + (H / 2);
        var bottom = Area.Bottom - (H / 2);
        for (var i = 0; i < centres.Length; i++)
        {
            centres[i] = MathF.Max(centres[i], i == 0 ? top : centres[i - 1] + H + CardSpacing);
        }

        for (var i = centres.Length - 1; i >= 0; i--)
        {
            centres[i] = MathF.Min(centres[i], i == centres.Length - 1 ? bottom : centres[i + 1] - H - CardSpacing);
        }

        for (var slot = 0; slot < order.Length; slot++)
        {
            var game = order[slot];
            games[(BracketStage.Qualification, game)] = Card(0, centres[slot]);
            if (rowOf[game] >= 0)
            {
                Join((BracketStage.Qualification, game), (BracketStage.QuarterFinal, quarterOrder[rowOf[game] / 2]), rowOf[game] % 2, advanced: true);
            }
            else if (!drawn)
            {
                var from = Of(BracketStage.Qualification, game);
                var start = new Vector2(from.Right, from.Y + (H / 2));
                connectors.Add(new BracketConnector((BracketStage.Qualification, game), null, 0, false, [start, start + new Vector2(Gap / 2, 0)]));
            }
        }
    }

    /// <summary>Right from the middle of the feeder, down or up in the gap between the columns, and into the target's row.</summary>
    private void Join((BracketStage Stage, int Index) from, (BracketStage Stage, int Index) to, int row, bool advanced)
    {
        var source = Of(from.Stage, from.Index);
        var target = Of(to.Stage, to.Index);
        var start = new Vector2(source.Right, source.Y + (H / 2));
        var end = new Vector2(target.X, RowY(target, row));
        var middle = (start.X + end.X) / 2;
        connectors.Add(new BracketConnector(from, to, row, advanced, [start, new Vector2(middle, start.Y), new Vector2(middle, end.Y), end]));
    }
}
