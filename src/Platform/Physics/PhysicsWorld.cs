using System.Numerics;
using System.Runtime.InteropServices;

namespace Laneweave.Platform.Physics;

/// <summary>
/// The colliders and bodies of one world, stepped at the fixed rate. A step moves dynamic bodies by
/// their velocity, finds touching pairs, pushes dynamic bodies out of solid colliders, and then sends
/// the contact messages in registration order: enter the first step a pair touches, stay on later
/// steps, exit the step after it stops touching or one side left the world (disabled or destroyed).
/// Trigger pairs need a body on one side; solid pairs need a dynamic body on one side; colliders of
/// the same body never meet. Messages reach every enabled script on the collider's object and, when
/// the collider belongs to a body on an ancestor, on the body's object too. Triggers are also met along
/// the way a body moved during the step, so a fast body never skips a thin one; a trigger crossed within
/// one step gets enter and then exit in that step.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Solid colliders this close count as touching, so resting contacts stay in contact.</summary>
    public const float ContactOffset = 0.01f;

    /// <summary>A body that moves farther than this in one step was set down there and sweeps nothing.</summary>
    private const float MaxSweep = 20f;

    private static readonly Func<Collider, Collider, bool> CanInteractCheck = CanInteract;
    private static readonly Comparison<(Collider A, Collider B)> CandidateOrder =
        static (x, y) => PairKey.Of(x.A, x.B).CompareTo(PairKey.Of(y.A, y.B));

    private readonly List<Collider> colliders = new(256);
    private readonly List<Rigidbody> bodies = new(64);
    private readonly SweepBroadPhase broadPhase = new();
    private readonly List<(Collider A, Collider B)> candidates = new(256);
    private List<ContactPair> previous = new(128);
    private List<ContactPair> current = new(128);
    private readonly Stack<Collision> spareCollisions = new(16);
    private int nextId = 1;
    private int bodyVersion;

    /// <summary>Whether ray casts hit trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal int ColliderCount => colliders.Count;

    /// <summary>See <see cref="Physics.Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask)
    {
        hitInfo = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance >= 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z))
        {
            return false;
        }

        var dir = Vector3.Normalize(direction);
        var best = maxDistance;
        Collider? found = null;
        var foundNormal = Vector3.Zero;
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << c.gameObject.layer)) == 0 || (c.isTrigger && !QueriesHitTriggers))
            {
                continue;
            }

            if (RayBox.Enter(origin, dir, c.ComputeBounds(), out var distance, out var normal) && (distance < best || (found is null && distance <= best)))
            {
                best = distance;
                found = c;
                foundNormal = normal;
            }
        }

        if (found is null)
        {
            return false;
        }

        hitInfo = new RaycastHit { collider = found, distance = best, point = origin + (dir * best), normal = foundNormal };
        return true;
    }

    internal void Add(Collider c)
    {
        if (c.registered)
        {
            return;
        }

        c.id = nextId++;
        c.bodyVersion = -1;
        colliders.Add(c);
        broadPhase.Add(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.registered)
        {
            return;
        }

        c.id = 0;
        ListUtil.RemoveByReference(colliders, c);
        broadPhase.Remove(c);
    }

    internal void Add(Rigidbody body)
    {
        bodies.Add(body);
        bodyVersion++;
    }

    internal void Remove(Rigidbody body)
    {
        ListUtil.RemoveByReference(bodies, body);
        bodyVersion++;
    }

    internal void Step(float dt)
    {
        MoveBodies(dt);
        RefreshColliders();
        broadPhase.FindPairs(candidates, ContactOffset, CanInteractCheck);
        CollectionsMarshal.AsSpan(candidates).Sort(CandidateOrder);
        current.Clear();
        foreach (var (a, b) in candidates)
        {
            Touch(a, b);
        }

        foreach (var body in bodies)
        {
            body.lastStepPosition = body.transform.position;
            body.hasLastStep = true;
        }

        Dispatch();
        (previous, current) = (current, previous);
    }

    internal void Clear()
    {
        colliders.Clear();
        bodies.Clear();
        broadPhase.Clear();
        candidates.Clear();
        previous.Clear();
        current.Clear();
        spareCollisions.Clear();
    }

    private void MoveBodies(float dt)
    {
        foreach (var body in bodies)
        {
            body.colliders.Clear();
            var from = body.hasLastStep ? body.lastStepPosition : body.transform.position;
            body.Integrate(dt, Gravity);
            var motion = body.transform.position - from;
            if (body.isDynamic)
            {
                body.contactVelocity = body.velocity;
            }
            else
            {
                body.contactVelocity = body.hasLastStep && dt > 0f ? motion / dt : Vector3.Zero;
            }

            // A body set down far away by a script is placed, not driven: nothing between is swept.
            body.stepMotion = motion.LengthSquared() <= MaxSweep * MaxSweep ? motion : Vector3.Zero;
        }
    }

    private void RefreshColliders()
    {
        foreach (var c in colliders)
        {
            var t = c.transform;
            var parent = t.parent;
            var root = t.root;

            // The body is looked up again when bodies come or go or when the collider's place in the
            // tree changed; otherwise the last answer stands.
            if (c.bodyVersion != bodyVersion || !ReferenceEquals(parent, c.bodyLookupParent) || !ReferenceEquals(root, c.bodyLookupRoot))
            {
                c.body = c.FindBody();
                c.bodyVersion = bodyVersion;
                c.bodyLookupParent = parent;
                c.bodyLookupRoot = root;
            }

            c.stepBounds = c.ComputeBounds();
            c.stepMotion = c.body?.stepMotion ?? Vector3.Zero;
            c.sweptBounds = c.stepMotion == Vector3.Zero
                ? c.stepBounds
                : Bounds.FromMinMax(Vector3.Min(c.stepBounds.min, c.stepBounds.min - c.stepMotion), Vector3.Max(c.stepBounds.max, c.stepBounds.max - c.stepMotion));
            c.body?.colliders.Add(c);
        }
    }

    private static bool CanInteract(Collider a, Collider b)
    {
        var ba = a.body;
        var bb = b.body;
        if (ba is null && bb is null)
        {
            return false;
        }

        if (ReferenceEquals(ba, bb))
        {
            return false;
        }

        return a.isTrigger || b.isTrigger || ba is { isDynamic: true } || bb is { isDynamic: true };
    }

    private void Touch(Collider a, Collider b)
    {
        var ab = a.stepBounds;
        var bb = b.stepBounds;
        var a0 = ab.min;
        var a1 = ab.max;
        var b0 = bb.min;
        var b1 = bb.max;
        var overlap = Vector3.Min(a1, b1) - Vector3.Max(a0, b0);
        var trigger = a.isTrigger || b.isTrigger;
        var limit = trigger ? 0f : -ContactOffset;
        var crossed = false;
        if (!(overlap.X > limit && overlap.Y > limit && overlap.Z > limit))
        {
            // A trigger passed through between two steps still counts: an overtake or a pickup is never missed.
            if (!trigger || !SweptThrough(ab, a.stepMotion, bb, b.stepMotion))
            {
                return;
            }

            crossed = true;
        }

        var pair = new ContactPair { Key = PairKey.Of(a, b), A = a, B = b, Trigger = trigger, Crossed = crossed };
        if (!trigger)
        {
            var axis = overlap.X <= overlap.Y && overlap.X <= overlap.Z ? 0 : overlap.Z <= overlap.Y ? 2 : 1;
            var depth = axis switch { 0 => overlap.X, 1 => overlap.Y, _ => overlap.Z };
            var delta = ab.center - bb.center;
            var along = axis switch { 0 => delta.X, 1 => delta.Y, _ => delta.Z };
            var sign = along < 0f ? -1f : 1f;
            var normal = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
            pair.Normal = normal;
            pair.Separation = -depth;
            pair.Point = (Vector3.Max(a0, b0) + Vector3.Min(a1, b1)) * 0.5f;
            if (depth > 0f)
            {
                Separate(a.body, b.body, normal, depth);
            }
        }

        current.Add(pair);
    }

    /// <summary>
    /// True when box A, moved by <paramref name="motionA"/> this step, overlapped box B, moved by
    /// <paramref name="motionB"/>, at some moment of the step (both given where the step ends).
    /// </summary>
    private static bool SweptThrough(Bounds a, Vector3 motionA, Bounds b, Vector3 motionB)
    {
        var relative = motionA - motionB;
        if (relative == Vector3.Zero)
        {
            return false;
        }

        // A starts at its end box minus the relative motion and moves by it over t from 0 to 1.
        var start0 = a.min - relative;
        var start1 = a.max - relative;
        var b0 = b.min;
        var b1 = b.max;
        var enter = 0f;
        var exit = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = relative[axis];
            var lo = b0[axis] - start1[axis];
            var hi = b1[axis] - start0[axis];
            if (d == 0f)
            {
                if (!(lo < 0f && hi > 0f))
                {
                    return false;
                }

                continue;
            }

            var t0 = lo / d;
            var t1 = hi / d;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (!(enter < exit))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Pushes the dynamic side(s) apart along <paramref name="normal"/> (out of B toward A).</summary>
    private static void Separate(Rigidbody? bodyA, Rigidbody? bodyB, Vector3 normal, float depth)
    {
        var wa = bodyA is { isDynamic: true } ? 1f / bodyA.mass : 0f;
        var wb = bodyB is { isDynamic: true } ? 1f / bodyB.mass : 0f;
        var total = wa + wb;
        if (total <= 0f)
        {
            return;
        }

        if (wa > 0f)
        {
            bodyA!.Shift(normal * (depth * wa / total));
            RemoveApproach(bodyA, normal);
        }

        if (wb > 0f)
        {
            bodyB!.Shift(-normal * (depth * wb / total));
            RemoveApproach(bodyB, -normal);
        }
    }

    private static void RemoveApproach(Rigidbody body, Vector3 outward)
    {
        var into = Vector3.Dot(body.velocity, outward);
        if (into < 0f)
        {
            body.velocity -= outward * into;
        }
    }

    private void Dispatch()
    {
        var prev = CollectionsMarshal.AsSpan(previous);
        var cur = CollectionsMarshal.AsSpan(current);
        int i = 0, j = 0;
        while (i < prev.Length || j < cur.Length)
        {
            var order = i >= prev.Length ? 1 : j >= cur.Length ? -1 : prev[i].Key.CompareTo(cur[j].Key);
            if (order < 0)
            {
                Exit(ref prev[i++]);
            }
            else if (order > 0)
            {
                ref var pair = ref cur[j++];
                Begin(ref pair);
                if (pair.Crossed && !pair.Dropped)
                {
                    Exit(ref pair);
                    pair.Dropped = true;
                }
            }
            else
            {
                if (cur[j].Crossed)
                {
                    // Inside at the last step, gone past by the end of this one.
                    Exit(ref prev[i]);
                    cur[j].Dropped = true;
                }
                else if (prev[i].Trigger == cur[j].Trigger)
                {
                    cur[j].ForA = prev[i].ForA;
                    cur[j].ForB = prev[i].ForB;
                    Continue(ref cur[j]);
                }
                else
                {
                    Exit(ref prev[i]);
                    Begin(ref cur[j]);
                }

                i++;
                j++;
            }
        }

        current.RemoveAll(static p => p.Dropped);
    }

    private void Begin(ref ContactPair pair)
    {
        // A script earlier in this dispatch may have taken one side out of the world.
        if (!pair.A.registered || !pair.B.registered)
        {
            pair.Dropped = true;
            return;
        }

        if (!pair.Trigger)
        {
            pair.ForA = Take(pair.B);
            pair.ForB = Take(pair.A);
            Fill(ref pair);
        }

        Notify(ref pair, ContactEvent.Enter);
    }

    private void Continue(ref ContactPair pair)
    {
        if (!pair.A.registered || !pair.B.registered)
        {
            pair.Dropped = true;
            Exit(ref pair);
            return;
        }

        if (!pair.Trigger)
        {
            Fill(ref pair);
        }

        Notify(ref pair, ContactEvent.Stay);
    }

    private void Exit(ref ContactPair pair)
    {
        pair.ForA?.MarkSeparated();
        pair.ForB?.MarkSeparated();
        Notify(ref pair, ContactEvent.Exit);

        // Every contact of traffic brushing the player would otherwise leave two objects behind.
        if (pair.ForA is { } a && pair.ForB is { } b)
        {
            spareCollisions.Push(a);
            spareCollisions.Push(b);
            pair.ForA = pair.ForB = null;
        }
    }

    private Collision Take(Collider other)
    {
        if (spareCollisions.TryPop(out var spare))
        {
            spare.Reuse(other);
            return spare;
        }

        return new Collision(other);
    }

    private static void Fill(ref ContactPair pair)
    {
        var va = pair.A.body?.contactVelocity ?? Vector3.Zero;
        var vb = pair.B.body?.contactVelocity ?? Vector3.Zero;
        pair.ForA!.Set(pair.B.body, vb - va, new ContactPoint(pair.Point, pair.Normal, pair.A, pair.B, pair.Separation));
        pair.ForB!.Set(pair.A.body, va - vb, new ContactPoint(pair.Point, -pair.Normal, pair.B, pair.A, pair.Separation));
    }

    private static void Notify(ref ContactPair pair, ContactEvent kind)
    {
        NotifySide(pair.A, pair.B, pair.ForA, pair.Trigger, kind);
        NotifySide(pair.B, pair.A, pair.ForB, pair.Trigger, kind);
    }

    private static void NotifySide(Collider self, Collider other, Collision? collision, bool trigger, ContactEvent kind)
    {
        var go = self.gameObject;
        ContactMessages.Send(go, other, collision, trigger, kind);
        var body = self.body;
        if (body is not null && !ReferenceEquals(body.gameObject, go))
        {
            ContactMessages.Send(body.gameObject, other, collision, trigger, kind);
        }
    }
}
