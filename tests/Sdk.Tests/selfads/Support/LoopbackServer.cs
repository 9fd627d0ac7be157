/*
 * Serves the bodies registered through Answer and counts requests by path. Serve counts a request
 * before looking up its answer, so an unregistered path is counted too and then gets a 404 with an
 * empty body.
 */
using System.Collections.Concurrent;
using System.Net;
using RiZIR.Tests.Support;

namespace RiZIR.Tests.SelfAds.Support;

/// <summary>A loopback HTTP server that answers fixed bodies by path and counts the requests.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> answers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);
    private readonly LocalHttpServer server;

    public LoopbackServer() => server = new LocalHttpServer(Serve);

    public string BaseUrl => server.BaseUrl;

    public string Url(string path) => BaseUrl + path;

    public void Answer(string path, byte[] body, int status = 200) => answers[path] = (status, body);

    public int Hits(string path) => hits.GetValueOrDefault(path);

    public void Dispose() => server.Dispose();

    private Task Serve(HttpListenerContext context)
    {
        // Url appends the path directly to BaseUrl, so the leading slash is cut to match the key
        // given to Answer: "/icon.png" becomes "icon.png".
        var path = context.Request.Url!.AbsolutePath.TrimStart('/');
        hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        var (status, body) = answers.TryGetValue(path, out var answer) ? answer : (404, []);
        return LocalHttpServer.Answer(context, status, body);
    }
}
