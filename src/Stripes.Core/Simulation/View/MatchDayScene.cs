/*
 * Puts the match screen together and wires it to the match's model, then leaves the running to the
 * components it has added. Build takes the career's next game or a sample one, makes the
 * MatchSession from it and hangs the rink, scoreboard, buttons and overlays on the scene's root.
 * The SimulationController is the meeting point: pieces are assigned to its properties, and their
 * events lead back to its methods. AddRefereeing, AddLearning and AddTips rely on nodes and
 * properties that are already in place, so the order of the calls matters.
 */
using System.Numerics;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Platform;
using Stripes.Engine.Scenes;
using Stripes.Engine.Storage;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>The match: the scoreboard, the rink with both teams lined up, the pre-match, pause, break and shoot-out screens. Without a career it plays a sample match.</summary>
public static class MatchDayScene
{
    /// <summary>
    /// Several lambdas made here read controller properties that are set only further down, so they
    /// must not be called before Build has finished.
    /// </summary>
    public static void Build(Scene scene)
    {
        var services = scene.Services;
        var localization = services.Get<LocalizationManager>();
        var data = services.Get<GameDataController>().Data;
        var next = data.Player.NextGameInfo;
        // One missing team is enough to make it a sample, even with a career under way:
        // MatchSession builds both teams from these names and has no fallback for null.
        var sample = data.IsDefault() || next.HomeTeam is null || next.AwayTeam is null;
        var random = Stripes.Core.Util.GameRandom.Source;
        // The sample draws its clubs and viewers from the same source the session then uses for
        // the arena and coaches, so with a seeded source an extra draw here shifts the later ones.
        var gameInfo = sample ? MatchSession.SampleGame(localization, random) : next;
        var region = sample ? Region.USA : data.Player.Region;
        var names = services.Get<PlayerNameController>();
        var session = new MatchSession(gameInfo, region, names, scene.Host.Log, random);

        var root = scene.Root;
        var background = root.AddChild(new Image("Background") { PreserveAspect = false });
        background.FillParent();
        root.AddComponent(new BackgroundThemeController(background, session));
        var rink = root.AddChild(new RinkView(session.IceRink, scene.Host.Sprites));
        rink.Place(Anchors.Top, Anchors.Top, new Vector2(0, 100), rink.Size);
        rink.AddComponent(new RinkFigures(session.Teams, rink.PitchArea));
        // Made this early because the replay view needs its Players; it joins the root's
        // components only after the match stepper.
        var recorder = new ReplayRecorder(session.GameStatus, session.Teams);
        var replayView = rink.AddChild(new ReplayView(recorder.Players, localization));
        replayView.Place(Anchors.Center, Anchors.Center, Vector2.Zero, rink.PitchArea.Size);
        foreach (var team in new[] { session.Teams.HomeTeam, session.Teams.AwayTeam })
        {
            // The session places the home team on the left, so its coach gets a negative x offset
            // and the away coach the same distance to the right of the rink's centre.
            var side = team.Placement == TeamPlacement.Left ? -1 : 1;
            var coach = rink.AddChild(new CoachFigure(team.Coach));
            coach.Place(Anchors.Top, Anchors.Center, new Vector2(side * CoachFigure.BenchColumns * session.IceRink.CellSize, 12), coach.Size);
        }

        var scoreboard = root.AddChild(new Scoreboard(session, data));
        // This one event processor is shared by the sweep, the controller and the referee's rules;
        // a second one would split the queue between them.
        var processor = root.AddComponent(new MatchStepper(session.GameStatus, session.Teams, scene.Host.Routines, scene.Host.Log)).Events;

        // The root's components run before the rink's: the queue is swept after the rules of the frame have asked it.
        rink.AddComponent(new MatchStepper.SweepAfterRules(processor));

        // After the figures have moved this frame, so that it keeps what the frame shows.
        root.AddComponent(recorder);
        var controller = root.AddComponent(new SimulationController(session, processor));
        controller.FoulMarkerLayer = rink.PitchArea;
        // The lambda looks the players up on each call, because the controller's FoulOverlayPanel
        // is assigned only near the end of Build.
        rink.PitchArea.AddChild(new RinkLabels(session.Teams, () => EpisodePlayers(controller), localization)).FillParent();
        // Takes the session's switchable source rather than the plain one, so a source swapped in
        // for a scope covers the sounds' draws too.
        var audio = new MatchSounds(session.Random, AudioController.AddTo(scene));
        controller.RateTextLabel = scoreboard.RateText;
        // Flow is still unset here; AddRefereeing assigns it, so the property has to be read at
        // the time of the call.
        scoreboard.GoalUnderWay = () => controller.Flow.GoalUnderWay;
        // A sample match leaves controller.Career unset, and the end-of-game overview below then
        // receives null for the levels.
        if (!sample)
        {
            var levels = services.Get<LevelManager>();
            var games = services.Get<GameDataController>();
            var step = new CareerStep(
                games,
                levels,
                services.Get<StatisticsDataController>(),
                services.Get<NewspaperDataController>(),
                services.Get<EmailDataController>(),
                services.Get<InterviewDataController>(),
                names,
                scene.Host.Log);
            controller.Career = new MatchCareer(new ProgressLevelManager(session.GameStatus, data, levels), step, games, levels, services.Get<Stripes.Core.Logs.LogsManager>());
        }

        // Platform services are optional: where none are registered, the vibration controller is
        // given null.
        controller.Vibration = new VibrationController(data.Settings, services.TryGet<IPlatformServices>(out var platform) ? platform : null);

        var pause = root.AddChild(new Button(string.Empty, "PauseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("MATCH_PAUSE");
        pause.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(118, -22), new Vector2(180, 46));
        pause.Tooltip = localization.GetText("MATCH_PAUSE_HINT");
        pause.Clicked += controller.PauseGame;
        var fast = root.AddChild(new Button(string.Empty, "FastForwardButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("MATCH_FAST_FORWARD");
        // The pause button spans 118 to 298 from the left edge, so starting at 310 leaves a gap of
        // 12.
        fast.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(310, -22), new Vector2(140, 46));
        fast.Tooltip = localization.GetText("MATCH_FAST_FORWARD_HINT");
        var hintPanel = root.AddChild(new Panel("KeysHintPanel") { Fill = Palette.Panel, Border = Palette.Divider, Radius = 10, BlocksPointer = false });
        hintPanel.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-118, -22), new Vector2(400, 46));
        var hint = hintPanel.AddChild(new Label(string.Empty, 16, "KeysHint") { Style = FontStyle.Bold, Align = TextAlign.Center, Wrap = false })
            .Localize(SimulationController.StartHintKey);
        hint.FillParent();
        controller.KeysHint = hint.GetComponent<TextComponent>();
        // Added to the panel, not the label, because the component switches its own node's Visible
        // and the frame must vanish along with the text.
        hintPanel.AddComponent(new KeysHint(controller, hint));
        // Must come before the fast-forward controller and the tips, which find the offside and
        // injury buttons by the names given in there.
        AddRefereeing(scene, session, controller, processor, audio, localization, data);
        root.AddComponent(new FastForwardController(controller)
        {
            Button = fast,
            OffsideButton = root.Find<Button>("OffsideButton"),
            InjuryButton = root.Find<Button>("InjuryButton"),
        });

        var goal = root.AddChild(new GoalBanner());
        goal.Place(Anchors.Center, Anchors.Center, new Vector2(0, 20), new Vector2(560, 152));
        controller.GoalAnimation = goal;

        AddLearning(scene, rink, controller);
        var overlays = root.AddChild(new Node("Overlays").FillParent());
        controller.GameStatusOverlay = GameStatusOverlay.Create(overlays, session, controller.StartGame, controller.ResumeGame);
        controller.HalfTimeOverlayPanel = HalftimeOverlayCanvas.Create(overlays, session);
        controller.ShootOutResultPanel = PenaltyShootOutResultPanel.Create(overlays, session);
        controller.ShootOutResultPanel.Closed += controller.ShowAfterMatch;
        controller.WinnersOverlayPanel = WinnersOverlayPanel.Create(overlays);
        // A lambda, because the overview panel is created on the next line; a method group would
        // take the property's value now, before it is set.
        controller.WinnersOverlayPanel.Closed += () => controller.GameEndOverviewPanel.Show();
        // Reads controller.Career, so the career block above has to run first.
        controller.GameEndOverviewPanel = GameEndOverviewPanel.Create(overlays, session, data, controller.Career?.Levels);
        controller.GameEndOverviewPanel.Continued += controller.OnReviewContinued;
        controller.LevelUpOverlayCanvas = LevelUpOverlayCanvas.Create(overlays);
        controller.LevelUpOverlayCanvas.Chosen += controller.OnLevelUpChosen;
        controller.FoulOverlayPanel = FoulOverlayPanel.Create(overlays, session, scene.Host.Sprites);
        controller.VideoReplayOverlay = VideoReplayOverlay.Create(overlays, data.Achievements);
        AddTips(scene, controller, sample ? null : data);
        // One replay, fed by the one recorder, serves both the foul screen and the video replay
        // screen.
        var replay = EpisodeReplay.Create(overlays, recorder, replayView, rink.PitchArea);
        controller.FoulOverlayPanel.EpisodeReplay = replay;
        controller.VideoReplayOverlay.EpisodeReplay = replay;
        SceneLoader.AddTo(scene);
    }

