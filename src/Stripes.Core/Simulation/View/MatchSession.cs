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

    /// <summary>A match for a run without a career: two clubs of a top league in their own colours.</summary>
    public static GameInfo SampleGame(LocalizationManager localization)
    {
        var clubs = Utils.Shuffle(localization.GetTextKeysByTag("league1_nhl"));
        var home = clubs[0];
        var away = clubs[1];
        var homeColor = TeamsManager.TryGetPredefinedColor(home);
        return new GameInfo
        {
            HomeTeam = home,
            HomeTeamColor = homeColor,
            AwayTeam = away,
            AwayTeamColor = TeamsManager.TryGetPredefinedColor(away, homeColor),
            Viewers = Utils.Round(GameRandom.Range(10_000, 20_000), 1_000),
            Type = GameType.Division1,
        };
    }

    private static Team NewTeam(string key, bool isHome, TeamPlacement placement, IRandomSource random)
    {
        var team = new Team(key, isHome, placement, random);
        team.Players = Roles.Select(role => new Player(role, team)).ToArray();
        return team;
    }
}
