using System.Numerics;
using Laneweave.Platform.Rendering;

/// <summary>
/// One stretch of road, SegmentLength long from z = 0 to z = SegmentLength: the road and its scenery
/// in one mesh, the parts that glow at night in another, and where the street lamps shine from.
/// </summary>
public sealed class RoadSegmentModel
{
    public required Mesh Mesh { get; init; }

    /// <summary>Lit windows and lamp heads, drawn with <see cref="ArtMaterials.RoadGlow"/>; empty when there are none.</summary>
    public required Mesh Emissive { get; init; }

    public required Vector3[] LampPositions { get; init; }
}
