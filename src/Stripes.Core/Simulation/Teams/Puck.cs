using System.Numerics;

namespace Stripes.Core.Simulation.Teams;

/// <summary>The puck: either loose on the rink or at a player's stick.</summary>
public sealed class Puck : IHasMover, IHasPosition
{

    public Puck() => Mover = new ObjectMover(this);

    public ObjectMover Mover { get; }

    /// <summary>The glides of the match the puck is played in; none outside a match.</summary>
    internal Glides? Glides { get; set; }

    /// <summary>The player whose stick has it, or null while it is loose.</summary>
    public Player? Holder { get; set; }

    /// <summary>On the rink relative to its centre; at a stick relative to the player. Kept by the mover, which works out a glide's place when it is asked for.</summary>
    public Vector2 Position
    {
        get => Mover.Position;
        set => Mover.Position = value;
    }

    /// <summary>Where it is on the rink, relative to the rink's centre, held or loose.</summary>
    public Vector2 RinkPosition => Holder is { } holder ? holder.Position + Position : Position;

    /// <summary>Out of sight with a player who is off the ice.</summary>
    public bool IsShown => Holder is not { IsOnIce: false };
}
