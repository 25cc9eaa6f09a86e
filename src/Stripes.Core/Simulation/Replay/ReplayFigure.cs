using System.Numerics;

namespace Stripes.Core.Simulation.Replay;

/// <summary>One figure in one recorded moment: where it stood on the rink, whether it showed, whether it had the puck.</summary>
public readonly record struct ReplayFigure(Vector2 Position, bool Visible, bool HasPuck);