    /// <summary>What teaches the calls: the notice after each call and the right face-off spot on the rink.</summary>
    private static void AddLearning(Scene scene, RinkView rink, SimulationController controller)
    {
        var settings = new LearningSettings(scene.Services.Get<ISettingsStore>());
        // The rink hangs from the top edge, so offset plus height is its lower edge: at offset
        // 100, a rink 600 high gives 700. The rink must already be placed.
        var notice = CallNotice.Create(scene.Root, rink.Position.Y + rink.Size.Y);
        var rightSpot = rink.PitchArea.AddChild(new RightSpotMark());
        controller.Feedback = scene.Root.AddComponent(new CallFeedback(settings, notice, rightSpot));
    }

    /// <summary>The tips of a career's first match (or of the next one after "Show the tips again"), over every other screen.</summary>
    private static void AddTips(Scene scene, SimulationController controller, GameData? career)
    {
        var settings = new LearningSettings(scene.Services.Get<ISettingsStore>());
        // With no games played the tips show regardless of the setting; after 12 games they show
        // only if TipsAsked is set. Otherwise controller.Tips stays unset.
        if (career is null || (career.Statistics.TotalGames > 0 && !settings.TipsAsked))
        {
            return;
        }

        var tips = MatchTips.Create(scene.Root, controller, settings);
        tips.OffsideButton = scene.Root.Find<Button>("OffsideButton");
        tips.InjuryButton = scene.Root.Find<Button>("InjuryButton");
        controller.Tips = tips;
    }

