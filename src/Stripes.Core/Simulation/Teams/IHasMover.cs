namespace Stripes.Core.Simulation.Teams;

/// <summary>Something on the rink that glides between places: a player or the puck.</summary>
public interface IHasMover
{
    ObjectMover Mover { get; }
}

/// <summary>Something with a place on the rink, relative to the rink's centre (the puck at a stick: to its player).</summary>
public interface IHasPosition
{
    System.Numerics.Vector2 Position { get; set; }
}
