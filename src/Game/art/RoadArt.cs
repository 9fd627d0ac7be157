using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// Road segments with their scenery, SegmentLength long from z = 0: scene 0 a city (sidewalks,
/// street lamps, trees and blocks with windows), scene 1 a coast (beach, sea and palms on the left,
/// rocky hills on the right). Everything that crosses a segment's ends has the same section at both
/// ends, whatever the variant, so segments tile in any order.
/// </summary>
public static class RoadArt
{
    public const int VariantCount = 3;

    internal static readonly Color Asphalt = new(0.22f, 0.23f, 0.26f);
    internal static readonly Color Shoulder = new(0.27f, 0.28f, 0.31f);
    internal static readonly Color Marking = new(0.93f, 0.93f, 0.9f);
    internal static readonly Color CentreLine = new(0.98f, 0.76f, 0.12f);

    private const float DashPeriod = 10f;
    private const float DashLength = 3.5f;

    public static RoadSegmentModel BuildSegment(int scene, int weather, int variant)
    {
        if ((uint)scene > 1)
        {
            throw new ArgumentOutOfRangeException(nameof(scene), scene, "scenes are 0 (city) and 1 (coast)");
        }

        if ((uint)weather > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(weather), weather, "weathers are 0 (day), 1 (dusk) and 2 (night)");
        }

        variant = ((variant % VariantCount) + VariantCount) % VariantCount;
        var ctx = new SegmentContext(scene, weather, variant);
        Carriageway(ctx);
        if (scene == 0)
        {
            CityScenery.Build(ctx);
        }
        else
        {
            CoastScenery.Build(ctx);
        }

