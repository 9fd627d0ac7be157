using Laneweave.Platform;

/// <summary>
/// Side views of the player's vehicles painted in code, kept once per vehicle and size: the body in
/// the vehicle's own paint with its glasshouse, wheels and wing, or a rider on a motorbike.
/// </summary>
internal static class VehiclePictures
{
    /// <summary>Proportions of a car's side view, as fractions of the picture: roof height, where the glasshouse starts and ends, whether it carries a wing.</summary>
    private readonly record struct Profile(float Roof, float CabinFront, float CabinBack, bool Wing);

    private static readonly Profile[] Profiles =
    [
        new(0.70f, 0.62f, 0.10f, false),
        new(0.60f, 0.56f, 0.18f, false),
        new(0.60f, 0.52f, 0.20f, false),
        new(0.64f, 0.62f, 0.16f, false),
        default,
        new(0.58f, 0.54f, 0.16f, true),
        new(0.56f, 0.48f, 0.22f, false),
        new(0.50f, 0.58f, 0.24f, true),
        default,
        new(0.48f, 0.60f, 0.16f, true),
        new(0.46f, 0.58f, 0.22f, true),
    ];

    private static readonly Dictionary<(int, int, int), Sprite> Made = [];

    public static Sprite For(int carId, int width, int height)
    {
        var key = (carId, width, height);
        if (!Made.TryGetValue(key, out var sprite))
        {
            sprite = Painter.Later(width, height, $"vehicle-{carId}-{width}x{height}", p => Paint(p, carId));
            Made[key] = sprite;
        }

        return sprite;
    }

    private static void Paint(Painter p, int carId)
    {
        var paint = (uint)carId < VehicleArt.Count ? VehicleArt.DefaultPaint(carId) : Palette.Neutral;
        if (VehicleArt.IsMotorbike(carId))
        {
            Motorbike(p, paint);
        }
        else
        {
            Car(p, paint, (uint)carId < Profiles.Length ? Profiles[carId] : Profiles[0]);
        }
    }

    private static void Car(Painter p, Color paint, Profile shape)
    {
        float w = p.Width, h = p.Height;
        var ground = h * 0.93f;
        var wheel = h * 0.19f;
        var belt = h * 0.5f;
        var sill = ground - (wheel * 0.55f);
        var shade = Color.Lerp(paint, Color.black, 0.35f);
        p.Box(w * 0.06f, ground - (h * 0.03f), w * 0.88f, h * 0.05f, new Color(0f, 0f, 0f, 0.35f));

        // Lower body: a sloping nose on the right, a squarer tail on the left.
        p.Trapezoid(belt, sill, w * 0.05f, w * 0.84f, w * 0.025f, w * 0.975f, paint);
        p.Box(w * 0.025f, sill - (h * 0.07f), w * 0.95f, h * 0.07f, shade);

        // Glasshouse: screen at the front, rear glass at the back, a pillar between the windows.
        var roof = belt - ((0.14f + ((shape.Roof - 0.46f) * 0.8f)) * h);
        var front = w * shape.CabinFront;
        var back = w * shape.CabinBack;
        p.Trapezoid(roof, belt, back + (w * 0.09f), front - (w * 0.1f), back, front, paint);
        var inset = h * 0.045f;
        p.Trapezoid(roof + inset, belt, back + (w * 0.11f), front - (w * 0.115f), back + (w * 0.035f), front - (w * 0.035f), CarBuilder.GlassSky);
        p.Box(((back + front) * 0.5f) - (w * 0.01f), roof + inset, w * 0.02f, belt - roof - inset, paint);

        if (shape.Wing)
        {
            p.Box(w * 0.01f, belt - (h * 0.13f), w * 0.15f, h * 0.045f, shade);
            p.Box(w * 0.07f, belt - (h * 0.09f), w * 0.025f, h * 0.09f, shade);
        }

        p.Box(w * 0.925f, belt + (h * 0.06f), w * 0.045f, h * 0.06f, CarBuilder.HeadLamp);
        p.Box(w * 0.03f, belt + (h * 0.04f), w * 0.03f, h * 0.06f, CarBuilder.TailLamp);
        Wheel(p, w * 0.22f, ground - wheel, wheel);
        Wheel(p, w * 0.78f, ground - wheel, wheel);
    }

    private static void Motorbike(Painter p, Color paint)
    {
        float w = p.Width, h = p.Height;
        var ground = h * 0.88f;
        var wheel = h * 0.24f;
        var dark = new Color(0.12f, 0.12f, 0.14f);
        p.Box(w * 0.16f, ground - (h * 0.03f), w * 0.7f, h * 0.05f, new Color(0f, 0f, 0f, 0.35f));
        Wheel(p, w * 0.28f, ground - wheel, wheel);
        Wheel(p, w * 0.72f, ground - wheel, wheel);

        // Frame, tank and seat, then the rider leaning over the tank.
        p.Trapezoid(ground - (wheel * 2.1f), ground - (wheel * 0.9f), w * 0.34f, w * 0.68f, w * 0.3f, w * 0.62f, dark);
        p.Trapezoid(ground - (wheel * 2.6f), ground - (wheel * 1.9f), w * 0.44f, w * 0.66f, w * 0.4f, w * 0.74f, paint);
        p.Box(w * 0.26f, ground - (wheel * 2.2f), w * 0.18f, h * 0.06f, dark);
        p.Trapezoid(ground - (wheel * 3.3f), ground - (wheel * 2.2f), w * 0.4f, w * 0.5f, w * 0.3f, w * 0.44f, Palette.Neutral);
        p.Disc(w * 0.53f, ground - (wheel * 3.4f), wheel * 0.42f, paint);
        p.Box(w * 0.64f, ground - (wheel * 2.5f), w * 0.1f, h * 0.03f, CarBuilder.Chrome);
        p.Box(w * 0.76f, ground - (wheel * 2.1f), w * 0.04f, h * 0.05f, CarBuilder.HeadLamp);
    }

    private static void Wheel(Painter p, float cx, float cy, float radius)
    {
        p.Disc(cx, cy, radius, new Color(0.07f, 0.07f, 0.08f));
        p.Disc(cx, cy, radius * 0.55f, CarBuilder.Chrome);
        p.Disc(cx, cy, radius * 0.2f, new Color(0.3f, 0.31f, 0.34f));
    }
}
