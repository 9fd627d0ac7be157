using System.Numerics;

namespace Laneweave.Desktop.Rendering;

/// <summary>What every program of the scene shader shares while one camera's view is drawn.</summary>
internal readonly record struct LitView(
    Matrix4x4 ViewProjection,
    Vector3 Eye,
    Vector3 Ambient,
    Vector3 SunDirection,
    Vector3 SunColor,
    int FogMode,
    Vector3 FogParams,
    Vector3 FogColor);
