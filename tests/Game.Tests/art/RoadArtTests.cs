/*
 * Checks the generated road segments, skies and weather looks for every pairing of scene and
 * weather. Segments are built directly from RoadArt and inspected vertex by vertex: valid meshes,
 * a triangle budget, lamp places, and matching shape and baked light wherever one variant can
 * follow another. Skies must face inwards and blend into the fog that WeatherLook gives for the
 * same pair. The remaining tests cover the lane layout and the refusal of unknown indices.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;

public class RoadArtTests
{
    /// <summary>
    /// Scenes 0 and 1 with weathers 0 to 2. The tests below expect street lamps from weather 1 up,
    /// and head lights and a dark sky only at 2.
    /// </summary>
    public static TheoryData<int, int> ScenesAndWeathers() => new() { { 0, 0 }, { 0, 1 }, { 0, 2 }, { 1, 0 }, { 1, 1 }, { 1, 2 } };

    [Theory]
    [MemberData(nameof(ScenesAndWeathers))]
    public void SegmentsAreValidWithinBudgetAndLitOnlyAfterDark(int scene, int weather)
    {
        for (var variant = 0; variant < RoadArt.VariantCount; variant++)
        {
            var segment = RoadArt.BuildSegment(scene, weather, variant);
            Assert.True(segment.Mesh.IsValid(out var problem), problem);
            Assert.True(segment.Emissive.IsValid(out var glowProblem), glowProblem);
            Assert.All(segment.Mesh.vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
            // Lit segments carry their lamps' light in extra vertices, which cost less than lighting every pixel.
            Assert.InRange((segment.Mesh.triangles.Length + segment.Emissive.triangles.Length) / 3, 500, weather > 0 ? 8000 : 6000);
            // The emissive mesh must be empty in weather 0 and filled otherwise, whereas lamp
            // positions are required in every weather.
            Assert.Equal(weather > 0, segment.Emissive.triangles.Length > 0);
            Assert.NotEmpty(segment.LampPositions);
            Assert.All(segment.LampPositions, p =>
            {
                // Lamps are placed in the segment's own coordinates, so each must stand between
                // its start and its end.
                Assert.InRange(p.Z, 0f, RoadLayout.SegmentLength);
                // The absolute value allows lamps on either side of the road, from the outermost
                // lane's centre to 1 beyond the barrier.
                Assert.InRange(MathF.Abs(p.X), RoadLayout.LaneX[3], RoadLayout.BarrierX + 1f);
                Assert.True(p.Y > 4f, "lamps shine from above the traffic");
            });
        }
    }

    [Theory]
    [MemberData(nameof(ScenesAndWeathers))]
    public void AnySegmentEndMeetsAnySegmentStartOnTheSameSection(int scene, int weather)
    {
        var segments = Enumerable.Range(0, RoadArt.VariantCount).Select(v => RoadArt.BuildSegment(scene, weather, v)).ToList();
        var length = RoadLayout.SegmentLength;
        // Collects the outline of a segment at one z. Rounding to two decimals makes 3.5004 and
        // 3.4998 the same point, and the set ignores vertex order and duplicates.
        HashSet<Vector2> SectionAt(int variant, float z) =>
            [.. segments[variant].Mesh.vertices.Where(v => MathF.Abs(v.Z - z) < 1e-3f).Select(v => new Vector2(MathF.Round(v.X, 2), MathF.Round(v.Y, 2)))];

        var start = SectionAt(0, 0f);
        // Two empty sets are equal, so without this check the comparisons below could pass with
        // nothing compared.
        Assert.True(start.Count > 10, "the road and its verges reach the segment's start");
        // Matching every start and end to variant 0's start is enough for any pair to join,
        // without trying each pair.
        foreach (var a in Enumerable.Range(0, segments.Count))
        {
            Assert.True(SectionAt(a, length).SetEquals(start), $"variant {a}'s end differs from the common start");
            Assert.True(SectionAt(a, 0f).SetEquals(start), $"variant {a}'s start differs from variant 0's");
        }
    }

    [Theory]
    [MemberData(nameof(ScenesAndWeathers))]
    public void LampsLightTheRoadUnderThemAndTheBakedLightRunsOnAcrossEveryJoin(int scene, int weather)
    {
        var segments = Enumerable.Range(0, RoadArt.VariantCount).Select(v => RoadArt.BuildSegment(scene, weather, v)).ToList();
        // Weather 0 carries no baked light at all, so there is nothing to compare across joins.
        if (weather == 0)
        {
            Assert.All(segments, s => Assert.Empty(s.Mesh.bakedLight));
            return;
        }

        var length = RoadLayout.SegmentLength;
        foreach (var segment in segments)
        {
            var mesh = segment.Mesh;
            // Baked light is read by vertex index below, so it needs one entry for each vertex.
            Assert.Equal(mesh.vertexCount, mesh.bakedLight.Length);
            var lamp = segment.LampPositions[0];
            // Picks the road surface by place: nearly zero height and within the road's half
            // width, which leaves out verges and posts.
            var road = Enumerable.Range(0, mesh.vertexCount).Where(i => mesh.vertices[i].Y is > -0.01f and < 0.02f && MathF.Abs(mesh.vertices[i].X) < RoadLayout.RoadHalfWidth).ToList();
            // Distance is measured on the ground plane from X and Z, leaving out the lamp's
            // height.
            var under = road.MinBy(i => Vector2.Distance(new Vector2(mesh.vertices[i].X, mesh.vertices[i].Z), new Vector2(lamp.X, lamp.Z)));
            Assert.True(mesh.bakedLight[under].X > 0.3f, $"the road under the lamp at {lamp} gets {mesh.bakedLight[under]}");
        }

        // Light at each point of a segment's end, by its place and facing, is the light at the next one's start.
        Dictionary<(Vector2 At, Vector3 Facing), Vector3> LightAt(Mesh mesh, float z)
        {
            var found = new Dictionary<(Vector2, Vector3), Vector3>();
            for (var i = 0; i < mesh.vertexCount; i++)
            {
                var v = mesh.vertices[i];
                if (MathF.Abs(v.Z - z) < 1e-3f)
                {
                    var n = mesh.normals[i];
                    // The normal is part of the key because vertices at one point can face
                    // different ways and so be lit differently. If place and facing both repeat,
                    // the last vertex's light is kept.
                    found[(new Vector2(MathF.Round(v.X, 2), MathF.Round(v.Y, 2)), new Vector3(MathF.Round(n.X, 2), MathF.Round(n.Y, 2), MathF.Round(n.Z, 2)))] = mesh.bakedLight[i];
                }
            }

            return found;
        }

        // Takes every ordered pair, a variant followed by itself included, since light depends on
        // both sides of a join.
        foreach (var before in segments)
        {
            var end = LightAt(before.Mesh, length);
            foreach (var after in segments)
            {
                foreach (var (key, light) in LightAt(after.Mesh, 0f))
                {
                    // Points without a partner of the same facing are passed over; whether the
                    // outlines match is the section test's concern.
                    if (end.TryGetValue(key, out var other))
                    {
                        Assert.True(Vector3.Distance(light, other) < 1e-3f, $"a step at {key}: {other} then {light}");
                    }
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(ScenesAndWeathers))]
    public void SkiesAreValidFaceTheCameraAndMeetTheFogAtTheHorizon(int scene, int weather)
    {
        var sky = SkyArt.Build(scene, weather);
        Assert.True(sky.IsValid(out var problem), problem);
        var t = sky.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var a = sky.vertices[t[i]];
            // The dome is centred on the origin, so -a points from the corner to the centre. For
            // corners (0,0,1), (0,1,1) and (1,0,1) the cross product is (0,0,-1) and the result 1,
            // facing inwards. The small tolerance lets through slivers whose product rounds to
            // just below zero.
            var facing = Vector3.Dot(Vector3.Cross(sky.vertices[t[i + 1]] - a, sky.vertices[t[i + 2]] - a), -a);
            Assert.True(facing >= -1e-3f, $"triangle {i / 3} turns its back on the centre");
        }

        var fog = WeatherLook.For(scene, weather).FogColor;
        // First throws when no vertex lies at height zero, so the dome must have a ring at the
        // horizon; one vertex of it is compared.
        var horizon = Enumerable.Range(0, sky.vertexCount).First(i => MathF.Abs(sky.vertices[i].Y) < 1e-3f);
        Assert.Equal(fog, sky.colors[horizon]);
    }

    [Fact]
    public void LanesAreEvenlySpacedInsideTheAsphaltAndSegmentsFormARing()
    {
        var lanes = RoadLayout.LaneX;
        Assert.Equal(4, lanes.Length);
        for (var i = 1; i < lanes.Length; i++)
        {
            // The difference is signed, so the lanes must be listed in order of rising X.
            Assert.Equal(RoadLayout.LaneWidth, lanes[i] - lanes[i - 1], 3);
        }

        // Half a lane beyond the last centre is that lane's outer edge, which must still be on the
        // asphalt.
        Assert.True(lanes[3] + (RoadLayout.LaneWidth * 0.5f) <= RoadLayout.RoadHalfWidth);
        Assert.True(RoadLayout.BarrierX > RoadLayout.RoadHalfWidth);
        Assert.True(RoadLayout.SegmentCount > 4);
    }

    /// <summary>
    /// Each row has one index just outside its range, the other being valid, so either alone must
    /// cause the refusal.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 3)]
    [InlineData(-1, 0)]
    public void UnknownScenesAndWeathersAreRefused(int scene, int weather) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RoadArt.BuildSegment(scene, weather, 0));

    [Theory]
    [MemberData(nameof(ScenesAndWeathers))]
    public void WeatherLooksLightTheRoadAsTheTimeOfDaySays(int scene, int weather)
    {
        var look = WeatherLook.For(scene, weather);
        Assert.True(look.SunDirection.Y < 0f, "the sun shines down");
        Assert.Equal(1f, look.SunDirection.Length(), 3);
        Assert.True(look.FogEnd > look.FogStart && look.FogStart > 0f);
        Assert.True(look.FogEnd < SkyArt.Radius, "scenery the sky dome hides is already lost in the fog");
        Assert.Equal(weather == 2, look.HeadLightsOn);
        Assert.Equal(weather > 0, look.StreetLampsOn);
        var sky = (look.Sky.r + look.Sky.g + look.Sky.b) / 3f;
        // Weather 1 is held to the bright limit although its lamps are on. The gap between 0.2 and
        // 0.3 keeps night distinctly darker than the rest.
        if (weather == 2)
        {
            Assert.True(sky < 0.2f, "night sky is dark");
        }
        else
        {
            Assert.True(sky > 0.3f);
        }
    }
}
