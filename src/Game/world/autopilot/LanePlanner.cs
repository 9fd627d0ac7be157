using System.Numerics;
using Laneweave.Platform;

/// <summary>
/// Rates each lane by how many seconds the player could drive in it before reaching the traffic
/// ahead (closing speeds count, so an oncoming car is near however far it is), and picks the lane to
/// drive in: the current one while it is safe, else the safest neighbour on the way to the best lane,
/// with a pull toward lanes that hold a card in card missions.
/// </summary>
internal sealed class LanePlanner
{
    /// <summary>Seconds of free road that count as a clear lane.</summary>
    public const float Clear = 6f;

    /// <summary>Below this the current lane is left if a better one is open.</summary>
    public const float Comfortable = 2.8f;

    /// <summary>A neighbour lane is taken only with at least this much free time (a change takes about a second).</summary>
    public const float SafeToEnter = 1.8f;

    private const float LaneReach = 2.6f;
    private const float BesideMargin = 6f;
    private const float CardBonus = 2f;
    private const float SwitchGain = 0.8f;

    private readonly float[] free = new float[RoadLayout.LaneX.Length];
    private readonly bool[] cards = new bool[RoadLayout.LaneX.Length];
    private bool twoWay;

    /// <summary>Free seconds ahead per lane, at most <see cref="Clear"/>.</summary>
    public float[] Survey(Vector3 player, float speed, bool twoWayRoad, bool wantCards)
    {
        twoWay = twoWayRoad;
        var own = NearestLane(player.X);
        Array.Fill(free, Clear);
        Array.Fill(cards, false);
        if (PoolW.Instance is { } pool)
        {
            foreach (var ai in pool.caraiActive)
            {
                if (ai == null || !ai.gameObject.activeInHierarchy)
                {
                    continue;
                }

                var p = ai.transform.position;
                var gap = p.Z - player.Z;
                if (gap < -BesideMargin || gap > Autopilot.LookAhead)
                {
                    continue;
                }

                var closing = speed - (ai.speed * ai.transform.forward.Z);
                var seconds = gap < BesideMargin ? 0f : closing <= 0.5f ? Clear : (gap - BesideMargin) / closing;
                // A car close behind in the player's own lane is no obstacle.
                Block(p.X, seconds, gap < 0f ? own : -1);
            }
        }

        if (wantCards)
        {
            foreach (var card in GameObject.FindGameObjectsWithTag(Tag.Prop))
            {
                var p = card.transform.position;
                var gap = p.Z - player.Z;
                var lane = NearestLane(p.X);
                if (gap > 0f && gap < Autopilot.LookAhead && free[lane] * MathF.Max(speed, 1f) > gap)
                {
                    cards[lane] = true;
                }
            }
        }

        return free;
    }

    public int NearestLane(float x)
    {
        var best = 0;
        for (var i = 1; i < RoadLayout.LaneX.Length; i++)
        {
            if (MathF.Abs(RoadLayout.LaneX[i] - x) < MathF.Abs(RoadLayout.LaneX[best] - x))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The lane to head for, one lane at a time.</summary>
    public int Choose(int current)
    {
        var best = current;
        for (var i = 0; i < free.Length; i++)
        {
            if (Score(i) > Score(best) + SwitchGain)
            {
                best = i;
            }
        }

        var wantsCard = cards[best] && !cards[current];
        if (best == current || (free[current] >= Comfortable && !wantsCard))
        {
            return current;
        }

        var step = best > current ? current + 1 : current - 1;
        return free[step] >= SafeToEnter && free[step] >= free[current] ? step : current;
    }

    private float Score(int lane)
    {
        var score = free[lane] + (cards[lane] ? CardBonus : 0f);
        return twoWay && lane < 2 ? score * 0.5f : score;
    }

    private void Block(float x, float seconds, int except)
    {
        for (var i = 0; i < free.Length; i++)
        {
            if (i != except && MathF.Abs(RoadLayout.LaneX[i] - x) < LaneReach && seconds < free[i])
            {
                free[i] = seconds;
            }
        }
    }
}
