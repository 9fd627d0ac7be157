using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>
/// A contact between two solid colliders, as seen from one of them. The same instance is reused for
/// the enter, stay and exit messages of one contact, and once the contact has ended for a later one:
/// keep what it says, not the instance, past the exit message.
/// </summary>
public sealed class Collision
{
    private ContactPoint contact;

    internal Collision(Collider collider) => this.collider = collider;

    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; }

    /// <summary>The other collider's body, null when it is static.</summary>
    public Rigidbody? rigidbody { get; private set; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>The other side's velocity minus this side's.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>1 while the colliders touch; 0 in the exit message.</summary>
    public int contactCount { get; private set; }

    public ContactPoint GetContact(int index) =>
        index >= 0 && index < contactCount ? contact : throw new ArgumentOutOfRangeException(nameof(index), index, "no such contact");

    internal void Set(Rigidbody? otherBody, Vector3 relative, ContactPoint point)
    {
        rigidbody = otherBody;
        relativeVelocity = relative;
        contact = point;
        contactCount = 1;
    }

    internal void MarkSeparated() => contactCount = 0;

    /// <summary>Starts over as a new contact with <paramref name="other"/>.</summary>
    internal void Reuse(Collider other)
    {
        collider = other;
        rigidbody = null;
        relativeVelocity = default;
        contact = default;
        contactCount = 0;
    }
}
