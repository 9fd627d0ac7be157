using System.Numerics;
using Laneweave.Platform.Rendering;

/// <summary>A pickup's look: a vertex-coloured mesh, the material it glows with and the size of its trigger.</summary>
public sealed class PickupModel
{
    public required Mesh Mesh { get; init; }

    public required Material Material { get; init; }

    public required Vector3 ColliderCenter { get; init; }

    public required Vector3 ColliderSize { get; init; }
}
