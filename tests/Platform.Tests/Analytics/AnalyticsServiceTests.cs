/*
 * Checks that initializing the analytics service hands the sink's open result to the callback and
 * to IsReady, using a recording sink that can be told to fail.
 */
using Laneweave.Platform.Analytics;

namespace Laneweave.Platform.Tests.Analytics;

public sealed class AnalyticsServiceTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void InitializeReportsWhetherTheSinkOpened(bool failOpen, bool ready)
    {
        var sink = new RecordingAnalyticsSink { FailOpen = failOpen };
        AnalyticsService.Sink = sink;
        bool? reported = null;

        AnalyticsService.Initialize(r => reported = r);
        AnalyticsService.LogEvent("InitSDK_InitADMgr");

        Assert.Equal(ready, reported);
        Assert.Equal(ready, AnalyticsService.IsReady);
        // The event reaches the sink in both cases, even after a failed open.
        Assert.Equal(["InitSDK_InitADMgr"], sink.Events);
    }
}
