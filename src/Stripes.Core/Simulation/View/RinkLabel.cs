using System.Numerics;

namespace Stripes.Core.Simulation.View;

/// <summary>One name to place on the rink: the shirt disc it belongs to, the size of its label and whether it must be shown first.</summary>
/// <param name="DiscCenter">The centre of the player's shirt disc.</param>
/// <param name="DiscRadius">The disc's radius, with its marks.</param>
/// <param name="Size">The label with its backing.</param>
/// <param name="IsKey">The puck carrier or a player of the episode at hand.</param>
public readonly record struct RinkLabel(Vector2 DiscCenter, float DiscRadius, Vector2 Size, bool IsKey);
