/*
 * Runs a small HTTP server inside the test process. The constructor picks a port, starts listening
 * and launches a background loop, which hands each request to the supplied handler on its own
 * task. Handlers normally finish through Answer, and Dispose closes the listener, which ends the
 * loop.
 */
using System.Net;
using System.Net.Sockets;

namespace RiZIR.Tests.Support;

/// <summary>An HTTP server on the loopback address that answers every request with the given handler.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerContext, Task> handle;
    private readonly Task loop;

    public LocalHttpServer(Func<HttpListenerContext, Task> handle)
    {
        this.handle = handle;
        // Binding to port 0 makes the system choose a free port. The probe must stop before the
        // listener can take that port over.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = "http://127.0.0.1:" + port + "/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    /// <summary>
    /// Chunked answers carry no Content-Length, so a client learns the size only by reading;
    /// otherwise the length is declared up front.
    /// </summary>
    public static async Task Answer(HttpListenerContext context, int status, byte[] body, bool chunked = false)
    {
        context.Response.StatusCode = status;
        if (chunked)
        {
            context.Response.SendChunked = true;
        }
        else
        {
            context.Response.ContentLength64 = body.Length;
        }

        await context.Response.OutputStream.WriteAsync(body);
        context.Response.Close();
    }

    public void Dispose()
    {
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The loop ends with the listener's own exception once it is closed.
        }
    }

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
                return;
            }

            // Not awaited, so a handler that stalls does not keep the loop from accepting the next
            // request.
            _ = Task.Run(async () =>
            {
                try
                {
                    await handle(context);
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
                {
                    context.Response.Abort();
                }
            });
        }
    }
}
