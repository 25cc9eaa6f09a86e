using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Simulation.Teams;

/// <summary>One of the two teams of a match: players in a fixed order, side, colour, coach, strategy and chances.</summary>
public sealed class Team
{
    private const int AvatarsPerFolder = 22;

    private static readonly string[] AvatarFolders = ["Europe", "Africa"];

    // Every avatar's name among a match's used kinds ("Africa7") and its picture in each shirt colour, by folder
    // and number: the same in every match, so made once instead of for every player of every match.
    private static readonly string[][] AvatarKinds =
        Array.ConvertAll(AvatarFolders, folder => Avatars(number => folder + number));

    private static readonly string[][][] AvatarPictures = Array.ConvertAll(AvatarFolders, folder =>
        Array.ConvertAll(Enum.GetValues<TeamColor>(), color => Avatars(number => $"Sprites/Player Avatars/{folder}/{Player.ColorName(color)}/{number}")));
    private Player[] players = [];

    // The first player with the puck on his stick: found again after a player's announcement.
    private Player? carrier;
    private bool carrierChanged = true;

    public Team(string key, bool isHomeTeam, TeamPlacement placement, IRandomSource random)
    {
        Key = key;
        Random = random;
        IsHomeTeam = isHomeTeam;
        Placement = placement;
        Coach = new Coach(this);
        Info = new TeamInfo(key, 0, random);
        Strategy = new TeamStrategy(this);
    }

    /// <summary>The match's random source, which the team's and its coach's draws come from.</summary>
    public IRandomSource Random { get; }

    /// <summary>The team's text key, also the key of its name.</summary>
    public string Key { get; }

    public TeamPlacement Placement { get; set; }

    public Player[] Players
    {
        get => players;
        set
        {
            players = value;
            carrierChanged = true;
        }
    }

    public Coach Coach { get; }

    public TeamColor Color { get; private set; }

    public bool IsHomeTeam { get; }

    public TeamStrategy Strategy { get; set; }

    public TeamInfo Info { get; private set; }

    /// <summary>How many of its players have the puck or have it on the way; kept by the players, as the match asks every frame.</summary>
    internal int PuckHolders { get; set; }

    /// <summary>How many of its players are off the ice with the puck or a cell still theirs; kept by the players.</summary>
    internal int LeavingIce { get; set; }

    /// <summary>How many of its players are sent off; kept by the players, as the carrier asks at every step whether his team is short-handed.</summary>
    internal int SentOff { get; set; }

    /// <summary>
    /// The team at the start of the match screen: chances by rating, shirt colours, and the players' names,
    /// numbers, faces and stars.
    /// </summary>
    public void Setup(GameInfo gameInfo, Region region, PlayerNameController names, UsedPlayersData? used, Log log)
    {
        TeamsManager.TryGetPredefinedTeamRating(Key, out var rating);
        Info = new TeamInfo(Key, rating, Random);
        SetTeamColor(IsHomeTeam ? gameInfo.HomeTeamColor : gameInfo.AwayTeamColor);
        InitPlayers(gameInfo, region, names, used, log);
    }

    public void SetTeamColor(TeamColor color)
    {
        Color = color;
        foreach (var player in Players)
        {
            player.UpdateTShirtColor(color);
            player.UpdateNumberTextColor(color);
        }
    }

    /// <summary>One of its players has the puck or has it on the way; asked of the count the players keep, as every strategy asks it several times a play step.</summary>
    public bool HasPossession() => PuckHolders > 0;

    /// <summary>The first player with the puck on his stick; kept until a player of the team announces a change of possession, as every strategy asks it several times a play step.</summary>
    public Player? GetPlayerWithPuck()
    {
        if (carrierChanged)
        {
            FindCarrier();
        }

        return carrier;
    }

    /// <summary>The match this team plays in: set when both teams and the puck exist.</summary>
    public TeamsController? Teams { get; internal set; }

    /// <summary>Gives or takes the puck through the last listed player who is not sent off.</summary>
    public void SetPossession(bool possession)
    {
        var target = Array.FindLast(Players, p => !p.IsDeleted);
        if (target is not null)
        {
            SetPossession(possession, target);
        }
    }

    /// <summary>Clears the team's possession; with <paramref name="possession"/> the target gets the puck and the other team loses it.</summary>
    public void SetPossession(bool possession, Player targetPlayer)
    {
        var teams = Teams ?? throw new InvalidOperationException("The team is not in a match");
        foreach (var player in Players)
        {
            player.HasPossession = false;
            player.IsTransitionPossession = false;
        }

        if (possession)
        {
            targetPlayer.HasPossession = true;
            SimulationUtil.ConnectPuckToPlayer(targetPlayer, teams.Puck, MoveKind.None);
            teams.GetOpponentTeam(this).SetPossession(false);
        }
    }

