using System.Numerics;
using Core.Audio;
using Core.Localization;
using Core.SaveFile;
using Core.UI;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Platform;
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
        var recorder = new ReplayRecorder(session.GameStatus, session.Teams);
        var replayView = rink.AddChild(new ReplayView(recorder.Players));
        replayView.Place(Anchors.Center, Anchors.Center, Vector2.Zero, rink.PitchArea.Size);
        foreach (var team in new[] { session.Teams.HomeTeam, session.Teams.AwayTeam })
        {
            var side = team.Placement == TeamPlacement.Left ? -1 : 1;
            var coach = rink.AddChild(new CoachFigure(team.Coach));
            coach.Place(Anchors.Top, Anchors.Center, new Vector2(side * CoachFigure.BenchColumns * session.IceRink.CellSize, 12), coach.Size);
        }

        var scoreboard = root.AddChild(new Scoreboard(session, data));
        var processor = rink.AddComponent(new GameEventProcessor());
        root.AddComponent(new FigureAnimator(session.GameStatus, session.Teams));

        // After the figures have moved this frame, so that it keeps what the frame shows.
        root.AddComponent(recorder);
        var controller = root.AddComponent(new SimulationController(session, processor));
        controller.FoulMarkerLayer = rink.PitchArea;
        controller.Audio = AudioController.AddTo(scene);
        root.AddComponent(new SoundController(controller.Audio, gameInfo.Type, session.GameStatus));
        controller.RateTextLabel = scoreboard.RateText;
        controller.Achievements = data.Achievements;
        if (!sample)
        {
            var levels = LevelManager.GetOrCreate(services);
            controller.Career = new MatchCareer(
                new ProgressLevelManager(session.GameStatus, data, levels),
                StatisticsDataController.GetOrCreate(services),
                services.Get<GameDataController>(),
                levels,
                services.Get<Core.Logs.LogsManager>(),
                EmailDataController.GetOrCreate(services, scene.Host.Log),
                NewspaperDataController.GetOrCreate(services),
                names,
                InterviewDataController.GetOrCreate(services));
        }

        controller.Vibration = new VibrationController(data.Settings, services.TryGet<IPlatformServices>(out var platform) ? platform : null);

        var pause = root.AddChild(new Button(string.Empty, "PauseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("MATCH_PAUSE");
        pause.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(118, -22), new Vector2(180, 46));
        pause.Tooltip = localization.GetText("MATCH_PAUSE_HINT");
        pause.Clicked += controller.PauseGame;
        var hint = root.AddChild(new Label(string.Empty, Theme.SmallText, "KeysHint") { Align = TextAlign.End, Shadow = true })
            .Localize(SimulationController.StartHintKey);
        controller.KeysHint = hint.GetComponent<TextComponent>();
        hint.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-118, -24), new Vector2(300, 44));
        theme.ForegroundLabels.Add(hint);
        AddRefereeing(scene, session, controller, processor, localization, data);

        var goal = root.AddChild(new Panel("GoalAnimation") { Fill = Palette.Accent.WithAlpha(0.92f), Radius = 18, Visible = false, BlocksPointer = false });
        goal.Place(Anchors.Center, Anchors.Center, new Vector2(0, 20), new Vector2(420, 120));
        var goalText = goal.AddChild(new Label(string.Empty, 56, "GoalText") { Style = FontStyle.Bold, Align = TextAlign.Center, Color = Color.Hex("#0F1B2D") }).Localize("GOAL_BANNER");
        goalText.FillParent();
        controller.GoalAnimation = goal;

        var overlays = root.AddChild(new Node("Overlays").FillParent());
        controller.GameStatusOverlay = GameStatusOverlay.Create(overlays, session, controller.StartGame, controller.ResumeGame);
        controller.HalfTimeOverlayPanel = HalftimeOverlayCanvas.Create(overlays, session);
        controller.ShootOutResultPanel = PenaltyShootOutResultPanel.Create(overlays, session);
        controller.ShootOutResultPanel.Closed += controller.ShowAfterMatch;
        controller.WinnersOverlayPanel = WinnersOverlayPanel.Create(overlays);
        controller.WinnersOverlayPanel.Closed += () => controller.GameEndOverviewPanel.Show();
        controller.GameEndOverviewPanel = GameEndOverviewPanel.Create(overlays, session, data, controller.Career?.Levels);
        controller.GameEndOverviewPanel.Continued += controller.OnReviewContinued;
        controller.LevelUpOverlayCanvas = LevelUpOverlayCanvas.Create(overlays);
        controller.LevelUpOverlayCanvas.Chosen += controller.OnLevelUpChosen;
        controller.FoulOverlayPanel = FoulOverlayPanel.Create(overlays, session, scene.Host.Sprites);
        controller.VideoReplayOverlay = VideoReplayOverlay.Create(overlays, session, data.Achievements);
        var replay = EpisodeReplay.Create(overlays, recorder, replayView, rink.PitchArea);
        controller.FoulOverlayPanel.EpisodeReplay = replay;
        controller.VideoReplayOverlay.EpisodeReplay = replay;
        SceneLoader.AddTo(scene);
    }

    /// <summary>
    /// The referee's side of the match: the foul, injury and offside rules, the offside and injury buttons,
    /// the penalty box with its strength panels and the substitution notices at the sides of the rink.
    /// </summary>
    private static void AddRefereeing(Scene scene, MatchSession session, SimulationController controller, GameEventProcessor processor, LocalizationManager localization, GameData data)
    {
        var root = scene.Root;
        var audio = controller.Audio;
        var referee = new RefereeContext(session.GameStatus, session.IceRink, session.GameTime, session.Teams, processor, audio, controller);

        var offsideButton = root.AddChild(new Button(string.Empty, "OffsideButton") { Fill = Palette.RinkBlue, Visible = false }).Localize("MATCH_OFFSIDE");
        offsideButton.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(-104, -22), new Vector2(196, 46));
        offsideButton.Tooltip = localization.GetText("MATCH_OFFSIDE_HINT");
        var offside = root.AddComponent(new OffsideButtonController(session.GameStatus, processor, audio, session.GameTime) { Button = offsideButton, SimulationController = controller });
        var injuryButton = root.AddChild(new Button(string.Empty, "InjuryButton") { Fill = Palette.RinkRed, Visible = false }).Localize("MATCH_INJURY");
        injuryButton.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(104, -22), new Vector2(196, 46));
        injuryButton.Tooltip = localization.GetText("MATCH_INJURY_HINT");
        root.AddComponent(new InjuryButtonController(session.GameStatus, session.GameTime, processor, session.Teams, audio) { Button = injuryButton, SimulationController = controller });
        controller.InjuryProvider = root.AddComponent(new InjuryProvider(session.GameTime, processor));
        controller.OffsideButtonController = offside;
        controller.FoulEventProvider = new FoulEventProvider(referee, offside, localization);

        var sides = new Vector2(6, 0);
        var panelSize = new Vector2(106, 72);
        var powerPlay = new PowerPlayController(session.GameTime, session.IceRink, session.Teams, localization, data.Achievements);
        root.AddChild(powerPlay.HomeTeamPenaltyInfoPanel).Place(Anchors.TopLeft, Anchors.TopLeft, sides + new Vector2(0, 110), panelSize);
        root.AddChild(powerPlay.BothTeamsPenaltyInfoPanel).Place(Anchors.TopLeft, Anchors.TopLeft, sides + new Vector2(0, 110), panelSize);
        root.AddChild(powerPlay.AwayTeamPenaltyInfoPanel).Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-6, 110), panelSize);
        controller.PowerPlayController = powerPlay;

        var names = PlayerNameController.GetOrCreate(scene.Services, scene.Host.Log);
        var region = data.IsDefault() ? Region.USA : data.Player.Region;
        var substitutions = new SubstitutionController(session, names, region, scene.Host.Log)
        {
            HomeTeamPanel = SubstitutionPanel.Create(root, "HomeTeamSubstitutionPanel", session.Teams.HomeTeam),
            AwayTeamPanel = SubstitutionPanel.Create(root, "AwayTeamSubstitutionPanel", session.Teams.AwayTeam),
        };
        substitutions.HomeTeamPanel.Panel.Place(Anchors.TopLeft, Anchors.TopLeft, sides + new Vector2(0, 200), new Vector2(106, 120));
        substitutions.AwayTeamPanel.Panel.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-6, 200), new Vector2(106, 120));
        controller.SubstitutionController = substitutions;
    }
}
