using System.Numerics;
using Laneweave.Platform;

/// <summary>
/// Rates each lane by how many seconds the player could drive in it at the chosen cruising speed
/// before reaching the traffic ahead (an oncoming car closes at both speeds, so it is near however
/// far it is), remembers the nearest car going the player's way in each lane, and picks the lane to
/// drive in: the current one while it is safe, else the safest neighbour on the way to the best lane,
/// with a pull toward lanes that hold a card in card missions. On a two-way road the oncoming lanes
/// are only borrowed to pass and left as soon as a lane of the player's own direction opens.
/// </summary>
internal sealed class LanePlanner
{
    /// <summary>Seconds of free road that count as a clear lane.</summary>
    public const float Clear = 6f;

    /// <summary>Below this the current lane is left if a better one is open.</summary>
    public const float Comfortable = 2.8f;

    /// <summary>A neighbour lane is taken only with at least this much free time (a change takes about a second).</summary>
    public const float SafeToEnter = 1.8f;

    /// <summary>An oncoming lane is borrowed only with this much free time: the way back may be shut meanwhile.</summary>
    public const float SafeToBorrow = 3.5f;

    /// <summary>Centre distance along the road at which two vehicles touch or stand beside each other.</summary>
    public const float BesideMargin = 6f;

    /// <summary>How far to either side of a lane's centre a vehicle still takes up that lane.</summary>
    public const float LaneReach = 2.6f;

    private const float CardBonus = 4f;

    /// <summary>Cards appear about a hundred metres ahead; crossing the road to one takes seconds.</summary>
    private const float CardLookAhead = 150f;
    private const float SwitchGain = 0.8f;

    private readonly float[] free = new float[RoadLayout.LaneX.Length];
    private readonly bool[] cards = new bool[RoadLayout.LaneX.Length];
    private readonly float[] limit = new float[RoadLayout.LaneX.Length];
    private readonly bool[] oncoming = new bool[RoadLayout.LaneX.Length];
    private bool twoWay;

    /// <summary>
    /// Free seconds ahead per lane at <paramref name="cruise"/> m/s, at most <see cref="Clear"/>, and
    /// per lane the speed from which half of <paramref name="brake"/> still falls in behind every car ahead.
    /// <paramref name="wantedCards"/> says, by card type, which cards are still worth steering for.
    /// </summary>
    public float[] Survey(Vector3 player, float cruise, float brake, bool twoWayRoad, ReadOnlySpan<bool> wantedCards)
    {
        twoWay = twoWayRoad;
        var own = NearestLane(player.X);
        Array.Fill(free, Clear);
        Array.Fill(cards, false);
        Array.Fill(limit, float.PositiveInfinity);
        Array.Fill(oncoming, false);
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

                var along = ai.Pace * ai.transform.forward.Z;
                var closing = cruise - along;
                var seconds = gap < BesideMargin ? 0f : closing <= 0.5f ? Clear : (gap - BesideMargin) / closing;
                // A car close behind in the player's own lane is no obstacle.
                var behind = along >= 0f && gap > 0f ? along + MathF.Max(HarmlessBump, MathF.Sqrt(brake * MathF.Max(0f, gap - BesideMargin))) : float.PositiveInfinity;
                Block(p.X, seconds, gap < 0f ? own : -1, along < 0f, behind);
            }
        }

        if (wantedCards.Contains(true) && PoolManager.Instance is { } pickups)
        {
            // The pickup pools hold every card; a search of the scene by tag would allocate each frame.
            foreach (var cardPool in pickups.pools.Values)
            {
                foreach (var card in cardPool.instances)
                {
                    if (card != null && card.activeInHierarchy && card.CompareTag(Tag.Prop))
                    {
                        SeeCard(card, player, cruise, wantedCards);
                    }
                }
            }
        }

        return free;
    }

    /// <summary>Marks the card's lane when the card is wanted and can be reached before the traffic closes it.</summary>
    private void SeeCard(GameObject card, Vector3 player, float cruise, ReadOnlySpan<bool> wantedCards)
    {
        if (card.GetComponent<TriggerProp>() is { } prop && (uint)prop.type < (uint)wantedCards.Length && !wantedCards[prop.type])
        {
            return;
        }

        var p = card.transform.position;
        var gap = p.Z - player.Z;
        var lane = NearestLane(p.X);
        if (gap > 0f && gap < CardLookAhead && !IsBorrowed(lane) && free[lane] * MathF.Max(cruise, 1f) > gap)
        {
            cards[lane] = true;
        }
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
        // Out of an oncoming lane at once: a car going the player's way beside the way back is only a
        // brush (the speed limit keeps the player within a bump of it), a car coming the other way is not.
        if (IsBorrowed(current) || oncoming[current])
        {
            var back = current + 1;
            if (back < free.Length && (!oncoming[back] || free[back] > free[current]))
            {
                return back;
            }
        }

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
        var needed = IsBorrowed(step) ? SafeToBorrow : SafeToEnter;
        // Heading for a card may give up a little free road; leaving traffic never does.
        return free[step] >= needed && (wantsCard || free[step] >= free[current]) ? step : current;
    }

    /// <summary>
    /// The highest speed that still lets the player fall in behind the traffic going its way in the
    /// lanes its body covers at <paramref name="x"/>; a bump below ten metres a second faster than the
    /// car ahead only sounds the horn.
    /// </summary>
    public float SafeSpeed(float x)
    {
        var safe = float.PositiveInfinity;
        for (var i = 0; i < limit.Length; i++)
        {
            if (MathF.Abs(RoadLayout.LaneX[i] - x) < LaneReach)
            {
                safe = MathF.Min(safe, limit[i]);
            }
        }

        return safe;
    }

    /// <summary>Metres a second faster than the car ahead at which a touch is only a horn.</summary>
    public const float HarmlessBump = 6f;

    private bool IsBorrowed(int lane) => twoWay && lane < 2;

    private float Score(int lane)
    {
        var score = free[lane] + (cards[lane] ? CardBonus : 0f);
        return IsBorrowed(lane) ? score * 0.5f : score;
    }

    private void Block(float x, float seconds, int except, bool coming, float behind)
    {
        for (var i = 0; i < free.Length; i++)
        {
            if (i == except || MathF.Abs(RoadLayout.LaneX[i] - x) >= LaneReach)
            {
                continue;
            }

            free[i] = MathF.Min(free[i], seconds);
            oncoming[i] |= coming;
            limit[i] = MathF.Min(limit[i], behind);
        }
    }
}
