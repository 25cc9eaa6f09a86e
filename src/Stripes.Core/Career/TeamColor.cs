namespace Stripes.Core.Career;

/// <summary>Shirt colours; stored in the save as whole numbers, so the order never changes.</summary>
public enum TeamColor
{
    Black,
    White,
    Green,
    Yellow,
    Red,
    Blue,
}
