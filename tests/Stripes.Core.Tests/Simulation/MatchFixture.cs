using Core;
using Core.Audio;
using Core.Simulation;
using Core.Util;
using Engine.Hosting;
using Engine.Logging;
using Engine.Nodes;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// A small headless rink for match tests: arena 1, two teams of six in fixed order (G, D, D, F, F, F) and
/// the puck, all off the ice until a test places them, with an event processor and the figure animator.
/// </summary>
internal sealed class MatchFixture
{
    public MatchFixture(string arena = "Sprites/Hockey/Arena/1/1")
    {
        Host = new HeadlessHost(new Log(Log));
        Status = new GameStatus { GameStarted = true };
        Rink = new IceRink(arena, MatchSession.CellSize, Host.Log);
        var home = NewTeam("HOME_TEAM", true, TeamPlacement.Left);
        var away = NewTeam("AWAY_TEAM", false, TeamPlacement.Right);
        Teams = new TeamsController(home, away, Puck);
        var pitch = Host.SceneLayer.AddChild(new Node("PitchArea"));
        pitch.Place(Anchors.Center, Anchors.Center, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        foreach (var player in Teams.AllPlayers)
        {
            player.SetName($"{player.Team.Key} {player.Role}");
        }

        Processor = pitch.AddComponent(new MatchStepper(Status, Teams, Host.Routines, Host.Log)).Events;
        pitch.AddComponent(new MatchStepper.SweepAfterRules(Processor));
        Clock = new GameTime(Status);
    }

    public MemoryLogSink Log { get; } = new();

    public HeadlessHost Host { get; }

    public GameStatus Status { get; }

    public IceRink Rink { get; }

    public Puck Puck { get; } = new();

    public TeamsController Teams { get; }

    public Team Home => Teams.HomeTeam;

    public Team Away => Teams.AwayTeam;

    public GameEventProcessor Processor { get; }

    public RecordingSounds Sounds { get; } = new();

    public RecordingListener Listener { get; } = new();

    public GameTime Clock { get; private set; } = null!;

    /// <summary>The episodes' collaborators on this rink; the listener records the whistles.</summary>
    public RefereeContext Referee => new(Status, Rink, Clock, Teams, Processor, Sounds, Listener);

    public Player Place(Player player, int x, int y)
    {
        SimulationUtil.UnConnectPlayerFromCell(player);
        Rink.GetCell(x, y).SetPlayer(player);
        return player;
    }

    /// <summary>Hands the event to the processor and steps until it has been removed.</summary>
    public void Run(GameEvent gameEvent, int maxFrames = 600)
    {
        Processor.ProcessEvent(gameEvent);
        Host.StepUntil(Processor.IsCompleted, maxFrames);
    }

    public static PlayerNameController Names(params (string Nationality, string[] Names)[] lists) =>
        new(lists.Select(l => (l.Nationality, string.Join('\n', l.Names) + "\n")), new Log());

    private static Team NewTeam(string key, bool home, TeamPlacement placement)
    {
        var team = new Team(key, home, placement);
        team.Players = [.. new[] { PlayerRole.Goalkeeper, PlayerRole.Defender, PlayerRole.Defender, PlayerRole.Forward, PlayerRole.Forward, PlayerRole.Forward }.Select(r => new Player(r, team))];
        return team;
    }

    internal sealed class RecordingSounds : IGameSounds
    {
        public List<string> Played { get; } = [];

        public void PlayPass() => Played.Add("pass");

        public void PlayShot() => Played.Add("shot");

        public void PlayMissShot() => Played.Add("miss");

        public void PlayStreetGoal() => Played.Add("street goal");

        public void PlayArenaGoal() => Played.Add("arena goal");

        public void PlayFoul() => Played.Add("foul");

        public void PlayOffside() => Played.Add("offside");

        /// <summary>The conditions the looped sounds keep playing on, by sound.</summary>
        public Dictionary<string, Func<bool>> Loops { get; } = [];

        public void PlayInjury(bool checkSingle, Func<bool> predicate) => Loop("injury", checkSingle, predicate);

        public void PlayStadiumAmbience(bool checkSingle, Func<bool> predicate) => Loop("stadium", checkSingle, predicate);

        public void PlayStreetAmbience(bool checkSingle, Func<bool> predicate) => Loop("street", checkSingle, predicate);

        /// <summary>Whether the looped sound would still be playing now.</summary>
        public bool IsLooping(string sound) => Loops.TryGetValue(sound, out var predicate) && predicate();

        private void Loop(string sound, bool checkSingle, Func<bool> predicate)
        {
            if (checkSingle && IsLooping(sound))
            {
                return;
            }

            Played.Add(sound);
            Loops[sound] = predicate;
        }
    }

    internal sealed class RecordingListener : IShotOutcomeListener, IFoulListener
    {
        public void OnFoul(FoulEventBase foulEvent) => Calls.Add($"foul {foulEvent.Kind}");

        public List<string> Calls { get; } = [];

        public void OnGoalScore(Team team, ShotEvent shot) => Calls.Add($"goal {team.Key}");

        public void OnPenaltyShotSave(Player shooter) => Calls.Add($"save {shooter.Name}");
    }
}
