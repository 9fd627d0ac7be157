using System.Numerics;

namespace Laneweave.Desktop.Rendering;

/// <summary>The lights and fog of one camera's view, ready for the shader.</summary>
internal readonly record struct FrameLighting(
    Vector3 ViewPosition,
    Vector3 Ambient,
    Vector3 SunDirection,
    Vector3 SunColor,
    int FogMode,
    Vector3 FogParams,
    Vector3 FogColor,
    IReadOnlyList<LocalLight> LocalLights);
