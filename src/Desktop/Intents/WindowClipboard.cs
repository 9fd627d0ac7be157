using Laneweave.Platform.Intents;
using Raylib_cs;

namespace Laneweave.Desktop.Intents;

/// <summary>
/// The window's clipboard for sharing. The window system may only be touched from the main
/// thread, so a text set from anywhere waits until the host applies it at the next frame.
/// </summary>
internal sealed class WindowClipboard : IClipboard
{
    private string? pending;

    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Volatile.Write(ref pending, text);
    }

    /// <summary>Main thread, once a frame.</summary>
    public void Apply()
    {
        if (Interlocked.Exchange(ref pending, null) is { } text)
        {
            Raylib.SetClipboardText(text);
        }
    }
}
