namespace Laneweave.Platform.Audio;

/// <summary>How loud a 3D source is at a distance from the listener.</summary>
public static class DistanceRolloff
{
    /// <summary>
    /// 1 within <paramref name="minDistance"/>, then falling as minDistance / distance (the inverse-distance
    /// curve that sounds natural), held at its value at <paramref name="maxDistance"/> beyond it.
    /// </summary>
    public static float Gain(float distance, float minDistance, float maxDistance)
    {
        var min = MathF.Max(minDistance, 1e-3f);
        var max = MathF.Max(maxDistance, min);
        var d = Math.Clamp(distance, min, max);
        return min / d;
    }
}
