/// <summary>
/// How one kind of vehicle's engine sounds across its revs: the firing frequency from idle to the
/// red line, the two recorded layers (low and high revs) with the frequency each was recorded at,
/// and the band over which the high layer takes over.
/// </summary>
public sealed record EngineTone(
    string LowClip,
    float LowClipHz,
    string HighClip,
    float HighClipHz,
    float IdleHz,
    float RedlineHz,
    float BlendFromHz,
    float BlendToHz)
{
    public static readonly EngineTone Car = new(VehicleSounds.EngineLoop, 110f, VehicleSounds.EngineHigh, 220f, 85f, 330f, 150f, 250f);

    public static readonly EngineTone Motorbike = new(VehicleSounds.MotoLoop, 140f, VehicleSounds.MotoHigh, 280f, 105f, 420f, 190f, 310f);

    /// <summary>How much lower the note sits with the throttle released.</summary>
    public const float OffThrottleDrop = 0.06f;

    public static EngineTone For(bool isMoto) => isMoto ? Motorbike : Car;

    /// <summary>
    /// Engine revs, 0 to 1 of the red line, as a gearbox makes them from the speed: each of the five
    /// gears covers an equal band of the top speed, and the revs run in proportion to the speed over
    /// the top of the gear's band, so each upshift drops them by the ratio of the two gears.
    /// </summary>
    public static float Revs(int gear, float topSpeedFraction)
    {
        var bandTop = (Math.Max(0, gear) + 1) / (float)LineCarControl.NoOfGears;
        return Math.Clamp(topSpeedFraction / bandTop, 0f, 1f);
    }

    /// <summary>The firing frequency at <paramref name="revs"/>; <paramref name="load"/> is the throttle, 0 to 1.</summary>
    public float Frequency(float revs, float load)
    {
        var hz = MathF.Max(IdleHz, RedlineHz * Math.Clamp(revs, 0f, 1f));
        return hz * (1f - (OffThrottleDrop * (1f - Math.Clamp(load, 0f, 1f))));
    }

    /// <summary>The high layer's share at a frequency, 0 to 1, rising smoothly across the blend band.</summary>
    public float HighShare(float hz)
    {
        var t = Math.Clamp((hz - BlendFromHz) / (BlendToHz - BlendFromHz), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
