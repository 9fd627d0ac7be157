/*
 * Dresses one road segment as a coast, with the sea on negative x and hills on positive x. Build
 * puts guard rails on both sides, then Beach lays the shore strips and sets palms, umbrellas, a
 * headland and sometimes a boat on them, while Hills raises a height field. The strips keep one
 * cross-section along z and the hills return to HillProfile at both ends, so segments join
 * whatever their variant. BeachHeight repeats the slope of the sand strips and must be changed
 * along with them. Nothing is stored between calls; the random helpers of the context supply the
 * variety.
 */
using System.Numerics;
using Laneweave.Platform;

/// <summary>The coast beside the road: guard rails, a beach with palms running down to the sea on the left, rocky hills on the right.</summary>
internal static class CoastScenery
{
    private static readonly Color Rail = new(0.78f, 0.8f, 0.84f);
    private static readonly Color Post = new(0.55f, 0.57f, 0.6f);
    private static readonly Color Sand = new(0.95f, 0.85f, 0.62f);
    private static readonly Color WetSand = new(0.8f, 0.7f, 0.5f);
    private static readonly Color Foam = new(0.92f, 0.96f, 0.98f);
    private static readonly Color Sea = new(0.1f, 0.48f, 0.68f);
    private static readonly Color DeepSea = new(0.06f, 0.34f, 0.56f);
    private static readonly Color Verge = new(0.62f, 0.64f, 0.38f);
    private static readonly Color Rock = new(0.66f, 0.52f, 0.42f);
    private static readonly Color DarkRock = new(0.52f, 0.42f, 0.36f);
    private static readonly Color Grass = new(0.44f, 0.6f, 0.3f);
    private static readonly Color Trunk = new(0.55f, 0.4f, 0.26f);
    private static readonly Color[] Fronds = [new(0.2f, 0.58f, 0.22f), new(0.28f, 0.66f, 0.24f), new(0.16f, 0.5f, 0.2f)];

    /// <summary>
    /// Road level is 0, so the beach has to fall 1.4 to the water; strips, waves, boat and headland
    /// are all placed from this.
    /// </summary>
    private const float SeaLevel = -1.4f;

    /// <summary>Cross-section of the hills: distance from the road centre and height at the segment ends.</summary>
    private static readonly (float X, float Y)[] HillProfile = [(8.5f, 0f), (11f, 0.2f), (14f, 2.4f), (20f, 7.5f), (29f, 14f), (42f, 20f), (62f, 27f), (95f, 34f)];

    public static void Build(SegmentContext ctx)
    {
        var length = RoadLayout.SegmentLength;
        foreach (var side in RoadArt.Sides)
        {
            GuardRail(ctx, side);
        }

        Beach(ctx, length);
        Hills(ctx, length);
        StreetLamp.Add(ctx, RoadLayout.BarrierX + 0.8f, 25f, 0f);
    }

    private static void GuardRail(SegmentContext ctx, float side)
    {
        var length = RoadLayout.SegmentLength;
        var x = side * (RoadLayout.BarrierX + 0.1f);
        ctx.Mesh.AddBox(new Vector3(x, 0.62f, length * 0.5f), new Vector3(0.08f, 0.34f, length), Rail);
        // A darker strip shifted outward, so that it shows 0.01 beyond the rail's outer face and
        // stays hidden from the road.
        ctx.Mesh.AddBox(new Vector3(x + (side * 0.02f), 0.62f, length * 0.5f), new Vector3(0.06f, 0.08f, length), Rail * new Color(0.8f, 0.8f, 0.82f));
        for (var z = 2f; z < length; z += 4f)
        {
            // The post's near face is 0.06 out from the rail's centre and the rail ends at 0.04,
            // so the posts stand clear behind it.
            ctx.Mesh.AddBox(new Vector3(x + (side * 0.12f), 0.4f, z), new Vector3(0.12f, 0.8f, 0.12f), Post);
        }
    }

