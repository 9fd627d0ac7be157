/// <summary>The records the history holds, worked out in one pass over it.</summary>
public static class RunStandings
{
    /// <summary>The records of maps 0 to <paramref name="mapCount"/> − 1, in map order; runs of other maps are left out.</summary>
    public static MapBest[] PerMap(IReadOnlyList<RunRecord> runs, int mapCount)
    {
        var best = new MapBest[mapCount];
        for (var m = 0; m < mapCount; m++)
        {
            best[m] = new MapBest(m, 0, 0, 0f, null);
        }

        foreach (var run in runs)
        {
            if ((uint)run.Map >= (uint)mapCount)
            {
                continue;
            }

            var b = best[run.Map];
            var fastest = b.FastestWin;
            if (run.Result == RunResult.Win && (fastest is null || run.Time < fastest))
            {
                fastest = run.Time;
            }

            best[run.Map] = new MapBest(run.Map, b.Runs + 1, Math.Max(b.BestScore, run.Score), Math.Max(b.LongestDistance, run.Distance), fastest);
        }

        return best;
    }

    /// <summary>The last <paramref name="count"/> runs, newest first.</summary>
    public static RunRecord[] Latest(IReadOnlyList<RunRecord> runs, int count)
    {
        var latest = new RunRecord[Math.Min(Math.Max(count, 0), runs.Count)];
        for (var i = 0; i < latest.Length; i++)
        {
            latest[i] = runs[runs.Count - 1 - i];
        }

        return latest;
    }
}
