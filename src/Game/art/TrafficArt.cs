/*
 * Supplies the traffic vehicles by index, as models and as paint colours. Build picks a CarDesign
 * for the index and hands it to CarBuilder, which makes the meshes. PaintFor chooses a colour for
 * one copy of a vehicle, either from the palette or by calling Build and reading the model's
 * default paint. Both methods reject an index outside 0 to Count - 1, and nothing built is kept
 * here between calls.
 */
using Laneweave.Platform;

/// <summary>The traffic the player weaves through: everyday vehicles of many shapes and colours.</summary>
public static class TrafficArt
{
    /// <summary>
    /// Has to match the arms of the switch in Build. Raising it alone would make index 12 pass the
    /// checks and come out as a second CityCar through the default arm.
    /// </summary>
    public const int Count = 12;

    /// <summary>Everyday paints for second and later copies of a traffic vehicle, so the pool does not show twins.</summary>
    private static readonly Color[] Palette =
    [
        new(0.86f, 0.86f, 0.88f), new(0.12f, 0.13f, 0.15f), new(0.62f, 0.1f, 0.12f), new(0.2f, 0.32f, 0.62f),
        new(0.55f, 0.58f, 0.6f), new(0.92f, 0.9f, 0.82f), new(0.18f, 0.42f, 0.3f), new(0.9f, 0.45f, 0.12f),
    ];

    /// <summary>
    /// Used both by the paint rule and as switch labels in Build, so renumbering the bus or the
    /// taxi here moves its design and its fixed livery together.
    /// </summary>
    private const int BusIndex = 5;
    private const int TaxiIndex = 7;

    /// <summary>
    /// The paint of copy <paramref name="copy"/> of traffic vehicle <paramref name="index"/>: copy 0
    /// keeps <see cref="VehicleModel.DefaultPaint"/>, later copies take an everyday colour; the bus and
    /// the taxi keep their livery on every copy.
    /// </summary>
    public static Color PaintFor(int index, int copy)
    {
        // The cast turns a negative index into a huge number, so one comparison covers both ends.
        // The check is needed here too, since the palette path never reaches Build: index 12 with
        // copy 1 would otherwise quietly return Palette[5].
        if ((uint)index >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"traffic indices run from 0 to {Count - 1}");
        }

