/*
 * Shows the score and a heading during a break in play, and lets the match go on when it closes.
 * Create builds the hidden frame and ties the button to Hide; Show fills the texts from the
 * session, and Hide clears GamePaused. The pause is only cleared here, not set, so it has to be in
 * place before the screen opens.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>The break screen between periods and before the overtime; closing it resumes play.</summary>
public sealed class HalftimeOverlayCanvas : OverlayCanvas
{
    private MatchSession session = null!;
    private LocalizationManager localization = null!;
    private Label title = null!;

    public Label HalftimeLabel { get; private set; } = null!;

    public Button ContinueButton { get; private set; } = null!;

    public static HalftimeOverlayCanvas Create(Node parent, MatchSession session)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(HalftimeOverlayCanvas), string.Empty, new Vector2(560, 300)) { Visible = false });
        var overlay = frame.AddComponent(new HalftimeOverlayCanvas { Overlay = frame, session = session, title = frame.Title });
        overlay.HalftimeLabel = frame.Body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.ScreenTitle, "HalftimeLabel") { Style = FontStyle.Bold, Align = Stripes.Engine.Text.TextAlign.Center });
        // The bottom inset of 64 keeps the heading 16 above the 48-high button.
        overlay.HalftimeLabel.FillParent(new Insets(0, 0, 0, 64));
        overlay.ContinueButton = frame.Body.AddChild(new Button(string.Empty, "ContinueButton")).Localize("BUTTON_CONTINUE");
        overlay.ContinueButton.Place(Anchors.Bottom, Anchors.Bottom, Vector2.Zero, new Vector2(240, 48));
        overlay.ContinueButton.Clicked += overlay.Hide;
        return overlay;
    }

    public override void Show()
    {
        // The heading depends on the clock at this moment, so IsOverTime must already be true when
        // the break before overtime is shown.
        HalftimeLabel.Text = localization.GetText(session.GameTime.IsOverTime ? "EXTRA_TIME_TITLE" : "HALFTIME_TITLE");
        // The frame's title bar carries the score line. Both team names are localization keys and
        // must be set in GameInfo by now.
        title.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}  {1}  {2}",
            localization.GetText(session.GameInfo.HomeTeam!),
            UIUtil.FormatScore(session.GameStatus.HomeTeamGoals, session.GameStatus.AwayTeamGoals),
            localization.GetText(session.GameInfo.AwayTeam!));
        base.Show();
        Host.Focus.Focus(ContinueButton);
    }

    /// <summary>Hides the screen and resumes the match.</summary>
    public override void Hide()
    {
        base.Hide();
        // Belongs to Hide rather than to the button, so closing the screen by any call to Hide
        // resumes play.
        session.GameStatus.GamePaused = false;
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();
}
