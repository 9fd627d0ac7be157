/*
 * Tests the triangle list that RadialFan makes for a radially filled quad: where it lies after
 * rotation, which part of the sprite it samples, its winding and the empty case. The tests go
 * through the local Build helper, which varies only rotation, amount and direction, so no runner
 * or canvas is needed.
 */
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class RadialFanTests
{
    // A quarter swept clockwise from the top of a 100-pixel square at (0, 0): the top-right
    // quarter unturned, the bottom-right one after a quarter turn, the bottom-left after a half.
    [Theory]
    [InlineData(0f, 50f, 100f, 0f, 50f)]
    [InlineData(90f, 50f, 100f, 50f, 100f)]
    [InlineData(180f, 0f, 50f, 50f, 100f)]
    public void ARadialFillTurnsWithItsQuad(float rotation, float left, float right, float top, float bottom)
    {
        var fan = Build(rotation, 0.25f);

        // Assert.All passes on an empty list, so without this check a fan with no triangles would
        // satisfy the bounds below.
        Assert.NotEmpty(fan);
        Assert.All(fan, v =>
        {
            Assert.InRange(v.position.X, left - 0.01f, right + 0.01f);
            Assert.InRange(v.position.Y, top - 0.01f, bottom + 0.01f);
        });
    }

    [Fact]
    public void ThePictureTurnsWithTheFillAndKeepsToItsSprite()
    {
        var upright = Build(0f, 0.6f);
        var turned = Build(90f, 0.6f);

        // Comparing the sequences in order requires the same vertices in the same order: rotation
        // may change positions but not uv. The sprite's uv rectangle runs from 0.5 to 0.75 across
        // and 0 to 0.5 down.
        Assert.Equal(upright.Select(v => v.uv), turned.Select(v => v.uv));
        Assert.All(turned, v =>
        {
            Assert.InRange(v.uv.X, 0.5f - 1e-4f, 0.75f + 1e-4f);
            Assert.InRange(v.uv.Y, -1e-4f, 0.5f + 1e-4f);
        });
    }

    [Fact]
    public void TrianglesAreWoundCounterClockwiseOnScreenEitherWayRound()
    {
        foreach (var clockwise in new[] { true, false })
        {
            var fan = Build(30f, 0.7f, clockwise);
            for (var i = 0; i < fan.Count; i += 3)
            {
                var a = fan[i].position;
                var b = fan[i + 1].position;
                var c = fan[i + 2].position;
                // For example a (50, 50), b (50, 0), c (0, 0) goes centre, top, top-left and gives
                // 0 * -50 - (-50 * -50) = -2500. The small tolerance below admits triangles of
                // zero area.
                var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

                // y runs down, so counter-clockwise on screen is a negative cross product.
                Assert.True(cross <= 1e-3f, $"triangle {i / 3} winds clockwise ({cross})");
            }
        }
    }

    [Fact]
    public void AnEmptyFillHasNoTriangles()
    {
        Assert.Empty(Build(0f, 0f));
    }

    private static List<RadialVertex> Build(float rotation, float amount, bool clockwise = true)
    {
        var command = new UIDrawCommand
        {
            Kind = UIDrawKind.Quad,
            Rect = new Rect(0, 0, 100, 100),
            Uv = new Rect(0.5f, 0f, 0.25f, 0.5f),
            Fill = new UIFill(true, Image.FillMethod.Radial360, amount, 2, clockwise),
            Rotation = rotation,
        };
        var triangles = new List<RadialVertex>();
        RadialFan.Build(command, triangles);
        return triangles;
    }
}
