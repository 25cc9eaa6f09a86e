namespace Stripes.Engine.Graphics;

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
    /// The picture depends on nothing but its rectangle and tint, so the desktop may draw it once into a
    /// bitmap at the size it is shown and reuse that instead of redrawing its shapes every frame (a portrait
    /// is a few hundred shapes, a rink thousands). Turn it off for a picture that changes by itself.
    /// </summary>
    public bool CacheAsBitmap { get; set; } = true;

    /// <summary>Draws the picture filling <paramref name="rect"/>, every colour multiplied by <paramref name="tint"/>.</summary>
    public void Draw(ICanvas canvas, Rect rect, Color tint) => draw(canvas, rect, tint);
}
