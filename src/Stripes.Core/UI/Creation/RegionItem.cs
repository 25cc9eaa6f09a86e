using System.Numerics;
using Stripes.Core.Art;
using Stripes.Engine.Graphics;

namespace Stripes.Core.UI.Creation;

/// <summary>A home region to choose, shown by its flag.</summary>
public sealed class RegionItem(Region region, SpriteRegistry sprites)
    : SelectionItem("Region" + region, sprites.Find(RegionFlags.PathOf(region)), new Vector2(150, 100))
{
    public Region Region { get; } = region;
}
