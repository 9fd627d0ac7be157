using System.Diagnostics.CodeAnalysis;

namespace RiZIR.SelfAds;

/// <summary>
/// Checks for what a catalogue brings in from outside: package ids before they reach the store
/// opener, file names before they become cache paths, picture addresses before they are fetched.
/// </summary>
internal static class SelfAdInput
{
    private const int MaxPackageIdLength = 255;
    private const int MaxFileNameLength = 128;
    private const int MaxUrlLength = 2048;
    private const int MaxLogLength = 200;

    /// <summary>Letters, digits, dots and underscores only.</summary>
    public static bool IsPackageId([NotNullWhen(true)] string? packageId) =>
        !string.IsNullOrEmpty(packageId) && packageId.Length <= MaxPackageIdLength
        && packageId.All(c => char.IsAsciiLetterOrDigit(c) || c == '.' || c == '_');

    /// <summary>
    /// A bare file name that stays inside the cache folder: no separator, no "..", not rooted,
    /// no characters the file system refuses, and not the saved catalogue itself.
    /// </summary>
    public static bool IsPlainFileName([NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= MaxFileNameLength
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Contains("..", StringComparison.Ordinal)
        && name.Trim(' ', '.').Length > 0
        && !Path.IsPathRooted(name)
        && !string.Equals(name, SelfAdsMgr.RemoteSelfAdsXMLData, StringComparison.OrdinalIgnoreCase);

    /// <summary>An absolute http or https address without white space or control characters.</summary>
    public static bool IsWebUrl([NotNullWhen(true)] string? url) =>
        !string.IsNullOrEmpty(url) && url.Length <= MaxUrlLength
        && !url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Outside text made fit for one log line: control characters shown as "?", long text cut.</summary>
    public static string ForLog(string? text)
    {
        if (text == null)
        {
            return "";
        }

        var cleaned = new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return cleaned.Length <= MaxLogLength ? cleaned : cleaned[..MaxLogLength] + "...";
    }
}
