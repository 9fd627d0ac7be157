namespace Laneweave.Platform.Physics;

/// <summary>A contact between two solid colliders, as seen from one of them.</summary>
public sealed class Collision(Collider collider)
{
    /// <summary>The other collider.</summary>
    public Collider collider { get; } = collider;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;
}
