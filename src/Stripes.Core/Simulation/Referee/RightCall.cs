namespace Stripes.Core.Simulation.Referee;

/// <summary>The call graded right on an episode, with the player it penalises.</summary>
public readonly record struct RightCall(RightCallKind Kind, Player? Player = null);
