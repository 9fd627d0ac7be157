using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>The blended patch under each vehicle template.</summary>
public sealed class ShadowTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void AMotorbikeSitsOnANarrowOvalShadowThatFadesToNothingAtItsRim(int carId)
    {
        using var world = new HeadlessRunner();
        var model = VehicleArt.Build(carId);
        var shadow = VehicleTemplates.Build(carId).transform.Find("Shadow")!;
        var mesh = shadow.GetComponent<MeshFilter>()!.mesh!;
        var bounds = mesh.bounds;

        Assert.InRange(bounds.size.X, 0.5f, 1f);
        Assert.True(bounds.size.Z > 2f * bounds.size.X, $"{bounds.size} is no narrow oval");
        Assert.True(bounds.size.Z > model.ColliderSize.Z, "the shadow reaches past both tyres");

        // The outermost vertices are fully clear and nothing is opaque out there: no hard edge.
        var rim = Enumerable.Range(0, mesh.vertexCount)
            .Where(i => Ellipse(mesh.vertices[i], bounds.extents) > 0.99f)
            .ToList();
        Assert.NotEmpty(rim);
        Assert.All(rim, i => Assert.Equal(0f, mesh.colors[i].a));
        Assert.Contains(mesh.colors, c => c.a == 1f);

        // A corner of the old square patch lies outside the oval.
        Assert.True(Ellipse(new Vector3(bounds.extents.X * 0.9f, 0f, bounds.extents.Z * 0.9f), bounds.extents) > 1f);
    }

    private static float Ellipse(Vector3 p, Vector3 extents) =>
        MathF.Sqrt(((p.X / extents.X) * (p.X / extents.X)) + ((p.Z / extents.Z) * (p.Z / extents.Z)));
}
