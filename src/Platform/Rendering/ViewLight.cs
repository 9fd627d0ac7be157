using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// A point or spot light as a camera's view uses it. <see cref="CosHalfAngle"/> is -2 for a point
/// light; <see cref="Color"/> carries the intensity; <see cref="Strength"/> is its brightest channel;
/// <see cref="Source"/> is the light's index in the frame's list of lights; <see cref="Baked"/> says
/// that static meshes already carry its light (<see cref="Light.baked"/>).
/// </summary>
public readonly record struct ViewLight(Vector3 Position, float Range, Vector3 Direction, float CosHalfAngle, Vector3 Color, float Strength, int Source = -1, bool Baked = false)
{
    public const float PointCone = -2f;

    public bool IsSpot => CosHalfAngle > -1.5f;

    public static ViewLight From(Light light, int source = -1) =>
        Of(light.type, light.transform.position, light.transform.forward, light.range, light.spotAngle, light.color, light.intensity, source, light.baked);

    /// <summary>A light as a <see cref="Light"/> with these settings would be, without an object to carry it.</summary>
    public static ViewLight Of(LightType type, Vector3 position, Vector3 forward, float range, float spotAngle, Platform.Color color, float intensity, int source = -1, bool baked = false)
    {
        var rgb = new Vector3(color.r, color.g, color.b) * Math.Max(0f, intensity);
        return new ViewLight(
            position,
            Math.Max(0.01f, range),
            forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ,
            type == LightType.Spot ? MathF.Cos(Math.Clamp(spotAngle, 1f, 179f) * 0.5f * Rotation.Deg2Rad) : PointCone,
            rgb,
            MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z)),
            source,
            baked);
    }
}
