using Laneweave.Platform;
using Laneweave.Platform.Intents;

namespace RiZIR.Tools;

/// <summary>
/// File locations and the store, rate and share actions. Package ids are checked (letters, digits,
/// dots and underscores) before they reach a log line, an event name or the intent bridge.
/// </summary>
public static class SdkTools
{
    public const string StoreUriPrefix = IntentBridge.MarketPrefix;

    /// <summary>The data folder's folder of downloaded self-promotion pictures.</summary>
    public const string PictureFolder = "SelfAdsPictures";

    /// <summary>Location of a read-only file shipped with the game: the assets folder joined with the name.</summary>
    public static string GetDataFilePath(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return AppPaths.AssetsDir + "/" + name;
    }

    /// <summary>
    /// Location of a writable file in the user's data folder. Only a plain file name is taken:
    /// no separator, no "." or "..", nothing rooted.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static string PathForFile(string name)
    {
        if (!IsPlainFileName(name))
        {
            throw new ArgumentException("not a plain file name: " + Printable(name), nameof(name));
        }

        return Path.Combine(AppPaths.DataDir, name);
    }

    /// <summary>
    /// Location of a downloaded picture: in its own folder of the data folder, so a remote name can
    /// never be one of the game's own files. Only a plain file name is taken.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static string PathForPicture(string name) => Path.Combine(AppPaths.DataDir, PictureFolder, Path.GetFileName(PathForFile(name)));

    /// <summary>A name that stays inside the folder it is joined to.</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= 200 && name != "." && name != ".."
        && name.IndexOfAny(['/', '\\', ':']) < 0 && !name.Any(char.IsControl)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !Path.IsPathRooted(name);

    public static bool IsValidPackageId(string? package) => IntentBridge.IsValidPackageId(package);

    public static void Rate(string? package)
    {
        if (!CheckPackage("Rate", package))
        {
            return;
        }

        Log.Info("Rate: " + package);
        Analytics.Analytics.Event([EventType.Other, OtherEnum.Rate, package], null);
        OpenGooglePlay(package);
    }

    public static void Download(string? package)
    {
        if (!CheckPackage("Download", package))
        {
            return;
        }

        Log.Info("Download: " + package);
        Analytics.Analytics.Event([EventType.Other, OtherEnum.Download, package], null);
        OpenGooglePlay(package);
    }

    /// <summary>Opens the store page of the package; a failing store link falls back to the plain web page.</summary>
    public static void OpenGooglePlay(string? package)
    {
        if (!CheckPackage("OpenGooglePlay", package))
        {
            return;
        }

        try
        {
            IntentBridge.Default.View(StoreUriPrefix + package);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            IntentBridge.Default.OpenStorePage(package);
        }
    }

    /// <summary>Shares a text that links to the package's store page.</summary>
    public static void ShareOther(string? package)
    {
        if (!CheckPackage("ShareOther", package))
        {
            return;
        }

        Log.Info("ShareOther:" + package);
        Analytics.Analytics.Event([EventType.Other, OtherEnum.ShareOther, package], null);
        try
        {
            var product = Application.productName;
            IntentBridge.Default.ShareText(product, product + " Great Game. Download Url " + IntentBridge.StorePagePrefix + package);
        }
        catch (Exception e)
        {
            Log.Error("ShareOther: " + e.Message);
        }
    }

    private static bool CheckPackage(string action, string? package)
    {
        if (IsValidPackageId(package))
        {
            return true;
        }

        Log.Warning("SdkTools: " + action + " refused the package id " + Printable(package));
        return false;
    }

    internal static string Printable(string? text)
    {
        if (text == null)
        {
            return "(none)";
        }

        var cleaned = new string(text.Take(100).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return "\"" + cleaned + (text.Length > 100 ? "...\"" : "\"");
    }
}
