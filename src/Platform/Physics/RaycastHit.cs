using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>What a ray cast hit first.</summary>
public struct RaycastHit
{
    public Collider collider { readonly get; internal set; }

    /// <summary>World point where the ray entered the collider's box.</summary>
    public Vector3 point { readonly get; internal set; }

    /// <summary>Distance from the ray's origin to <see cref="point"/>.</summary>
    public float distance { readonly get; internal set; }

    /// <summary>Outward normal of the face the ray entered.</summary>
    public Vector3 normal { readonly get; internal set; }

    public readonly Transform transform => collider.transform;

    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
