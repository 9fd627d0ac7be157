/*
 * Makes the geometry and materials that the night scene places many times. The constructor builds
 * four road segments with matching window meshes, bakes lamp light into the road part, then builds
 * the car bodies; the other shapes come from property initialisers, which run before it. Colours
 * are stored in the meshes, so a few materials serve all shapes. The lamp constants are used
 * twice, by LampBeam for the baked light and by the scene for the lamps it sets up, and the two
 * must describe the same lamp.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

namespace Laneweave.Diagnostics.NightCheck;

/// <summary>
/// Meshes and materials of the night check: road segments with their verges and buildings, street
/// lamps and box cars. Each shape is built once and shared, so copies are drawn together.
/// </summary>
internal sealed class NightCheckArt
{
    public const float SegmentLength = 20f;
    public const float RoadHalfWidth = 7f;
    public const float LaneWidth = 3.5f;

    /// <summary>A lamp's post stands this far out from the road's edge; its arm reaches back over the verge.</summary>
    public const float LampOut = 1.1f;

    /// <summary>
    /// Distance from the post to the lamp head. The head ends up at 7 + 1.1 - 2.1 = 6 m from the
    /// road's middle, above the outer lane.
    /// </summary>
    public const float LampArm = 2.1f;

    /// <summary>
    /// Centre of the lamp head. Its top, at 8.01, just meets the underside of the arm at 7.99.
    /// </summary>
    public const float LampHeight = 7.95f;

    public const float LampIntensity = 2.2f;

    public const float LampRange = 18f;

    /// <summary>
    /// Full cone angle. From 7.85 m up, 60 degrees to either side reaches about 13.6 m along the
    /// ground, or 15.7 m along the slant, which is inside LampRange.
    /// </summary>
    public const float LampAngle = 120f;

    public static readonly Color LampColor = new(1f, 0.72f, 0.38f);

    /// <summary>Where the road is cut to carry the lamps' baked light: close over the road and verges, wider beyond.</summary>
    private static readonly float[] BakeX = [.. LightBaker.Planes(-12f, 12f, 3f), -17f, 17f];

    private static readonly float[] BakeZ = LightBaker.Planes(0f, SegmentLength, 4f);

    private static readonly Color Asphalt = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Marking = new(0.9f, 0.9f, 0.85f);
    private static readonly Color Amber = new(0.95f, 0.7f, 0.2f);

    public NightCheckArt()
    {
        // The fixed seed gives the same street on every run. One generator serves all segments in
        // turn, so an extra draw anywhere changes everything built after it.
        var random = new System.Random(11);
        for (var i = 0; i < Segments.Length; i++)
        {
            (Segments[i], Windows[i]) = Segment(random, $"Segment{i}");
            // A lamp at z 8 lights from about -5.6 to 21.6, past both ends of a 20 m segment, so
            // the neighbours' lamps are baked in too; without them the light would break off at
            // each joint. Since neighbours are taken by parity alone, the segments must be laid
            // out with sides alternating, and an even number of meshes keeps that true when mesh 3
            // is followed by mesh 0.
            Segments[i] = LightBaker.Bake(Segments[i], [LampBeam(i - 1, -SegmentLength), LampBeam(i, 0f), LampBeam(i + 1, SegmentLength)], BakeX, BakeZ, [0f, SegmentLength]);
        }

        // The number of paints must equal the length of Bodies: one more would index past the
        // array, one fewer would leave a null mesh.
        foreach (var (paint, i) in new[] { new Color(0.75f, 0.1f, 0.1f), new Color(0.85f, 0.85f, 0.88f), new Color(0.95f, 0.72f, 0.12f), new Color(0.12f, 0.45f, 0.5f), new Color(0.3f, 0.3f, 0.34f) }.Select((c, i) => (c, i)))
        {
            Bodies[i] = Body(paint, $"Body{i}");
        }

        PlayerBody = Body(new Color(0.1f, 0.35f, 0.95f), "PlayerBody");
    }

    /// <summary>Road segments with the light of their own lamp and their neighbours' baked in; segment i's lamp stands on side <see cref="LampSide"/>(i).</summary>
    public Mesh[] Segments { get; } = new Mesh[4];

    /// <summary>
    /// Windows[i] belongs to Segments[i]. They are separate meshes because windows are drawn with
    /// the unlit Glow material, and they get no baked light.
    /// </summary>
    public Mesh[] Windows { get; } = new Mesh[4];

    public Mesh[] Bodies { get; } = new Mesh[5];

    public Mesh PlayerBody { get; }

    public Mesh Wheels { get; } = WheelSet();

    public Mesh HeadLenses { get; } = Lenses(2.22f, new Color(1f, 0.97f, 0.86f), "HeadLenses");

    public Mesh TailLenses { get; } = Lenses(-2.22f, new Color(1f, 0.08f, 0.06f), "TailLenses");

    public Mesh LampPost { get; } = Post();

    public Mesh LampHead { get; } = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(0.9f, 0.12f, 0.45f), new Color(1f, 0.9f, 0.7f)).ToMesh("LampHead");

    public Material Ground { get; } = new("NightGround");

    /// <summary>
    /// Holds no colour of its own; the paint is in each body's mesh, so all cars can share this one
    /// material.
    /// </summary>
    public Material Paint { get; } = new("CarPaint") { specular = 0.5f, smoothness = 0.75f };

    public Material Rubber { get; } = new("Rubber");

    public Material Glow { get; } = new("Glow") { unlit = true };

    public Material Steel { get; } = new("Steel") { specular = 0.3f, smoothness = 0.5f };

    /// <summary>Lamps stand on alternate sides: +1 right of the road, -1 left.</summary>
    public static float LampSide(int segment) => segment % 2 == 0 ? 1f : -1f;

    /// <summary>The beam of segment <paramref name="segment"/>'s lamp, seen from a segment in whose space that segment begins at <paramref name="z"/>.</summary>
    private static ViewLight LampBeam(int segment, float z)
    {
        // In C# -1 % 2 is -1, so 2 is added before the second remainder: segment -1, the one
        // before segment 0, becomes 1 and its lamp stands on the left.
        var side = LampSide(((segment % 2) + 2) % 2);
        // Must match the lamp built in NightCheckScene.Segment: 6 m from the middle, 0.1 m under
        // the head and 8 m into the segment. If only one is moved, the pool on the road no longer
        // lies under its lamp.
        var at = new Vector3(side * (RoadHalfWidth + LampOut - LampArm), LampHeight - 0.1f, 8f + z);
        return ViewLight.Of(LightType.Spot, at, -Vector3.UnitY, LampRange, LampAngle, LampColor, LampIntensity, baked: true);
    }

    private static (Mesh Road, Mesh Windows) Segment(System.Random random, string name)
    {
        var road = new MeshBuilder();
        var windows = new MeshBuilder();
        const float L = SegmentLength;
        // AddBox takes a centre and a full size. The tops are kept a centimetre apart, road at 0,
        // verge and markings at 0.01 and grass at -0.01, so that surfaces which meet do not
        // flicker.
        road.AddBox(new Vector3(0f, -0.05f, L / 2f), new Vector3(RoadHalfWidth * 2f, 0.1f, L), Asphalt);
        foreach (var side in new[] { -1f, 1f })
        {
            road.AddBox(new Vector3(side * (RoadHalfWidth + 1f), -0.04f, L / 2f), new Vector3(2f, 0.1f, L), new Color(0.3f, 0.3f, 0.3f));
            road.AddBox(new Vector3(side * (RoadHalfWidth + 20f), -0.06f, L / 2f), new Vector3(36f, 0.1f, L), new Color(0.12f, 0.2f, 0.1f));
            road.AddBox(new Vector3(side * (RoadHalfWidth - 0.3f), 0.005f, L / 2f), new Vector3(0.15f, 0.01f, L), Marking);
            road.AddBox(new Vector3(side * 0.15f, 0.005f, L / 2f), new Vector3(0.12f, 0.01f, L), Amber);
            // Dashes of 3 m start at 2 and 12. The 10 m period divides the segment's 20 m, so the
            // pattern runs on unbroken into the next segment, as the 4 m spacing of the rail posts
            // does.
            for (var z = 2f; z < L; z += 10f)
            {
                road.AddBox(new Vector3(side * LaneWidth, 0.005f, z + 1.5f), new Vector3(0.14f, 0.01f, 3f), Marking);
            }

            // A guard rail on posts along the verge.
            road.AddBox(new Vector3(side * (RoadHalfWidth + 1.6f), 0.65f, L / 2f), new Vector3(0.08f, 0.3f, L), new Color(0.55f, 0.57f, 0.6f));
            for (var z = 1f; z < L; z += 4f)
            {
                road.AddBox(new Vector3(side * (RoadHalfWidth + 1.65f), 0.35f, z), new Vector3(0.1f, 0.7f, 0.1f), new Color(0.4f, 0.4f, 0.42f));
            }

            var z0 = (float)random.NextDouble() * 4f;
            while (z0 < L - 6f)
            {
                var width = 7f + ((float)random.NextDouble() * 8f);
                var depth = 8f + ((float)random.NextDouble() * 6f);
                var height = 6f + ((float)random.NextDouble() * 22f);
                // The road-side wall stands at 16 m whatever the depth, because half the depth is
                // added here and the building grows away from the road.
                var x = side * (RoadHalfWidth + 9f + (depth / 2f));
                // Keeps the building inside its segment. The loop leaves at least 6 m: from z0 =
                // 13 a drawn width of 12 is cut to 7, and the step below then ends the loop.
                width = Math.Min(width, L - z0);
                var shade = 0.25f + ((float)random.NextDouble() * 0.2f);
                road.AddBox(new Vector3(x, height / 2f, z0 + (width / 2f)), new Vector3(depth, height, width - 1f), new Color(shade, shade * 0.95f, shade * 1.1f));
                // The face is set 2 cm in front of the wall so the windows are not buried in it.
                // The box is 1 m narrower than width, which is why the span starts at z0 + 0.5.
                AddWindows(windows, random, x - (side * ((depth / 2f) + 0.02f)), side, z0 + 0.5f, width - 2f, height);
                z0 += width + 2f + ((float)random.NextDouble() * 4f);
            }

            for (var t = 0; t < 2; t++)
            {
                var tz = 4f + ((float)random.NextDouble() * (L - 8f));
                // Trunks stand 11.5 to 13.5 m out, so crowns of radius 1.4 clear both the verge,
                // which ends at 9, and the building fronts at 16.
                var tx = side * (RoadHalfWidth + 4.5f + ((float)random.NextDouble() * 2f));
                road.AddCylinder(new Vector3(tx, 1f, tz), 0.18f, 2f, Quaternion.Identity, new Color(0.25f, 0.18f, 0.12f), 6);
                road.AddCylinder(new Vector3(tx, 3.2f, tz), 1.4f, 2.6f, Quaternion.Identity, new Color(0.1f, 0.22f, 0.12f), 8);
            }
        }

        return (road.ToMesh(name), windows.ToMesh(name + "Windows"));
    }

    /// <summary>Lit windows on the face of a building that looks at the road.</summary>
    private static void AddWindows(MeshBuilder windows, System.Random random, float x, float side, float z0, float width, float height)
    {
        var facing = Rotation.Euler(0f, side > 0f ? 90f : -90f, 0f);
        // Rows stop 1 m below the roof, as y is a window's centre and it reaches 0.8 m higher. A
        // height of 10 gives rows at 2, 5 and 8.
        for (var y = 2f; y < height - 1f; y += 3f)
        {
            for (var z = z0 + 1f; z < z0 + width - 0.5f; z += 2.5f)
            {
                // About 45 in 100 windows stay dark and get no quad at all.
                if (random.NextDouble() < 0.45)
                {
                    continue;
                }

                var warm = random.NextDouble() < 0.7;
                var color = warm ? new Color(1f, 0.78f, 0.42f) : new Color(0.6f, 0.78f, 1f);
                windows.AddQuad(new Vector3(x, y, z), new Vector2(1.3f, 1.6f), facing, color * new Color(0.75f, 0.75f, 0.75f));
            }
        }
    }

    /// <summary>A box car, 1.9 m wide and 4.4 m long, nose toward +z.</summary>
    private static Mesh Body(Color paint, string name)
    {
        var glass = new Color(0.05f, 0.07f, 0.1f);
        var trim = new Color(0.08f, 0.08f, 0.09f);
        return new MeshBuilder()
            .AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(1.9f, 0.62f, 4.4f), paint)
            .AddBox(new Vector3(0f, 1.16f, -0.25f), new Vector3(1.62f, 0.5f, 2.1f), glass)
            .AddWedge(new Vector3(0f, 1.16f, 1.15f), new Vector3(1.62f, 0.5f, 0.7f), Quaternion.Identity, glass)
            .AddBox(new Vector3(0f, 1.44f, -0.25f), new Vector3(1.64f, 0.08f, 2.0f), paint)
            .AddBox(new Vector3(0f, 0.38f, 2.22f), new Vector3(1.92f, 0.2f, 0.1f), trim)
            .AddBox(new Vector3(0f, 0.38f, -2.22f), new Vector3(1.92f, 0.2f, 0.1f), trim)
            .ToMesh(name);
    }

    private static Mesh WheelSet()
    {
        var builder = new MeshBuilder();
        // Cylinders stand along y, so a quarter turn about z lays them along the car's axle. The
        // radius equals the centre's height, which puts the wheels on the ground.
        var axle = Rotation.Euler(0f, 0f, 90f);
        foreach (var x in new[] { -0.86f, 0.86f })
        {
            foreach (var z in new[] { -1.4f, 1.4f })
            {
                builder.AddCylinder(new Vector3(x, 0.34f, z), 0.34f, 0.26f, axle, new Color(0.06f, 0.06f, 0.07f), 10);
            }
        }

        return builder.ToMesh("Wheels");
    }

    /// <summary>
    /// The cars' ends are at 2.2 m, so lenses centred at 2.22 and 0.06 thick stand out 5 cm and are
    /// not hidden in the body.
    /// </summary>
    private static Mesh Lenses(float z, Color color, string name) => new MeshBuilder()
        .AddBox(new Vector3(-0.62f, 0.72f, z), new Vector3(0.46f, 0.16f, 0.06f), color)
        .AddBox(new Vector3(0.62f, 0.72f, z), new Vector3(0.46f, 0.16f, 0.06f), color)
        .ToMesh(name);

    /// <summary>A pole at the origin with an arm reaching 2.2 m toward +x at 8 m.</summary>
    private static Mesh Post() => new MeshBuilder()
        .AddCylinder(new Vector3(0f, 4f, 0f), 0.12f, 8f, Quaternion.Identity, new Color(0.35f, 0.36f, 0.38f), 8)
        .AddBox(new Vector3(1.1f, 8.05f, 0f), new Vector3(2.3f, 0.12f, 0.14f), new Color(0.35f, 0.36f, 0.38f))
        .ToMesh("LampPost");
}
