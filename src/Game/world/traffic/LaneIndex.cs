using System.Runtime.InteropServices;
using Laneweave.Platform;

/// <summary>
/// The cars on the road sorted along each lane, made once a frame, so every car finds the one ahead of
/// it among its lane's few neighbours instead of among all the traffic.
/// </summary>
public sealed class LaneIndex
{
    private static readonly Comparison<Entry> AlongRoad = static (a, b) => a.Box.center.Z.CompareTo(b.Box.center.Z);

    private readonly List<Entry>[] lanes = [.. RoadLayout.LaneX.Select(_ => new List<Entry>(16))];
    private int builtFrame = -1;
    private int builtCount = -1;

    /// <summary>A car of a lane, with where it was when the index was made and which way it faces (+1 or -1).</summary>
    public readonly record struct Entry(CarAI Car, Bounds Box, float Way);

    /// <summary>The cars whose bodies reach into lane <paramref name="lane"/>, front-most (largest z) last.</summary>
    public IReadOnlyList<Entry> Lane(int lane) => lanes[lane];

    /// <summary>Sorts <paramref name="traffic"/> into the lanes, unless it was already this frame.</summary>
    public void Refresh(IReadOnlyList<CarAI> traffic)
    {
        if (builtFrame == Time.frameCount && builtCount == traffic.Count)
        {
            return;
        }

        builtFrame = Time.frameCount;
        builtCount = traffic.Count;
        foreach (var lane in lanes)
        {
            lane.Clear();
        }

        for (var i = 0; i < traffic.Count; i++)
        {
            var car = traffic[i];
            if (!car.gameObject.activeInHierarchy)
            {
                continue;
            }

            var entry = new Entry(car, car.Footprint, car.transform.forward.Z >= 0f ? 1f : -1f);
            for (var lane = First(entry.Box.min.X); lane <= Last(entry.Box.max.X); lane++)
            {
                lanes[lane].Add(entry);
            }
        }

        foreach (var lane in lanes)
        {
            // Sorting the span with a cached comparison allocates nothing, frame after frame.
            CollectionsMarshal.AsSpan(lane).Sort(AlongRoad);
        }
    }

    /// <summary>The lanes a body from <paramref name="minX"/> reaches into; the outer lanes run on past the road's edges.</summary>
    public static int First(float minX)
    {
        var lane = 0;
        while (lane + 1 < RoadLayout.LaneX.Length && minX >= RoadLayout.LaneX[lane] + (RoadLayout.LaneWidth * 0.5f))
        {
            lane++;
        }

        return lane;
    }

    public static int Last(float maxX)
    {
        var lane = RoadLayout.LaneX.Length - 1;
        while (lane > 0 && maxX <= RoadLayout.LaneX[lane] - (RoadLayout.LaneWidth * 0.5f))
        {
            lane--;
        }

        return lane;
    }
}
