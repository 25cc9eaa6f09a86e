using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Tests.Referee;

/// <summary>
/// The real match screen on the headless host, loaded and stepped once but not started, with its referee
/// parts at hand and helpers to build episodes and shots on its rink.
/// </summary>
internal sealed class MatchDayRig
{
    public MatchDayRig()
    {
        Host = new HeadlessHost(new Log(Log));
        Controller = LoadMatchScreen(Host);
        Root = Controller.Node;
        Processor = Controller.Events;
        Offside = Root.GetComponent<OffsideButtonController>()!;
    }

    public MemoryLogSink Log { get; } = new();

    /// <summary>Loads the match screen on the host, drawing nothing, and steps it once; its controller.</summary>
    public static SimulationController LoadMatchScreen(HeadlessHost host)
    {
        host.Backend.Draw = false;
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        return host.Scenes.Current!.Root.GetComponent<SimulationController>()!;
    }

    public HeadlessHost Host { get; }

    public Node Root { get; }

    public SimulationController Controller { get; }

    public GameEventProcessor Processor { get; }

    public OffsideButtonController Offside { get; }

    public MatchSession Session => Controller.Session;

    /// <summary>The node centred on the rink that the figures and the names stand on.</summary>
    public Stripes.Engine.Nodes.Node PitchArea => Host.Scenes.Current!.Root.Find<Stripes.Engine.Nodes.Node>("PitchArea")!;

    public GameStatus Status => Session.GameStatus;

    public GameTime Clock => Session.GameTime;

    public Team Home => Session.Teams.HomeTeam;

    public Team Away => Session.Teams.AwayTeam;

    public FoulOverlayPanel Panel => Controller.FoulOverlayPanel;

    public VideoReplayOverlay Replay => Controller.VideoReplayOverlay;

    public GameData Data => Host.Services.Get<GameDataController>().Data;

    public RefereeContext Referee => new(Status, Session.IceRink, Clock, Session.Teams, Processor, new SilentGameSounds(), Controller.Flow, Session.Random);

    /// <summary>A two-minute foul: the away defender trips the home centre.</summary>
    public TrippingFoulEvent Tripping(FoulAreaZone area = FoulAreaZone.NeutralZone) =>
        new("Tripping in the neutral zone", Away.Players[1], Home.Players[3], area, Referee);

    /// <summary>A fight between the away defender and the home centre.</summary>
    public FightEvent Fight() => new("The gloves are off", Away.Players[1], Home.Players[3], FoulAreaZone.NeutralZone, Referee);

    public ShotEvent Goal(Player shooter) =>
        new(shooter, ShotKind.Score, false, Session.IceRink, Session.Puck, Session.Teams, Controller.Flow, new SilentGameSounds(), GameType.Division1, Status);

    /// <summary>Asks for a goal review as the goal sequence does and shows it when a protest opens it.</summary>
    public GoalReview? OpenReview(Team scoredTeam, Player? scorer = null)
    {
        var review = GoalReview.TryOpen(Session.Random, scoredTeam, scorer, Session.Teams, Status, Clock);
        if (review is not null)
        {
            Replay.Show(review);
        }

        return review;
    }

    /// <summary>The call screen taking a request for a call on the episode, as the match hands it over.</summary>
    public CallRequest Ask(FoulEventBase episode)
    {
        var request = new CallRequest(episode, Clock);
        Panel.SetFoulEvent(request);
        return request;
    }

    /// <summary>Runs the clock over the period breaks into the given period (2 second, 3 third, 4 overtime), closing each intermission.</summary>
    public void PlayInto(int period)
    {
        Controller.StartGame();
        for (var minute = 20; minute < period * 20; minute += 20)
        {
            Clock.Minutes = minute - 1;
            Clock.Seconds = 59;
            Host.StepUntil(() => Controller.HalfTimeOverlayPanel.IsActive(), 600);
            Controller.HalfTimeOverlayPanel.Hide();
        }
    }

    /// <summary>The cells of all players, by player.</summary>
    public Dictionary<Player, IceRinkCell?> Cells() => Session.Teams.AllPlayers.ToDictionary(p => p, p => p.Cell);
}
