/*
 * Builds a motorbike and its rider as a VehicleModel from a MotoDesign. Build gathers painted
 * parts, coloured white, in body and parts with fixed colours in detail, each a MeshBuilder paired
 * with a Facets. Limb adds square beams straight to a builder, while Blob lofts rounded shapes
 * into a Facets, which must be moved into its builder before that builder becomes a mesh. The
 * faired and naked styles share frame, wheels and tank, but set their own lamp, bars, head and
 * riding pose.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Turns a <see cref="MotoDesign"/> into a two-wheeled vehicle model with its rider.</summary>
internal static class MotoBuilder
{
    private static readonly Color Frame = new(0.14f, 0.14f, 0.16f);
    private static readonly Color Engine = new(0.42f, 0.43f, 0.46f);
    private static readonly Color Seat = new(0.07f, 0.07f, 0.08f);

    public static VehicleModel Build(MotoDesign m)
    {
        var body = new MeshBuilder();
        var detail = new MeshBuilder();
        var bodyFacets = new Facets();
        var detailFacets = new Facets();
        var r = m.WheelRadius;
        // The origin lies on the road midway between the axles, with +z forward: the default
        // wheelbase of 1.42 puts them at z = 0.71 and -0.71. Wheels centred at height r touch the
        // road at y = 0.
        var frontZ = m.Wheelbase * 0.5f;
        var rearZ = -frontZ;

        // Engine, frame, swingarm and fork.
        detail.AddBox(new Vector3(0f, 0.5f, 0.02f), new Vector3(0.34f, 0.34f, 0.5f), Engine);
        detail.AddBox(new Vector3(0f, 0.4f, 0.12f), new Vector3(0.26f, 0.16f, 0.3f), Frame);
        Limb(detail, new Vector3(0f, 0.98f, frontZ - 0.22f), new Vector3(0f, 0.6f, -0.25f), 0.09f, Frame);
        Limb(detail, new Vector3(0f, 0.5f, -0.2f), new Vector3(0f, r, rearZ), 0.08f, Frame);
        foreach (var side in new[] { -1f, 1f })
        {
            Limb(detail, new Vector3(side * 0.09f, r, frontZ), new Vector3(side * 0.08f, 0.98f, frontZ - 0.24f), 0.05f, CarBuilder.Chrome);
        }

        // The exhaust's rear end is tied to FlameAnchor below, which has the same x and y and lies
        // 0.04 further back; move them together.
        Limb(detail, new Vector3(0.19f, 0.34f, 0.05f), new Vector3(0.22f, 0.55f, rearZ - 0.08f), 0.1f, CarBuilder.Chrome);
        detail.AddBox(new Vector3(0f, 0.9f, -0.32f), new Vector3(0.28f, 0.09f, 0.52f), Seat);

        // Tank, tail and mudguard in paint.
        Blob(bodyFacets, new Vector3(0f, 0.9f, 0.18f), new Vector3(0.38f, 0.26f, 0.56f), Color.white);
        Blob(bodyFacets, new Vector3(0f, 0.9f, -0.62f), new Vector3(0.26f, 0.14f, 0.44f), Color.white);
        // With the default radius of 0.32 the tyre's top is at 0.64 and the mudguard's centre at
        // 0.68. The gap is 0.36 - r, so it shrinks as the wheel grows.
        body.AddBox(new Vector3(0f, r + 0.36f, frontZ + 0.02f), new Vector3(0.16f, 0.04f, 0.5f), Rotation.Euler(-8f, 0f, 0f), Color.white);

        Vector3 headLamp;
        // Helmet, visor and DriverEye follow head, but head is not derived from the shoulders, so
        // a change of pose must move both.
        Vector3 head;
        // The bars and the rider's hands are set separately and have to agree. Faired, the grips
        // span x = 0.11 to 0.23 and the hands sit at 0.2; naked, they span 0.24 to 0.36 with the
        // hands at 0.32.
        var bars = m.Faired ? new Vector3(0f, 1.0f, frontZ - 0.3f) : new Vector3(0f, 1.05f, frontZ - 0.24f);
        if (m.Faired)
        {
            Blob(bodyFacets, new Vector3(0f, 0.86f, frontZ - 0.12f), new Vector3(0.5f, 0.5f, 0.6f), Color.white);
            Blob(bodyFacets, new Vector3(0f, 0.52f, 0.02f), new Vector3(0.48f, 0.36f, 0.8f), Color.white);
            detail.AddWedge(new Vector3(0f, 1.16f, frontZ - 0.2f), new Vector3(0.36f, 0.16f, 0.3f), Quaternion.Identity, CarBuilder.GlassSky);
            headLamp = new Vector3(0f, 0.86f, frontZ + 0.2f);
            // The fairing's nose ends at frontZ + 0.18 (centre -0.12 plus half of 0.6) and the
            // lamp's front at frontZ + 0.2, so the lamp shows 0.02 proud.
            detail.AddBox(headLamp - new Vector3(0f, 0f, 0.03f), new Vector3(0.28f, 0.08f, 0.06f), CarBuilder.HeadLamp);
            head = new Vector3(0f, 1.34f, 0.22f);
            // The band needs the same hips and shoulders as the Rider call. At 0.375 thick against
            // the torso's 0.36 it stands out 0.0075 on each side, which keeps the jacket from
            // covering it.
            JacketBand(body, new Vector3(0f, 1f, -0.3f), new Vector3(0f, 1.24f, 0.08f));
            Rider(detail, m.Suit, hips: new Vector3(0f, 1f, -0.3f), shoulders: new Vector3(0f, 1.24f, 0.08f), hands: new Vector3(0.2f, 1.0f, frontZ - 0.3f), knee: new Vector3(0.22f, 0.78f, -0.02f), foot: new Vector3(0.2f, 0.5f, -0.36f));
        }
        else
        {
            headLamp = new Vector3(0f, 1.0f, frontZ - 0.08f);
            detail.AddCylinder(headLamp, 0.1f, 0.1f, Rotation.Euler(90f, 0f, 0f), Frame, 10);
            // The housing's front is 0.05 from its centre, so a lens centred at 0.051 reaches just
            // past it and stays visible.
            detail.AddCylinder(headLamp + new Vector3(0f, 0f, 0.051f), 0.085f, 0.01f, Rotation.Euler(90f, 0f, 0f), CarBuilder.HeadLamp, 10);
            body.AddBox(new Vector3(0f, 0.52f, 0.1f), new Vector3(0.42f, 0.18f, 0.36f), Color.white);
            head = new Vector3(0f, 1.62f, 0.0f);
            JacketBand(body, new Vector3(0f, 1f, -0.32f), new Vector3(0f, 1.46f, -0.12f));
            Rider(detail, m.Suit, hips: new Vector3(0f, 1f, -0.32f), shoulders: new Vector3(0f, 1.46f, -0.12f), hands: new Vector3(0.32f, 1.05f, frontZ - 0.26f), knee: new Vector3(0.22f, 0.86f, 0.1f), foot: new Vector3(0.2f, 0.48f, -0.2f));
        }

        // Helmet in the bike's paint, with a dark visor.
        Blob(bodyFacets, head, new Vector3(0.27f, 0.28f, 0.31f), Color.white);
        detailFacets.Panel(head + new Vector3(0f, 0.02f, 0.155f), new Vector3(0.1f, 0f, 0f), new Vector3(0f, 0.055f, 0f), Vector3.UnitZ, CarBuilder.GlassSide);

        // The oval ends 0.8 r beyond each axle, short of the tyre's full reach: 0.71 + 0.256 =
        // 0.966 with the default sizes.
        ContactShadow.AddOval(detailFacets, 0.17f, frontZ + (r * 0.8f));
        var tail = new Vector3(0f, 0.9f, rearZ - 0.15f);
        detail.AddBox(tail, new Vector3(0.16f, 0.06f, 0.04f), CarBuilder.TailLamp);
        // Both moves must come before the ToMesh calls below, or the lofted shapes, visor and
        // contact shadow would be missing from the meshes.
        bodyFacets.MoveInto(body);
        detailFacets.MoveInto(detail);
        // The front wheel comes first in WheelPositions, with FrontWheelCount 1. The collider runs
        // from tyre to tyre, 1.42 + 0.64 = 2.06 long by default, and the design's paint leaves
        // only as DefaultPaint.
        return new VehicleModel
        {
            Name = m.Name,
            Body = body.ToMesh(m.Name + "Body"),
            Detail = detail.ToMesh(m.Name + "Detail"),
            Wheel = WheelArt.Build(m.Name + "Wheel", r, 0.16f, new Color(0.2f, 0.2f, 0.22f), 6),
            WheelPositions = [new(0f, r, frontZ), new(0f, r, rearZ)],
            FrontWheelCount = 1,
            HeadLights = [headLamp + new Vector3(0f, 0f, 0.06f)],
            TailLights = [tail - new Vector3(0f, 0f, 0.03f)],
            FlameAnchor = new Vector3(0.22f, 0.55f, rearZ - 0.12f),
            ColliderCenter = new Vector3(0f, 0.8f, 0f),
            ColliderSize = new Vector3(0.8f, 1.6f, m.Wheelbase + (2f * r)),
            DriverEye = head + new Vector3(0f, 0.02f, 0.1f),
            SteeringWheel = Handlebar(m.Name, m.Faired ? 0.46f : 0.72f),
            SteeringWheelPosition = bars,
            DefaultPaint = m.Paint,
            IsMotorbike = true,
        };
    }

    /// <summary>The bar with its grips and mirrors, along x, centred on the top of the fork.</summary>
    private static Mesh Handlebar(string name, float width)
    {
        var builder = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(width, 0.04f, 0.04f), Frame);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each grip ends flush with the bar: at width 0.72 its centre is at 0.3 and its outer
            // end at 0.36.
            builder.AddBox(new Vector3(side * ((width * 0.5f) - 0.06f), 0f, 0f), new Vector3(0.12f, 0.055f, 0.055f), Seat);
            // The stalk spans y = 0.03 to 0.29 and so overlaps both the bar and the mirror,
            // leaving no gap.
            builder.AddBox(new Vector3(side * ((width * 0.5f) - 0.12f), 0.16f, 0.02f), new Vector3(0.02f, 0.26f, 0.02f), Frame);
            builder.AddBox(new Vector3(side * ((width * 0.5f) - 0.12f), 0.3f, 0.02f), new Vector3(0.12f, 0.07f, 0.02f), CarBuilder.Chrome);
        }

        return builder.ToMesh(name + "Handlebar");
    }

    /// <summary>A band of the bike's paint round the rider's jacket, so bike and rider read as one.</summary>
    private static void JacketBand(MeshBuilder body, Vector3 hips, Vector3 shoulders) =>
        Limb(body, Vector3.Lerp(hips, shoulders, 0.5f), Vector3.Lerp(hips, shoulders, 0.72f), 0.375f, Color.white);

    private static void Rider(MeshBuilder detail, Color suit, Vector3 hips, Vector3 shoulders, Vector3 hands, Vector3 knee, Vector3 foot)
    {
        Limb(detail, hips, shoulders, 0.36f, suit);
        var glove = new Color(0.05f, 0.05f, 0.05f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Hands, knee and foot are given for the +x side; multiplying by this vector flips
            // only x for the other. Hips and shoulders lie on the centre line and are offset
            // sideways instead.
            var mirror = new Vector3(side, 1f, 1f);
            var shoulder = shoulders + new Vector3(side * 0.17f, -0.02f, 0f);
            Limb(detail, shoulder, hands * mirror, 0.1f, suit);
            detail.AddBox(hands * mirror, new Vector3(0.08f, 0.08f, 0.08f), glove);
            var hip = hips + new Vector3(side * 0.12f, 0f, 0f);
            Limb(detail, hip, knee * mirror, 0.14f, suit);
            Limb(detail, knee * mirror, foot * mirror, 0.11f, suit);
            detail.AddBox(foot * mirror + new Vector3(0f, -0.03f, 0.06f), new Vector3(0.09f, 0.08f, 0.2f), glove);
        }
    }

    /// <summary>A square-section beam from <paramref name="a"/> to <paramref name="b"/>.</summary>
    internal static void Limb(MeshBuilder builder, Vector3 a, Vector3 b, float thickness, Color color)
    {
        var along = b - a;
        var length = along.Length();
        // Coinciding ends give no direction, and dividing by a length of zero would put NaN into
        // the mesh.
        if (length < 1e-4f)
        {
            return;
        }

        var dir = along / length;
        // The box is long in y, so the rotation must carry +y onto dir. For dir = +z the axis is
        // +x and the angle 90 degrees. A nearly vertical beam has no usable axis to normalize, so
        // it takes no turn when pointing up and a half turn about x when pointing down. The clamp
        // keeps rounding from pushing Acos outside its range.
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var rotation = axis.LengthSquared() < 1e-8f
            ? (dir.Y > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dir.Y, -1f, 1f)));
        builder.AddBox((a + b) * 0.5f, new Vector3(thickness, length, thickness), rotation, color);
    }

    /// <summary>A rounded lump: a short loft of chamfered sections narrowing to both ends.</summary>
    internal static void Blob(Facets target, Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        var rings = new List<HullRing>();
        foreach (var (t, scale) in new[] { (-1f, 0.55f), (-0.6f, 0.92f), (0.5f, 1f), (1f, 0.6f) })
        {
            var w = h.X * scale;
            // Height shrinks less than width towards the ends: at scale 0.55 the section keeps 55%
            // of its width but about 89% of its height.
            var y = h.Y * (0.75f + (0.25f * scale));
            rings.Add(HullRing.Box(t * h.Z, w, -y, y, y * 0.5f, y * 0.4f));
        }

        // The rings are built round the origin, so the centre goes in as Loft's offset. The style
        // ignores band and edge, so no face is skipped and both ends are capped.
        Hull.Loft(rings, (_, _) => (target, color), center);
    }
}
