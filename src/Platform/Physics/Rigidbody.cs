using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>
/// Makes its object and the colliders below it a body. A dynamic body moves by its velocity each physics
/// step and is pushed out of solid colliders it overlaps; a kinematic body moves only where scripts put
/// it, and its motion still produces contacts. Gravity is off by default: the vehicles of this game run
/// on a flat road without ground contact.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public bool isKinematic;

    /// <summary>World velocity in units per second; only dynamic bodies move by it.</summary>
    public Vector3 velocity;

    public bool useGravity;

    /// <summary>Linear damping per second; 0 keeps the velocity.</summary>
    public float drag;

    private float bodyMass = 1f;

    [NotCloned]
    private Vector3 pendingMove;

    [NotCloned]
    private bool hasPendingMove;

    [NotCloned]
    internal readonly List<Collider> colliders = new(2);

    [NotCloned]
    internal Vector3 lastStepPosition;

    [NotCloned]
    internal bool hasLastStep;

    /// <summary>Where the body moved during this step, measured like <see cref="contactVelocity"/>.</summary>
    [NotCloned]
    internal Vector3 stepMotion;

    /// <summary>Velocity used for contacts: <see cref="velocity"/> when dynamic, measured motion when kinematic.</summary>
    [NotCloned]
    internal Vector3 contactVelocity;

    /// <summary>Mass in kilograms; two dynamic bodies share a separation in inverse proportion to it.</summary>
    public float mass
    {
        get => bodyMass;
        set => bodyMass = value > 1e-6f ? value : 1e-6f;
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    internal bool isDynamic => !isKinematic;

    /// <summary>Moves the body to <paramref name="target"/> at the next physics step.</summary>
    public void MovePosition(Vector3 target)
    {
        pendingMove = target;
        hasPendingMove = true;
    }

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (hasPendingMove)
        {
            hasPendingMove = false;
            transform.position = pendingMove;
        }

        if (isKinematic)
        {
            return;
        }

        if (useGravity)
        {
            velocity += gravity * dt;
        }

        if (drag > 0f)
        {
            velocity *= 1f / (1f + (drag * dt));
        }

        if (velocity != Vector3.Zero)
        {
            transform.position += velocity * dt;
        }
    }

    /// <summary>Moves the body and the step boxes of its colliders by <paramref name="delta"/>.</summary>
    internal void Shift(Vector3 delta)
    {
        transform.position += delta;
        foreach (var c in colliders)
        {
            var b = c.stepBounds;
            b.center += delta;
            c.stepBounds = b;
        }
    }

    protected override void OnEnable() => gameObject.world.Physics.Add(this);

    protected override void OnDisable()
    {
        hasLastStep = false;
        gameObject.world.Physics.Remove(this);
    }
}
