/*
 * Dresses one road segment as a city street, writing boxes, quads and panes into the meshes of the
 * given SegmentContext. Build lays the barrier, sidewalk and ground on a side, then fills the land
 * beyond through Park or Blocks. Both hand their buildings to Block, which raises one and covers
 * two of its faces through WindowOf and Window. Nothing is kept between calls except fixed colours
 * and distances; variety comes from the context's variant, weather and random helpers. Along z,
 * the ground strips run from 0 to SegmentLength so that neighbouring segments can meet.
 */
using System.Numerics;
using Laneweave.Platform;

/// <summary>The city beside the road: barriers, sidewalks with lamps and trees, blocks with windows, a skyline behind.</summary>
internal static class CityScenery
{
    private static readonly Color Kerb = new(0.7f, 0.7f, 0.68f);
    private static readonly Color Barrier = new(0.8f, 0.79f, 0.75f);
    private static readonly Color Sidewalk = new(0.58f, 0.57f, 0.56f);
    private static readonly Color Ground = new(0.42f, 0.42f, 0.43f);
    private static readonly Color Trunk = new(0.4f, 0.28f, 0.18f);
    private static readonly Color[] Leaves = [new(0.28f, 0.55f, 0.22f), new(0.36f, 0.62f, 0.25f), new(0.22f, 0.48f, 0.26f)];

    private static readonly Color[] Walls =
    [
        new(0.88f, 0.78f, 0.62f), new(0.72f, 0.78f, 0.86f), new(0.93f, 0.88f, 0.8f), new(0.58f, 0.63f, 0.72f),
        new(0.84f, 0.56f, 0.46f), new(0.95f, 0.92f, 0.84f), new(0.66f, 0.72f, 0.64f), new(0.8f, 0.68f, 0.76f),
    ];

    private static readonly Color[] Skyline = [new(0.55f, 0.6f, 0.7f), new(0.62f, 0.66f, 0.74f), new(0.5f, 0.55f, 0.64f)];

    /// <summary>
    /// The barrier's outer face slopes from 0.4 out at height 0.3 to 0.5 out at the ground, so at
    /// 0.15 it is 0.45 out, exactly where Build starts the sidewalk. Changing this height alone
    /// breaks that join.
    /// </summary>
    private const float SidewalkTop = 0.15f;
    /// <summary>
    /// Where the sidewalk ends and the ground, lawn, hedge and front row of blocks begin. Park's
    /// path, benches and rear blocks use distances of their own and do not follow it.
    /// </summary>
    private const float FacadeX = 14f;

    /// <summary>
    /// Distances are written for one side and multiplied by side to mirror them, so offsets away
    /// from the road must carry that factor too.
    /// </summary>
    public static void Build(SegmentContext ctx)
    {
        var length = RoadLayout.SegmentLength;
        var mid = length * 0.5f;
        foreach (var side in RoadArt.Sides)
        {
            ctx.Mesh.AddBox(new Vector3(side * (RoadLayout.RoadHalfWidth + 0.15f), 0.07f, mid), new Vector3(0.3f, 0.14f, length), Kerb);
            JerseyBarrier(ctx, side);
            var walkInner = RoadLayout.BarrierX + 0.45f;
            ctx.Facets.Quad(new Vector3(side * walkInner, SidewalkTop, 0f), new Vector3(side * FacadeX, SidewalkTop, 0f), new Vector3(side * FacadeX, SidewalkTop, length), new Vector3(side * walkInner, SidewalkTop, length), RoadArt.Down, Sidewalk);
            // The lowest layer, kept at 0.02 so that Park can lay its lawn above it. It reaches
            // 140 because the skyline's outermost wall can stand at 110 + 12 = 122.
            ctx.Facets.Quad(new Vector3(side * FacadeX, 0.02f, 0f), new Vector3(side * 140f, 0.02f, 0f), new Vector3(side * 140f, 0.02f, length), new Vector3(side * FacadeX, 0.02f, length), RoadArt.Down, Ground);
            foreach (var z in new[] { 12.5f, 37.5f })
            {
                StreetLamp.Add(ctx, side * (RoadLayout.BarrierX + 0.9f), z, SidewalkTop);
            }

            // With 1.5 of jitter either way, a trunk stays at least 7 from the lamps at 12.5 and
            // 37.5: the tree at 21 comes no nearer than 19.5.
            foreach (var z in new[] { 4f, 21f, 29f, 46f })
            {
                Tree(ctx, new Vector3(side * 11.8f, SidewalkTop, z + ctx.Range(-1.5f, 1.5f)));
            }

            if (ctx.Variant == 2 && side < 0f)
            {
                Park(ctx, side);
            }
            else
            {
                Blocks(ctx, side);
            }

            // Two towers a side, the first centred at z 8 to 18 and the second at 30 to 40, so
            // their centres are always at least 12 apart.
            for (var i = 0; i < 2; i++)
            {
                var w = ctx.Range(14f, 24f);
                var h = ctx.Range(30f, 70f);
                var x = side * ctx.Range(70f, 110f);
                ctx.Mesh.AddBox(new Vector3(x, h * 0.5f, 8f + (i * 22f) + ctx.Range(0f, 10f)), new Vector3(ctx.Range(14f, 24f), h, w), ctx.Pick(Skyline));
            }
        }
    }

