/// <summary>
/// Feeds a small hand-made list of runs to RunStandings and compares the results exactly. The list
/// runs from oldest to newest, which Latest reverses.
/// </summary>
public sealed class RunStandingsTests
{
    /// <summary>
    /// The crash leads map 0 in score and distance and is also its quickest run, yet the fastest
    /// win stays 35. Map 7 lies outside the three maps asked for.
    /// </summary>
    private static readonly RunRecord[] Runs =
    [
        Run(0, RunResult.Win, distance: 800f, time: 40f, score: 80),
        Run(0, RunResult.Crash, distance: 1500f, time: 20f, score: 150),
        Run(0, RunResult.Win, distance: 700f, time: 35f, score: 70),
        Run(1, RunResult.TimeOut, distance: 300f, time: 30f, score: 30),
        Run(7, RunResult.Win, distance: 1f, time: 1f, score: 1),
    ];

    [Fact]
    public void EachMapKeepsItsBestScoreLongestDistanceAndFastestWinOnly()
    {
        var best = RunStandings.PerMap(Runs, 3);

        Assert.Equal(
            [new MapBest(0, 3, 150, 1500f, 35f), new MapBest(1, 1, 30, 300f, null), new MapBest(2, 0, 0, 0f, null)],
            best);
    }

    [Fact]
    public void TheLatestRunsComeNewestFirstAndNoMoreThanThereAre()
    {
        Assert.Equal([Runs[4], Runs[3]], RunStandings.Latest(Runs, 2));
        Assert.Equal(Runs.Reverse(), RunStandings.Latest(Runs, 10));
    }

    /// <summary>
    /// The shared start time means order can come from list position alone.
    /// </summary>
    private static RunRecord Run(int map, RunResult result, float distance, float time, int score) =>
        new(Guid.NewGuid(), DateTimeOffset.UnixEpoch, map, 0, result, distance, time, 0, 0, 0, 0, 0f, 0, score);
}
