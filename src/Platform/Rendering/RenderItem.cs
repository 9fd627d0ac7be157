using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>One mesh to draw this frame: where, with what, and on which layer.</summary>
public readonly record struct RenderItem(Mesh Mesh, Material Material, Matrix4x4 LocalToWorld, int Layer);
