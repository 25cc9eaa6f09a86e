namespace Core.Simulation;

/// <summary>The puck: a figure that is either on the rink or attached to a player.</summary>
public sealed class Puck : IHasMover
{
    public Puck()
    {
        Figure = new PuckFigure();
        Mover = new ObjectMover(Figure);
    }

    public PuckFigure Figure { get; }

    public ObjectMover Mover { get; }
}
