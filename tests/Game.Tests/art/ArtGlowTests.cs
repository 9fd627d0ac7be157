/*
 * Checks where ArtGlow places its halos and flames, by building real art models and comparing the
 * glows with the models' anchors. Each test opens a GameSandbox first, which clears the game's
 * singletons before and after it.
 */
using System.Numerics;
using Laneweave.Platform;

public class ArtGlowTests
{
    [Fact]
    public void GlowsSitOnTheArtsAnchorsUnderTheirParent()
    {
        using var sandbox = new GameSandbox();
        var police = PoliceArt.Build();
        var root = new GameObject("Police");
        // The parent stands away from the origin, so a glow that ignored its parent's position
        // would fail the checks below.
        root.transform.position = new Vector3(3f, 0f, 40f);

        var lamps = ArtGlow.AddLampHalos(root.transform, police);
        var (red, blue) = ArtGlow.AddLightBarHalos(root.transform, police);
        var flame = ArtGlow.AddBoostFlame(root.transform, police);

        Assert.Equal(police.HeadLights.Length + police.TailLights.Length, lamps.Count);
        Assert.All(lamps, h => Assert.Same(root.transform, h.transform.parent));
        // The list holds head lamps first and tail lamps last, which is why its two ends are
        // compared with the car's centre.
        Assert.True(lamps[0].transform.position.Z > root.transform.position.Z + 2f, "head halos glow in front of the car");
        Assert.True(lamps[^1].transform.position.Z < root.transform.position.Z - 2f, "tail halos glow behind it");
        Assert.Equal(police.LightBarRed.Length, red.Count);
        Assert.Equal(police.LightBarBlue.Length, blue.Count);
        // The plain sum works because the root is moved but neither turned nor scaled.
        Assert.Equal(police.FlameAnchor + root.transform.position, flame.transform.position);
        Assert.True(flame.direction.Z < 0f, "the flame blows backwards");

        // A traffic car has no light bar, and the answer is then two empty lists, not null.
        var (noRed, noBlue) = ArtGlow.AddLightBarHalos(root.transform, TrafficArt.Build(0));
        Assert.Empty(noRed);
        Assert.Empty(noBlue);
    }

    [Fact]
    public void StreetLampHalosFollowTheSegmentsLamps()
    {
        using var sandbox = new GameSandbox();
        var model = RoadArt.BuildSegment(0, 2, 0);
        var segment = new GameObject("Segment");
        segment.transform.position = new Vector3(0f, 0f, RoadLayout.SegmentLength * 3f);

        var halos = ArtGlow.AddStreetLampHalos(segment.transform, model);

        Assert.Equal(model.LampPositions.Length, halos.Count);
        // The segment begins three lengths along the road, so halos left at their local positions
        // would fall short of this range.
        Assert.All(halos, h => Assert.InRange(h.transform.position.Z, segment.transform.position.Z, segment.transform.position.Z + RoadLayout.SegmentLength));
        Assert.All(halos, h => Assert.Equal(ArtMaterials.LampLight, h.color));
    }
}