    /// <summary>
    /// Extrudes one cross-section along the segment: 0.5 wide at the foot, narrowing to 0.18 at a
    /// height of 0.85. The same profile serves both rings, which keeps the ends identical from
    /// segment to segment.
    /// </summary>
    private static void JerseyBarrier(SegmentContext ctx, float side)
    {
        var x = side * RoadLayout.BarrierX;
        var profile = new Vector2[]
        {
            new(x, 0f), new(x + (side * 0.1f), 0.3f), new(x + (side * 0.16f), 0.85f), new(x + (side * 0.34f), 0.85f), new(x + (side * 0.4f), 0.3f), new(x + (side * 0.5f), 0f),
        };
        // Two rings make a single band, number 0, and other bands get no faces. Edge 5 closes the
        // profile from its last point to its first along the ground, where it would not be seen.
        Hull.Loft([new HullRing(0f, profile), new HullRing(RoadLayout.SegmentLength, profile)], (band, edge) => band != 0 || edge == 5 ? null : (ctx.Facets, Barrier));
    }

    private static void Tree(SegmentContext ctx, Vector3 at)
    {
        var height = ctx.Range(3.2f, 4.4f);
        // The trunk spans the foot to 80% of the height, so at height 4 it stops at 3.2, and the
        // crown is centred above that at 4.
        ctx.Mesh.AddBox(at + new Vector3(0f, height * 0.4f, 0f), new Vector3(0.22f, height * 0.8f, 0.22f), Trunk);
        var leaves = ctx.Pick(Leaves);
        var size = ctx.Range(2.2f, 3f);
        MotoBuilder.Blob(ctx.Facets, at + new Vector3(0f, height, 0f), new Vector3(size, size * 0.9f, size), leaves);
        // A smaller, lighter second clump, pushed to a random side, keeps the crown from being a
        // single regular blob.
        MotoBuilder.Blob(ctx.Facets, at + new Vector3(RandomSide(ctx) * 0.5f, height + 0.7f, 0.3f), new Vector3(size * 0.7f, size * 0.65f, size * 0.7f), leaves * new Color(1.1f, 1.1f, 1.05f));

        static float RandomSide(SegmentContext c) => c.Random.Next(2) == 0 ? -1f : 1f;
    }

    /// <summary>A park behind a low hedge: lawn, a path, a few trees and benches, and blocks further back.</summary>
    private static void Park(SegmentContext ctx, float side)
    {
        var length = RoadLayout.SegmentLength;
        var lawn = new Color(0.42f, 0.66f, 0.3f);
        ctx.Facets.Quad(new Vector3(side * FacadeX, 0.05f, 1f), new Vector3(side * 44f, 0.05f, 1f), new Vector3(side * 44f, 0.05f, length - 1f), new Vector3(side * FacadeX, 0.05f, length - 1f), RoadArt.Down, lawn);
        // Lawn at 0.05 and path at 0.07 lie above the ground's 0.02; at equal heights the
        // overlapping quads would flicker.
        ctx.Facets.Quad(new Vector3(side * 24f, 0.07f, 1f), new Vector3(side * 26f, 0.07f, 1f), new Vector3(side * 26f, 0.07f, length - 1f), new Vector3(side * 24f, 0.07f, length - 1f), RoadArt.Down, new Color(0.85f, 0.78f, 0.62f));
        // The hedge stands on the lawn, from 0.05 up to 0.85, and stops 3 short of both segment
        // ends.
        ctx.Mesh.AddBox(new Vector3(side * (FacadeX + 0.4f), 0.45f, length * 0.5f), new Vector3(0.8f, 0.8f, length - 6f), new Color(0.24f, 0.46f, 0.22f));
        for (var i = 0; i < 6; i++)
        {
            Tree(ctx, new Vector3(side * ctx.Range(17f, 40f), 0.05f, ctx.Range(4f, length - 4f)));
        }

        for (var i = 0; i < 2; i++)
        {
            var z = 12f + (i * 24f);
            ctx.Mesh.AddBox(new Vector3(side * 23.4f, 0.45f, z), new Vector3(0.5f, 0.1f, 1.8f), new Color(0.55f, 0.36f, 0.2f));
            // The backrest is on the road side of the seat, so the bench faces the path.
            ctx.Mesh.AddBox(new Vector3(side * 23.1f, 0.75f, z), new Vector3(0.1f, 0.5f, 1.8f), new Color(0.55f, 0.36f, 0.2f));
        }

        var z0 = 2f;
        // Starting a block only while more than 10 remains leaves it over 9 of width after the
        // Min, so no sliver is built at the end. z0 advances by the unclipped width, which then
        // simply ends the loop.
        while (z0 < length - 10f)
        {
            var width = ctx.Range(10f, 16f);
            Block(ctx, side, 46f, z0, MathF.Min(width, length - 1f - z0), ctx.Range(12f, 18f), ctx.Range(14f, 34f));
            z0 += width + ctx.Range(2f, 4f);
        }
    }

