/*
 * Turns a numeric car id into a finished vehicle model and answers two cheap questions about an id
 * without building any mesh. The id is the one key throughout: it indexes the paint table, decides
 * car or motorbike, and selects the design handed to CarBuilder or MotoBuilder. The paint table,
 * the count, the motorbike test and the switch in Build are separate lists of the same ids, so a
 * vehicle added, removed or moved has to change in all of them together. The state held here is
 * fixed data and no result is kept, so calls can come in any order and each Build call runs its
 * builder again.
 */
using Laneweave.Platform;

/// <summary>
/// The player's vehicles in car-id order, from a small hatchback to a track prototype; ids 4 and 8
/// are motorbikes (a naked street bike and a faired superbike).
/// </summary>
public static class VehicleArt
{
    /// <summary>
    /// Must equal the length of Paints and the number of arms in Build's switch, as Build checks
    /// ids against it before indexing. Being a const, its value is copied into other assemblies
    /// that use it, which need rebuilding when it changes.
    /// </summary>
    public const int Count = 11;

    /// <summary>Default paint of each car id.</summary>
    private static readonly Color[] Paints =
    [
        new(0.16862746f, 0.23921569f, 0.57254905f),
        new(1f, 0.851f, 0f),
        new(1f, 1f, 1f),
        new(0.933f, 0.9333f, 0.9333f),
        new(1f, 0.435f, 0f),
        new(0.153f, 0.3843f, 0.9411f),
        new(0.7568f, 0.655f, 0.0823f),
        new(0f, 0.772f, 0.262f),
        new(0.517f, 0f, 0.631f),
        new(0.153f, 0.3843f, 0.9411f),
        new(0.153f, 0.3843f, 0.9411f),
    ];

    /// <summary>
    /// Has to name the same ids that Build sends to MotoBuilder. An id outside the range gives
    /// false rather than an error.
    /// </summary>
    public static bool IsMotorbike(int carId) => carId is 4 or 8;

    /// <summary>
    /// Indexes the table with no check of its own, so an id below 0 or above 10 throws
    /// IndexOutOfRangeException, not the ArgumentOutOfRangeException that Build gives.
    /// </summary>
    public static Color DefaultPaint(int carId) => Paints[carId];

    public static VehicleModel Build(int carId)
    {
        // The cast folds both bounds into one comparison: -1 becomes 4294967295, which is at least
        // 11 and is rejected, while 10 passes.
        if ((uint)carId >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(carId), carId, $"car ids run from 0 to {Count - 1}");
        }

