using Laneweave.Platform;

/// <summary>How much wider the driving camera sees with speed and boost.</summary>
public static class SpeedFov
{
    /// <summary>Below this speed (km/h) the view keeps its resting width.</summary>
    public const float WidenFromKmh = 60f;

    /// <summary>At this speed (km/h) and above the view is widened in full.</summary>
    public const float WideAtKmh = 200f;

    /// <summary>Degrees added at <see cref="WideAtKmh"/>.</summary>
    public const float SpeedWiden = 14f;

    /// <summary>Degrees the boost adds on top while it burns.</summary>
    public const float BoostKick = 8f;

    /// <summary>Degrees a second the view widens toward a boost, and narrows back afterwards.</summary>
    public const float KickRate = 60f;
    public const float EaseRate = 12f;

    /// <summary>The field of view aimed at for a camera resting at <paramref name="restFov"/>.</summary>
    public static float Target(float restFov, float kmh, bool boosting)
    {
        var widen = SpeedWiden * Mathf.Clamp01((kmh - WidenFromKmh) / (WideAtKmh - WidenFromKmh));
        return restFov + widen + (boosting ? BoostKick : 0f);
    }

    /// <summary>One frame toward <paramref name="target"/>: a fast kick outwards, a slower ease back in.</summary>
    public static float Step(float fov, float target, float dt)
    {
        var rate = target > fov ? KickRate : EaseRate;
        return Mathf.MoveTowards(fov, target, rate * dt);
    }
}
