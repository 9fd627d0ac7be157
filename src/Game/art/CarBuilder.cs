/*
 * Builds the meshes and anchor points of one vehicle from its design, with the car centred on x =
 * 0 and z = 0, the ground at y = 0, the nose at +z and the driver on the -x side. Build runs the
 * steps: lofts and flat panels go into Facets, boxes and cylinders into MeshBuilders, and the
 * Facets are moved into the builders just before the meshes are made. The steps share the design's
 * measures and the height curve of TopAt, so parts made apart still meet. Some steps feed later
 * ones: the lamp height goes to the trim, and the driver's eye and sight slope to the cockpit. No
 * state is kept between builds.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Turns a <see cref="CarDesign"/> into a vehicle model: lofted body with wheel arches, glasshouse, trim and lamps.</summary>
internal static class CarBuilder
{
    public static readonly Color GlassSide = new(0.07f, 0.09f, 0.13f);
    public static readonly Color GlassSky = new(0.3f, 0.4f, 0.52f);
    public static readonly Color Trim = new(0.09f, 0.09f, 0.1f);
    public static readonly Color Plastic = new(0.17f, 0.17f, 0.19f);
    public static readonly Color Chrome = new(0.75f, 0.77f, 0.8f);
    public static readonly Color HeadLamp = new(1f, 0.97f, 0.86f);
    public static readonly Color TailLamp = new(0.9f, 0.06f, 0.08f);
    public static readonly Color Indicator = new(1f, 0.55f, 0.1f);

    private static readonly Color Cockpit = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Dash = new(0.13f, 0.13f, 0.14f);

    /// <summary>
    /// Slope of the driver's lowest sight line ahead: the cockpit stays under it, so the view out
    /// fills at least two thirds of the screen's height at fields of view up to 70°.
    /// </summary>
    public const float SightSlope = 0.24f;

    /// <summary>How far the driving camera slides either way of the eye with the pedals.</summary>
    public const float HeadTravel = 0.15f;

    /// <summary>
    /// Height of the binnacle hood over the dashboard's top. Interior takes it off the sight line's
    /// height when it sets the dashboard and then builds the hood that tall, so both uses must
    /// share this value.
    /// </summary>
    private const float BinnacleRise = 0.05f;
    private static readonly Color Dial = new(0.9f, 0.9f, 0.86f);
    private static readonly Color Screen = new(0.12f, 0.2f, 0.32f);

    public static VehicleModel Build(CarDesign d)
    {
        // Painted faces go to the body pair and ready coloured ones to the detail pair. Body faces
        // are white, and the paint itself travels separately as DefaultPaint.
        var body = new Facets();
        var detail = new Facets();
        var bodyBuilder = new MeshBuilder();
        var detailBuilder = new MeshBuilder();
        var hw = d.Width * 0.5f;
        var front = d.Length * 0.5f;
        var back = -front;

        LowerBody(d, body, detail);
        Glasshouse(d, body, detail);
        if (d.Kind == CarKind.Truck)
        {
            TruckCargo(d, detailBuilder);
        }
        else if (d.Kind == CarKind.Pickup)
        {
            PickupBed(d, detail);
        }

        // The dark core shows through the gaps of the wheel arches instead of the road behind the car.
        var coreHalf = hw - d.WheelWidth - 0.04f;
        // The top of the body runs between the belt and the nose or tail height, so a core under
        // the lowest of them cannot poke through: nose 0.7, tail 0.9 and belt 0.95 give 0.62.
        var coreTop = MathF.Min(MathF.Min(d.NoseTop, d.TailTop) - 0.08f, d.Belt - 0.1f);
        detailBuilder.AddBox(new Vector3(0f, (d.Ride + coreTop) * 0.5f, 0f), new Vector3(coreHalf * 2f, coreTop - d.Ride, d.Length - 0.3f), Trim);
        SidePanels(d, detail);
        ContactShadow.Add(detail, hw + 0.1f, front + 0.06f, 0.5f);

        // Lamps come before trim because the grille must not sit higher than the head lamps.
        var (lampX, lampY, tailX, tailY) = AddLamps(d, detailBuilder);
        var exhaust = AddTrim(d, bodyBuilder, detailBuilder, lampY);
        AddSpoiler(d, bodyBuilder, detailBuilder);
        AddRoofExtras(d, detailBuilder, out var red, out var blue);
        // An alpha of zero means the design has no stripes; AddFeatures reads the livery colour in
        // the same way.
        if (d.Stripes.a > 0f)
        {
            AddStripes(d, detail);
        }

        AddFeatures(d, body, detail, detailBuilder);
        // The eye has to be settled first: the dashboard and the steering wheel are both placed
        // from it and from the slope returned here.
        var (eye, sightSlope, sightPitch) = DriverSight(d, hw);
        var steeringWheel = Interior(d, detailBuilder, detail, eye, sightSlope);
        // Panels added to either Facets after this point would miss the meshes built below.
        body.MoveInto(bodyBuilder);
        detail.MoveInto(detailBuilder);

        // Puts the wheel's outer face 0.02 inside the body's side. Its inner face then clears the
        // dark core by 0.02, since the core's half width is hw - WheelWidth - 0.04; change the two
        // together.
        var wheelX = hw - (d.WheelWidth * 0.5f) - 0.02f;
        // The front pair must come first, as FrontWheelCount = 2 refers to the head of this list;
        // rear axles follow in the design's order, left wheel before right.
        var wheels = new List<Vector3> { new(-wheelX, d.WheelRadius, d.FrontAxle), new(wheelX, d.WheelRadius, d.FrontAxle) };
        foreach (var axle in d.RearAxles)
        {
            wheels.Add(new Vector3(-wheelX, d.WheelRadius, axle));
            wheels.Add(new Vector3(wheelX, d.WheelRadius, axle));
        }

        // The cargo box of a truck stands 0.3 above the cab's roof, so the collider has to grow
        // with it: a roof at 2.9 gives a collider 3.2 high, centred at 1.6.
        var top = d.Kind == CarKind.Truck ? d.Roof + 0.3f : d.Roof;
        // The light positions lie 0.01 outside the lenses, which end at front + 0.02 and back -
        // 0.02, so that a light does not start inside its own lamp.
        return new VehicleModel
        {
            Name = d.Name,
            Body = bodyBuilder.ToMesh(d.Name + "Body"),
            Detail = detailBuilder.ToMesh(d.Name + "Detail"),
            Wheel = WheelArt.Build(d.Name + "Wheel", d.WheelRadius, d.WheelWidth, d.Rim),
            WheelPositions = [.. wheels],
            FrontWheelCount = 2,
            HeadLights = [new(-lampX, lampY, front + 0.03f), new(lampX, lampY, front + 0.03f)],
            TailLights = [new(-tailX, tailY, back - 0.03f), new(tailX, tailY, back - 0.03f)],
            FlameAnchor = exhaust with { Z = back - 0.13f },
            ColliderCenter = new Vector3(0f, top * 0.5f, 0f),
            ColliderSize = new Vector3(d.Width, top, d.Length),
            DriverEye = eye,
            DriverPitch = sightPitch,
            SteeringWheel = SteeringWheelMesh(d.Name),
            SteeringWheelPosition = steeringWheel,
            DefaultPaint = d.Paint,
            LightBarRed = red,
            LightBarBlue = blue,
        };
    }

    /// <summary>Head lamps with indicators and tail lamps; returns where their lights shine from.</summary>
    private static (float LampX, float LampY, float TailX, float TailY) AddLamps(CarDesign d, MeshBuilder detail)
    {
        var hw = d.Width * 0.5f;
        var front = d.Length * 0.5f;
        var back = -front;
        var lampY = d.NoseTop - 0.13f;
        var lampX = hw * 0.62f;
        // The cap in terms of hw keeps lamps on narrow cars within the front: hw = 0.9 gives 0.405
        // rather than 0.42.
        var lampW = MathF.Min(0.42f, hw * 0.45f);
        var tailY = d.TailTop - 0.14f;
        var tailX = hw * 0.7f;
        var tailW = MathF.Min(0.4f, hw * 0.42f);
        // Buses and trucks measure their lamps up from the ride height, because a tall nose or
        // tail would otherwise carry them up with it.
        if (d.Kind == CarKind.Bus || d.Kind == CarKind.Truck)
        {
            lampY = d.Ride + 0.35f;
            tailY = d.Ride + 0.45f;
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Round lamps come in pairs, the smaller one 0.2 further in. The returned lampX is
            // that of the outer lamp, so only that one is given a light position.
            if (d.RoundLamps)
            {
                detail.AddCylinder(new Vector3(side * lampX, lampY, front - 0.03f), 0.09f, 0.1f, Rotation.Euler(90f, 0f, 0f), HeadLamp, 10);
                detail.AddCylinder(new Vector3(side * (lampX - 0.2f), lampY, front - 0.03f), 0.07f, 0.1f, Rotation.Euler(90f, 0f, 0f), HeadLamp, 10);
            }
            else
            {
                detail.AddBox(new Vector3(side * lampX, lampY, front - 0.02f), new Vector3(lampW, 0.12f, 0.08f), HeadLamp);
            }

            // The indicator's inner edge touches the outer edge of a box lamp. With hw = 0.9 the
            // lamp ends at 0.7605 and the indicator at 0.8405, still inside the body's side.
            detail.AddBox(new Vector3(side * (lampX + (lampW * 0.5f) + 0.04f), lampY, front - 0.04f), new Vector3(0.08f, 0.1f, 0.08f), Indicator);
            detail.AddBox(new Vector3(side * tailX, tailY, back + 0.02f), new Vector3(tailW, 0.12f, 0.08f), TailLamp);
        }

        return (lampX, lampY, tailX, tailY);
    }

    /// <summary>Bumpers, grille, number plate, exhaust and mirrors; returns the exhaust's tip.</summary>
    private static Vector3 AddTrim(CarDesign d, MeshBuilder body, MeshBuilder detail, float lampY)
    {
        var hw = d.Width * 0.5f;
        var front = d.Length * 0.5f;
        var back = -front;
        // Bumpers, grille and number plate.
        detail.AddBox(new Vector3(0f, d.Ride + 0.07f, front - 0.05f), new Vector3(d.Width * 0.94f, 0.13f, 0.12f), Plastic);
        detail.AddBox(new Vector3(0f, d.Ride + 0.07f, back + 0.05f), new Vector3(d.Width * 0.94f, 0.13f, 0.12f), Plastic);
        // On a low nose the grille drops to the lamps' height; otherwise it stays 0.3 above the
        // ride height.
        detail.AddBox(new Vector3(0f, MathF.Min(lampY, d.Ride + 0.3f), front - 0.01f), new Vector3(hw * 0.8f, 0.14f, 0.06f), Trim);
        detail.AddBox(new Vector3(0f, d.Ride + 0.3f, back + 0.005f), new Vector3(0.5f, 0.12f, 0.04f), new Color(0.95f, 0.95f, 0.9f));

        // This is the pipe's centre, not its end. The pipe is 0.22 long and lies along z, so it
        // ends at back - 0.13, which is the depth Build gives the flame anchor.
        var exhaust = new Vector3(-hw * 0.45f, d.Ride + 0.06f, back - 0.02f);
        detail.AddCylinder(exhaust, 0.045f, 0.22f, Rotation.Euler(90f, 0f, 0f), Chrome, 8);

        if (d.Kind is CarKind.Car or CarKind.Pickup or CarKind.Van)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The mirror's inner face meets the cabin's half width at its foot. It goes into
                // the body mesh in white so that it is painted with the car.
                body.AddBox(new Vector3(side * ((hw * d.CabinWidth) + 0.07f), d.Belt + 0.08f, d.CabinFront - 0.2f), new Vector3(0.14f, 0.09f, 0.12f), Color.white);
            }
        }

        return exhaust;
    }

    /// <summary>What sets one design apart: livery, intakes, fin, diffuser, bus sign and door, bonnet scoop.</summary>
    private static void AddFeatures(CarDesign d, Facets body, Facets detail, MeshBuilder detailMesh)
    {
        var hw = d.Width * 0.5f;
        var front = d.Length * 0.5f;
        var back = -front;
        if (d.Livery.a > 0f)
        {
            // LowerBody cuts the arches up to 2.18 wheel radii, so 2.25 keeps the band's centre
            // line above them: a radius of 0.33 puts the arch top at 0.719 and the band at no less
            // than 0.7425.
            var bandY = MathF.Max(d.WheelRadius * 2.25f, d.Belt - 0.2f);
            foreach (var side in new[] { -1f, 1f })
            {
                detailMesh.AddBox(new Vector3(side * (hw + 0.004f), bandY, -0.05f), new Vector3(0.01f, 0.12f, d.Length - 1.0f), d.Livery);
            }
        }

        if (d.SideIntakes)
        {
            // The arch reaches 1.18 radii from the axle, so the intake starts on solid bodywork
            // ahead of it.
            var rearArch = d.RearAxles[0] + (d.WheelRadius * 1.25f);
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * (hw + 0.006f);
                var zA = rearArch + 0.05f;
                var zB = MathF.Min(d.RoofBack + 0.2f, rearArch + 0.8f);
                var yLow = d.Ride + 0.2f;
                var yHigh = d.Belt - 0.1f;
                detail.Quad(new Vector3(x, yLow, zA), new Vector3(x, yLow, zB), new Vector3(x, yHigh, zB - 0.25f), new Vector3(x, yHigh, zA), new Vector3(0f, yLow, 0f), Trim);
            }
        }

        if (d.Fin)
        {
            var finBack = back + 0.35f;
            var roofBack = d.RoofBack;
            // The fin is two sheets 0.04 apart, each given a reference point on the far side so
            // that it faces outwards. Its front foot takes its height from TopAt, which sets it on
            // the body there.
            body.Quad(new Vector3(0.02f, d.Roof - 0.02f, roofBack), new Vector3(0.02f, d.TailTop + 0.32f, finBack), new Vector3(0.02f, d.TailTop, finBack), new Vector3(0.02f, TopAt(d, roofBack - 0.6f), roofBack - 0.6f), new Vector3(-1f, d.Belt, 0f), Color.white);
            body.Quad(new Vector3(-0.02f, d.Roof - 0.02f, roofBack), new Vector3(-0.02f, d.TailTop + 0.32f, finBack), new Vector3(-0.02f, d.TailTop, finBack), new Vector3(-0.02f, TopAt(d, roofBack - 0.6f), roofBack - 0.6f), new Vector3(1f, d.Belt, 0f), Color.white);
        }

        if (d.Diffuser)
        {
            detailMesh.AddBox(new Vector3(0f, d.Ride + 0.02f, back + 0.12f), new Vector3(d.Width * 0.7f, 0.1f, 0.3f), Trim);
            // Five strakes, 0.14 of the width apart, reach 0.28 of the width either side of the
            // middle, inside the plate's 0.35.
            for (var i = -2; i <= 2; i++)
            {
                detailMesh.AddBox(new Vector3(i * d.Width * 0.14f, d.Ride + 0.06f, back + 0.1f), new Vector3(0.03f, 0.14f, 0.16f), Plastic);
            }
        }

        if (d.Kind == CarKind.Bus)
        {
            detailMesh.AddBox(new Vector3(0f, d.Roof - 0.25f, front + 0.005f), new Vector3(d.Width * 0.6f, 0.26f, 0.02f), new Color(0.1f, 0.1f, 0.1f));
            // The lit strip's face lies at front + 0.017 and the board's at front + 0.015; without
            // that step the two surfaces would coincide and flicker. The door's centre seam stands
            // proud of its glass in the same way.
            detailMesh.AddBox(new Vector3(0f, d.Roof - 0.25f, front + 0.012f), new Vector3(d.Width * 0.45f, 0.12f, 0.01f), new Color(1f, 0.62f, 0.1f));
            detailMesh.AddBox(new Vector3(hw + 0.004f, (d.Ride + d.Roof) * 0.5f - 0.1f, front - 1.3f), new Vector3(0.01f, d.Roof - d.Ride - 0.4f, 1.1f), GlassSide);
            detailMesh.AddBox(new Vector3(hw + 0.008f, (d.Ride + d.Roof) * 0.5f - 0.1f, front - 1.3f), new Vector3(0.01f, d.Roof - d.Ride - 0.4f, 0.04f), Trim);
        }

        if (d.BonnetScoop)
        {
            var z = (front + d.CabinFront) * 0.5f;
            // The scoop rises 0.08 from the bonnet. BonnetTop allows 0.1 for it, so a taller scoop
            // needs a larger allowance there to stay out of the driver's sight line.
            detailMesh.AddBox(new Vector3(0f, TopAt(d, z) + 0.04f, z), new Vector3(0.5f, 0.08f, 0.5f), Trim);
        }
    }

    /// <summary>
    /// Where the driver's eye goes and how the cockpit stays out of the view: the eye rises until the
    /// windscreen's foot sits under <see cref="SightSlope"/> (at most just under the roof). Returns the
    /// slope of the line over the windscreen's foot from the eye at its rearmost, which the dashboard
    /// keeps under, and the upward pitch that brings that line down to <see cref="SightSlope"/> in a
    /// cabin too low for it.
    /// </summary>
    private static (Vector3 Eye, float Slope, float Pitch) DriverSight(CarDesign d, float hw)
    {
        // The eye stays at least 0.9 behind the windscreen's foot. With the head travel added, the
        // distances divided by below start at 1.05, so they cannot be zero there.
        var eyeZ = MathF.Min(d.RoofFront - 0.35f, d.CabinFront - 0.9f);
        // The rearmost head position is the strictest: the further back the eye, the flatter its
        // line over the same point of the bonnet.
        var headBack = eyeZ - HeadTravel;
        // The starting height is 0.2 over the belt, held between 0.22 and 0.14 under the roof.
        // Roof 1.2 and belt 0.85 give 1.05; a van with roof 1.9 and belt 1.1 gets 1.68.
        var lowest = MathF.Max(d.Roof - 0.22f, MathF.Min(d.Roof - 0.14f, d.Belt + 0.2f));
        var needed = lowest;
        for (var i = 0; i <= BonnetSamples; i++)
        {
            var z = BonnetZ(d, i);
            // Raises the eye until a line falling at SightSlope clears this sample: a bonnet
            // height of 0.9 at 1.25 ahead of the head needs 0.9 + 0.24 * 1.25 = 1.2.
            needed = MathF.Max(needed, BonnetTop(d, z) + (SightSlope * (z - headBack)));
        }

        // The roof has the last word. Where this cap bites, the loop below finds the flatter slope
        // that is really available.
        var eyeY = MathF.Min(needed, d.Roof - 0.12f);
        var slope = SightSlope;
        for (var i = 0; i <= BonnetSamples; i++)
        {
            var z = BonnetZ(d, i);
            // Continuing the example under a roof of 1.2, the eye stops at 1.08 and the slope
            // falls to 0.18 / 1.25 = 0.144.
            slope = MathF.Min(slope, (eyeY - BonnetTop(d, z)) / (z - headBack));
        }

        // Never negative, since the slope only shrinks from SightSlope; it is zero when the eye
        // could rise far enough. A slope of 0.144 gives 13.5° - 8.2°, about 5.3°.
        var pitch = (MathF.Atan(SightSlope) - MathF.Atan(slope)) * Rotation.Rad2Deg;
        return (new Vector3(-hw * 0.4f, eyeY, eyeZ), slope, pitch);
    }

    /// <summary>
    /// Number of intervals, so the loops visit 13 points including both ends. The bonnet is curved
    /// and may carry a scoop, so checking only its ends could miss the point that blocks the view.
    /// </summary>
    private const int BonnetSamples = 12;

    /// <summary>
    /// The product is a float before it is divided, so the integer count does not truncate the
    /// fraction.
    /// </summary>
    private static float BonnetZ(CarDesign d, int i) => d.CabinFront + ((d.Length * 0.5f - d.CabinFront) * i / BonnetSamples);

    /// <summary>The bonnet's top with what stands on it, and a little room over it.</summary>
    private static float BonnetTop(CarDesign d, float z) => TopAt(d, z) + (d.BonnetScoop ? 0.1f : 0.03f);

    /// <summary>
    /// The cockpit as the driver sees it: dark trim over the body's top inside the glasshouse, a
    /// dashboard from the windscreen back toward the driver with a hooded binnacle, gauges and a centre
    /// screen, and a headliner under the roof. Returns where the steering wheel goes: just short of the
    /// dashboard, its rim's top at the dials, its lower rim sinking out of sight in a low car.
    /// </summary>
    private static Vector3 Interior(CarDesign d, MeshBuilder detail, Facets facets, Vector3 eye, float sightSlope)
    {
        // Must match the head position DriverSight used, because sightSlope is measured from
        // there.
        var headBack = eye.Z - HeadTravel;
        var inner = d.Width * 0.5f * d.CabinWidth * 0.96f;
        // Just above the body's top, which lies at the belt under the cabin, so the dark trim
        // covers the paint.
        var floorY = d.Belt + 0.006f;
        // The last point marks the side the panel faces away from: below the floor here, above the
        // roof for the headliner, so both show towards the driver.
        facets.Quad(new Vector3(-inner, floorY, d.CabinBack + 0.02f), new Vector3(inner, floorY, d.CabinBack + 0.02f), new Vector3(inner, floorY, d.CabinFront - 0.02f), new Vector3(-inner, floorY, d.CabinFront - 0.02f), new Vector3(0f, floorY - 1f, 0f), Cockpit);

        // The dashboard's top stops just under the windscreen where the glass passes its height, and
        // its binnacle under the driver's lowest sight line.
        var dashBack = MathF.Min(eye.Z + 0.62f, d.CabinFront - 0.45f);
        // Height of the lowest sight line over the dashboard's rear edge. For an eye at 1.15, an
        // edge 0.77 ahead of the rearmost head and a slope of 0.24 it is 0.965.
        var sight = eye.Y - (sightSlope * (dashBack - headBack));
        // Leaves room for the hood and 0.01 more: 0.965 gives 0.905. The clamp to 0.03 to 0.12
        // over the belt wins even where the sight line runs lower.
        var dashTop = Math.Clamp(sight - BinnacleRise - 0.01f, d.Belt + 0.03f, d.Belt + 0.12f);
        var glassRise = MathF.Max(0.05f, d.Roof - (d.Belt + 0.03f));
        // Follows the windscreen's straight slope up to the dashboard's height and stops 0.02
        // short of the glass. With 0.07 of a 0.35 rise and 0.7 of slant, the edge moves back 0.14.
        // The floor in glassRise prevents a division by zero.
        var dashFront = d.CabinFront - ((dashTop - (d.Belt + 0.03f)) / glassRise * (d.CabinFront - d.RoofFront)) - 0.02f;
        // Keeps the dashboard at least 0.2 deep. Moving the edge back towards the driver is
        // harmless to the view, as the sight line is higher there than where dashTop was worked
        // out.
        dashBack = MathF.Min(dashBack, dashFront - 0.2f);
        var dashBottom = d.Belt - 0.08f;
        detail.AddBox(new Vector3(0f, (dashTop + dashBottom) * 0.5f, (dashBack + dashFront) * 0.5f), new Vector3(inner * 2f, dashTop - dashBottom, dashFront - dashBack), Dash);

        // Binnacle hood over the two dials in front of the driver, the screen in the middle.
        detail.AddBox(new Vector3(eye.X, dashTop + (BinnacleRise * 0.5f), dashBack + 0.09f), new Vector3(0.42f, BinnacleRise, 0.2f), Cockpit);
        foreach (var side in new[] { -1f, 1f })
        {
            // Ring, face and needle are each set a few millimetres nearer the driver than the one
            // before, at smaller z, so that none hides the next.
            var dial = new Vector3(eye.X + (side * 0.095f), dashTop - 0.05f, dashBack - 0.004f);
            detail.AddCylinder(dial, 0.052f, 0.008f, Rotation.Euler(90f, 0f, 0f), Chrome, 12);
            detail.AddCylinder(dial - new Vector3(0f, 0f, 0.004f), 0.044f, 0.006f, Rotation.Euler(90f, 0f, 0f), Dial, 12);
            detail.AddBox(dial + new Vector3(0.012f, 0.012f, -0.009f), new Vector3(0.006f, 0.04f, 0.004f), Rotation.Euler(0f, 0f, -40f), TailLamp);
        }

        detail.AddBox(new Vector3(0f, dashTop - 0.09f, dashBack - 0.006f), new Vector3(0.24f, 0.13f, 0.012f), Screen);

        var roofHalf = d.Width * 0.5f * d.RoofWidth * 0.92f;
        var y = d.Roof - 0.03f;
        facets.Quad(new Vector3(-roofHalf, y, d.RoofBack), new Vector3(roofHalf, y, d.RoofBack), new Vector3(roofHalf, y, d.RoofFront), new Vector3(-roofHalf, y, d.RoofFront), new Vector3(0f, d.Roof + 5f, 0f), new Color(0.55f, 0.54f, 0.52f));
        var wheelZ = dashBack - 0.14f;
        // The 0.18 is the rim's radius of 0.17 plus 0.01, so the circle of the rim stays under the
        // sight line; it must follow the radius in SteeringWheelMesh.
        var underSight = eye.Y - (sightSlope * (wheelZ - headBack)) - 0.18f;
        // The sight line is applied last and so overrides the other two heights. With the eye at
        // 1.15, dashTop at 0.905 and the wheel 0.63 ahead of the rearmost head, 0.85 is lowered to
        // about 0.819.
        return new Vector3(eye.X, MathF.Min(MathF.Max(eye.Y - 0.3f, dashTop - 0.15f), underSight), wheelZ);
    }

    private static Mesh SteeringWheelMesh(string name)
    {
        // Modelled around the origin with its axis along z, so it can turn about its own centre
        // once placed at SteeringWheelPosition.
        var builder = new MeshBuilder();
        const int pieces = 10;
        const float radius = 0.17f;
        var rim = new Color(0.08f, 0.08f, 0.09f);
        for (var i = 0; i < pieces; i++)
        {
            // The angle runs clockwise from the top, and turning each piece by -a lays it along
            // the rim. Pieces 0.115 long on a 0.107 pitch overlap, which closes the ring.
            var a = MathF.Tau * (i + 0.5f) / pieces;
            builder.AddBox(new Vector3(MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f), new Vector3(0.115f, 0.035f, 0.035f), Rotation.Euler(0f, 0f, -a * Rotation.Rad2Deg), rim);
        }

        foreach (var angle in new[] { 90f, 210f, 330f })
        {
            // Here the angle runs anticlockwise from +x, unlike in the rim loop: one spoke points
            // up and two point down to the sides. Each is centred at half the radius and so
            // reaches from the hub to the rim.
            var a = angle * Rotation.Deg2Rad;
            builder.AddBox(new Vector3(MathF.Cos(a) * radius * 0.5f, MathF.Sin(a) * radius * 0.5f, 0.01f), new Vector3(radius, 0.03f, 0.02f), Rotation.Euler(0f, 0f, angle), new Color(0.25f, 0.25f, 0.27f));
        }

        builder.AddCylinder(new Vector3(0f, 0f, 0.02f), 0.06f, 0.05f, Rotation.Euler(90f, 0f, 0f), Chrome, 8);
        return builder.ToMesh(name + "SteeringWheel");
    }

    /// <summary>Height of the body's top along its length: tail, waist, then down over the bonnet.</summary>
    internal static float TopAt(CarDesign d, float z)
    {
        var front = d.Length * 0.5f;
        if (z >= d.CabinFront)
        {
            var t = (z - d.CabinFront) / MathF.Max(0.01f, front - d.CabinFront);
            // The curve leaves the belt level, so there is no kink at the windscreen, and reaches
            // the nose height at t = 1. Halfway the factor is 0.25 * 1.3 = 0.325, so belt 0.9 and
            // nose 0.7 give 0.835.
            return d.Belt + ((d.NoseTop - d.Belt) * t * t * (1.6f - (0.6f * t)));
        }

        // The slope to the tail starts at the cabin's back or 0.4 from the rear end, whichever is
        // further back; a long boot therefore stays level at the belt until its last 0.4.
        var rearDeck = MathF.Min(d.CabinBack, -front + 0.4f);
        if (z <= rearDeck)
        {
            var t = (rearDeck - z) / MathF.Max(0.01f, rearDeck + front);
            return d.Belt + ((d.TailTop - d.Belt) * t);
        }

        return d.Belt;
    }

    private static void LowerBody(CarDesign d, Facets body, Facets detail)
    {
        var hw = d.Width * 0.5f;
        var front = d.Length * 0.5f;
        var r = d.WheelRadius;
        // The sorted set puts the cross-sections in order from tail to nose and drops exact
        // duplicates. It holds the places where the outline changes: the tapered ends, the
        // windscreen's foot and the cabin's back.
        var zs = new SortedSet<float> { -front, -front + 0.12f, front - 0.12f, front, d.CabinFront, (d.CabinFront + front) * 0.5f, MathF.Max(-front + 0.2f, d.CabinBack) };
        var axles = new List<float> { d.FrontAxle };
        axles.AddRange(d.RearAxles);
        foreach (var axle in axles)
        {
            // The outermost factors lie just beyond the arch's reach of 1.18 radii, so its opening
            // starts and ends close to them; the inner ones trace the curve.
            foreach (var f in new[] { -1.2f, -0.95f, -0.6f, 0f, 0.6f, 0.95f, 1.2f })
            {
                zs.Add(axle + (f * r));
            }
        }

        var rings = new List<HullRing>();
        var arch = new List<bool>();
        foreach (var z in zs)
        {
            // An axle near an end puts some of its sections beyond the body, where they would
            // lengthen the car.
            if (z < -front || z > front)
            {
                continue;
            }

            var end = front - MathF.Abs(z);
            // Rounds the ends in plan: 0.9 of the width at the very end, about 0.98 at 0.12 in and
            // the full width from 0.6. The next line lifts the underside by up to 0.1 over the
            // same last 0.12.
            var widthScale = end < 0.12f ? 0.9f + (end / 0.12f * 0.08f) : 0.98f + (0.02f * MathF.Min(1f, end / 0.6f));
            var bottom = d.Ride + (end < 0.12f ? 0.1f * (1f - (end / 0.12f)) : 0f);
            var inArch = false;
            foreach (var axle in axles)
            {
                var dz = z - axle;
                var reach = 1.18f * r;
                if (MathF.Abs(dz) < reach)
                {
                    // The underside follows a circle about the wheel's centre, whose height is r.
                    // Directly over the axle it reaches 2.18 radii, or 0.719 for a radius of 0.33.
                    bottom = MathF.Max(bottom, r + MathF.Sqrt((reach * reach) - (dz * dz)));
                    inArch = true;
                }
            }

            var top = TopAt(d, z);
            // Where an arch would cut through a low bonnet, a strip 0.06 high is left so the
            // section does not collapse or turn over.
            bottom = MathF.Min(bottom, top - 0.06f);
            rings.Add(HullRing.Box(z, hw * widthScale, bottom, top, MathF.Min(0.12f, (top - bottom) * 0.3f), 0.06f));
            // Kept in step with rings, one entry per section, because the loft below looks both up
            // by band.
            arch.Add(inArch);
        }

        Hull.Loft(rings, (band, edge) =>
        {
            // A band lies between section band and the one after it. Numbers outside the list have
            // no such pair and must be answered before arch is read.
            if (band < 0 || band >= rings.Count)
            {
                return (body, Color.white);
            }

            var archBand = arch[band] || arch[band + 1];
            if (edge is 0 or 1 or 7)
            {
                // Edges 1 and 7 are dark trim along the whole length, while edge 0 gets a face
                // only where either neighbouring section is in an arch; elsewhere nothing is
                // returned for it.
                return archBand || edge != 0 ? (detail, Trim) : null;
            }

            return (body, Color.white);
        });
    }

    private static void Glasshouse(CarDesign d, Facets body, Facets detail)
    {
        var hw = d.Width * 0.5f;
        // Starts slightly below the belt so that the cabin sinks into the body and leaves no gap.
        var baseY = d.Belt - 0.02f;
        var low = d.Belt + 0.03f;
        var bottomHalf = hw * d.CabinWidth;
        var roofHalf = hw * d.RoofWidth;
        var bevel = MathF.Min(0.08f, (d.Roof - d.Belt) * 0.15f);

        // Vans, buses and trucks end in a painted wall with a small window rather than a glass hatch.
        var boxyRear = d.CabinBack - d.RoofBack > -0.2f;
        // The rear counts as boxy when the cabin's foot lies less than 0.2 behind the roof's end:
        // -2.0 against -1.9 does, -1.9 against -1.2 does not. Trucks get no window, as the cargo
        // box stands there.
        if (boxyRear && d.Kind != CarKind.Truck)
        {
            var wz = d.CabinBack - 0.012f;
            var wy = (d.Belt + d.Roof) * 0.5f + 0.12f;
            detail.Panel(new Vector3(0f, wy, wz), new Vector3(hw * d.RoofWidth * 0.8f, 0f, 0f), new Vector3(0f, (d.Roof - d.Belt) * 0.28f, 0f), -Vector3.UnitZ, GlassSide);
        }
        // From back to front: rear foot, roof's back, roof's front, windscreen's foot. Band 0 is
        // thus the rear slope, band 1 the roof and band 2 the windscreen; the colouring below and
        // Pillars rely on this order.
        var rings = new List<HullRing>
        {
            HullRing.Cabin(d.CabinBack, bottomHalf * 0.97f, bottomHalf * 0.97f, baseY, low, 0f),
            HullRing.Cabin(d.RoofBack, bottomHalf, roofHalf, baseY, d.Roof, bevel),
            HullRing.Cabin(d.RoofFront, bottomHalf, roofHalf, baseY, d.Roof, bevel),
            HullRing.Cabin(d.CabinFront, bottomHalf * 0.97f, bottomHalf * 0.97f, baseY, low, 0f),
        };

        Hull.Loft(rings, (band, edge) =>
        {
            if (edge == 0 || band < 0 || band >= rings.Count)
            {
                return null;
            }

            var roofBand = band == 1;
            if (edge is 2 or 3 or 4)
            {
                return roofBand || (band == 0 && boxyRear) ? (body, Color.white) : (detail, GlassSky);
            }

            var zMid = (rings[band].Z + rings[band + 1].Z) * 0.5f;
            // A band is glazed or painted as a whole, by its middle. A roof from -2 to 1 has its
            // middle at -0.5, so glass starting at 0.4 leaves that side painted; the windscreen
            // band keeps its side glass regardless.
            return zMid >= d.SideGlassFrom || band == 2 ? (detail, GlassSide) : (body, Color.white);
        });

        Pillars(d, rings, body);
    }

    /// <summary>Painted pillars on the side glass: the A and C pillars along the glass edges and pillars between.</summary>
    private static void Pillars(CarDesign d, List<HullRing> rings, Facets body)
    {
        var roofBack = rings[1];
        var roofFront = rings[2];
        foreach (var side in new[] { -1f, 1f })
        {
            // Side face of the roof band: bottom edge at point 1, top at point 2 (mirrored on the left).
            Vector3 Bottom(HullRing ring) => new(side * ring.Points[1].X, ring.Points[1].Y, ring.Z);
            Vector3 Top(HullRing ring) => new(side * ring.Points[2].X, ring.Points[2].Y, ring.Z);
            var inside = new Vector3(0f, (d.Belt + d.Roof) * 0.5f, (roofFront.Z + roofBack.Z) * 0.5f);
            // Holds the pillars just outside the glass so they are not lost in its surface.
            var lift = new Vector3(side * 0.012f, 0f, 0f);
            void Strip(Vector3 bottomA, Vector3 topA, float width)
            {
                // The width is applied both ways, so a value of 0.05 makes a pillar 0.1 wide.
                var along = new Vector3(0f, 0f, width);
                body.Quad(bottomA + lift - along, bottomA + lift + along, topA + lift + along, topA + lift - along, inside, Color.white);
            }

            var a0 = new Vector3(side * rings[3].Points[1].X, rings[3].Points[1].Y, rings[3].Z);
            body.Quad(a0 + lift, a0 + lift + new Vector3(0f, 0f, -0.12f), Top(roofFront) + lift + new Vector3(0f, 0f, -0.1f), Top(roofFront) + lift, inside, Color.white);
            var c0 = new Vector3(side * rings[0].Points[1].X, rings[0].Points[1].Y, rings[0].Z);
            body.Quad(c0 + lift, c0 + lift + new Vector3(0f, 0f, 0.22f), Top(roofBack) + lift + new Vector3(0f, 0f, 0.16f), Top(roofBack) + lift, inside, Color.white);
            // The side behind the front glass is painted here, so pillars between would not show.
            if (d.SideGlassFrom > roofBack.Z)
            {
                continue;
            }

            var span = roofFront.Z - roofBack.Z;
            // Counts panes, with one pillar fewer: a span of 8 at a spacing of 1.5 gives 5 panes
            // and 4 pillars. Without a spacing there are 2 panes and a single pillar in the
            // middle.
            var count = d.PillarSpacing > 0f ? Math.Max(1, (int)MathF.Round(span / d.PillarSpacing)) : 2;
            for (var i = 1; i < count; i++)
            {
                var t = (float)i / count;
                Strip(Vector3.Lerp(Bottom(roofBack), Bottom(roofFront), t), Vector3.Lerp(Top(roofBack), Top(roofFront), t), 0.05f);
            }
        }
    }

    /// <summary>Sills between the arches, and door seams with handles on cars.</summary>
    private static void SidePanels(CarDesign d, Facets detail)
    {
        var hw = d.Width * 0.5f;
        // Slightly more than the arch's 1.18 radii, so the sill ends clear of the openings.
        var r = d.WheelRadius * 1.2f;
        var sillFront = d.FrontAxle - r;
        // Reads the first rear axle unchecked, so a design must have at least one.
        var sillBack = d.RearAxles[0] + r;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (hw + 0.006f);
            var inside = new Vector3(0f, d.Ride + 0.3f, 0f);
            detail.Quad(new Vector3(x, d.Ride + 0.02f, sillBack), new Vector3(x, d.Ride + 0.02f, sillFront), new Vector3(x, d.Ride + 0.12f, sillFront), new Vector3(x, d.Ride + 0.12f, sillBack), inside, Plastic);
            if (d.Kind is CarKind.Bus or CarKind.Truck)
            {
                continue;
            }

            var twoDoor = d.Kind == CarKind.Car && (d.Belt < 0.9f || d.Length < 4f);
            // Seams are listed from front to back. The handle loop depends on it, taking each
            // neighbouring pair as one door: two seams make one handle a side, three make two.
            var seams = twoDoor
                ? new[] { d.CabinFront - 0.05f, d.RoofBack + 0.15f }
                : new[] { d.CabinFront - 0.05f, (d.RoofFront + d.RoofBack) * 0.5f, d.RoofBack + 0.05f };
            var top = d.Belt - 0.06f;
            var bottom = d.Ride + 0.16f;
            foreach (var z in seams)
            {
                detail.Quad(new Vector3(x, bottom, z - 0.012f), new Vector3(x, bottom, z + 0.012f), new Vector3(x, top, z + 0.012f), new Vector3(x, top, z - 0.012f), inside, Trim);
            }

            for (var i = 0; i + 1 < seams.Length; i++)
            {
                // Places the handle 0.22 ahead of the door's rear seam.
                var hz = seams[i + 1] + 0.22f;
                detail.Quad(new Vector3(x, top - 0.1f, hz - 0.09f), new Vector3(x, top - 0.1f, hz + 0.09f), new Vector3(x, top - 0.06f, hz + 0.09f), new Vector3(x, top - 0.06f, hz - 0.09f), inside, Chrome);
            }
        }
    }

    private static void TruckCargo(CarDesign d, MeshBuilder detail)
    {
        var front = d.Length * 0.5f;
        var boxFront = d.CabinBack - 0.12f;
        // The rear end is at -front, so adding front gives the length: a truck 8 long with its cab
        // ending at 1.5 has a box from 1.38 back to -4, 5.38 long.
        var boxLength = boxFront + front;
        var boxCenter = new Vector3(0f, (d.Belt + d.Roof + 0.3f) * 0.5f, -front + (boxLength * 0.5f));
        // The 0.3 over the roof is repeated in Build for the collider and must change with it.
        var boxSize = new Vector3(d.Width * 1.02f, d.Roof + 0.3f - d.Belt, boxLength);
        detail.AddBox(boxCenter, boxSize, d.Cargo);
        // The lid and the base rail are 0.02 larger than the box, so their sides do not share a
        // plane with its walls.
        detail.AddBox(boxCenter with { Y = d.Roof + 0.3f }, new Vector3(boxSize.X + 0.02f, 0.06f, boxLength + 0.02f), d.Cargo * new Color(0.75f, 0.75f, 0.75f));
        detail.AddBox(boxCenter with { Y = d.Belt + 0.03f }, new Vector3(boxSize.X + 0.02f, 0.06f, boxLength + 0.02f), Plastic);
        detail.AddBox(boxCenter with { Y = d.Belt + 0.6f }, new Vector3(boxSize.X + 0.01f, 0.35f, boxLength * 0.72f), d.Paint * new Color(0.9f, 0.9f, 0.9f));
    }

    /// <summary>The load bed: a dark liner over the rear deck with a tailgate edge.</summary>
    private static void PickupBed(CarDesign d, Facets detail)
    {
        var hw = d.Width * 0.5f;
        var back = -d.Length * 0.5f;
        var inner = hw - 0.12f;
        var zA = back + 0.1f;
        var zB = d.CabinBack - 0.06f;
        var y = d.Belt + 0.012f;
        // The liner leaves 0.12 of paint at each side and 0.1 at the back, which read as the bed's
        // edges, and lies 0.012 over the belt to cover the deck.
        detail.Quad(new Vector3(-inner, y, zA), new Vector3(inner, y, zA), new Vector3(inner, y, zB), new Vector3(-inner, y, zB), new Vector3(0f, -5f, 0f), Trim);
    }

    private static void AddSpoiler(CarDesign d, MeshBuilder body, MeshBuilder detail)
    {
        var back = -d.Length * 0.5f;
        // Other values add nothing.
        switch (d.Spoiler)
        {
            case Spoiler.Lip:
                body.AddWedge(new Vector3(0f, d.TailTop + 0.05f, back + 0.15f), new Vector3(d.Width * 0.86f, 0.1f, 0.26f), Rotation.Euler(0f, 180f, 0f), Color.white);
                break;
            case Spoiler.Wing:
                var y = d.TailTop + 0.3f;
                body.AddBox(new Vector3(0f, y, back + 0.2f), new Vector3(d.Width * 0.94f, 0.05f, 0.34f), Rotation.Euler(-6f, 0f, 0f), Color.white);
                foreach (var side in new[] { -1f, 1f })
                {
                    // The strut runs from 0.03 under the tail's top to 0.29 above it, so it sinks
                    // into the deck and into the blade, whose centre is at 0.3.
                    detail.AddBox(new Vector3(side * d.Width * 0.3f, d.TailTop + 0.13f, back + 0.24f), new Vector3(0.05f, 0.32f, 0.16f), Trim);
                    body.AddBox(new Vector3(side * d.Width * 0.47f, y + 0.05f, back + 0.2f), new Vector3(0.03f, 0.2f, 0.4f), Color.white);
                }

                break;
        }
    }

    private static void AddRoofExtras(CarDesign d, MeshBuilder detail, out Vector3[] red, out Vector3[] blue)
    {
        // Without a light bar both arrays stay empty rather than null, so callers can go through
        // them unchecked.
        red = [];
        blue = [];
        var z = (d.RoofFront + d.RoofBack) * 0.5f;
        if (d.TaxiSign)
        {
            detail.AddBox(new Vector3(0f, d.Roof + 0.02f, z), new Vector3(0.3f, 0.04f, 0.2f), Trim);
            detail.AddWedge(new Vector3(0f, d.Roof + 0.14f, z), new Vector3(0.7f, 0.2f, 0.22f), Rotation.Euler(0f, 90f, 0f), new Color(1f, 0.95f, 0.6f));
            detail.AddWedge(new Vector3(0f, d.Roof + 0.14f, z), new Vector3(0.7f, 0.2f, 0.22f), Rotation.Euler(0f, -90f, 0f), new Color(1f, 0.95f, 0.6f));
        }

        if (d.LightBar)
        {
            var y = d.Roof + 0.1f;
            detail.AddBox(new Vector3(0f, d.Roof + 0.03f, z), new Vector3(1.2f, 0.06f, 0.26f), Trim);
            detail.AddBox(new Vector3(-0.33f, y, z), new Vector3(0.5f, 0.13f, 0.22f), new Color(1f, 0.1f, 0.12f));
            detail.AddBox(new Vector3(0.33f, y, z), new Vector3(0.5f, 0.13f, 0.22f), new Color(0.1f, 0.35f, 1f));
            detail.AddBox(new Vector3(0f, y, z), new Vector3(0.16f, 0.12f, 0.2f), Chrome);
            // The returned points are the centres of the red and blue boxes above; move them
            // together or the halos will leave their lamps.
            red = [new Vector3(-0.33f, y, z)];
            blue = [new Vector3(0.33f, y, z)];
        }
    }

    private static void AddStripes(CarDesign d, Facets detail)
    {
        var front = d.Length * 0.5f;
        const float half = 0.11f;
        const float gap = 0.07f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = side * gap;
            var x1 = side * (gap + half);
            void Along(float zA, float zB, float yA, float yB)
            {
                // Lifted 0.012 off the paint to stay visible, with a reference point far below so
                // that the panel faces up.
                detail.Quad(new Vector3(x0, yA + 0.012f, zA), new Vector3(x1, yA + 0.012f, zA), new Vector3(x1, yB + 0.012f, zB), new Vector3(x0, yB + 0.012f, zB), new Vector3(0f, -10f, 0f), d.Stripes);
            }

            // The bonnet is curved, so the stripe follows it in six short pieces with heights from
            // TopAt; one long piece would cut through or float over it. The roof is level and
            // needs only one.
            const int steps = 6;
            for (var i = 0; i < steps; i++)
            {
                var zA = d.CabinFront + 0.05f + ((front - 0.05f - d.CabinFront - 0.05f) * i / steps);
                var zB = d.CabinFront + 0.05f + ((front - 0.05f - d.CabinFront - 0.05f) * (i + 1) / steps);
                Along(zA, zB, TopAt(d, zA), TopAt(d, zB));
            }

            Along(d.RoofBack + 0.05f, d.RoofFront - 0.05f, d.Roof, d.Roof);
            var tailA = -front + 0.1f;
            var tailB = d.CabinBack - 0.05f;
            Along(tailA, tailB, TopAt(d, tailA), TopAt(d, tailB));
        }
    }
}
