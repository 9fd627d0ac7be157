/*
 * Checks what HttpDownload.GetData hands to its callback, logs and reports for good, failing,
 * oversized, slow and unsupported requests. The tests go through the Download helper, which runs
 * the sequence on MainThreadExecuter and steps frames until the callback has come.
 */
using RiZIR.Tests.Support;
using RiZIR.Tools;

namespace RiZIR.Tests.Tools;

public sealed class HttpDownloadTests : IDisposable
{
    private readonly SdkSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ASuccessfulDownloadGivesTheBodyThenReportsSuccess()
    {
        // The cast wraps after 255, so the pattern repeats every 256 bytes and a lost or shifted
        // block would show.
        var body = Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray();
        using var server = new LocalHttpServer(c => LocalHttpServer.Answer(c, 200, body));

        var (data, eventsAtCallback) = Download(server.BaseUrl + "picture.png");

        Assert.Equal(body, data);
        Assert.Empty(eventsAtCallback);
        Assert.Equal(["HttpDownload_Success"], Analytics.Analytics.EventList);
    }

    [Fact]
    public void AnErrorStatusGivesNothingThenLogsAndReportsTheError()
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Answer(c, 404, "gone"u8.ToArray()));

        var (data, eventsAtCallback) = Download(server.BaseUrl + "missing.xml");

        Assert.Null(data);
        Assert.Empty(eventsAtCallback);
        Assert.Contains("HttpDownload Error: HTTP/1.1 404 Not Found", sandbox.Logs.Errors);
        // The event name is expected cut to 39 characters, losing the final "und", while the log
        // line above keeps the full status.
        Assert.Equal(["HttpDownload_Failed", "HttpDownload_Failed_HTTP/1.1 404 Not Fo"], Analytics.Analytics.EventList);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyAboveTheSizeLimitIsRefused(bool chunked)
    {
        // The body is one byte over the limit of 4095. A chunked response announces no length, so
        // there the excess can be noticed only while reading.
        using var server = new LocalHttpServer(c => LocalHttpServer.Answer(c, 200, new byte[4096], chunked));

        var (data, _) = Download(server.BaseUrl + "big.png", maxBytes: 4095);

        Assert.Null(data);
        Assert.Contains("HttpDownload Error: response larger than 4095 bytes", sandbox.Logs.Errors);
    }

    [Fact]
    public void ASilentServerTimesOut()
    {
        HttpDownload.Timeout = TimeSpan.FromMilliseconds(300);
        using var release = new ManualResetEventSlim();
        // The handler holds its answer for up to 10 seconds, far beyond the 300 ms timeout, and
        // waits in a task so that it does not block the server's own thread.
        using var server = new LocalHttpServer(async c =>
        {
            await Task.Run(() => release.Wait(TimeSpan.FromSeconds(10)));
            await LocalHttpServer.Answer(c, 200, [1]);
        });

        var (data, _) = Download(server.BaseUrl + "slow");
        // Lets the waiting handler finish before the server and then the event are disposed at the
        // end of the method.
        release.Set();

        Assert.Null(data);
        Assert.Contains("HttpDownload Error: Request timeout", sandbox.Logs.Errors);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not a url")]
    [InlineData(null)]
    public void OnlyHttpAddressesAreFetched(string? url)
    {
        // Even a null address must end in a callback with null data instead of an exception, or
        // the helper would not see its callback.
        var (data, _) = Download(url);

        Assert.Null(data);
        Assert.Contains(sandbox.Logs.Errors, e => e.StartsWith("HttpDownload Error: not an http or https address", StringComparison.Ordinal));
    }

    private (byte[]? Data, IReadOnlyList<string> EventsAtCallback) Download(string? url, long maxBytes = HttpDownload.DefaultMaxBytes)
    {
        _ = MainThreadExecuter.Instance;
        var called = false;
        byte[]? received = null;
        IReadOnlyList<string> eventsAtCallback = [];
        MainThreadExecuter.executeSequence(HttpDownload.GetData(url, d =>
        {
            called = true;
            received = d;
            // Read inside the callback, so that tests can show the data arrives before any event
            // is reported.
            eventsAtCallback = Analytics.Analytics.EventList;
        }, maxBytes));
        sandbox.StepUntil(() => called);
        // One more frame lets the sequence continue past the callback and report its events.
        sandbox.Runner.Step();
        return (received, eventsAtCallback);
    }
}
