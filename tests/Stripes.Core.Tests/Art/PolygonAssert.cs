/*
 * Fails a test when a polygon recorded by a ShapeLogCanvas starts with three points in a line or
 * has corners that turn in different directions.
 */
using System.Numerics;

namespace Stripes.Core.Tests.Art;

/// <summary>The desktop fills only convex polygons and takes their winding from the first three points.</summary>
internal static class PolygonAssert
{
    public static void AllConvex(string picture, ShapeLogCanvas canvas) =>
        Assert.All(canvas.Polygons.Select(polygon => polygon.Points), points =>
        {
            var first = Cross(points[0], points[1], points[2]);
            Assert.True(MathF.Abs(first) > 1e-3f, $"{picture}: polygon starting at {points[0]} begins with three points in a line");
            for (var i = 0; i < points.Length; i++)
            {
                // Going right and then down gives a positive Cross and the reverse turn a negative
                // one, so a product below zero marks a dent.
                var turn = Cross(points[i], points[(i + 1) % points.Length], points[(i + 2) % points.Length]);
                Assert.False(turn * first < -1e-2f, $"{picture}: polygon starting at {points[0]} bends the other way at {points[(i + 1) % points.Length]}");
            }
        });

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - b.Y)) - ((b.Y - a.Y) * (c.X - b.X));
}
