using Laneweave.Platform;

internal enum CarKind
{
    Car,
    Pickup,
    Van,
    Bus,
    Truck,
}

internal enum Spoiler
{
    None,
    Lip,
    Wing,
}

/// <summary>
/// The proportions of a four-wheeled vehicle, metres, facing +z. The lower body runs from
/// <see cref="Ride"/> to <see cref="Belt"/> (falling to <see cref="NoseTop"/> over the bonnet and to
/// <see cref="TailTop"/> at the tail); the glasshouse sits on it from <see cref="CabinFront"/> back to
/// <see cref="CabinBack"/>, its roof between <see cref="RoofFront"/> and <see cref="RoofBack"/>.
/// </summary>
internal sealed record CarDesign(string Name, Color Paint)
{
    public CarKind Kind { get; init; } = CarKind.Car;

    public float Length { get; init; } = 4.3f;

    public float Width { get; init; } = 1.8f;

    public float Ride { get; init; } = 0.3f;

    public float Belt { get; init; } = 0.9f;

    public float NoseTop { get; init; } = 0.72f;

    public float TailTop { get; init; } = 0.86f;

    public float CabinFront { get; init; } = 0.8f;

    public float RoofFront { get; init; } = 0.05f;

    public float RoofBack { get; init; } = -0.95f;

    public float CabinBack { get; init; } = -1.5f;

    public float Roof { get; init; } = 1.42f;

    /// <summary>Half width of the glasshouse at its base and at the roof, as fractions of the body's.</summary>
    public float CabinWidth { get; init; } = 0.88f;

    public float RoofWidth { get; init; } = 0.72f;

    public float WheelRadius { get; init; } = 0.33f;

    public float WheelWidth { get; init; } = 0.23f;

    public float FrontAxle { get; init; } = 1.33f;

    /// <summary>Rear axles, front-most first.</summary>
    public float[] RearAxles { get; init; } = [-1.33f];

    public Color Rim { get; init; } = new(0.8f, 0.82f, 0.85f);

    public Spoiler Spoiler { get; init; }

    /// <summary>Twin stripes over bonnet, roof and boot in this colour; clear for none.</summary>
    public Color Stripes { get; init; } = Color.clear;

    /// <summary>Side windows only forward of this z (panel vans); below -Length for glass all along.</summary>
    public float SideGlassFrom { get; init; } = -100f;

    /// <summary>Window pillars along the sides this far apart (buses); 0 for a single centre pillar.</summary>
    public float PillarSpacing { get; init; }

    public bool TaxiSign { get; init; }

    public bool LightBar { get; init; }

    public bool BonnetScoop { get; init; }

    /// <summary>Dark air intakes on the flanks ahead of the rear wheels (mid-engined cars).</summary>
    public bool SideIntakes { get; init; }

    /// <summary>Round head lamps instead of flat ones.</summary>
    public bool RoundLamps { get; init; }

    /// <summary>A fin along the engine cover from the roof to the tail.</summary>
    public bool Fin { get; init; }

    /// <summary>A dark diffuser with strakes under the tail.</summary>
    public bool Diffuser { get; init; }

    /// <summary>A band along both sides in this colour; clear for none.</summary>
    public Color Livery { get; init; } = Color.clear;

    /// <summary>Colour of a truck's cargo box.</summary>
    public Color Cargo { get; init; } = new(0.9f, 0.9f, 0.88f);
}
