/*
 * Supplies the boxes and the message recorder that the physics tests share. A test creates boxes,
 * attaches logs that all write to one list, steps the runner and compares the list with the
 * expected lines. Because the list is shared, it also shows the order in which different receivers
 * were called.
 */
using System.Numerics;
using Laneweave.Platform.Physics;

namespace Laneweave.Platform.Tests.Physics;

public enum BodyKind
{
    None,
    Dynamic,
    Kinematic,
}

/// <summary>Builds boxes for contact tests; frames of 0.02 s run exactly one physics step each.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    /// <summary>
    /// Creation order matters to callers, since the collider registered first hears of a contact
    /// first. Without a body kind the object gets no Rigidbody at all, which differs from having a
    /// kinematic one.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, BodyKind body = BodyKind.None, bool trigger = false, Vector3? size = null, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        if (body != BodyKind.None)
        {
            go.AddComponent<Rigidbody>().isKinematic = body == BodyKind.Kinematic;
        }

        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = trigger;
        box.size = size ?? Vector3.One;
        return box;
    }

    /// <summary>
    /// The log goes on the component's own object, so a body above it in the hierarchy needs its
    /// own log.
    /// </summary>
    public static ContactLog Log(Component on, List<string> journal)
    {
        var log = on.gameObject.AddComponent<ContactLog>();
        log.journal = journal;
        return log;
    }
}

/// <summary>Writes "receiver Event other" for every contact message its object receives.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> journal = [];

    /// <summary>
    /// Holds the collision from the latest message, exits included, and stays null until one
    /// arrives.
    /// </summary>
    public Collision? lastCollision;

    protected override void OnTriggerEnter(Collider other) => journal.Add($"{name} TriggerEnter {other.name}");

    protected override void OnTriggerStay(Collider other) => journal.Add($"{name} TriggerStay {other.name}");

    protected override void OnTriggerExit(Collider other) => journal.Add($"{name} TriggerExit {other.name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        lastCollision = collision;
        // The receiver's name comes first and the other object's last; tests split or compare
        // these lines as text.
        journal.Add($"{name} CollisionEnter {collision.gameObject.name}");
    }

    protected override void OnCollisionStay(Collision collision)
    {
        lastCollision = collision;
        journal.Add($"{name} CollisionStay {collision.gameObject.name}");
    }

    protected override void OnCollisionExit(Collision collision)
    {
        lastCollision = collision;
        journal.Add($"{name} CollisionExit {collision.gameObject.name}");
    }
}
