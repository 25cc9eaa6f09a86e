using System.Numerics;

namespace Stripes.Core.Simulation.Rink;

/// <summary>
/// One cell of the rink: its coordinates, the player standing on it, and whether it is reserved.
/// <see cref="DisplayPosition"/> is where the cell sits on the rink picture, relative to the rink's
/// centre in canvas units with y growing downward.
/// </summary>
public sealed class IceRinkCell(int x, int y, Vector2 displayPosition)
{
    private Player? myPlayer;

    public int X { get; } = x;

    public int Y { get; } = y;

    public Vector2 DisplayPosition { get; } = displayPosition;

    /// <summary>Reserved: no player may move onto it.</summary>
    public bool Busy { get; set; }

    public bool HasPlayer() => myPlayer is not null;

    public Player? GetPlayer() => myPlayer;

    /// <summary>Stands the player on this cell and moves its figure here.</summary>
    public void SetPlayer(Player player)
    {
        myPlayer = player;
        player.Cell = this;
        player.PlaceAt(DisplayPosition);
    }

    /// <summary>
    /// Takes the player off his cell, as <see cref="SimulationUtil.UnConnectPlayerFromCell"/> does, and stands
    /// him on this one: the end of every move, with the player's cell written once.
    /// </summary>
    public void MovePlayerHere(Player player)
    {
        if (player.Cell is { } from && from.myPlayer == player)
        {
            from.myPlayer = null;
        }

        SetPlayer(player);
    }

    /// <summary>Forgets the player; the player's own cell is left as it is.</summary>
    public void MakeFree() => myPlayer = null;

    public double GetDistance(IceRinkCell cell) => GetDistance(cell.X, cell.Y);

    public double GetDistance(int x, int y) => Math.Sqrt(GetSquaredDistance(x, y));

    /// <summary>
    /// The square of <see cref="GetDistance(IceRinkCell)"/>, exact: it orders cells, and ties them, as the
    /// distance does, and compares with a whole number's square as the distance does with the number, without
    /// the square root.
    /// </summary>
    public int GetSquaredDistance(IceRinkCell cell) => GetSquaredDistance(cell.X, cell.Y);

    public int GetSquaredDistance(int x, int y)
    {
        var dx = X - x;
        var dy = Y - y;
        return (dx * dx) + (dy * dy);
    }

    public bool IsSame(IceRinkCell cell) => cell.X == X && cell.Y == Y;

    public override string ToString() => $"{X}x{Y}";
}
