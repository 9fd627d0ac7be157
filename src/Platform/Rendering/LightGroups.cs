namespace Laneweave.Platform.Rendering;

/// <summary>
/// Splits the copies of one batch into groups lit by the same lights, at most a draw's worth each,
/// so every group is one draw with its lights as plain uniforms. Groups come in the order of their
/// first copy and keep the copies' order inside, so a batch sorted nearest first stays nearly so.
/// Reuses its lists from batch to batch.
/// </summary>
public sealed class LightGroups
{
    private readonly List<LightSet> sets = [];
    private readonly List<bool> placed = [];
    private int next;

    public int Count => sets.Count;

    public void Clear()
    {
        sets.Clear();
        placed.Clear();
        next = 0;
    }

    public void Add(LightSet set)
    {
        sets.Add(set);
        placed.Add(false);
    }

    /// <summary>
    /// Fills <paramref name="members"/> with the next group's copies (indices in the order added),
    /// at most <paramref name="limit"/>; false when every copy has been placed.
    /// </summary>
    public bool Next(List<int> members, int limit, out LightSet set)
    {
        members.Clear();
        while (next < sets.Count && placed[next])
        {
            next++;
        }

        if (next == sets.Count)
        {
            set = default;
            return false;
        }

        set = sets[next];
        for (var i = next; i < sets.Count && members.Count < limit; i++)
        {
            if (!placed[i] && sets[i] == set)
            {
                placed[i] = true;
                members.Add(i);
            }
        }

        return true;
    }
}
