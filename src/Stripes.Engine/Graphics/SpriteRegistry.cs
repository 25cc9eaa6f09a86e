namespace Stripes.Engine.Graphics;

/// <summary>All pictures of the game, by resource path ("Sprites/Flags/Sweden/Sweden").</summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Paths => sprites.Keys;

    /// <summary>Registers a picture; a path can be registered once.</summary>
    public Sprite Register(string path, float aspectRatio, Action<ICanvas, Rect, Color> draw)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var sprite = new Sprite(path, aspectRatio, draw);
        if (!sprites.TryAdd(path, sprite))
        {
            throw new InvalidOperationException($"Sprite '{path}' is already registered");
        }

        return sprite;
    }

    /// <summary>The picture at the path, or null when none is registered.</summary>
    public Sprite? Find(string path) => sprites.GetValueOrDefault(path);

    public bool Contains(string path) => sprites.ContainsKey(path);
}
