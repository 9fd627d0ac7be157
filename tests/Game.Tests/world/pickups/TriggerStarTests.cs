/*
 * Checks the contact effect of a trigger by moving a second collider onto the vehicle and away
 * again. Two physics-sized steps follow each move so that the contact can be noticed before the
 * effect is read.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;

public sealed class TriggerStarTests
{
    [Theory]
    [InlineData(Tag.AI, true)]
    [InlineData(Tag.Wall, true)]
    [InlineData(Tag.Police, true)]
    [InlineData(Tag.Prop, false)]
    public void TheContactEffectShowsAtTheTriggerWhileTrafficAWallOrThePoliceTouchesIt(string tag, bool sparks)
    {
        using var sandbox = new GameSandbox();
        var vehicle = new GameObject("Vehicle");
        vehicle.transform.position = new Vector3(1f, 0f, 20f);
        vehicle.AddComponent<Rigidbody>().isKinematic = true;
        vehicle.AddComponent<BoxCollider>().isTrigger = true;
        var star = vehicle.AddComponent<TriggerStar>();
        star.effect = new GameObject("Sparks");
        var other = new GameObject("Other") { tag = tag };
        other.transform.position = new Vector3(30f, 0f, 20f);
        other.AddComponent<BoxCollider>();
        sandbox.Runner.StepFrames(2, 0.02f);
        // The effect object exists by now, hidden and parented to the vehicle, so it travels
        // along.
        Assert.False(star.go!.activeSelf);
        Assert.Same(vehicle.transform, star.go.transform.parent);

        other.transform.position = new Vector3(1.5f, 0f, 20f);
        sandbox.Runner.StepFrames(2, 0.02f);
        Assert.Equal(sparks, star.go.activeSelf);
        if (sparks)
        {
            // The sparks sit at the vehicle's own position, not at the other object or the point
            // of contact.
            Assert.Equal(vehicle.transform.position, star.go.transform.position);
        }

        other.transform.position = new Vector3(30f, 0f, 20f);
        sandbox.Runner.StepFrames(2, 0.02f);
        Assert.False(star.go.activeSelf);
    }
}
