using System.Numerics;
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class LightBakerTests
{
    // A street lamp 7 m above the ground shining straight down: a 110 degree cone, range 16.
    private static readonly ViewLight Lamp = ViewLight.Of(LightType.Spot, new Vector3(0f, 7f, 0f), -Vector3.UnitY, 16f, 110f, Color.white, 1.5f, baked: true);

    private static readonly float[] Grid = LightBaker.Planes(-30f, 30f, 2f);

    /// <summary>A flat square of ground facing up, 2 triangles meeting on the diagonal x = z, from -half to half in x and z.</summary>
    private static Mesh Ground(float half) => new("Ground")
    {
        vertices = [new(-half, 0f, -half), new(half, 0f, -half), new(half, 0f, half), new(-half, 0f, half)],
        normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        triangles = [0, 2, 1, 0, 3, 2],
    };

    [Fact]
    public void AVertexUnderALampGetsItsLightAndOneBeyondItsReachGetsNone()
    {
        var baked = LightBaker.Bake(Ground(30f), [Lamp], Grid, Grid);

        Assert.True(baked.IsValid(out var problem), problem);
        Assert.Equal(baked.vertexCount, baked.bakedLight.Length);
        var under = Array.FindIndex(baked.vertices, v => v.X == 0f && v.Z == 0f);
        Assert.True(under >= 0, "the ground is cut so that a vertex lies under the lamp");
        // Straight below: the cone and the facing are whole, the falloff is (1 - (7 / 16)²)².
        var fade = 1f - (49f / 256f);
        Assert.Equal(1.5f * fade * fade, baked.bakedLight[under].X, 3);
        var corner = Array.FindIndex(baked.vertices, v => v.X == 30f && v.Z == 30f);
        Assert.Equal(Vector3.Zero, baked.bakedLight[corner]);
    }

    [Fact]
    public void FacesTheLightDoesNotReachAreLeftWholeAndAMeshWithoutLightsIsOnlyCopied()
    {
        var far = Lamp with { Position = new Vector3(200f, 7f, 0f) };
        var ground = Ground(30f);

        var unlit = LightBaker.Bake(ground, [far], Grid, Grid);
        var plain = LightBaker.Bake(ground, [], Grid, Grid);

        Assert.Equal(ground.triangles.Length, unlit.triangles.Length);
        Assert.All(unlit.bakedLight, light => Assert.Equal(Vector3.Zero, light));
        Assert.Equal(ground.triangles.Length, plain.triangles.Length);
        Assert.Empty(plain.bakedLight);
    }

    [Fact]
    public void BothFacesOfASharedEdgeAreCutAtTheSamePoints()
    {
        // The quad's diagonal is shared by its two triangles: every point where one of them meets
        // the diagonal must be a corner of the other too, or a crack could open along it.
        var baked = LightBaker.Bake(Ground(12f), [Lamp], Grid, Grid);
        var onDiagonal = new HashSet<Vector3>[] { [], [] };
        var t = baked.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var middle = (baked.vertices[t[i]] + baked.vertices[t[i + 1]] + baked.vertices[t[i + 2]]) / 3f;
            var side = middle.X > middle.Z ? 0 : 1;
            for (var k = 0; k < 3; k++)
            {
                var v = baked.vertices[t[i + k]];
                if (MathF.Abs(v.X - v.Z) < 1e-5f)
                {
                    onDiagonal[side].Add(v);
                }
            }
        }

        Assert.True(onDiagonal[0].Count > 2, "the diagonal is cut");
        Assert.True(onDiagonal[0].SetEquals(onDiagonal[1]), $"points on one side only: {string.Join(" ", onDiagonal[0].Except(onDiagonal[1]).Concat(onDiagonal[1].Except(onDiagonal[0])))}");
    }

    [Fact]
    public void TheReachableBoxStopsWhereASpotsConeEnds()
    {
        var box = LightBaker.Reachable([Lamp])!.Value;

        // Nothing above a lamp that shines down; sideways no further than its 55 degree half cone.
        Assert.Equal(7f, box.max.Y, 3);
        Assert.Equal(7f - 16f, box.min.Y, 3);
        Assert.Equal(16f * MathF.Cos(35f * Rotation.Deg2Rad), box.max.X, 2);
        Assert.Null(LightBaker.Reachable([]));
    }

    [Fact]
    public void AMovingObjectUnderABakedLampIsLitFromAboveAndOneFarAwayIsNot()
    {
        var headLight = Lamp with { Baked = false, Position = new Vector3(0f, 1f, -3f), Direction = Vector3.UnitZ };
        var car = new Bounds(new Vector3(1f, 0.7f, 0f), new Vector3(1.8f, 1.4f, 4.4f));

        var light = LightBaker.AtObject([Lamp, headLight], car, out var from);
        var none = LightBaker.AtObject([Lamp], car with { center = new Vector3(0f, 0.7f, 40f) }, out _);

        Assert.True(light.X > 0.5f);
        Assert.True(from.Y > 0.9f, $"the lamp's light comes from above, not {from}");
        Assert.Equal(Vector3.Zero, none);
        Assert.Equal(LightBaker.AtObject([Lamp], car, out _), light);
    }
}
