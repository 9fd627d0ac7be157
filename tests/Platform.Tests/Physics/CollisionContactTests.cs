/*
 * Checks solid contacts: how overlapping boxes are pushed apart, which collision messages are
 * sent, and what the collision object carries. Each test places boxes with a default edge of one
 * unit, runs steps through HeadlessRunner, then compares positions and the message journal. The
 * object returned by Log also keeps lastCollision, which two tests hold across steps to see what
 * becomes of it once its contact ends. The expected numbers rest on a step of 0.02 s.
 */
using System.Numerics;
using static Laneweave.Platform.Tests.Physics.PhysicsScene;

namespace Laneweave.Platform.Tests.Physics;

public sealed class CollisionContactTests
{
    [Fact]
    public void ADynamicBodyDrivingIntoAWallStopsAtItsFaceAndReportsEnterStayExit()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var wall = Box("wall", new Vector3(2, 0, 0));
        var car = Box("car", Vector3.Zero, BodyKind.Dynamic);
        var carLog = Log(car, journal);
        Log(wall, journal);
        var body = car.attachedRigidbody!;
        // At 0.2 units a step the one-unit gap closes after about five of the ten steps, which
        // leaves the rest for Stay. The Z speed is there to show that just the part of the
        // velocity going into the wall is removed.
        body.velocity = new Vector3(10, 0, 3);

        run.StepFrames(10, Step);

        // The wall registered first, so it hears first.
        Assert.Equal(["wall CollisionEnter car", "car CollisionEnter wall"], journal.Take(2));
        Assert.All(journal.Skip(2), line => Assert.Contains("CollisionStay", line));
        // The wall's near face is at 2 - 0.5 = 1.5, and the car's half width of 0.5 puts its
        // centre at 1.
        Assert.Equal(1f, car.transform.position.X, 3);
        Assert.Equal(new Vector3(0, 0, 3), body.velocity);

        var hit = carLog.lastCollision!;
        Assert.Same(wall, hit.collider);
        // The wall has no body, so the collision names its collider and leaves rigidbody null.
        Assert.Null(hit.rigidbody);
        // The normal points from the other collider towards the listener, here from the wall back
        // to the car.
        Assert.Equal(new Vector3(-1, 0, 0), hit.GetContact(0).normal);
        Assert.Equal(1.5f, hit.GetContact(0).point.X, 2);

