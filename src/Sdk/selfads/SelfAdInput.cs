using System.Diagnostics.CodeAnalysis;
using Laneweave.Platform.Intents;
using RiZIR.Tools;

namespace RiZIR.SelfAds;

/// <summary>
/// Checks for what a catalogue brings in from outside: package ids before they reach the store
/// opener, file names before they become cache paths, picture addresses before they are fetched.
/// </summary>
internal static class SelfAdInput
{
    private const int MaxLogLength = 200;

    /// <summary>Letters, digits, dots and underscores only.</summary>
    public static bool IsPackageId([NotNullWhen(true)] string? packageId) => SdkTools.IsValidPackageId(packageId);

    /// <summary>
    /// A bare file name that stays inside the cache folder (no separator, nothing rooted), with no
    /// ".." anywhere, and not the saved catalogue itself.
    /// </summary>
    public static bool IsPlainFileName([NotNullWhen(true)] string? name) =>
        SdkTools.IsPlainFileName(name)
        && !name!.Contains("..", StringComparison.Ordinal)
        && name.Trim(' ', '.').Length > 0
        && !string.Equals(name, SelfAdsMgr.RemoteSelfAdsXMLData, StringComparison.OrdinalIgnoreCase);

    /// <summary>An absolute http or https address without white space or control characters.</summary>
    public static bool IsWebUrl([NotNullWhen(true)] string? url) => IntentBridge.TryParseWebUrl(url, out _);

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
