/*
 * Shows the world cup on an overlay, with three group tables on the left and the knock-out bracket
 * on the right. Create builds the groups, the game cards, their headers and the node for the
 * lines, leaving cards and headers at the body's corner. Show then reads the cup from the game
 * data, fills groups and cards, and has WorldCupBracketLayout work out where the cards, headers
 * and lines go before the overlay opens. Card i of a stage stands for game i throughout, so the
 * bracket is ordered by moving cards and not by changing what they show.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>
/// The world cup: the three groups with flags and points, and the knock-out games as a bracket, with flags,
/// names, the goals once played and the winner marked, joined by lines to the games their winners play next.
/// </summary>
public sealed class WorldCupOverlayPanel : OverlayCanvas
{
    private const float GroupWidth = 290;
    /// <summary>
    /// Shared by the groups and the bracket, so that both start at the same height below the title.
    /// </summary>
    private const float Top = 44;
    /// <summary>
    /// Must stay above BracketArea: static fields are initialized in the order they are written,
    /// and BracketArea would otherwise read a width of zero.
    /// </summary>
    private static readonly Vector2 CardSize = new(1180, 660);

    /// <summary>The bracket's part of the body: right of the groups, above the close button.</summary>
    private static readonly Rect BracketArea = new(GroupWidth + 22, Top, CardSize.X - OverlayFrame.BodyPadding.Left - OverlayFrame.BodyPadding.Right - GroupWidth - 22, 464);
    /// <summary>
    /// Indexes 0 to 2 are the headers of the first three columns, 3 is the final's and 4 the
    /// bronze-medal game's. Stage fills the array and LayOutBracket places its labels by these
    /// indexes.
    /// </summary>
    private readonly Label[] headers = new Label[5];
    private GameDataController games = null!;
    private LocalizationManager localization = null!;

    public Label Title { get; private set; } = null!;

    public WorldCupGroupObject[] Groups { get; private set; } = [];

    public WorldCupPlayoffPairObject[] Qualification { get; private set; } = [];

    public WorldCupPlayoffPairObject[] QuoterFinal { get; private set; } = [];

    public WorldCupPlayoffPairObject[] SemiFinal { get; private set; } = [];

    public WorldCupPlayoffPairObject Bronze { get; private set; } = null!;

    public WorldCupPlayoffPairObject Final { get; private set; } = null!;

    /// <summary>Where the knock-out games were placed when the panel was last shown.</summary>
    public WorldCupBracketLayout Bracket { get; private set; } = null!;

    public WorldCupBracketLines Lines { get; private set; } = null!;

    protected override bool ClosesOnEscape => true;

    public static WorldCupOverlayPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(WorldCupOverlayPanel), string.Empty, CardSize) { Visible = false });
        frame.Title.Localize("HOME_WORLD_CUP");
        var panel = frame.AddComponent(new WorldCupOverlayPanel { Overlay = frame });
        var body = frame.Body;
        // Separate from the frame's title, whose text is fixed here; this one gets the year of the
        // cup at each Show.
        panel.Title = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "Title") { Wrap = false, Style = FontStyle.Bold });
        panel.Title.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(1000, 30));
        panel.Groups = [.. Enumerable.Range(0, 3).Select(i => AddGroup(body, i))];
        // Added before the cards so that the lines are drawn under them. It fills the body because
        // the connectors are in body coordinates and are drawn from this node's own corner.
        panel.Lines = body.AddChild(new WorldCupBracketLines());
        panel.Lines.FillParent();
        // The counts 4, 4, 2, 1 and 1 must match the games that WorldCupBracketLayout places. Its
        // Of method looks a game up in a dictionary and throws for an index that was not laid out.
        panel.Qualification = Stage(panel, body, "Qualification", "STAGE_QUALIFICATION", 4, 0);
        panel.QuoterFinal = Stage(panel, body, "QuoterFinal", "STAGE_QUARTER_FINALS", 4, 1);
        panel.SemiFinal = Stage(panel, body, "SemiFinal", "STAGE_SEMI_FINALS", 2, 2);
        panel.Final = Stage(panel, body, "Final", "STAGE_FINAL", 1, 3)[0];
        panel.Bronze = Stage(panel, body, "Bronze", "STAGE_BRONZE", 1, 4)[0];
        var close = body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    public override void Show()
    {
        var cup = games.Data.WorldCup;
        Title.Text = string.Format(CultureInfo.InvariantCulture, localization.GetText("NATIONAL_TEAMS_CUP_LABEL"), cup.Year);
        // Runs parallel to the names below and to Groups, which Create fills with three tables.
        WorldCupGroup[] groups = [cup.GroupA, cup.GroupB, cup.GroupC];
        string[] names = ["A", "B", "C"];
        for (var i = 0; i < groups.Length; i++)
        {
            Groups[i].Fill(groups[i], names[i], localization, Host.Sprites);
        }

        Fill(Qualification, cup.QualificationRound);
        Fill(QuoterFinal, cup.QuoterFinalRound);
        Fill(SemiFinal, cup.SemiFinalRound);
        // A single game is wrapped in a list to go through the same Fill as the rounds; null, for
        // a game not drawn yet, clears the card.
        Fill([Bronze], cup.BronzeMedalGame is null ? null : [cup.BronzeMedalGame]);
        Fill([Final], cup.FinalGame is null ? null : [cup.FinalGame]);
        LayOutBracket(cup);
        base.Show();
    }

    /// <summary>Pair object i shows game i of the stage, when the stage exists; the others wait for the draw.</summary>
    public void Fill(WorldCupPlayoffPairObject[] objects, List<WorldCupPlayoffRound>? rounds)
    {
        // Clearing matters as much as filling, since the cards are reused and would otherwise keep
        // the games of an earlier showing. Rounds beyond the number of cards are ignored.
        for (var i = 0; i < objects.Length; i++)
        {
            if (rounds is not null && i < rounds.Count)
            {
                objects[i].Fill(rounds[i], localization, Host.Sprites);
            }
            else
            {
                objects[i].Clear();
            }
        }
    }

    /// <summary>Moves every game to its place in the bracket, with the headers over them and the lines between them.</summary>
    private void LayOutBracket(WorldCupData cup)
    {
        // Built anew at each showing, because the order of the games depends on who has won so
        // far.
        Bracket = WorldCupBracketLayout.Build(cup, BracketArea);
        (BracketStage Stage, WorldCupPlayoffPairObject[] Objects)[] stages =
        [
            (BracketStage.Qualification, Qualification), (BracketStage.QuarterFinal, QuoterFinal), (BracketStage.SemiFinal, SemiFinal),
            (BracketStage.Final, [Final]), (BracketStage.Bronze, [Bronze]),
        ];
        foreach (var (stage, objects) in stages)
        {
            for (var i = 0; i < objects.Length; i++)
            {
                // Only the place changes. If quarter-final 2 feeds the first semi-final, card 2
                // moves up beside its partner and still shows game 2.
                objects[i].Position = Bracket.Of(stage, i).Position;
            }
        }

        // The fourth column is left out, since its two games each have a header of their own,
        // placed below.
        for (var column = 0; column < 3; column++)
        {
            headers[column].Position = Bracket.ColumnHeader(column).Position;
        }

        headers[3].Position = Bracket.HeaderAbove(BracketStage.Final).Position;
        headers[4].Position = Bracket.HeaderAbove(BracketStage.Bronze).Position;
        Lines.Connectors = Bracket.Connectors;
    }

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
    }

    private static WorldCupGroupObject AddGroup(Node body, int index)
    {
        var group = body.AddChild(new WorldCupGroupObject($"Group{index}"));
        // Tables are 166 high with a gap of 6, so they start at 44, 216 and 388, and the last ends
        // at 554.
        group.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, Top + (index * 172)), new Vector2(GroupWidth, 166));
        return group;
    }

    /// <summary>A stage's header and its games; where they go is worked out when the panel is shown.</summary>
    private static WorldCupPlayoffPairObject[] Stage(WorldCupOverlayPanel panel, Node body, string name, string titleKey, int count, int header)
    {
        var title = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, name + "Title") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize(titleKey);
        title.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(WorldCupPlayoffPairObject.Width, WorldCupBracketLayout.HeaderHeight));
        panel.headers[header] = title;
        var pairs = new WorldCupPlayoffPairObject[count];
        for (var i = 0; i < count; i++)
        {
            pairs[i] = body.AddChild(new WorldCupPlayoffPairObject($"{name}{i}"));
            // Anchored to the top left because the layout's positions are measured from the body's
            // top-left corner; LayOutBracket later replaces the zero position and keeps the size.
            pairs[i].Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, pairs[i].Size);
        }

        return pairs;
    }
}