        journal.Clear();
        body.velocity = new Vector3(-10, 0, 0);
        run.Step(Step);
        Assert.Equal(["wall CollisionExit car", "car CollisionExit wall"], journal);
        // The held collision loses its contact points when the contact ends, so a script that
        // keeps one finds it empty.
        Assert.Equal(0, hit.contactCount);
    }

    [Fact]
    public void AContactThatEndedLendsItsCollisionToTheNextContactWhichReportsItsOwnColliderBodyAndPoint()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var car = Box("car", Vector3.Zero, BodyKind.Kinematic);
        var carLog = Log(car, journal);
        var first = Box("first", new Vector3(0.8f, 0, 0), BodyKind.Dynamic);
        run.Step(Step);
        var used = carLog.lastCollision!;
        Assert.Same(first, used.collider);
        Assert.Same(first.attachedRigidbody, used.rigidbody);

        // The first contact has to end in a step of its own before the second box appears, so that
        // there is an ended contact to reuse.
        first.transform.position = new Vector3(10, 0, 0);
        run.Step(Step);
        var second = Box("second", new Vector3(-0.8f, 0, 0), BodyKind.Dynamic);
        run.Step(Step);

        Assert.Equal(["car CollisionEnter first", "car CollisionExit first", "car CollisionEnter second"], journal);
        // The two collisions of the ended contact serve the new one, each side its own again.
        var next = carLog.lastCollision!;
        // Either side's collision may be handed to the car this time, so the held object names the
        // car or the second box. Code that keeps a collision past its contact will see it change.
        Assert.Contains(used.collider, new Laneweave.Platform.Physics.Collider[] { car, second });
        Assert.Same(second, next.collider);
        Assert.Same(second.attachedRigidbody, next.rigidbody);
        Assert.Equal(1, next.contactCount);
        Assert.Equal(new Vector3(1, 0, 0), next.GetContact(0).normal);
    }

    [Fact]
    public void AKinematicBodyShovesADynamicOneAndReportsItsMotionAsRelativeVelocity()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var pusher = Box("pusher", new Vector3(-1.5f, 0, 0), BodyKind.Kinematic);
        var crate = Box("crate", Vector3.Zero, BodyKind.Dynamic);
        var crateLog = Log(crate, journal);

        // This step runs with a gap of 0.5 and no contact. In the next one the pusher moves 0.7 in
        // 0.02 s, which is the 35 units a second checked below.
        run.Step(Step);
        pusher.transform.position = new Vector3(-0.8f, 0, 0);
        run.Step(Step);

        // The pusher's face at -0.3 passes the crate's at -0.5 by 0.2, and the crate takes the
        // whole correction because the kinematic side stays where it was put.
        Assert.Equal(0.2f, crate.transform.position.X, 3);
        Assert.Equal(-0.8f, pusher.transform.position.X, 3);
        Assert.Equal(["crate CollisionEnter pusher"], journal);
        Assert.Equal(35f, crateLog.lastCollision!.relativeVelocity.X, 1);
    }

    /// <summary>
    /// The boxes overlap by 0.5. With masses 3 and 1 the inverse masses are 1/3 and 1, so the heavy
    /// box takes a quarter, 0.125, and the light one 0.375.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f, -0.25f)]
    [InlineData(3f, 1f, 0.125f, -0.375f)]
    public void TwoDynamicBodiesShareTheSeparationByInverseMass(float massA, float massB, float expectedA, float expectedB)
    {
        using var run = new HeadlessRunner();
        var a = Box("a", new Vector3(0.5f, 0, 0), BodyKind.Dynamic);
        var b = Box("b", Vector3.Zero, BodyKind.Dynamic);
        a.attachedRigidbody!.mass = massA;
        b.attachedRigidbody!.mass = massB;

        run.Step(Step);

        Assert.Equal(0.5f + expectedA, a.transform.position.X, 4);
        Assert.Equal(expectedB, b.transform.position.X, 4);
    }

    /// <summary>
    /// The boxes overlap by half a unit in each row, so the silence comes from the body kinds and
    /// not from distance.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.Kinematic, BodyKind.None)]
    [InlineData(BodyKind.Kinematic, BodyKind.Kinematic)]
    [InlineData(BodyKind.None, BodyKind.None)]
    public void SolidPairsWithoutADynamicBodyNeitherTouchNorMove(BodyKind first, BodyKind second)
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var a = Box("a", Vector3.Zero, first);
        Log(a, journal);
        Box("b", new Vector3(0.5f, 0, 0), second);

        run.StepFrames(2, Step);

        Assert.Empty(journal);
        Assert.Equal(Vector3.Zero, a.transform.position);
    }

    [Fact]
    public void AColliderMadeATriggerMidContactEndsTheCollisionAndStartsATriggerContact()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var car = Box("car", Vector3.Zero, BodyKind.Dynamic);
        Log(car, journal);
        Box("traffic", new Vector3(1f, 0, 0), BodyKind.Dynamic);
        // The two faces meet exactly at X 0.5 with no depth, and that already counts as a contact,
        // since its exit is expected below.
        run.Step(Step);

        journal.Clear();
        car.attachedRigidbody!.isKinematic = true;
        car.isTrigger = true;
        car.transform.position = new Vector3(0.5f, 0, 0);
        run.Step(Step);

        // A change of kind closes the old contact before it opens the new one, both within a
        // single step.
        Assert.Equal(["car CollisionExit traffic", "car TriggerEnter traffic"], journal);
    }

    [Fact]
    public void NothingTouchesWhileTimeIsStopped()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var car = Box("car", Vector3.Zero, BodyKind.Dynamic);
        Log(car, journal);
        car.attachedRigidbody!.velocity = new Vector3(0, 0, 10);
        Box("zone", new Vector3(0, 0, 0.5f), trigger: true);
        Time.timeScale = 0f;

        // The car overlaps the zone from the start, so the empty journal comes from the stopped
        // time and not from a missing overlap.
        run.StepFrames(5, Step);

        Assert.Empty(journal);
        Assert.Equal(Vector3.Zero, car.transform.position);

        Time.timeScale = 1f;
        run.Step(Step);
        Assert.Equal(["car TriggerEnter zone"], journal);
    }
}
