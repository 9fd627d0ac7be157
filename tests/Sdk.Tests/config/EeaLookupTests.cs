/*
 * Checks the lookup that decides whether a user counts as being in the EEA, with true as the
 * answer whenever the result is in doubt. ReadAnswer is tested on bare text, and the rest goes
 * through a local HTTP server or a closed port set as EuQueryUrl. That address must be set before
 * the lookup starts.
 */
using System.Net;
using System.Net.Sockets;
using RiZIR.Config;
using RiZIR.Tests.Support;

namespace RiZIR.Tests.Config;

public sealed class EeaLookupTests : IDisposable
{
    private readonly SdkSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// False needs the quoted key, a colon directly after it, optional white space and a bare
    /// false. A space before the colon, a quoted "false", a missing key or null text gives true.
    /// </summary>
    [Theory]
    [InlineData("{\"is_request_in_eea_or_unknown\":false}", false)]
    [InlineData("{\"is_request_in_eea_or_unknown\": \n false}", false)]
    [InlineData("{\"is_request_in_eea_or_unknown\":true}", true)]
    [InlineData("{\"is_request_in_eea_or_unknown\" : false}", true)]
    [InlineData("{\"is_request_in_eea_or_unknown\":\"false\"}", true)]
    [InlineData("{\"other\":false}", true)]
    [InlineData("x\"is_request_in_eea_or_unknown\":", true)]
    [InlineData("", true)]
    [InlineData(null, true)]
    public void TheAnswerIsFalseOnlyWhenTheKeyIsFollowedByFalse(string? text, bool expected)
    {
        Assert.Equal(expected, EeaLookup.ReadAnswer(text));
    }

    [Fact]
    public void TheEndpointsAnswerComesBackOnTheMainThreadAndIsCached()
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Answer(c, 200, "{\"is_request_in_eea_or_unknown\": false}"u8.ToArray()));
        SDKConfig.Instance.EuQueryUrl = server.BaseUrl + "getconfig/pubvendors";

        var answer = Ask();

        Assert.False(answer.Value);
        Assert.Equal(Environment.CurrentManagedThreadId, answer.Thread);
        Assert.False(EeaLookup.Cached);
        Assert.False(EeaLookup.IsApplicable());
    }

    [Fact]
    public void WithoutANetworkTheAnswerIsTrueAndTheFailureIsAWarningOnce()
    {
        // Port 0 lets the system choose a free port; stopping the listener leaves it closed, so
        // the connection fails locally.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var closedPort = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        SDKConfig.Instance.EuQueryUrl = "http://127.0.0.1:" + closedPort + "/getconfig/pubvendors";

        Assert.True(Ask().Value);

        Assert.True(EeaLookup.Cached);
        Assert.True(Ask().Value);
        static bool IsFailure(string line) => line.StartsWith("AD: EU_QUERY_URL lookup failed: ", StringComparison.Ordinal);
        // Two asks leave the failure text once among the warnings and once among the info lines,
        // so a repeat does not warn again.
        Assert.Single(sandbox.Logs.Warnings, IsFailure);
        Assert.Single(sandbox.Logs.Of(Laneweave.Platform.LogLevel.Info), IsFailure);
        Assert.DoesNotContain(sandbox.Logs.Errors, IsFailure);
    }

    [Fact]
    public void AnErrorStatusAnswersTrue()
    {
        // The body says false on purpose, so the true answer can come from nothing but the status.
        using var server = new LocalHttpServer(c => LocalHttpServer.Answer(c, 500, "{\"is_request_in_eea_or_unknown\":false}"u8.ToArray()));
        SDKConfig.Instance.EuQueryUrl = server.BaseUrl;

        Assert.True(EeaLookup.IsApplicable());
    }

    /// <summary>
    /// Starts the lookup and steps the runner until the callback has run, noting the thread inside
    /// the callback. The nullable tuple keeps "no answer yet" apart from an answer of false.
    /// </summary>
    private (bool Value, int Thread) Ask()
    {
        (bool Value, int Thread)? answer = null;
        EeaLookup.IsApplicableAsync(a => answer = (a, Environment.CurrentManagedThreadId));
        sandbox.StepUntil(() => answer != null);
        return answer!.Value;
    }
}
