/*
 * Casts rays from the driver's eye into the triangles of each car model and checks what they meet
 * first: cockpit, paint, or nothing. Look turns a downward angle into a ray, FirstHit searches the
 * body and detail meshes for the nearest triangle facing the eye, and Intersect does the geometry
 * for one triangle. Cars supplies the vehicle ids, leaving out motorbikes. A last test checks that
 * the built templates carry a steering wheel exactly where the vehicle is no motorbike.
 */
using System.Numerics;
using Laneweave.Platform;

/// <summary>What the driver of each car sees from the eye: road over the dashboard, the cockpit below it.</summary>
public sealed class CockpitTests
{
    private const float WheelRadius = 0.17f;

    public static TheoryData<int> Cars()
    {
        var data = new TheoryData<int>();
        for (var id = 0; id < VehicleArt.Count; id++)
        {
            if (!VehicleArt.IsMotorbike(id))
            {
                data.Add(id);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void BelowTheDashboardTheDriverSeesTheCockpitAndNeverTheBodyPaint(int carId)
    {
        var model = VehicleArt.Build(carId);
        var side = model.DriverEye with { X = model.DriverEye.X + 0.25f };
        // Six rays, at 20, 22 and so on to 30 degrees; steps of 2 are exact in a float, so 30 is
        // included.
        for (var pitch = 20f; pitch <= 30f; pitch += 2f)
        {
            var ray = Look(pitch);
            var hit = FirstHit(side, ray, model);
            // The pattern also fails on null, when the ray leaves the car without hitting
            // anything, so the next line has a hit to read.
            Assert.True(hit is { Body: false }, $"car {carId} at {pitch}° down sees {(hit is null ? "through the car" : "paint")}");
            Assert.True(hit!.Value.Colour.r < 0.4f, $"car {carId} at {pitch}° down sees a light face {hit.Value.Colour}");
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void TheDriverLooksOutOverTheDashboardAndSeesTheTopOfTheSteeringWheel(int carId)
    {
        var model = VehicleArt.Build(carId);
        var eye = model.DriverEye;

        // Two degrees down clears the cockpit: the first thing hit, if any, is beyond the windscreen's foot.
        var over = FirstHit(eye, Look(2f), model);
        Assert.True(over is null || over.Value.Distance > 0.9f, $"car {carId}: something {over?.Distance:0.00} m ahead blocks the view");

        // Turns the wheel's radius 21° about X and adds it to the wheel's centre, which puts the
        // point about 0.16 above the centre and 0.06 along Z.
        var rimTop = model.SteeringWheelPosition + Vector3.Transform(new Vector3(0f, WheelRadius, 0f), Rotation.Euler(21f, 0f, 0f));
        var toRim = rimTop - eye;
        var hidden = FirstHit(eye, Vector3.Normalize(toRim), model);
        // The rim itself may be what the ray meets, so only a hit more than 0.01 short of it
        // counts as hiding it.
        Assert.True(hidden is null || hidden.Value.Distance > toRim.Length() - 0.01f, $"car {carId}: the wheel's rim is hidden");
        // The angle below the horizontal at which the rim appears: 0.2 down and 0.8 ahead would be
        // about 14°.
        Assert.InRange(MathF.Atan2(-toRim.Y, toRim.Z) * Rotation.Rad2Deg, 5f, 28f);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void FromTheDriversSeatTheCockpitStaysInTheBottomThirdOfTheView(int carId)
    {
        var model = VehicleArt.Build(carId);
        var pitch = Rotation.Euler(-model.DriverPitch, 0f, 0f);
        // Two thirds down a 62° view; a wider view only lowers the line.
        var lineDown = MathF.Tan(31f * Rotation.Deg2Rad) / 3f;
        // Tries both ends of the head's travel, since sliding along the pitched view axis changes
        // what the cockpit covers.
        foreach (var slide in new[] { -CarBuilder.HeadTravel, CarBuilder.HeadTravel })
        {
            var camera = model.DriverEye + Vector3.Transform(new Vector3(0f, 0f, slide), pitch);
            foreach (var across in new[] { 0f, 0.12f })
            {
                // A third of tan 31° is about 0.2, so the ray drops 0.2 for each unit forward.
                // That is a third of the lower half of the view: 1/2 + 1/6 puts it two thirds of
                // the way down.
                var ray = Vector3.Normalize(Vector3.Transform(new Vector3(across, -lineDown, 1f), pitch));
                var hit = FirstHit(camera, ray, model);
                Assert.True(hit is null, $"car {carId}, camera {slide:+0.00;-0.00} m, {across:0.00} across: the car covers the line {hit?.Distance:0.00} m ahead");
            }
        }
    }

    [Fact]
    public void EveryCarTemplateCarriesItsSteeringWheelForTheRunToTurnAndNoBikeDoes()
    {
        using var world = new HeadlessRunner();
        for (var id = 0; id < VehicleArt.Count; id++)
        {
            var car = VehicleTemplates.Build(id).GetComponent<LineCarControl>()!;
            // Fails both ways: for a car without a wheel and for a motorbike with one.
            Assert.Equal(!VehicleArt.IsMotorbike(id), car.steeringWheel is not null);
        }
    }

    /// <summary>
    /// Zero looks along +Z and positive angles look down. The vector has unit length, so hit
    /// distances along it are true lengths.
    /// </summary>
    private static Vector3 Look(float pitchDown) =>
        new(0f, -MathF.Sin(pitchDown * Rotation.Deg2Rad), MathF.Cos(pitchDown * Rotation.Deg2Rad));

    /// <summary>
    /// Returns the nearest hit over both meshes, or null. The first corner of a triangle supplies
    /// the normal and colour for the whole face, and at equal distances the body wins because it is
    /// searched first.
    /// </summary>
    private static (float Distance, bool Body, Color Colour)? FirstHit(Vector3 origin, Vector3 dir, VehicleModel model)
    {
        (float Distance, bool Body, Color Colour)? best = null;
        foreach (var (mesh, body) in new[] { (model.Body, true), (model.Detail, false) })
        {
            var v = mesh.vertices;
            var tris = mesh.triangles;
            for (var i = 0; i < tris.Length; i += 3)
            {
                // Faces turned away from the eye are not drawn: glass and body are seen through from inside.
                if (Vector3.Dot(mesh.normals[tris[i]], dir) >= 0f)
                {
                    continue;
                }

                if (Intersect(origin, dir, v[tris[i]], v[tris[i + 1]], v[tris[i + 2]]) is { } d && (best is null || d < best.Value.Distance))
                {
                    best = (d, body, mesh.colors[tris[i]]);
                }
            }
        }

        return best;
    }

    /// <summary>Distance along the ray to the triangle.</summary>
    private static float? Intersect(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c)
    {
        // Solves o + t·d = a + u·e1 + w·e2, where t is the distance in lengths of d and u and w
        // place the point within the triangle.
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        // A determinant near zero means the ray runs parallel to the triangle, or the triangle has
        // no area; dividing by it would give meaningless values.
        if (MathF.Abs(det) < 1e-9f)
        {
            return null;
        }

        var s = o - a;
        var u = Vector3.Dot(s, p) / det;
        var q = Vector3.Cross(s, e1);
        var w = Vector3.Dot(d, q) / det;
        var t = Vector3.Dot(e2, q) / det;
        // Outside when a weight is negative or both exceed 1 together, as 0.5 and 0.6 do. The
        // lower limit on t drops hits behind the eye or right at it.
        return u < 0f || w < 0f || u + w > 1f || t <= 1e-4f ? null : t;
    }
}
