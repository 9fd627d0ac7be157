/// <summary>The history file: what comes back, what a kill or damage costs, and a large history.</summary>
public sealed class RunHistoryTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each test has a
    /// folder of its own, which Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("laneweave-runs-").FullName;

    private string FilePath => Path.Combine(folder, RunHistory.FileName);

    /// <summary>
    /// Each use makes a new object, so a Read after an Append has to get its runs from the file and
    /// not from anything an instance remembers.
    /// </summary>
    private RunHistory History => new(FilePath);

    [Fact]
    public void StoredRunsComeBackWithEveryFieldOldestFirst()
    {
        // The last run has zeros and the epoch as its end time, which must come back as real
        // values and not be taken for missing ones.
        RunRecord[] runs = [Run(0, RunResult.Win), Run(1, RunResult.Crash), Run(2, RunResult.Quit) with { Distance = 0f, Coins = 0, EndedAt = DateTimeOffset.UnixEpoch }];
        foreach (var run in runs)
        {
            Assert.True(History.Append(run));
        }

        var read = History.Read();

        Assert.Equal(runs, read.Runs);
        Assert.Equal(0, read.SkippedBytes);
    }

    [Fact]
    public void AMissingFileIsAnEmptyHistory() => Assert.Empty(History.Read().Runs);

    [Fact]
    public void AKillDuringAWriteLosesOnlyTheRunBeingWrittenAndLaterRunsAreKept()
    {
        // One encoded run is cut at every length from 1 byte to one byte short of whole, so each
        // point at which a write can stop is covered.
        var whole = RunRecordFormat.Encode(Run(2, RunResult.Win));
        for (var cut = 1; cut < RunRecordFormat.FrameLength; cut++)
        {
            File.Delete(FilePath);
            History.Append([Run(0, RunResult.Crash), Run(1, RunResult.TimeOut)]);
            using (var file = new FileStream(FilePath, FileMode.Append))
            {
                file.Write(whole, 0, cut);
            }

            var afterKill = History.Read();
            Assert.Equal([Run(0, RunResult.Crash), Run(1, RunResult.TimeOut)], afterKill.Runs);
            // Exactly the torn bytes are skipped, so neither of the complete runs before them
            // loses any.
            Assert.Equal(cut, afterKill.SkippedBytes);

            // The next append meets the torn tail, and its run must still be found on reading.
            History.Append(Run(3, RunResult.Restart));
            Assert.Equal([Run(0, RunResult.Crash), Run(1, RunResult.TimeOut), Run(3, RunResult.Restart)], History.Read().Runs);
        }
    }

    /// <summary>
    /// Offsets count from the start of a frame: the marker comes first, then the length and the
    /// rest of the header, then the payload, with the checksum at the very end.
    /// </summary>
    public static TheoryData<string, int> Damage => new()
    {
        { "a payload byte", RunRecordFormat.HeaderLength + 30 },
        { "the checksum", RunRecordFormat.FrameLength - 1 },
        { "the length", 5 },
        { "the marker", 0 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamageInTheMiddleCostsOnlyTheRunItHitsWithAWarning(string what, int offset)
    {
        History.Append([Run(0, RunResult.Win), Run(1, RunResult.Crash), Run(2, RunResult.TimeOut)]);
        var bytes = File.ReadAllBytes(FilePath);
        // Adding FrameLength moves the offset into the second of the three runs. XOR with a
        // nonzero value is certain to change the byte.
        bytes[RunRecordFormat.FrameLength + offset] ^= 0x5A;
        File.WriteAllBytes(FilePath, bytes);
        using var logs = new LogCapture();

        var read = History.Read();

        Assert.Equal([Run(0, RunResult.Win), Run(2, RunResult.TimeOut)], read.Runs);
        Assert.True(read.SkippedBytes >= RunRecordFormat.FrameLength, $"damage to {what} skipped only {read.SkippedBytes} bytes");
        Assert.Contains(logs.Warnings, w => w.StartsWith("Run history: ", StringComparison.Ordinal) && w.Contains(FilePath, StringComparison.Ordinal));
    }

    [Fact]
    public void ForeignBytesBeforeAndBetweenRunsAreSkipped()
    {
        // A reader that gave up at the first unknown bytes would lose both runs; it has to go on
        // searching until a whole run follows.
        File.WriteAllBytes(FilePath, "not a history LWRN\n"u8.ToArray());
        History.Append(Run(0, RunResult.Win));
        File.AppendAllText(FilePath, "LWRNLWRN garbage");
        History.Append(Run(1, RunResult.Quit));

        Assert.Equal([Run(0, RunResult.Win), Run(1, RunResult.Quit)], History.Read().Runs);
    }

    [Fact]
    public void ALaterRecordOfTheSameRunReplacesTheEarlierOneInItsPlace()
    {
        var crashed = Run(0, RunResult.Crash);
        // The "with" copy keeps the RunId, so the first and third records are one run. The other
        // run between them shows that the newer record takes the first position and does not move
        // to the end.
        History.Append([crashed, Run(1, RunResult.Win), crashed with { Result = RunResult.TimeOut, Distance = 2000f }]);

        Assert.Equal([crashed with { Result = RunResult.TimeOut, Distance = 2000f }, Run(1, RunResult.Win)], History.Read().Runs);
    }

    [Fact]
    public void AHundredThousandRunsComeBackInOrderAndOneMoreIsAdded()
    {
        const int count = 100_000;
        History.Append(Enumerable.Range(0, count).Select(i => Run(i, (RunResult)(i % 5))).ToArray());
        History.Append(Run(count, RunResult.Win));

        var runs = History.Read().Runs;

        Assert.Equal(count + 1, runs.Count);
        Assert.Equal(Run(0, RunResult.Win), runs[0]);
        Assert.Equal(Run(54_321, (RunResult)(54_321 % 5)), runs[54_321]);
        Assert.Equal(Run(count, RunResult.Win), runs[^1]);
        // The length is an exact multiple of the frame: the extra run added one frame, and the
        // file holds no header or padding besides.
        Assert.Equal((long)(count + 1) * RunRecordFormat.FrameLength, new FileInfo(FilePath).Length);
    }

    [Fact]
    public void AFolderThatCannotHoldTheFileKeepsNothingAndSaysSo()
    {
        // A plain file where the folder should be makes writing impossible whatever the user's
        // rights are. Append must then return false and log a warning instead of throwing, and
        // reading gives an empty history.
        File.WriteAllText(Path.Combine(folder, "blocked"), "a file where the folder should be");
        using var logs = new LogCapture();
        var history = new RunHistory(Path.Combine(folder, "blocked", RunHistory.FileName));

        Assert.False(history.Append(Run(0, RunResult.Win)));
        Assert.Contains(logs.Warnings, w => w.StartsWith("Run history: ", StringComparison.Ordinal) && w.EndsWith("this run is not kept", StringComparison.Ordinal));
        Assert.Empty(history.Read().Runs);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A run whose every field depends on <paramref name="n"/>, so a mix-up of fields or runs shows.</summary>
    private static RunRecord Run(int n, RunResult result) => new(
        new Guid(n, 7, 9, 1, 2, 3, 4, 5, 6, 7, 8),
        DateTimeOffset.FromUnixTimeMilliseconds(1_790_000_000_000 + (n * 61_000L)),
        n % 50,
        n % 11,
        result,
        100.5f + n,
        30.25f + (n % 90),
        n % 40,
        n % 3,
        n % 4,
        n % 5,
        n % 60 * 0.5f,
        n * 3,
        n * 2);
}