    private static void Beach(SegmentContext ctx, float length)
    {
        var f = ctx.Facets;
        var edge = -RoadLayout.RoadHalfWidth;
        // Lays a band between two x positions over the whole segment. The last point, 100 below
        // the middle, marks the side the face turns away from, so the strip faces up whichever way
        // x runs.
        void Strip(float x0, float y0, float x1, float y1, Color color) =>
            f.Quad(new Vector3(x0, y0, 0f), new Vector3(x1, y1, 0f), new Vector3(x1, y1, length), new Vector3(x0, y0, length), new Vector3((x0 + x1) * 0.5f, -100f, length * 0.5f), color);

        Strip(edge - 2.2f, 0f, edge, 0f, Verge);
        // Each sand strip starts at the x and height where the previous one ended, which leaves no
        // step or gap down to the water.
        Strip(edge - 2.2f, 0f, -13f, -0.35f, Sand);
        Strip(-13f, -0.35f, -22f, -1.1f, Sand * new Color(0.97f, 0.96f, 0.95f));
        Strip(-22f, -1.1f, -25f, SeaLevel + 0.05f, WetSand);
        // The foam lies 0.01 above the end of the wet sand and 0.06 above the sea, covering the
        // seam between them.
        Strip(-25f, SeaLevel + 0.06f, -26.2f, SeaLevel + 0.06f, Foam);
        Strip(-26.2f, SeaLevel, -60f, SeaLevel, Sea);
        Strip(-60f, SeaLevel, -400f, SeaLevel, DeepSea);

        // Wave crests and glints, different in each variant.
        for (var i = 0; i < 6; i++)
        {
            var x = ctx.Range(-30f, -70f);
            // The start stops 8 short of the end and a crest is at most 7 long, so none crosses
            // into the next segment.
            var z = ctx.Range(2f, length - 8f);
            var w = ctx.Range(3f, 7f);
            f.Quad(new Vector3(x - 0.25f, SeaLevel + 0.02f, z), new Vector3(x + 0.25f, SeaLevel + 0.02f, z), new Vector3(x + 0.25f, SeaLevel + 0.02f, z + w), new Vector3(x - 0.25f, SeaLevel + 0.02f, z + w), RoadArt.Down, Foam * new Color(0.85f, 0.92f, 0.96f));
        }

        var palms = 2 + ctx.Random.Next(2);
        for (var i = 0; i < palms; i++)
        {
            // Each palm gets an equal share of the length and strays up to 4 from its middle,
            // which spreads two or three palms out instead of bunching them.
            var z = ((i + 0.5f) * length / palms) + ctx.Range(-4f, 4f);
            var x = ctx.Range(-11.5f, -19f);
            Palm(ctx, new Vector3(x, BeachHeight(x), z));
        }

        if (ctx.Variant != 1)
        {
            for (var i = 0; i < 3; i++)
            {
                var x = ctx.Range(-14f, -21f);
                // Slots of 15 with up to 8 of jitter give z ranges of 4 to 12, 19 to 27 and 34 to
                // 42, so the poles stay at least 7 apart.
                Umbrella(ctx, new Vector3(x, BeachHeight(x), 4f + (i * 15f) + ctx.Range(0f, 8f)));
            }
        }

        // A headland across the bay, and now and then a sailing boat.
        Headland(ctx, -ctx.Range(170f, 240f), ctx.Range(5f, 45f));
        if (ctx.Variant != 2)
        {
            Sailboat(ctx, new Vector3(-ctx.Range(45f, 110f), SeaLevel, ctx.Range(8f, length - 8f)));
        }
    }

    /// <summary>
    /// Pairs of canopy colours. Umbrella compares B with the first entry's B to recognise the
    /// off-white, so entries using that colour must repeat it exactly.
    /// </summary>
    private static readonly (Color A, Color B)[] Canopies =
    [
        (new Color(0.95f, 0.25f, 0.22f), new Color(0.98f, 0.96f, 0.92f)),
        (new Color(0.15f, 0.55f, 0.9f), new Color(0.98f, 0.96f, 0.92f)),
        (new Color(1f, 0.75f, 0.1f), new Color(0.1f, 0.7f, 0.65f)),
    ];

