namespace Stripes.Engine.Input;

/// <summary>The keys a window backend answers itself, before the game sees them.</summary>
public static class WindowKeys
{
    /// <summary>Saves a picture of the canvas.</summary>
    public static readonly KeyPress Screenshot = new(Key.F12);
}
