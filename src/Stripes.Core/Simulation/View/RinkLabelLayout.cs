using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// Where the names stand on the rink. A name goes under its disc, else above or beside it, and is left out
/// where it would touch another name or any disc: when players crowd, fewer names are shown, never smaller
/// or stacked ones. The puck carrier and the players of an episode are placed first.
/// </summary>
public static class RinkLabelLayout
{
    /// <summary>Space kept between a label and a disc.</summary>
    public const float Gap = 2;

    /// <summary>One rectangle per label, or null for a label left out (its player shows only the number).</summary>
    public static Rect?[] Place(IReadOnlyList<RinkLabel> labels)
    {
        var placed = new Rect?[labels.Count];
        var taken = new List<Rect>(labels.Count);
        foreach (var index in Enumerable.Range(0, labels.Count).OrderBy(i => labels[i].IsKey ? 0 : 1))
        {
            foreach (var candidate in Candidates(labels[index]))
            {
                if (!taken.Exists(other => Intersects(candidate, other)) && !TouchesAnyDisc(candidate, labels))
                {
                    placed[index] = candidate;
                    taken.Add(candidate);
                    break;
                }
            }
        }

        return placed;
    }

    /// <summary>Whether the rectangle comes within <see cref="Gap"/> of a disc.</summary>
    public static bool TouchesDisc(Rect rect, Vector2 center, float radius)
    {
        var nearest = Vector2.Clamp(center, rect.Position, rect.Position + rect.Size);
        return Vector2.Distance(nearest, center) < radius + Gap - 0.01f;
    }

    public static bool Intersects(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool TouchesAnyDisc(Rect rect, IReadOnlyList<RinkLabel> labels)
    {
        foreach (var label in labels)
        {
            if (TouchesDisc(rect, label.DiscCenter, label.DiscRadius))
            {
                return true;
            }
        }

        return false;
    }

    // Under the disc first, where the eye looks for it; then above, then the sides; then shifted halfway.
    private static IEnumerable<Rect> Candidates(RinkLabel label)
    {
        var (c, r, size) = (label.DiscCenter, label.DiscRadius + Gap, label.Size);
        var below = c.Y + r;
        var above = c.Y - r - size.Y;
        var centred = c.X - (size.X / 2);
        yield return new Rect(centred, below, size.X, size.Y);
        yield return new Rect(centred, above, size.X, size.Y);
        yield return new Rect(c.X + r, c.Y - (size.Y / 2), size.X, size.Y);
        yield return new Rect(c.X - r - size.X, c.Y - (size.Y / 2), size.X, size.Y);
        foreach (var y in new[] { below, above })
        {
            yield return new Rect(c.X - (size.X * 0.15f), y, size.X, size.Y);
            yield return new Rect(c.X - (size.X * 0.85f), y, size.X, size.Y);
        }
    }
}