    /// <summary>A striped beach umbrella with a towel in its shade.</summary>
    private static void Umbrella(SegmentContext ctx, Vector3 foot)
    {
        var (a, b) = ctx.Pick(Canopies);
        var tilt = new Vector3(ctx.Range(-0.3f, 0.3f), 0f, ctx.Range(-0.3f, 0.3f));
        // Tilt shifts only the top, so the pole leans while its foot stays on the sand.
        var top = foot + new Vector3(0f, 2.3f, 0f) + tilt;
        MotoBuilder.Limb(ctx.Mesh, foot, top + new Vector3(0f, 0.15f, 0f), 0.06f, new Color(0.9f, 0.9f, 0.88f));
        // An even count lets the two colours alternate all the way round; an odd one would put two
        // equal panels side by side.
        const int ribs = 8;
        const float radius = 1.3f;
        var apex = top + new Vector3(0f, 0.35f, 0f);
        for (var i = 0; i < ribs; i++)
        {
            var a0 = MathF.Tau * i / ribs;
            var a1 = MathF.Tau * (i + 1) / ribs;
            var p0 = top + new Vector3(MathF.Cos(a0) * radius, -0.1f, MathF.Sin(a0) * radius);
            var p1 = top + new Vector3(MathF.Cos(a1) * radius, -0.1f, MathF.Sin(a1) * radius);
            ctx.Facets.Triangle(apex, p0, p1, top - new Vector3(0f, 1f, 0f), i % 2 == 0 ? a : b);
            // The same panel again, with its apex 0.02 lower and turned to face down, in a darker
            // shade: the canopy's underside as seen from the beach.
            ctx.Facets.Triangle(apex - new Vector3(0f, 0.02f, 0f), p0, p1, apex + new Vector3(0f, 5f, 0f), (i % 2 == 0 ? a : b) * new Color(0.7f, 0.7f, 0.7f));
        }

        var towel = foot + new Vector3(ctx.Range(-0.8f, 0.8f), 0.03f, ctx.Range(0.6f, 1.2f));
        // The towel takes the strong colour of the pair: the first two have the off-white as B and
        // so give A, and the third gives its teal B.
        ctx.Mesh.AddBox(towel, new Vector3(0.9f, 0.02f, 1.8f), Rotation.Euler(0f, ctx.Range(-30f, 30f), 0f), b == Canopies[0].B ? a : b);
    }

    /// <summary>A ridge of green hills on the far shore, its crest rising and falling along z.</summary>
    private static void Headland(SegmentContext ctx, float x, float z)
    {
        var rings = new List<HullRing>();
        var length = ctx.Range(60f, 90f);
        const int steps = 6;
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            // Zero at both ends and 1 in the middle, so the ridge tapers to a 0.5 high stub while
            // its middle ring rises 22.5 to 45.5 above the sea. Fresh draws for each ring make the
            // crest uneven.
            var envelope = MathF.Sin(MathF.PI * t);
            var height = (envelope * ctx.Range(22f, 45f)) + 0.5f;
            var half = (envelope * ctx.Range(30f, 45f)) + 2f;
            // The base goes 1 below sea level so that no gap opens at the waterline.
            rings.Add(HullRing.Box(z - (length * 0.5f) + (length * t), half, SeaLevel - 1f, SeaLevel + height, height * 0.45f, 0f));
        }

