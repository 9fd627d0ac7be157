namespace RiZIR.Tools;

/// <summary>The outcome of one download: the body, or the error text.</summary>
public sealed record HttpDownloadResult(byte[]? Data, string? Error)
{
    public bool IsSuccess => Data != null;

    public static HttpDownloadResult Success(byte[] data) => new(data, null);

    public static HttpDownloadResult Failure(string error) => new(null, error);
}
