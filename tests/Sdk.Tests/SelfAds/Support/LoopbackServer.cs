/*
 * Serves canned HTTP responses on a free loopback port, so that download code can run against real
 * sockets. The constructor picks the port and starts a background loop; tests register bodies with
 * Answer, request addresses from Url and read the counts with Hits. The loop and the test thread
 * share the two concurrent dictionaries, and Dispose ends the loop by closing the listener.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace RiZIR.Tests.SelfAds.Support;

/// <summary>An HTTP server on 127.0.0.1 that answers fixed bodies by path and counts the requests.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> answers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port. The probe must stop before the listener can
        // take that port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = "http://127.0.0.1:" + port + "/";
        listener.Prefixes.Add(BaseUrl);
        // Must come before the loop starts, which exits at once if the listener is not listening.
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public string Url(string path) => BaseUrl + path;

    public void Answer(string path, byte[] body, int status = 200) => answers[path] = (status, body);

    public int Hits(string path) => hits.GetValueOrDefault(path);

    public void Dispose() => listener.Close();

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is the normal way out.
                return;
            }

            // Keys carry no leading slash, matching the paths given to Url and Answer; the query
            // is left out.
            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            // Counted before the reply is sent, so a client that has its answer finds the hit
            // recorded, even for a 404.
            hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            var (status, body) = answers.TryGetValue(path, out var answer) ? answer : (404, []);
            try
            {
                context.Response.StatusCode = status;
                context.Response.ContentLength64 = body.Length;
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                // A client that hangs up costs only its own response; the loop goes on to the next
                // request.
                context.Response.Abort();
            }
        }
    }
}
