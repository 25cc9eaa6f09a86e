/*
 * Shows the result of a shoot-out as a score and a row of marks for each team, then signals when
 * it is closed. Create lays out the names, the marks and the score in a hidden frame; Show reads
 * the result from the session and fills them. Hide raises Closed after the panel is gone, which
 * lets the owner move on to the next screen.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>The shoot-out result: both teams with five marks each, scored or missed.</summary>
public sealed class PenaltyShootOutResultPanel : OverlayCanvas
{
    /// <summary>
    /// Fixes the length of both mark arrays and the layout in AddMarks. More goals than this still
    /// appear in the score, but the marks simply all read as scored.
    /// </summary>
    public const int MarksPerTeam = 5;
    private MatchSession session = null!;
    private LocalizationManager localization = null!;

    public Label HomeTeamName { get; private set; } = null!;

    public Label AwayTeamName { get; private set; } = null!;

    public Label Score { get; private set; } = null!;

    /// <summary>
    /// Index 0 is the leftmost mark; the array is empty until Create fills it.
    /// </summary>
    public Image[] HomeMarks { get; private set; } = [];

    public Image[] AwayMarks { get; private set; } = [];

    public Button CloseButton { get; private set; } = null!;

    /// <summary>Runs after the panel closes (the winners screen or the match review).</summary>
    public event Action? Closed;

    public static PenaltyShootOutResultPanel Create(Node parent, MatchSession session)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(PenaltyShootOutResultPanel), string.Empty, new Vector2(640, 340)) { Visible = false });
        frame.Title.Localize("SHOOTOUT_TITLE");
        var panel = frame.AddComponent(new PenaltyShootOutResultPanel { Overlay = frame, session = session });
        panel.HomeTeamName = AddName(frame.Body, "HomeTeamName", 0);
        panel.AwayTeamName = AddName(frame.Body, "AwayTeamName", 60);
        panel.HomeMarks = AddMarks(frame.Body, "HomeMark", 0);
        panel.AwayMarks = AddMarks(frame.Body, "AwayMark", 60);
        panel.Score = frame.Body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.ScreenTitle, "Score") { Style = FontStyle.Bold, Align = TextAlign.Center, Wrap = false });
        // The away row ends at 100, so the score sits 20 below it.
        panel.Score.Place(Anchors.Top, Anchors.Top, new Vector2(0, 120), new Vector2(200, 40));
        panel.CloseButton = frame.Body.AddChild(new Button(string.Empty, "CloseButton")).Localize("BUTTON_CONTINUE");
        panel.CloseButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(200, 48));
        panel.CloseButton.Clicked += panel.Hide;
        return panel;
    }

    public override void Show()
    {
        // Without a stored result a fresh one stands in, so the panel can still open and takes its
        // goals from that object's initial values.
        var result = session.GameStatus.ShootOutResult ?? new PenaltyShootOutResult();
        // GameInfo holds localization keys for the teams, and both must be set before the panel is
        // shown.
        HomeTeamName.Text = localization.GetText(session.GameInfo.HomeTeam!);
        AwayTeamName.Text = localization.GetText(session.GameInfo.AwayTeam!);
        Score.Text = UIUtil.FormatScore(result.HomeTeamGoals, result.AwayTeamGoals);
        SetMarks(HomeMarks, result.HomeTeamGoals);
        SetMarks(AwayMarks, result.AwayTeamGoals);
        base.Show();
        Host.Focus.Focus(CloseButton);
    }

    public override void Hide()
    {
        base.Hide();
        // Raised on every Hide, not just on a click of the button, and only after the base class
        // has hidden the panel.
        Closed?.Invoke();
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

    /// <summary>
    /// Fills from the left by total, not in the order of the shots: 3 goals give scored marks at 0
    /// to 2 and missed ones at 3 and 4.
    /// </summary>
    private void SetMarks(Image[] marks, int goals)
    {
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i].Sprite = Utils.LoadSprite(Host.Sprites, i < goals ? "Sprites/Penalties/Score" : "Sprites/Penalties/Miss");
        }
    }

    /// <summary>
    /// The y offset matches the one passed to AddMarks, which is what keeps a team's name and marks
    /// on one row.
    /// </summary>
    private static Label AddName(Node body, string name, float y)
    {
        var label = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, name) { Style = FontStyle.Bold, Wrap = false });
        label.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, y), new Vector2(330, 40));
        return label;
    }

    private static Image[] AddMarks(Node body, string name, float y)
    {
        var marks = new Image[MarksPerTeam];
        for (var i = 0; i < MarksPerTeam; i++)
        {
            marks[i] = body.AddChild(new Image($"{name}{i}"));
            // Offsets run back from the right edge in steps of 40: index 0 lands at -160 and index
            // 4 at 0, leaving 10 between the 30-wide marks. The extra 4 lowers them within the
            // 40-high name row.
            marks[i].Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-((MarksPerTeam - 1 - i) * 40), y + 4), new Vector2(30, 30));
        }

        return marks;
    }
}
