using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.Hosting;

/// <summary>Saves what has been drawn of the current frame as a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Call after drawing, before the frame ends; false (and a log line) when the file cannot be written.</summary>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (saved)
            {
                Log.Info("Screenshot saved to " + full);
            }
            else
            {
                Log.Error("Screenshot could not be written to " + full);
            }

            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