    public bool IsEmptyNet()
    {
        foreach (var player in Players)
        {
            if (player.Role == PlayerRole.Goalkeeper)
            {
                return false;
            }
        }

        return true;
    }

    public bool IsLeading(GameStatus gameStatus) =>
        IsHomeTeam ? gameStatus.HomeTeamGoals > gameStatus.AwayTeamGoals : gameStatus.AwayTeamGoals > gameStatus.HomeTeamGoals;

    public bool IsTrailing(GameStatus gameStatus) => !IsLeading(gameStatus) && !gameStatus.IsDraw();

    public bool HasInjuredPlayers()
    {
        foreach (var player in Players)
        {
            if (player.IsInjured)
            {
                return true;
            }
        }

        return false;
    }

    public bool HasSuperStars() => Array.Exists(Players, p => p.IsSuperStar);

    /// <summary>Skaters on the ice (no goalkeepers, none sent off), nearest first; equal distances keep list order.</summary>
    public Player[] GetClosestPlayersTo(Player targetPlayer, int playersToTake) =>
        Players.Where(p => !p.IsDeleted && p.Role != PlayerRole.Goalkeeper)
            .OrderBy(p => p.Cell!.GetDistance(targetPlayer.Cell!))
            .Take(playersToTake)
            .ToArray();

    public string GetColoredTeamName(LocalizationManager localization) =>
        TextUtils.ToColor(localization.GetText(Key), TextUtils.GetTeamColor(Color));

    /// <summary>A player of the team got or lost the puck, or has it on the way or no more.</summary>
    internal void OnPossessionChanged() => carrierChanged = true;

    private void FindCarrier()
    {
        carrier = null;
        foreach (var player in players)
        {
            if (player.HasPossession)
            {
                carrier = player;
                break;
            }
        }

        carrierChanged = false;
    }

    private void InitPlayers(GameInfo gameInfo, Region region, PlayerNameController names, UsedPlayersData? used, Log log)
    {
        var playerNames = names.GetUniquePlayerNames(Random, Info, gameInfo, region, Players.Length, used);
        Span<bool> numberTaken = stackalloc bool[100];
        for (var i = 0; i < Players.Length; i++)
        {
            var player = Players[i];
            int number;
            do
            {
                number = Random.Next(1, 100);
            }
            while (numberTaken[number]);

            numberTaken[number] = true;
            player.SetNumber(number);
            player.SetName(playerNames[i]);
            player.Type = ChoosePlayer(gameInfo, region, used, log);
            player.Team = this;
        }

        if (GameUtil.HasSuperStars(Random, gameInfo, region, Key))
        {
            var count = Random.Next(1, 4);
            var shuffled = Utils.Shuffle(Random, Players);
            for (var i = 0; i < count && i < shuffled.Count; i++)
            {
                shuffled[i].IsSuperStar = true;
            }
        }
    }

    /// <summary>An avatar picture not yet used in this match, in the team's colour.</summary>
    private string ChoosePlayer(GameInfo gameInfo, Region region, UsedPlayersData? used, Log log)
    {
        var (folder, number) = DrawAvatar(gameInfo, region);
        var redraws = 0;
        while (used is not null && used.IsTypeUsed(AvatarKinds[folder][number - 1]))
        {
            if (redraws == 99)
            {
                log.Error("Failed to get unique player kind");
                break;
            }

            (folder, number) = DrawAvatar(gameInfo, region);
            redraws++;
        }

        used?.UseType(AvatarKinds[folder][number - 1]);
        return AvatarPictures[folder][(int)Color][number - 1];
    }

    /// <summary>The avatar's folder (its place in <see cref="AvatarFolders"/>) and number, from 1 to 22.</summary>
    private (int Folder, int Number) DrawAvatar(GameInfo gameInfo, Region region)
    {
        var mixed = gameInfo.Type == GameType.WorldCup
            ? Key is "USA_TEAM" or "CANADA_TEAM"
            : region is Region.USA or Region.Canada;
        var folder = mixed ? Random.Next(0, AvatarFolders.Length) : 0;
        return (folder, Random.Next(1, AvatarsPerFolder + 1));
    }

    private static string[] Avatars(Func<int, string> name)
    {
        var names = new string[AvatarsPerFolder];
        for (var number = 1; number <= AvatarsPerFolder; number++)
        {
            names[number - 1] = name(number);
        }

        return names;
    }
}
