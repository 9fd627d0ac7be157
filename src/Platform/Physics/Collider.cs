using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>
/// A shape that takes part in contacts; solid, or a trigger that only reports overlaps. It belongs to
/// the nearest enabled <see cref="Rigidbody"/> on its object or an ancestor; without one it is static.
/// It joins its world's physics while enabled on an active object.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;

    /// <summary>Registration number in the physics world; orders contact messages. 0 while not registered.</summary>
    [NotCloned]
    internal int id;

    /// <summary>World box as of the current physics step.</summary>
    [NotCloned]
    internal Bounds stepBounds;

    /// <summary>The box from where the step began to where it ends, for finding pairs along the way.</summary>
    [NotCloned]
    internal Bounds sweptBounds;

    /// <summary>How far the body moved this step (zero for static colliders and set-downs).</summary>
    [NotCloned]
    internal Vector3 stepMotion;

    /// <summary>The body found for this step; see <see cref="PhysicsWorld"/> for when it is looked up again.</summary>
    [NotCloned]
    internal Rigidbody? body;

    [NotCloned]
    internal int bodyVersion = -1;

    [NotCloned]
    internal Transform? bodyLookupParent;

    [NotCloned]
    internal Transform? bodyLookupRoot;

    [NotCloned]
    internal float sweepMin;

    [NotCloned]
    internal float sweepMax;

    /// <summary>The nearest enabled body on this object or an ancestor, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => FindBody();

    /// <summary>The world-space box of the shape as the transforms stand now.</summary>
    public Bounds bounds => ComputeBounds();

    internal bool registered => id != 0;

    internal abstract Bounds ComputeBounds();

    internal Rigidbody? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.componentList)
            {
                if (c is Rigidbody { isActiveAndEnabled: true, isDestroyed: false } rb)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    protected sealed override void OnEnable() => gameObject.world.Physics.Add(this);

    protected sealed override void OnDisable() => gameObject.world.Physics.Remove(this);
}
