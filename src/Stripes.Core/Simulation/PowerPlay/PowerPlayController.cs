using Stripes.Core.Util;

namespace Stripes.Core.Simulation.PowerPlay;

/// <summary>
/// The penalty box: sends penalised players off, times their penalties on the match clock, lets a goal end
/// a minor early, brings players back and, while one team has more skaters, makes the power-play team
/// better and the short-handed team worse. The clock runs three times slower while anyone is in the box or
/// a net is empty. It tells when the strength on the ice or the time left in the box changes, for the panels.
/// </summary>
public sealed class PowerPlayController(
    GameTime gameTime,
    IceRink iceRink,
    TeamsController teamsController,
    AchievementsData achievements) : IPowerPlayController
{
    /// <summary>Where returning players come back on the ice: the bench side of the neutral zone.</summary>
    public static readonly IceRinkRect ReturnRect = new(8, 22, 0, 3);

    private readonly Dictionary<Player, PenaltyInfo> playersWithPenalty = [];
    private readonly List<Player> penaltyOrder = [];
    private TeamInfoPenaltyDelta? powerPlayTeamPenaltyDelta;
    private TeamInfoPenaltyDelta? shortHandTeamPenaltyDelta;
    private Team? powerPlayTeam;
    private Team? shortHandPlayTeam;
    private bool hasEmptyNet;

    /// <summary>
    /// Players went off or came back, a net was emptied or filled, or a step went by while anyone is in the
    /// box or a net is empty: what the strength panels show may have changed.
    /// </summary>
    public event Action? Changed;

    /// <summary>Someone serves a penalty.</summary>
    public bool HasPenalties => penaltyOrder.Count > 0;

    public PenaltyInfo? GetPenalty(Player player) => playersWithPenalty.GetValueOrDefault(player);

    /// <summary>The team's players in the box in the order they went in, each with the game seconds of his penalty still to serve.</summary>
    public IReadOnlyList<PlayerInBox> InBox(Team team)
    {
        var players = new List<PlayerInBox>();
        foreach (var player in penaltyOrder)
        {
            if (player.Team == team)
            {
                var info = playersWithPenalty[player];
                players.Add(new PlayerInBox(player, (info.StartMinute * 60) + info.StartSeconds + (info.Length * 60) - gameTime.TotalSeconds));
            }
        }

        return players;
    }

    /// <summary>The team's skaters on the ice: its players other than the goalkeeper who are not sent off.</summary>
    public static int SkatersOnIce(Team team)
    {
        var count = 0;
        foreach (var player in team.Players)
        {
            if (!player.IsDeleted && player.Role != PlayerRole.Goalkeeper)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Sends off the players the call penalised; a player already in the box starts his new penalty afresh.</summary>
    public void ProcessPenalties(FoulDecisionOverview decisionOverview)
    {
        foreach (var (player, decision) in decisionOverview.PlayerDecisions)
        {
            if (decision.IsDeletedFor2Minutes)
            {
                SendOff(player, 2, reducible: true);
                achievements.MinorPenalty.IsUnlocked = true;
            }
            else if (decision.IsDeletedFor5Minutes)
            {
                SendOff(player, 5, reducible: false);
                achievements.MajorPenalty.IsUnlocked = true;
            }
        }

        if (HasPenalties)
        {
            Changed?.Invoke();
            gameTime.SlowDownDelta = 3;
            UpdateTeamPenaltyStrength();
        }
    }

    /// <summary>
    /// A goal of the team with more skaters on the ice ends the earliest minor of the other team that a goal
    /// may end. At equal strength (coincidental minors, say) or by the short-handed team no penalty ends.
    /// </summary>
    public void ProcessGoal(Team scoredTeam)
    {
        if (teamsController.HasPowerPlay(scoredTeam) && EarliestReducibleMinor(teamsController.GetOpponentTeam(scoredTeam)) is { } earliest)
        {
            Remove(earliest);
            earliest.IsDeleted = false;
        }

        Changed?.Invoke();
        UpdateTeamPenaltyStrength();
    }

    /// <summary>
    /// After every play step: brings back the players whose time is up. The time is compared in whole game
    /// seconds, so a minor given at 10:50 ends at the first step from 12:50 on.
    /// </summary>
    public void ProcessTimeChange()
    {
        if (teamsController.HomeTeam.Strategy.GetStepKind() == StepKind.PenaltyShot || teamsController.AwayTeam.Strategy.GetStepKind() == StepKind.PenaltyShot)
        {
            return;
        }

        var anyBack = false;
        for (var i = 0; i < penaltyOrder.Count; i++)
        {
            var player = penaltyOrder[i];
            if (playersWithPenalty[player].IsActive(gameTime))
            {
                continue;
            }

            Remove(player);
            i--;
            player.IsDeleted = false;
            iceRink.GetAnyFreeCellInRect(ReturnRect).SetPlayer(player);
            anyBack = true;
        }

        if (!HasPenalties)
        {
            gameTime.SlowDownDelta = hasEmptyNet ? 3 : 1;
        }

        if (anyBack)
        {
            Changed?.Invoke();
            UpdateTeamPenaltyStrength();
        }
        else if (hasEmptyNet || HasPenalties)
        {
            // The time left in the box counts down.
            Changed?.Invoke();
        }
    }

    public void ProcessEmptyNet(bool isEmptyNet)
    {
        hasEmptyNet = isEmptyNet;
        Changed?.Invoke();
        gameTime.SlowDownDelta = isEmptyNet || HasPenalties ? 3 : 1;
    }

    /// <summary>Applies the power-play adjustments when strength becomes unequal and undoes them when it is equal again.</summary>
    public void UpdateTeamPenaltyStrength()
    {
        var home = teamsController.HomeTeam;
        var away = teamsController.AwayTeam;
        if (teamsController.HasPowerPlay(home))
        {
            StartPowerPlay(home, away);
        }
        else if (teamsController.HasPowerPlay(away))
        {
            StartPowerPlay(away, home);
        }
        else
        {
            if (powerPlayTeamPenaltyDelta is not null && powerPlayTeam is not null)
            {
                RestoreTeamInfoAfterPenalty(powerPlayTeamPenaltyDelta, powerPlayTeam.Info, isPowerPlay: true);
            }

            if (shortHandTeamPenaltyDelta is not null && shortHandPlayTeam is not null)
            {
                RestoreTeamInfoAfterPenalty(shortHandTeamPenaltyDelta, shortHandPlayTeam.Info, isPowerPlay: false);
            }

            powerPlayTeamPenaltyDelta = null;
            shortHandTeamPenaltyDelta = null;
            powerPlayTeam = null;
            shortHandPlayTeam = null;
        }
    }

    /// <summary>Four amounts, tackle, shoot, pass and dribble: 1 to 6 against a major penalty, 1 to 14 otherwise.</summary>
    public static TeamInfoPenaltyDelta CreateRandomDelta(IRandomSource random, int penaltyMinutes)
    {
        var max = penaltyMinutes == 5 ? 7 : 15;
        var tackle = random.Next(1, max);
        var shoot = random.Next(1, max);
        var pass = random.Next(1, max);
        var dribble = random.Next(1, max);
        return new TeamInfoPenaltyDelta(tackle, shoot, pass, dribble);
    }

    public static void UpdateTeamInfoDuringPenalty(TeamInfoPenaltyDelta delta, TeamInfo teamInfo, bool powerPlay)
    {
        if (powerPlay)
        {
            teamInfo.IncreaseTackleSuccess(delta.TackleDelta);
            teamInfo.IncreaseDribbleSuccess(delta.DribbleDelta);
            teamInfo.DecreasePassMistake(delta.PassDelta);
            teamInfo.IncreaseShootSuccess(delta.ShootDelta);
        }
        else
        {
            teamInfo.DecreaseTackleSuccess(delta.TackleDelta);
            teamInfo.DecreaseDribbleSuccess(delta.DribbleDelta);
            teamInfo.IncreasePassMistake(delta.PassDelta);
            teamInfo.DecreaseShootSuccess(delta.ShootDelta);
        }
    }

    public static void RestoreTeamInfoAfterPenalty(TeamInfoPenaltyDelta delta, TeamInfo teamInfo, bool isPowerPlay) =>
        UpdateTeamInfoDuringPenalty(delta, teamInfo, !isPowerPlay);

    /// <summary>The longest penalty of the team's players in the box, 0 without any.</summary>
    public int GetMaxPenaltyMinutes(Team targetTeam)
    {
        var max = 0;
        foreach (var player in penaltyOrder)
        {
            if (player.Team == targetTeam)
            {
                max = Math.Max(max, playersWithPenalty[player].Length);
            }
        }

        return max;
    }

    private void StartPowerPlay(Team powerPlay, Team shortHanded)
    {
        var minutes = GetMaxPenaltyMinutes(shortHanded);
        if (powerPlayTeamPenaltyDelta is null)
        {
            powerPlayTeamPenaltyDelta = CreateRandomDelta(iceRink.Random, minutes);
            powerPlayTeam = powerPlay;
            UpdateTeamInfoDuringPenalty(powerPlayTeamPenaltyDelta, powerPlay.Info, powerPlay: true);
        }

        if (shortHandTeamPenaltyDelta is null)
        {
            shortHandTeamPenaltyDelta = CreateRandomDelta(iceRink.Random, minutes);
            shortHandPlayTeam = shortHanded;
            UpdateTeamInfoDuringPenalty(shortHandTeamPenaltyDelta, shortHanded.Info, powerPlay: false);
        }
    }

    private Player? EarliestReducibleMinor(Team team)
    {
        Player? earliest = null;
        foreach (var player in penaltyOrder)
        {
            var info = playersWithPenalty[player];
            if (player.Team == team && info.CanBeReducedByGoal && (earliest is null || info.StartMinute < playersWithPenalty[earliest].StartMinute))
            {
                earliest = player;
            }
        }

        return earliest;
    }

    private void SendOff(Player player, int length, bool reducible)
    {
        player.IsDeleted = true;
        if (!playersWithPenalty.ContainsKey(player))
        {
            penaltyOrder.Add(player);
        }

        playersWithPenalty[player] = new PenaltyInfo
        {
            StartMinute = gameTime.Minutes,
            StartSeconds = gameTime.Seconds,
            Length = length,
            CanBeReducedByGoal = reducible && !teamsController.IsEqualSquads(),
        };
    }

    private void Remove(Player player)
    {
        playersWithPenalty.Remove(player);
        penaltyOrder.Remove(player);
    }

    /// <summary>The four amounts of a power-play adjustment.</summary>
    public sealed record TeamInfoPenaltyDelta(int TackleDelta, int ShootDelta, int PassDelta, int DribbleDelta);
}