        ctx.Facets.MoveInto(ctx.Mesh);
        ctx.GlowFacets.MoveInto(ctx.Glow);
        var name = $"Road{scene}{weather}{variant}";
        var mesh = ctx.Mesh.ToMesh(name);
        return new RoadSegmentModel
        {
            Mesh = WeatherLook.For(scene, weather).StreetLampsOn ? LightBaker.Bake(mesh, LampBeams(ctx.Lamps), StreetLamp.BakeX, StreetLamp.BakeZ, [0f, RoadLayout.SegmentLength]) : mesh,
            Emissive = ctx.Glow.ToMesh(name + "Glow"),
            LampPositions = [.. ctx.Lamps],
        };
    }

    /// <summary>
    /// The beams that reach a segment: its own lamps and those of the segments before and after.
    /// Every variant of a scene has its lamps in the same places, so these are the neighbours'
    /// whatever the order, and the baked light runs on across the joins.
    /// </summary>
    private static ViewLight[] LampBeams(List<Vector3> lamps) =>
        [.. lamps.SelectMany(p => new[] { -1f, 0f, 1f }.Select(k => StreetLamp.Beam(p + new Vector3(0f, 0f, k * RoadLayout.SegmentLength))))];

    /// <summary>Asphalt, lane markings and kerbs: the same in both scenes.</summary>
    private static void Carriageway(SegmentContext ctx)
    {
        var length = RoadLayout.SegmentLength;
        var mid = length * 0.5f;
        var half = RoadLayout.RoadHalfWidth;
        var edge = RoadLayout.LaneWidth * 2f;
        ctx.Facets.Quad(new Vector3(-edge, 0f, 0f), new Vector3(edge, 0f, 0f), new Vector3(edge, 0f, length), new Vector3(-edge, 0f, length), Down, Asphalt);
        foreach (var side in Sides)
        {
            ctx.Facets.Quad(new Vector3(side * edge, 0f, 0f), new Vector3(side * half, 0f, 0f), new Vector3(side * half, 0f, length), new Vector3(side * edge, 0f, length), Down, Shoulder);
            Stripe(ctx.Facets, side * (edge - 0.2f), 0.15f, 0f, length, Marking);
            Stripe(ctx.Facets, side * 0.14f, 0.1f, 0f, length, CentreLine);
            for (var z = (DashPeriod - DashLength) * 0.5f; z < length; z += DashPeriod)
            {
                Stripe(ctx.Facets, side * RoadLayout.LaneWidth, 0.14f, z, z + DashLength, Marking);
            }
        }

        // Repairs in the asphalt and, in one variant, a zebra crossing break up the repetition.
        for (var i = 0; i < 3; i++)
        {
            var px = ctx.Range(-edge + 1f, edge - 3f);
            var pz = ctx.Range(2f, length - 8f);
            var patch = new Vector3(px, 0.006f, pz);
            ctx.Facets.Quad(patch, patch + new Vector3(ctx.Range(1.2f, 2.5f), 0f, 0f), patch + new Vector3(ctx.Range(1.2f, 2.5f), 0f, ctx.Range(2f, 5f)), patch + new Vector3(0f, 0f, ctx.Range(2f, 5f)), Down, Asphalt * new Color(0.88f, 0.88f, 0.9f));
        }

        if (ctx.Variant == 1 && ctx.Scene == 0)
        {
            for (var x = -edge + 0.6f; x < edge - 0.3f; x += 1.2f)
            {
                ctx.Facets.Quad(new Vector3(x, 0.018f, 22f), new Vector3(x + 0.6f, 0.018f, 22f), new Vector3(x + 0.6f, 0.018f, 26f), new Vector3(x, 0.018f, 26f), Down, Marking);
            }
        }

        // Cat's eyes along the lane and edge lines catch the head lights once it is dark.
        if (ctx.Lit)
        {
            for (var z = DashPeriod * 0.5f; z < length; z += DashPeriod)
            {
                foreach (var side in Sides)
                {
                    CatsEye(ctx.GlowFacets, side * (edge - 0.45f), z, new Color(1f, 0.7f, 0.25f));
                    CatsEye(ctx.GlowFacets, side * RoadLayout.LaneWidth, z, new Color(0.85f, 0.9f, 1f));
                }
            }
        }

        // The sides of a thin slab under the asphalt hide the horizon line below the road. Only its
        // sides: a top under the asphalt would shade every pixel of the road twice.
        var under = new Vector3(0f, -0.27f, mid);
        foreach (var side in Sides)
        {
            var x = side * half;
            ctx.Facets.Quad(new Vector3(x, -0.52f, 0f), new Vector3(x, -0.02f, 0f), new Vector3(x, -0.02f, length), new Vector3(x, -0.52f, length), under, Asphalt * new Color(0.8f, 0.8f, 0.8f));
        }
    }

    private static void CatsEye(Facets facets, float x, float z, Color color) =>
        facets.Quad(new Vector3(x - 0.07f, 0.03f, z - 0.07f), new Vector3(x + 0.07f, 0.03f, z - 0.07f), new Vector3(x + 0.07f, 0.03f, z + 0.07f), new Vector3(x - 0.07f, 0.03f, z + 0.07f), Down, color);

    internal static void Stripe(Facets facets, float x, float halfWidth, float z0, float z1, Color color) =>
        facets.Quad(new Vector3(x - halfWidth, 0.012f, z0), new Vector3(x + halfWidth, 0.012f, z0), new Vector3(x + halfWidth, 0.012f, z1), new Vector3(x - halfWidth, 0.012f, z1), Down, color);

    internal static readonly Vector3 Down = new(0f, -100f, 0f);

    internal static readonly float[] Sides = [-1f, 1f];
}

/// <summary>What one segment is being built into, with its own repeatable random draw.</summary>
internal sealed class SegmentContext(int scene, int weather, int variant)
{
    public int Scene { get; } = scene;

    public int Weather { get; } = weather;

    public int Variant { get; } = variant;

    public bool Lit => Weather > 0;

    public System.Random Random { get; } = new(1009 + (scene * 97) + (variant * 13));

    public MeshBuilder Mesh { get; } = new();

    public Facets Facets { get; } = new();

    public MeshBuilder Glow { get; } = new();

    public Facets GlowFacets { get; } = new();

    public List<Vector3> Lamps { get; } = [];

    public float Range(float min, float max) => min + ((float)Random.NextDouble() * (max - min));

    public T Pick<T>(IReadOnlyList<T> items) => items[Random.Next(items.Count)];
}