        // Read after the range check, so the index is valid here. It is the same entry
        // DefaultPaint returns, which keeps the model and that lookup in agreement.
        var paint = Paints[carId];
        // Rim colour shared by cars 1, 2 and 5; changing it alters all three.
        var dark = new Color(0.2f, 0.21f, 0.23f);
        // Properties an arm leaves out keep the design's own defaults, as car 1 does for its
        // length, wheels and axles. Along z the cabin points run from front to back, so CabinFront
        // > RoofFront > RoofBack > CabinBack holds in every car: car 0 goes 0.75, 0.02, -1.35,
        // -1.78. The last arm is a discard, reached by id 10 alone because the check above stops
        // the rest; a new id 11 without its own arm would silently come out as Car10 once Count
        // was raised.
        return carId switch
        {
            0 => CarBuilder.Build(new CarDesign("Car0", paint)
            {
                Length = 3.9f, Width = 1.76f, Belt = 0.92f, Roof = 1.48f, NoseTop = 0.76f, TailTop = 0.96f,
                CabinFront = 0.75f, RoofFront = 0.02f, RoofBack = -1.35f, CabinBack = -1.78f,
                WheelRadius = 0.31f, FrontAxle = 1.25f, RearAxles = [-1.25f], Spoiler = Spoiler.Lip,
            }),
            1 => CarBuilder.Build(new CarDesign("Car1", paint)
            {
                Belt = 0.86f, Roof = 1.3f, NoseTop = 0.68f, TailTop = 0.84f, Width = 1.82f,
                CabinFront = 0.6f, RoofFront = -0.2f, RoofBack = -0.9f, CabinBack = -1.6f,
                Spoiler = Spoiler.Lip, Stripes = new Color(0.08f, 0.08f, 0.09f), Rim = dark,
            }),
            2 => CarBuilder.Build(new CarDesign("Car2", paint)
            {
                Length = 4.6f, Width = 1.88f, Belt = 0.94f, Roof = 1.34f, NoseTop = 0.86f, TailTop = 0.92f,
                CabinFront = 0.35f, RoofFront = -0.3f, RoofBack = -0.95f, CabinBack = -1.5f,
                WheelRadius = 0.35f, WheelWidth = 0.27f, FrontAxle = 1.45f, RearAxles = [-1.4f], BonnetScoop = true,
                Stripes = new Color(0.1f, 0.2f, 0.62f), Spoiler = Spoiler.Lip, Rim = dark,
            }),
            3 => CarBuilder.Build(new CarDesign("Car3", paint)
            {
                Length = 4.6f, Width = 1.84f, Belt = 0.9f, Roof = 1.4f, NoseTop = 0.72f, TailTop = 0.9f,
                CabinFront = 0.85f, RoofFront = 0.12f, RoofBack = -1.05f, CabinBack = -1.65f,
                WheelRadius = 0.34f, FrontAxle = 1.42f, RearAxles = [-1.42f], Spoiler = Spoiler.Lip,
                Stripes = new Color(0.85f, 0.1f, 0.12f), Rim = new Color(0.25f, 0.26f, 0.3f),
            }),
            4 => MotoBuilder.Build(new MotoDesign("Car4", paint) { Faired = false }),
            5 => CarBuilder.Build(new CarDesign("Car5", paint)
            {
                Length = 4.5f, Width = 1.9f, Belt = 0.84f, Roof = 1.26f, NoseTop = 0.64f, TailTop = 0.86f,
                CabinFront = 0.45f, RoofFront = -0.3f, RoofBack = -0.95f, CabinBack = -1.7f,
                WheelRadius = 0.34f, WheelWidth = 0.26f, FrontAxle = 1.45f, RearAxles = [-1.38f],
                Spoiler = Spoiler.Wing, Stripes = new Color(0.96f, 0.96f, 0.98f), Rim = dark, Diffuser = true,
            }),
            6 => CarBuilder.Build(new CarDesign("Car6", paint)
            {
                Length = 4.3f, Width = 1.8f, Belt = 0.82f, Roof = 1.22f, NoseTop = 0.7f, TailTop = 0.8f,
                CabinFront = 0.1f, RoofFront = -0.42f, RoofBack = -0.92f, CabinBack = -1.4f,
                WheelRadius = 0.32f, FrontAxle = 1.38f, RearAxles = [-1.3f],
                Stripes = new Color(0.08f, 0.08f, 0.09f), Rim = CarBuilder.Chrome, RoundLamps = true,
            }),
            7 => CarBuilder.Build(new CarDesign("Car7", paint)
            {
                Length = 4.5f, Width = 1.96f, Belt = 0.8f, Roof = 1.15f, NoseTop = 0.55f, TailTop = 0.86f,
                CabinFront = 1.0f, RoofFront = 0.2f, RoofBack = -0.6f, CabinBack = -1.6f, RoofWidth = 0.66f,
                WheelRadius = 0.34f, WheelWidth = 0.27f, FrontAxle = 1.42f, RearAxles = [-1.36f],
                Spoiler = Spoiler.Wing, Rim = new Color(0.1f, 0.1f, 0.11f), SideIntakes = true, Diffuser = true,
            }),
            8 => MotoBuilder.Build(new MotoDesign("Car8", paint) { Faired = true }),
            9 => CarBuilder.Build(new CarDesign("Car9", paint)
            {
                Length = 4.6f, Width = 2f, Belt = 0.76f, Roof = 1.1f, NoseTop = 0.5f, TailTop = 0.84f,
                CabinFront = 0.9f, RoofFront = 0.15f, RoofBack = -0.7f, CabinBack = -1.9f, RoofWidth = 0.62f,
                WheelRadius = 0.35f, WheelWidth = 0.28f, FrontAxle = 1.5f, RearAxles = [-1.42f],
                Spoiler = Spoiler.Wing, Stripes = new Color(0.96f, 0.96f, 0.98f), Rim = new Color(0.1f, 0.1f, 0.11f), SideIntakes = true, Diffuser = true,
            }),
            _ => CarBuilder.Build(new CarDesign("Car10", paint)
            {
                Length = 4.8f, Width = 2f, Belt = 0.72f, Roof = 1.08f, NoseTop = 0.45f, TailTop = 0.9f,
                CabinFront = 0.85f, RoofFront = 0.2f, RoofBack = -0.5f, CabinBack = -1.5f, CabinWidth = 0.72f, RoofWidth = 0.55f,
                WheelRadius = 0.35f, WheelWidth = 0.3f, FrontAxle = 1.6f, RearAxles = [-1.5f],
                Spoiler = Spoiler.Wing, Stripes = new Color(1f, 0.8f, 0.1f), Rim = new Color(0.92f, 0.92f, 0.95f), SideIntakes = true, Fin = true, Diffuser = true,
            }),
        };
    }
}
