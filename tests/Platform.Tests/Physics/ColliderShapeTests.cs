/*
 * Checks how a box collider's world bounds and owning body follow its place in the transform
 * hierarchy. Each test opens a HeadlessRunner, builds a small scene with the PhysicsScene helpers,
 * then reads the collider directly or runs a step and compares the journal. A journal line names
 * the listener, the message and the other collider.
 */
using System.Numerics;
using static Laneweave.Platform.Tests.Physics.PhysicsScene;

namespace Laneweave.Platform.Tests.Physics;

public sealed class ColliderShapeTests
{
    /// <summary>
    /// The local size (1, 1, 2) under the parent scale (2, 1, 2) becomes (2, 1, 4), and a quarter
    /// turn swaps X and Z to give (4, 1, 2).
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 1f, 4f)]
    [InlineData(90f, 4f, 1f, 2f)]
    [InlineData(180f, 2f, 1f, 4f)]
    public void WorldBoxFollowsOffsetScaleAndYaw(float yaw, float sizeX, float sizeY, float sizeZ)
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2, 1, 2);
        var box = Box("box", Vector3.Zero, size: new Vector3(1, 1, 2));
        box.center = new Vector3(0, 0, 1);
        box.transform.SetParent(parent.transform, false);
        // The parent moves after the box is attached and no step follows, so bounds must reflect
        // the transform as it is when read.
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, yaw, 0);

        var bounds = box.bounds;

        var size = bounds.size;
        Assert.Equal(sizeX, size.X, 4);
        Assert.Equal(sizeY, size.Y, 4);
        Assert.Equal(sizeZ, size.Z, 4);
        var expectedCenter = parent.transform.TransformPoint(new Vector3(0, 0, 1));
        Assert.True(Vector3.Distance(expectedCenter, bounds.center) < 1e-4f, $"{bounds.center} vs {expectedCenter}");
    }

    [Fact]
    public void AColliderMovedUnderABodyJoinsThatBody()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var car = Box("car", Vector3.Zero, BodyKind.Dynamic);
        var sensor = Box("sensor", new Vector3(0.2f, 0, 0), trigger: true);
        Log(sensor, journal);
        run.Step(Step);
        Assert.Equal(["sensor TriggerEnter car"], journal);

        journal.Clear();
        sensor.transform.SetParent(car.transform);
        run.Step(Step);

        // Sharing one body ends the pair, although the two boxes still overlap.
        Assert.Equal(["sensor TriggerExit car"], journal);
        Assert.Same(car.attachedRigidbody, sensor.attachedRigidbody);
    }
}
