using Laneweave.Platform;

namespace RiZIR.Tools;

/// <summary>Whole-file reads and writes for the SDK's caches. Failures are logged and reported, never thrown.</summary>
public static class FileMgr
{
    private const string TempSuffix = ".tmp";

    public static bool Exists(string? path) => !string.IsNullOrEmpty(path) && File.Exists(path);

    /// <summary>
    /// Creates or replaces the file with <paramref name="bytes"/>. The bytes go to a temporary file
    /// beside it first and then replace it, so a failed write never leaves half a file.
    /// </summary>
    public static bool SaveFile(byte[]? bytes, string? path)
    {
        Log.Info("FileMgr: SaveFile Path:" + path);
        var temp = string.IsNullOrEmpty(path) ? null : path + TempSuffix;
        try
        {
            ArgumentNullException.ThrowIfNull(bytes);
            ArgumentNullException.ThrowIfNull(temp, nameof(path));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path!, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("FileMgr: SaveFile Error:" + e.Message);
            Analytics.Analytics.Event([EventType.FireMgr, FireMgrEnum.SaveFile, Result.Failed, e.GetType().Name], [2]);
            if (temp != null)
            {
                TryDelete(temp);
            }

            return false;
        }
    }

    /// <summary>The whole file, or null (logged and reported) when it cannot be read.</summary>
    public static byte[]? ReadFile(string? path)
    {
        Log.Info("FileMgr: ReadFile Path:" + path);
        try
        {
            ArgumentException.ThrowIfNullOrEmpty(path);
            return File.ReadAllBytes(path);
        }
        catch (Exception e)
        {
            Log.Error("FileMgr: ReadFile Error:" + e.Message);
            Analytics.Analytics.Event([EventType.FireMgr, FireMgrEnum.ReadFile, Result.Failed, e.GetType().Name], [2]);
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("FileMgr: could not remove " + path + ": " + e.Message);
        }
    }
}
