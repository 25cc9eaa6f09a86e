using System.Numerics;
using Core.Localization;
using Core.SaveFile;
using Core.UI;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Scenes;
using Engine.Text;
using Engine.Widgets;

namespace Core.Simulation;

/// <summary>The match: the scoreboard, the rink with both teams lined up, and the clock. Without a career it plays a sample match.</summary>
public static class MatchDayScene
{
    public static void Build(Scene scene)
    {
        var services = scene.Services;
        var localization = services.Get<LocalizationManager>();
        var data = services.Get<GameDataController>().Data;
        var next = data.Player.NextGameInfo;
        var sample = data.IsDefault() || next.HomeTeam is null || next.AwayTeam is null;
        var gameInfo = sample ? MatchSession.SampleGame(localization) : next;
        var region = sample ? Region.USA : data.Player.Region;
        var names = PlayerNameController.GetOrCreate(services, scene.Host.Log);
        var session = new MatchSession(gameInfo, region, names, scene.Host.Log);

        var root = scene.Root;
        var background = root.AddChild(new Panel("Background") { Fill = Color.Hex("#0A1422"), FillBottom = Color.Hex("#142640"), BlocksPointer = false });
        background.FillParent();
        var rink = root.AddChild(new RinkView(session.IceRink, scene.Host.Sprites));
        rink.Place(Anchors.Top, Anchors.Top, new Vector2(0, 100), rink.Size);
        foreach (var player in session.Teams.AllPlayers)
        {
            rink.PitchArea.AddChild(player.Figure);
        }

        rink.PitchArea.AddChild(session.Puck.Figure);
        session.LineUpForStart();
        root.AddChild(new Scoreboard(session, data));

        var hint = root.AddChild(new Label(string.Empty, Theme.SmallText, "StartHint") { Color = Palette.TextSecondary, Wrap = false, Align = TextAlign.Center })
            .Localize("MATCH_START_HINT");
        hint.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -24), new Vector2(600, 24));

        var banner = root.AddChild(new Panel("BreakBanner") { Fill = Palette.Panel, Radius = 16, Border = Palette.Accent, Visible = false, BlocksPointer = false });
        banner.Place(Anchors.Center, Anchors.Center, new Vector2(0, 40), new Vector2(520, 110));
        var title = banner.AddChild(new Label(string.Empty, Theme.ScreenTitle, "BreakTitle") { Style = FontStyle.Bold, Align = TextAlign.Center });
        title.FillParent(new Insets(16, 8, 16, 8));

        root.AddComponent(new FigureAnimator(session.GameStatus, session.Teams));
        root.AddComponent(new MatchClock(session, banner, title));
    }
}
