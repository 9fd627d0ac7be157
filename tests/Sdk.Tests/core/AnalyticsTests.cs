/*
 * Follows an analytics event from its parts to the sink. Parts are joined with underscores and cut
 * to 39 characters, and the names wait in EventList until the backend is ready. From then on the
 * next Event call, or Initialize, empties the queue, and the sink receives the names a frame
 * later, in order. Calls from another thread pass through MainThreadExecuter before they are
 * queued.
 */
using Laneweave.Platform.Analytics;
using RiZIR.Analytics;
using RiZIR.Tools;

namespace RiZIR.Tests.Core;

public sealed class AnalyticsTests : IDisposable
{
    private readonly SdkSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// A cut is the index of the last part to include: with cuts 2 and 3, five parts give a name of
    /// three parts, one of four and the full one. A cut at the last index adds no duplicate, as the
    /// four-part row shows. A null part becomes empty text but keeps its underscore. In the
    /// download row the prefix takes 20 characters, which leaves 19 for the status line.
    /// </summary>
    public static TheoryData<object?[], int[]?, string[]> Names => new()
    {
        { [EventType.AD, "Itt", RiZIR.AdState.Show, "Id_2", "fu"], [2, 3], ["AD_Itt_Show", "AD_Itt_Show_Id_2", "AD_Itt_Show_Id_2_fu"] },
        { [EventType.InitSDK, InitSDKEnum.InitAppConfig, Result.Failed, Result.ConfigFileIsNull], null, ["InitSDK_InitAppConfig_Failed_ConfigFile"] },
        { [EventType.AD, "Itt", RiZIR.AdState.Show, null], [2, 3], ["AD_Itt_Show", "AD_Itt_Show_"] },
        { [EventType.AD, "Itt", RiZIR.AdState.Show, "x", null], [2, 3], ["AD_Itt_Show", "AD_Itt_Show_x", "AD_Itt_Show_x_"] },
        { [null, EventType.InitSDK], null, ["_InitSDK"] },
        { [EventType.InitSDK], null, ["InitSDK"] },
        { [EventType.HttpDownload, HttpDownloadEnum.Failed, "HTTP/1.1 404 Not Found"], [1], ["HttpDownload_Failed", "HttpDownload_Failed_HTTP/1.1 404 Not Fo"] },
        { [], null, [""] },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void PartsAreJoinedSentAtEachCutPointAndCutTo39Characters(object?[] parts, int[]? cuts, string[] expected)
    {
        Analytics.Analytics.Event(parts, cuts);

        Assert.Equal(expected, Analytics.Analytics.EventList);
    }

    [Theory]
    [InlineData(45, 39)]
    [InlineData(40, 39)]
    [InlineData(39, 39)]
    [InlineData(1, 1)]
    public void LongNamesKeepTheirFirst39Characters(int length, int kept)
    {
        // Cycling through the alphabet makes neighbouring characters differ, so a name cut at the
        // wrong end would not match.
        var name = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + (i % 26))));

        Analytics.Analytics.Event(name);

        Assert.Equal(name[..kept], Assert.Single(Analytics.Analytics.EventList));
    }

    [Fact]
    public void BeforeTheBackendIsReadyNamesQueueUpToTheCapWithOneLogLine()
    {
        for (var i = 0; i < 1000; i++)
        {
            Analytics.Analytics.Event("e" + i);
        }

        Assert.Equal(1000, Analytics.Analytics.EventList.Count);
        Assert.Empty(sandbox.Logs.Warnings);

        // Goes 50 names past the cap. The oldest names are kept and the late ones dropped, so the
        // queue still starts at e0 and ends at the cap minus one, with a single warning for the 50
        // lost.
        for (var i = 1000; i < Analytics.Analytics.MaxQueuedEvents + 50; i++)
        {
            Analytics.Analytics.Event("e" + i);
        }

        sandbox.Runner.StepFrames(2);
        var queued = Analytics.Analytics.EventList;
        Assert.Equal(Analytics.Analytics.MaxQueuedEvents, queued.Count);
        Assert.Equal("e0", queued[0]);
        Assert.Equal("e" + (Analytics.Analytics.MaxQueuedEvents - 1), queued[^1]);
        Assert.Single(sandbox.Logs.Warnings, w => w.StartsWith("Analytics: ", StringComparison.Ordinal));
        Assert.Empty(sandbox.Sink.Events);
    }

    [Fact]
    public void OnceReadyTheNextEventSendsTheQueueInOrderThenItselfOnTheNextFrame()
    {
        Analytics.Analytics.Event("first.one");
        Analytics.Analytics.Event("second");
        // Setting the flag sends nothing by itself; the following Event call finds the backend
        // ready and flushes.
        AnalyticsBackendMgr.Instance.BackendInitialized = true;

        Analytics.Analytics.Event("third");

        // The queue is emptied during the call, but the sink stays empty until the next frame.
        Assert.Empty(Analytics.Analytics.EventList);
        Assert.Empty(sandbox.Sink.Events);
        sandbox.Runner.Step();
        // The dot in "first.one" has become an underscore by the time it is sent.
        Assert.Equal(["first_one", "second", "third"], sandbox.Sink.Events);
    }

    [Fact]
    public void DisabledAnalyticsWithTheBackendReadyNeitherQueuesNorSends()
    {
        // With the backend ready, the switch is left as the reason for an empty queue and sink.
        AnalyticsBackendMgr.Instance.BackendInitialized = true;
        Analytics.Analytics.IsEnableAnalytics = false;

        Analytics.Analytics.Event("dropped");
        sandbox.Runner.StepFrames(2);

        Assert.Empty(Analytics.Analytics.EventList);
        Assert.Empty(sandbox.Sink.Events);
    }

    [Fact]
    public void InitializingTheBackendWritesTheWaitingNamesToTheAnalyticsLog()
    {
        var path = Path.Combine(sandbox.DataDir, AnalyticsLog.FileName);
        using var log = new AnalyticsLog(path);
        // Replaces the sandbox's sink before Initialize, because that call flushes the waiting
        // names without needing another event.
        AnalyticsService.Sink = log;
        Analytics.Analytics.Event([EventType.InitSDK], null);
        Analytics.Analytics.Event([EventType.InitSDK, InitSDKEnum.InitSDKFirst], null);

        Assert.True(AnalyticsBackendMgr.Instance.Initialize());
        sandbox.Runner.Step();

        // Drops everything up to the first space of a line, which leaves the event name.
        var names = File.ReadAllLines(path).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
        Assert.Equal(["InitSDK", "InitSDK_InitSDKFirst"], names);
        Assert.Empty(Analytics.Analytics.EventList);
    }

    [Fact]
    public void AnEventFromAnotherThreadReachesTheQueueThroughTheMainThread()
    {
        // Gets the executer on the test's own thread before the worker needs it.
        _ = MainThreadExecuter.Instance;
        var worker = new Thread(() => Analytics.Analytics.Event([EventType.InitSDK, InitSDKEnum.InitADMgr, Result.Success], null));
        worker.Start();
        // After Join the worker's call has returned, so the empty queue shows that the name is
        // waiting for the main thread, not for the worker.
        worker.Join();

        Assert.Empty(Analytics.Analytics.EventList);
        sandbox.Runner.Step();
        Assert.Equal(["InitSDK_InitADMgr_Success"], Analytics.Analytics.EventList);
    }
}