        // The first case builds a complete model just to read its colour, so it costs far more
        // than a palette lookup. In the second, index 3 with copy 1 gives (9 + 1) % 8 = 2, the
        // dark red. Successive copies step through all eight colours, and copy 9 repeats copy 1.
        // Multiplying by 3 starts neighbouring indices on different colours.
        return copy <= 0 || index is BusIndex or TaxiIndex ? Build(index).DefaultPaint : Palette[((index * 3) + copy) % Palette.Length];
    }

    public static VehicleModel Build(int index)
    {
        if ((uint)index >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"traffic indices run from 0 to {Count - 1}");
        }

        // Basis for the sedan, the taxi and the wagon. The with expressions below copy it and
        // override a few values, so a change to a dimension here also reaches the other two unless
        // they set it themselves.
        var sedan = new CarDesign("Sedan", new Color(0.72f, 0.74f, 0.78f))
        {
            Length = 4.6f, Width = 1.82f, Belt = 0.94f, Roof = 1.45f, NoseTop = 0.78f, TailTop = 0.92f,
            CabinFront = 0.8f, RoofFront = 0.12f, RoofBack = -1.0f, CabinBack = -1.58f,
            WheelRadius = 0.33f, FrontAxle = 1.4f, RearAxles = [-1.4f],
        };
        // Lengths are in metres and positions run along z with the front positive. Each design
        // keeps CabinFront > RoofFront > RoofBack > CabinBack, and a new one should hold to that
        // order. Properties a design leaves out, such as the length of the sports car, keep the
        // defaults of CarDesign. The last arm serves index 11 only, because the check above has
        // ruled out the rest.
        return CarBuilder.Build(index switch
        {
            0 => new CarDesign("Hatchback", new Color(0.86f, 0.18f, 0.16f))
            {
                Length = 3.95f, Width = 1.74f, Belt = 0.94f, Roof = 1.5f, NoseTop = 0.78f, TailTop = 0.98f,
                CabinFront = 0.75f, RoofFront = 0.02f, RoofBack = -1.4f, CabinBack = -1.8f, WheelRadius = 0.31f, FrontAxle = 1.27f, RearAxles = [-1.27f],
            },
            1 => sedan,
            2 => new CarDesign("Suv", new Color(0.16f, 0.36f, 0.28f))
            {
                Length = 4.7f, Width = 1.95f, Ride = 0.45f, Belt = 1.16f, Roof = 1.82f, NoseTop = 1.0f, TailTop = 1.14f,
                CabinFront = 0.95f, RoofFront = 0.32f, RoofBack = -1.95f, CabinBack = -2.15f, RoofWidth = 0.82f,
                WheelRadius = 0.39f, WheelWidth = 0.27f, FrontAxle = 1.45f, RearAxles = [-1.45f], Rim = new Color(0.35f, 0.36f, 0.4f),
            },
            3 => new CarDesign("Van", new Color(0.95f, 0.95f, 0.96f))
            {
                Kind = CarKind.Van, Length = 5.2f, Width = 2.0f, Ride = 0.4f, Belt = 1.12f, Roof = 2.35f, NoseTop = 0.98f, TailTop = 1.12f,
                CabinFront = 1.75f, RoofFront = 1.1f, RoofBack = -2.52f, CabinBack = -2.58f, CabinWidth = 0.97f, RoofWidth = 0.93f,
                SideGlassFrom = 0.55f, WheelRadius = 0.36f, FrontAxle = 1.75f, RearAxles = [-1.75f], Rim = new Color(0.4f, 0.41f, 0.44f),
            },
            4 => new CarDesign("Pickup", new Color(0.18f, 0.33f, 0.7f))
            {
                Kind = CarKind.Pickup, Length = 5.3f, Width = 1.95f, Ride = 0.46f, Belt = 1.12f, Roof = 1.86f, NoseTop = 1.04f, TailTop = 1.12f,
                CabinFront = 1.05f, RoofFront = 0.55f, RoofBack = -0.5f, CabinBack = -0.68f, RoofWidth = 0.84f,
                WheelRadius = 0.4f, WheelWidth = 0.28f, FrontAxle = 1.72f, RearAxles = [-1.6f], Rim = new Color(0.3f, 0.31f, 0.34f),
            },
            BusIndex => new CarDesign("Bus", new Color(0.96f, 0.66f, 0.1f))
            {
                Kind = CarKind.Bus, Length = 11f, Width = 2.5f, Ride = 0.35f, Belt = 1.35f, Roof = 3.05f, NoseTop = 1.35f, TailTop = 1.35f,
                CabinFront = 5.47f, RoofFront = 5.38f, RoofBack = -5.4f, CabinBack = -5.47f, CabinWidth = 0.99f, RoofWidth = 0.95f,
                PillarSpacing = 1.35f, WheelRadius = 0.5f, WheelWidth = 0.3f, FrontAxle = 3.5f, RearAxles = [-3.2f], Rim = new Color(0.5f, 0.5f, 0.52f),
            },
            6 => new CarDesign("Truck", new Color(0.78f, 0.12f, 0.1f))
            {
                Kind = CarKind.Truck, Length = 7.6f, Width = 2.4f, Ride = 0.45f, Belt = 1.3f, Roof = 2.75f, NoseTop = 1.3f, TailTop = 1.3f,
                CabinFront = 3.76f, RoofFront = 3.55f, RoofBack = 1.85f, CabinBack = 1.72f, CabinWidth = 0.99f, RoofWidth = 0.93f,
                SideGlassFrom = 2.7f, WheelRadius = 0.5f, WheelWidth = 0.3f, FrontAxle = 2.75f, RearAxles = [-1.55f, -2.65f],
                Rim = new Color(0.55f, 0.56f, 0.6f), Cargo = new Color(0.93f, 0.93f, 0.9f),
            },
            TaxiIndex => sedan with { Name = "Taxi", Paint = new Color(1f, 0.78f, 0.08f), TaxiSign = true },
            8 => new CarDesign("Sports", new Color(0.08f, 0.62f, 0.68f))
            {
                Belt = 0.84f, Roof = 1.26f, NoseTop = 0.64f, TailTop = 0.84f, Width = 1.86f,
                CabinFront = 0.55f, RoofFront = -0.25f, RoofBack = -0.9f, CabinBack = -1.65f,
                Spoiler = Spoiler.Lip, Rim = new Color(0.15f, 0.15f, 0.17f),
            },
            9 => sedan with { Name = "Wagon", Paint = new Color(0.52f, 0.1f, 0.16f), RoofBack = -1.95f, CabinBack = -2.18f, TailTop = 0.96f },
            10 => new CarDesign("Minivan", new Color(0.56f, 0.72f, 0.88f))
            {
                Kind = CarKind.Van, Length = 4.9f, Width = 1.9f, Ride = 0.36f, Belt = 1.02f, Roof = 1.78f, NoseTop = 0.86f, TailTop = 1.02f,
                CabinFront = 1.3f, RoofFront = 0.5f, RoofBack = -2.1f, CabinBack = -2.36f, RoofWidth = 0.84f,
                WheelRadius = 0.34f, FrontAxle = 1.55f, RearAxles = [-1.6f],
            },
            _ => new CarDesign("CityCar", new Color(0.82f, 0.34f, 0.6f))
            {
                Length = 3.5f, Width = 1.65f, Belt = 0.95f, Roof = 1.55f, NoseTop = 0.8f, TailTop = 0.98f,
                CabinFront = 0.7f, RoofFront = 0.1f, RoofBack = -1.2f, CabinBack = -1.6f, RoofWidth = 0.8f,
                WheelRadius = 0.3f, FrontAxle = 1.12f, RearAxles = [-1.12f],
            },
        });
    }
}
