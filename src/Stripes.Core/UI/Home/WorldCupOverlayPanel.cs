/*
 * Lays out the whole world cup on one screen, with the groups on the left and the knock-out stages
 * in columns to the right. Create builds a fixed number of group and pair objects in a hidden
 * frame, and Awake fetches the game data and the localization. Show then pushes the current cup
 * into these objects and opens the overlay. Stages that do not exist yet are passed as null and
 * leave their objects untouched.
 */
using System.Globalization;
using System.Numerics;
using Core.Localization;
using Core.SaveFile;
using Core.UI.Widgets;
using Core.Util;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;

namespace Core.UI.Home;

/// <summary>The world cup: the three groups with flags and points, and every knock-out game with flags, names and the score once played.</summary>
public sealed class WorldCupOverlayPanel : OverlayCanvas
{
    /// <summary>
    /// Set in Awake with localization; Show and Fill need them, so they cannot run before it.
    /// </summary>
    private GameDataController games = null!;
    private LocalizationManager localization = null!;

    public Label Title { get; private set; } = null!;

    public WorldCupGroupObject[] Groups { get; private set; } = [];

    public WorldCupPlayoffPairObject[] Qualification { get; private set; } = [];

    public WorldCupPlayoffPairObject[] QuoterFinal { get; private set; } = [];

    public WorldCupPlayoffPairObject[] SemiFinal { get; private set; } = [];

    public WorldCupPlayoffPairObject Bronze { get; private set; } = null!;

    public WorldCupPlayoffPairObject Final { get; private set; } = null!;

    protected override bool ClosesOnEscape => true;

    public static WorldCupOverlayPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(WorldCupOverlayPanel), string.Empty, new Vector2(1180, 660)) { Visible = false });
        frame.Title.Localize("HOME_WORLD_CUP");
        var panel = frame.AddComponent(new WorldCupOverlayPanel { Overlay = frame });
        var body = frame.Body;
        panel.Title = body.AddChild(new Label(string.Empty, Engine.Widgets.Theme.CardTitle, "Title") { Wrap = false, Style = FontStyle.Bold });
        panel.Title.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(1000, 30));
        // The count of three has to match the groups listed in Show, which indexes this array
        // without checking its length.
        panel.Groups = [.. Enumerable.Range(0, 3).Select(i => AddGroup(body, i))];
        panel.Qualification = Column(body, "Qualification", "STAGE_QUALIFICATION", 4, 0);
        panel.QuoterFinal = Column(body, "QuoterFinal", "STAGE_QUARTER_FINALS", 4, 1);
        panel.SemiFinal = Column(body, "SemiFinal", "STAGE_SEMI_FINALS", 2, 2);
        // Column returns an array even for a single game, so its only element is taken.
        panel.Bronze = Column(body, "Bronze", "STAGE_BRONZE", 1, 3)[0];
        // The final shares the last column with the bronze game. Moved down by 120, its title is
        // at 164, below the bronze card, which ends at 144.
        panel.Final = Column(body, "Final", "STAGE_FINAL", 1, 3, top: 120)[0];
        var close = body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    public override void Show()
    {
        var cup = games.Data.WorldCup;
        // The localized label is the format string, and the cup's year is its only argument.
        Title.Text = string.Format(CultureInfo.InvariantCulture, localization.GetText("NATIONAL_TEAMS_CUP_LABEL"), cup.Year);
        // The two arrays run in parallel: position i gives the data and the letter for Groups[i],
        // so their order must agree.
        WorldCupGroup[] groups = [cup.GroupA, cup.GroupB, cup.GroupC];
        string[] names = ["A", "B", "C"];
        for (var i = 0; i < groups.Length; i++)
        {
            Groups[i].Fill(groups[i], names[i], localization, Host.Sprites);
        }

        Fill(Qualification, cup.QualificationRound);
        Fill(QuoterFinal, cup.QuoterFinalRound);
        Fill(SemiFinal, cup.SemiFinalRound);
        // A single game is wrapped in a list so that it can take the same path as the full rounds;
        // a missing one stays null, and Fill then does nothing.
        Fill([Bronze], cup.BronzeMedalGame is null ? null : [cup.BronzeMedalGame]);
        Fill([Final], cup.FinalGame is null ? null : [cup.FinalGame]);
        base.Show();
    }

    /// <summary>Pair object i shows game i of the stage, when the stage exists.</summary>
    public void Fill(WorldCupPlayoffPairObject[] objects, List<WorldCupPlayoffRound>? rounds)
    {
        if (rounds is null)
        {
            return;
        }

        // Runs to the shorter of the two lengths, so a round with fewer games than pair objects
        // leaves the remaining objects as they were.
        for (var i = 0; i < objects.Length && i < rounds.Count; i++)
        {
            objects[i].Fill(rounds[i], localization, Host.Sprites);
        }
    }

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
    }

    /// <summary>
    /// Groups are stacked 172 apart at 44, 216 and 388; a height of 166 leaves a gap of 6.
    /// </summary>
    private static WorldCupGroupObject AddGroup(Node body, int index)
    {
        var group = body.AddChild(new WorldCupGroupObject($"Group{index}"));
        group.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 44 + (index * 172)), new Vector2(330, 166));
        return group;
    }

    /// <summary>
    /// Builds one knock-out stage, a title with count pair objects below it, and returns them from
    /// top to bottom. The caller keeps the array, whose order decides which game each object shows.
    /// The top argument shifts the title and the objects together, which lets two stages share a
    /// column.
    /// </summary>
    private static WorldCupPlayoffPairObject[] Column(Node body, string name, string titleKey, int count, int column, float top = 0)
    {
        // The columns start at 350, 550, 750 and 950, to the right of the 330-wide groups; at 190
        // wide they are 10 apart.
        var x = 350 + (column * 200);
        var title = body.AddChild(new Label(string.Empty, Engine.Widgets.Theme.SmallText, name + "Title") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize(titleKey);
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, 44 + top), new Vector2(190, 20));
        var pairs = new WorldCupPlayoffPairObject[count];
        for (var i = 0; i < count; i++)
        {
            pairs[i] = body.AddChild(new WorldCupPlayoffPairObject($"{name}{i}"));
            // Cards are 76 high at a pitch of 86: in a stage of four they start at 68, 154, 240
            // and 326 when top is 0.
            pairs[i].Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, 68 + top + (i * 86)), new Vector2(190, 76));
        }

        return pairs;
    }
}