    /// <summary>
    /// Fills the frontage from low z to high with blocks and random gaps until the room runs out.
    /// </summary>
    private static void Blocks(SegmentContext ctx, float side)
    {
        var z = ctx.Range(0.8f, 2.5f);
        while (true)
        {
            var width = ctx.Range(9f, 17f);
            // A block that would overrun is cut to the room left, and the row ends if that is
            // under 6. After a cut block z lies past the limit, the next remainder is negative,
            // and the loop is sure to stop.
            if (z + width > RoadLayout.SegmentLength - 0.8f)
            {
                width = RoadLayout.SegmentLength - 0.8f - z;
                if (width < 6f)
                {
                    break;
                }
            }

            var depth = ctx.Range(12f, 22f);
            // One candidate each for low, middling and tall is computed before the pick, which
            // mixes the three classes instead of spreading heights evenly.
            var height = ctx.Pick(new[] { ctx.Range(7f, 12f), ctx.Range(12f, 22f), ctx.Range(20f, 38f) });
            var setBack = ctx.Range(0f, 1.5f);
            Block(ctx, side, FacadeX + setBack, z, width, depth, height);
            z += width + ctx.Range(1.5f, 4f);
        }
    }

    /// <summary>
    /// Here facade is the unsigned distance from the road's centre to the front wall, and z0 is the
    /// low-z end; depth runs away from the road.
    /// </summary>
    private static void Block(SegmentContext ctx, float side, float facade, float z0, float width, float depth, float height)
    {
        var wall = ctx.Pick(Walls);
        var center = new Vector3(side * (facade + (depth * 0.5f)), height * 0.5f, z0 + (width * 0.5f));
        ctx.Mesh.AddBox(center, new Vector3(depth, height, width), wall);
        // The roof slab overhangs by 0.15 all round and tops out at height + 0.5, the level on
        // which the crown and the tank stand.
        ctx.Mesh.AddBox(center with { Y = height + 0.25f }, new Vector3(depth + 0.3f, 0.5f, width + 0.3f), wall * new Color(0.8f, 0.8f, 0.8f));
        // A 3, or a 1 on a building no taller than 18, matches no case and leaves the roof bare.
        switch (ctx.Random.Next(4))
        {
            case 0:
                ctx.Mesh.AddBox(center with { Y = height + 1f, X = center.X + (side * ctx.Range(-2f, 2f)) }, new Vector3(3f, 1.5f, 2.5f), new Color(0.6f, 0.62f, 0.64f));
                break;
            case 1 when height > 18f:
                // A stepped crown with a glazed top floor.
                var crown = new Vector3(depth * 0.65f, 3.2f, width * 0.65f);
                ctx.Mesh.AddBox(center with { Y = height + 0.5f + (crown.Y * 0.5f) }, crown, wall * new Color(1.05f, 1.05f, 1.05f));
                // Half the crown's height and 0.03 proud on each side, so the glass shows as a
                // band around its middle.
                ctx.Mesh.AddBox(center with { Y = height + 0.5f + (crown.Y * 0.5f) }, crown + new Vector3(0.06f, -1.6f, 0.06f), ctx.Lit ? new Color(0.7f, 0.65f, 0.5f) : CarBuilder.GlassSky);
                break;
            case 2:
                var tank = center with { Y = height + 0.5f, X = center.X + (side * ctx.Range(-3f, 3f)), Z = center.Z + ctx.Range(-2f, 2f) };
                foreach (var leg in new[] { new Vector3(-0.6f, 0f, -0.6f), new Vector3(0.6f, 0f, -0.6f), new Vector3(-0.6f, 0f, 0.6f), new Vector3(0.6f, 0f, 0.6f) })
                {
                    ctx.Mesh.AddBox(tank + leg + new Vector3(0f, 0.75f, 0f), new Vector3(0.15f, 1.5f, 0.15f), new Color(0.35f, 0.3f, 0.28f));
                }

                // The legs end 1.5 above the slab, where the underside of this 2-high cylinder,
                // centred at 2.5, begins.
                ctx.Mesh.AddCylinder(tank + new Vector3(0f, 2.5f, 0f), 1.1f, 2f, Quaternion.Identity, new Color(0.55f, 0.4f, 0.3f), 8);
                break;
        }

        // Ground floor: a shop band with an awning in a strong colour.
        var awning = ctx.Pick(new Color[] { new(0.85f, 0.2f, 0.2f), new(0.15f, 0.45f, 0.8f), new(0.1f, 0.6f, 0.4f), new(0.95f, 0.65f, 0.1f) });
        ctx.Mesh.AddBox(new Vector3(side * (facade + 0.5f), 3.1f, z0 + (width * 0.5f)), new Vector3(1.2f, 0.2f, width * 0.9f), awning);
        var shopGlass = ctx.Lit ? new Color(0.95f, 0.85f, 0.6f) : new Color(0.3f, 0.38f, 0.46f);
        // The 0.03 offset toward the road keeps the pane from sharing a plane with the wall.
        Window(ctx, new Vector3(side * (facade - 0.03f), 1.5f, z0 + (width * 0.5f)), new Vector3(0f, 0f, width * 0.4f), new Vector3(0f, 1.1f, 0f), new Vector3(-side, 0f, 0f), shopGlass, ctx.Lit);

        // Upper floors on the face toward the road and the face toward the oncoming view.
        var floors = (int)((height - 4.5f) / 3.2f);
        var columns = Math.Max(1, (int)(width / 2.8f));
        var rows = Math.Max(1, (int)(depth / 2.8f));
        for (var f = 0; f < floors; f++)
        {
            var y = 5f + (f * 3.2f);
            for (var c = 0; c < columns; c++)
            {
                // Panes sit in the middle of equal shares of the wall: width 10 gives 3 columns,
                // at about 1.7, 5 and 8.3 from z0.
                var z = z0 + ((c + 0.5f) * width / columns);
                WindowOf(ctx, new Vector3(side * (facade - 0.03f), y, z), new Vector3(0f, 0f, 0.6f), new Vector3(-side, 0f, 0f));
            }

            for (var c = 0; c < rows; c++)
            {
                var x = facade + ((c + 0.5f) * depth / rows);
                WindowOf(ctx, new Vector3(side * x, y, z0 - 0.03f), new Vector3(0.6f, 0f, 0f), -Vector3.UnitZ);
            }
        }
    }

