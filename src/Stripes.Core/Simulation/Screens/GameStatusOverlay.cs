/*
 * Shows both line-ups and the button that starts or resumes the match, before the match as well as
 * during a pause. Create builds the nodes once, hidden, and wires the clicks; Show then reads the
 * session to refresh the title, the buttons and the superstar notice before the base class opens
 * the overlay. Show and the two tabs go through ShowTeamInfo, which keeps the chosen side in
 * ShowsHomeTeam, so the screen reopens on the tab viewed last. Starting and resuming are left to
 * the callbacks given to Create.
 */
using System.Numerics;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>The pre-match and pause screen: both line-ups by tab, the superstar notice, Start or Continue.</summary>
public sealed class GameStatusOverlay : OverlayCanvas
{
    /// <summary>
    /// Create assigns this only after AddComponent has returned, unlike Overlay, so Awake must not
    /// count on it.
    /// </summary>
    private MatchSession session = null!;
    /// <summary>
    /// Fetched in Awake and handed to the team panel by ShowTeamInfo, so Awake has to run before
    /// the first Show.
    /// </summary>
    private LocalizationManager localization = null!;
    private Button homeTab = null!;
    private Button awayTab = null!;
    private TitleText title = null!;

    public Button StartGameButton { get; private set; } = null!;

    public Button ContinueGameButton { get; private set; } = null!;

    public Label SuperStarsLabel { get; private set; } = null!;

    public TeamInfoPanel TeamInfo { get; private set; } = null!;

    public bool ShowsHomeTeam { get; private set; } = true;

    /// <summary>Builds the screen's nodes under the parent, hidden.</summary>
    public static GameStatusOverlay Create(Node parent, MatchSession session, Action start, Action resume)
    {
        // The caption stays empty here because the TitleText component attached below supplies the
        // title's key.
        var frame = parent.AddChild(new OverlayFrame(nameof(GameStatusOverlay), string.Empty, new Vector2(760, 640)) { Visible = false });
        var overlay = frame.AddComponent(new GameStatusOverlay { Overlay = frame });
        overlay.session = session;
        overlay.title = frame.Title.AddComponent(new TitleText(session));
        var home = frame.Body.AddChild(new Button(string.Empty, "HomeTeamTab") { Fill = Palette.Card, Border = Palette.Divider });
        home.Caption.AddComponent(new TabText(session.Teams.HomeTeam, "LINEUP_HOME_TEAM"));
        home.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(350, 40));
        var away = frame.Body.AddChild(new Button(string.Empty, "AwayTeamTab") { Fill = Palette.Card, Border = Palette.Divider });
        away.Caption.AddComponent(new TabText(session.Teams.AwayTeam, "LINEUP_AWAY_TEAM"));
        away.Place(Anchors.TopRight, Anchors.TopRight, Vector2.Zero, new Vector2(350, 40));
        overlay.homeTab = home;
        overlay.awayTab = away;
        home.Clicked += () => overlay.ShowTeamInfo(true);
        away.Clicked += () => overlay.ShowTeamInfo(false);
        overlay.TeamInfo = frame.Body.AddChild(new TeamInfoPanel());
        // The top inset of 52 clears the 40-high tabs by 12; the bottom inset of 112 clears the
        // superstar notice, which spans 64 to 108 above the bottom edge.
        overlay.TeamInfo.FillParent(new Insets(0, 52, 0, 112));
        overlay.SuperStarsLabel = frame.Body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "SuperStarsLabel") { Color = Palette.Gold }).Localize("SUPERSTARS_LABEL");
        overlay.SuperStarsLabel.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(0, -64), new Vector2(712, 44));
        overlay.StartGameButton = frame.Body.AddChild(new Button(string.Empty, "StartGameButton")).Localize("MATCH_START");
        overlay.StartGameButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(240, 48));
        overlay.StartGameButton.Clicked += start;
        overlay.StartGameButton.AddComponent(new WhistleButton());
        overlay.ContinueGameButton = frame.Body.AddChild(new Button(string.Empty, "ContinueGameButton")).Localize("MATCH_RESUME");
        // Takes the same rectangle as the start button, which works because
        // UpdateButtonsVisibility never shows both at once.
        overlay.ContinueGameButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(240, 48));
        overlay.ContinueGameButton.Clicked += resume;
        return overlay;
    }

    public override void Show()
    {
        // The title does not follow the match by itself, so without this call a pause would still
        // carry the pre-match title.
        title.FollowMatch();
        UpdateButtonsVisibility();
        SuperStarsLabel.Visible = session.Teams.HomeTeam.HasSuperStars() || session.Teams.AwayTeam.HasSuperStars();
        ShowTeamInfo(ShowsHomeTeam);
        base.Show();
        // Needs UpdateButtonsVisibility to have run, since the choice reads the start button's
        // fresh Visible value.
        Host.Focus.Focus(StartGameButton.Visible ? StartGameButton : ContinueGameButton);
    }

    /// <summary>
    /// Before the start only Start shows, during the match only Continue, and once a started match
    /// has finished neither does.
    /// </summary>
    public void UpdateButtonsVisibility()
    {
        var status = session.GameStatus;
        StartGameButton.Visible = !status.GameStarted;
        ContinueGameButton.Visible = status.GameStarted && !status.GameFinished;
    }

    /// <summary>
    /// Records the side, highlights its tab and refills the panel from the session's current team,
    /// so calling it again for the same side refreshes the line-up.
    /// </summary>
    public void ShowTeamInfo(bool homeTeam)
    {
        ShowsHomeTeam = homeTeam;
        homeTab.Fill = homeTeam ? Palette.RinkBlue : Palette.Card;
        awayTab.Fill = homeTeam ? Palette.Card : Palette.RinkBlue;
        TeamInfo.Set(homeTeam ? session.Teams.HomeTeam : session.Teams.AwayTeam, localization, Host.Sprites);
        TeamInfo.Visible = true;
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

    /// <summary>
    /// Joins two translated keys as "side: team" each time GetText is called, so it keeps no
    /// translated text that could go stale.
    /// </summary>
    private sealed class TabText(Team team, string sideKey) : LanguageTextComponent
    {
        public override string GetText() => $"{LocalizationManager.GetText(sideKey)}: {LocalizationManager.GetText(team.Key)}";
    }

    /// <summary>The line-ups before the match, the pause after its start: set whenever the screen is shown, not every frame.</summary>
    private sealed class TitleText(MatchSession session) : KeyTextComponent
    {
        public void FollowMatch() => Key = session.GameStatus.GameStarted ? "PAUSE_TITLE" : "PRE_MATCH_TITLE";

        protected override void Start()
        {
            // The key is chosen before the base class starts, so the base never begins without
            // one.
            FollowMatch();
            base.Start();
        }
    }
}
