using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Widgets;

/// <summary>Draws a sprite into the node's rectangle, tinted; keeps the sprite's proportions when asked.</summary>
public class Image : Node
{
    public Image(string name = nameof(Image))
        : base(name)
    {
    }

    /// <summary>The picture, or null for an empty image (draws nothing).</summary>
    public Sprite? Sprite { get; set; }

    public bool PreserveAspect { get; set; } = true;

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        if (Sprite is not { } sprite || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        if (PreserveAspect)
        {
            var width = MathF.Min(rect.Width, rect.Height * sprite.AspectRatio);
            var height = width / sprite.AspectRatio;
            rect = Rect.FromCenter(rect.Center, new System.Numerics.Vector2(width, height));
        }

        canvas.DrawSprite(sprite, rect, Tint.WithAlpha(opacity * Tint.A / 255f));
    }
}
