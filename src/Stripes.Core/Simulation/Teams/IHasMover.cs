namespace Core.Simulation;

/// <summary>Something on the rink that glides between places: a player or the puck.</summary>
public interface IHasMover
{
    ObjectMover Mover { get; }
}
