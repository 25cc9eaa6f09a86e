/*
 * Checks that CircleSides.For picks the smallest side count, from 6 to 36, that keeps a polygon
 * within half a pixel of its circle.
 */
using Stripes.Engine.Graphics;

namespace Stripes.Engine.Tests;

public sealed class CircleSidesTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    [InlineData(7.5f)]
    [InlineData(20f)]
    [InlineData(60f)]
    [InlineData(150f)]
    [InlineData(400f)]
    public void ACircleStraysByHalfAPixelAtMostWithTheFewestSides(float radius)
    {
        var sides = CircleSides.For(radius);

        Assert.InRange(sides, 6, 36);
        if (sides < 36)
        {
            // The edge is close enough...
            Assert.True(Stray(radius, sides) <= 0.5f + 1e-4f, $"{sides} sides stray {Stray(radius, sides):F3} px at r={radius}");

            // ...and one side fewer would not be (unless the floor of six holds it).
            if (sides > 6)
            {
                Assert.True(Stray(radius, sides - 1) > 0.5f, $"{sides - 1} sides would do at r={radius}");
            }
        }
    }

    [Fact]
    public void BigCirclesKeepTheFullCount() => Assert.Equal(36, CircleSides.For(1000));

    /// <summary>
    /// The middle of a side lies radius * cos(pi / sides) from the centre, and the rest is the gap.
    /// At radius 20, 14 sides stray 0.501 px and 15 stray 0.437, so 15 is expected.
    /// </summary>
    private static float Stray(float radius, int sides) => radius * (1 - MathF.Cos(MathF.PI / sides));
}
