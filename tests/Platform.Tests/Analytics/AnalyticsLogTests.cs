/*
 * Checks the analytics log against real files in a temporary folder that belongs to each test and
 * is deleted after it. The log is opened, given event names and disposed, and then the file is
 * read back; one line is a time, a space and the name. The last two tests cover failure: a path
 * that cannot be opened, and a stream whose writes throw, where the log must close itself and
 * later events must do no harm.
 */
using Laneweave.Platform.Analytics;

namespace Laneweave.Platform.Tests.Analytics;

public sealed class AnalyticsLogTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("analytics-").FullName;

    public void Dispose() => Directory.Delete(dataDir, true);

    [Fact]
    public void EveryNameBecomesOneLineFromAnyThread()
    {
        // The logs folder does not exist yet, so Open has to create it.
        var path = Path.Combine(dataDir, "logs", AnalyticsLog.FileName);
        using (var log = new AnalyticsLog(path))
        {
            // An event sent before Open is dropped, which is why the file holds 201 lines: 200
            // from the threads and one after them.
            log.LogEvent("before_open");
            Assert.False(log.IsOpen);
            Assert.True(log.Open());
            Parallel.For(0, 200, i => log.LogEvent("AD_Itt_Show_Id_" + i));
            log.LogEvent("two\nlines");
        }

        var lines = File.ReadAllLines(path);
        var names = lines.Select(l => l[(l.IndexOf(' ') + 1)..]).ToArray();
        Assert.Equal(201, lines.Length);
        // The threads write in no fixed order, so both sides are sorted. The last name is logged
        // after the loop has finished and so is known to be at index 200.
        Assert.Equal(Enumerable.Range(0, 200).Select(i => "AD_Itt_Show_Id_" + i).Order(), names[..200].Order());
        Assert.Equal("two_lines", names[200]);
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l[..l.IndexOf(' ')], out _)));
    }

    [Fact]
    public void ReopeningAppendsToTheFile()
    {
        var path = Path.Combine(dataDir, AnalyticsLog.FileName);
        foreach (var name in new[] { "first", "second" })
        {
            using var log = new AnalyticsLog(path);
            log.Open();
            log.LogEvent(name);
        }

        Assert.Equal(["first", "second"], File.ReadAllLines(path).Select(l => l.Split(' ')[1]));
    }

    [Fact]
    public void AFolderThatCannotHoldTheFileLeavesTheLogClosedWithAWarning()
    {
        var blocker = Path.Combine(dataDir, "not-a-folder");
        // A plain file where the folder should be makes opening fail.
        File.WriteAllText(blocker, string.Empty);
        using var capture = new LogCapture("Analytics: ");
        using var log = new AnalyticsLog(Path.Combine(blocker, AnalyticsLog.FileName));

        Assert.False(log.Open());
        Assert.False(log.IsOpen);
        Assert.Contains(capture.Warnings, w => w.Contains(blocker));
    }

    [Fact]
    public void AFullDiskSilencesTheLogWithOneErrorLineNamingItAndEventsGoOn()
    {
        var path = Path.Combine(dataDir, AnalyticsLog.FileName);
        using var capture = new LogCapture();
        using var log = new AnalyticsLog(new FullDiskStream(), path);

        for (var i = 0; i < 84; i++)
        {
            log.LogEvent("AD_Banner_Show_" + i);
        }

        Assert.False(log.IsOpen);
        var error = Assert.Single(capture.Errors);
        Assert.Contains(path, error, StringComparison.Ordinal);
        // The first failed write closes the log, so the other events add no further lines of any
        // kind.
        Assert.Single(capture.Lines);
    }

    /// <summary>
    /// Both overloads throw, so the write fails whether the log's writer passes an array or a span.
    /// </summary>
    private sealed class FullDiskStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }
}
