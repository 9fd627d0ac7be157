using Laneweave.Platform;

/// <summary>The field of view of a chase camera: wider the faster the car goes.</summary>
internal static class ChaseFov
{
    /// <summary>Mph of a speed in m/s.</summary>
    public const float MetresPerSecondToMph = 2.2369363f;

    public static float Next(float fov, float speedMph, float minFov, float maxFov, float speedDamp, float dt) =>
        Mathf.Clamp(Mathf.Lerp(fov, minFov + MathF.Abs(speedMph / 5f), dt * speedDamp), minFov, maxFov);
}
