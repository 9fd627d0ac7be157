using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// A point or spot light as a camera's view uses it. <see cref="CosHalfAngle"/> is -2 for a point
/// light; <see cref="Color"/> carries the intensity; <see cref="Strength"/> is its brightest channel;
/// <see cref="Source"/> is the light's index in the frame's list of lights.
/// </summary>
public readonly record struct ViewLight(Vector3 Position, float Range, Vector3 Direction, float CosHalfAngle, Vector3 Color, float Strength, int Source = -1)
{
    public const float PointCone = -2f;

    public bool IsSpot => CosHalfAngle > -1.5f;

    public static ViewLight From(Light light, int source = -1)
    {
        var color = new Vector3(light.color.r, light.color.g, light.color.b) * Math.Max(0f, light.intensity);
        var forward = light.transform.forward;
        return new ViewLight(
            light.transform.position,
            Math.Max(0.01f, light.range),
            forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ,
            light.type == LightType.Spot ? MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f * Rotation.Deg2Rad) : PointCone,
            color,
            MathF.Max(color.X, MathF.Max(color.Y, color.Z)),
            source);
    }
}