    /// <summary>
    /// Chooses one upper pane's colour by weather. In weather 0 no pane glows and about one in
    /// three is paler; otherwise 35% are lit in weather 1 and 55% in the rest.
    /// </summary>
    private static void WindowOf(SegmentContext ctx, Vector3 center, Vector3 right, Vector3 normal)
    {
        var up = new Vector3(0f, 0.8f, 0f);
        switch (ctx.Weather)
        {
            case 0:
                Window(ctx, center, right, up, normal, ctx.Random.Next(3) == 0 ? new Color(0.5f, 0.62f, 0.76f) : new Color(0.3f, 0.4f, 0.52f), false);
                break;
            default:
                var lit = ctx.Random.NextDouble() < (ctx.Weather == 1 ? 0.35 : 0.55);
                var warm = ctx.Pick(new Color[] { new(1f, 0.84f, 0.52f), new(0.98f, 0.72f, 0.4f), new(1f, 0.93f, 0.75f), new(0.7f, 0.82f, 1f) });
                Window(ctx, center, right, up, normal, lit ? warm : (ctx.Weather == 1 ? new Color(0.3f, 0.3f, 0.42f) : new Color(0.08f, 0.09f, 0.14f)), lit);
                break;
        }
    }

    /// <summary>
    /// Lit panes go to a separate facet set from plain ones, so the flag must agree with the colour
    /// passed.
    /// </summary>
    private static void Window(SegmentContext ctx, Vector3 center, Vector3 right, Vector3 up, Vector3 normal, Color color, bool glowing) =>
        (glowing ? ctx.GlowFacets : ctx.Facets).Panel(center, right, up, normal, color);
}
