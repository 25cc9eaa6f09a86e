namespace Stripes.Core.Simulation.Strategies;

/// <summary>
/// Drives one team: line-ups, a fitting strategy for every player (remade when the carrier, the step kind,
/// the players on the ice or the empty net change), the team's play step with the carrier deciding last,
/// and pulling the goalkeeper late in a close match.
/// </summary>
public sealed class TeamStrategyImpl : TeamStrategy
{
    private readonly PlayContext context;
    private readonly IPowerPlayController powerPlay;
    private StepKind stepKind = StepKind.Other;
    private Player? cachedPlayerWithPuck;
    private StepKind cachedStepKind = StepKind.Other;
    private int cachedNumberOfPlayers = -1;
    private bool cachedEmptyNet;
    private bool isEmptyNetGenerated;

    public TeamStrategyImpl(Team team, PlayContext context, IPowerPlayController powerPlay)
        : base(team)
    {
        this.context = context;
        this.powerPlay = powerPlay;
        SetPlayerRoles();
        GenerateStartLineUp();
        GeneratePlayerStrategies();
        team.Coach.Strategy = new CoachStrategy(team.Coach, stepKind, context);
    }

    public bool IsEmptyNetGenerated => isEmptyNetGenerated;

    public override StepKind GetStepKind() => stepKind;

    public override void GenerateStartLineUp()
    {
        stepKind = StepKind.Start;
        SetEmptyNet(false);
        LineUps.GenerateStartLineUp(Team, context.IceRink);
    }

    public override void GenerateFaceOffLineUp(IceRinkCell cell)
    {
        stepKind = StepKind.Start;
        SetEmptyNet(false);
        LineUps.GenerateFaceOffLineUp(Team, context.IceRink, cell);
    }

    public override void GeneratePenaltyShotLineUp()
    {
        stepKind = StepKind.PenaltyShot;
        SetEmptyNet(false);
        LineUps.GeneratePenaltyShotLineUp(Team, context.IceRink);
    }

    public override void MakePlayStep()
    {
        SetEmptyNet(stepKind == StepKind.Other);
        GeneratePlayerStrategiesIncrementally();
        Player? carrier = null;
        foreach (var player in Team.Players)
        {
            if (player.IsDeleted)
            {
                continue;
            }

            if (player.HasPossession)
            {
                carrier = player;
                continue;
            }

            player.Strategy?.MakePlayStep();
        }

        carrier?.Strategy?.MakePlayStep();
        if (!Team.Coach.IsDeleted)
        {
            Team.Coach.Strategy?.MakePlayStep();
        }

        if (stepKind != StepKind.PenaltyShot)
        {
            stepKind = StepKind.Other;
        }
    }

    /// <summary>Pulls the goalkeeper for an extra attacker once a match, late in the third period when a goal or two behind with the puck; any stop brings him back.</summary>
    public void SetEmptyNet(bool isAllowed)
    {
        var goalkeeper = Team.Players[0];
        if (isAllowed)
        {
            var status = context.GameStatus;
            var time = context.GameTime;
            if (!isEmptyNetGenerated && Team.HasPossession() && Team.IsTrailing(status) && status.GetScoreDifference() <= 2 && time.Minutes >= 51 && time.IsThirdPeriod)
            {
                isEmptyNetGenerated = true;
                goalkeeper.Role = PlayerRole.Forward;
                powerPlay.ProcessEmptyNet(true);
            }
        }
        else if (isEmptyNetGenerated)
        {
            goalkeeper.Role = PlayerRole.Goalkeeper;
            powerPlay.ProcessEmptyNet(false);
        }
    }

    private void SetPlayerRoles()
    {
        GetGoalkeeper().Role = PlayerRole.Goalkeeper;
        foreach (var defender in GetDefenders())
        {
            defender.Role = PlayerRole.Defender;
        }

        foreach (var forward in GetForwards())
        {
            forward.Role = PlayerRole.Forward;
        }
    }

    private void GeneratePlayerStrategiesIncrementally()
    {
        var carrier = context.TeamsController.GetTeamWithPuck().GetPlayerWithPuck();
        var players = 0;
        foreach (var player in Team.Players)
        {
            if (!player.IsDeleted)
            {
                players++;
            }
        }

        var emptyNet = Team.IsEmptyNet();
        if (carrier == cachedPlayerWithPuck && stepKind == cachedStepKind && players == cachedNumberOfPlayers && emptyNet == cachedEmptyNet)
        {
            return;
        }

        cachedPlayerWithPuck = carrier;
        cachedStepKind = stepKind;
        cachedNumberOfPlayers = players;
        cachedEmptyNet = emptyNet;
        GeneratePlayerStrategies();
    }

    private void GeneratePlayerStrategies()
    {
        var goalkeeper = GetGoalkeeper();
        goalkeeper.Strategy = goalkeeper.Role == PlayerRole.Goalkeeper
            ? new GoalkeeperStrategy(goalkeeper, stepKind, context)
            : GenerateStrategy(goalkeeper, Mirrored(4, 29, 0, 14));
        var defenders = GetDefenders();
        defenders[0].Strategy = GenerateStrategy(defenders[0], Mirrored(0, 17, 0, 7));
        defenders[1].Strategy = GenerateStrategy(defenders[1], Mirrored(0, 17, 7, 14));
        var forwards = GetForwards();
        forwards[0].Strategy = GenerateStrategy(forwards[0], Mirrored(6, 29, 0, 4));
        forwards[1].Strategy = GenerateStrategy(forwards[1], Mirrored(6, 29, 10, 14));
        forwards[2].Strategy = GenerateStrategy(forwards[2], Mirrored(6, 29, 5, 10));
    }

    private PlayerStrategy GenerateStrategy(Player player, IceRinkRect area)
    {
        if (player.IsDeleted || player.IsOnTheBench)
        {
            return new NoneStrategy(player, stepKind, area, context);
        }

        if (player.HasPossession)
        {
            return new AttackStrategy(player, stepKind, area, context);
        }

        return Team.HasPossession()
            ? new SupportAttackStrategy(player, stepKind, area, context)
            : new DefendStrategy(player, stepKind, area, GetDefendRect(area, player), context);
    }

    /// <summary>The defend area: from the team's own end to mirrored column 17 for a forward, 11 for anyone else.</summary>
    private IceRinkRect GetDefendRect(IceRinkRect rect, Player player) =>
        new(IceRink.GetIceRinkRow(1, Team), IceRink.GetIceRinkRow(player.Role == PlayerRole.Forward ? 17 : 11, Team), rect.YMin, rect.YMax);

    private IceRinkRect Mirrored(int fromColumn, int toColumn, int fromRow, int toRow) =>
        new(IceRink.GetIceRinkRow(fromColumn, Team), IceRink.GetIceRinkRow(toColumn, Team), fromRow, toRow);
}
