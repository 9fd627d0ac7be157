using System.Numerics;

/// <summary>
/// Keeps traffic cars in one lane apart: a car closing on the one ahead drives at its pace before their
/// bumpers meet, a spawn point only places a car where its lane is clear, and a car just placed takes a
/// speed between those of its neighbours in the lane so that lanes do not bunch into queues.
/// </summary>
public static class LaneGap
{
    /// <summary>
    /// Bumper-to-bumper gap, metres, at which a follower matches the pace of the car ahead: within reach of
    /// the look-around rays, so the leader still speeds up and the follower falls back as they always did.
    /// </summary>
    public const float MinGap = 3f;

    /// <summary>How far ahead, bumper to bumper, a car heeds the one in front of it.</summary>
    public const float LookAhead = 40f;

    /// <summary>Metres a second of closing speed allowed per metre of gap beyond <see cref="MinGap"/>.</summary>
    public const float Closing = 1f;

    /// <summary>How far along its lane a car just placed matches its speed to the cars ahead and behind.</summary>
    public const float FitReach = 120f;

    /// <summary>Distance along the road from a spawn point to the nearest car in its lane for it to place one.</summary>
    public const float SpawnClearance = 12f;

    /// <summary>
    /// The highest speed <paramref name="car"/> may drive at behind the nearest car ahead of it in its lane
    /// going its way: that car's pace, plus a closing speed that shrinks to nothing at
    /// <see cref="MinGap"/> and turns negative inside it. Never below 0: a car does not reverse.
    /// </summary>
    public static float Limit(CarAI car, float speed, LaneIndex lanes)
    {
        var me = car.Footprint;
        var way = car.transform.forward.Z >= 0f ? 1f : -1f;
        var front = way > 0f ? me.max.Z : -me.min.Z;
        var limit = speed;
        for (var lane = LaneIndex.First(me.min.X); lane <= LaneIndex.Last(me.max.X); lane++)
        {
            var cars = lanes.Lane(lane);
            var i = Start(cars, me.center.Z, way);
            for (; i >= 0 && i < cars.Count; i += (int)way)
            {
                var (other, b, otherWay) = cars[i];
                var along = (b.center.Z - me.center.Z) * way;
                if (along > LookAhead + 12f)
                {
                    break;
                }

                if (ReferenceEquals(other, car) || otherWay != way || along <= 0f || !other.gameObject.activeInHierarchy
                    || !(b.min.X < me.max.X && me.min.X < b.max.X))
                {
                    continue;
                }

                var gap = (way > 0f ? b.min.Z : -b.max.Z) - front;
                if (gap < LookAhead)
                {
                    limit = MathF.Min(limit, other.Pace + ((gap - MinGap) * Closing));
                }

                // The nearest car ahead in this lane decides; those beyond it are farther still.
                break;
            }
        }

        return MathF.Max(0f, limit);
    }

    /// <summary>
    /// The speed a car just placed in a lane takes so that it neither catches up with the car ahead of it
    /// nor is caught by the one behind, within <see cref="FitReach"/>: its own speed, kept between theirs.
    /// </summary>
    public static float FitIn(CarAI car, float speed, IReadOnlyList<CarAI> traffic)
    {
        var me = car.Footprint;
        var way = car.transform.forward.Z >= 0f ? 1f : -1f;
        float ahead = float.PositiveInfinity, behind = 0f;
        for (var i = 0; i < traffic.Count; i++)
        {
            var other = traffic[i];
            if (ReferenceEquals(other, car) || !other.gameObject.activeInHierarchy || other.transform.forward.Z * way <= 0f)
            {
                continue;
            }

            var b = other.Footprint;
            var along = (b.center.Z - me.center.Z) * way;
            if (!(b.min.X < me.max.X && me.min.X < b.max.X) || MathF.Abs(along) > FitReach)
            {
                continue;
            }

            if (along > 0f)
            {
                ahead = MathF.Min(ahead, other.speed);
            }
            else
            {
                behind = MathF.Max(behind, other.speed);
            }
        }

        // Squeezed between a fast car behind and a slow one ahead, it keeps to the slower.
        return MathF.Min(MathF.Max(speed, behind), ahead);
    }

    /// <summary>Where to start walking a lane sorted along z toward <paramref name="way"/> from <paramref name="z"/>.</summary>
    private static int Start(IReadOnlyList<LaneIndex.Entry> cars, float z, float way)
    {
        int lo = 0, hi = cars.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (cars[mid].Box.center.Z < z)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        // lo is the first car at or past z; walking back, start just before it.
        return way > 0f ? lo : lo - 1;
    }

    /// <summary>No car on the road is in the lane of <paramref name="point"/> within <see cref="SpawnClearance"/> of it.</summary>
    public static bool IsClear(Vector3 point, IReadOnlyList<CarAI> traffic)
    {
        const float halfLane = RoadLayout.LaneWidth * 0.4f;
        for (var i = 0; i < traffic.Count; i++)
        {
            var other = traffic[i];
            if (!other.gameObject.activeInHierarchy)
            {
                continue;
            }

            var b = other.Footprint;
            if (b.min.X < point.X + halfLane && point.X - halfLane < b.max.X
                && b.min.Z < point.Z + SpawnClearance && point.Z - SpawnClearance < b.max.Z)
            {
                return false;
            }
        }

        return true;
    }
}
