using System.Numerics;

namespace Laneweave.Desktop.Rendering;

/// <summary>A point or spot light as the shader takes it; a point light has a cone cosine of -2.</summary>
internal readonly record struct LocalLight(Vector3 Position, float Range, Vector3 Direction, float CosHalfAngle, Vector3 Color);
