namespace Stripes.Core.Simulation.PowerPlay;

/// <summary>A player serving a penalty and the game seconds of it still ahead (0 or less once it is up and he is about to come back).</summary>
public readonly record struct PlayerInBox(Player Player, int SecondsLeft);
