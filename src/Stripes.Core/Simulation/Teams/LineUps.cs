namespace Stripes.Core.Simulation.Teams;

/// <summary>Where a team stands when play starts: the goalkeeper in the crease, two lines across the rink, the puck carrier on the centre spot.</summary>
public static class LineUps
{
    /// <summary>The start line-up of one team; the cells must have been freed first.</summary>
    public static void GenerateStartLineUp(Team team, IceRink iceRink)
    {
        var strategy = team.Strategy;
        ReturnFromBench(team);
        iceRink.Info.GetShotTargetPosition(team).SetPlayer(strategy.GetGoalkeeper());
        var left = team.Placement == TeamPlacement.Left;
        LineUpPlayersInRow(strategy.GetDefenders(), left ? 5 : 24, iceRink);
        LineUpPlayersInRow(strategy.GetForwards(), left ? 14 : 15, iceRink);
        if (team.HasPossession() && Array.Find(team.Players, p => p.HasPossession) is { } carrier)
        {
            SimulationUtil.UnConnectPlayerFromCell(carrier);
            iceRink.Info.MiddleCell.SetPlayer(carrier);
        }
    }

    /// <summary>
    /// The face-off line-up around a spot: wingers one column and defenders three columns towards the
    /// team's own goal, each one or two rows off the spot's row; the third forward on the spot's grid cell,
    /// and the puck carrier, if the team has one, on the spot itself.
    /// </summary>
    public static void GenerateFaceOffLineUp(Team team, IceRink iceRink, IceRinkCell cell)
    {
        var strategy = team.Strategy;
        ReturnFromBench(team);
        iceRink.Info.GetShotTargetPosition(team).SetPlayer(strategy.GetGoalkeeper());
        var s = team.Placement == TeamPlacement.Left ? -1 : 1;
        var defenders = strategy.GetDefenders();
        var forwards = strategy.GetForwards();
        var carrier = Array.Find(team.Players, p => p.HasPossession);
        Stand(defenders[0], iceRink.GetCell(cell.X + (3 * s), cell.Y - RandomOffset(iceRink)));
        Stand(defenders[1], iceRink.GetCell(cell.X + (3 * s), cell.Y + RandomOffset(iceRink)));
        Stand(forwards[0], iceRink.GetCell(cell.X + s, cell.Y - RandomOffset(iceRink)));
        Stand(forwards[1], iceRink.GetCell(cell.X + s, cell.Y + RandomOffset(iceRink)));
        Stand(forwards[2], iceRink.GetCell(cell.X, cell.Y));

        // Both teams' third forwards are lined up on the spot's grid cell. The carrier goes straight to the
        // spot, and a player in the box takes no cell, so that neither leaves that grid cell a moment later
        // and frees it under the other team's forward.
        void Stand(Player player, IceRinkCell lineUpCell)
        {
            if (player == carrier)
            {
                cell.SetPlayer(player);
            }
            else if (!player.IsDeleted)
            {
                lineUpCell.SetPlayer(player);
            }
        }
    }

    /// <summary>
    /// The penalty-shot line-up: the shooter (the team's puck carrier) alone on the centre spot, the other
    /// team's goalkeeper in his goal, everyone else on the bench. A goalkeeper who holds the puck when the
    /// shot is given hands it to a forward, who shoots.
    /// </summary>
    public static void GeneratePenaltyShotLineUp(Team team, IceRink iceRink)
    {
        var goalkeeper = team.Strategy.GetGoalkeeper();
        iceRink.Info.GetShotTargetPosition(team).SetPlayer(goalkeeper);
        var carrier = Array.Find(team.Players, p => p.HasPossession);
        if (carrier is { Role: PlayerRole.Goalkeeper })
        {
            // A goalkeeper only clears the puck, and with every skater on the bench he would have no one
            // to clear it to: play would stop for good.
            carrier = Array.Find(team.Strategy.GetForwards(), p => !p.IsDeleted && p.Injury != InjuryKind.Hard) ?? carrier;
            team.SetPossession(true, carrier);
        }
        foreach (var player in team.Players)
        {
            if (player != carrier && (carrier is not null || player != goalkeeper))
            {
                player.IsOnTheBench = true;
            }
        }

        if (carrier is not null)
        {
            SimulationUtil.UnConnectPlayerFromCell(carrier);
            iceRink.Info.MiddleCell.SetPlayer(carrier);
        }
    }

    /// <summary>Spreads one, two or three players over a column.</summary>
    public static void LineUpPlayersInRow(Player[] players, int column, IceRink iceRink)
    {
        int[] rows = players.Length switch
        {
            1 => [5],
            2 => [4, 10],
            3 => [3, 12, 7],
            _ => throw new ArgumentOutOfRangeException(nameof(players), players.Length, "A column takes one to three players"),
        };
        for (var i = 0; i < players.Length; i++)
        {
            iceRink.GetCell(column, rows[i]).SetPlayer(players[i]);
        }
    }

    private static void ReturnFromBench(Team team)
    {
        foreach (var player in team.Players)
        {
            if (player.IsOnTheBench && !player.IsDeleted)
            {
                player.IsOnTheBench = false;
            }
        }
    }

    /// <summary>One or two rows off the spot, drawn anew for each player.</summary>
    private static int RandomOffset(IceRink iceRink) => iceRink.Random.Next(1, 3);
}
