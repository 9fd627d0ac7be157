namespace Laneweave.Platform.Rendering;

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws. Clones share the mesh.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? mesh { get; set; }
}
