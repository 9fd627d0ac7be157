/*
 * Runs FileLogSink against a stream that fails and against real files in a temporary folder. Each
 * test gets its own folder and its own LogCapture, which collects what passes through Log, and
 * Dispose releases both afterwards. The sink is either registered with Log, to see how a failure
 * affects the other listeners, or written to directly.
 */
namespace Laneweave.Platform.Tests.Engine;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("laneweave-log-").FullName;
    private readonly LogCapture log = new();

    private string LogPath => Path.Combine(folder, "laneweave.log");

    private string PreviousPath => Path.Combine(folder, "laneweave.previous.log");

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFullDiskSilencesTheFileWithOneErrorLineNamingItAndTheGameGoesOn()
    {
        var sink = new FileLogSink(new FullDiskStream(), LogPath);
        Log.AddSink(sink);
        try
        {
            Log.Info("first line");
            Log.Info("second line");
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        sink.Dispose();
        Assert.False(sink.IsOpen);
        // Two lines meet a stream whose writes throw, yet one error is allowed: the sink has to go
        // quiet after failing, while both lines still reach the capture.
        var error = Assert.Single(log.Errors);
        Assert.Contains(LogPath, error, StringComparison.Ordinal);
        Assert.Equal(["first line", "second line"], log.Of(LogLevel.Info));
    }

    [Fact]
    public void EachStartKeepsTheLogOfTheRunBefore()
    {
        using (var first = new FileLogSink(LogPath, PreviousPath))
        {
            first.Write(LogLevel.Error, "the crash of the first run");
        }

        // Opening the same pair of paths again has to move the first log to PreviousPath before
        // the new one starts.
        using (var second = new FileLogSink(LogPath, PreviousPath))
        {
            second.Write(LogLevel.Info, "second run");
        }

        Assert.Contains("the crash of the first run", File.ReadAllText(PreviousPath), StringComparison.Ordinal);
        var current = File.ReadAllText(LogPath);
        Assert.Contains("second run", current, StringComparison.Ordinal);
        Assert.DoesNotContain("first run", current, StringComparison.Ordinal);
    }

    private sealed class FullDiskStream : MemoryStream
    {
        /// <summary>
        /// Both overloads throw, because a writer may hand over its bytes as an array or as a span.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }
}
