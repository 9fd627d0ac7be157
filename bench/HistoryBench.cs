/*
 * Times a run history kept in a new temporary folder, which is deleted at the end even when a step
 * throws. Run writes one large batch, adds single runs, reads everything back, then feeds the last
 * read to the records, achievements and table steps. One stopwatch is restarted for each
 * measurement, and the order matters because each step works on what the earlier ones wrote or
 * read.
 */
using System.Diagnostics;

namespace Laneweave.Bench;

/// <summary>
/// The run history at 100,000 stored runs: the time to add one run (written and flushed to the disk,
/// as at the end of every run), to read them all back, to work out the per-map records and to print
/// the --list-runs table.
/// </summary>
internal static class HistoryBench
{
    private const int Stored = 100_000;
    private const int Appends = 50;

    public static int Run()
    {
        var dir = Directory.CreateTempSubdirectory("laneweave-historybench-").FullName;
        try
        {
            var history = new RunHistory(Path.Combine(dir, RunHistory.FileName));
            var watch = Stopwatch.StartNew();
            // Select binds to the one-argument Run, and ToArray builds the records inside the
            // timed span, so the batch figure covers making them as well as writing them.
            history.Append(Enumerable.Range(0, Stored).Select(Run).ToArray());
            Console.WriteLine($"history: {Stored} runs written in one batch in {watch.Elapsed.TotalMilliseconds:0.0} ms, {new FileInfo(history.Path).Length / 1024.0 / 1024.0:0.0} MiB");

            var appends = new double[Appends];
            for (var i = 0; i < Appends; i++)
            {
                watch.Restart();
                history.Append(Run(Stored + i));
                appends[i] = watch.Elapsed.TotalMilliseconds;
            }

            Array.Sort(appends);
            Console.WriteLine($"history: adding one run to {Stored} stored: median {appends[Appends / 2]:0.00} ms, max {appends[^1]:0.00} ms");

            var reads = new double[5];
            IReadOnlyList<RunRecord> runs = [];
            for (var i = 0; i < reads.Length; i++)
            {
                watch.Restart();
                runs = history.Read().Runs;
                reads[i] = watch.Elapsed.TotalMilliseconds;
            }

            Array.Sort(reads);
            Console.WriteLine($"history: reading {runs.Count} runs: median {reads[2]:0.0} ms");

            watch.Restart();
            var best = RunStandings.PerMap(runs, 50);
            Console.WriteLine($"history: per-map records of {runs.Count} runs in {watch.Elapsed.TotalMilliseconds:0.0} ms ({best.Sum(b => b.Runs)} counted)");

            watch.Restart();
            var facts = AchievementFacts.Of(runs);
            // The elapsed time is read before Earned is called, since the holes are evaluated left
            // to right, so the figure covers AchievementFacts.Of alone.
            Console.WriteLine($"history: the achievements of {runs.Count} runs in {watch.Elapsed.TotalMilliseconds:0.0} ms ({Achievements.Earned(facts).Count} earned)");

            watch.Restart();
            RunTable.Write(TextWriter.Null, runs, TimeZoneInfo.Utc);
            Console.WriteLine($"history: the --list-runs table of {runs.Count} runs in {watch.Elapsed.TotalMilliseconds:0.0} ms");
            return 0;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The numbers depend only on n, so each execution stores the same mix: n = 100,049 gives 49,
    /// 4, result 4, 1549 and 69 for the first five. Only the id and the time differ.
    /// </summary>
    private static RunRecord Run(int n) => new(
        Guid.NewGuid(),
        DateTimeOffset.UtcNow,
        n % 50,
        n % 11,
        (RunResult)(n % 5),
        500f + (n % 3000),
        20f + (n % 200),
        n % 40,
        n % 4,
        n % 3,
        n % 2,
        n % 60,
        n % 900,
        n % 400);
}
