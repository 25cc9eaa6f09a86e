/*
 * Builds the match strip once in its constructor and refreshes only its changing numbers while
 * drawing. The score and clock labels start empty, and OnDraw writes them from the session, so
 * nobody has to notify the strip of a goal or a tick. Team names, audience and kind of match get
 * their text from small components attached to their labels. The rating label is only created and
 * placed here, and its text is set from outside. AddTeam lays out both sides, mirrored around the
 * middle.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>The strip above the rink: both teams in their colours, the score, the clock, the audience and the kind of match.</summary>
public sealed class Scoreboard : Panel
{
    /// <summary>The scoreboard clock, in the largest type of the game.</summary>
    public const float ClockSize = 56;

    // The clock's vertical centre below the strip's middle.
    private const float ClockRow = 14;

    /// <summary>
    /// Kept for OnDraw, which reads the goals and the time from it at each draw.
    /// </summary>
    private readonly MatchSession session;
    private readonly Label clock;
    private readonly Label score;

    public Scoreboard(MatchSession session, GameData gameData)
        : base("Scoreboard")
    {
        this.session = session;
        Fill = Palette.Panel;
        Radius = 0;
        Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(1280, 88));
        AddTeam(session.Teams.HomeTeam, Anchors.Left, TextAlign.End, new Vector2(40, 0));
        AddTeam(session.Teams.AwayTeam, Anchors.Right, TextAlign.Start, new Vector2(-40, 0));
        score = AddChild(new Label(string.Empty, 30, "Score") { Style = FontStyle.Bold, Wrap = false, Align = TextAlign.Center });
        // Offsets count from the strip's middle, 44 units from either edge. The score box covers
        // -43 to -7 and the clock box -16 to 44, so moving or enlarging either one soon runs out
        // of the strip's 88 units.
        score.Place(Anchors.Center, Anchors.Center, new Vector2(0, -25), new Vector2(240, 36));
        clock = AddChild(new Label(string.Empty, ClockSize, "Clock") { Style = FontStyle.Bold, Wrap = false, Align = TextAlign.Center, Color = Palette.Accent });
        clock.Place(Anchors.Center, Anchors.Center, new Vector2(0, ClockRow), new Vector2(240, 60));
        var viewers = AddChild(new Label(string.Empty, Theme.SmallText, "Viewers") { Color = Palette.TextSecondary, Wrap = false, Align = TextAlign.End });
        viewers.AddComponent(new ViewersText(session.GameInfo));
        viewers.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-16, -6), new Vector2(260, 18));
        var kind = AddChild(new Label(string.Empty, Theme.SmallText, "GameKind") { Color = Palette.TextSecondary, Wrap = false });
        kind.AddComponent(new GameKindText(session.GameInfo, gameData));
        kind.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(16, -6), new Vector2(260, 18));
        // On the clock's row, just right of its digits: the two numbers a referee watches read together.
        RateText = AddChild(new Label(string.Empty, Theme.BodyText, "RateText") { Style = FontStyle.Bold, Wrap = false, Color = Palette.TextSecondary });
        // The left pivot fixes the label's left edge 100 units right of the middle, so a longer
        // text grows away from the clock.
        RateText.Place(Anchors.Center, Anchors.Left, new Vector2(100, ClockRow + 2), new Vector2(220, 28));
    }

    /// <summary>The referee's live rating.</summary>
    public Label RateText { get; }

    /// <summary>
    /// The clock as last drawn: empty until the first OnDraw.
    /// </summary>
    public string ClockText => clock.Text;

    /// <summary>The team of a goal being celebrated or reviewed: its goal shows at once, and goes again if the review takes it back.</summary>
    public Func<Team?> GoalUnderWay { get; set; } = () => null;

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        // The pending goal is added to the shown score only and the stored goals stay as they are:
        // with 2:1 stored and a home goal pending the strip shows 3:1. Null matches neither
        // pattern and adds nothing.
        var pending = GoalUnderWay();
        var home = session.GameStatus.HomeTeamGoals + (pending is { IsHomeTeam: true } ? 1 : 0);
        var away = session.GameStatus.AwayTeamGoals + (pending is { IsHomeTeam: false } ? 1 : 0);
        score.Text = UIUtil.FormatScore(home, away);
        // Both parts are padded to two digits, so 5 minutes and 7 seconds read 05:07.
        clock.Text = string.Create(CultureInfo.InvariantCulture, $"{session.GameTime.Minutes:00}:{session.GameTime.Seconds:00}");
        base.OnDraw(canvas, rect, opacity);
        // Drawn after the base panel so that its fill cannot cover the line, which takes the
        // lowest 2 units inside the strip.
        canvas.FillRect(new Rect(rect.X, rect.Bottom - 2, rect.Width, 2), Palette.Divider.WithAlpha(opacity));
    }

    private void AddTeam(Team team, System.Numerics.Vector2 anchor, TextAlign align, Vector2 offset)
    {
        var name = AddChild(new Label(string.Empty, 24, team.IsHomeTeam ? "HomeTeamName" : "AwayTeamName") { Style = FontStyle.Bold, Wrap = false, Align = align });
        name.AddComponent(new TeamNameText(team));
        var width = 420f;
        // The name starts 36 units further in than the swatch, which is 26 wide, leaving a gap of
        // 10. For the home team that is 40 + 36 = 76 from the left edge; the away side mirrors it
        // with negative offsets.
        name.Place(anchor, anchor, offset + new Vector2(team.IsHomeTeam ? 36 : -36, -8), new Vector2(width, 34));
        var swatch = AddChild(new TeamSwatch(team));
        swatch.Place(anchor, anchor, offset + new Vector2(0, -8), new Vector2(26, 26));
        if (!team.IsHomeTeam)
        {
            name.Pivot = Anchors.Right;
            swatch.Pivot = Anchors.Right;
        }
        else
        {
            name.Pivot = Anchors.Left;
            swatch.Pivot = Anchors.Left;
            // Home names run from the swatch towards the middle; away names end at theirs.
            name.Align = TextAlign.Start;
        }

        if (!team.IsHomeTeam)
        {
            name.Align = TextAlign.End;
        }
    }

    private sealed class TeamNameText(Team team) : LanguageTextComponent
    {
        public override string GetText() => LocalizationManager.GetText(team.Key);
    }

    // The audience is fixed before the face-off, so only the language can change this text.
    private sealed class ViewersText(GameInfo info) : LanguageTextComponent
    {
        /// <summary>
        /// The count is formatted by the localization manager first, then put into the translated
        /// text.
        /// </summary>
        public override string GetText() => LocalizationManager.GetText("VIEWERS_TEXT_LABEL", LocalizationManager.Number(info.Viewers));
    }

    private sealed class GameKindText(GameInfo info, GameData gameData) : LanguageTextComponent
    {
        public override string GetText() => info.GetGameKind(LocalizationManager, gameData);
    }

    private sealed class TeamSwatch(Team team) : Node("Swatch")
    {
        protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
        {
            var code = TextUtils.GetTeamColor(team.Color);
            // A colour code that cannot be parsed gives a white disc instead of an error.
            var color = Color.TryParse(code, out var parsed) ? parsed : Color.White;
            canvas.FillCircle(rect.Center, rect.Width / 2, color.WithAlpha(opacity));
            canvas.StrokeCircle(rect.Center, rect.Width / 2, 2, Palette.TextSecondary.WithAlpha(opacity));
        }
    }
}
