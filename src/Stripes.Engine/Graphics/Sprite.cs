namespace Engine.Graphics;

/// <summary>
/// A picture drawn by code into a rectangle. <see cref="AspectRatio"/> (width / height) lets images keep
/// the picture's proportions.
/// </summary>
public sealed class Sprite
{
    private readonly Action<ICanvas, Rect, Color> draw;

    public Sprite(string path, float aspectRatio, Action<ICanvas, Rect, Color> draw)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(aspectRatio);
        Path = path;
        AspectRatio = aspectRatio;
        this.draw = draw;
    }

    public string Path { get; }

    public float AspectRatio { get; }

    /// <summary>
    /// A large picture that never changes (a background, a rink): the desktop draws it once into a bitmap
    /// at the size it is shown and reuses that, instead of redrawing thousands of shapes every frame.
    /// </summary>
    public bool CacheAsBitmap { get; set; }

    /// <summary>Draws the picture filling <paramref name="rect"/>, every colour multiplied by <paramref name="tint"/>.</summary>
    public void Draw(ICanvas canvas, Rect rect, Color tint) => draw(canvas, rect, tint);
}
