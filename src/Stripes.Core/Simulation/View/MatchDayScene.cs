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

/// <summary>The match: the scoreboard, the rink with both teams lined up, the pre-match, pause, break and shoot-out screens. Without a career it plays a sample match.</summary>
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
        var background = root.AddChild(new Image("Background") { PreserveAspect = false });
        background.FillParent();
        var theme = root.AddComponent(new BackgroundThemeController(background, gameInfo.Type));
        var rink = root.AddChild(new RinkView(session.IceRink, scene.Host.Sprites));
        rink.Place(Anchors.Top, Anchors.Top, new Vector2(0, 100), rink.Size);
        foreach (var player in session.Teams.AllPlayers)
        {
            rink.PitchArea.AddChild(player.Figure);
        }

        rink.PitchArea.AddChild(session.Puck.Figure);
        root.AddChild(new Scoreboard(session, data));
        var processor = rink.AddComponent(new GameEventProcessor());
        root.AddComponent(new FigureAnimator(session.GameStatus, session.Teams));
        var controller = root.AddComponent(new SimulationController(session, processor));

        var pause = root.AddChild(new Button(string.Empty, "PauseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("MATCH_PAUSE");
        pause.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(118, -22), new Vector2(180, 46));
        pause.Tooltip = localization.GetText("MATCH_PAUSE_HINT");
        pause.Clicked += controller.PauseGame;
        var hint = root.AddChild(new Label(string.Empty, Theme.SmallText, "KeysHint") { Wrap = false, Align = TextAlign.End, Shadow = true })
            .Localize("MATCH_START_HINT");
        hint.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-118, -34), new Vector2(600, 24));
        theme.ForegroundLabels.Add(hint);

        var goal = root.AddChild(new Panel("GoalAnimation") { Fill = Palette.Accent.WithAlpha(0.92f), Radius = 18, Visible = false, BlocksPointer = false });
        goal.Place(Anchors.Center, Anchors.Center, new Vector2(0, 20), new Vector2(420, 120));
        var goalText = goal.AddChild(new Label(string.Empty, 56, "GoalText") { Style = FontStyle.Bold, Align = TextAlign.Center, Color = Color.Hex("#0F1B2D") }).Localize("GOAL_BANNER");
        goalText.FillParent();
        controller.GoalAnimation = goal;

        var overlays = root.AddChild(new Node("Overlays").FillParent());
        controller.GameStatusOverlay = GameStatusOverlay.Create(overlays, session, controller.StartGame, controller.ResumeGame);
        controller.HalfTimeOverlayPanel = HalftimeOverlayCanvas.Create(overlays, session);
        controller.ShootOutResultPanel = PenaltyShootOutResultPanel.Create(overlays, session);
    }
}
