namespace Stripes.Core.Simulation.Strategies;

/// <summary>
/// Drives one team: line-ups, a fitting strategy for every player (remade when the carrier, the step kind,
/// the players on the ice or the empty net change), the team's play step with the carrier deciding last,
/// and pulling the goalkeeper late in a close match.
/// </summary>
public sealed class TeamStrategyImpl : TeamStrategy
{
    // The areas depend on the end alone, and the rectangles never change: the strategies of every match
    // share them instead of making new ones each time the carrier changes. In the order of the slots: the
    // pulled goalkeeper, the two defenders, the three forwards.
    private static readonly Area[][] Areas = [MakeAreas(TeamPlacement.Left), MakeAreas(TeamPlacement.Right)];

    private readonly PlayContext context;
    private readonly IPowerPlayController powerPlay;
    private StepKind stepKind = StepKind.Other;
    private Player? cachedPlayerWithPuck;
    private StepKind cachedStepKind = StepKind.Other;
    /// <summary>
    /// No real count is -1, so the first play step rebuilds the strategies whatever the other
    /// cached values say.
    /// </summary>
    private int cachedNumberOfPlayers = -1;
    private bool cachedEmptyNet;
    /// <summary>
    /// Not cleared when the goalkeeper returns, so it records that he has been pulled at some time,
    /// not that the net is empty now.
    /// </summary>
    private bool isEmptyNetGenerated;

    // One strategy of each kind for each of the six places, made over as the play changes.
    private readonly PlacedStrategies[] placed = [new(), new(), new(), new(), new(), new()];

    public TeamStrategyImpl(Team team, PlayContext context, IPowerPlayController powerPlay)
        : base(team)
    {
        this.context = context;
        this.powerPlay = powerPlay;
        // The order matters: strategies are chosen by role, take the step kind set by the line-up,
        // and read each player's cell for his home row when they are constructed.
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
        // Comes before the rebuild because pulling the goalkeeper changes his role, and the role
        // selects his strategy. The first step after a line-up and penalty shots do not allow it.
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

        // Start lasts a single step, so the following step sees a changed kind and rebuilds the
        // strategies. PenaltyShot stays until another line-up replaces it.
        if (stepKind != StepKind.PenaltyShot)
        {
            stepKind = StepKind.Other;
        }
    }

    /// <summary>Pulls the goalkeeper for an extra attacker once a match, late in the third period when a goal or two behind with the puck; any stop brings him back.</summary>
    public void SetEmptyNet(bool isAllowed)
    {
        // The index finds him whatever his current role, which is Forward while he is pulled.
        var goalkeeper = Team.Players[0];
        if (isAllowed)
        {
            var status = context.GameStatus;
            var time = context.GameTime;
            // Down 2-4 with the puck in the third period and Minutes at 51, the difference is 2
            // and he is pulled; at 50, or down 1-4, he stays.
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
        // This is the carrier of either team, so a pass between opponents also leads to a rebuild
        // here. A null carrier is compared like any other value.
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
        // Keeping the strategies also keeps each player's home row; a rebuild takes the row he
        // stands in at that moment as the new one.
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
        var areas = Areas[(int)Team.Placement];
        var goalkeeper = GetGoalkeeper();
        goalkeeper.Strategy = goalkeeper.Role == PlayerRole.Goalkeeper
            ? GenerateGoalkeeperStrategy(goalkeeper, placed[0])
            : GenerateStrategy(goalkeeper, areas, 0);
        var defenders = GetDefenders();
        defenders[0].Strategy = GenerateStrategy(defenders[0], areas, 1);
        defenders[1].Strategy = GenerateStrategy(defenders[1], areas, 2);
        var forwards = GetForwards();
        forwards[0].Strategy = GenerateStrategy(forwards[0], areas, 3);
        forwards[1].Strategy = GenerateStrategy(forwards[1], areas, 4);
        forwards[2].Strategy = GenerateStrategy(forwards[2], areas, 5);
    }

    private GoalkeeperStrategy GenerateGoalkeeperStrategy(Player goalkeeper, PlacedStrategies kept)
    {
        if (kept.Goalkeeper is { } strategy)
        {
            strategy.Restart(goalkeeper, stepKind, GoalkeeperStrategy.WholeRink);
            return strategy;
        }

        return kept.Goalkeeper = new GoalkeeperStrategy(goalkeeper, stepKind, context);
    }

    private PlayerStrategy GenerateStrategy(Player player, Area[] areas, int slot)
    {
        var area = areas[slot];
        var kept = placed[slot];
        if (player.IsDeleted || player.IsOnTheBench)
        {
            return kept.None is { } none ? Restarted(none, player, area.Rect) : kept.None = new NoneStrategy(player, stepKind, area.Rect, context);
        }

        if (player.HasPossession)
        {
            return kept.Attack is { } attack ? Restarted(attack, player, area.Rect) : kept.Attack = new AttackStrategy(player, stepKind, area.Rect, context);
        }

        if (Team.HasPossession())
        {
            return kept.Support is { } support ? Restarted(support, player, area.Rect) : kept.Support = new SupportAttackStrategy(player, stepKind, area.Rect, context);
        }

        var defendRect = player.Role == PlayerRole.Forward ? area.ForwardDefendRect : area.DefendRect;
        if (kept.Defend is { } defend)
        {
            defend.Restart(player, stepKind, area.Rect, defendRect);
            return defend;
        }

        return kept.Defend = new DefendStrategy(player, stepKind, area.Rect, defendRect, context);
    }

    private PlayerStrategy Restarted(PlayerStrategy strategy, Player player, IceRinkRect rect)
    {
        strategy.Restart(player, stepKind, rect);
        return strategy;
    }

    private static Area[] MakeAreas(TeamPlacement placement) =>
    [
        MakeArea(placement, 4, 29, 0, 14),
        MakeArea(placement, 0, 17, 0, 7),
        MakeArea(placement, 0, 17, 7, 14),
        MakeArea(placement, 6, 29, 0, 4),
        MakeArea(placement, 6, 29, 10, 14),
        MakeArea(placement, 6, 29, 5, 10),
    ];

    /// <summary>The defend area: from the team's own end to mirrored column 17 for a forward, 11 for anyone else.</summary>
    private static Area MakeArea(TeamPlacement placement, int fromColumn, int toColumn, int fromRow, int toRow) => new(
        new(Column(fromColumn, placement), Column(toColumn, placement), fromRow, toRow),
        new(Column(1, placement), Column(11, placement), fromRow, toRow),
        new(Column(1, placement), Column(17, placement), fromRow, toRow));

    /// <summary>The column as seen from the team's own end, as <see cref="IceRink.GetIceRinkRow"/> gives it.</summary>
    private static int Column(int column, TeamPlacement placement) => placement == TeamPlacement.Left ? column : IceRink.Width - 1 - column;

    private sealed record Area(IceRinkRect Rect, IceRinkRect DefendRect, IceRinkRect ForwardDefendRect);

    private sealed class PlacedStrategies
    {
        public NoneStrategy? None { get; set; }

        public AttackStrategy? Attack { get; set; }

        public SupportAttackStrategy? Support { get; set; }

        public DefendStrategy? Defend { get; set; }

        public GoalkeeperStrategy? Goalkeeper { get; set; }
    }
}
