/*
 * Checks what a ray can hit: the nearest collider within range, on a layer in the mask, with
 * triggers subject to a static switch. The tests build boxes with the PhysicsScene helpers and
 * query Physics.Raycast straight away, without a step between placing or moving a box and casting.
 * The last test covers the name-to-layer mapping from which such masks are built.
 */
using System.Numerics;
using Laneweave.Platform.Physics;
using static Laneweave.Platform.Tests.Physics.PhysicsScene;

namespace Laneweave.Platform.Tests.Physics;

public sealed class RaycastTests
{
    private const int TrafficLayer = 10;
    private const int PlayerLayer = 13;

    /// <summary>
    /// The box "self" surrounds the ray's start on the traffic layer and must not be reported, or
    /// the first row would not reach "near". The near face lies at 5 - 0.5 = 4.5.
    /// </summary>
    [Theory]
    [InlineData(1 << TrafficLayer, "near", 4.5f)]
    [InlineData(1 << PlayerLayer, "far", 9.5f)]
    [InlineData((1 << TrafficLayer) | (1 << PlayerLayer), "near", 4.5f)]
    [InlineData(1 << 3, null, 0f)]
    [InlineData(Laneweave.Platform.Physics.Physics.DefaultRaycastLayers, "near", 4.5f)]
    public void ARayHitsTheNearestColliderOnALayerInItsMask(int mask, string? expected, float distance)
    {
        using var run = new HeadlessRunner();
        Box("self", Vector3.Zero, BodyKind.Dynamic, layer: TrafficLayer);
        Box("far", new Vector3(0, 0, 10), layer: PlayerLayer);
        Box("near", new Vector3(0, 0, 5), layer: TrafficLayer);

        // The direction has length 3, yet the distance is expected in world units, so the ray must
        // be normalised before it is measured.
        var hit = Laneweave.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var info, 1000f, mask);

        Assert.Equal(expected is not null, hit);
        if (hit)
        {
            Assert.Equal(expected, info.transform.name);
            Assert.Equal(distance, info.distance, 4);
            Assert.Equal(new Vector3(0, 0, distance), info.point);
            Assert.Equal(-Vector3.UnitZ, info.normal);
        }
    }

    /// <summary>
    /// The zone's face is at 4.5, and a range of exactly 4.5 still hits. The last row passes no
    /// mask, and the default one leaves out layer 2, Ignore Raycast.
    /// </summary>
    [Theory]
    [InlineData(4.4f, true, 0, false)]
    [InlineData(4.5f, true, 0, true)]
    [InlineData(100f, false, 0, false)]
    [InlineData(100f, true, 2, false)]
    public void RangeTriggerAndIgnoreLayerRules(float maxDistance, bool hitTriggers, int layer, bool expected)
    {
        using var run = new HeadlessRunner();
        Box("zone", new Vector3(0, 0, 5), trigger: true, layer: layer);
        Laneweave.Platform.Physics.Physics.queriesHitTriggers = hitTriggers;

        Assert.Equal(expected, Laneweave.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, maxDistance));
    }

    [Fact]
    public void ARaySeesCollidersWhereScriptsMovedThemThisFrame()
    {
        using var run = new HeadlessRunner();
        var car = Box("car", new Vector3(0, 0, 50));
        run.Step(PhysicsScene.Step);

        // No step runs after this move, so the first ray would still hit at the old place if
        // queries used the positions of the last step.
        car.transform.position = new Vector3(3, 0, 5);

        Assert.False(Laneweave.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        Assert.True(Laneweave.Platform.Physics.Physics.Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, 100f));
    }

    [Fact]
    public void LayerNamesMapToMasks()
    {
        LayerMask.SetLayerName(TrafficLayer, "Traffic");
        LayerMask.SetLayerName(PlayerLayer, "PlayerCar");

        Assert.Equal(TrafficLayer, LayerMask.NameToLayer("Traffic"));
        Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // Layers 2, 10 and 13 give 4 + 1024 + 8192 = 9220; the unknown name adds nothing, although
        // NameToLayer returns -1 for it.
        Assert.Equal(9220, LayerMask.GetMask("Ignore Raycast", "Traffic", "PlayerCar", "Nope"));
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(0, "Mine"));
    }
}