    /// <summary>The players of the episode while its marker waits or its call screen is open.</summary>
    private static IReadOnlyList<Player> EpisodePlayers(SimulationController controller) =>
        (controller.FoulMarker is not null || controller.FoulOverlayPanel.IsActive()) && controller.FoulOverlayPanel.CurrentEvent is { } episode
            ? episode.InvolvedPlayers
            : [];

    /// <summary>
    /// The referee's side of the match: its rules (<see cref="MatchModel"/>) with their sequences on the host's
    /// runner, ending with the screen, and what shows them: the offside and injury buttons, the penalty box
    /// with its strength panels and the substitution notices at the sides of the rink.
    /// </summary>
    private static void AddRefereeing(Scene scene, MatchSession session, SimulationController controller, GameEventProcessor processor, IGameSounds audio, LocalizationManager localization, GameData data)
    {
        var root = scene.Root;
        var names = scene.Services.Get<PlayerNameController>();
        var region = data.IsDefault() ? Region.USA : data.Player.Region;
        // Both conditions are passed as lambdas since the half-time and status overlays do not
        // exist yet when the model is made.
        var model = new MatchModel(
            session,
            processor,
            scene.Host.Routines,
            controller,
            audio,
            localization,
            names,
            region,
            data.Achievements,
            scene.Host.Log,
            isHeld: () => controller.IsHeld,
            playerScreenOpen: () => controller.HalfTimeOverlayPanel.IsActive() || controller.GameStatusOverlay.IsActive());

        var offsideButton = root.AddChild(new Button(string.Empty, "OffsideButton") { Fill = Palette.RinkBlue, Visible = false }).Localize("MATCH_OFFSIDE");
        // Anchored by the bottom centre, 196 wide at -104, it covers -202 to -6; the injury button
        // mirrors it from 6 to 202, leaving 12 between them.
        offsideButton.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(-104, -22), new Vector2(196, 46));
        offsideButton.Tooltip = localization.GetText("MATCH_OFFSIDE_HINT");
        root.AddComponent(new OffsideButtonController(model.Offside, offsideButton) { TimeBar = TimeLeftBar.AddTo(offsideButton) });
        var injuryButton = root.AddChild(new Button(string.Empty, "InjuryButton") { Fill = Palette.RinkRed, Visible = false }).Localize("MATCH_INJURY");
        injuryButton.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(104, -22), new Vector2(196, 46));
        injuryButton.Tooltip = localization.GetText("MATCH_INJURY_HINT");
        // Unlike the offside controller, this one does not disable itself between offers, because
        // its frame call also drives the healing.
        root.AddComponent(new InjuryButtonController(model.Injury, injuryButton) { TimeBar = TimeLeftBar.AddTo(injuryButton) });

        var sides = new Vector2(6, 0);
        // The panels object needs no variable: its subscription to the box's Changed event keeps
        // it refreshing the panels.
        new PenaltyPanels(model.PowerPlay, session.Teams, localization).AddTo(root, sides + new Vector2(0, 110), new Vector2(-6, 110));
        // Starting at 340 leaves room for the penalty list above. With the shared line shown (52
        // high, gap 6) and two home players in the box (84 high), that list runs from 168 to 252.
        SubstitutionPanel.Create(root, "HomeTeamSubstitutionPanel", session.Teams.HomeTeam, model.Substitutions.HomeNotice, localization)
            .Panel.Place(Anchors.TopLeft, Anchors.TopLeft, sides + new Vector2(0, 340), new Vector2(106, 120));
        SubstitutionPanel.Create(root, "AwayTeamSubstitutionPanel", session.Teams.AwayTeam, model.Substitutions.AwayNotice, localization)
            .Panel.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-6, 340), new Vector2(106, 120));
        // Hands the flow to the controller, which the scoreboard's goal check reads through.
        controller.Flow = model.Flow;
    }
}
