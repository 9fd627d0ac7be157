using System.Numerics;
using Laneweave.Platform;

/// <summary>
/// Measures how much free road each lane has ahead of the player and picks the lane to drive in:
/// the current one while it is free enough, else the freest, preferring cards in Prop missions.
/// </summary>
internal sealed class LanePlanner
{
    private const float LaneHalfWidth = 1.6f;
    private const float BehindMargin = 3f;
    private const float CardBonus = 40f;
    private const float SwitchGain = 10f;

    private readonly float[] free = new float[RoadLayout.LaneX.Length];
    private readonly bool[] cards = new bool[RoadLayout.LaneX.Length];
    private bool twoWay;

    /// <summary>Free metres ahead per lane; oncoming cars count as twice as near, oncoming lanes as half free.</summary>
    public float[] Survey(Vector3 player, bool twoWayRoad, bool wantCards)
    {
        twoWay = twoWayRoad;
        for (var i = 0; i < free.Length; i++)
        {
            free[i] = Autopilot.LookAhead;
            cards[i] = false;
        }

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
                if (gap < -BehindMargin || gap > Autopilot.LookAhead)
                {
                    continue;
                }

                var oncoming = ai.transform.forward.Z < 0f;
                var distance = MathF.Max(0f, oncoming ? gap / 2f : gap);
                Block(p.X, distance);
            }
        }

        if (wantCards)
        {
            foreach (var card in GameObject.FindGameObjectsWithTag(Tag.Prop))
            {
                var p = card.transform.position;
                var gap = p.Z - player.Z;
                var lane = NearestLane(p.X);
                if (gap > 0f && gap < Autopilot.LookAhead && free[lane] > gap)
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

    /// <summary>The lane to head for: stay while free enough, else the best-scoring lane, one lane at a time.</summary>
    public int Choose(int current, float changeBelow)
    {
        var best = current;
        for (var i = 0; i < free.Length; i++)
        {
            if (Score(i) > Score(best) + SwitchGain)
            {
                best = i;
            }
        }

        var stay = free[current] >= changeBelow && !(cards[best] && !cards[current]);
        if (stay || best == current)
        {
            return current;
        }

        var step = best > current ? current + 1 : current - 1;
        // Never move into a lane that is blocked close by on the way.
        return free[step] > LaneHalfWidth * 4f ? step : current;
    }

    private float Score(int lane)
    {
        var score = free[lane] + (cards[lane] ? CardBonus : 0f);
        return twoWay && lane < 2 ? score / 2f : score;
    }

    private void Block(float x, float distance)
    {
        for (var i = 0; i < free.Length; i++)
        {
            if (MathF.Abs(RoadLayout.LaneX[i] - x) < LaneHalfWidth + 0.9f && distance < free[i])
            {
                free[i] = distance;
            }
        }
    }
}
