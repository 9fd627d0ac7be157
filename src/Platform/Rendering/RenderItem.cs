using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>One mesh to draw this frame: where, with what, and on which layer.</summary>
public readonly record struct RenderItem(Mesh mesh, Material material, Matrix4x4 localToWorld, int layer);
