/*
 * Steps a ring of road segments, 100 m apart, through SetNextRoad and checks which one moves, how
 * far it goes and which ones are switched off. Ring builds the road by hand and no frame is run,
 * so the changes come from SetNextRoad alone.
 */
using System.Numerics;
using Laneweave.Platform;

public sealed class RoadSettingTests : IDisposable
{
    private readonly GameSandbox sandbox = new();

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void ARingOfFourOrFewerNeverHidesASegment(int count)
    {
        var road = Ring(count, backwards: false);
        // Two full turns, so the wrap back to the first segment is covered as well.
        for (var i = 0; i < count * 2; i++)
        {
            road.SetNextRoad();
            Assert.All(road.roads, s => Assert.True(s.activeSelf));
        }
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void EachStepMovesTheOldestSegmentAWholeRingOnAndHidesItAndTheOneBefore(bool backwards, float sign)
    {
        var road = Ring(6, backwards);
        for (var step = 0; step < 8; step++)
        {
            // Eight steps on six segments go past the end: step 6 moves segment 0 again.
            var moved = step % 6;
            var z = road.roads[moved].transform.localPosition.Z;
            road.SetNextRoad();
            // The shift is the ring's full length, 6 x 100 m: going forwards, segment 0 jumps from
            // 0 to 600, just past segment 5 at 500.
            Assert.Equal(z + (sign * 600f), road.roads[moved].transform.localPosition.Z);
            Assert.Equal((step + 1) % 6, road.currentRoad);
            var hidden = road.roads.Where(s => !s.activeSelf).ToList();
            Assert.Equal(2, hidden.Count);
            Assert.Contains(road.roads[moved], hidden);
            // Adding 5 steps one back without going negative: when segment 0 moves, segment 5 is
            // the other hidden one.
            Assert.Contains(road.roads[(moved + 5) % 6], hidden);
        }
    }

    private static RoadSetting Ring(int count, bool backwards)
    {
        var road = new GameObject("Road").AddComponent<RoadSetting>();
        // The length of the whole ring, not of one segment.
        road.distance = count * 100f;
        road.b = backwards;
        for (var i = 0; i < count; i++)
        {
            var segment = new GameObject("Segment" + i);
            segment.transform.SetParent(road.transform, false);
            segment.transform.localPosition = new Vector3(0f, 0f, i * 100f);
            road.roads.Add(segment);
        }

        return road;
    }

    public void Dispose() => sandbox.Dispose();
}
