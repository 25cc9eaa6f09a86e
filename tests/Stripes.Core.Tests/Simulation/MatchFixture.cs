using Stripes.Core.Audio;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Routines;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// A small rink for match tests, stepped on its own without a host: arena 1, two teams of six in fixed order
/// (G, D, D, F, F, F) and the puck, all off the ice until a test places them, and the match's event queue.
/// </summary>
internal sealed class MatchFixture
{
    /// <summary>One step of the match: a sixtieth of a second, as a frame of the screen.</summary>
    public const float StepSeconds60 = 1f / 60f;

    private HeadlessHost? host;

    /// <param name="random">The match's source; by default the one scoped when the fixture is made, which a test steers for a scope through <see cref="Random"/>.</param>
    public MatchFixture(string arena = "Sprites/Hockey/Arena/1/1", IRandomSource? random = null)
    {
        Random = new RandomSourceSwitch(random ?? GameRandom.Source);
        MatchLog = new Log(Log);
        Status = new GameStatus { GameStarted = true };
        Rink = new IceRink(arena, MatchSession.CellSize, Random, MatchLog);
        var home = NewTeam("HOME_TEAM", true, TeamPlacement.Left, Random);
        var away = NewTeam("AWAY_TEAM", false, TeamPlacement.Right, Random);
        Teams = new TeamsController(home, away, Puck);
        foreach (var player in Teams.AllPlayers)
        {
            player.SetName($"{player.Team.Key} {player.Role}");
        }

        Loop = new MatchLoop(Status, Teams, MatchLog);
        Clock = new GameTime(Status);
    }

    public MemoryLogSink Log { get; } = new();

    /// <summary>Where every draw of the rules on this rink comes from.</summary>
    public RandomSourceSwitch Random { get; }

    public Log MatchLog { get; }

    /// <summary>Steps the match on its own, without a host.</summary>
    public MatchLoop Loop { get; }

    /// <summary>
    /// A headless host for the tests of the match's buttons and components, made when first asked for: each of
    /// its frames steps the match once.
    /// </summary>
    public HeadlessHost Host
    {
        get
        {
            if (host is null)
            {
                host = new HeadlessHost(MatchLog);
                host.SceneLayer.AddComponent(new LoopDriver(Loop));
            }

            return host;
        }
    }

    public RoutineRunner Routines => Loop.Routines;

    public double Time => Loop.Time;

    public GameStatus Status { get; }

    public IceRink Rink { get; }

    public Puck Puck { get; } = new();

    public TeamsController Teams { get; }

    public Team Home => Teams.HomeTeam;

    public Team Away => Teams.AwayTeam;

    public GameEventProcessor Processor => Loop.Events;

    public RecordingSounds Sounds { get; } = new();

    public RecordingListener Listener { get; } = new();

    public GameTime Clock { get; private set; } = null!;

    /// <summary>The episodes' collaborators on this rink; the listener records the whistles.</summary>
    public RefereeContext Referee => new(Status, Rink, Clock, Teams, Processor, Sounds, Listener, Random);

    /// <summary>
    /// Leaves the old cell before taking the new one, so a player never stands on two cells. It can
    /// be called again to move a player at once, without an event. Whether the target cell is
    /// occupied is not checked.
    /// </summary>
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
        StepUntil(Processor.IsCompleted, maxFrames);
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Loop.Step(StepSeconds60);
        }
    }

    /// <summary>Steps until at least <paramref name="seconds"/> of match time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Loop.Time + seconds - 1e-9;
        while (Loop.Time < end)
        {
            Loop.Step(StepSeconds60);
        }
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSteps"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxSteps = 100_000)
    {
        for (var i = 0; i < maxSteps && !condition(); i++)
        {
            Loop.Step(StepSeconds60);
        }

        if (!condition())
        {
            throw new TimeoutException($"Condition not met within {maxSteps} steps");
        }
    }

    /// <summary>
    /// Joins each list with newlines and ends it with one, so the names "A" and "B" become two
    /// terminated lines.
    /// </summary>
    public static PlayerNameController Names(params (string Nationality, string[] Names)[] lists) =>
        new(lists.Select(l => (l.Nationality, string.Join('\n', l.Names) + "\n")), new Log());

    private static Team NewTeam(string key, bool home, TeamPlacement placement, IRandomSource random)
    {
        var team = new Team(key, home, placement, random);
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

        /// <summary>
        /// A request with checkSingle is dropped while the earlier condition for that sound still
        /// holds. Otherwise the sound is recorded again and its condition replaced, so two accepted
        /// "injury" calls leave two entries in Played but one in Loops.
        /// </summary>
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

    /// <summary>Steps the match once a host frame, for the tests of components that need a host.</summary>
    private sealed class LoopDriver(MatchLoop loop) : Component
    {
        protected override void Update(float deltaTime) => loop.Step(deltaTime);
    }

    /// <summary>
    /// Fouls, goals and penalty saves go into one list, so their relative order can be checked too.
    /// </summary>
    internal sealed class RecordingListener : IShotOutcomeListener, IFoulListener
    {
        public void OnFoul(FoulEventBase foulEvent) => Calls.Add($"foul {foulEvent.Kind}");

        public List<string> Calls { get; } = [];

        public void OnGoalScore(Team team, ShotEvent shot) => Calls.Add($"goal {team.Key}");

        public void OnPenaltyShotSave(Player shooter) => Calls.Add($"save {shooter.Name}");
    }
}
