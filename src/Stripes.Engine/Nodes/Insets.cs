namespace Stripes.Engine.Nodes;

/// <summary>Distances from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static readonly Insets Zero = new(0, 0, 0, 0);

    public static Insets All(float value) => new(value, value, value, value);
}
