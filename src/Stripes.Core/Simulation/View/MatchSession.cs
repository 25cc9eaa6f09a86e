using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Simulation.View;

/// <summary>The model of one match on the screen: the rink, both teams of six, the puck, the clock and the status.</summary>
public sealed class MatchSession
{
    public const float CellSize = 34.8f;

    /// <summary>Real seconds per game second on the match screen: a period lasts a minute of play.</summary>
    public const float SecondsPerGameTime = 0.05f;

    private static readonly PlayerRole[] Roles =
        [PlayerRole.Goalkeeper, PlayerRole.Defender, PlayerRole.Defender, PlayerRole.Forward, PlayerRole.Forward, PlayerRole.Forward];

    /// <param name="random">Where every draw of the match comes from.</param>
    public MatchSession(GameInfo gameInfo, Region region, PlayerNameController names, Log log, IRandomSource random)
    {
        Random = new RandomSourceSwitch(random);
        GameInfo = gameInfo;
        GameStatus = new GameStatus();
        GameTime = new GameTime(GameStatus) { SecondsPerGameTime = SecondsPerGameTime };
        IceRink = new IceRink(IceRink.ChooseArena(Random, gameInfo.Type), CellSize, Random, log);
        var home = NewTeam(gameInfo.HomeTeam!, isHome: true, TeamPlacement.Left, Random);
        var away = NewTeam(gameInfo.AwayTeam!, isHome: false, TeamPlacement.Right, Random);
        Puck = new Puck();
        Teams = new TeamsController(home, away, Puck);
        home.Setup(gameInfo, region, names, UsedPlayers, log);
        away.Setup(gameInfo, region, names, UsedPlayers, log);
        home.Coach.ChooseRandomCoach(UsedPlayers, log);
        away.Coach.ChooseRandomCoach(UsedPlayers, log);
    }

    /// <summary>The match's random source; a test or the tour can point it at another source for a scope.</summary>
    public RandomSourceSwitch Random { get; }

    public GameInfo GameInfo { get; }

    public GameStatus GameStatus { get; }

    public GameTime GameTime { get; }

    public IceRink IceRink { get; }

    public TeamsController Teams { get; }

    public Puck Puck { get; }

    public UsedPlayersData UsedPlayers { get; } = new();

    /// <summary>The number of the picture of the stands behind the rink; 0 until the match takes the ice.</summary>
    public int Backdrop { get; private set; }

    /// <summary>The backdrop was chosen.</summary>
    public event Action? BackdropChosen;

    /// <summary>The pictures of the stands for a kind of match: a street for street hockey, arenas growing with the level.</summary>
    public static int[] BackdropsFor(GameType gameType) => gameType switch
    {
        GameType.Street => [3, 6],
        GameType.Division3 or GameType.Division2 => [1, 4, 7, 9],
        GameType.Division1 or GameType.WorldCup => [2, 5, 8, 10],
        _ => throw new ArgumentException($"Unknown game type {gameType}", nameof(gameType)),
    };

    /// <summary>
    /// Draws the backdrop. The match does it as it first takes the ice, after every draw of its setting up,
    /// which is where the seeded matches have always had it.
    /// </summary>
    public void ChooseBackdrop()
    {
        Backdrop = Utils.TakeRandom(Random, BackdropsFor(GameInfo.Type));
        BackdropChosen?.Invoke();
    }

    /// <summary>A match for a run without a career: two clubs of a top league in their own colours.</summary>
    public static GameInfo SampleGame(LocalizationManager localization, IRandomSource random)
    {
        var clubs = Utils.Shuffle(random, localization.TextKeysOfTag("league1_nhl"));
        var home = clubs[0];
        var away = clubs[1];
        var homeColor = TeamsManager.TryGetPredefinedColor(home);
        return new GameInfo
        {
            HomeTeam = home,
            HomeTeamColor = homeColor,
            AwayTeam = away,
            AwayTeamColor = TeamsManager.TryGetPredefinedColor(away, homeColor),
            Viewers = Utils.Round(random.Next(10_000, 20_000), 1_000),
            Type = GameType.Division1,
        };
    }

    private static Team NewTeam(string key, bool isHome, TeamPlacement placement, IRandomSource random)
    {
        var team = new Team(key, isHome, placement, random);
        var players = new Player[Roles.Length];
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = new Player(Roles[i], team);
        }

        team.Players = players;
        return team;
    }
}