        var far = new Color(0.4f, 0.52f, 0.44f);
        // Alternating two greens by band and edge makes the facets readable at a distance. The
        // rings are built around x 0 and the final vector moves them out to the far shore.
        Hull.Loft(rings, (band, edge) => edge == 0 ? null : (ctx.Facets, (band + edge) % 2 == 0 ? far : far * new Color(0.9f, 0.92f, 0.9f)), new Vector3(x, 0f, 0f));
    }

    private static void Sailboat(SegmentContext ctx, Vector3 at)
    {
        var hull = new Color(0.95f, 0.95f, 0.97f);
        ctx.Mesh.AddBox(at + new Vector3(0f, 0.35f, 0f), new Vector3(1.6f, 0.7f, 5f), hull);
        // The hull box ends at z 2.5 and the wedge, 1.4 long and centred on 3.2, starts there,
        // forming the bow.
        ctx.Mesh.AddWedge(at + new Vector3(0f, 0.35f, 3.2f), new Vector3(1.6f, 0.7f, 1.4f), Quaternion.Identity, hull);
        ctx.Mesh.AddBox(at + new Vector3(0f, 0.72f, -0.5f), new Vector3(1.2f, 0.06f, 3f), new Color(0.6f, 0.42f, 0.26f));
        ctx.Mesh.AddBox(at + new Vector3(0f, 4f, 0.4f), new Vector3(0.12f, 7f, 0.12f), new Color(0.7f, 0.7f, 0.72f));
        var sail = ctx.Random.Next(2) == 0 ? new Color(0.98f, 0.98f, 0.96f) : new Color(0.95f, 0.4f, 0.3f);
        var mast = at + new Vector3(0f, 0f, 0.3f);
        var side = new Vector3(0.05f, 0f, 0f);
        // Each sail is drawn twice, 0.05 to either side of the mast, with reference points on
        // opposite sides, so it can be seen from both directions.
        foreach (var s in new[] { -1f, 1f })
        {
            ctx.Facets.Triangle(mast + new Vector3(0f, 7.2f, 0f) + (side * s), mast + new Vector3(0f, 1.1f, 0f) + (side * s), mast + new Vector3(0f, 1.1f, -3.2f) + (side * s), mast - (side * s * 20f), sail);
            ctx.Facets.Triangle(mast + new Vector3(0f, 6.5f, 0.2f) + (side * s), mast + new Vector3(0f, 1.2f, 0.25f) + (side * s), mast + new Vector3(0f, 1.2f, 2.8f) + (side * s), mast - (side * s * 20f), sail * new Color(0.92f, 0.92f, 0.92f));
        }
    }

    /// <summary>
    /// Height of the sand at x, for x from -9.8 down to -22. It interpolates from 0 to -0.35 at
    /// -13, then to -1.1 at -22: x = -19 gives -0.35 - 0.75 * 6 / 9 = -0.85. The breakpoints are
    /// those of Beach's strips, except that -9.8 is fixed here while Beach works out its start from
    /// RoadHalfWidth.
    /// </summary>
    private static float BeachHeight(float x) => x > -13f ? -0.35f * (x + 9.8f) / -3.2f : -0.35f - (0.75f * (x + 13f) / -9f);

    private static void Palm(SegmentContext ctx, Vector3 foot)
    {
        var height = ctx.Range(5.5f, 8f);
        // The x range reaches further below zero than above, so most palms lean toward the sea.
        var lean = new Vector3(ctx.Range(-0.35f, 0.1f), 0f, ctx.Range(-0.25f, 0.25f));
        var previous = foot;
        const int pieces = 5;
        for (var i = 1; i <= pieces; i++)
        {
            var t = (float)i / pieces;
            // Squaring t makes the trunk leave the ground upright and bend more the higher it
            // gets: a lean of -0.35 at height 8 shifts the top by 2.8, but the point at t = 0.4 by
            // only 0.45.
            var point = foot + new Vector3(0f, height * t, 0f) + (lean * height * t * t);
            // Each piece starts where the last one ended, getting thinner from 0.28 to 0.18, with
            // odd pieces darker to suggest rings on the bark.
            MotoBuilder.Limb(ctx.Mesh, previous, point, 0.3f - (0.12f * t), Trunk * new Color(1f - (0.08f * (i % 2)), 1f - (0.08f * (i % 2)), 1f));
            previous = point;
        }

        var crown = previous;
        var fronds = 7;
        var turn = ctx.Range(0f, MathF.Tau);
        for (var i = 0; i < fronds; i++)
        {
            var angle = turn + (MathF.Tau * i / fronds);
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var across = Vector3.Cross(Vector3.UnitY, dir) * 0.45f;
            var reach = ctx.Range(2.6f, 3.4f);
            // The middle lies above the crown and the tip 1.1 below it, which gives the frond its
            // arch.
            var middle = crown + (dir * reach * 0.5f) + new Vector3(0f, 0.35f, 0f);
            var tip = crown + (dir * reach) - new Vector3(0f, 1.1f, 0f);
            var color = ctx.Pick(Fronds);
            var below = crown - new Vector3(0f, 3f, 0f);
            // Four triangles make a leaf folded along its spine, with one half darker so that the
            // fold shows.
            ctx.Facets.Polygon([crown, middle + across, middle], below, color);
            ctx.Facets.Polygon([crown, middle, middle - across], below, color * new Color(0.85f, 0.85f, 0.85f));
            ctx.Facets.Polygon([middle - across, middle, tip], below, color * new Color(0.85f, 0.85f, 0.85f));
            ctx.Facets.Polygon([middle, middle + across, tip], below, color);
        }

        ctx.Mesh.AddBox(crown - new Vector3(0f, 0.15f, 0f), new Vector3(0.4f, 0.35f, 0.4f), new Color(0.45f, 0.35f, 0.2f));
    }

    /// <summary>
    /// A faceted height field. The variant's bumps are sine terms that vanish at both ends, so every
    /// variant meets every other on the same profile.
    /// </summary>
    private static void Hills(SegmentContext ctx, float length)
    {
        const int rows = 10;
        var bumps = new float[HillProfile.Length, 3];
        for (var c = 0; c < HillProfile.Length; c++)
        {
            // Bumps fade in with distance: none up to x 12, a tenth at 14, 0.4 at 20 and full from
            // 32. The ground beside the road therefore keeps its profile in every variant, and the
            // boulders placed below rely on it.
            var scale = Math.Clamp((HillProfile[c].X - 12f) / 20f, 0f, 1f);
            for (var k = 0; k < 3; k++)
            {
                bumps[c, k] = ctx.Range(-1f, 1f) * scale * (k == 0 ? 6f : 3f);
            }
        }

        float Height(int c, float z)
        {
            var y = HillProfile[c].Y;
            for (var k = 0; k < 3; k++)
            {
                y += bumps[c, k] * MathF.Sin(MathF.PI * (k + 1) * z / length);
            }

            // The floor of 40% keeps deep dips from cutting the hill away: the column at 7.5 never
            // falls under 3. At the segment ends the sines are zero and the profile is above its
            // floor, so the seam is unaffected.
            return MathF.Max(HillProfile[c].Y * 0.4f, y);
        }

        for (var r = 0; r < rows; r++)
        {
            var z0 = length * r / rows;
            // Computed by the same expression as the next row's z0, so both rows get identical
            // vertices and no cracks appear between them.
            var z1 = length * (r + 1) / rows;
            for (var c = 0; c + 1 < HillProfile.Length; c++)
            {
                var a = new Vector3(HillProfile[c].X, Height(c, z0), z0);
                var b = new Vector3(HillProfile[c + 1].X, Height(c + 1, z0), z0);
                var cc = new Vector3(HillProfile[c + 1].X, Height(c + 1, z1), z1);
                var d = new Vector3(HillProfile[c].X, Height(c, z1), z1);
                var below = ((a + cc) * 0.5f) - new Vector3(0f, 50f, 0f);
                // Of the seven bands the first is verge and the last grass; the five between
                // alternate two rock colours like a chequerboard.
                var color = c == 0 ? Verge : c >= HillProfile.Length - 2 ? Grass : ((r + c) % 2 == 0 ? Rock : DarkRock);
                ctx.Facets.Triangle(a, b, cc, below, color);
                // The four corners are rarely in one plane, so the cell is split along a to cc,
                // and the slight darkening lets the two halves show as facets.
                ctx.Facets.Triangle(a, cc, d, below, color * new Color(0.94f, 0.94f, 0.94f));
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var z = ctx.Range(4f, length - 4f);
            var x = ctx.Range(10f, 12.5f);
            var size = ctx.Range(0.6f, 1.4f);
            // Centred at 0.3 of its size, each blob sits partly in the ground. The first is a rock
            // and the other two are green.
            MotoBuilder.Blob(ctx.Facets, new Vector3(x, size * 0.3f, z), new Vector3(size * 1.3f, size, size * 1.1f), i == 0 ? DarkRock : new Color(0.4f, 0.52f, 0.28f));
        }
    }
}
