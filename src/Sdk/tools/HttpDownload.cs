using System.Collections;
using System.Net;
using Laneweave.Platform;

namespace RiZIR.Tools;

/// <summary>
/// HTTP GET of a whole body. Only http and https addresses are fetched; a request gives up after
/// <see cref="Timeout"/>; a body larger than the size limit is refused rather than kept in memory.
/// </summary>
public static class HttpDownload
{
    /// <summary>Bodies above this are refused unless the caller sets its own limit.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    private const int ChunkSize = 81920;
    private static readonly HttpClient Client = CreateClient();
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Longest a request may take, connection and body included.</summary>
    public static TimeSpan Timeout { get; set; } = StartTimeout;

    static HttpDownload() => ProcessState.Register(typeof(HttpDownload), () => Timeout = StartTimeout);

    /// <summary>
    /// A timed sequence for a scene object: fetches <paramref name="uri"/>, then hands
    /// <paramref name="getData"/> the body, or null on any failure (logged and reported after the callback).
    /// </summary>
    public static IEnumerator GetData(string? uri, Action<byte[]?>? getData, long maxBytes = DefaultMaxBytes)
    {
        var task = FetchAsync(uri, maxBytes, CancellationToken.None);
        while (!task.IsCompleted)
        {
            yield return null;
        }

        var result = task.Result;
        getData?.Invoke(result.Data);
        if (result.IsSuccess)
        {
            Analytics.Analytics.Event([EventType.HttpDownload, HttpDownloadEnum.Success], null);
        }
        else
        {
            Log.Error("HttpDownload Error: " + result.Error);
            Analytics.Analytics.Event([EventType.HttpDownload, HttpDownloadEnum.Failed, result.Error], [1]);
        }
    }

    /// <summary>Fetches <paramref name="uri"/> off the main thread; never throws, failures come back as error texts.</summary>
    public static async Task<HttpDownloadResult> FetchAsync(string? uri, long maxBytes, CancellationToken cancel)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            return HttpDownloadResult.Failure("not an http or https address: " + SdkTools.Printable(uri));
        }

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(Timeout);
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return HttpDownloadResult.Failure("HTTP/" + response.Version + " " + (int)response.StatusCode + " " + ReasonOf(response));
            }

            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return TooLarge(maxBytes);
            }

            await using var body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            var data = await ReadLimitedAsync(body, maxBytes, timeout.Token).ConfigureAwait(false);
            return data == null ? TooLarge(maxBytes) : HttpDownloadResult.Success(data);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return HttpDownloadResult.Failure("Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            return HttpDownloadResult.Failure(e.Message);
        }
    }

    private static async Task<byte[]?> ReadLimitedAsync(Stream body, long maxBytes, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkSize];
        int read;
        while ((read = await body.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private static HttpDownloadResult TooLarge(long maxBytes) =>
        HttpDownloadResult.Failure("response larger than " + maxBytes + " bytes");

    private static string ReasonOf(HttpResponseMessage response) =>
        string.IsNullOrEmpty(response.ReasonPhrase) ? response.StatusCode.ToString() : response.ReasonPhrase;

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = TimeSpan.FromSeconds(10),
            AutomaticDecompression = DecompressionMethods.All,
            MaxAutomaticRedirections = 5,
        };
        return new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }
}
