/// <summary>The traces of runs: sampling along the road, and the file of each map's best that a kill or damage cannot empty.</summary>
public sealed class RunTracesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no trace file is shared between
    /// tests.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("laneweave-traces-").FullName;

    private string FilePath => Path.Combine(folder, RunTraces.FileName);

    /// <summary>
    /// Builds a new RunTraces on each access, so a read after a write has to come from the file and
    /// not from state held by the object that wrote it.
    /// </summary>
    private RunTraces Traces => new(FilePath);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Samples fall every 10 metres and one reading fills the steps passed since the last. The
    /// reading at 4 metres reaches no new step, the one at 31 fills 10, 20 and 30 with 90, and the
    /// one at 40 stores its negative speed as 0. Readings with a NaN distance or an infinite speed
    /// leave no sample, and a mark at NaN leaves no event.
    /// </summary>
    [Fact]
    public void ATraceSamplesEveryStepItPassesAndIgnoresBrokenReadings()
    {
        var trace = new RunTrace(Guid.NewGuid(), 3);
        trace.Sample(0f, 28f);
        trace.Sample(4f, 40f);
        trace.Sample(31f, 90f);
        trace.Sample(float.NaN, 500f);
        trace.Sample(35f, float.PositiveInfinity);
        trace.Sample(40f, -3f);
        trace.Mark(RunEventKind.Card, float.NaN);
        trace.Mark(RunEventKind.Overtake, 33f);

        Assert.Equal([28f, 90f, 90f, 90f, 0f], trace.Speeds);
        Assert.Equal(40f, trace.Length);
        Assert.Equal([new RunEvent(RunEventKind.Overtake, 33f)], trace.Events);
    }

    [Fact]
    public void ARunDrivenWithoutEndKeepsABoundedTrace()
    {
        var trace = new RunTrace(Guid.NewGuid(), 0);
        // At one sample per 10 metres this single reading would ask for about a million samples,
        // so the cap has to hold within one call.
        trace.Sample(10_000_000f, 150f);
        for (var i = 0; i < RunTrace.MaxEvents + 10; i++)
        {
            trace.Mark(RunEventKind.Overtake, i);
        }

        Assert.Equal(RunTrace.MaxSamples, trace.Speeds.Count);
        Assert.Equal(RunTrace.MaxEvents, trace.Events.Count);
        // The capped trace must also survive the file: a full-length trace is accepted for writing
        // and comes back with its samples.
        Assert.True(Traces.KeepIfBest(trace, null));
        Assert.Equal(RunTrace.MaxSamples, Traces.BestOf(0)!.Speeds.Count);
    }

    /// <summary>
    /// Each reading lands on its own sample point, so sample i must hold i % 700, and a lost,
    /// doubled or shifted entry shows in the comparison. The 50 readings and 50 marks beyond the
    /// caps must be dropped without disturbing what came before.
    /// </summary>
    [Fact]
    public void ARecordedTraceThatOutgrowsItsRoomKeepsEverySampleAndEventUpToTheCap()
    {
        var trace = RunTrace.ForRecording(Guid.NewGuid(), 2);
        for (var i = 0; i < RunTrace.MaxSamples + 50; i++)
        {
            trace.Sample(i * RunTrace.Step, i % 700);
        }

        for (var i = 0; i < RunTrace.MaxEvents + 50; i++)
        {
            trace.Mark((RunEventKind)(i % 3), i);
        }

        Assert.Equal(Enumerable.Range(0, RunTrace.MaxSamples).Select(i => (float)(i % 700)), trace.Speeds);
        Assert.Equal(Enumerable.Range(0, RunTrace.MaxEvents).Select(i => new RunEvent((RunEventKind)(i % 3), i)), trace.Events);
    }

    /// <summary>
    /// KeepIfBest compares the trace with the best its caller passes in, where null means the map
    /// has none yet. A tie at 50 is refused like the lower 20. The continued run keeps the first
    /// one's id with a higher score and one more sample, and takes its place.
    /// </summary>
    [Fact]
    public void OnlyABetterRunOrTheSameRunGoingOnReplacesAMapsBest()
    {
        var first = Trace(0, score: 50);
        Assert.True(Traces.KeepIfBest(first, null));
        Assert.False(Traces.KeepIfBest(Trace(0, score: 50), first));
        Assert.False(Traces.KeepIfBest(Trace(0, score: 20), first));
        Assert.True(Traces.KeepIfBest(Trace(1, score: 5), null));
        var continued = new RunTrace(first.RunId, 0, 60, 600f, [.. first.Speeds, 99f], first.Events);
        Assert.True(Traces.KeepIfBest(continued, first));

        var best = Traces.ReadBest();

        Assert.Equal([0, 1], best.Keys.Order());
        AssertSame(continued, best[0]);
        Assert.Equal(5, best[1].Score);
    }

    /// <summary>
    /// Appends the first bytes of a better trace to a file holding a whole one, as an interrupted
    /// write would. The torn trace scores 90, above both others, so if it were accepted it would
    /// win and the test would fail.
    /// </summary>
    [Fact]
    public void AKillDuringAWriteKeepsTheEarlierBestAndLaterTracesStillCount()
    {
        var earlier = Trace(0, score: 10);
        var whole = RunTraceFormat.Encode(Trace(0, score: 90));
        // The cuts run from a single byte to all but the last one, and each starts again from a
        // deleted file.
        foreach (var cut in new[] { 1, 4, 8, 20, whole.Length / 2, whole.Length - 1 })
        {
            File.Delete(FilePath);
            Traces.KeepIfBest(earlier, null);
            using (var file = new FileStream(FilePath, FileMode.Append))
            {
                file.Write(whole, 0, cut);
            }

            using var logs = new LogCapture();
            AssertSame(earlier, Traces.BestOf(0)!);
            Assert.Contains(logs.Warnings, w => w.StartsWith("Run traces: ", StringComparison.Ordinal));

            // Scores 30, more than the earlier 10, and is written after the torn tail, which must
            // not hide it from the next read.
            var later = Trace(0, score: 30);
            Traces.KeepIfBest(later, earlier);
            AssertSame(later, Traces.BestOf(0)!);
        }
    }

    /// <summary>
    /// A positive offset counts from the start of the second trace, a negative one from the end of
    /// the file, so -1 is the last byte. The text is used just in the failure message.
    /// </summary>
    [Theory]
    [InlineData("a speed", RunTraceFormat.HeaderLength + RunTraceFormat.FixedPayloadLength + 1)]
    [InlineData("the length", 5)]
    [InlineData("the checksum", -1)]
    [InlineData("the sample count", RunTraceFormat.HeaderLength + 30)]
    public void DamageToTheLatestTraceFallsBackToTheOneBefore(string what, int offset)
    {
        var earlier = Trace(0, score: 10);
        Traces.KeepIfBest(earlier, null);
        // The file's length before the second append is the position where the second trace
        // begins.
        var start = new FileInfo(FilePath).Length;
        Traces.KeepIfBest(Trace(0, score: 90), earlier);
        var bytes = File.ReadAllBytes(FilePath);
        // XOR with a nonzero value is certain to change the byte, whatever it held.
        bytes[offset < 0 ? bytes.Length + offset : start + offset] ^= 0x5A;
        File.WriteAllBytes(FilePath, bytes);
        using var logs = new LogCapture();

        Assert.True(Traces.BestOf(0) is { } best && best.RunId == earlier.RunId, $"damage to {what} was not noticed");
    }

    /// <summary>
    /// A missing file reads as no traces rather than throwing. In the foreign text, neither LWTR
    /// may be taken for the start of a stored trace.
    /// </summary>
    [Fact]
    public void AMissingOrForeignFileHoldsNoTraces()
    {
        Assert.Empty(Traces.ReadBest());
        File.WriteAllText(FilePath, "LWTR not a trace LWTR");
        using var logs = new LogCapture();
        Assert.Empty(Traces.ReadBest());
    }

    /// <summary>
    /// The loop makes CompactAfter appends for map 0, and each must grow the file by exactly one
    /// encoded trace, which shows that no compaction has run yet. The next save goes over the
    /// limit, and the file shrinks to one trace per map.
    /// </summary>
    [Fact]
    public void ManySupersededBestsAreCompactedAwayAndEveryMapKeepsItsBest()
    {
        var bests = new Dictionary<int, RunTrace>();
        for (var map = 0; map < 3; map++)
        {
            bests[map] = Trace(map, score: 1);
            Traces.KeepIfBest(bests[map], null);
        }

        using var logs = new LogCapture();
        for (var score = 2; score <= RunTraces.CompactAfter + 1; score++)
        {
            var before = new FileInfo(FilePath).Length;
            var better = Trace(0, score);
            Assert.True(Traces.KeepIfBest(better, bests[0]));
            bests[0] = better;
            Assert.Equal(before + RunTraceFormat.Encode(better).Length, new FileInfo(FilePath).Length);
        }

        // The score must stay above CompactAfter + 1, the last one the loop stored, or KeepIfBest
        // would refuse the trace.
        var last = Trace(0, score: 1000);
        Assert.True(Traces.KeepIfBest(last, bests[0]));
        bests[0] = last;

        Assert.Equal(bests.Values.Sum(t => RunTraceFormat.Encode(t).Length), new FileInfo(FilePath).Length);
        var stored = Traces.ReadBest();
        Assert.Equal(bests.Keys.Order(), stored.Keys.Order());
        foreach (var (map, trace) in bests)
        {
            AssertSame(trace, stored[map]);
        }

        // The temporary file must be gone once the compacted one has taken the old one's place.
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Contains(logs.Of(Laneweave.Platform.LogLevel.Info), i => i.Contains("compacted", StringComparison.Ordinal));
    }

    /// <summary>
    /// Brings the file to the point where the next save compacts. A directory on the temporary path
    /// then makes creating the new file fail, and the save must fall back to a plain append: it
    /// still returns true, and the old bytes stay in front, unchanged.
    /// </summary>
    [Fact]
    public void ACompactionThatCannotWriteItsNewFileLeavesEveryStoredTraceInPlace()
    {
        var best = Trace(1, score: 5);
        Traces.KeepIfBest(best, null);
        var current = Trace(0, score: 1);
        Traces.KeepIfBest(current, null);
        for (var score = 2; score <= RunTraces.CompactAfter + 1; score++)
        {
            var better = Trace(0, score);
            Traces.KeepIfBest(better, current);
            current = better;
        }

        // What a kill before the rename leaves behind is in the way: the old file must stay whole.
        Directory.CreateDirectory(FilePath + ".tmp");
        var before = File.ReadAllBytes(FilePath);
        // This 99 has to beat CompactAfter + 1, so raising that limit far enough means raising
        // this score too.
        var last = Trace(0, score: 99);
        using var logs = new LogCapture();

        Assert.True(Traces.KeepIfBest(last, current));

        Assert.Equal([.. before, .. RunTraceFormat.Encode(last)], File.ReadAllBytes(FilePath));
        AssertSame(last, Traces.BestOf(0)!);
        AssertSame(best, Traces.BestOf(1)!);
        Assert.Contains(logs.Warnings, w => w.StartsWith("Run traces: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compares the speeds and events element by element, since the trace read back is a different
    /// object from the one written.
    /// </summary>
    private static void AssertSame(RunTrace expected, RunTrace actual)
    {
        Assert.Equal((expected.RunId, expected.Map, expected.Score, expected.Distance), (actual.RunId, actual.Map, actual.Score, actual.Distance));
        Assert.Equal(expected.Speeds, actual.Speeds);
        Assert.Equal(expected.Events, actual.Events);
    }

    /// <summary>
    /// Distance is ten times the score, so traces with different scores differ in both, while
    /// speeds and events are the same in each.
    /// </summary>
    private static RunTrace Trace(int map, int score) =>
        new(Guid.NewGuid(), map, score, score * 10f, [0f, 52.5f, 133.3f, 140f], [new(RunEventKind.Boost, 3f), new(RunEventKind.Overtake, 22.5f), new(RunEventKind.Crash, 31f)]);
}
