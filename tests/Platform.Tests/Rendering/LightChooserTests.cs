/*
 * Checks how LightChooser measures a light's reach to a box, picks the strongest lights for one
 * object and gathers the lights a view can see. The Reach tests hold variants of a spot or point
 * light against boxes, and the Choose tests pass a list of lights and compare the indices written
 * into the caller's span. The view test alone needs a HeadlessRunner, because it builds a camera
 * and Light components; the others work on plain values.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class LightChooserTests
{
    // A spot at the origin shining along +z with a 60 degree cone, range 10.
    private static readonly ViewLight Spot = new(Vector3.Zero, 10f, Vector3.UnitZ, MathF.Cos(30f * Rotation.Deg2Rad), Vector3.One, 1f);
    /// <summary>
    /// Only the cone differs from Spot, so range, strength and position stay comparable between the
    /// two kinds.
    /// </summary>
    private static readonly ViewLight Point = Spot with { CosHalfAngle = ViewLight.PointCone };

    /// <summary>
    /// The box's extent counts, not just its centre. At z = 12 a half size of 1 leaves the nearest
    /// face at 11, past the range of 10, while 2.5 brings it to 9.5. At x = 6, z = 5 the centre
    /// lies about 50 degrees off the axis, outside the 30 degree half angle, but a half size of 3.5
    /// brings the near side to x = 2.5, inside the cone's radius of about 2.9 there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0.5f, true)]
    [InlineData(0f, 0f, -5f, 0.5f, false)]
    [InlineData(0f, 0f, 12f, 1f, false)]
    [InlineData(0f, 0f, 12f, 2.5f, true)]
    [InlineData(6f, 0f, 5f, 0.5f, false)]
    [InlineData(6f, 0f, 5f, 3.5f, true)]
    [InlineData(0f, 0f, 0f, 3f, true)]
    public void ASpotReachesBoxesInsideItsRangeAndConeOnly(float x, float y, float z, float half, bool reaches)
    {
        Assert.Equal(reaches, LightChooser.Reach(Spot, Cube(new Vector3(x, y, z), half)) > 0f);
    }

    [Fact]
    public void ALampAboveARoadReachesItAndAHeadLightDoesNotReachTheRoadBehindIt()
    {
        // Centre and full size: the road runs from z = 0 to z = 20, so the head light at z = 20
        // facing +z has all of it behind. Moving the centre to z = 30 puts the road ahead.
        var road = new Bounds(new Vector3(0f, 0f, 10f), new Vector3(14f, 0.1f, 20f));
        var lamp = Spot with { Position = new Vector3(0f, 8f, 10f), Direction = -Vector3.UnitY };
        var headLight = Spot with { Position = new Vector3(0f, 0.7f, 20f) };

        Assert.True(LightChooser.Reach(lamp, road) > 0f);
        Assert.Equal(0f, LightChooser.Reach(headLight, road));
        Assert.True(LightChooser.Reach(headLight, road with { center = new Vector3(0f, 0f, 30f) }) > 0f);
    }

    [Fact]
    public void APointLightReachesEveryWayAndFadesWithDistance()
    {
        var near = LightChooser.Reach(Point, Cube(new Vector3(0f, 0f, -2f), 0.5f));
        // The near face is 7.5 away, still inside the range of 10, so the result must be small but
        // above zero.
        var far = LightChooser.Reach(Point, Cube(new Vector3(0f, 0f, -8f), 0.5f));

        Assert.True(near > far && far > 0f, $"near {near}, far {far}");
        Assert.Equal(0f, LightChooser.Reach(Point with { Strength = 0f }, Cube(new Vector3(0f, 0f, -2f), 0.5f)));
    }

    [Fact]
    public void ChooseKeepsTheLightsThatReachMostStrongestFirstAndSkipsThoseThatDoNotReach()
    {
        var lights = new[]
        {
            Point with { Position = new Vector3(0f, 0f, 9f) },
            Point with { Position = new Vector3(0f, 0f, 50f) },
            Point with { Position = new Vector3(0f, 0f, 2f) },
            Point with { Position = new Vector3(0f, 0f, 6f), Strength = 3f },
            Point with { Position = new Vector3(0f, 0f, 4f) },
            Point with { Position = new Vector3(0f, 0f, 1f) },
        };
        Span<int> chosen = stackalloc int[3];

        // The results are indices into the list, ordered by reach. The light at z = 6 has strength
        // 3 and beats the one at z = 1, and the light at z = 50 is out of range, so even the roomy
        // span gets five of the six.
        var count = LightChooser.Choose(lights, Cube(Vector3.Zero, 0.5f), chosen);

        Assert.Equal(3, count);
        Assert.Equal([3, 5, 2], chosen.ToArray());
        Span<int> roomy = stackalloc int[8];
        Assert.Equal(5, LightChooser.Choose(lights, Cube(Vector3.Zero, 0.5f), roomy));
    }

    [Fact]
    public void TheViewTakesPointAndSpotLightsItCanSeeAndKeepsTheNearestWhenThereAreTooMany()
    {
        using var run = new HeadlessRunner();
        var camera = new GameObject("camera").AddComponent<Camera>();
        var frustum = new Frustum();
        frustum.SetViewProjection(CameraMatrices.View(camera.transform) * CameraMatrices.Projection(camera, 16f / 9f));
        // Neither of these may be collected: one is directional, and the other sits behind the
        // camera with a range of 5.
        var lights = new List<Light> { NewLight(LightType.Directional, Vector3.Zero), NewLight(LightType.Point, new Vector3(0f, 0f, -30f)) };
        for (var i = 0; i < LightChooser.MaxPerView + 5; i++)
        {
            lights.Add(NewLight(LightType.Spot, new Vector3(0f, 0f, 200f - i)));
        }

        var view = new List<ViewLight>();
        LightChooser.CollectView(lights, frustum, Vector3.Zero, view);

        Assert.Equal(LightChooser.MaxPerView, view.Count);
        Assert.All(view, v => Assert.True(v.IsSpot));
        // Later spots are nearer, so the first five, at 200 down to 196, are the ones dropped. The
        // farthest one kept is at 195 and the nearest is the last added.
        Assert.Equal(200f - LightChooser.MaxPerView - 4, view.Min(v => v.Position.Z));
        Assert.Equal(200f - 5, view.Max(v => v.Position.Z));
        // Source is the index in the list passed in, so the last spot still points at its own
        // Light after the others were left out.
        Assert.Equal(lights.Count - 1, view.Max(v => v.Source));
    }

    [Fact]
    public void ABakedLightIsNeverChosenHoweverStrong()
    {
        var road = new Bounds(new Vector3(0f, 0f, 10f), new Vector3(14f, 0.1f, 20f));
        // Colour and strength far above the head light's, so only the Baked flag can keep this
        // lamp out.
        var lamp = Spot with { Position = new Vector3(0f, 8f, 10f), Direction = -Vector3.UnitY, Color = new Vector3(9f), Strength = 9f, Baked = true };
        var headLight = Spot with { Position = new Vector3(0f, 0.7f, 2f) };
        Span<int> chosen = stackalloc int[LightChooser.MaxPerObject];

        var count = LightChooser.Choose([lamp, headLight, lamp], road, chosen);

        Assert.Equal(1, count);
        Assert.Equal(1, chosen[0]);
    }

    private static Bounds Cube(Vector3 center, float half) => new(center, new Vector3(half * 2f));

    private static Light NewLight(LightType type, Vector3 position)
    {
        var light = new GameObject("light").AddComponent<Light>();
        light.type = type;
        light.transform.position = position;
        light.range = 5f;
        return light;
    }
}
