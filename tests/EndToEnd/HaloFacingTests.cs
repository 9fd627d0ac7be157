/*
 * Checks how strongly a lamp's halo glows for an eye in a given direction, from the halo's facing
 * and its transform. The result runs from 0, beside or behind the lamp, to 1 in front of it.
 */
using System.Numerics;
using Laneweave.Desktop.Rendering;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

namespace Laneweave.EndToEnd;

public class HaloFacingTests
{
    /// <summary>
    /// The eye at (3, 0, -4) is 5 away and 4/5 along the facing, yet the glow is already full. A
    /// zero facing glows all round.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 0f, 0f, -5f, 1f)]
    [InlineData(0f, 0f, -1f, 0f, 0f, 5f, 0f)]
    [InlineData(0f, 0f, -1f, 5f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, -1f, 3f, 0f, -4f, 1f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 5f, 1f)]
    public void ALampGlowsTowardTheWayItShinesAndNotBesideOrBehindIt(float fx, float fy, float fz, float ex, float ey, float ez, float expected)
    {
        using var world = new HeadlessRunner();
        var halo = new GameObject("Tail", typeof(Halo)).GetComponent<Halo>()!;
        halo.facing = new Vector3(fx, fy, fz);
        var toEye = new Vector3(ex, ey, ez);

        Assert.Equal(expected, GlowSprites.Facing(halo, toEye, toEye.Length()), 3);
    }

    [Fact]
    public void ALampTurnsWithItsVehicle()
    {
        using var world = new HeadlessRunner();
        var car = new GameObject("Car");
        var halo = new GameObject("Tail", typeof(Halo)).GetComponent<Halo>()!;
        halo.transform.SetParent(car.transform, false);
        halo.facing = -Vector3.UnitZ;
        // Half a turn about Y swings the local -Z facing to +Z, where the eye is; without the
        // parent's turn the result would be 0.
        car.transform.rotation = Rotation.Euler(0f, 180f, 0f);

        Assert.Equal(1f, GlowSprites.Facing(halo, new Vector3(0f, 0f, 5f), 5f), 3);
    }
}
