using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>Where two solid colliders touch, as seen from <see cref="thisCollider"/>.</summary>
public readonly struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation)
{
    /// <summary>Centre of the region where the boxes meet.</summary>
    public Vector3 point { get; } = point;

    /// <summary>Unit axis pointing out of the other collider toward this one.</summary>
    public Vector3 normal { get; } = normal;

    public Collider thisCollider { get; } = thisCollider;

    public Collider otherCollider { get; } = otherCollider;

    /// <summary>Distance between the surfaces along the normal; negative while they overlap.</summary>
    public float separation { get; } = separation;
}
